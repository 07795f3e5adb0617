using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using DataKit;
using Xunit;
using CrystalNebula.Popups.Reset;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Popups.Reset;

/// <summary>The reset road through the player's hands: the quasar gate, the advent window and its wait, the reset ready window, the ship's arrival.</summary>
[Collection(UiCollection.Name)]
public sealed class CommandShipRoadTests : IDisposable
{
    private const string Ready = "Frame/Body/Panel_Normal";
    private const string Waiting = "Frame/Body/Panel_NoTime";
    private const string Timer = "Frame/Body/Panel_NoTime/Row_Timer/Label_Timer_02";

    private readonly ResetScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The whole road without a reset point: the gate opens the waiting panel, which counts down and turns into the
    /// ready panel when the wait runs out; the call opens the reset ready window instead of calling; sending the ship
    /// and its arrival reset the game behind the warp effect, which closes by itself.
    /// </summary>
    [Fact]
    public void Without_a_reset_point_the_ship_is_sent_from_the_ready_window_and_its_arrival_resets_the_game()
    {
        screen.Work.ResetPoint = 0;
        screen.AdventWaitLeft(3.5f);
        screen.OpenQuasarGate();
        Assert.True(ResetScreen.Shown(WindowKind.PopQuasar, Waiting));
        Assert.False(ResetScreen.Shown(WindowKind.PopQuasar, Ready));
        Assert.Equal("0 h 00 min 03 s", UiDriver.Text(WindowKind.PopQuasar, Timer));
        Assert.Equal("0", UiDriver.Text(WindowKind.PopQuasar, "Frame/Body/Row_ResetPoint/Label_ResetPoint"));

        screen.Main.Play(4f);
        Assert.True(ResetScreen.Shown(WindowKind.PopQuasar, Ready));
        Assert.True(screen.Manager.IsCSAdventReady);

        screen.Driver.Click(WindowKind.PopQuasar, Ready + "/Buttons/Btn_OK_01");
        Assert.False(UiDriver.IsShown(WindowKind.PopQuasar));
        Assert.True(UiDriver.IsShown(WindowKind.PopEmptyReset));
        Assert.Empty(screen.Ship.Calls);

        screen.Driver.Step(UiDriver.SettleFrames);
        screen.Driver.Click(WindowKind.PopEmptyReset, "Frame/Buttons/Btn_OK");
        Assert.Equal(["take off"], screen.Ship.Calls);
        Assert.False(UiDriver.IsShown(WindowKind.PopEmptyReset));

        screen.Ship.Arrive();
        Assert.True(UiDriver.IsShown(WindowKind.PopResetEffect));
        Assert.False(UiDriver.IsShown(WindowKind.TouchLock));
        Assert.Equal(1, GameDataManager.GalaxyData.OpenGalaxy);
        screen.Main.Play(ResetEffectPageBuilder.EffectSeconds + 0.5f);
        Assert.False(UiDriver.IsShown(WindowKind.PopResetEffect));
    }

