/*
 * Joins campaign rows and their quests with the player's progress; lookups answer directly, while
 * clearing a quest reports a result code and a number through an optional callback.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Campaign quests and their progress.</summary>
public interface ICampaignData
{
    void Req_CampaignQuestClear(int quest, Action<NetResultCode, int>? callback);

    Data_Campaign? Get_Campaign(int idx);

    /// <summary>
    /// Nested lookup: require type first, then a number; the outer dictionary itself can be null,
    /// so test it before indexing.
    /// </summary>
    Dictionary<E_RequireType, Dictionary<int, Data_Campaign>>? Get_Campaign_EventIDX(E_EventType type, int target);

    Data_CampaignScroll? Get_CampaignScroll(int idx);

    Data_CampaignQuest? Get_CampaignQuest(int idx);

    int Get_BeforeCampaignQuest(int key);

    bool Get_UserCampaignQuest(int idx);

    Dictionary<int, Data_CampaignQuest> Get_CampaignQuestInfos { get; }

    void Set_UserCampaign_DataClear();

    bool Trace_TutorialClearQuest(int quest);

    bool Trace_CheckScenarioClearQuest(int campaign);
}
