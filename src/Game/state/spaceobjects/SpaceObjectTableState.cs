using DataKit;
using Space_Data;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// The space-object tables: the advent plans by set and galaxy, every space object by number and advent level
/// (the command ships and battle ships also on their own), and the ship parts objects. Filled by the table load.
/// </summary>
public sealed class SpaceObjectTableState
{
    private readonly CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> adventPlans = new();
    private readonly CubeMenuList<int, int, Data_SpaceObject> spaceObjects = new();
    private readonly SortedDictionary<int, Data_SpaceObject> battleShips = new();
    private readonly CubeSortedList<int, int, Data_SpaceObject> commandShips = new();
    private readonly CubeMenuList<int, int, Data_PartsObject> partsObjects = new();

    /// <summary>The plans of each set and galaxy by space-object number; the unit table reads them too.</summary>
    internal CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> CubeAdventPlanData => adventPlans;
    internal CubeMenuList<int, int, Data_SpaceObject> CubeSpaceObjectData => spaceObjects;
    internal SortedDictionary<int, Data_SpaceObject> SortBattleShipData => battleShips;
    internal CubeSortedList<int, int, Data_SpaceObject> CubeCommandShipData => commandShips;
    internal CubeMenuList<int, int, Data_PartsObject> CubePartsObjectData => partsObjects;

    /// <summary>Battle-ship numbers run from 1000 to 1999.</summary>
    public static bool IsBSKey(int number) => number >= 1000 && number < 2000;

    /// <summary>The row of the highest level key at or below the level; the row of key 1 when none is passed.</summary>
    /// <remarks>An index loop: every spawn looks its row up here, and an enumerator through the interface would allocate.</remarks>
    public static T? Get_RowAtOrBelow<T>(SortedList<int, T>? group, int level) where T : class
    {
        if (group is null || group.Count == 0) return null;
        IList<int> keys = group.Keys;
        IList<T> values = group.Values;
        T? passed = null;
        for (int i = 0; i < keys.Count; i++)
        {
            if (level != -1 && keys[i] > level) break;
            passed = values[i];
        }
        if (passed is not null) return passed;
        return group.TryGetValue(1, out T? first) ? first : null;
    }

    /// <summary>The rows of a space object by advent level; none for an unknown number.</summary>
    internal SortedList<int, Data_SpaceObject>? Get_SpaceObjectLevels(int number) => spaceObjects.GetGroup(number);

    /// <summary>The plans of a set in a galaxy by space-object number; none when the set has none there.</summary>
    internal SortedList<int, Data_AdventPlan>? Get_AdventPlans(short planSet, short galaxy) => adventPlans.GetItem(planSet, galaxy);

    public Data_PartsObject? Get_PartsObject(int number, short level) =>
        Get_RowAtOrBelow(partsObjects.GetGroup(number), level);

    /// <summary>The battle-ship row of a number; the battle ships keep the first row of each number.</summary>
    internal Data_SpaceObject? Get_BattleShipRow(int number) => battleShips.TryGetValue(number, out Data_SpaceObject? row) ? row : null;

    internal void Set_GT_AdventPlan(Packet_AdventPlan row)
    {
        var data = new Data_AdventPlan();
        data.Set_Packet(row);
        if (adventPlans.GetItem(row.IDX, row.Key_Galaxy) is not { } plans)
        {
            plans = new SortedList<int, Data_AdventPlan>();
            adventPlans.AddItem(row.IDX, row.Key_Galaxy, plans);
        }
        plans.TryAdd(row.Key_SpaceObject, data);
    }

    internal void Set_GT_SpaceObject(Packet_SpaceObject row)
    {
        var data = new Data_SpaceObject();
        data.Set_Packet(row);
        spaceObjects.AddItem(row.IDX, row.AdventLevel, data);
        if (row.ObjectType == E_SpaceObjectType.CommandShip) commandShips.AddItem(row.IDX, row.AdventLevel, data);
        else if (row.ObjectType == E_SpaceObjectType.BattleShip) battleShips.TryAdd(row.IDX, data);
    }

    internal void Set_GT_PartsObject(Packet_PartsObject row)
    {
        var data = new Data_PartsObject();
        data.Set_Packet(row);
        partsObjects.AddItem(row.IDX, row.AdventLevel, data);
    }
}
