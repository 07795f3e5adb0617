using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>What the battle field reports to the campaign when it catches a space object or calls and ends a boss.</summary>
internal interface ICampaignProgress
{
    bool Is_ProgressQuest(int quest);

    void Set_AddQuestProgress(int quest, int value, bool add, int campaign);

    void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk);

    /// <summary>The chain's next talk, then <paramref name="callback"/>; the callback at once when the chain is done or in progress.</summary>
    void Open_ChainTalk(int chain, Action? callback);

    Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value, Action? callback, bool openTalk);
}
