using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Tests;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Battle;

[Collection(UI.UiCollection.Name)]
public sealed class BossFrameAllocationTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Guards a boss fight's frame against garbage once warm: the wandering battle ship with every weapon's effect
    /// at work on its parts (Normal and Rapid hits, a Cluster hit with its splash, a Charge gathering its glow,
    /// disruption areas opened and hitting at their pace), every hit shaking the screen. The world's device clock
    /// stands past the parts' shake grace (and short of the record's next send); the effect channel is muted.
    /// </summary>
    [Fact]
    public void A_boss_fight_frame_with_every_weapon_at_work_allocates_nothing()
    {
        var (boss, parts) = Fight();
        world.Screen.Device.UtcNow += TimeSpan.FromSeconds(1);
        var layer = world.Screen.Root.Layer(PageLayer.Field);
        var home = layer.LocalPosition;
        int areas = 0, shaken = 0;
        void Frames()
        {
            for (int f = 0; f < 420; f++, frame++)
            {
                Hits(parts);
                if (frame % 10 == 0)
                {
                    // The charge gathers and is let go one step short of full, without its shot.
                    if (Skills.WeaponChargeTick == 0) boss.Init_WeaponAction(F_WeaponType.Charge, null);
                    if (Skills.WeaponChargeTick + 1 < Skills.MaxChargeTick) parts[1].Tick_Charge();
                    else parts[1].End_Charge(false);
                }
                if (frame % 210 == 0 && world.Field.Spawn_Disruption(parts[1]) is not null) areas++;
                world.Step();
                if (layer.LocalPosition != home) shaken++;
                for (int i = 0; i < parts.Length; i++) parts[i].Set_Repair(true);
            }
        }
        Frames();
        Assert.True(shaken > 400, "shaken frames " + shaken);

        Assert.Equal(0, AllocationProbe.LeastAllocated(Frames));
        Assert.True(areas >= 4, "areas " + areas);
        Assert.All(parts, part => Assert.True(part.IsAlive && !part.IsBeOvered));
        Assert.Same(boss, world.Field.BattleShipObject);
    }

    /// <summary>A full charge's shot, its end burst, its cool time and the driver's screen shake that every charged shot starts allocate nothing.</summary>
    [Fact]
    public void A_charged_shot_and_its_screen_shake_allocate_nothing()
    {
        var (boss, parts) = Fight();
        int shots = 0;
        var report = parts[1].StatusEvent!;
        parts[1].StatusEvent = (status, part) =>
        {
            if (status == PartStatus.Damaged) shots++;
            report(status, part);
        };
        void ChargeAndFire()
        {
            GameDataManager.BattleCalc!.Ammo = 30000;
            boss.Init_WeaponAction(F_WeaponType.Charge, null);
            while (parts[1].Tick_Charge()) world.Step();
            world.Step();
            parts[1].Set_Repair(true);
        }
        ChargeAndFire();
        Assert.Equal(0, AllocationProbe.LeastAllocated(() => App.GameMain.Instance!.MoveShake(0.75f, ShakeAmounts.Heavy)));

        Assert.Equal(0, AllocationProbe.LeastAllocated(ChargeAndFire));
        Assert.True(shots >= 2, "charged shots " + shots);
        Assert.True(world.Field.Get_IsWeaponWaiting(F_WeaponType.Charge));
        Assert.True(parts[1].DicHitEffect.ContainsKey(HitEffectKind.ChargeEnd));
    }

    private int frame;

    private static Data_SkillCalc Skills => GameDataManager.SkillCalc!;

    /// <summary>The battle ship on the field, staying; every weapon hurts its parts fully but Charge, which the right cannon takes lightly so a full charge leaves it standing.</summary>
    private (SpaceObjectUnit Boss, SpaceObjectPartTarget[] Parts) Fight()
    {
        SoundManager.SetChannelMute(SoundNames.ChannelSE, true);
        Assert.True(world.Field.Set_TakeOff_BattleShip());
        world.Step();
        var boss = world.Field.BattleShipObject!;
        TickScheduler.StopTask(ref world.Field.Flight.IEnum_BSDeparture);
        var parts = boss.PartsData;
        foreach (var part in parts)
        {
            part.PartsData!.DamageType = F_WeaponType.All;
            part.PartsData.ValidRate = 1f;
        }
        parts[1].PartsData!.DamageType = F_WeaponType.All & ~F_WeaponType.Charge;
        parts[1].PartsData!.InvalidRate = 0.02f;
        return (boss, parts);
    }

    private void Hits(SpaceObjectPartTarget[] parts)
    {
        GameDataManager.BattleCalc!.Ammo = 30000;
        parts[0].Attack_Action(F_WeaponType.Normal, true, Skills.Get_WeaponInfo(F_WeaponType.Normal)!.UseAmmo);
        parts[0].Attack_Action(F_WeaponType.Rapid, Skills.CalcedRapidUseAmmo, Skills.Get_WeaponInfo(F_WeaponType.Rapid)!.UseAmmo);
        if (parts[2].Attack_Action(F_WeaponType.Cluster, true, Skills.Get_WeaponInfo(F_WeaponType.Cluster)!.UseAmmo))
            world.Field.Get_ClusterTraceSpaceObject(parts[2]);
    }
}
