/*
 * Checks achievements, campaign quests, scenario steps and leaderboard scores against a
 * RuleHarness. An achievement runs from a trigger such as Check_ManagerHeartFull to a report to
 * the platform, and from an accepted report to the cube payment; the tests drain the pump before
 * they look at the result. Campaign quests are claimed directly and remembered in the player data.
 * WithAchievement prepares the single achievement that the payment tests share.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Game.Tests.State.Collect;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Quests;

[Collection(StateCollection.Name)]
public sealed class AchievementAndCampaignTests
{
    /// <summary>
    /// Builds a harness that is in the game and has one achievement, paying 25 cubes when heart
    /// target 3 is reached. The row goes into two tables, because triggers look it up by type and
    /// target while a claim names it by its number.
    /// </summary>
    private static RuleHarness WithAchievement(RecordingPlatform platform)
    {
        var h = new RuleHarness();
        h.Manager.PlatformServices = platform;
        h.Manager.IsInGame = () => true;
        var row = new Data_Achieve { IDX = 20, Tag_Achieve = "heart", AchieveType = E_AchieveType.ManagerHeartFull, Key_Target = 3, CubeCount = (short)25 };
        h.Manager.AchievementTables.DicAchieveData[20] = row;
        h.Manager.AchievementTables.CubeAchieveData_Type.AddItem(E_AchieveType.ManagerHeartFull, 3, row);
        return h;
    }

    /// <summary>
    /// Triggers report and pay an achievement once; the payment itself pays whenever it is asked (only the report,
    /// which asks for an achievement not paid yet, asks for it).
    /// </summary>
    [Fact]
    public void An_achievement_pays_its_cubes_once_whatever_triggers_follow()
    {
        var platform = new RecordingPlatform();
        using var h = WithAchievement(platform);
        GameDataManager m = h.Manager;
        // Three triggers arrive before the pump is drained, yet the platform must see one report
        // and the balance one payment of 25.
        for (int i = 0; i < 3; i++) m.Check_ManagerHeartFull(3);
        h.Pump.Drain();

        Assert.Equal(25, (int)h.Goods.Cube);
        Assert.Equal(["heart"], platform.Cleared);
        Assert.True(m.Achievements.DicUserAchieve[20].IsClear && m.Achievements.DicUserAchieve[20].AckedClear);

        var answers = new List<int>();
        // A direct claim skips the check for an earlier payment, so the cubes go from 25 to 50.
        // Number 0 names no achievement and answers 0 without paying.
        m.Req_AchieveClear(20, (_, n) => answers.Add(n));
        m.Req_AchieveClear(0, (_, n) => answers.Add(n));
        Assert.Equal([1, 0], answers);
        Assert.Equal(50, (int)h.Goods.Cube);
    }

    [Fact]
    public void Row_hooks_report_nothing_outside_the_game_so_a_load_never_pays_again()
    {
        using var h = WithAchievement(new RecordingPlatform());
        h.Manager.IsInGame = () => false;
        h.Manager.Check_ManagerHeartFull(3);
        h.Pump.Drain();
        Assert.Equal(0, (int)h.Goods.Cube);
        // No record is created either, so the same trigger can still report once the game is
        // running.
        Assert.False(h.Manager.Achievements.DicUserAchieve.ContainsKey(20));
    }

    [Fact]
    public void A_refused_report_leaves_the_achievement_to_report_again()
    {
        // The platform refuses the first report, which leaves a record that is not acknowledged.
        // That state is what allows the second trigger to report again and pay the 25 cubes once.
        var platform = new RecordingPlatform { Accept = false };
        using var h = WithAchievement(platform);
        h.Manager.Check_ManagerHeartFull(3);
        h.Pump.Drain();
        Assert.False(h.Manager.Achievements.DicUserAchieve[20].AckedClear);
        platform.Accept = true;
        h.Manager.Check_ManagerHeartFull(3);
        h.Pump.Drain();
        Assert.Equal(25, (int)h.Goods.Cube);
    }

    /// <summary>A refused sign-in stays silent: no completion, nothing paid.</summary>
    [Fact]
    public void A_refused_sign_in_is_silent_and_pays_nothing()
    {
        using var h = WithAchievement(new RecordingPlatform());
        // The login step is handed its continuation and calls it with false, so the claim ends
        // there and the callback is not called.
        h.Manager.PlatformLogin = next => next(false);
        var answers = new List<(NetResultCode, int)>();
        h.Manager.Req_AchieveClear(20, (c, n) => answers.Add((c, n)));
        Assert.Empty(answers);
        Assert.Equal(0, (int)h.Goods.Cube);
    }

    [Fact]
    public void A_campaign_quest_is_rewarded_once()
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        m.Campaign.DicCampaignQuestData[4] = new Data_CampaignQuest { IDX = 4, CostType = E_CostType.Cube, GoodsValue = 15, CollectCount = (short)1 };
        var cleared = new List<int>();
        m.CampaignQuestCleared = cleared.Add;
        var answers = new List<(NetResultCode, int)>();
        m.Req_CampaignQuestClear(4, (c, n) => answers.Add((c, n)));
        // The second claim finds the quest already cleared. It answers F_ERROR with -1, adds
        // nothing to the 15 cubes and does not raise the cleared event again.
        m.Req_CampaignQuestClear(4, (c, n) => answers.Add((c, n)));

        Assert.Equal([(NetResultCode.S_OK, 1), (NetResultCode.F_ERROR, -1)], answers);
        Assert.Equal(15, (int)h.Goods.Cube);
        Assert.Equal([4], cleared);
        Assert.True(m.Get_UserCampaignQuest(4));

        m.Set_UserCampaign_DataClear();
        Assert.False(m.Get_UserCampaignQuest(4));
    }

    /// <summary>The cleared campaign quests are saved in user data 02; with none cleared the list stays absent.</summary>
    [Fact]
    public void Cleared_campaign_quests_are_gathered_and_none_leaves_the_list_absent()
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        Assert.Null(m.Get_UserGameData().CampaignList);
        // The callback may be null; the quest is still recorded as cleared.
        m.Req_CampaignQuestClear(4, null);
        Assert.Equal([4], m.Get_UserGameData().CampaignList!);
    }

    /// <summary>
    /// The two ships compare differently: the battle ship passes when its level equals the need (5
    /// against 5), while the command ship has to be above it (6 against 5). A customize step passes
    /// without a level, and a step without an event type does not pass.
    /// </summary>
    [Theory]
    [InlineData(E_EventType.BattleShip, 5, 5, true)]
    [InlineData(E_EventType.CommandShip, 5, 5, false)]
    [InlineData(E_EventType.CommandShip, 6, 5, true)]
    [InlineData(E_EventType.UserCustomize, 0, 0, true)]
    [InlineData(E_EventType.None, 0, 0, false)]
    public void Boss_scenario_steps_compare_the_record_levels(E_EventType type, short level, int need, bool expected)
    {
        using var h = new RuleHarness();
        // Both ships get the same level, so the differing results come from the event type alone.
        h.Manager.BS_Info!.Lv = level;
        h.Manager.CS_Info!.Lv = level;
        h.Manager.Campaign.DicCampaignData[1000] = new Data_Campaign { IDX = 1000, EventType = type, RequireType = E_RequireType.Level, RequireValue = need };
        Assert.Equal(expected, h.Manager.Trace_CheckScenarioClearQuest(1000));
    }

    /// <summary>
    /// Level 32 is the first that gives a desirability of at least 250; level 31 falls short.
    /// </summary>
    [Theory]
    [InlineData(32, 250, true)]
    [InlineData(31, 250, false)]
    public void Ship_girl_desirability_is_read_from_her_level(short level, int need, bool expected)
    {
        using var h = new RuleHarness();
        h.Manager.ShipGirls.SortUserShipGirl[1001] = new User_ShipGirl { IDX = 1001, Lv = level };
        Assert.Equal(expected, h.Manager.Campaign.Checking_ShipGirlRequire(1001, E_RequireType.Desirability, need));
    }

    [Fact]
    public void Leaderboard_scores_come_back_from_the_stand_in()
    {
        using var h = new RuleHarness();
        GameDataManager m = h.Manager;
        m.AchievementTables.CubeLeaderboardData_Type.AddItem(E_BoardType.ObjDestroy, 1001, new Data_Leaderboard { IDX = 4, Tag_Leaderboard = "bs", BoardType = E_BoardType.ObjDestroy, Key_Target = 1001 });
        m.Set_LeaderboardRecord(E_BoardType.ObjDestroy, 1001, 12);
        // Both start at -1, so the 0 for the unknown target 9 proves that its callback was called
        // and did not merely stay unset.
        long score = -1, missing = -1;
        m.Get_LeaderboardScore(E_BoardType.ObjDestroy, 1001, s => score = s);
        m.Get_LeaderboardScore(E_BoardType.ObjDestroy, 9, s => missing = s);
        Assert.Equal((12L, 0L), (score, missing));
    }
}
