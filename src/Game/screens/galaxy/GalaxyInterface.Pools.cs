using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Screens.Galaxy;

// The pools the planet forms draw from: price labels, unlock animations and boost glows, made from the page's
// templates. The pools go with the page: a page made again later registers them again from its own templates.
public sealed partial class GalaxyInterface
{
    /// <summary>The boost pool's size, whatever <see cref="PoolCount_PlanetBoost"/> says.</summary>
    private const int BoostPoolSize = 10;

    private bool poolsRegistered;

    private void RegisterPools()
    {
        // The pools' worker belongs to the main object; a scene composed without one gets it here.
        if (!ObjectPoolManager.IsCreated) ObjectPoolManager.CreateWorker(this);
        bool unlock = ObjectPoolManager.Register(PoolKind.PlanetUnlock, Prefab_UnlockCostForm, PoolCount_UnlockCost,
            CreateUnlockCostForm, ReleaseUnlockCostForm);
        bool animation = ObjectPoolManager.Register(PoolKind.PlanetUnlock_Ani, Prefab_Ani_PlanetUnlock, PoolCount_PlanetUnlock,
            CreateUnlockAnimation, ReleaseUnlockAnimation);
        bool boost = ObjectPoolManager.Register(PoolKind.PlanetBoost, Prefab_Boost, BoostPoolSize, CreateBoostEffect, ReleaseBoostEffect);
        poolsRegistered = unlock || animation || boost;
    }

    private static object? CreateUnlockCostForm(object template) => CloneElement((UnlockCostForm)template, null);

    private static void ReleaseUnlockCostForm(object item) => ((UnlockCostForm)item).Destroy();

    private static object? CreateUnlockAnimation(object template) => CloneElement((ImageFrameAnimator)template, null);

    private static void ReleaseUnlockAnimation(object item) => ((ImageFrameAnimator)item).SceneObject.Destroy();

    /// <summary>A plain copy of the template, named like it and shown.</summary>
    private static object? CreateBoostEffect(object template)
    {
        var source = (SceneObject)template;
        var copy = source.Clone();
        if (copy is null) return null;
        copy.Name = source.Name;
        copy.SetActive(true);
        return copy;
    }

    private static void ReleaseBoostEffect(object item) => ((SceneObject)item).Destroy();

    private void UnregisterPools()
    {
        if (!poolsRegistered || !ObjectPoolManager.IsCreated) return;
        ObjectPoolManager.Unregister(PoolKind.PlanetUnlock);
        ObjectPoolManager.Unregister(PoolKind.PlanetUnlock_Ani);
        ObjectPoolManager.Unregister(PoolKind.PlanetBoost);
        poolsRegistered = false;
    }
}
