using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Xunit;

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
        Assert.Equal("0:00:03", UiDriver.Text(WindowKind.PopQuasar, Timer));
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
}
