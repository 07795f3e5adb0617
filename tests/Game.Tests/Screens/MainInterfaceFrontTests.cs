using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The front layer of the main screen: alerts, gauges, the galaxy column, the gift, notices and what it leaves behind.</summary>
[Collection(UiCollection.Name)]
public sealed class MainInterfaceFrontTests : IDisposable
{
    private readonly MainScreen screen = new();

    public void Dispose() => screen.Dispose();

    private static bool Shown(string path) => UiDriver.Find(WindowKind.Interface_Back, path).SceneObject.ActiveInHierarchy;

    private static string Banner() => string.Join(" ", UiDriver.Texts(UiDriver.Find(WindowKind.Interface_Back, "Obj_Alert")));

    /// <summary>
    /// Guards the alert queue: with the camera on, each alert takes the banner in its turn with its own line and
    /// number; with it off they wait in arrival order, and the camera's return shows only the newest and empties the
    /// queue, which a second return leaves empty.
    /// </summary>
    [Fact]
    public void Alerts_show_in_their_turn_and_the_queue_keeps_only_the_newest_for_the_camera()
    {
        screen.Battle.AlertEvent!(MainInterfaceFront.AlertBattleShip, 7);
        Assert.True(Shown("Obj_Alert"));
        Assert.Equal("Battle ship Lv.7 is approaching!", Banner());
        screen.Battle.AlertEvent!(MainInterfaceFront.AlertMeteor, 12);
        Assert.Equal("Meteor swarm incoming! (12)", Banner());
        Assert.False(Shown("Obj_Alert/Img_Alert_BattleShip"));
        Assert.True(Shown("Obj_Alert/Img_Alert_Meteor"));
        screen.Play(MainInterfaceFrontBuilder.AlertSeconds + 0.2f);
        Assert.False(Shown("Obj_Alert"));

        screen.Main.IsCameraActive = false;
        screen.Battle.AlertEvent!(MainInterfaceFront.AlertBattleShip, 1);
        screen.Battle.AlertEvent!(MainInterfaceFront.AlertMotherShip, 2);
        screen.Battle.AlertEvent!(MainInterfaceFront.AlertMeteor, 3);
        Assert.False(Shown("Obj_Alert"));
        Assert.Equal([(byte)20, (byte)40, (byte)1], screen.Front.Pending.Select(a => a.Kind));
        Assert.Equal([1, 2, 3], screen.Front.Pending.Select(a => a.Value));

        screen.Main.IsCameraActive = true;
        Assert.True(Shown("Obj_Alert"));
        Assert.Equal("Meteor swarm incoming! (3)", Banner());
        Assert.Empty(screen.Front.Pending);
        screen.Play(MainInterfaceFrontBuilder.AlertSeconds + 0.2f);
        screen.Main.IsCameraActive = false;
        screen.Main.IsCameraActive = true;
        Assert.False(Shown("Obj_Alert"));
    }

    /// <summary>An alert of another kind hides every line and icon and still restarts the banner.</summary>
    [Fact]
    public void An_alert_of_an_unknown_kind_shows_an_empty_banner()
    {
        screen.Battle.AlertEvent!(99, 5);
        Assert.True(Shown("Obj_Alert"));
        Assert.Equal("", Banner());
    }

