using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.State.Purchases;
using CrystalNebula.State.Store;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The store's members on the manager. The catalogue, the player's marks and timer slots, and the purchases are
// the store parts'; the manager keeps the two boost timers they start, which are the boosts' own slots.
public partial class GameDataManager
{
    internal StoreCatalog StoreCatalog => parts.StoreCatalog;
    internal StoreState Store => parts.Store;
    internal StoreWorkPurchases StoreWork => parts.StoreWork;
    internal StorePurchases StorePurchases => parts.StorePurchases;

    internal IReadOnlyDictionary<int, TaskSlot> SortStoreTask => Store.SortStoreTask;
    internal IReadOnlyDictionary<int, TaskSlot> SortGalaxyTask => Store.SortGalaxyTask;
    internal IReadOnlyDictionary<int, Data_Store> DicStoreData => StoreCatalog.DicStoreData;
    internal CubeMenuList<byte, int, Data_Store> CubeStoreData_Category => StoreCatalog.CubeStoreData_Category;
    internal CubeMenuList<E_CostType, int, Data_Store> CubeStoreData_CostType => StoreCatalog.CubeStoreData_CostType;
    internal CubeMenuList<E_ItemType, int, Data_Store> CubeStoreData_ItemType => StoreCatalog.CubeStoreData_ItemType;
    internal IReadOnlyDictionary<int, int> SortUserMarks => Store.SortUserMarks;

    public const int PremiumResourceItem = 20001;
    public const int DamageDoubleItem = 1100003;
    public const byte CubeCategory = StorePurchases.CubeCategory;

    /// <summary>The battle screen's listener of force and ammunition changes from the store.</summary>
    public Action<F_UpdateInfo>? OnSpaceWorkUpdate
    {
        get => StoreWork.OnSpaceWorkUpdate;
        set => StoreWork.OnSpaceWorkUpdate = value;
    }

    /// <summary>The battle screen's listener of a filled ship gauge.</summary>
    public Action? UpdateShipGauge
    {
        get => StoreWork.UpdateShipGauge;
        set => StoreWork.UpdateShipGauge = value;
    }

    public Data_Store? Get_Store(int idx) => StoreCatalog.Get_Store(idx);
    public Data_Store? Get_Store(int idx, byte category) => StoreCatalog.Get_Store(idx, category);
    public Data_Store? Get_Store(int idx, E_CostType type) => StoreCatalog.Get_Store(idx, type);
    public Data_Store? Get_Store(int idx, E_ItemType type) => StoreCatalog.Get_Store(idx, type);
    public List<Data_Store>? Get_StoreList(byte category) => StoreCatalog.Get_StoreList(category);
    public List<Data_Store>? Get_StoreList(E_CostType type) => StoreCatalog.Get_StoreList(type);
    public List<Data_Store>? Get_StoreList(E_ItemType type) => StoreCatalog.Get_StoreList(type);
    public Data_Store? Get_Store_Costume(int manager, int costume) => StoreCatalog.Get_Store_Costume(manager, costume);
    public bool Get_StoreReady(Data_Store? item) => Store.Get_StoreReady(item);
    public void Buy_Item(Data_Store? item, Action<bool>? done) => StorePurchases.Buy_Item(item, done);
    public void Req_CubeBuy(int idx, Action<NetResultCode, int>? completion) => StorePurchases.Req_CubeBuy(idx, completion);
    public void Buy_Boost(Data_Planet? planet, Action<bool>? done) => StoreWork.Buy_Boost(planet, done);

    /// <summary>Kept for the screens that call it; a boost is only bought.</summary>
    public void Add_Boost(Data_Planet? planet, int value) { }

    public void Buy_Costume(Data_ManagerInfo? info, byte costume, Action<bool>? done) => StoreWork.Buy_Costume(info, costume, done);
    public void Req_CostumeBuy(int idx, Action<NetResultCode, int>? completion) => StoreWork.Req_CostumeBuy(idx, completion);
    public bool Set_StoreReset() => Store.Set_StoreReset();
    internal void Start_PremiumResourceTimer(Data_Store? item) => Boosts.Restart_PremiumResourceTimer(item);
    internal void Start_DamageDoubleTimer(Data_Store? item) => Boosts.Restart_DamageDoubleTimer(item);

    // Restarting the timed effects after a load, and emptying the store state before a load. Only effects whose
    // flags the records carry are restarted, from the elapsed seconds saved with them. Both walk several features
    // in a fixed order, so they stay here and hand each feature its own step.

    /// <summary>After player data is loaded: restarts the timer of everything that is running.</summary>
    public void Set_StartItems()
    {
        Run_AdGiftTask();
        User_Store? store = _UserInfo.UserStore;
        Data_GlobalCalc? calc = GlobalCalc;
        if (store is not null && calc is not null)
        {
            if (store.IsGiftPR)
            {
                calc.Goods.IsGiftPR = true;
                TickScheduler_AddGift(GiftHighmineralTick);
            }
            if (store.IsGift_ReloadBoost)
            {
                calc.Battle.ADBuffReloadBoost = true;
                TickScheduler_AddGift(GiftReloadBoostTick);
            }
        }
        if (Get_Store(PremiumResourceItem, E_CostType.Cube) is { } premium && store is not null && store.IsStore_20001)
            Start_PremiumResourceTimer(premium);
        if (Get_StoreList(E_ItemType.WormHole) is { } wormholes)
            foreach (Data_Store item in wormholes)
                if (Get_Galaxy(item.Key_Target) is { } galaxy && galaxy.Unlock && galaxy.IsStore_4000x)
                    Store.Restart_WormHole(item.Key_Target, Run_WormHoleTimer(item));
        foreach (Data_Planet planet in Planets.SortPlanetData.Values)
            if (planet.IsStore_PlanetBoost) Store.Restart_Boost(planet.IDX, Run_PlanetBoostTimer(planet));
        if (SpaceWork is { } work)
        {
            if (work.ResetPoint < 1) Run_ResetPointTimer();
            if (ConfigData is { } config && work.CS_ETSec < config.CSAdventSec) Run_CSAdventTimer();
        }
        if (store is not null && store.IsStore_1100003)
            Start_DamageDoubleTimer(Get_Store(DamageDoubleItem));
    }

    private static void TickScheduler_AddGift(Core.Base.TickCallback tick) => Core.Base.TickScheduler.AddEndOfFrame(tick);

    /// <summary>Before a load: every store timer and gift stops and the store record is emptied; wormholes run on.</summary>
    public bool Set_StoreClear()
    {
        Ads.Stop_GiftTask();
        Core.Base.TickScheduler.RemoveEndOfFrame(GiftHighmineralTick);
        Core.Base.TickScheduler.RemoveEndOfFrame(GiftReloadBoostTick);
        Gift_TimerUpdateEvent?.Invoke(0f, 0f);
        Gift_HighmineralUpdateEvent?.Invoke(0f);
        Gift_ReloadBoostUpdateEvent?.Invoke(0f);
        Boosts.Stop_StoreTimers();
        Store.Stop_Boosts();
        foreach (Data_Planet planet in Planets.SortPlanetData.Values)
        {
            planet.Set_Clear();
            planet.OnBoostTimer?.Invoke();
        }
        HighmineralUpdateEvent?.Invoke(0f);
        DamageDubleUpdateEvent?.Invoke(0f);
        Store.Clear_Record();
        return true;
    }
}
