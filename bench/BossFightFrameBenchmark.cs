using BenchmarkDotNet.Attributes;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame of a boss fight on the game's composed scene over the demo player: the battle ship wandering over three
/// galaxies' star ways with its two cannons and its core, and every weapon's effect at work on its parts each frame:
/// a Normal and a Rapid hit on the left cannon, a Cluster hit on the core with its splash over the field, a Charge
/// gathered a step every ten frames on the right cannon and fired when full (its glow, then its end burst and cool
/// time), and a disruption area opened on the right cannon every 3.5 s, whose field hits the parts it covers at its
/// pace. Each hit is paid in ammunition and shows its damage number, hit effect and screen shake. The harness keeps
/// the fight going: the magazine is refilled and the parts repaired after the hits. The device clock stands a
/// second after set-up, so the boss record the ship sends every 15 s (with a local save) stays out of the frame;
/// <see cref="BossRecordSend"/> measures that send on its own. The effect channel is muted.
/// </summary>
[MemoryDiagnoser]
public class BossFightFrameBenchmark
{
    private const int ChargeEvery = 10, DisruptionEvery = 210;

    private BattleBenchScene scene = null!;
    private BattleSpaceManager field = null!;
    private Data_BattleCalc battle = null!;
    private Data_SkillCalc skills = null!;
    private SpaceObjectUnit boss = null!;
    private SpaceObjectPartTarget[] parts = null!;
    private short normalCost, clusterCost, rapidCost;
    private int frame;
    private readonly StandingClock device = new();

    [GlobalSetup]
    public void Setup()
    {
        scene = new BattleBenchScene("boss", device);
        field = scene.Field;
        Text.SoundManager.SetChannelMute(Text.SoundNames.ChannelSE, true);
        battle = GameDataManager.BattleCalc!;
        skills = GameDataManager.SkillCalc!;
        normalCost = skills.Get_WeaponInfo(F_WeaponType.Normal)!.UseAmmo;
        clusterCost = skills.Get_WeaponInfo(F_WeaponType.Cluster)!.UseAmmo;
        rapidCost = skills.Get_WeaponInfo(F_WeaponType.Rapid)!.UseAmmo;

        if (!field.Set_TakeOff_BattleShip()) throw new InvalidOperationException("no battle ship");
        scene.Host.Step();
        // Past the parts' shake grace after they were made; from here on the device clock stands.
        device.Now = device.Now.AddSeconds(1);
        boss = field.BattleShipObject!;
        // The ship stays for the whole run: its wander goes on, its departure never comes.
        TickScheduler.StopTask(ref field.Flight.IEnum_BSDeparture);
        parts = boss.PartsData;
        foreach (var part in parts)
        {
            part.PartsData!.DamageType = F_WeaponType.All;
            part.PartsData.ValidRate = 1f;
        }
        // A full charge would sink the right cannon; the steady fight keeps it standing and still takes the shot.
        parts[1].PartsData!.DamageType = F_WeaponType.All & ~F_WeaponType.Charge;
        parts[1].PartsData!.InvalidRate = 0.02f;
        for (int i = 0; i < 1200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void BossFrameAllWeapons() => Frame();

    /// <summary>The boss record's send: the parts' hit points written into it, the update request and the local save.</summary>
    [Benchmark]
    public void BossRecordSend() => field.Send_BossRecord(boss);

    private void Frame()
    {
        battle.Ammo = 30000;
        var left = parts[0];
        var right = parts[1];
        var core = parts[2];
        left.Attack_Action(F_WeaponType.Normal, true, normalCost);
        left.Attack_Action(F_WeaponType.Rapid, skills.CalcedRapidUseAmmo, rapidCost);
        if (core.Attack_Action(F_WeaponType.Cluster, true, clusterCost)) field.Get_ClusterTraceSpaceObject(core);
        if (frame % ChargeEvery == 0)
        {
            if (skills.WeaponChargeTick == 0) boss.Init_WeaponAction(F_WeaponType.Charge, null);
            right.Tick_Charge();
        }
        if (frame % DisruptionEvery == 0) field.Spawn_Disruption(right);
        frame++;
        scene.Host.Step();
        for (int i = 0; i < parts.Length; i++) parts[i].Set_Repair(true);
    }
}
