using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Battle;

// The weapons' shared state: one cool-time record per weapon kind (the skill calculator's own table) and the one
// countdown that runs at a time, the disruption cannon, and the hit-effect pools. A weapon kind is ready (no time
// left, not waiting), cooling and counting, or cooling and paused (another kind's countdown displaced it).
public sealed partial class BattleSpaceManager
{
    /// <summary>The five weapon kinds, in their flags' order.</summary>
    internal static F_WeaponType[] WeaponKinds => WeaponCoolTimes.WeaponKinds;

    /// <summary>How many hit effects of one kind the pools keep idle.</summary>
    internal const int DamageEffectPoolCapacity = 10;

    private static readonly Func<object, object?> CreateDamageEffectFunc = Create_DamageEffect;
    private static readonly Action<object> DestroyDamageEffectAction = Destroy_DamageEffect;

    private static Data_SkillCalc? Skills => GameDataManager.SkillCalc;

    public void Set_WeaponRemainTime(F_WeaponType weapon) => CoolTimes.Set_WeaponRemainTime(weapon);

    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => CoolTimes.Get_IsWeaponWaiting(weapon);

    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon) => CoolTimes.Start_CalculatingWeaponCoolTime(weapon);

    public void Shoting_DisruptionCannon(UIElement? target) => Disruptions.Shoting_DisruptionCannon(target);

    internal DisruptionArea? Spawn_Disruption(UIElement? target) => Disruptions.Spawn_Disruption(target);

    public void Internal_ReturnDisruptionToPool(DisruptionArea? area) => Disruptions.Return(area);

    public bool Is_UnitInDisruption(SpaceObjectUnit? unit) => Disruptions.Is_UnitInDisruption(unit);

    public bool Is_PartInDisruption(SpaceObjectPartTarget? part) => Disruptions.Is_PartInDisruption(part);

    /// <summary>
    /// The cluster splash around a hit unit or part target: every part of the units of the galaxies in view checks
    /// the splash, and every other living, mortal unit whose parts are down takes a free Cluster hit when it stands
    /// within the Cluster weapon's reach. Units switched off (idle in a pool) are skipped.
    /// </summary>
    public void Get_ClusterTraceSpaceObject(UIElement? hit)
    {
        if (hit is null) return;
        SpaceObjectUnit? hitUnit = null;
        SpaceObjectPartTarget? hitPart = null;
        var centre = Vector2.Zero;
        if (hit is SpaceObjectUnit unit)
        {
            hitUnit = unit;
            centre = Map.PlaceOf(unit);
        }
        else if (hit is SpaceObjectPartTarget part)
        {
            hitPart = part;
            centre = part.PartsLocalPosition;
        }
        float range = Skills?.Get_WeaponInfo(F_WeaponType.Cluster)?.ShootingRange ?? 0f;
        int count = Map.ViewedGalaxyCount;
        for (int g = 0; g < count; g++)
        {
            if (!Units.DicGalaxyUnits.TryGetValue(Map.ViewedGalaxy(g), out var units) || units is null) continue;
            for (int i = 0; i < units.Count; i++)
            {
                var other = units[i];
                if (!EngineObject.IsAlive(other) || !other.SceneObject.ActiveInHierarchy) continue;
                var parts = other.PartsData;
                for (int p = 0; p < parts.Length; p++)
                    if (EngineObject.IsAlive(parts[p])) parts[p].Check_ClusterPartObject(centre, hitPart);
                if (other == hitUnit || !other.IsAlive || other.IsImmortal || other.HPParts > 0) continue;
                if (Vector2.Distance(centre, Map.PlaceOf(other)) <= range) other.Attack_Action(F_WeaponType.Cluster, false, -1);
            }
        }
    }

    /// <summary>Registers the pool of hit effects of one kind from its template; part of the manager's set-up.</summary>
    internal void Register_DamageEffectPool(PoolKind pool, HitEffectKind kind)
    {
        if (!Enum.IsDefined(pool) || !Enum.IsDefined(kind)) return;
        int index = (int)kind;
        if (FX_DamageEffectList is null || index >= FX_DamageEffectList.Length) return;
        var template = FX_DamageEffectList[index];
        if (!EngineObject.IsAlive(template) || !ObjectPoolManager.IsCreated) return;
        ObjectPoolManager.Register(pool, template, DamageEffectPoolCapacity, CreateDamageEffectFunc, DestroyDamageEffectAction);
    }

    /// <summary>An inactive copy of the template, named like it.</summary>
    private static object? Create_DamageEffect(object template) =>
        template is DamageEffect effect ? CloneElement(effect, effect.SceneObject.Name) : null;

    private static void Destroy_DamageEffect(object item)
    {
        if (item is DamageEffect effect && EngineObject.IsAlive(effect)) effect.SceneObject.Destroy();
    }
}
