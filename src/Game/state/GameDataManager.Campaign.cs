/*
 * Gives callers campaign tables, quest look-ups, the player's quest progress and the clear
 * requests by forwarding every member to one CampaignState taken from the manager's parts. No
 * campaign data is stored here, so a value read through the manager and one read through that part
 * come from the same place. Screens hook into changes through three settable delegates, and
 * look-ups that can miss have nullable results.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Campaign;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The campaign facet, held by the campaign part.
public partial class GameDataManager
{
    internal CampaignState Campaign => parts.Campaign;

    internal IReadOnlyDictionary<int, Data_Campaign> DicCampaignData => Campaign.DicCampaignData;
    /// <summary>
    /// Nested by event type, then an int key, then require type and a last int key;
    /// Get_Campaign_EventIDX takes the first two of these and hands back the remaining two levels.
    /// </summary>
    internal CubeDictionary<E_EventType, int, CubeDictionary<E_RequireType, int, Data_Campaign>> CubeCampaignData_Event =>
        Campaign.CubeCampaignData_Event;
    internal IReadOnlyDictionary<int, Data_CampaignScroll> DicCampaignScrollData => Campaign.DicCampaignScrollData;
    internal IReadOnlyDictionary<int, Data_CampaignQuest> DicCampaignQuestData => Campaign.DicCampaignQuestData;
    internal IReadOnlyDictionary<int, int> DicCampaignQuestKey => Campaign.DicCampaignQuestKey;
    internal IReadOnlyDictionary<int, int> DicUserCampaignQuest => Campaign.DicUserCampaignQuest;

    /// <summary>
    /// A plain delegate property, not an event: assigning with = replaces handlers that are already
    /// set, while += reads the current delegate through the getter and stores the combined one.
    /// </summary>
    public Action<int>? CampaignQuestCleared
    {
        get => Campaign.CampaignQuestCleared;
        set => Campaign.CampaignQuestCleared = value;
    }

    public Action? CampaignProgressCleared
    {
        get => Campaign.CampaignProgressCleared;
        set => Campaign.CampaignProgressCleared = value;
    }

    public Action? CampaignRefresh
    {
        get => Campaign.CampaignRefresh;
        set => Campaign.CampaignRefresh = value;
    }

    public Data_Campaign? Get_Campaign(int idx) => Campaign.Get_Campaign(idx);
    public Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>? Get_Campaign_EventIDX(E_EventType type, int target) =>
        Campaign.Get_Campaign_EventIDX(type, target);
    public Data_CampaignScroll? Get_CampaignScroll(int idx) => Campaign.Get_CampaignScroll(idx);
    public Data_CampaignQuest? Get_CampaignQuest(int idx) => Campaign.Get_CampaignQuest(idx);
    public int Get_BeforeCampaignQuest(int key) => Campaign.Get_BeforeCampaignQuest(key);
    public bool Get_UserCampaignQuest(int idx) => Campaign.Get_UserCampaignQuest(idx);
    /// <summary>
    /// A property in spite of its Get_ name, so it is read without parentheses.
    /// </summary>
    public Dictionary<int, Data_CampaignQuest> Get_CampaignQuestInfos => Campaign.Get_CampaignQuestInfos;
    public void Req_CampaignQuestClear(int quest, Action<NetResultCode, int>? callback) => Campaign.Req_CampaignQuestClear(quest, callback);
    public void Set_UserCampaign_DataClear() => Campaign.Set_UserCampaign_DataClear();
    public void Set_UserCampaign(int quest) => Campaign.Set_UserCampaign(quest);
    public bool Trace_CheckScenarioClearQuest(int campaign) => Campaign.Trace_CheckScenarioClearQuest(campaign);
    public bool Trace_TutorialClearQuest(int quest) => Campaign.Trace_TutorialClearQuest(quest);
}
