using CrystalNebula.Net;
using CrystalNebula.State.Purchases;
using CrystalNebula.State.Store;
using Space_Data;

namespace CrystalNebula.State;

// The store's members on the manager. The catalogue, the player's marks and timer slots, and the purchases are
// the store parts'; the manager keeps the two boost timers they start, which are the boosts' own slots.
public partial class GameDataManager
{
    public const int PremiumResourceItem = 20001;
    public const int DamageDoubleItem = 1100003;
    public const byte CubeCategory = StorePurchases.CubeCategory;

    internal StoreCatalog StoreCatalog => parts.StoreCatalog;

    internal StoreState Store => parts.Store;

    internal StoreWorkPurchases StoreWork => parts.StoreWork;

    internal StorePurchases StorePurchases => parts.StorePurchases;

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
}
