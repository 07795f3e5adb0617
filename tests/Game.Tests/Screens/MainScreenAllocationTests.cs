using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// Guards the running game's busiest frames against garbage once warm, on the game as the program composes it (every
/// page builder) over the demo player: production and charging running, the galaxy page, the front and the menu bar
/// shown, and the root's battle field on the galaxy page's star ways. The device clock stands; the effect channel is muted.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenAllocationTests : IDisposable
{
    private static readonly WindowKind[] GamePages = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy];
    private static readonly int[] Rows = [101, 102, 103, 104, 105, 106, 107, 108];

    private readonly ScreenWorld world = new(language: "en");
    private readonly BattleSpaceManager field;

    public MainScreenAllocationTests()
    {
        SoundManager.SetChannelMute(SoundNames.ChannelSE, true);
        var manager = world.Manager;
        DemoPlayer.PlainCannon(manager);
        field = BattleSpaceManager.Instance!;
        field.Random = new Random(9);
        Assert.True(field.Init());
        world.Root.Main.InGame = true;
        MenuNavigator.Show(true, GamePages);
        manager.Set_CollectCrystal_All();
        manager.Set_CollectCrystal_Work();
        manager.Set_StartCharging();
        world.Driver.Step(60);
    }

    public void Dispose() => world.Dispose();

    /// <summary>200 units of every kind in flight over the galaxies (each put back to its start near its end), with and without the battle ship wandering over them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_of_the_main_screen_with_a_battle_of_200_units_allocates_nothing(bool boss)
    {
        var units = new List<SpaceObjectUnit>();
        for (int i = 0; i < 200; i++)
        {
            var row = world.Manager.Get_SpaceObject(Rows[i % Rows.Length])!;
            field.CallObject(row, row.MoveType == E_MoveType.Planet_InGalaxyRand ? i % 15 : 1 + i % 3);
            units.Add(field.Mover.List_MovingUnits[^1]!);
        }
        if (boss)
        {
            Assert.True(field.Set_TakeOff_BattleShip());
            world.Step();
            TickScheduler.StopTask(ref field.Flight.IEnum_BSDeparture);
        }
        void Frames()
        {
            for (int f = 0; f < 60; f++)
            {
                for (int i = 0; i < units.Count; i++)
                    if (units[i].MoveRange > units[i].Distance * 0.9f) units[i].MoveRange = 0f;
                world.Step();
            }
        }
        for (int i = 0; i < 20; i++) Frames();

        Assert.Equal(0, AllocationProbe.LeastAllocated(Frames));
        Assert.All(units, unit => Assert.Contains(unit, field.Mover.List_MovingUnits));
        Assert.Equal(boss, field.BattleShipObject is not null);
    }

    /// <summary>Each heavy window opened from the menu bar over the main screen and left open, once settled.</summary>
    [Theory]
    [InlineData(WindowKind.PopStore, "UIBtn_Store")]
    [InlineData(WindowKind.PopManager, "UIBtn_Manager")]
    [InlineData(WindowKind.PopSkillMenu, "UIBtn_Skill")]
    public void A_frame_of_a_heavy_window_over_the_main_screen_allocates_nothing(WindowKind window, string button)
    {
        world.Driver.Click(WindowKind.Interface_Front, "Bar/" + button);
        Assert.True(UiDriver.IsShown(window));
        world.Driver.Step(600);

        Assert.Equal(0, AllocationProbe.LeastAllocated(() => world.Driver.Step(60)));
        Assert.True(UiDriver.IsShown(window));
    }
}
