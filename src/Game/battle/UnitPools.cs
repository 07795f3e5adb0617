using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The unit pools: a unit is a copy of a template, keyed by the template's object name, taken from its queue or
/// made, attached to a star way, tracked while in use and given back. States of a unit: template (never used
/// itself) → in use (in the active and galaxy lists; in the moving list while the tick moves it) → idle (inactive,
/// in its queue) or destroyed (its queue was missing or full).
/// </summary>
internal sealed class UnitPools(BattleSpaceManager field, BattleFieldMap map, UnitMover mover)
{
    /// <summary>The object name of the cargo ship's template.</summary>
    public const string CargoShipName = "Unit_Cargo";

    /// <summary>Templates by object name; the first template of a name wins.</summary>
    internal readonly Dictionary<string, SpaceObjectUnit> DicUnitTemplate = new(StringComparer.Ordinal);

    /// <summary>Idle units by object name.</summary>
    internal readonly Dictionary<string, Queue<SpaceObjectUnit>> DicUnitPool = new(StringComparer.Ordinal);

    /// <summary>Units in use by object name.</summary>
    internal readonly SortedDictionary<string, List<SpaceObjectUnit>> DicActiveUnits = new(StringComparer.Ordinal);

    /// <summary>Units in use by galaxy key.</summary>
    internal readonly Dictionary<int, List<SpaceObjectUnit>> DicGalaxyUnits = [];

    /// <summary>The most idle units one pool queue keeps: 4 per registered star way.</summary>
    internal int PoolLimit { get; set; }

    /// <summary>Each newly registered star way lets every pool queue keep 4 more idle units.</summary>
    public void Add_StarWayRoom() => PoolLimit += 4;

    /// <summary>Files the templates by object name, each with an empty queue and an empty list in use; part of the field's set-up.</summary>
    public void Register_Templates(SpaceObjectUnit?[] templates)
    {
        for (int i = 0; i < templates.Length; i++)
        {
            var template = templates[i];
            if (!EngineObject.IsAlive(template)) continue;
            string key = template.SceneObject.Name;
            if (!DicUnitPool.ContainsKey(key)) DicUnitPool.Add(key, new Queue<SpaceObjectUnit>());
            if (!DicActiveUnits.ContainsKey(key)) DicActiveUnits.Add(key, []);
            DicUnitTemplate.TryAdd(key, template);
        }
    }

    /// <summary>Gives back every unit in use and empties the galaxies' lists; part of the field's reset. Templates, idle units and the pool limit stay.</summary>
    public void ReturnAll()
    {
        foreach (var list in DicGalaxyUnits.Values) list?.Clear();
        foreach (var list in DicActiveUnits.Values)
        {
            if (list is null) continue;
            for (int i = 0; i < list.Count; i++) Return_Unit(list[i]);
            list.Clear();
        }
    }

    /// <summary>A new copy of the template of that name, set up; none without such a template.</summary>
    private SpaceObjectUnit? Create_Unit(string name)
    {
        if (!DicUnitTemplate.TryGetValue(name, out var template) || !EngineObject.IsAlive(template)) return null;
        var unit = BattleSpaceManager.Copy(template, template.SceneObject.Name);
        if (unit is null) return null;
        unit.Field = field;
        unit.Set_Init();
        return unit;
    }

    /// <summary>
    /// Puts the unit under <paramref name="parent"/> at scale 1 and makes it ready. Its local values stay: the mover
    /// places it on its first step, and keeping the world pose across the canvas's flipped frame would turn it over.
    /// </summary>
    private static SpaceObjectUnit? Attach_Unit(SpaceObjectUnit? unit, Node parent)
    {
        if (unit is null) return null;
        unit.Node.SetParent(parent, keepWorld: false);
        unit.Node.LocalScale = System.Numerics.Vector3.One;
        unit.Set_Ready();
        return unit;
    }

