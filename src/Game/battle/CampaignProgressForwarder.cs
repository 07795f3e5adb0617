using Space_Data;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Battle;

/// <summary>
/// The campaign as the battle field sees it: <see cref="CampaignProgressManager"/>, with no quest in progress and
/// no talk to show while it has no worker (a chain's callback then runs at once).
/// </summary>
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

    public void Open_ChainTalk(int chain, Action? callback)
    {
        if (CampaignProgressManager.IsCreated) CampaignProgressManager.Open_ChainTalk(chain, callback);
        else callback?.Invoke();
    }

    public Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value, Action? callback, bool openTalk)
    {
        if (CampaignProgressManager.IsCreated)
            return CampaignProgressManager.Get_EventCampaign(eventType, target, requireType, value, callback, openTalk);
        callback?.Invoke();
        return null;
    }
}
