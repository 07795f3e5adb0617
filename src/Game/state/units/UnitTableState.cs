using CrystalNebula.State.Facets;
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Units;

/// <summary>
/// What the unit table reads: the space objects the battle can call in the open galaxy. It keeps no rows of
/// its own; the advent plans, the open galaxy and the space-object rows belong to their own facets.
/// </summary>
public sealed class UnitTableState
{
    private readonly CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> plans;
    private readonly IGalaxyData galaxy;
    private readonly ISpaceObjectData spaceObjects;

    /// <param name="plans">The advent plans by plan set and galaxy.</param>
    public UnitTableState(CubeDictionary<short, short, SortedList<int, Data_AdventPlan>> plans, IGalaxyData galaxy, ISpaceObjectData spaceObjects)
    {
        this.plans = plans;
        this.galaxy = galaxy;
        this.spaceObjects = spaceObjects;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the space objects that the advent plans of the open galaxy can call, once
    /// each, by key, each as the battle takes its row (<see cref="ISpaceObjectData.Get_SpaceObject"/>). Keys without
    /// a row are left out.
    /// </summary>
    public void Get_GalaxySpaceObjects(List<Data_SpaceObject> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        // Opened by a tap, not per frame: a small set is fine here.
        var keys = new SortedSet<int>();
        foreach (short set in plans.GroupKeys)
        {
            if (plans.GetItem(set, (short)galaxy.OpenGalaxy) is not { } group) continue;
            foreach (int key in group.Keys) keys.Add(key);
        }
        foreach (int key in keys)
            if (spaceObjects.Get_SpaceObject(key) is { } row) into.Add(row);
    }
}
