using BenchmarkDotNet.Attributes;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using Space_Data;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame of the busiest screen of the running game: the galaxy page (three galaxies of the demo player, their
/// planets producing, gauges filling), the front with its gauges and buttons, the menu bar with its counters, and a
/// battle of 200 space objects of every kind in flight over the galaxy page's own star ways; with
/// <see cref="Boss"/> the battle ship is out as well, wandering over the galaxies with its cannons and core. The
/// harness keeps the field steady (a unit near its end is put back to its start) and no shot is fired: the hits'
/// costs are <see cref="BattleFieldFrameBenchmark"/>'s and <see cref="BossFightFrameBenchmark"/>'s. Must allocate
/// nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class MainScreenFrameBenchmark
{
    private const int Units = 200;
    private static readonly int[] Rows = [101, 102, 103, 104, 105, 106, 107, 108];

    private MainScreenBenchScene scene = null!;
    private readonly List<SpaceObjectUnit> units = new(Units);

    /// <summary>Whether the battle ship (a boss) is out over the galaxies.</summary>
    [Params(false, true)]
    public bool Boss { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new MainScreenBenchScene("main");
        var field = scene.Field;
        var manager = scene.Root.Manager;
        Text.SoundManager.SetChannelMute(Text.SoundNames.ChannelSE, true);
        for (int i = 0; i < Units; i++)
        {
            var row = manager.Get_SpaceObject(Rows[i % Rows.Length])!;
            field.CallObject(row, row.MoveType == E_MoveType.Planet_InGalaxyRand ? i % 15 : 1 + i % 3);
            units.Add(field.Mover.List_MovingUnits[^1]!);
        }
        if (Boss) CallBoss(field);
        // Two minutes of play first: every planet has paid a few times and every number and label has been made.
        for (int i = 0; i < 7200; i++) Frame();
    }

    /// <summary>The boss of the frame: the battle ship taken off, kept out for the whole run (its departure never comes).</summary>
    private void CallBoss(BattleSpaceManager field)
    {
        if (!field.Set_TakeOff_BattleShip()) throw new InvalidOperationException("no battle ship");
        scene.Host.Step();
        TickScheduler.StopTask(ref field.Flight.IEnum_BSDeparture);
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void MainScreenFrame() => Frame();

    private void Frame()
    {
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.MoveRange > unit.Distance * 0.9f) unit.MoveRange = 0f;
        }
        scene.Host.Step();
    }
}
