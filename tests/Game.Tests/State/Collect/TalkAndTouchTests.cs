/*
 * Covers choosing talk lines by costume and level flags, counting head touches, and clearing
 * costumes. The talk tests share a set of three greetings for character 5, which must be made
 * current with Set_TalkInfo before a line can be drawn. The touch test swaps in a platform that
 * records what is posted and reported, then moves the counter close to each threshold. The costume
 * test works on a single manager record.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Collect;

[Collection(StateCollection.Name)]
public sealed class TalkAndTouchTests
{
    private static RuleHarness WithTalk()
    {
        var h = new RuleHarness();
        var set = new CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>();
        Add(set, F_CostumeType.Costume01, 1, F_TalkLevel.Normal);
        Add(set, F_CostumeType.Costume02, 2, F_TalkLevel.Fine);
        Add(set, F_CostumeType.Costume01 | F_CostumeType.Costume02, 3, F_TalkLevel.Normal | F_TalkLevel.Fine);
        h.Manager.Talk.DicManagerTalkData[5] = set;
        return h;
    }

    private static void Add(CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>> set,
        F_CostumeType costume, int idx, F_TalkLevel level)
    {
        // The level list of a costume is created with its first line, and later lines of the same
        // costume join it.
        if (set.GetItem(costume, E_TalkType.Greeting) is not { } byLevel)
        {
            byLevel = new CubeMenuList<F_TalkLevel, int, Data_Talk>();
            set.AddItem(costume, E_TalkType.Greeting, byLevel);
        }
        byLevel.AddItem(level, idx, new Data_Talk { IDX = idx, Key_Target = 5, TalkType = E_TalkType.Greeting, TalkLevel = level, CostumeType = costume });
    }

    [Theory]
    [InlineData(F_CostumeType.None, F_TalkLevel.None, new[] { 1, 2, 3 })]
    [InlineData(F_CostumeType.Costume01, F_TalkLevel.None, new[] { 1, 3 })]
    [InlineData(F_CostumeType.Costume02, F_TalkLevel.Fine, new[] { 2, 3 })]
    [InlineData(F_CostumeType.Costume01, F_TalkLevel.Fine, new[] { 3 })]
    public void Talk_lines_come_from_every_group_holding_all_the_asked_flags(F_CostumeType costume, F_TalkLevel level, int[] expected)
    {
        using var h = WithTalk();
        h.Manager.Set_TalkInfo(5, costume);
        var found = new SortedSet<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            // The scripted number picks the candidate by position, so counting up visits each one
            // in turn. The sorted set makes the result independent of the order in which the
            // groups are searched.
            h.Random.Ints(i);
            found.Add(h.Manager.Get_TalkRandom(E_TalkType.Greeting, level)!.IDX);
        }
        Assert.Equal(expected, found);
        Assert.Null(h.Manager.Get_TalkRandom(E_TalkType.Idle, level));
    }

    [Fact]
    public void A_character_without_talk_keeps_the_previous_set()
    {
        using var h = WithTalk();
        h.Manager.Set_TalkInfo(5, F_CostumeType.None);
        // Character 99 has no talk set, so the lines of character 5 stay current.
        h.Manager.Set_TalkInfo(99, F_CostumeType.None);
        Assert.NotNull(h.Manager.Get_TalkRandom(E_TalkType.Greeting, F_TalkLevel.None));
    }

    [Fact]
    public void Head_touches_post_every_fiftieth_count_and_report_the_achievements_past_their_thresholds()
    {
        using var h = new RuleHarness();
        var platform = new RecordingPlatform();
        GameDataManager m = h.Manager;
        m.PlatformServices = platform;
        m.AchievementTables.CubeLeaderboardData_Type.AddItem(E_BoardType.TotalTouch, 1, new Data_Leaderboard { IDX = 1, Tag_Leaderboard = "touch-head", BoardType = E_BoardType.TotalTouch, Key_Target = 1 });
        Achieve(m, 61, "head-200", 200);
        Achieve(m, 62, "head-1000", 1000);
        // Three touches count 199, 200 and 201. Only 200 is a multiple of fifty, so there is one
        // post, and the achievement for 200 is reported once although 201 is also past it.
        m.UserInfo.User_Character!.Touch_Head = 198;

        for (int i = 0; i < 3; i++) m.Set_HeadTouch();
        Assert.Equal([("touch-head", 200L)], platform.Posts);
        Assert.Equal(["head-200"], platform.Cleared);
        Assert.Equal(10, (int)h.Goods.Cube);

        // The next touch makes exactly 1000, which already meets the second target. The first
        // achievement is not reported again, and each one adds 10 cubes, giving 20.
        m.UserInfo.User_Character.Touch_Head = 999;
        m.Set_HeadTouch();
        Assert.Equal(["head-200", "head-1000"], platform.Cleared);
        Assert.Equal(("touch-head", 1000L), platform.Posts[^1]);
        Assert.Equal(20, (int)h.Goods.Cube);
    }

    private static void Achieve(GameDataManager m, int idx, string tag, int target)
    {
        var row = new Data_Achieve { IDX = idx, Tag_Achieve = tag, AchieveType = E_AchieveType.HeadTouch, Key_Target = target, CubeCount = (short)10 };
        m.AchievementTables.DicAchieveData[idx] = row;
        // Within its type the row is keyed by its target count, so the achievements of one test
        // need different targets.
        m.AchievementTables.CubeAchieveData_Type.AddItem(E_AchieveType.HeadTouch, target, row);
    }

    [Fact]
    public void Costume_clear_empties_owned_costumes_and_keeps_the_worn_one()
    {
        using var h = new RuleHarness();
        var manager = new Data_Manager { IDX = 1 };
        manager.DicCostume[2] = true;
        manager.Key_SelectCostume = 2;
        h.Manager.Managers.SortManagerData[1] = manager;
        // The clear removes ownership only. The worn costume keeps its key 2 even though that
        // costume is no longer in the owned list.
        Assert.True(h.Manager.Set_CostumeClear());
        Assert.Empty(manager.DicCostume);
        Assert.Equal(2, (int)manager.Key_SelectCostume);
    }
}
