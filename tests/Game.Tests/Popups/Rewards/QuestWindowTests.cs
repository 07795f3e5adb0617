using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The quest window as a player uses it: the daily tab's cells show progress, readiness and what was claimed in the
/// present game day, a claim pays once and again only in a new game day, the missions collect a destroyed boss once,
/// and closing drops the main interface's quest notice.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class QuestWindowTests : IDisposable
{
    private const int Login = 1, Supply = 2, Scouts = 3, Wrecks = 5, Group = 8;
    private const string ListPath = QuestPopup.ListPath;

    private readonly RewardScreen screen = new();

    public void Dispose() => screen.Dispose();

    private QuestPopup Page => MenuNavigator.Get<QuestPopup>(WindowKind.PopQuest)!;

    private ScrollListView List => UiDriver.Find(WindowKind.PopQuest, ListPath).SceneObject.GetPart<ScrollListView>()!;

    /// <summary>Opens the window on a tab as the main interface and the battle field do.</summary>
    private void Open(int tab)
    {
        Page.Set_OpenPopQuest(tab);
        screen.Driver.Step(UiDriver.SettleFrames);
    }

    /// <summary>The daily reset comes at 02:00 on the server's clock (UTC+9); the notice names that moment in the player's own zone.</summary>
    [Theory]
    [InlineData(9, "Daily quests start over every day at 02:00.")]
    [InlineData(0, "Daily quests start over every day at 17:00.")]
    [InlineData(-5, "Daily quests start over every day at 12:00.")]
    [InlineData(5.5, "Daily quests start over every day at 22:30.")]
    public void The_reset_notice_names_the_reset_time_in_the_players_zone(double zoneHours, string notice)
    {
        Page.PlayerZone = TimeZoneInfo.CreateCustomTimeZone("Test" + zoneHours, TimeSpan.FromHours(zoneHours), "Test", "Test");
        Open(QuestPopup.DailyTab);
        Assert.Equal(notice, UiDriver.Text(WindowKind.PopQuest, "Frame/Body/QuestResetInfomation"));
    }

    private DailyQuestForm Cell(int quest)
    {
        var cells = List.GetFormList;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i] is DailyQuestForm { QuestInfo: { } row } cell && row.IDX == quest) return cell;
        throw new InvalidOperationException("quest " + quest + " is not listed");
    }

    private void Every(params int[] quests)
    {
        foreach (int quest in quests) screen.Manager.Get_DailyQuest(quest)!.TakeWeek = F_Week.EveryDay;
    }

    private void Record(int quest, int value, bool taken = false, int daysAgo = 0)
    {
        var time = screen.Manager.Clock.NowTime.AddDays(-daysAgo);
        screen.Manager.DailyQuests.SortUserDailyQuest[quest] = new User_DailyQuest { Key_DailyQuest = quest, QuestValue = value, RecordTime = time, IsReceipt = taken };
    }

    private int Cubes => (int)screen.Goods.Cube;

    /// <summary>Quest, record (value, taken, days ago; a negative value for none), the description shown, the ready mark, the cover.</summary>
    public static TheoryData<int, int, bool, int, string, bool, bool> Cells => new()
    {
        { Scouts, -1, false, 0, "Destroy 20 scouts. (0/20)", false, false },
        { Scouts, 3, false, 0, "Destroy 20 scouts. (3/20)", false, false },
        { Scouts, 20, false, 0, "Destroy 20 scouts. (20/20)", true, false },
        { Scouts, 20, true, 0, "Destroy 20 scouts. (20/20)", false, true },
        // A record of an earlier game day counts for nothing, claimed or not.
        { Scouts, 20, true, 1, "Destroy 20 scouts. (0/20)", false, false },
        { Supply, 2, false, 1, "Receive 3 supply drops. (2/3)", false, false },
        // A target quest whose goal is reached is as ready as any other: its clear takes the reward.
        { Wrecks, 5, false, 0, "Break open 5 wrecks. (5/5)", true, false },
        { Login, 1, false, 0, "Log in today.", true, false },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_daily_cell_shows_progress_goal_readiness_and_a_claim_of_today(int quest, int value, bool taken, int daysAgo,
        string desc, bool ready, bool cover)
    {
        Every(quest);
        screen.Manager.DailyQuests.SortUserDailyQuest.Clear();
        if (value >= 0) Record(quest, value, taken, daysAgo);
        Open(QuestPopup.DailyTab);

        var cell = Cell(quest);
        Assert.Equal(desc, UiDriver.Text(cell.Node.Find("Label_Desc")!));
        Assert.Equal(ready, RewardScreen.Shown(cell.Node, "Effect_ClearReady"));
        Assert.Equal(cover, RewardScreen.Shown(cell.Node, "Obj_ClearedCover"));
        // The claim looks ready only where it can be taken, and takes taps only then.
        Assert.Equal(ready ? ControlState.Ready : cover ? ControlState.Done : ControlState.NotYet, cell.Look_Clear.State);
        Assert.Equal(ready, cell.Look_Clear.Button.Interactable);
    }

    /// <summary>A target quest whose goal is reached pays when its ready claim is tapped, as its look promised.</summary>
    [Fact]
    public void A_reached_target_quest_is_claimed_through_its_ready_button()
    {
        Every(Wrecks);
        Record(Wrecks, 5);
        Open(QuestPopup.DailyTab);
        int before = Cubes + (int)screen.Goods.Point;
        screen.Click(Cell(Wrecks).Node.Find("Btn_Clear")!);
        Assert.True(Cubes + (int)screen.Goods.Point > before);
        Assert.Equal(ControlState.Done, Cell(Wrecks).Look_Clear.State);
    }

    /// <summary>The reset notice shows with the window, whichever tab is chosen: the tabs change the panels, not the notice.</summary>
    [Theory]
    [InlineData(QuestPopup.DailyTab)]
    [InlineData(QuestPopup.MissionTab)]
    [InlineData(QuestPopup.CampaignTab)]
    public void The_daily_reset_notice_shows_on_every_tab(int tab)
    {
        Open(QuestPopup.DailyTab);
        screen.Click(WindowKind.PopQuest, "Frame/Body/TabMenu/Tab_" + tab.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(UiDriver.Find(WindowKind.PopQuest, "Frame/Body/QuestResetInfomation").SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_group_clear_shows_no_count_and_the_login_its_text_unchanged()
    {
        Every(Group, Login);
        // Texts with both places for values, to see what the cell puts there.
        screen.Manager.Get_DailyQuest(Group)!.Key_Desc = 310103;
        screen.Manager.Get_DailyQuest(Login)!.Key_Desc = 310103;
        Record(Group, 3);
        Open(QuestPopup.DailyTab);
        Assert.Equal("Destroy 20 scouts. (0/0)", UiDriver.Text(Cell(Group).Node.Find("Label_Desc")!));
        Assert.Equal("Destroy 20 scouts. ({0}/{1})", UiDriver.Text(Cell(Login).Node.Find("Label_Desc")!));
    }

    [Fact]
    public void The_daily_tab_lists_todays_quests_in_table_order()
    {
        Open(QuestPopup.DailyTab);
        var today = screen.Manager.Get_DailyToday();
        var expected = screen.Manager.Get_DailyQuestList().Where(q => (q.TakeWeek & today) != 0).Select(q => (int)q.IDX).ToList();
        Assert.True(expected.Count < screen.Manager.Get_DailyQuestList().Count);
        Assert.Equal(expected, List.GetFormList.Select(c => (int)((DailyQuestForm)c).QuestInfo!.IDX));
    }

    /// <summary>Guards paying a daily reward once per game day: a second claim and a claim before 02:00 are refused, one after pays.</summary>
    [Fact]
    public void A_daily_reward_is_paid_once_per_game_day_and_again_after_the_day_starts_over()
    {
        screen.Manager.DailyQuests.SortUserDailyQuest.Clear();
        Record(Login, 1);
        int cubes = Cubes;
        Open(QuestPopup.DailyTab);

        ClaimLogin();
        Assert.Equal(cubes + 5, Cubes);
        Assert.Equal("+5 Cubes", RewardScreen.GoodsLine());
        Assert.Contains(SoundNames.GetResources, screen.Sounds());
        Assert.True(RewardScreen.Shown(Cell(Login).Node, "Obj_ClearedCover"));
        Assert.False(RewardScreen.Shown(Cell(Login).Node, "Effect_ClearReady"));
        screen.SettleGoods();

        ClaimLogin();
        Assert.Equal(cubes + 5, Cubes);
        Assert.DoesNotContain(SoundNames.ButtonFail, screen.Sounds());
        Assert.Null(RewardScreen.GoodsLine());

        // 01:59 of the next morning is still the same game day: nothing starts over.
        screen.World.Device.UtcNow = screen.World.Device.UtcNow.Date.AddHours(16).AddMinutes(59);
        screen.Click(WindowKind.PopQuest, "Frame/Body/TabMenu/Tab_1");
        Assert.True(RewardScreen.Shown(Cell(Login).Node, "Obj_ClearedCover"));
        ClaimLogin();
        Assert.Equal(cubes + 5, Cubes);

        screen.World.Device.UtcNow = screen.World.Device.UtcNow.AddMinutes(1);
        screen.Click(WindowKind.PopQuest, "Frame/Body/TabMenu/Tab_1");
        Assert.False(RewardScreen.Shown(Cell(Login).Node, "Obj_ClearedCover"));
        Assert.True(RewardScreen.Shown(Cell(Login).Node, "Effect_ClearReady"));
        ClaimLogin();
        Assert.Equal(cubes + 10, Cubes);
        Assert.Equal("+5 Cubes", RewardScreen.GoodsLine());
    }

    /// <summary>A reward claimed while the last one is still announced replaces it; the opening sound played only when the page came up.</summary>
    [Fact]
    public void A_second_reward_claimed_during_the_first_announcement_shows_its_own_line_without_a_second_opening_sound()
    {
        Every(Login, Scouts);
        screen.Manager.DailyQuests.SortUserDailyQuest.Clear();
        Record(Login, 1);
        Record(Scouts, 20);
        Open(QuestPopup.DailyTab);
        ClaimLogin();
        Assert.Equal("+5 Cubes", RewardScreen.GoodsLine());

        int points = (int)screen.Goods.Point;
        screen.Click(Cell(Scouts).Node.Find("Btn_Clear")!);
        Assert.Equal("+" + ((int)screen.Goods.Point - points) + " Points", RewardScreen.GoodsLine());
        Assert.DoesNotContain(SoundNames.GetResources, screen.Sounds());
    }

    private void ClaimLogin() => screen.Click(Cell(Login).Node.Find("Btn_Clear")!);

    [Fact]
    public void A_quest_short_of_its_goal_pays_nothing_and_stays_quiet()
    {
        Every(Scouts);
        Record(Scouts, 19);
        int points = (int)screen.Goods.Point;
        Open(QuestPopup.DailyTab);
        screen.Click(Cell(Scouts).Node.Find("Btn_Clear")!);
        Assert.Equal(points, (int)screen.Goods.Point);
        Assert.DoesNotContain(SoundNames.ButtonFail, screen.Sounds());
        Assert.Null(RewardScreen.GoodsLine());
    }

    private MissionForm Mission(string name) => UiDriver.Find(WindowKind.PopQuest, "Frame/Body/Panel_02/" + name).SceneObject.GetPart<MissionForm>()!;

    /// <summary>Guards the capture of a destroyed battle ship: paid once at the level shown, then the mission moves to the next level.</summary>
    [Fact]
    public void A_destroyed_battle_ship_is_collected_once_for_the_reward_shown()
    {
        Open(QuestPopup.MissionTab);
        var cell = Mission("Mission_BattleShip");
        Assert.Equal("Capture the battle ship (Lv 4)", UiDriver.Text(cell.Node.Find("Label_Subject")!));
        Assert.Equal("Capture the command ship (Lv 2)", UiDriver.Text(Mission("Mission_CommandShip").Node.Find("Label_Subject")!));
        // The demo's battle ship is a cube ship: 3 cubes at level 1, 20% more per level.
        Assert.Equal("x4", UiDriver.Text(cell.Node.Find("Label_CostValue")!));
        Assert.True(RewardScreen.Shown(cell.Node, "Effect_ClearReady"));
        Assert.Equal(ControlState.Ready, cell.Look_Clear.State);
        int cubes = Cubes;

        screen.Click(cell.Node.Find("Btn_Clear")!);
        Assert.Equal(cubes + 4, Cubes);
        Assert.Equal("+4 Cubes", RewardScreen.GoodsLine());
        Assert.False(RewardScreen.Shown(cell.Node, "Effect_ClearReady"));
        Assert.Equal(ControlState.NotYet, cell.Look_Clear.State);
        Assert.Equal("Capture the battle ship (Lv 5)", UiDriver.Text(cell.Node.Find("Label_Subject")!));
        screen.SettleGoods();

        screen.Click(cell.Node.Find("Btn_Clear")!);
        Assert.Equal(cubes + 4, Cubes);
        Assert.DoesNotContain(SoundNames.ButtonFail, screen.Sounds());
        Assert.Null(RewardScreen.GoodsLine());
    }

    [Fact]
    public void Every_third_command_ship_capture_also_brings_a_satellite()
    {
        screen.Manager.SWorkInfo!.CS_Lv = 3;
        var ship = screen.Manager.CS_Info!;
        ship.Lv = 3;
        ship.IsDestroy = true;
        Open(QuestPopup.MissionTab);
        var cell = Mission("Mission_CommandShip");
        int cubes = Cubes;
        screen.Click(cell.Node.Find("Btn_Clear")!);
        Assert.NotNull(screen.Manager._CatchObject!.Satellite);
        Assert.NotEmpty(screen.Manager._DrawSatellites!);
        // 10 cubes and 10% more for each of the two levels above the first.
        Assert.Equal(cubes + 12, Cubes);
        Assert.Equal("+12 Cubes", RewardScreen.GoodsLine());
        Assert.Equal("Capture the command ship (Lv 4)", UiDriver.Text(cell.Node.Find("Label_Subject")!));
    }

    [Theory]
    [InlineData(100, 0.15f, 1, 100)]
    [InlineData(100, 0.15f, 4, 145)]
    [InlineData(100, 0.333f, 3, 166)]
    [InlineData(3, 0.2f, 4, 4)]
    public void The_capture_reward_grows_by_its_interval_for_each_level_above_the_first(int value, float interval, int level, int reward) =>
        Assert.Equal(reward, MissionForm.Reward(new Data_SpaceObject { GoodsValue = value, GoodsInterval = interval }, level));

    [Fact]
    public void The_mission_tab_leaves_the_list_as_it_was_and_the_daily_tab_builds_it_anew()
    {
        Open(QuestPopup.DailyTab);
        var before = List.GetFormList.Count;
        screen.Click(WindowKind.PopQuest, "Frame/Body/TabMenu/Tab_2");
        Assert.Equal(QuestPopup.MissionTab, Page.LastTab);
        Assert.False(UiDriver.Find(WindowKind.PopQuest, "Frame/Body/Panel_01").SceneObject.ActiveSelf);
        Assert.Equal(before, List.GetFormList.Count);

        Every(Scouts);
        Open(QuestPopup.DailyTab);
        Assert.Contains(List.GetFormList, c => ((DailyQuestForm)c).QuestInfo!.IDX == Scouts);
    }

    [Fact]
    public void The_campaign_tab_lists_the_quests_in_progress_and_nothing_when_there_are_none()
    {
        Open(QuestPopup.CampaignTab);
        Assert.Equal(QuestPopup.CampaignTab, Page.LastTab);
        Assert.IsType<CampaignQuestForm>(List.OriginForm);
        Assert.Empty(List.GetFormList);
        Assert.Null(Page.Node.Find("Frame/Body/Panel_01/Label_Empty"));
    }

    [Theory]
    [InlineData(PopupShell.ClosePath)]
    [InlineData(PopupShell.DimPath)]
    public void Closing_by_either_button_drops_the_main_interfaces_quest_notice(string button)
    {
        bool? notice = null;
        MenuNavigator.Get<MainInterfaceFront>(WindowKind.Interface_Back)!.BindUpdateValue(FrontValueKey.Event_Quest, (bool on) => notice = on);
        Open(QuestPopup.DailyTab);
        screen.Click(WindowKind.PopQuest, button);
        Assert.False(UiDriver.IsShown(WindowKind.PopQuest));
        Assert.False(notice);
        Assert.Contains(SoundNames.ButtonBasic, screen.Sounds());
    }
}
