namespace CrystalNebula.Battle;

/// <summary>What the battle field reports to the campaign when it catches a space object.</summary>
internal interface ICampaignProgress
{
    bool Is_ProgressQuest(int quest);

    void Set_AddQuestProgress(int quest, int value, bool add, int campaign);

    void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk);
}
