/*
 * Checks the advert gift: which reward a view draws, when the next view is offered, how the
 * countdown reports, and how Set_ObtainGoods credits and words each kind of goods. Build scripts
 * the random source, so a float picks the advert row and an integer then sets the amount. A view
 * goes through Req_AdView, which pays, stamps the view time and counts towards the daily quest.
 * IsViewAble, AdRemainTime and the countdown are all worked out from that stamp and the configured
 * interval.
 */
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Quests;

[Collection(StateCollection.Name)]
public sealed class AdRewardTests
{
    private static RuleHarness Build(params float[] draws) => Build(null, draws);

    /// <summary>
    /// Sets up two adverts that share the range 0 to 1, cubes for the lower half and gas for the
    /// upper, with a ten-minute interval and a fresh advert record. The scripted amounts are three
    /// sevens, so a test can view at most three paying adverts. A host is needed only for tests
    /// that run the countdown task.
    /// </summary>
    private static RuleHarness Build(HeadlessHost? host, params float[] draws)
    {
        var h = new RuleHarness(new ScriptedRandom().Floats(draws).Ints(7, 7, 7), host);
        GameDataManager m = h.Manager;
        Ad(m, 1, E_GoodsType.Cube, 0f, 0.5f);
        Ad(m, 2, E_GoodsType.Gas, 0.5f, 1f);
        m.ConfigData!.ADInterval = TimeSpan.FromMinutes(10);
        m.Ads.Apply_Fresh();
        m.DailyQuests.SortDailyQuestData[5] = new Data_DailyQuest { IDX = 5, TakeWeek = F_Week.EveryDay, QuestType = E_QuestType.Exploration, QuestValue = 3 };
        return h;
    }

    /// <summary>
    /// The row is added both by its number and under galaxy 1; the draw goes through the galaxy's
    /// table.
    /// </summary>
    private static void Ad(GameDataManager m, int idx, E_GoodsType goods, float start, float end)
    {
        var row = new Data_AD { IDX = idx, Key_Galaxy = 1, GoodsType = goods, GoodsValueMin = 5, GoodsValueMax = 10, StartPercent = start, EndPercent = end };
        m.Ads.DicAdData[idx] = row;
        m.Ads.CubeAdData_Galaxy.AddItem(1, idx, row);
    }

    private static int View(GameDataManager m)
    {
        // Starts at a value no answer uses, so a callback that is not called shows up as -99.
        int result = -99;
        m.Req_AdView((_, n) => result = n);
        return result;
    }

    /// <summary>A new player's record holds the smallest view time: the first view is allowed and its wait long past.</summary>
    [Fact]
    public void A_new_player_can_view_an_advert_and_a_draw_on_a_shared_bound_takes_the_first_row()
    {
        using var h = Build(0.5f);
        GameDataManager m = h.Manager;
        Assert.Equal(DateTime.MinValue, m.AdInfo.LastViewTime);
        Assert.True(m.IsViewAble);
        // The remaining time is not cut off at zero: a view stamped at the smallest date lies tens
        // of billions of seconds back, which gives a large negative number.
        Assert.True(m.AdRemainTime < -1e9f);

        Assert.Equal(1, View(m));
        // The draw of 0.5 is both the end of row 1 and the start of row 2. Row 1 wins, so the
        // scripted 7 is paid in cubes.
        Assert.Equal(1, m.Key_AdNow);
        Assert.True(m.IsAdNowReceipt);
        Assert.Equal(7, (int)h.Goods.Cube);
        Assert.Equal("7", m.CommitGoodsValue);
        Assert.Equal(1, (int)m.AdInfo.AdViewCount);
        Assert.Equal(1, (int)m.Get_UserDailyQuest(5)!.QuestValue);
    }

