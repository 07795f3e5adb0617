using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Net;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle.Campaign;

// The auto-clear walk, and the talks the progress opens.
public sealed partial class CampaignProgressWorker
{
    private void Start_AutoClear()
    {
        var walk = new AutoClearWalk(this);
        if (ProgressQuests.Count == 0) return;
        AutoClearAction = walk.Step;
        walk.Step(Get_ProgressRowAt(0));
    }

    /// <summary>Asks the state manager to clear a quest of the walk; false (nothing asked) for a cleared quest or one already being cleared.</summary>
    internal bool Try_AutoClear(int quest, Action<NetResultCode, int> completion)
    {
        if (IsCleared(quest) || !clearsInFlight.Add(quest)) return false;
        try
        {
            Campaign.Req_CampaignQuestClear(quest, (code, number) =>
            {
                clearsInFlight.Remove(quest);
                completion(code, number);
            });
        }
        catch
        {
            clearsInFlight.Remove(quest);
            throw;
        }
        return true;
    }

    internal int Get_ProgressKeyAt(int position) =>
        position >= 0 && position < ProgressQuests.Count ? ProgressQuests.Keys[position] : 0;

    internal Data_CampaignQuest? Get_ProgressRowAt(int position) =>
        position >= 0 && position < ProgressQuests.Count ? Campaign.Get_CampaignQuest(ProgressQuests.Keys[position]) : null;

    /// <summary>
    /// The talk of the chain's next quest, unless the chain is done or a quest of it is in progress (then the callback
    /// runs). A quest inside a chain stands for its chain: the windows that name one of the tutorial's steps would
    /// otherwise play the talk of whichever step is in progress again each time they open.
    /// </summary>
    public void Open_ChainTalk(int chain, Action? callback)
    {
        int start = Get_QuestChain(chain) is { Count: > 0 } ? chain : QuestChainStart.TryGetValue(chain, out int s) ? s : chain;
        if (Is_ChainCleared(start) || Is_ChainProgress(start))
        {
            // A step left waiting (by a game saved in the middle of it) shows its guide again.
            if (Is_ChainProgress(start) && MenuNavigator.IsCreated) MenuNavigator.Show(true, WindowKind.TutorialPointer);
            callback?.Invoke();
            return;
        }
        int next = Get_NextChainQuest(chain);
        if (next is not (0 or -1)) OpenTalk(next, callback, true);
    }

    public void Open_FirstQuestTalk(List<Data_CampaignQuest>? quests)
    {
        if (quests is null) return;
        for (int i = 0; i < quests.Count; i++)
        {
            int idx = quests[i].IDX;
            if (IsCleared(idx) || !Campaign.Trace_CheckScenarioClearQuest(idx)) continue;
            if (Get_TalkPopup() is not { } page) continue;
            page.Open_CampaignPage(idx, null, true);
            return;
        }
    }

    /// <summary>
    /// Opens the campaign's talk, which then owns the callback; false when no talk page can be made, and then the
    /// callback runs at once, so the caller's next step is never lost with the page.
    /// </summary>
    internal bool OpenTalk(int campaign, Action? callback, bool chain)
    {
        if (Get_TalkPopup() is not { } page)
        {
            callback?.Invoke();
            return false;
        }
        page.Open_CampaignPage(campaign, callback, chain);
        return true;
    }

    internal ICampaignTalkPopup? Get_TalkPopup()
    {
        if (EngineObject.IsAlive(TalkPopup as EngineObject)) return TalkPopup;
        TalkPopup = MenuNavigator.IsCreated ? MenuNavigator.Get<ICampaignTalkPopup>(WindowKind.PopCampaign) : null;
        return TalkPopup;
    }
}
