using CrystalNebula.Net;
using DataKit;
using Space_Data;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Campaign;

/// <summary>
/// The campaign: its steps, scrolls and quests as the table load files them, the player's cleared quests (each
/// rewarded once) and the requirement checks of the scenario steps.
/// </summary>
public sealed class CampaignState
{
    private readonly StateContext context;
    private readonly GoodsState goods;
    private readonly Func<bool> saveLocal02;
    private readonly IManagerData managers;
    private readonly IPlanetData planets;
    private readonly ISatelliteData satellites;
    private readonly IShipGirlData shipGirls;
    private readonly ISpaceObjectData spaceObjects;
    private Dictionary<int, Data_Campaign> campaigns = new();
    private readonly CubeDictionary<E_EventType, int, CubeDictionary<E_RequireType, int, Data_Campaign>> campaignsByEvent = new();
    private Dictionary<int, Data_CampaignScroll> scrolls = new();
    private Dictionary<int, Data_CampaignQuest> quests = new();
    private readonly Dictionary<int, int> questBefore = new();
    private readonly Dictionary<int, int> clearedQuests = new();

    /// <param name="goods">The quest payment.</param>
    /// <param name="saveLocal02">The second local save, for a quest that pays nothing.</param>
    public CampaignState(StateContext context, GoodsState goods, Func<bool> saveLocal02, IManagerData managers, IPlanetData planets,
        ISatelliteData satellites, IShipGirlData shipGirls, ISpaceObjectData spaceObjects)
    {
        this.context = context;
        this.goods = goods;
        this.saveLocal02 = saveLocal02;
        this.managers = managers;
        this.planets = planets;
        this.satellites = satellites;
        this.shipGirls = shipGirls;
        this.spaceObjects = spaceObjects;
    }

    internal Dictionary<int, Data_Campaign> DicCampaignData => campaigns;
    internal CubeDictionary<E_EventType, int, CubeDictionary<E_RequireType, int, Data_Campaign>> CubeCampaignData_Event => campaignsByEvent;
    internal Dictionary<int, Data_CampaignScroll> DicCampaignScrollData => scrolls;
    internal Dictionary<int, Data_CampaignQuest> DicCampaignQuestData => quests;
    internal Dictionary<int, int> DicCampaignQuestKey => questBefore;
    internal Dictionary<int, int> DicUserCampaignQuest => clearedQuests;

    // The three hooks have one listener each: the progress worker takes them over from the one before it and lets
    // go only of its own, so they are slots rather than events.

    /// <summary>The campaign progress is told of a cleared quest (the battle field's progress manager listens).</summary>
    public Action<int>? CampaignQuestCleared { get; set; }

    /// <summary>The campaign progress is emptied together with the cleared quests.</summary>
    public Action? CampaignProgressCleared { get; set; }

    /// <summary>The campaign progress refresh; the start-up binds it to the campaign progress manager.</summary>
    public Action? CampaignRefresh { get; set; }

    // The size steps of the table load start a number map afresh with room for its rows; the other maps stay.
    internal void Presize_Campaigns(int count) => campaigns = new(count);

    internal void Presize_Scrolls(int count) => scrolls = new(count);

    internal void Presize_Quests(int count) => quests = new(count);

    /// <summary>The first row of a step wins; steps above 999 are also filed by event, target and requirement.</summary>
    internal void Set_GT_Campaign(Packet_Campaign row)
    {
        var data = new Data_Campaign();
        data.Set_Packet(row);
        campaigns.TryAdd(row.IDX, data);
        if (row.IDX <= 999) return;
        if (campaignsByEvent.GetItem(row.EventType, row.Key_Target) is not { } inner)
        {
            inner = new CubeDictionary<E_RequireType, int, Data_Campaign>();
            campaignsByEvent.AddItem(row.EventType, row.Key_Target, inner);
        }
        inner.AddItem(row.RequireType, row.RequireValue, data);
    }

    internal void Set_GT_CampaignScroll(Packet_CampaignScroll row)
    {
        var data = new Data_CampaignScroll();
        data.Set_Packet(row);
        scrolls.TryAdd(row.IDX, data);
    }

    internal void Set_GT_CampaignQuest(Packet_CampaignQuest row)
    {
        var data = new Data_CampaignQuest();
        data.Set_Packet(row);
        quests.TryAdd(row.IDX, data);
        // A second quest of the same campaign (the quests that lead to none all name campaign 0) leaves the first one's link.
        questBefore.TryAdd(row.Key_Campaign, row.IDX);
    }

    public Data_Campaign? Get_Campaign(int idx) => campaigns.TryGetValue(idx, out Data_Campaign? row) ? row : null;

    public Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>? Get_Campaign_EventIDX(E_EventType type, int target) =>
        campaignsByEvent.GetItem(type, target) is { } steps ? StepsOf(steps) : null;