    /// <summary>
    /// The next view is offered once the interval has passed; the reward itself does not ask, the gift window
    /// checks <see cref="GameDataManager.IsViewAble"/> before it shows an advert.
    /// </summary>
    [Fact]
    public void The_next_view_is_offered_after_the_interval_and_a_reported_view_always_pays()
    {
        using var h = Build(0.1f, 0.1f, 0.1f);
        GameDataManager m = h.Manager;
        View(m);
        Assert.False(m.IsViewAble);
        Assert.Equal(600f, m.AdRemainTime, 1);
        // Viewing again at once pays a second 7 although IsViewAble is false, so a caller has to
        // check that property first.
        Assert.Equal(1, View(m));
        Assert.Equal(14, (int)h.Goods.Cube);
        Assert.Equal(2, (int)m.AdInfo.AdViewCount);

        h.Advance(TimeSpan.FromSeconds(600));
        Assert.True(m.IsViewAble);
        Assert.Equal(1, View(m));
        Assert.Equal(21, (int)h.Goods.Cube);
    }

    /// <summary>A view is stamped with the game clock, even while the synchronised clock stands apart from it.</summary>
    [Fact]
    public void A_view_is_stamped_with_the_game_clock()
    {
        using var h = Build(0.1f);
        GameDataManager m = h.Manager;
        // Puts the synchronised clock 30 seconds behind the game clock, so the two can be told
        // apart.
        m.Clock.Set_ServerTimeStamp(DateTime.SpecifyKind(h.Now.AddSeconds(-30), DateTimeKind.Unspecified));
        Assert.NotEqual(m.Clock.NowTime, m.Clock.SyncTime);
        View(m);
        Assert.Equal(m.Clock.NowTime, m.AdInfo.LastViewTime);
        // The remaining time is measured with the synchronised clock while the stamp uses the game
        // clock. The view therefore seems to lie 30 seconds ahead, and 600 + 30 gives 630.
        Assert.Equal(630f, m.AdRemainTime, 1);
    }

