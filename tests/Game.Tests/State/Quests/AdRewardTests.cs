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

    private static RuleHarness Build(HeadlessHost? host, params float[] draws)
    {
        var h = new RuleHarness(new ScriptedRandom().Floats(draws).Ints(7, 7, 7), host);
        GameDataManager m = h.Manager;
        Ad(m, 1, E_GoodsType.Cube, 0f, 0.5f);
        Ad(m, 2, E_GoodsType.Gas, 0.5f, 1f);
        m.ConfigData!.ADInterval = TimeSpan.FromMinutes(10);
        m.DailyQuests.SortDailyQuestData[5] = new Data_DailyQuest { IDX = 5, TakeWeek = F_Week.EveryDay, QuestType = E_QuestType.Exploration, QuestValue = 3 };
        return h;
    }

    private static void Ad(GameDataManager m, int idx, E_GoodsType goods, float start, float end)
    {
        var row = new Data_AD { IDX = idx, Key_Galaxy = 1, GoodsType = goods, GoodsValueMin = 5, GoodsValueMax = 10, StartPercent = start, EndPercent = end };
        m.Ads.DicAdData[idx] = row;
        m.Ads.CubeAdData_Galaxy.AddItem(1, idx, row);
    }

    private static int View(GameDataManager m)
    {
        int result = -99;
        m.Req_AdView((_, n) => result = n);
        return result;
    }

    [Fact]
    public void A_new_player_can_view_an_advert_and_a_draw_on_a_shared_bound_takes_the_first_row()
    {
        using var h = Build(0.5f);
        GameDataManager m = h.Manager;
        Assert.True(m.IsViewAble);
        Assert.Equal(0f, m.AdRemainTime);

        Assert.Equal(1, View(m));
        Assert.Equal(1, m.Key_AdNow);
        Assert.True(m.IsAdNowReceipt);
        Assert.Equal(7, (int)h.Goods.Cube);
        Assert.Equal("7", m.CommitGoodsValue);
        Assert.Equal(1, (int)m.AdInfo.AdViewCount);
        Assert.Equal(1, (int)m.Get_UserDailyQuest(5)!.QuestValue);
    }

    [Fact]
    public void The_next_view_waits_for_the_interval_and_pays_nothing_before_it()
    {
        using var h = Build(0.1f, 0.1f);
        GameDataManager m = h.Manager;
        View(m);
        Assert.False(m.IsViewAble);
        Assert.Equal(600f, m.AdRemainTime, 1);
        Assert.Equal(0, View(m));
        Assert.Equal(7, (int)h.Goods.Cube);

        h.Advance(TimeSpan.FromSeconds(600));
        Assert.True(m.IsViewAble);
        Assert.Equal(1, View(m));
        Assert.Equal(14, (int)h.Goods.Cube);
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
        for (int i = 0; i < 20; i++)
        {
            h.Advance(TimeSpan.FromSeconds(0.25));
            host.Step(0.25f);
        }
        Assert.Equal((0f, 1f), steps[^1]);
        Assert.InRange(steps.Count, 3, 5);
        Assert.True(steps[0].Left is > 0f and < 3f);
        for (int i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i].Left <= steps[i - 1].Left);
            Assert.True(steps[i].Share >= steps[i - 1].Share);
        }
    }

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
        Assert.Equal(1, h.Pump.Count);
    }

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
        Assert.Equal(type == E_GoodsType.Gas ? ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", h.Goods.Gas.ToString());
        Assert.Equal(type == E_GoodsType.Cube ? cubes + (int)value : cubes, (int)h.Goods.Cube);
    }

    [Fact]
    public void A_draw_outside_every_row_gives_nothing_and_records_no_view()
    {
        using var h = Build(0.7f);
        h.Manager.Ads.CubeAdData_Galaxy.RemoveItem(1, 2);
        Assert.Equal(0, View(h.Manager));
        Assert.True(h.Manager.IsViewAble);
        Assert.Equal(0, (int)h.Manager.AdInfo.AdViewCount);
    }
}
