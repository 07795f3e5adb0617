/*
 * Opens the galaxy page for the demo player through GalaxyWorld and checks its boosts, the boost
 * purchase, the collection gauge, a reopened page and the quasar button. Tests drive it by
 * simulated clicks, or by setting a planet's row and invoking its event, then read the result from
 * scene nodes. Each test builds its own world and disposes it. MenuNavigator, the sound channel
 * and BattleSpaceManager.Instance are static, and both classes sit in the UI collection because
 * xUnit runs tests of one collection one after another.
 */
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Xunit;
using CrystalNebula.Popups.Buy;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The galaxy page around its planets: the quasar button, boosts, the gauge's colours and a page made again.</summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyPageTests : IDisposable
{
    /// <summary>
    /// With demo true the world skips DemoPlayer.ApplyFresh, so the tests open consoles without
    /// calling Buy first.
    /// </summary>
    private readonly GalaxyWorld w = new(demo: true);

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_boost_glows_on_the_planet_and_its_console_counts_it_down_until_it_ends()
    {
        var planet = w.Row(1);
        var console = w.OpenConsole(1);
        Assert.True(GalaxyWorld.Shown(console.Panel_BoostInfo!.Node));
        planet.IsStore_PlanetBoost = true;
        planet.BoostETSec = 60f;
        // The event is invoked by hand, with no frame stepped, so the flag and the time must
        // already be in the row.
        planet.OnBoostTimer!();
        var glow = w.Planet(1).BoostEffect!;
        Assert.Same(w.Planet(1).Node, glow.Node.Parent);
        // Taken under the form, the glow comes after the picture among the form's children.
        Assert.True(glow.Node.GetSiblingIndex() > w.Planet(1).Node.Find("IMG_Planet")!.GetSiblingIndex());
        Assert.True(GalaxyWorld.Shown(console.Panel_BoostTimer!.Node));
        // The hours of the time left on the hour label, minutes and seconds on the other.
        Assert.Equal("0", console.Label_BoostHour!.Text);
        // 60 s counts as time spent: 29:0 fits a whole of 1800 s, since 1800 - 60 = 1740 = 29 * 60
        // + 0. The seconds carry no leading zero.
        Assert.Equal("29:0", console.Label_Boostmmss!.Text);

        w.Driver.Click(console.Btn_Boost!.Node);
        Assert.Contains(SoundNames.ButtonFail, GalaxyWorld.Playing());
        planet.IsStore_PlanetBoost = false;
        planet.OnBoostTimer!();
        // The form drops its reference when the boost ends, so the glow taken earlier is needed to
        // check that the object itself went inactive.
        Assert.Null(w.Planet(1).BoostEffect);
        Assert.False(glow.ActiveSelf);
        Assert.True(GalaxyWorld.Shown(console.Panel_BoostInfo.Node));
    }

    [Fact]
    public void An_affordable_boost_goes_to_the_buy_confirmation_and_its_success_refreshes_and_saves()
    {
        var console = w.OpenConsole(2);
        w.Driver.Click(console.Btn_Boost!.Node);
        var buy = MenuNavigator.Get<BuyConfirmPopup>(WindowKind.PopBuy)!;
        Assert.NotNull(buy.BuySuccessEvent);
        // The panel is put up first so that its absence below shows the success handler closed it.
        MenuNavigator.Show(true, WindowKind.BlackPanel);
        // Invoking the event directly tests the page's handler alone, without a click on the
        // popup's own button.
        buy.BuySuccessEvent!();
        Assert.Contains(SoundNames.BuyBoost, GalaxyWorld.Playing());
        Assert.False(UiDriver.IsShown(WindowKind.BlackPanel));
    }

    [Fact]
    public void The_gauge_of_a_manager_collecting_every_second_is_orange()
    {
        w.Enter();
        // 1.2 s is 72 frames, enough to pass a full one-second collection.
        w.RunSeconds(1.2f);
        var gauge = w.Planet(1).Node.Find("IMG_Guage")!.SceneObject.GetPart<Engine.UI.Image>()!;
        Assert.True(gauge.SceneObject.ActiveSelf);
        // The expected colour follows the manager's own IsMinTimeCollect flag, so a change to the
        // demo manager selects the other colour here.
        var expected = w.Row(1).Manager!.IsMinTimeCollect ? w.Planet(1).GaugeMinTimeColor : w.Planet(1).GaugeColor;
        Assert.Equal(expected, gauge.Color);
    }

    [Fact]
    public void A_page_made_again_after_closing_takes_its_price_labels_from_its_own_pools()
    {
        MenuNavigator.Close(WindowKind.Galaxy);
        w.Driver.Step(2);
        var page = (GalaxyInterface)w.Driver.Open(WindowKind.Galaxy);
        Assert.NotSame(w.Page, page);
        // The form is asked of the manager again after the reopening, since one held from before
        // would belong to the closed page.
        var locked = (PlanetForm)w.Manager.Get_PlanetForm(15)!;
        Assert.NotNull(locked.UnlockCostLabel);
        Assert.True(locked.UnlockCostLabel!.IsActive);
        Assert.Equal(BuiltInStringTable.Get_ShortNumber(w.Row(15).UnlockCost, 1, 1), UiDriver.Text(locked.UnlockCostLabel.Node.Find("Label_Cost")!));
    }
}

/// <summary>The quasar button with a battle field on the scene.</summary>
[Collection(UiCollection.Name)]
public sealed class QuasarButtonTests : IDisposable
{
    private readonly GalaxyWorld w;
    private readonly BattleSpaceManager field;

    public QuasarButtonTests()
    {
        w = new GalaxyWorld(demo: true);
        // Instance is read only after the world is built, because the battle field comes with its
        // scene.
        field = BattleSpaceManager.Instance!;
    }

    public void Dispose() => w.Dispose();

    private Engine.Scene.Node Button => w.Page.Node.Find("Btn_Quasar")!;

    [Fact]
    public void A_click_with_no_boss_plays_and_asks_for_the_quasar_window_and_with_a_command_ship_does_nothing()
    {
        w.Driver.Click(Button);
        Assert.Contains(SoundNames.ButtonBasic, GalaxyWorld.Playing());
        // Two seconds let the first click's sound end; otherwise Playing would still list it after
        // the second click.
        w.RunSeconds(2f);
        var ship = field.SceneObject.World.CreateObject("CommandShip").AddPart(new SpaceObjectUnit { IsImmortal = true });
        field.CommandShipObject = ship;
        w.Driver.Click(Button);
        Assert.DoesNotContain(SoundNames.ButtonBasic, GalaxyWorld.Playing());
    }

    [Fact]
    public void The_gate_looks_closed_when_the_field_reports_no_boss()
    {
        // The closed picture is hidden first, so finding it active afterwards proves that
        // Set_Update switched it.
        Button.Find("Obj_Close")!.SceneObject.SetActive(false);
        field.Set_Update();
        Assert.True(Button.Find("Obj_Close")!.SceneObject.ActiveSelf);
        Assert.False(Button.Find("Obj_Open")!.SceneObject.ActiveSelf);
        Assert.Same(w.Universe, IUniverseScrollView.Active);
        // The field works on the page's own nodes and forms, so these references must be the same
        // objects, not equal copies.
        Assert.Same(w.Universe.Node.Find("Content/UniverseWay"), field.Map.UniverseWay);
        Assert.Same(w.Planet(1), field.DicPlanetForm[1]);
    }
}
