/*
 * Checks the daily quest rules of GameDataManager over four rows that Build writes straight into
 * its tables: which rows a game day offers, how progress stops at the goal, when a clear pays and
 * when old records are dropped. Each test builds a new RuleHarness whose game day starts as
 * Monday, so Hunt, Login and Group are on offer and Sunday is not. Progress must reach the goal
 * before Clear succeeds, and a cleared Hunt or Login then counts toward Group. Payments are read
 * back from the harness's goods.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Quests;

[Collection(StateCollection.Name)]
public sealed class DailyQuestTests
{
    private const int Hunt = 1, Login = 2, Group = 3, Sunday = 4;

    private static RuleHarness Build()
    {
        var h = new RuleHarness();
        GameDataManager m = h.Manager;
        // Rewards differ so that a total shows who paid: Cube 5 from Hunt, Cube 50 from Group,
        // Point 3 from Login. Clearing Hunt and Login together reaches Group's goal of 2.
        Quest(m, Hunt, F_Week.EveryDay, E_QuestType.SpaceObject_Target, target: 77, goal: 2, E_CostType.Cube, 5);
        Quest(m, Login, F_Week.Monday, E_QuestType.DailyLogin, target: 0, goal: 1, E_CostType.Point, 3);
        Quest(m, Group, F_Week.Monday, E_QuestType.GroupClear, target: 0, goal: 2, E_CostType.Cube, 50);
        Quest(m, Sunday, F_Week.Sunday, E_QuestType.SpaceObject_Type, target: 12, goal: 1, E_CostType.Cube, 1);
        return h;
    }

    private static void Quest(GameDataManager m, int idx, F_Week days, E_QuestType type, int target, int goal, E_CostType reward, int value)
    {
        var row = new Data_DailyQuest { IDX = idx, TakeWeek = days, QuestType = type, Key_Target = target, QuestValue = goal, CostType = reward, CostValue = value };
        m.DailyQuests.SortDailyQuestData[idx] = row;
        // A group clear row is also filed under its day; TryAdd keeps the first row if a day is
        // given a second.
        if (type == E_QuestType.GroupClear) m.DailyQuests.SortDailyClearQuest.TryAdd(days, row);
    }

    /// <summary>
    /// Relies on the callback running inside the request. If it did not, the default pair with the
    /// number 0 would come back, while the tests expect 1 or -1.
    /// </summary>
    private static (NetResultCode, int) Clear(GameDataManager m, int quest)
    {
        (NetResultCode, int) answer = default;
        m.Req_DailyQuestClear(quest, (c, n) => answer = (c, n));
        return answer;
    }

    [Fact]
    public void Today_is_the_game_day_and_its_list_holds_the_every_day_rows()
    {
        using var h = Build();
        Assert.Equal(F_Week.Monday, h.Manager.Get_DailyToday());
        Assert.Equal([Hunt, Login, Group], h.Manager.Get_DailyQuestList_Today().Select(q => (int)q.IDX));
        // A Sunday in UTC, one minute before 17:00, which still belongs to the Sunday game day.
        h.Device.UtcNow = new DateTimeOffset(2025, 3, 9, 16, 59, 0, TimeSpan.Zero);
        Assert.Equal(F_Week.Sunday, h.Manager.Get_DailyToday());
        // Asked for EveryDay, the list holds all four rows, the Sunday one included.
        Assert.Equal(4, h.Manager.Get_DailyQuestList(F_Week.EveryDay).Count);
    }

    [Fact]
    public void A_quest_progresses_to_its_goal_pays_once_and_counts_toward_the_group_clear()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        int ready = 0;
        m.QuestClearReady = () => ready++;

        Assert.Equal((NetResultCode.F_ERROR, -1), Clear(m, Hunt));
        var caught = new List<int>();
        m.Req_CatchSpaceObject(77, (_, n) => caught.Add(n));
        m.Req_CatchSpaceObject(77, (_, n) => caught.Add(n));
        m.Req_CatchSpaceObject(77, (_, n) => caught.Add(n));
        // The third catch still answers 1, though the stored value stays at the goal of 2.
        Assert.Equal([1, 1, 1], caught);
        Assert.Equal(2, (int)m.Get_UserDailyQuest(Hunt)!.QuestValue);
        // The count is read after a drain: reaching the goal raised QuestClearReady once, and the
        // catch beyond the goal did not raise it again.
        h.Pump.Drain();
        Assert.Equal(1, ready);

        Assert.Equal((NetResultCode.S_OK, 1), Clear(m, Hunt));
        Assert.Equal((NetResultCode.F_ERROR, -1), Clear(m, Hunt));
        Assert.Equal(5, (int)h.Goods.Cube);
        Assert.Equal(5, m._DailyQuestClear!.CostValue_Get);
        Assert.Equal(1, (int)m.Get_UserDailyQuest(Group)!.QuestValue);

        // More progress on a cleared quest must not make it payable again, so Cube stays at 5.
        m.Req_DailyQuestProgress(Hunt, 1, null);
        Assert.Equal((NetResultCode.F_ERROR, -1), Clear(m, Hunt));
        Assert.Equal(5, (int)h.Goods.Cube);
    }

    [Fact]
    public void The_group_clear_quest_pays_once_when_enough_quests_were_cleared_and_never_counts_itself()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.DailyLogin_Certification();
        m.DailyLogin_Certification();
        Assert.Equal(1, (int)m.Get_UserDailyQuest(Login)!.QuestValue);
        Assert.Equal((NetResultCode.S_OK, 1), Clear(m, Login));
        m.Req_DailyQuestProgress(Hunt, 2, null);
        Clear(m, Hunt);
        Assert.Equal(2, (int)m.Get_UserDailyQuest(Group)!.QuestValue);

        Assert.Equal((NetResultCode.S_OK, 1), Clear(m, Group));
        Assert.Equal((NetResultCode.F_ERROR, -1), Clear(m, Group));
        Assert.Equal(2, (int)m.Get_UserDailyQuest(Group)!.QuestValue);
        // Hunt's 5 plus Group's 50; the refused second clear added nothing.
        Assert.Equal(55, (int)h.Goods.Cube);
        Assert.Equal(3, (int)h.Goods.Point);

        m.DailyLogin_Certification();
        Assert.Equal(1, (int)m.Get_UserDailyQuest(Login)!.QuestValue);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(-7, false)]
    public void The_day_check_drops_records_of_an_earlier_game_day_even_on_the_same_weekday(int daysBack, bool kept)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.Req_DailyQuestProgress(Hunt, 2, null);
        Clear(m, Hunt);
        // Seven days back is the same weekday, so a check that compared weekdays alone would
        // wrongly keep that record.
        m.Get_UserDailyQuest(Hunt)!.RecordTime = h.Now.AddDays(daysBack);
        m.Get_UserDailyQuestCheck();
        Assert.Equal(kept, m.Get_UserDailyQuest(Hunt) is not null);
        // The test certifies no login itself: after a drop, the new day's login is already counted
        // when the check returns.
        if (!kept) Assert.Equal(1, (int)m.Get_UserDailyQuest(Login)!.QuestValue);
    }

    [Fact]
    public void A_daily_list_answer_adds_its_rows_and_an_unreadable_one_changes_nothing()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        var answer = new Ack_DailyQuest
        {
            Result = 1,
            DailyQuestInfo = [new Packet_DailyQuest { IDX = 9, TakeWeek = F_Week.Monday, QuestType = E_QuestType.Exploration, QuestValue = 1 }],
        };
        // Packed with the game's own codec, so the manager has to unpack a real frame before it
        // can add row 9.
        Assert.True(PacketCodec.PackRecord(PacketCompression.None, out byte[]? frame, answer));
        Assert.Equal(1, m.Apply_DailyQuestList(frame!));
        Assert.NotNull(m.Get_DailyQuest(9));
        Assert.Equal(-1, m.Apply_DailyQuestList([1, 2, 3]));
    }
}
