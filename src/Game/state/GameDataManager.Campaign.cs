using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The campaign: its quests (each rewarded once) and the requirement checks of its scenario steps.
public partial class GameDataManager
{
    /// <summary>The campaign progress is told of a cleared quest (the battle field's progress manager listens).</summary>
    public Action<int>? CampaignQuestCleared { get; set; }

    /// <summary>The campaign progress is emptied together with the cleared quests.</summary>
    public Action? CampaignProgressCleared { get; set; }

    public Data_Campaign? Get_Campaign(int idx) => DicCampaignData.TryGetValue(idx, out Data_Campaign? row) ? row : null;

    public Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>? Get_Campaign_EventIDX(E_EventType type, int target) =>
        CubeCampaignData_Event.GetItem(type, target) is { } steps ? CampaignStepsOf(steps) : null;

    private static Dictionary<E_RequireType, Dictionary<int, Data_Campaign>> CampaignStepsOf(
        DataKit.CubeDictionary<E_RequireType, int, Data_Campaign> steps)
    {
        var map = new Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>();
        foreach (E_RequireType key in steps.GroupKeys)
            if (steps.GetGroup(key) is { } group) map[key] = group;
        return map;
    }

    public Data_CampaignScroll? Get_CampaignScroll(int idx) =>
        DicCampaignScrollData.TryGetValue(idx, out Data_CampaignScroll? row) ? row : null;

    public Data_CampaignQuest? Get_CampaignQuest(int idx) =>
        DicCampaignQuestData.TryGetValue(idx, out Data_CampaignQuest? row) ? row : null;

    public int Get_BeforeCampaignQuest(int key) => DicCampaignQuestKey.TryGetValue(key, out int before) ? before : 0;

    public bool Get_UserCampaignQuest(int idx) => DicUserCampaignQuest.ContainsKey(idx);

    public Dictionary<int, Data_CampaignQuest> Get_CampaignQuestInfos => DicCampaignQuestData;

    /// <summary>Clears a campaign quest and pays it; a quest already cleared answers (F_ERROR, −1) and pays nothing.</summary>
    public void Req_CampaignQuestClear(int quest, Action<NetResultCode, int>? callback)
    {
        if (Set_CampaignQuestClear(quest) == 1) callback?.Invoke(NetResultCode.S_OK, 1);
        else callback?.Invoke(NetResultCode.F_ERROR, -1);
    }

    internal int Set_CampaignQuestClear(int quest)
    {
        if (!DicUserCampaignQuest.TryAdd(quest, quest)) return 0;
        CampaignQuestCleared?.Invoke(quest);
        if (Get_CampaignQuest(quest) is { } row && row.GoodsValue > 0) Set_AddGoods(row.CostType, row.GoodsValue);
        else Save_Local02();
        return 1;
    }

    public void Set_UserCampaign_DataClear()
    {
        DicUserCampaignQuest.Clear();
        CampaignProgressCleared?.Invoke();
    }

    public bool Trace_CheckScenarioClearQuest(int campaign)
    {
        if (Get_Campaign(campaign) is not { } row) return false;
        int key = row.Key_Target, value = row.RequireValue;
        E_RequireType need = row.RequireType;
        return row.EventType switch
        {
            E_EventType.UserCustomize => true,
            E_EventType.Manager => Checking_ManagerRequire(key, need, value),
            E_EventType.Satellite => Checking_SatelliteRequire(key, need, value),
            E_EventType.ShipGirl => Checking_ShipGirlRequire(key, need, value),
            E_EventType.Planet => Checking_PlanetRequire(key, need, value),
            E_EventType.BattleShip => Checking_BattleShipRequire(key, need, value),
            E_EventType.CommandShip => Checking_CommandShipRequire(key, need, value),
            _ => false,
        };
    }

    public bool Trace_TutorialClearQuest(int quest)
    {
        if (Get_CampaignQuest(quest) is not { } row || row.CollectCount == 0) return true;
        return quest switch
        {
            7 => Get_Manager(1) is { Unlock: true },
            3 => Get_Planet(1) is { PlanetLevel: >= 50 },
            1 => Get_Planet(1) is { Unlock: true },
            _ => false,
        };
    }

    internal bool Checking_ManagerRequire(int key, E_RequireType need, int value)
    {
        Data_ManagerInfo? manager = key > 9999
            ? Managers.GlobalRows.TryGetValue(key, out Data_GlobalManager? global) ? global : null
            : Get_Manager(key);
        return manager is not null && need switch
        {
            E_RequireType.Level => manager.ManagerLevel >= value,
            E_RequireType.Desirability => manager.DesirabilityLv >= value,
            _ => false,
        };
    }

    internal bool Checking_SatelliteRequire(int key, E_RequireType need, int value) =>
        Get_UserSatellite(key) is { } satellite && need == E_RequireType.Level && Get_UserSatelliteLevel(satellite) >= value;

    internal bool Checking_ShipGirlRequire(int key, E_RequireType need, int value) =>
        Get_UserShipGirl(key) is { } girl && need switch
        {
            E_RequireType.Level => girl.Lv >= value,
            E_RequireType.Desirability => girl.Lv >= value / 100 * 16,
            _ => false,
        };

    internal bool Checking_PlanetRequire(int key, E_RequireType need, int value) =>
        Get_Planet(key) is { } planet && need switch
        {
            E_RequireType.Level => planet.PlanetLevel >= value,
            E_RequireType.Adventage => planet.AdvantageLevel >= value,
            _ => false,
        };

    internal bool Checking_BattleShipRequire(int key, E_RequireType need, int value) =>
        need == E_RequireType.Level && _BS_Info is { } bs && bs.Lv >= value;

    internal bool Checking_CommandShipRequire(int key, E_RequireType need, int value) =>
        need == E_RequireType.Level && _CS_Info is { } cs && cs.Lv > value;

    /// <summary>The campaign progress refresh; the start-up binds it to the campaign progress manager.</summary>
    public Action? CampaignRefresh { get; set; }
}
