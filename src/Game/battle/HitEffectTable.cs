using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// The weapon hit effects one holder (a unit or a part target) borrows from the object pools: at most one per
/// kind, taken the first time the kind is shown and kept until the holder's use ends, so repeated hits make
/// nothing. Main thread only.
/// </summary>
internal sealed class HitEffectTable
{
    private readonly Dictionary<HitEffectKind, DamageEffect> held = new();

    /// <summary>The effects held now, by kind.</summary>
    public IReadOnlyDictionary<HitEffectKind, DamageEffect> Held => held;

    public bool TryGet(HitEffectKind kind, out DamageEffect effect) => held.TryGetValue(kind, out effect!);

    /// <summary>The held effect of the kind, or one taken from its pool (and held); none for another kind or while the pool gives none.</summary>
    public DamageEffect? Get(HitEffectKind kind)
    {
        if (held.TryGetValue(kind, out var effect)) return effect;
        if (kind < HitEffectKind.Normal || kind > HitEffectKind.Rapid || !ObjectPoolManager.IsCreated) return null;
        var taken = ObjectPoolManager.Take<DamageEffect>(PoolOf(kind));
        if (taken is null) return null;
        held.Add(kind, taken);
        return taken;
    }

    /// <summary>Puts the effect of the kind under <paramref name="parent"/> (keeping its local placement) and plays it from its start.</summary>
    public DamageEffect? Show(HitEffectKind kind, Node? parent)
    {
        if (Get(kind) is not { } effect) return null;
        Restart(effect, parent);
        return effect;
    }

    /// <summary>
    /// One growth step of the held charge glow, brought back in first when it has gone off; false when no glow is
    /// held yet (the holder shows its first one instead).
    /// </summary>
    public bool StepChargeGlow(Node? parent)
    {
        if (!held.TryGetValue(HitEffectKind.Charge, out var glow) || !EngineObject.IsAlive(glow)) return false;
        if (!glow.SceneObject.ActiveSelf) Restart(glow, parent);
        glow.Control_AddTickChargeEffect();
        return true;
    }

    /// <summary>
    /// Every held effect goes back to its pool, parked under the main game object's store; a glowing charge also
    /// ends the charging sound. The table is empty afterwards.
    /// </summary>
    public void Release()
    {
        if (held.Count == 0) return;
        var store = GameDriver.Instance?.Get_DummyGalaxy;
        foreach (var (kind, effect) in held)
        {
            if (!EngineObject.IsAlive(effect)) continue;
            if (store is not null) effect.Node.SetParent(store, keepWorld: false);
            if (kind == HitEffectKind.Charge && effect.SceneObject.ActiveSelf) BattleSounds.EndCharge();
            bool kept = ObjectPoolManager.IsCreated && ObjectPoolManager.Return(PoolOf(kind), effect);
            if (kept && EngineObject.IsAlive(effect)) effect.SetActive(false);
        }
        held.Clear();
    }

    public static PoolKind PoolOf(HitEffectKind kind) => PoolKind.WeaponEffect_Normal + (int)kind;

    private static void Restart(DamageEffect effect, Node? parent)
    {
        if (parent is not null) effect.Node.SetParent(parent, keepWorld: false);
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
