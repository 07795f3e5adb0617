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

    /// <summary>The object name of a disruption area copied from the template.</summary>
    public const string DisruptionAreaName = "DisruptionArea";

    private static readonly Func<object, object?> CreateDamageEffectFunc = Create_DamageEffect;
    private static readonly Action<object> DestroyDamageEffectAction = Destroy_DamageEffect;

    private static Data_SkillCalc? Skills => GameDataManager.SkillCalc;

    /// <summary>Areas filed in <see cref="DicDisruptionArea"/>, so a move step without any open area asks nothing.</summary>
    private int openDisruptionCount;

    public void Set_WeaponRemainTime(F_WeaponType weapon) => CoolTimes.Set_WeaponRemainTime(weapon);

    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => CoolTimes.Get_IsWeaponWaiting(weapon);

    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon) => CoolTimes.Start_CalculatingWeaponCoolTime(weapon);

    /// <summary>
    /// Fires the disruption cannon at a unit or a part target: pays its ammunition, starts its cool time and opens
    /// an area there. Refused with a sound, changing nothing, when the ammunition is short, the cannon is cooling,
    /// or no area can be opened at the target (nothing is paid for a shot that lands nowhere).
    /// </summary>
    public void Shoting_DisruptionCannon(UIElement? target)
    {
        short cost = Skills?.Get_WeaponInfo(F_WeaponType.Disruption)?.UseAmmo ?? 0;
        var battle = GameDataManager.BattleCalc;
        if (battle is null || battle.Ammo < Math.Abs((int)cost) || Get_IsWeaponWaiting(F_WeaponType.Disruption) || !CanPlaceDisruption(target))
        {
            BattleSounds.Play(SoundNames.AttackFail);
            return;
        }
        battle.AddAmmo(cost);
        if (GameDataManager.BeInstanced) GameDataManager.SpaceObjectData.Charging_Event?.Invoke();
        Get_InterfaceFront()?.Set_UpdateLabel();
        BattleSounds.Play(SoundNames.AttackDisruption2);
        Set_WeaponRemainTime(F_WeaponType.Disruption);
        Start_CalculatingWeaponCoolTime(F_WeaponType.Disruption);
        Spawn_Disruption(target);
    }

    private bool CanPlaceDisruption(UIElement? target) =>
        EngineObject.IsAlive(OriginDisruption) && Map.UniverseWay is not null && EngineObject.IsAlive(Map.UniverseWay.SceneObject)
        && (target is SpaceObjectUnit || target is SpaceObjectPartTarget { SpaceObj: not null });

    /// <summary>An area opened at the unit or part target, filed under its galaxy; none without template, target or universe way.</summary>
    internal DisruptionArea? Spawn_Disruption(UIElement? target)
    {
        if (target is null || !EngineObject.IsAlive(OriginDisruption)) return null;
        int galaxy;
        Vector2 at;
        switch (target)
        {
            case SpaceObjectUnit unit:
                galaxy = unit.Key_Galaxy;
                at = unit.MainBodyLocalPosition;
                break;
            case SpaceObjectPartTarget { SpaceObj: { } owner } part:
                galaxy = owner.Key_Galaxy;
                at = part.PartsLocalPosition;
                break;
            default:
                return null;
        }
        var area = Place_Disruption(TakeIdleDisruption() ?? Create_Disruption(), galaxy, at);
        if (area is null) return null;
        area.Key_Galaxy = galaxy;
        if (!DicDisruptionArea.TryGetValue(galaxy, out var list))
        {
            list = [];
            DicDisruptionArea.Add(galaxy, list);
        }
        list.Add(area);
        openDisruptionCount++;
        return area;
    }

    // An idle area goes down with the universe way when the map destroys it; skip those.
    private DisruptionArea? TakeIdleDisruption()
    {
        while (DisruptionPool.Count > 0)
        {
            var idle = DisruptionPool.Dequeue();
            if (EngineObject.IsAlive(idle)) return idle;
        }
        return null;
    }

    private DisruptionArea? Create_Disruption()
    {
        var area = CloneElement(OriginDisruption, DisruptionAreaName);
        area?.Set_Init();
        return area;
    }

    /// <summary>Places the area under the universe way at the point (raised by the galaxy's start), shows it on top and starts its life.</summary>
    private DisruptionArea? Place_Disruption(DisruptionArea? area, int galaxy, Vector2 at)
    {
        if (area is null || Map.UniverseWay is not { } parent || !EngineObject.IsAlive(parent.SceneObject)) return null;
        area.Node.SetParent(parent, keepWorld: false);
        // Laid out under its new parent first, so the place set below is the one the layout keeps.
        (area.Node as Engine.UI.RectNode)?.EnsureLayout();
        area.Node.LocalScale = Vector3.One;
        if (galaxy != -1) at.Y += Map.Get_GalaxyStartY(galaxy);
        area.Node.LocalPosition = new Vector3(at, 0f);
        area.Node.SetAsLastSibling();
        area.SceneObject.SetActive(true);
        area.Set_Ready();
        return area;
    }

    /// <summary>
    /// Closes the area and keeps it for reuse: its life stops, it goes back to its pooled look, off and out of its
    /// galaxy's list; queued once, or destroyed when the pool is full.
    /// </summary>
    public void Internal_ReturnDisruptionToPool(DisruptionArea? area)
    {
        if (area is null) return;
        if (DicDisruptionArea.TryGetValue(area.Key_Galaxy, out var list) && list.Remove(area)) openDisruptionCount--;
        if (!EngineObject.IsAlive(area)) return;
        area.Set_BackInitState();
        area.SceneObject.SetActive(false);
        if (DisruptionPool.Contains(area)) return;
        if (DisruptionPool.Count < DisruptionPoolLimit) DisruptionPool.Enqueue(area);
        else area.SceneObject.Destroy();
    }

    /// <summary>The unit stands in an open disruption area: the one that covered it last, else one of the galaxies in view.</summary>
    public bool Is_UnitInDisruption(SpaceObjectUnit? unit)
    {
        if (openDisruptionCount <= 0 || unit?.ObjData is null) return false;
        if (unit.CurAttackedDsrObject is { } last && EngineObject.IsAlive(last) && last.Get_SpaceObjectInteraction(unit)) return true;
        int count = Map.ViewedGalaxyCount;
        for (int i = 0; i < count; i++)
            if (Is_InDisruptionOfGalaxy(Map.ViewedGalaxy(i), unit)) return true;
        return false;
    }

    /// <summary>The same for a living, mortal part target.</summary>
    public bool Is_PartInDisruption(SpaceObjectPartTarget? part)
    {
        if (openDisruptionCount <= 0 || part is null || !part.IsAlive || part.IsImmortal) return false;
        if (part.CurAttackedDsrObject is { } last && EngineObject.IsAlive(last) && last.Get_PartsObjectInteraction(part)) return true;
        int count = Map.ViewedGalaxyCount;
        for (int i = 0; i < count; i++)
            if (Is_InDisruptionOfGalaxy(Map.ViewedGalaxy(i), part)) return true;
        return false;
    }

    private bool Is_InDisruptionOfGalaxy(int galaxy, SpaceObjectUnit unit)
    {
        if (!DicDisruptionArea.TryGetValue(galaxy, out var list)) return false;
        for (int i = 0; i < list.Count; i++)
            if (EngineObject.IsAlive(list[i]) && list[i].Get_SpaceObjectInteraction(unit)) return true;
        return false;
    }

    private bool Is_InDisruptionOfGalaxy(int galaxy, SpaceObjectPartTarget part)
    {
        if (!DicDisruptionArea.TryGetValue(galaxy, out var list)) return false;
        for (int i = 0; i < list.Count; i++)
            if (EngineObject.IsAlive(list[i]) && list[i].Get_PartsObjectInteraction(part)) return true;
        return false;
    }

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
            if (!DicGalaxyUnits.TryGetValue(Map.ViewedGalaxy(g), out var units) || units is null) continue;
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
