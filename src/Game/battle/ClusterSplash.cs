using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>The Cluster weapon's splash over the units of the galaxies in view.</summary>
internal sealed class ClusterSplash(BattleFieldMap map, UnitPools units)
{
    /// <summary>
    /// Around a hit unit or part target: every part of the units of the galaxies in view checks the splash, and
    /// every other living, mortal unit whose parts are down takes a free Cluster hit when it stands within the
    /// Cluster weapon's reach. Units switched off (idle in a pool) are skipped.
    /// </summary>
    public void Splash(UIElement? hit)
    {
        if (hit is null) return;
        SpaceObjectUnit? hitUnit = null;
        SpaceObjectPartTarget? hitPart = null;
        var centre = Vector2.Zero;
        if (hit is SpaceObjectUnit unit)
        {
            hitUnit = unit;
            centre = map.PlaceOf(unit);
        }
        else if (hit is SpaceObjectPartTarget part)
        {
            hitPart = part;
            centre = part.PartsLocalPosition;
        }
        float range = GameDataManager.SkillCalc?.Get_WeaponInfo(F_WeaponType.Cluster)?.ShootingRange ?? 0f;
        int count = map.ViewedGalaxyCount;
        for (int g = 0; g < count; g++)
        {
            if (!units.DicGalaxyUnits.TryGetValue(map.ViewedGalaxy(g), out var inView) || inView is null) continue;
            for (int i = 0; i < inView.Count; i++)
            {
                var other = inView[i];
                if (!EngineObject.IsAlive(other) || !other.SceneObject.ActiveInHierarchy) continue;
                var parts = other.PartsData;
                for (int p = 0; p < parts.Length; p++)
                    if (EngineObject.IsAlive(parts[p])) parts[p].Check_ClusterPartObject(centre, hitPart);
                if (other == hitUnit || !other.IsAlive || other.IsImmortal || other.HPParts > 0) continue;
                if (Vector2.Distance(centre, map.PlaceOf(other)) <= range) other.Attack_Action(F_WeaponType.Cluster, false, -1);
            }
        }
    }
}
