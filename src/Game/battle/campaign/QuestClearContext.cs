using CrystalNebula.Net;

namespace CrystalNebula.Battle.Campaign;

/// <summary>
/// What one quest clear carries across its completion: the quest, the campaign whose talk is to follow (0 for the
/// quest's own follower), whether a talk opens, and the caller's callback. One per clear.
/// </summary>
internal sealed class QuestClearContext(CampaignProgressWorker worker, int quest, int campaign, Action? onDone, bool openTalk)
{
    public int QuestIdx { get; } = quest;

    public int CampaignIdx { get; } = campaign;

    public bool OpenTalk { get; } = openTalk;

    public Action? OnDone { get; } = onDone;

    public void Complete(NetResultCode code, int number) => worker.On_QuestClearDone(this, code, number);
}