    /// <summary>
    /// The countdown of a new player ends at once as full (0, 1): the gift is ready. A record without any view time
    /// offers nothing and the countdown ends as (0, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0f, false)]
    public void The_countdown_without_a_recent_view_ends_at_once(bool fresh, float share, bool viewable)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cn-ad-" + Guid.NewGuid().ToString("N")));
        using var h = Build(host);
        GameDataManager m = h.Manager;
        if (!fresh) m.AdInfo.LastViewTime = null;
        var steps = new List<(float Left, float Share)>();
        m.Gift_TimerUpdateEvent = (left, s) => steps.Add((left, s));
        m.Ads.Run_AdGiftTask();
        // The two steps cover more than a second. A countdown that kept running would raise a
        // second event, and the list below allows one.
        host.Step(0.25f);
        host.Step(1.25f);
        Assert.Equal([(0f, share)], steps);
        Assert.Equal(viewable, m.IsViewAble);
        if (!fresh) Assert.Equal(0f, m.AdRemainTime);
    }

    [Fact]
    public void The_countdown_counts_down_each_second_and_ends_at_the_next_view()
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cn-ad-" + Guid.NewGuid().ToString("N")));
        using var h = Build(host, 0.1f);
        GameDataManager m = h.Manager;
        m.ConfigData!.ADInterval = TimeSpan.FromSeconds(3);
        var steps = new List<(float Left, float Share)>();
        m.Gift_TimerUpdateEvent = (left, share) => steps.Add((left, share));
        View(m);
        // Twenty steps of a quarter second make five seconds, enough for the three-second interval
        // to end. The game clock and the host must move together: one decides the time left, the
        // other drives the task.
        for (int i = 0; i < 20; i++)
        {
            h.Advance(TimeSpan.FromSeconds(0.25));
            host.Step(0.25f);
        }
        Assert.Equal((0f, 1f), steps[^1]);
        // The number of events may vary by one around four, because the first and last need not
        // fall on whole seconds. What is fixed is that time never rises, the share never falls and
        // the end is (0, 1).
        Assert.InRange(steps.Count, 3, 5);
        Assert.True(steps[0].Left is > 0f and < 3f);
        for (int i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i].Left <= steps[i - 1].Left);
            Assert.True(steps[i].Share >= steps[i - 1].Share);
        }
    }

    /// <summary>
    /// The reward is cut to the free room: 95 of 100 takes only 5 of the 10, and 50 takes all 10. A
    /// magazine already above its maximum (120 of 100) gains 0 and is not cut down.
    /// </summary>
    [Theory]
    [InlineData(E_GoodsType.Ammo, 10f, 95, 100, "5", 100)]
    [InlineData(E_GoodsType.Ammo, 10f, 50, 100, "10", 60)]
    [InlineData(E_GoodsType.Ammo, 10f, 120, 100, "0", 120)]
    public void Ammunition_rewards_fill_up_to_the_magazine(E_GoodsType type, float value, short ammo, short max, string text, int after)
    {
        using var h = Build();
        Data_BattleCalc battle = h.Manager.SWorkInfo!;
        battle.Ammo = ammo;
        battle.MaxAmmo = max;
        Assert.Equal(text, h.Manager.Set_ObtainGoods(type, value));
        Assert.Equal(after, (int)battle.Ammo);
        // One event is queued in each case, even when nothing was added.
        Assert.Equal(1, h.Pump.Count);
    }

    /// <summary>
    /// The gauge stops at 1000, yet its text names the full 10 although only 5 fitted. Gas drops
    /// its fraction, so 3.9 pays 3, and 0.5 pays nothing and has no text. Crystals are not paid
    /// this way and answer an empty text.
    /// </summary>
    [Theory]
    [InlineData(E_GoodsType.FillBSGauge, 10f, "10")]
    [InlineData(E_GoodsType.Gas, 0.5f, "")]
    [InlineData(E_GoodsType.Gas, 3.9f, "3")]
    [InlineData(E_GoodsType.Crystal, 3f, "")]
    public void Other_rewards_respect_their_caps_and_texts(E_GoodsType type, float value, string text)
    {
        using var h = Build();
        h.Manager.SpaceWork!.NowBSPoint = 995;
        int gauge = 0;
        h.Manager.UpdateShipGauge = () => gauge++;
        Assert.Equal(text, h.Manager.Set_ObtainGoods(type, value));
        Assert.Equal(type == E_GoodsType.FillBSGauge ? 1000 : 995, (int)h.Manager.SpaceWork.NowBSPoint);
        Assert.Equal(type == E_GoodsType.Gas && value >= 1 ? "3" : "0", h.Goods.Gas.ToString());
        Assert.Equal(type == E_GoodsType.FillBSGauge ? 1 : 0, gauge);
    }

    /// <summary>Gas is credited in full and its text is the short number format (one group, one decimal); cubes stay plain digits.</summary>
    [Theory]
    [InlineData(E_GoodsType.Gas, 999f, "999")]
    [InlineData(E_GoodsType.Gas, 1500f, "1.5A")]
    [InlineData(E_GoodsType.Gas, 1234567f, "1.2B")]
    [InlineData(E_GoodsType.Cube, 1500f, "1500")]
    public void Large_rewards_are_shown_in_the_short_number_format(E_GoodsType type, float value, string text)
    {
        using var h = Build();
        int cubes = h.Goods.Cube;
        Assert.Equal(text, h.Manager.Set_ObtainGoods(type, value));
        // The text is shortened but the balance is not: 1234567 reads 1.2B while all 1234567 are
        // credited.
        Assert.Equal(type == E_GoodsType.Gas ? ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", h.Goods.Gas.ToString());
        Assert.Equal(type == E_GoodsType.Cube ? cubes + (int)value : cubes, (int)h.Goods.Cube);
    }

    [Fact]
    public void A_draw_outside_every_row_gives_nothing_and_records_no_view()
    {
        using var h = Build(0.7f);
        // Takes row 2 out of the galaxy's table only, leaving 0 to 0.5 covered. The draw of 0.7
        // then hits no row, so the view answers 0 and the next one is still offered.
        h.Manager.Ads.CubeAdData_Galaxy.RemoveItem(1, 2);
        Assert.Equal(0, View(h.Manager));
        Assert.True(h.Manager.IsViewAble);
        Assert.Equal(0, (int)h.Manager.AdInfo.AdViewCount);
    }
}
