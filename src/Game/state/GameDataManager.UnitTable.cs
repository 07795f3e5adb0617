using Space_Data;

namespace CrystalNebula.State;

// What the unit table reads: the space objects the battle can call in the open galaxy.
public partial class GameDataManager
{
    /// <summary>
    /// Fills <paramref name="into"/> with the space objects that the advent plans of the open galaxy can call, once
    /// each, by key, each as the battle takes its row (<see cref="Get_SpaceObject"/>). Keys without a row are left out.
    /// </summary>
    public void Get_GalaxySpaceObjects(List<Data_SpaceObject> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        // Opened by a tap, not per frame: a small set is fine here.
        var keys = new SortedSet<int>();
        foreach (short set in CubeAdventPlanData.GroupKeys)
        {
            if (CubeAdventPlanData.GetItem(set, (short)OpenGalaxy) is not { } plans) continue;
            foreach (int key in plans.Keys) keys.Add(key);
        }
        foreach (int key in keys)
            if (Get_SpaceObject(key) is { } row) into.Add(row);
    }
}
