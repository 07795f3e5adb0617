using CrystalNebula.Battle;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The campaign progress worker on a headless state manager: chains, progress, clears, rewards, the walk and the rebuild after a load.</summary>
[Collection(UiCollection.Name)]
public sealed class CampaignProgressTests
{
    private const E_CostType Cube = E_CostType.Cube, Crystal = E_CostType.Crystal, Gold = E_CostType.Gold;

    /// <summary>Chains are runs of rows up to a row without follower; a trailing run forms none; the next quest is the first uncleared.</summary>
    [Fact]
    public void Chains_are_runs_of_table_rows_and_answer_their_next_quest()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((1, 1, Cube, 1, 2), (2, 1, Cube, 1, 3), (3, 1, Cube, 1, 0), (4, 1, Cube, 1, 0), (5, 1, Cube, 1, 6));
        CampaignProgressManager.Set_Refresh();
        var worker = w.Worker;

        Assert.Equal([1, 4], worker.QuestChains.Keys);
        Assert.Equal([1, 2, 3], worker.QuestChains[1].Keys);
        Assert.Equal([1, 1, 1, 4, 5], worker.QuestChainStart.Values);
        Assert.Equal(1, worker.Get_NextChainQuest(2));
        Assert.Equal(-1, worker.Get_NextChainQuest(5));
        Assert.Equal(-1, worker.Get_NextChainQuest(77));
        foreach (int q in new[] { 1, 2, 3 }) w.Manager.Set_UserCampaign(q);
        Assert.Equal(0, worker.Get_NextChainQuest(1));
    }

    /// <summary>The main list stops at the first row above 999 even when smaller numbers follow; a second rebuild keeps both fixed lists.</summary>
    [Fact]
    public void The_fixed_lists_are_filled_once_in_table_order()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((1, 1, Cube, 1, 0), (1000, 0, Cube, 1, 1001), (1001, 0, Cube, 1, 0), (2, 1, Cube, 1, 0));
        CampaignProgressManager.Set_Refresh();
        var main = CampaignProgressManager.Get_MainQuestList();
        Assert.Equal([1], main.Select(q => (int)q.IDX));
        Assert.Equal([1000, 1001], CampaignProgressManager.Get_Chain1000QuestList().Select(q => (int)q.IDX));
        w.Quests((7, 1, Cube, 1, 0));
        CampaignProgressManager.Set_Refresh();
        Assert.Same(main, CampaignProgressManager.Get_MainQuestList());
        Assert.Equal([1], main.Select(q => (int)q.IDX));
    }

    /// <summary>A cleared quest cannot start; a started one keeps its count, except the planet-level quests, which read the first planet again.</summary>
    [Fact]
    public void Starting_a_quest_keeps_its_count_and_planet_level_quests_read_earth()
    {
        using var w = new ProgressWorld();
        w.StartFresh();
        w.Manager.Set_UserCampaign(2);
        Assert.False(CampaignProgressManager.Set_StartQuest(2));
        Assert.False(CampaignProgressManager.Is_ProgressQuest(2));

        Assert.True(CampaignProgressManager.Set_StartQuest(41));
        CampaignProgressManager.Set_AddQuestProgress(41, 2, true, 0);
        CampaignProgressManager.Set_StartQuest(41);
        Assert.Equal(2, CampaignProgressManager.Get_QuestProgress(41));

        var earth = w.Manager.Get_Planet(1)!;
        earth.PlanetLevel = 12;
        CampaignProgressManager.Set_StartQuest(3);
        earth.PlanetLevel = 20;
        CampaignProgressManager.Set_StartQuest(3);
        Assert.Equal(20, CampaignProgressManager.Get_QuestProgress(3));
        Assert.Equal(-1, CampaignProgressManager.Get_QuestProgress(4));
    }

    /// <summary>Counting: a target of 1 is never counted, adding and setting reach the target, and reaching it clears the quest once.</summary>
    [Theory]
    [InlineData(1, 3, 2, true, false, 3)]
    [InlineData(5, 3, 2, true, true, -1)]
    [InlineData(5, 3, 2, false, false, 2)]
    [InlineData(5, 3, 9, false, true, -1)]
    public void Counting_reaches_the_target_and_clears(short target, int start, int value, bool add, bool cleared, int countAfter)
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((9, target, Cube, 4, 0));
        CampaignProgressManager.Set_Refresh();
        CampaignProgressManager.Set_StartQuest(9);
        w.Worker.ProgressQuests[9] = start;
        int cubes = w.Cubes;
        CampaignProgressManager.Set_AddQuestProgress(9, value, add, 0);
        Assert.Equal(cleared, w.Manager.Get_UserCampaignQuest(9));
        Assert.Equal(countAfter, CampaignProgressManager.Get_QuestProgress(9));
        Assert.Equal(cleared ? cubes + 4 : cubes, w.Cubes);
    }

    /// <summary>
    /// Rewards wait while talks follow and are summed per goods kind: a page shows the cleared quest's kind with its
    /// own sum and starts that sum again; other kinds wait; a Gold reward shows nothing and starts its sum again too.
    /// </summary>
    [Fact]
    public void Rewards_wait_for_a_page_and_are_summed_per_kind()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((10, 1, Crystal, 100, 0), (11, 1, Cube, 5, 0), (12, 1, Crystal, 50, 0), (13, 1, Gold, 7, 0));
        CampaignProgressManager.Set_Refresh();
        var sums = w.Worker.RewardSum;

        CampaignProgressManager.Set_ClearQuest(10, 0, null, openTalk: true);
        CampaignProgressManager.Set_ClearQuest(11, 0, null, openTalk: true);
        Assert.Equal((100, 5), (sums[(int)Crystal], sums[(int)Cube]));
        CampaignProgressManager.Set_ClearQuest(12, 0, null, openTalk: false);
        Assert.Equal((0, 5), (sums[(int)Crystal], sums[(int)Cube]));
        CampaignProgressManager.Set_ClearQuest(13, 0, null, openTalk: false);
        Assert.Equal(0, sums[(int)Gold]);
        Assert.Equal(5, sums[(int)Cube]);
    }

    /// <summary>
    /// A quest's clear asked for again while its first ask is under way (by the end callback, as a screen refreshing
    /// on the reward would) reaches the state manager once: paid once, its callback run once.
    /// </summary>
    [Fact]
    public void A_clear_asked_again_while_in_flight_is_dropped()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((1000, 0, Cube, 15, 0));
        CampaignProgressManager.Set_Refresh();
        int callbacks = 0, paidTimes = 0;
        w.Manager.CampaignQuestCleared += _ => paidTimes++;
        bool inFlight = false;
        int cubes = w.Cubes;
        void Again()
        {
            callbacks++;
            inFlight = w.Worker.Is_ClearInFlight(1000);
            CampaignProgressManager.Set_ClearQuest(1000, 0, Again, false);
        }
        CampaignProgressManager.Set_ClearQuest(1000, 0, Again, false);
        Assert.True(inFlight);
        Assert.Equal((1, 1), (callbacks, paidTimes));
        Assert.Equal(cubes + 15, w.Cubes);
        Assert.False(w.Worker.Is_ClearInFlight(1000));
        // Once answered, a new ask meets the state manager's refusal and pays nothing.
        CampaignProgressManager.Set_ClearQuest(1000, 0, Again, false);
        Assert.Equal((1, cubes + 15), (callbacks, w.Cubes));
    }

    /// <summary>One walk at a rebuild clears the quests in progress that need nothing and leaves those with a count.</summary>
    [Fact]
    public void The_walk_clears_what_needs_nothing_and_keeps_the_rest()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((5, 0, Cube, 1, 0), (7, 0, Cube, 2, 0), (9, 3, Cube, 4, 0), (11, 0, Cube, 8, 12), (12, 1, Cube, 0, 0));
        CampaignProgressManager.Set_Refresh();
        foreach (int q in new[] { 5, 7, 9, 11 }) CampaignProgressManager.Set_StartQuest(q);
        int cubes = w.Cubes;
        CampaignProgressManager.Set_Refresh();
        Assert.Equal([9, 11], w.Worker.ProgressQuests.Keys);
        Assert.True(w.Manager.Get_UserCampaignQuest(5) && w.Manager.Get_UserCampaignQuest(7));
        Assert.Equal(cubes + 3, w.Cubes);
    }

    /// <summary>A clear that leaves its quest in progress (nobody told the progress) is passed by the walk, which ends instead of asking forever.</summary>
    [Fact]
    public void The_walk_ends_when_a_clear_leaves_its_quest_in_progress()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((5, 0, Cube, 1, 0), (7, 0, Cube, 2, 0));
        CampaignProgressManager.Set_Refresh();
        CampaignProgressManager.Set_StartQuest(5);
        CampaignProgressManager.Set_StartQuest(7);
        w.Manager.CampaignQuestCleared = null;
        CampaignProgressManager.Set_Refresh();
        Assert.True(w.Manager.Get_UserCampaignQuest(5) && w.Manager.Get_UserCampaignQuest(7));
        Assert.Equal([5, 7], w.Worker.ProgressQuests.Keys);
    }

    /// <summary>Clearing the last uncleared quest of a chain marks the chain done and takes the quest out of progress; then its talk is not asked for.</summary>
    [Fact]
    public void The_last_clear_of_a_chain_marks_it_done()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((1, 1, Cube, 1, 2), (2, 1, Cube, 1, 0));
        CampaignProgressManager.Set_Refresh();
        w.Manager.Set_UserCampaign(1);
        CampaignProgressManager.Set_StartQuest(2);
        Assert.False(w.Worker.Is_ChainCleared(1));
        CampaignProgressManager.Set_ClearQuest(2, 0, null, false);
        Assert.True(w.Worker.Is_ChainCleared(1));
        Assert.False(CampaignProgressManager.Is_ProgressQuest(2));
        int called = 0;
        CampaignProgressManager.Open_ChainTalk(1, () => called++);
        Assert.Equal(1, called);
    }

    /// <summary>Event campaigns: without the talk flag the campaign is answered and the callback kept; with no candidate the callback runs; two of one chain keep the lower need.</summary>
    [Fact]
    public void Event_campaigns_answer_the_reachable_one_per_chain()
    {
        using var w = new ProgressWorld();
        w.StartFresh();
        int called = 0;
        var earth = w.Manager.Get_Planet(1)!;
        earth.Unlock = true;
        earth.PlanetLevel = 60;
        earth.AdvantageLevel = 1;
        var found = CampaignProgressManager.Get_EventCampaign(E_EventType.Planet, 1, E_RequireType.Adventage, 1, () => called++, false);
        Assert.Equal(1000, found is null ? 0 : (int)found.IDX);
        Assert.Equal(0, called);
        Assert.Null(CampaignProgressManager.Get_EventCampaign(E_EventType.Planet, 1, E_RequireType.Adventage, 0, () => called++, false));
        Assert.Equal(1, called);
        Assert.True(CampaignProgressManager.Checking_EventCampaign(E_EventType.Planet, 1, E_RequireType.Adventage));
        // The next galaxy's story waits for the quest before it.
        Assert.False(CampaignProgressManager.Checking_EventCampaign(E_EventType.Planet, 6, E_RequireType.Adventage));

        var listed = new List<Data_CampaignQuest> { new() };
        Assert.True(CampaignProgressManager.Get_EventQuestList(E_EventType.Manager, 1, listed));
        Assert.Equal([4001], listed.Select(q => (int)q.IDX));
        Assert.False(CampaignProgressManager.Get_EventQuestList(E_EventType.Planet, 1, listed));
        Assert.Empty(listed);
    }

    /// <summary>The chain reward: 0 once cleared, only the quest itself past a follower that needs more, and only rewards of the quest's own kind.</summary>
    [Fact]
    public void The_chain_reward_sums_reachable_followers_of_one_kind()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Quests((1000, 0, Cube, 15, 1001), (1001, 0, Crystal, 900, 1002), (1002, 0, Cube, 25, 1003), (1003, 0, Cube, 30, 0));
        foreach (var (idx, need) in new[] { (1001, 1), (1002, 1), (1003, 5) })
            w.Manager.Campaign.DicCampaignData[idx] = new Data_Campaign { IDX = idx, RequireValue = need };
        CampaignProgressManager.Set_Refresh();
        Assert.Equal(40, CampaignProgressManager.Get_ChainRewardSum(1000, 1));
        Assert.Equal(70, CampaignProgressManager.Get_ChainRewardSum(1000, 5));
        Assert.Equal(15, CampaignProgressManager.Get_ChainRewardSum(1000, 0));
        w.Manager.Set_UserCampaign(1000);
        Assert.Equal(0, CampaignProgressManager.Get_ChainRewardSum(1000, 5));
    }

    /// <summary>A scroll chain that leads back into itself ends at the first scroll met again; a campaign without its first scroll has none.</summary>
    [Fact]
    public void A_scroll_cycle_ends_at_the_first_repeat()
    {
        using var w = new ProgressWorld(loadTables: false);
        w.Manager.Campaign.DicCampaignData[50] = new Data_Campaign { IDX = 50, Key_Campaign = 5001 };
        w.Manager.Campaign.DicCampaignData[51] = new Data_Campaign { IDX = 51, Key_Campaign = 5100 };
        foreach (var (idx, next) in new[] { (5001, 5002), (5002, 5003), (5003, 5002) })
            w.Manager.Campaign.DicCampaignScrollData[idx] = new Data_CampaignScroll { IDX = idx, Key_NextCamp = next, Key_Desc = 1 };
        Assert.Equal([5001, 5002, 5003], CampaignProgressManager.Get_ScrollList(50)!.Select(s => (int)s.IDX));
        Assert.Null(CampaignProgressManager.Get_ScrollList(51));
        Assert.False(CampaignProgressManager.Is_EmptyScroll(null));
        Assert.False(CampaignProgressManager.Is_EmptyCampaign(99));
    }

    /// <summary>
    /// Progress is not saved: after a load the half-done tutorial chain takes its next quest back in progress, and a
    /// quest cleared before the save pays nothing when a screen asks again.
    /// </summary>
    [Fact]
    public void After_a_load_the_chain_resumes_and_a_cleared_quest_pays_once()
    {
        using var w = new ProgressWorld();
        w.StartFresh();
        foreach (int q in new[] { 1, 2, 3 }) w.Manager.Set_UserCampaign(q);
        CampaignProgressManager.Set_StartQuest(4);
        int cubes = w.Cubes;
        CampaignProgressManager.Set_ClearQuest(4, 0, null, false);
        Assert.Equal(cubes + 5, w.Cubes);
        Assert.True(w.Save());

        w.Restart();
        Assert.Equal(cubes + 5, w.Cubes);
        Assert.Equal([5], w.Worker.ProgressQuests.Keys);
        CampaignProgressManager.Set_ClearQuest(4, 0, null, false);
        Assert.Equal(cubes + 5, w.Cubes);
    }

    /// <summary>
    /// In the game as composed, the manager's campaign hooks are the worker's own and nothing wires them over; when the
    /// game's main object goes, the worker goes with it and leaves no hook behind.
    /// </summary>
    [Fact]
    public void The_composed_game_leaves_the_campaign_hooks_to_the_worker()
    {
        using var w = new ScreenWorld(demo: false, builders: []);
        GameDataManager m = w.Root.Manager;
        Assert.IsType<CampaignProgressWorker>(m.CampaignQuestCleared?.Target);
        Assert.IsType<CampaignProgressWorker>(m.CampaignProgressCleared?.Target);
        Assert.IsType<CampaignProgressWorker>(m.CampaignRefresh?.Target);
        w.Root.Main.SceneObject.Destroy();
        w.Step();
        Assert.False(CampaignProgressManager.IsCreated);
        Assert.Null(m.CampaignQuestCleared);
        Assert.Null(m.CampaignProgressCleared);
        Assert.Null(m.CampaignRefresh);
    }

    /// <summary>The worker listens to the state manager's hooks from its making and lets go of them when released.</summary>
    [Fact]
    public void The_worker_follows_the_state_managers_hooks_while_it_lives()
    {
        using var w = new ProgressWorld();
        w.StartFresh();
        CampaignProgressManager.Set_StartQuest(41);
        w.Manager.Set_UserCampaign_DataClear();
        Assert.Empty(w.Worker.ProgressQuests);
        Assert.Empty(w.Worker.QuestChains);
        Assert.NotNull(w.Manager.CampaignRefresh);
        CampaignProgressManager.ReleaseWorker();
        Assert.Null(w.Manager.CampaignQuestCleared);
        Assert.Null(w.Manager.CampaignRefresh);
        Assert.Throws<InvalidOperationException>(() => CampaignProgressManager.Is_ProgressQuest(1));
        w.Manager.Req_CampaignQuestClear(1, (_, _) => { });
    }
}