    /// <summary>
    /// Guards the choice of the ship gauge: none with two galaxies open, the charge gauge with three (its call
    /// mark from 1000 points), the battle ship's when it is on the field, and the command ship's over it.
    /// </summary>
    [Fact]
    public void The_ship_gauge_follows_the_galaxies_and_the_bosses_on_the_field()
    {
        Assert.Equal(ShipGaugeKind.ChargeGauge, screen.Front.CurrentGaugeKind);
        Assert.True(Shown("Gauges/Obj_BattleShip_Gauge"));
        Assert.False(Shown("Gauges/Obj_BattleShip_Gauge/Label_BattleShip_Time"));

        var space = GameDataManager.SpaceObjectData.SWorkInfo!.UserSpaceInfo!;
        space.NowBSPoint = (short)999;
        screen.Front.UpdateShipGauge();
        Assert.False(Shown("Gauges/Obj_BattleShip_Gauge/Obj_BSResult"));
        Assert.Equal("999", UiDriver.Text(WindowKind.Interface_Back, "Gauges/Obj_BattleShip_Gauge/Label_BattleShip_NowCount"));
        space.NowBSPoint = (short)1000;
        screen.Front.UpdateShipGauge();
        screen.Play(0.7f);
        Assert.True(Shown("Gauges/Obj_BattleShip_Gauge/Obj_BSResult"));
        Assert.Equal(1f, Fill("Gauges/Obj_BattleShip_Gauge/Img_BattleShip_Gauge_Progress/Fill"));

        var ship = Unit("BattleShip", 30);
        screen.Battle.BattleShipObject = ship;
        screen.Battle.Set_Update();
        Assert.Equal(ShipGaugeKind.BattleShipGauge, screen.Front.CurrentGaugeKind);
        Assert.True(Shown("Gauges/Obj_BattleShip_Gauge/Label_BattleShip_Time"));
        Assert.False(Shown("Gauges/Obj_BattleShip_Gauge/Obj_BSResult"));
        screen.Front.Set_BattleShip_SuddenTime(125f);
        Assert.Equal("02:05", UiDriver.Text(WindowKind.Interface_Back, "Gauges/Obj_BattleShip_Gauge/Label_BattleShip_Time"));

        screen.Battle.CommandShipObject = Unit("CommandShip", 10);
        screen.Battle.Set_Update();
        Assert.Equal(ShipGaugeKind.CommandShipGauge, screen.Front.CurrentGaugeKind);
        Assert.False(Shown("Gauges/Obj_BattleShip_Gauge"));
        Assert.True(Shown("Gauges/Obj_Reset_Gauge"));

        screen.Battle.CommandShipObject = null;
        screen.Battle.BattleShipObject = null;
        GameDataManager.Instance!.Galaxies.Set_OpenGalaxy(2);
        screen.Front.UpdateBattleShipOpen();
        Assert.Equal(ShipGaugeKind.None, screen.Front.CurrentGaugeKind);
        Assert.False(Shown("Gauges/Obj_BattleShip_Gauge"));
    }

    /// <summary>
    /// Guards the zero denominators: a ship whose maximum hit points are 0 and a kit whose maximum ammunition and
    /// reload time are 0 give empty fills, never not-a-number, and the ratio texts stay numbers.
    /// </summary>
    [Fact]
    public void Zero_maxima_give_empty_fills_not_nan()
    {
        screen.Battle.BattleShipObject = Unit("BattleShip", 30);
        screen.Battle.Set_Update();
        var battle = GameDataManager.SpaceObjectData.SWorkInfo!;
        battle.MaxAmmo = 0;
        battle.ReloadSec = 0f;
        battle.Reload_ETSec = 0f;
        screen.Front.UpdateSpaceWork(F_UpdateInfo.Ammo);
        screen.Front.UpdateShipGauge();
        screen.Play(0.7f);
        foreach (var path in new[]
        {
            "Gauges/Obj_BattleShip_Gauge/Img_BattleShip_Gauge_Progress/Fill", "Kit/Img_KitProgress/Fill", "Kit/Img_TimeProgress/Fill",
        })
            Assert.Equal(0f, Fill(path));
        Assert.Equal("0%", UiDriver.Text(WindowKind.Interface_Back, "Gauges/Obj_BattleShip_Gauge/Label_BattleShip_EndCount"));
    }

