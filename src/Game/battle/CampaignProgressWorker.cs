using CrystalNebula.Core.Base;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The campaign progress of the running game behind <see cref="CampaignProgressManager"/>: which quests are in
/// progress and how far, how quests form chains and which chains are done. Until the progress is in place it
/// holds no quest in progress and opens no talk; callbacks it is given are not called. The tracking itself comes
/// with the campaign.
/// </summary>
public sealed partial class CampaignProgressWorker : ServiceWorkerBase
{
    private readonly List<Data_CampaignQuest> progressQuestList = [];

    public override string WorkerName => "CampaignProgress";

    public bool Is_ProgressQuest(int quest) => false;

    public List<Data_CampaignQuest> Get_ProgressQuestList()
    {
        progressQuestList.Clear();
        return progressQuestList;
    }

    public bool Get_EventQuestList(E_EventType eventType, int target, List<Data_CampaignQuest>? list)
    {
        list?.Clear();
        return false;
    }

    public Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value,
        Action? callback, bool openTalk) => null;

    public bool Checking_EventCampaign(E_EventType eventType, int target, E_RequireType requireType) => false;

    public void Set_AddQuestProgress(int quest, int value, bool add, int campaign) { }

    public void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk) { }

    public void Open_ChainTalk(int chain, Action? callback) { }

    public void Open_FirstQuestTalk(List<Data_CampaignQuest>? quests) { }

    public void Set_QuestCleared(int quest) { }

    public void Set_ProgressDataClear() { }

    public void Set_Refresh() { }

    protected override void OnDispose(bool disposing) { }
}
