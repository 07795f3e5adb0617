using Space_Data;

namespace CrystalNebula.State;

// Galaxies: opening one with crystals, the galaxy list of the map, and the prestige reset and clear.
public partial class GameDataManager
{
    /// <summary>Galaxy 6 is the hidden gate: it is never listed.</summary>
    private const int HiddenGalaxy = 6;

    private static Comparison<Data_Galaxy>? galaxyComparer;

    /// <summary>Ascending galaxy number; built once.</summary>
    internal static Comparison<Data_Galaxy> GalaxyComparer => galaxyComparer ??= Compare_GalaxyIDX;

    internal static int Compare_GalaxyIDX(Data_Galaxy a, Data_Galaxy b) => ((int)a.IDX).CompareTo((int)b.IDX);

    public Data_Galaxy? Get_OpenGalaxyNext() => Get_Galaxy(_OpenGalaxy + 1);

    /// <summary>Every listed galaxy by ascending number (a new list), or none without galaxies.</summary>
    public List<Data_Galaxy>? Get_GalaxyList()
    {
        if (SortGalaxyData.Count == 0) return null;
        var list = new List<Data_Galaxy>(SortGalaxyData.Count);
        foreach (Data_Galaxy galaxy in SortGalaxyData.Values)
            if (galaxy.IDX != HiddenGalaxy) list.Add(galaxy);
        list.Sort(GalaxyComparer);
        return list;
    }

    /// <summary>Opens a galaxy for its crystals; false (nothing taken) when it is missing, open or too dear.</summary>
    public bool Set_GalaxyOpen(int idx)
    {
        if (!Get_GalaxyCostCheck(idx)) return false;
        Data_Galaxy galaxy = Get_Galaxy(idx)!;
        Goods.Crystal -= galaxy.UnlockCost;
        galaxy.Unlock = true;
        if (galaxy.IDX > _OpenGalaxy) _OpenGalaxy = galaxy.IDX;
        Save_LocalBoth();
        return true;
    }

    /// <summary>The first galaxy is always open, without cost.</summary>
    public void Init_GalaxyState()
    {
        if (Get_Galaxy(1) is { } first) first.Unlock = true;
    }

    public bool Set_GalaxyReset()
    {
        foreach (Data_Galaxy galaxy in SortGalaxyData.Values) galaxy.Unlock = false;
        _OpenGalaxy = 1;
        return true;
    }

    /// <summary>Before a load: the wormhole timers stop, then the reset.</summary>
    public bool Set_GalaxyClear()
    {
        StopAllTasks(SortGalaxyTask);
        Set_GalaxyReset();
        return true;
    }
}