    /// <summary>The share of a whole and the gauge colour: a low ship blends from the low colour to white; no whole is no share.</summary>
    [Theory]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(8f, 4f, 1f)]
    [InlineData(-1f, 4f, 0f)]
    [InlineData(float.NaN, 4f, 0f)]
    public void A_share_is_between_zero_and_one(float part, float whole, float expected) =>
        Assert.Equal(expected, MainInterfaceFront.Ratio(part, whole));

    [Fact]
    public void A_ship_at_a_quarter_is_halfway_from_the_low_colour_to_white()
    {
        var low = new Color(255, 0, 0);
        Assert.Equal(low.Lerp(Color.White, 0.5f), MainInterfaceFront.GaugeColor(0.25f, 0.5f, low));
        Assert.Equal(Color.White, MainInterfaceFront.GaugeColor(0.5f, 0.5f, low));
        Assert.Equal(Color.White, MainInterfaceFront.GaugeColor(0.1f, 0f, low));
    }

    /// <summary>
    /// Guards the galaxy column: opened it grows to a button per open galaxy, closed it folds into its toggle and
    /// hides the buttons, and hiding the page leaves it closed at its base height.
    /// </summary>
    [Fact]
    public void The_galaxy_column_grows_with_the_open_galaxies_and_folds_again()
    {
        var panel = (RectNode)UiDriver.Find(WindowKind.Interface_Back, "Panel_Btns");
        Assert.Equal(110f, panel.SizeDelta.Y);
        screen.Driver.Click(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy");
        screen.Play(0.4f);
        Assert.Equal(110f + 3 * 64f - 10f, panel.SizeDelta.Y);
        Assert.True(Shown("Panel_Btns/Grid_Btns/Btn_Galaxy03"));
        Assert.False(UiDriver.Find(WindowKind.Interface_Back, "Panel_Btns/Grid_Btns/Btn_Galaxy04").SceneObject.ActiveSelf);

        screen.Driver.Click(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy");
        screen.Play(0.4f);
        Assert.Equal(100f, panel.SizeDelta.Y);
        Assert.False(Shown("Panel_Btns/Grid_Btns"));

        screen.Driver.Click(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy");
        screen.Front.SetActive(false);
        Assert.False(screen.Front.IsGalaxyButtonsOpen);
        Assert.Equal(110f, panel.SizeDelta.Y);
    }

    /// <summary>
    /// The front's buttons take a plain pointer-click entry, which does not wait for a drag to end: a click on the
    /// galaxy toggle while its helper counts a drag still opens the column.
    /// </summary>
    [Fact]
    public void A_front_button_answers_a_click_while_its_helper_counts_a_drag()
    {
        var toggle = UiDriver.Find(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy").SceneObject.GetPart<UIEventTriggerHelper>()!;
        toggle.IsDraging = true;
        screen.Driver.Click(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy");
        Assert.True(screen.Front.IsGalaxyButtonsOpen);
    }

    /// <summary>
    /// The galaxy shortcuts, the quest button and the ship gauge play no sound of their own: a shortcut only moves
    /// the map, the quest window plays its tab's sound, and a gauge without a full charge does nothing.
    /// </summary>
    [Theory]
    [InlineData("Panel_Btns/Grid_Btns/Btn_Galaxy01", "")]
    [InlineData("Btn_Quest", SoundNames.ButtonBasic)]
    [InlineData("Gauges/Obj_BattleShip_Gauge/Btn_BattleShip_Gauge", "")]
    public void The_shortcut_quest_and_gauge_buttons_play_no_sound_of_their_own(string button, string expected)
    {
        screen.Driver.Click(WindowKind.Interface_Back, "Panel_Btns/Btn_MoveGalaxy");
        screen.Play(0.4f);
        var sounds = new SoundMark();
        sounds.Set();
        screen.Driver.Click(WindowKind.Interface_Back, button);
        Assert.Equal(expected, string.Join(" ", sounds.Since()));
    }

    /// <summary>Guards the gift timer: ready at 0 seconds (both animations, the under-a-second text), counting otherwise.</summary>
    [Theory]
    [InlineData(0f, true, "< 1 s")]
    [InlineData(125f, false, "2 min 05 s")]
    public void The_gift_button_follows_its_timer(float seconds, bool ready, string text)
    {
        GameDataManager.AdData.Gift_TimerUpdateEvent!(seconds, 0.5f);
        Assert.Equal(ready, Shown("Btn_GiftBox/Ani_Gift"));
        Assert.Equal(ready, Shown("Btn_GiftBox/Ani_GiftReady"));
        Assert.Equal(text, UiDriver.Text(WindowKind.Interface_Back, "Btn_GiftBox/Label_GiftRemainingTime"));
        Assert.False(Shown("Btn_GiftBox/Img_GiftProgress"));
    }

    /// <summary>
    /// The notice button opens the notice window and marks the notices seen; the window's page button hands the
    /// player's notice address to the link opener (which opens only allowed addresses) and stays open.
    /// </summary>
    [Fact]
    public void The_notices_open_and_their_page_goes_to_the_link_opener()
    {
        GameDataManager.Instance!.IsNewNotice = true;
        screen.Front.SetReActive();
        Assert.True(Shown("Btn_Notification/Obj_New_Notification"));
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_Notification");
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(WindowKind.PopNotification));
        Assert.False(Shown("Btn_Notification/Obj_New_Notification"));
        Assert.False((bool)GameDataManager.TextData.IsNewNotice);

        screen.Driver.Click(WindowKind.PopNotification, "Frame/Buttons/Btn_Notification");
        var links = (Engine.App.RecordingLinkOpener)screen.World.Engine.World.App.Links;
        Assert.Equal(["https://notice.example.com/crystalnebula"], links.Refused);
        Assert.True(UiDriver.IsShown(WindowKind.PopNotification));
        screen.Driver.Click(WindowKind.PopNotification, "Frame/Buttons/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopNotification));
    }

    /// <summary>The post and quest marks follow the state manager's slots and the quest window's value.</summary>
    [Fact]
    public void The_post_and_quest_marks_follow_their_slots()
    {
        GameDataManager.PostData.PostReady!(true);
        GameDataManager.QuestData.QuestClearReady!();
        Assert.True(Shown("Btn_PostBox/Effect_PostBox"));
        Assert.True(Shown("Btn_Quest/Effect_Quest"));
        MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Quest, false);
        MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Debuf, true);
        Assert.False(Shown("Btn_Quest/Effect_Quest"));
        Assert.True(Shown("Kit/Obj_Debuf"));
    }

    /// <summary>
    /// Guards the destroy fault: the front going away while the state manager, the battle field and the driver
    /// live on leaves none of its handlers in their single slots, and their events reach nothing of it.
    /// </summary>
    [Fact]
    public void A_closed_front_leaves_no_handler_behind()
    {
        MenuNavigator.Close(WindowKind.Interface_Back);
        screen.Driver.Step();
        var space = GameDataManager.SpaceObjectData;
        Assert.Null(space.Charging_Event);
        Assert.Null(space.ChargingTime_Event);
        Assert.Null(space.OnSpaceWorkUpdate);
        Assert.Null(space.OnCatchedBoss);
        Assert.Null(GameDataManager.AdData.Gift_TimerUpdateEvent);
        Assert.Null(GameDataManager.AdData.UpdateShipGauge);
        Assert.Null(GameDataManager.Instance!.SaveEvent);
        Assert.Null(GameDataManager.Instance.LoadEvent);
        Assert.Null(GameDataManager.Instance.BuffLabelChanged);
        Assert.Null(GameDataManager.QuestData.QuestClearReady);
        Assert.Null(screen.Battle.AlertEvent);
        Assert.Null(screen.Main.OnCameraStateChanged);
        Assert.Null(GameDataManager.StoreData.Gift_HighmineralUpdateEvent);
        screen.Battle.Set_Update();
        screen.Main.IsCameraActive = false;
        screen.Driver.Step();
    }

    private float Fill(string path) => UiDriver.Find(WindowKind.Interface_Back, path).SceneObject.GetPart<Image>()!.FillAmount;

    private SpaceObjectUnit Unit(string name, int hp)
    {
        var unit = screen.World.Engine.World.CreateObject(name).AddPart(new SpaceObjectUnit());
        unit.Set_HP(hp);
        return unit;
    }
}
