using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.Battle.Campaign;

/// <summary>
/// One pass over the quests in progress, in ascending number, that clears at once those that need nothing: no
/// count to reach and no follower. A clear takes its quest out of the progress, so the next quest moves up to the
/// same position. Each clear completes inside its request, so the whole pass runs within its start.
/// </summary>
internal sealed class AutoClearWalk(CampaignProgressWorker worker)
{
    /// <summary>The position, among the quests in progress, of the quest the walk is at.</summary>
    public int Position { get; private set; }

    private int visiting;

    public void Step(Data_CampaignQuest? row)
    {
        if (row is not null && row.Key_Campaign == 0 && row.CollectCount == 0 && worker.Try_AutoClear(row.IDX, Completed))
        {
            visiting = row.IDX;
            return;
        }
        Position++;
        Continue();
    }

    private void Completed(NetResultCode code, int number)
    {
        // A clear that left its quest in progress would be met again at the same position forever: pass it.
        if (worker.Get_ProgressKeyAt(Position) == visiting) Position++;
        Continue();
    }

    private void Continue()
    {
        if (Position >= worker.ProgressQuests.Count) return;
        worker.AutoClearAction?.Invoke(worker.Get_ProgressRowAt(Position));
    }
}
