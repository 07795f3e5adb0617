using BenchmarkDotNet.Attributes;
using CrystalNebula.Battle;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame of the battle field on the game's composed scene over the demo player: 200 space objects of every kind
/// in flight over three galaxies' star ways (each frame moved, its gauge drawn, the planet-bound ones' path lines
/// slid and drawn), and ten
/// shots landing per frame, each paid in ammunition, with its damage number, hit sound, slow-down and gauge. The
/// harness keeps the field steady: a unit near its end is put back to its start, a hit unit is healed, the
/// magazine refilled. Must allocate nothing once warm with the effect channel muted; with sound, each hit's clip
/// costs the engine's audio a voice record.
/// </summary>
[MemoryDiagnoser]
public class BattleFieldFrameBenchmark
{
    private const int Units = 200, HitsPerFrame = 10;
    private static readonly int[] Rows = [101, 102, 103, 104, 105, 106, 107, 108];

    private BattleBenchScene scene = null!;
    private BattleSpaceManager field = null!;
    private Data_BattleCalc battle = null!;
    private readonly List<SpaceObjectUnit> units = new(Units);
    private int next;

    /// <summary>Whether the hits play their sounds (the effect channel unmuted).</summary>
    [Params(false, true)]
    public bool Sound { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new BattleBenchScene("field");
        field = scene.Field;
        var root = scene.Root;
        battle = GameDataManager.BattleCalc!;
        Text.SoundManager.SetChannelMute(Text.SoundNames.ChannelSE, !Sound);
        for (int i = 0; i < Units; i++)
        {
            var row = root.Manager.Get_SpaceObject(Rows[i % Rows.Length])!;
            field.CallObject(row, row.MoveType == E_MoveType.Planet_InGalaxyRand ? i % 15 : 1 + i % 3);
            units.Add(field.Mover.List_MovingUnits[^1]!);
        }
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void FieldFrameWithHits() => Frame();

    private void Frame()
    {
        battle.Ammo = 30;
        for (int i = 0; i < HitsPerFrame; i++)
        {
            var unit = units[next];
            next = (next + 1) % Units;
            unit.Attack_Action(F_WeaponType.Normal, true, -1);
            unit.Set_HP(unit.MaxHP);
        }
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.MoveRange > unit.Distance * 0.9f) unit.MoveRange = 0f;
        }
        scene.Host.Step();
    }
}
