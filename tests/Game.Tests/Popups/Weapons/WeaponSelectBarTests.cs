/*
 * Builds a weapon bar on the front layer of a battle-field world and checks it through taps,
 * simulated time and the static skill state. Tests set the choiceable and selected weapons in
 * Skills before opening the fan, then read the result from the buttons, from Skills and from the
 * field's waiting state. Taps go through the UI driver, and time moves only when a test steps or
 * runs the world, so each wait is an exact part of its scenario.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Battle;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Weapons;

/// <summary>The weapon bar and its buttons, driven by taps: the fan, what may be chosen, the switch and its cool-down.</summary>
[Collection(Tests.UI.UiCollection.Name)]
public sealed class WeaponSelectBarTests : IDisposable
{
    private readonly BattleFieldWorld world = new();
    private readonly WeaponSelectBar bar;

    /// <summary>
    /// The bar part is attached to the rect before BuildLayout fills that same rect, and the bar is
    /// then activated and given one step, so every test starts from a built bar with its fan
    /// closed.
    /// </summary>
    public WeaponSelectBarTests()
    {
        var kit = world.Screen.Root.Kit;
        var rect = kit.Rect(world.Screen.Root.Layer(PageLayer.Front), "SpaceKit", AnchorPreset.BottomRight, new Vector2(100f, 140f), new Vector2(128f, 128f));
        bar = rect.SceneObject.AddPart(new WeaponSelectBar());
        WeaponSelectBar.BuildLayout(kit, rect);
        bar.SetActive(true);
        world.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read from the static manager on each access, so writes made through it reach the same state
    /// the bar and field use. It needs the world to have been built first.
    /// </summary>
    private Data_SkillCalc Skills => GameDataManager.SkillCalc!;

    /// <summary>
    /// Single throws when no button or more than one carries the weapon, so a lookup also proves
    /// that weapons are not repeated on the bar.
    /// </summary>
    private WeaponButton Button(F_WeaponType weapon) => bar.WeaponIconItemList.Single(b => b.Weapon == weapon);

    private static bool Marked(WeaponButton button) => button.Node.Find(WeaponButton.PathSelect)!.SceneObject.ActiveSelf;

    /// <summary>
    /// The half second after the tap lets the buttons finish moving; the position checks that
    /// follow compare exact end points and would fail halfway.
    /// </summary>
    private void Toggle()
    {
        world.Screen.Driver.Click(bar.Node.Find(WeaponSelectBar.PathToggle)!);
        world.RunFor(0.5f);
    }

    [Fact]
    public void The_toggle_opens_the_fan_on_a_half_circle_and_closes_it_again()
    {
        Assert.Equal(5, bar.Current_WeaponCount());
        Assert.All(bar.WeaponIconItemList, b => Assert.False(b.IsActive));
        Toggle();
        Assert.True(bar.IsOpen);
        for (int i = 0; i < 5; i++)
        {
            var button = bar.WeaponIconItemList[i];
            Assert.True(button.IsActive);
            var at = button.Node.LocalPosition;
            Assert.Equal(button.OpenPosition, at);
            // Atan2 gives -180 to 180 degrees, so the check adds 360 and takes the remainder: -90
            // becomes 270. The expected side is not wrapped, so the start angle plus 4 * 36 = 144
            // for the last button has to stay below 360.
            float degrees = MathF.Atan2(at.Y, at.X) * 180f / MathF.PI;
            Assert.Equal(WeaponSelectBar.FanStartDegrees + i * 36f, (degrees + 360f) % 360f, 2);
            Assert.Equal(WeaponSelectBar.FanRadius, new Vector2(at.X, at.Y).Length(), 2);
        }
        Toggle();
        Assert.False(bar.IsOpen);
        Assert.All(bar.WeaponIconItemList, b => Assert.True(!b.IsActive && b.Node.LocalPosition == Vector3.Zero));

        // Filled again at another place, a button keeps the place it was given first.
        var first = bar.WeaponIconItemList[0];
        var place = first.OpenPosition;
        first.Work(3);
        world.RunFor(0.5f);
        Assert.Equal(place, first.OpenPosition);
    }

    [Fact]
    public void Only_the_weapons_the_player_may_use_show_and_take_a_touch()
    {
        Skills.ChoiceableWeapon = F_WeaponType.Normal | F_WeaponType.Charge;
        Skills.CurrentSelectWeapon = F_WeaponType.Normal;
        Toggle();
        Assert.True(Button(F_WeaponType.Normal).IsSelectable);
        Assert.True(Button(F_WeaponType.Charge).IsSelectable);
        Assert.False(Button(F_WeaponType.Cluster).IsSelectable);
        var hidden = Button(F_WeaponType.Cluster).Node.Find(WeaponButton.PathIcon)!.SceneObject.GetPart<Image>()!;
        // A weapon that may not be used keeps its button in the fan with a fully transparent icon,
        // so the tap below still has a node to aim at and must leave the selection on Normal.
        Assert.Equal(0, hidden.Color.A);
        Assert.True(Marked(Button(F_WeaponType.Normal)));

        world.Screen.Driver.Click(Button(F_WeaponType.Cluster).Node.Find(WeaponButton.PathButton)!);
        Assert.Equal(F_WeaponType.Normal, Skills.CurrentSelectWeapon);
        Assert.False(Marked(Button(F_WeaponType.Cluster)));
    }

    [Fact]
    public void Picking_a_weapon_switches_to_it_marks_it_alone_and_resumes_its_cool_down()
    {
        Skills.ChoiceableWeapon = F_WeaponType.Normal | F_WeaponType.Charge | F_WeaponType.Rapid;
        Skills.CurrentSelectWeapon = F_WeaponType.Normal;
        // Set before the pick, so that Charge is already waiting when the tap selects it. The
        // later run of 1.1 seconds outlasts the 1 second set here.
        Skills.DicWeaponsCoolTimeInfo[F_WeaponType.Charge].SetValue(1f, true);
        Toggle();
        world.Screen.Driver.Click(Button(F_WeaponType.Charge).Node.Find(WeaponButton.PathButton)!);
        Assert.Equal(F_WeaponType.Charge, Skills.CurrentSelectWeapon);
        Assert.Equal([F_WeaponType.Charge], bar.WeaponIconItemList.Where(Marked).Select(b => b.Weapon));
        Assert.True(world.Field.Get_IsWeaponWaiting(F_WeaponType.Charge));
        world.RunFor(1.1f);
        Assert.False(world.Field.Get_IsWeaponWaiting(F_WeaponType.Charge));

        // Opening the fan on Charge marks Charge, and the bar is handed Charge's colour.
        Toggle();
        Toggle();
        Assert.Equal([F_WeaponType.Charge], bar.WeaponIconItemList.Where(Marked).Select(b => b.Weapon));
        Assert.Equal(Engine.Rendering.Color.FromFloats(0.7f, 1f, 0.61f), Button(F_WeaponType.Charge).WeaponColor);

        bar.Reset_WeaponsActiveControl();
        Assert.DoesNotContain(bar.WeaponIconItemList, Marked);
    }

    /// <summary>
    /// Charge's values also appear in the picking test, which reads them from the button's
    /// WeaponColor, so a change of that colour has to be made in both places.
    /// </summary>
    [Theory]
    [InlineData(F_WeaponType.Normal, 1f, 1f, 1f)]
    [InlineData(F_WeaponType.Cluster, 1f, 0.6f, 0f)]
    [InlineData(F_WeaponType.Charge, 0.7f, 1f, 0.61f)]
    [InlineData(F_WeaponType.Disruption, 1f, 0f, 1f)]
    [InlineData(F_WeaponType.Rapid, 0f, 1f, 1f)]
    public void Each_weapon_has_its_colour(F_WeaponType weapon, float r, float g, float b) =>
        Assert.Equal(Engine.Rendering.Color.FromFloats(r, g, b), WeaponButton.ColourOf(weapon));

    [Fact]
    public void The_hide_timer_closes_the_fan_after_its_wait()
    {
        Toggle();
        // The wait is set before the timer starts. The restart at 0.8 seconds begins a new full
        // second: at 1.6 only 0.8 has passed since it, so the fan is open, and at 2.3 the count is
        // 1.5, enough for the wait and the closing movement.
        bar.HideWeaponTime = 1f;
        bar.ReStart_HideTimer();
        world.RunFor(0.8f);
        bar.ReStart_HideTimer();
        world.RunFor(0.8f);
        Assert.True(bar.IsOpen, "a restart waits the whole time again");
        world.RunFor(0.7f);
        Assert.False(bar.IsOpen);
        Assert.All(bar.WeaponIconItemList, b => Assert.False(b.IsActive));
    }
}
