using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Battle;

/// <summary>
/// Puts the battle field into the game's scene: the manager's object under <paramref name="parent"/> (the main
/// game object, so it lasts the whole run) with an inactive holder of its unit, hit-effect and disruption-area templates, authored from the
/// picture catalogue and the theme. The driver then sets the manager up with <c>Init</c> and starts the spawn loops
/// when the game is entered; the galaxy map registers its landmarks as it builds them.
/// </summary>
public static class BattleFieldBuilder
{
    public const string ObjectName = "BattleSpaceManager";
    public const string TemplatesName = "Templates";

    /// <param name="random">The randomness of spawn choices and paths (the game's own, or a seeded one in tests).</param>
    public static BattleSpaceManager Build(PageKit kit, SceneObject parent, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(ObjectName);
        var templates = obj.CreateChild(TemplatesName);
        templates.SetActive(false);
        var units = SpaceObjectTemplates.BuildAll(kit, templates);
        var manager = obj.AddPart(new BattleSpaceManager
        {
            SpaceObjArray = [.. units],
            FX_DamageEffectList = BattleEffectTemplates.BuildDamageEffects(kit, templates),
            OriginDisruption = BattleEffectTemplates.BuildDisruptionArea(kit, templates),
        });
        if (random is not null) manager.Random = random;
        // The hit effects are pooled; the main game object makes the pools, or the field does where there is none.
        if (!ObjectPoolManager.IsCreated) ObjectPoolManager.CreateWorker(manager);
        return manager;
    }
}