    /// <summary>A unit in use under the galaxy's star way (−1: the universe way); none without template or star way.</summary>
    public SpaceObjectUnit? Spawn_Unit(int galaxy, string? name)
    {
        if (name is null || !DicUnitTemplate.ContainsKey(name)) return null;
        if (map.StarWay(galaxy) is not { } parent) return null;
        if (!DicUnitPool.TryGetValue(name, out var queue))
        {
            queue = new Queue<SpaceObjectUnit>();
            DicUnitPool.Add(name, queue);
        }
        SpaceObjectUnit? unit = null;
        // An idle unit goes down with its star way when the map destroys one; skip those.
        while (unit is null && queue.Count > 0)
        {
            var idle = queue.Dequeue();
            if (EngineObject.IsAlive(idle)) unit = idle;
        }
        unit ??= Create_Unit(name);
        if (Attach_Unit(unit, parent) is null) return null;
        unit!.Key_Galaxy = galaxy;
        Add_GalaxyUnit(galaxy, unit);
        if (!DicActiveUnits.TryGetValue(name, out var active))
        {
            active = [];
            DicActiveUnits.Add(name, active);
        }
        active.Add(unit);
        return unit;
    }

    /// <summary>A unit in use under the galaxy's star way (−1: the universe way) that carries the row; none when none can be had.</summary>
    public SpaceObjectUnit? Spawn_SpaceObject(int galaxy, Data_SpaceObject? row)
    {
        if (row is null) return null;
        var unit = Spawn_Unit(galaxy, row.Tag_Model);
        if (unit is null) return null;
        unit.IsImmortal = false;
        unit.Set_ObjData(row);
        return unit;
    }

    /// <summary>
    /// Takes the unit out of play: its move task stops, it leaves the moving list (so no later tick brings it
    /// back), its pending timers lapse, it is switched off and queued, or destroyed when its queue is missing or full.
    /// </summary>
    public void Return_Unit(SpaceObjectUnit? unit)
    {
        if (unit is null || !EngineObject.IsAlive(unit)) return;
        TickScheduler.StopTask(ref unit.IEnum_Move);
        mover.Forget(unit);
        unit.Set_Returned();
        unit.SceneObject.SetActive(false);
        if (DicUnitPool.TryGetValue(unit.SceneObject.Name, out var queue))
        {
            if (queue.Contains(unit)) return;
            if (queue.Count < PoolLimit)
            {
                queue.Enqueue(unit);
                return;
            }
        }
        unit.SceneObject.Destroy();
    }

    /// <summary>Unregisters a unit in use and takes it out of play.</summary>
    public void Remove_Unit(SpaceObjectUnit? unit)
    {
        if (unit is null || !EngineObject.IsAlive(unit)) return;
        if (DicActiveUnits.TryGetValue(unit.SceneObject.Name, out var active)) active.Remove(unit);
        Remove_GalaxyUnit(unit.Key_Galaxy, unit);
        Return_Unit(unit);
    }

    /// <summary>Lists the unit under the galaxy, once: a unit listed twice would be splashed twice by one cluster shot.</summary>
    private void Add_GalaxyUnit(int galaxy, SpaceObjectUnit unit)
    {
        if (!DicGalaxyUnits.TryGetValue(galaxy, out var list) || list is null)
        {
            list = [];
            DicGalaxyUnits[galaxy] = list;
        }
        if (!list.Contains(unit)) list.Add(unit);
    }

    private void Remove_GalaxyUnit(int galaxy, SpaceObjectUnit unit)
    {
        if (DicGalaxyUnits.TryGetValue(galaxy, out var list)) list?.Remove(unit);
    }

    /// <summary>
    /// Moves the unit to another galaxy's list and makes that galaxy its own; with its old galaxy kept, its later
    /// removal would look in the wrong list and leave it listed there after it went back to its pool.
    /// </summary>
    public void Set_Apply_MoveGalaxy(int galaxy, SpaceObjectUnit? unit)
    {
        if (unit is null || galaxy == unit.Key_Galaxy) return;
        Remove_GalaxyUnit(unit.Key_Galaxy, unit);
        Add_GalaxyUnit(galaxy, unit);
        unit.Key_Galaxy = galaxy;
    }
}
