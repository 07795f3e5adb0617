/*
 * Drives one satellite touch view through a ScreenWorld and checks its blink timing and its answer
 * to a click. The constructor installs the package, instantiates the view, registers it and
 * activates it, so a test begins with a shown view at the start of its open period. Time moves
 * only through world.Step, counted as 60 steps to a second, and the blink tests read IsEyesClosed
 * between steps.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.TouchView;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>A satellite girl's body view: the blink while shown, open eyes after being hidden mid-blink, and the body touch.</summary>
[Collection(UiCollection.Name)]
public sealed class SatelliteBodyViewTests : IDisposable
{
    private readonly ScreenWorld world = new(builders: [], language: "en");
    private readonly ShipGirlTouchView view;

    public SatelliteBodyViewTests()
    {
        var package = SatelliteTouchViews.Install(world.Root);
        view = Assert.IsType<ShipGirlTouchView>(package.Instantiate("Sat_103_G4", null));
        // Equal bounds leave no spread in the open time, so the closings can be checked against
        // fixed moments.
        view.Blink_MinPeriod = view.Blink_MaxPeriod = 3f;
        MenuNavigator.Register(view);
        view.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    private void Seconds(float seconds)
    {
        // Rounding keeps the step count whole when the float product lands just under it: 3.05 s
        // gives 183 steps, not 182.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) world.Step();
    }

    /// <summary>With equal shortest and longest periods the eyes close every 3.2 seconds (3 open, 0.2 closed).</summary>
    [Fact]
    public void The_eyes_blink_at_the_fixed_period()
    {
        var closings = new List<float>();
        bool was = false;
        for (int i = 0; i < 10 * 60; i++)
        {
            world.Step();
            // Only the change from open to closed counts; a blink of 0.2 s spans about 12 steps
            // and would otherwise be added on each of them.
            if (view.IsEyesClosed && !was) closings.Add(i / 60f);
            was = view.IsEyesClosed;
        }
        // Ten seconds hold closings near 3.0, 6.2 and 9.4 s; a fourth would come near 12.6 s.
        Assert.Equal(3, closings.Count);
        Assert.InRange(closings[0], 2.95f, 3.05f);
        Assert.InRange(closings[1] - closings[0], 3.15f, 3.25f);
    }

    [Fact]
    public void Hidden_mid_blink_the_view_comes_back_with_open_eyes_and_a_full_open_period()
    {
        // This lands inside the first closed span, 3.0 to 3.2 s.
        Seconds(3.05f);
        Assert.True(view.IsEyesClosed);
        view.SetActive(false);
        view.SetActive(true);
        Assert.False(view.IsEyesClosed);
        // Just short of the 3 s open period, counted from the second activation.
        Seconds(2.9f);
        Assert.False(view.IsEyesClosed);
    }

    [Fact]
    public void A_touch_on_the_body_plays_its_reaction()
    {
        world.Driver.Click(WindowKind.SatelliteBody, "Figure/Btn_TouchBody");
        var animator = UiDriver.Find(WindowKind.SatelliteBody, "Figure").SceneObject.GetPart<Engine.Animation.Animator>()!;
        Assert.Equal(ShipGirlTouchView.TouchState, animator.CurrentState);
        Assert.True(animator.IsPlaying);
    }
}
