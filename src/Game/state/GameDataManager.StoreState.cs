using Space_Data;

namespace CrystalNebula.State;

// Restarting the timed effects after a load, and emptying the store state before a load. Only effects whose
// flags the records carry are restarted, from the elapsed seconds saved with them. Both walk several features
// in a fixed order, so they stay here and hand each feature its own step.
public partial class GameDataManager
{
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
        foreach (Data_Planet planet in Planets.Rows.Values)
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
        foreach (Data_Planet planet in Planets.Rows.Values)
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