    public Data_CampaignScroll? Get_CampaignScroll(int idx) => scrolls.TryGetValue(idx, out Data_CampaignScroll? row) ? row : null;

    public Data_CampaignQuest? Get_CampaignQuest(int idx) => quests.TryGetValue(idx, out Data_CampaignQuest? row) ? row : null;

    public int Get_BeforeCampaignQuest(int key) => questBefore.TryGetValue(key, out int before) ? before : 0;

    public bool Get_UserCampaignQuest(int idx) => clearedQuests.ContainsKey(idx);

    public Dictionary<int, Data_CampaignQuest> Get_CampaignQuestInfos => quests;

    /// <summary>Clears a campaign quest and pays it; a quest already cleared answers (F_ERROR, −1) and pays nothing.</summary>
    public void Req_CampaignQuestClear(int quest, Action<NetResultCode, int>? callback)
    {
        if (Set_CampaignQuestClear(quest) == 1) callback?.Invoke(NetResultCode.S_OK, 1);
        else callback?.Invoke(NetResultCode.F_ERROR, -1);
    }

    internal int Set_CampaignQuestClear(int quest)
    {
        if (!clearedQuests.TryAdd(quest, quest)) return 0;
        CampaignQuestCleared?.Invoke(quest);
        if (Get_CampaignQuest(quest) is { } row && row.GoodsValue > 0) goods.Set_AddGoods(row.CostType, row.GoodsValue);
        else saveLocal02();
        return 1;
    }

    public void Set_UserCampaign_DataClear()
    {
        clearedQuests.Clear();
        CampaignProgressCleared?.Invoke();
    }

    public void Set_UserCampaign(int quest)
    {
        if (quest != 0) clearedQuests.TryAdd(quest, quest);
    }

    internal void Apply(User_GameData data, UnappliedEntries unapplied) =>
        unapplied.Apply(nameof(User_GameData.CampaignList), data.CampaignList, Set_UserCampaign);

    internal void Gather(User_GameData data)
    {
        if (clearedQuests.Count == 0) return;
        var list = new List<int>(clearedQuests.Count);
        foreach (int quest in clearedQuests.Values)
            if (quest > 0) list.Add(quest);
        data.CampaignList = list;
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
            E_EventType.BattleShip => Checking_BattleShipRequire(need, value),
            E_EventType.CommandShip => Checking_CommandShipRequire(need, value),
            _ => false,
        };
    }

    public bool Trace_TutorialClearQuest(int quest)
    {
        if (Get_CampaignQuest(quest) is not { } row || row.CollectCount == 0) return true;
        return quest switch
        {
            7 => managers.Get_Manager(1) is { Unlock: true },
            3 => planets.Get_Planet(1) is { PlanetLevel: >= 50 },
            1 => planets.Get_Planet(1) is { Unlock: true },
            _ => false,
        };
    }

    internal bool Checking_ManagerRequire(int key, E_RequireType need, int value)
    {
        Data_ManagerInfo? employed = key > 9999 ? managers.Get_GlobalManager(key) : managers.Get_Manager(key);
        return employed is not null && need switch
        {
            E_RequireType.Level => employed.ManagerLevel >= value,
            E_RequireType.Desirability => employed.DesirabilityLv >= value,
            _ => false,
        };
    }

    internal bool Checking_SatelliteRequire(int key, E_RequireType need, int value) =>
        satellites.Get_UserSatellite(key) is { } satellite && need == E_RequireType.Level && satellites.Get_UserSatelliteLevel(satellite) >= value;

    internal bool Checking_ShipGirlRequire(int key, E_RequireType need, int value) =>
        shipGirls.Get_UserShipGirl(key) is { } girl && need switch
        {
            E_RequireType.Level => girl.Lv >= value,
            E_RequireType.Desirability => girl.Lv >= value / 100 * 16,
            _ => false,
        };

    internal bool Checking_PlanetRequire(int key, E_RequireType need, int value) =>
        planets.Get_Planet(key) is { } planet && need switch
        {
            E_RequireType.Level => planet.PlanetLevel >= value,
            E_RequireType.Adventage => planet.AdvantageLevel >= value,
            _ => false,
        };

    internal bool Checking_BattleShipRequire(E_RequireType need, int value) =>
        need == E_RequireType.Level && spaceObjects.BS_Info is { } bs && bs.Lv >= value;

    internal bool Checking_CommandShipRequire(E_RequireType need, int value) =>
        need == E_RequireType.Level && spaceObjects.CS_Info is { } cs && cs.Lv > value;

    private static Dictionary<E_RequireType, Dictionary<int, Data_Campaign>> StepsOf(
        CubeDictionary<E_RequireType, int, Data_Campaign> steps)
    {
        var map = new Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>();
        foreach (E_RequireType key in steps.GroupKeys)
            if (steps.GetGroup(key) is { } group) map[key] = group;
        return map;
    }
}
