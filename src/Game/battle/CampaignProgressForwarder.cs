namespace CrystalNebula.Battle;

/// <summary>The campaign as the battle field sees it: <see cref="CampaignProgressManager"/>, with no quest in progress while it has no worker.</summary>
internal sealed class CampaignProgressForwarder : ICampaignProgress
{
    public bool Is_ProgressQuest(int quest) => CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(quest);

    public void Set_AddQuestProgress(int quest, int value, bool add, int campaign)
    {
        if (CampaignProgressManager.IsCreated) CampaignProgressManager.Set_AddQuestProgress(quest, value, add, campaign);
    }

    public void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk)
    {
        if (CampaignProgressManager.IsCreated) CampaignProgressManager.Set_ClearQuest(quest, campaign, callback, openTalk);
    }
}
