/*
 * Checks the pooled hit effects through the object pool of a running battle world. An effect comes
 * out of its pool switched off, is shown by the test, and is then watched while the world's clock
 * runs. Ordinary effects end after InActiveTime, counted from their latest showing; the charge
 * glow has a time of 0 and lasts until its charge is ended. Each test builds its own world and
 * disposes of it, because the pools and game data are reached through static classes.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The pooled weapon hit effects: their pools and keys, their switch-off after each showing, and the charge glow.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class DamageEffectTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Adds the kind's number to the first weapon pool, so this works only while both enums list
    /// the kinds in the same order; the theory below pins that down.
    /// </summary>
    private static DamageEffect Take(HitEffectKind kind) =>
        ObjectPoolManager.Take<DamageEffect>(PoolKind.WeaponEffect_Normal + (int)kind) ?? throw new InvalidOperationException("no pool of " + kind);

    [Theory]
    [InlineData(HitEffectKind.Normal, PoolKind.WeaponEffect_Normal)]
    [InlineData(HitEffectKind.Cluster, PoolKind.WeaponEffect_Cluster)]
    [InlineData(HitEffectKind.Charge, PoolKind.WeaponEffect_Charge)]
    [InlineData(HitEffectKind.ChargeEnd, PoolKind.WeaponEffect_ChargeEnd)]
    [InlineData(HitEffectKind.Disruption, PoolKind.WeaponEffect_Disruption)]
    [InlineData(HitEffectKind.Rapid, PoolKind.WeaponEffect_Rapid)]
    public void Each_kind_has_its_pool_and_an_effect_learns_its_key_when_first_shown(HitEffectKind kind, PoolKind pool)
    {
        var effect = Take(kind);
        Assert.Equal(kind, effect.Get_WeaponType);
        Assert.False(effect.SceneObject.ActiveSelf);
        // The key stays None until the first SetActive(true), so code returning an effect has to
        // know the pool itself until then.
        Assert.Equal(PoolKind.None, effect.Get_PoolName);
        effect.SetActive(true);
        Assert.Equal(pool, effect.Get_PoolName);
        Assert.True(ObjectPoolManager.Return(pool, effect));
        Assert.Same(effect, Take(kind));
    }

    [Fact]
    public void An_effect_switches_itself_off_after_its_time_from_its_last_showing()
    {
        var effect = Take(HitEffectKind.Normal);
        Assert.True(effect.InActiveTime > 0f);
        effect.SetActive(true);
        world.RunFor(effect.InActiveTime * 0.6f);
        // Restarted as a hit restarts it: the earlier showing's switch-off lapses with that showing.
        effect.SetActive(false);
        effect.SetActive(true);
        world.RunFor(effect.InActiveTime * 0.6f);
        Assert.True(effect.SceneObject.ActiveSelf);
        // The times add up to 1.1 of InActiveTime since the second showing. The check before came
        // at 0.6 of it, which is already 1.2 since the first.
        world.RunFor(effect.InActiveTime * 0.5f);
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_charge_glow_grows_a_step_at_a_time_and_snaps_back_when_the_charge_ends()
    {
        var skills = GameDataManager.SkillCalc!;
        var charge = skills.Get_WeaponInfo(F_WeaponType.Charge)!;
        var glow = Take(HitEffectKind.Charge);
        Assert.Equal(0f, glow.InActiveTime);
        glow.Control_AddTickChargeEffect();
        Assert.True(glow.SceneObject.ActiveSelf);
        Assert.Equal((float)charge.DelaySec, glow.ChargeStepSec);
        Assert.Equal(new Vector3(DamageEffect.GlowRestScale), glow.FX_ChargeScale!.LocalScale);
        // The glow grows over the whole charge, one step per DelaySec, so half this time must
        // leave it clearly between rest and full size.
        float full = glow.ChargeStepSec * skills.MaxChargeTick;
        world.RunFor(full * 0.5f);
        float half = glow.FX_ChargeScale.LocalScale.X;
        Assert.InRange(half, DamageEffect.GlowRestScale + 0.1f, DamageEffect.GlowFullScale - 0.1f);
        world.RunFor(5f);
        Assert.True(glow.SceneObject.ActiveSelf, "a glow stays until its charge ends");

        glow.Control_ChargeEndEffect();
        Assert.False(glow.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(DamageEffect.GlowRestScale), glow.FX_ChargeScale.LocalScale);
        // Further frames would reveal a growth task that outlived the charge and scaled the glow
        // up again.
        world.Step(3);
        Assert.Equal(new Vector3(DamageEffect.GlowRestScale), glow.FX_ChargeScale.LocalScale);
    }
}
