using CrystalNebula.Core.UI;
using CrystalNebula.Engine;

namespace CrystalNebula.Battle;

/// <summary>The pools of hit effects, one per hit-effect kind, each filled with inactive copies of its kind's template.</summary>
internal static class HitEffectPools
{
    /// <summary>How many hit effects of one kind the pools keep idle.</summary>
    internal const int DamageEffectPoolCapacity = 10;

    private static readonly Func<object, object?> CreateDamageEffectFunc = Create_DamageEffect;
    private static readonly Action<object> DestroyDamageEffectAction = Destroy_DamageEffect;

    /// <summary>Registers the pool of every hit-effect kind from its template; part of the field's set-up.</summary>
    public static void Register(DamageEffect?[]? templates)
    {
        for (int k = 0; k <= (int)HitEffectKind.Rapid; k++)
            Register_DamageEffectPool(templates, PoolKind.WeaponEffect_Normal + k, (HitEffectKind)k);
    }

    private static void Register_DamageEffectPool(DamageEffect?[]? templates, PoolKind pool, HitEffectKind kind)
    {
        if (!Enum.IsDefined(pool) || !Enum.IsDefined(kind)) return;
        int index = (int)kind;
        if (templates is null || index >= templates.Length) return;
        var template = templates[index];
        if (!EngineObject.IsAlive(template) || !ObjectPoolManager.IsCreated) return;
        ObjectPoolManager.Register(pool, template, DamageEffectPoolCapacity, CreateDamageEffectFunc, DestroyDamageEffectAction);
    }

    /// <summary>An inactive copy of the template, named like it.</summary>
    private static object? Create_DamageEffect(object template) =>
        template is DamageEffect effect ? BattleSpaceManager.Copy(effect, effect.SceneObject.Name) : null;

    private static void Destroy_DamageEffect(object item)
    {
        if (item is DamageEffect effect && EngineObject.IsAlive(effect)) effect.SceneObject.Destroy();
    }
}