    /// <summary>
    /// With a reset point the call goes to the field as the ordinary advent; the arrival spends the point, shows the
    /// reset-save effect and leaves the galaxies as they were; the reset ready window then follows the recharge.
    /// </summary>
    [Fact]
    public void With_a_reset_point_the_call_brings_the_ship_whose_arrival_spends_the_point_and_keeps_the_galaxies()
    {
        screen.Work.ResetPoint = 1;
        screen.AdventWaitLeft(0f);
        // The advent wait's end fills the recharge; this player's recharge starts from nothing.
        screen.Manager.SWorkInfo!.RP_ETSec = 0f;
        int galaxies = screen.Manager.OpenGalaxy;
        screen.OpenQuasarGate();
        Assert.True(ResetScreen.Shown(WindowKind.PopQuasar, Ready));
        Assert.Equal("1", UiDriver.Text(WindowKind.PopQuasar, "Frame/Body/Row_ResetPoint/Label_ResetPoint"));
        Assert.NotEqual("", UiDriver.Text(WindowKind.PopQuasar, "Frame/Body/Label_Name_Lv"));

        screen.Driver.Click(WindowKind.PopQuasar, Ready + "/Buttons/Btn_OK_01");
        Assert.Equal(["advent", "take off"], screen.Ship.Calls);
        Assert.False(UiDriver.IsShown(WindowKind.PopEmptyReset));

        screen.Ship.Arrive();
        Assert.True(UiDriver.IsShown(WindowKind.PopResetSaveEffect));
        Assert.Equal(0, (int)screen.Work.ResetPoint);
        Assert.Equal(galaxies, screen.Manager.OpenGalaxy);
        screen.Main.Play(ResetEffectPageBuilder.SaveEffectSeconds + 0.5f);
        Assert.False(UiDriver.IsShown(WindowKind.PopResetSaveEffect));

        screen.Driver.Open(WindowKind.PopEmptyReset);
        screen.Main.Play(1f);
        string left = UiDriver.Text(WindowKind.PopEmptyReset, "Frame/Body/Row_Time/Label_ResetTime");
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(left, @"^0 h 00 min 0[45] s$"), left);
        screen.Main.Play(ResetScreen.ChargeSeconds);
        Assert.Equal(1, (int)screen.Work.ResetPoint);
        Assert.Equal("< 1 s", UiDriver.Text(WindowKind.PopEmptyReset, "Frame/Body/Row_Time/Label_ResetTime"));
    }

    /// <summary>
    /// Guards the paid call's price check: short of the cube price the window stays, the no-goods toast names
    /// cubes and nothing is called; with the cubes the ship comes whatever the wait, and the price is taken.
    /// </summary>
    [Fact]
    public void The_call_now_is_refused_without_the_cubes_and_otherwise_pays_them_whatever_the_wait()
    {
        screen.AdventWaitLeft(ResetScreen.AdventSeconds - 1f);
        screen.Config.CSAdventNowCube = 30;
        screen.Goods.Cube = 29;
        screen.OpenQuasarGate();
        Assert.Equal("× 30", UiDriver.Text(WindowKind.PopQuasar, "Frame/Body/Panel_NoTime/Buttons/Btn_OK_02/Price/Label_CubeCount"));

        screen.Driver.Click(WindowKind.PopQuasar, Waiting + "/Buttons/Btn_OK_02");
        Assert.True(UiDriver.IsShown(WindowKind.PopQuasar));
        Assert.Equal("Not enough Cubes.", UiDriver.Text(WindowKind.PopNoGoodsResult, "Ani_Message/Label_Message"));
        Assert.Empty(screen.Ship.Calls);
        Assert.Equal(29, (int)screen.Goods.Cube);

        screen.Goods.Cube = 100;
        screen.Driver.Click(WindowKind.PopQuasar, Waiting + "/Buttons/Btn_OK_02");
        Assert.False(UiDriver.IsShown(WindowKind.PopQuasar));
        Assert.Equal(["advent now", "take off"], screen.Ship.Calls);
        Assert.Equal(70, (int)screen.Goods.Cube);
    }

    /// <summary>A boss already on the field: both calls and the reset ready window's send close their window and call nothing.</summary>
    [Theory]
    [InlineData(Ready + "/Buttons/Btn_OK_01", 1)]
    [InlineData(Waiting + "/Buttons/Btn_OK_02", 0)]
    public void With_a_boss_on_the_field_no_call_brings_the_ship(string button, int resetPoints)
    {
        screen.Work.ResetPoint = (short)resetPoints;
        screen.AdventWaitLeft(button.StartsWith(Ready, StringComparison.Ordinal) ? 0f : 2f);
        screen.Ship.OnField = true;
        screen.OpenQuasarGate();
        screen.Driver.Click(WindowKind.PopQuasar, button);
        Assert.False(UiDriver.IsShown(WindowKind.PopQuasar));

        screen.Driver.Open(WindowKind.PopEmptyReset);
        screen.Driver.Click(WindowKind.PopEmptyReset, "Frame/Buttons/Btn_OK");
        Assert.False(UiDriver.IsShown(WindowKind.PopEmptyReset));
        Assert.Empty(screen.Ship.Calls);
    }

    /// <summary>
    /// The wait's edges: equal elapsed and total time count as ready; a step at or past the total shows the text of
    /// under a second; a hidden window no longer follows the wait, and hiding takes only its own handler away.
    /// </summary>
    [Fact]
    public void The_advent_window_follows_the_wait_only_while_shown()
    {
        screen.Work.CS_ETSec = ResetScreen.AdventSeconds;
        screen.OpenQuasarGate();
        Assert.True(ResetScreen.Shown(WindowKind.PopQuasar, Ready));
        var handler = screen.Manager.CSWait_Event!;
        handler(WaitTimePhase.Progress, 10f, 12f);
        Assert.Equal("< 1 s", UiDriver.Text(WindowKind.PopQuasar, Timer));
        handler(WaitTimePhase.First, 10f, 2f);
        Assert.True(ResetScreen.Shown(WindowKind.PopQuasar, Waiting));

        screen.Driver.Click(WindowKind.PopQuasar, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopQuasar));
        Assert.Null(screen.Manager.CSWait_Event);
        screen.AdventWaitLeft(4f);
        screen.Main.Play(2f);
        Assert.Equal("< 1 s", UiDriver.Text(WindowKind.PopQuasar, Timer));

        WaitTimeEvent other = (_, _, _) => { };
        screen.OpenQuasarGate();
        screen.Manager.CSWait_Event = other;
        screen.Driver.Click(WindowKind.PopQuasar, Waiting + "/Buttons/Btn_Cancel_02");
        Assert.Same(other, screen.Manager.CSWait_Event);
    }
}
