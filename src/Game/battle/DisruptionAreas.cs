using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The disruption cannon and the areas it opens: copies of the template under the universe way, filed by galaxy
/// while open, pooled when closed. An area goes pooled (idle, off) → open (in its galaxy's list, living its life)
/// → closed (back in the pool, or destroyed when the pool is full).
/// </summary>
internal sealed class DisruptionAreas(BattleFieldMap map, WeaponCoolTimes coolTimes, BattlePages pages)
{
    /// <summary>The object name of a disruption area copied from the template.</summary>
    public const string DisruptionAreaName = "DisruptionArea";

    /// <summary>Areas filed in <see cref="DicDisruptionArea"/>, so a move step without any open area asks nothing.</summary>
    private int openCount;

    /// <summary>The disruption-area template. Authored with the scene.</summary>
    internal DisruptionArea? Template { get; set; }

    internal readonly Queue<DisruptionArea> DisruptionPool = new();

    /// <summary>Open disruption areas by galaxy key.</summary>
    internal readonly SortedDictionary<int, List<DisruptionArea>> DicDisruptionArea = [];

    /// <summary>The most idle disruption areas the pool keeps.</summary>
    internal int DisruptionPoolLimit { get; } = 5;

    /// <summary>
    /// Fires the disruption cannon at a unit or a part target: pays its ammunition, starts its cool time and opens
    /// an area there. Refused with a sound, changing nothing, when the ammunition is short or the cannon is cooling.
    /// </summary>
    public void Shoting_DisruptionCannon(UIElement? target)
    {
        short cost = GameDataManager.SkillCalc?.Get_WeaponInfo(F_WeaponType.Disruption)?.UseAmmo ?? 0;
        var battle = GameDataManager.BattleCalc;
        if (battle is null || battle.Ammo < Math.Abs((int)cost) || coolTimes.Get_IsWeaponWaiting(F_WeaponType.Disruption))
        {
            BattleSounds.Play(SoundNames.AttackFail);
            return;
        }
        battle.AddAmmo(cost);
        if (GameDataManager.BeInstanced) GameDataManager.SpaceObjectData.Charging_Event?.Invoke();
        pages.InterfaceFront()?.Set_UpdateLabel();
        BattleSounds.Play(SoundNames.AttackDisruption2);
        coolTimes.Set_WeaponRemainTime(F_WeaponType.Disruption);
        coolTimes.Start_CalculatingWeaponCoolTime(F_WeaponType.Disruption);
        Spawn_Disruption(target);
    }

    /// <summary>An area opened at the unit or part target, filed under its galaxy; none without template, target or universe way.</summary>
    public DisruptionArea? Spawn_Disruption(UIElement? target)
    {
        if (target is null || !EngineObject.IsAlive(Template)) return null;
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
        var area = Place_Disruption(TakeIdle() ?? Create_Disruption(), map.UniverseWay, galaxy, at);
        if (area is null) return null;
        area.Key_Galaxy = galaxy;
        if (!DicDisruptionArea.TryGetValue(galaxy, out var list))
        {
            list = [];
            DicDisruptionArea.Add(galaxy, list);
        }
        list.Add(area);
        openCount++;
        return area;
    }

    // An idle area goes down with the universe way when the map destroys it; skip those.
    private DisruptionArea? TakeIdle()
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
        var area = BattleSpaceManager.Copy(Template, DisruptionAreaName);
        area?.Set_Init();
        return area;
    }

    /// <summary>Places the area under <paramref name="parent"/> at the point (raised by the galaxy's start), shows it on top and starts its life.</summary>
    private DisruptionArea? Place_Disruption(DisruptionArea? area, Node? parent, int galaxy, Vector2 at)
    {
        if (area is null || parent is null || !EngineObject.IsAlive(parent.SceneObject)) return null;
        area.Node.SetParent(parent, keepWorld: false);
        // Laid out under its new parent first, so the place set below is the one the layout keeps.
        (area.Node as Engine.UI.RectNode)?.EnsureLayout();
        area.Node.LocalScale = Vector3.One;
        if (galaxy != -1) at.Y += map.Get_GalaxyStartY(galaxy);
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
    public void Return(DisruptionArea? area)
    {
        if (area is null) return;
        if (DicDisruptionArea.TryGetValue(area.Key_Galaxy, out var list) && list.Remove(area)) openCount--;
        if (!EngineObject.IsAlive(area)) return;
        area.Set_BackInitState();
        area.SceneObject.SetActive(false);
        if (DisruptionPool.Contains(area)) return;
        if (DisruptionPool.Count < DisruptionPoolLimit) DisruptionPool.Enqueue(area);
        else area.SceneObject.Destroy();
    }

    /// <summary>Closes every open area; part of the field's reset.</summary>
    public void ReturnAll()
    {
        foreach (var list in DicDisruptionArea.Values)
        {
            if (list is null) continue;
            // Backwards: the pool's return may take the area out of this very list.
            for (int i = list.Count - 1; i >= 0; i--)
                if (i < list.Count) Return(list[i]);
            list.Clear();
        }
    }

    /// <summary>The unit stands in an open disruption area: the one that covered it last, else one of the galaxies in view.</summary>
    public bool Is_UnitInDisruption(SpaceObjectUnit? unit)
    {
        if (openCount <= 0 || unit?.ObjData is null) return false;
        if (unit.CurAttackedDsrObject is { } last && EngineObject.IsAlive(last) && last.Get_SpaceObjectInteraction(unit)) return true;
        int count = map.ViewedGalaxyCount;
        for (int i = 0; i < count; i++)
            if (Is_InDisruptionOfGalaxy(map.ViewedGalaxy(i), unit)) return true;
        return false;
    }

    /// <summary>The same for a living, mortal part target.</summary>
    public bool Is_PartInDisruption(SpaceObjectPartTarget? part)
    {
        if (openCount <= 0 || part is null || !part.IsAlive || part.IsImmortal) return false;
        if (part.CurAttackedDsrObject is { } last && EngineObject.IsAlive(last) && last.Get_PartsObjectInteraction(part)) return true;
        int count = map.ViewedGalaxyCount;
        for (int i = 0; i < count; i++)
            if (Is_InDisruptionOfGalaxy(map.ViewedGalaxy(i), part)) return true;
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
}
