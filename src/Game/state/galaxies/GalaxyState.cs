using CrystalNebula.State.Costs;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Store;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Galaxies;

/// <summary>
/// The galaxy rows and the highest open galaxy: opening one with crystals, the galaxy list of the map, the
/// player's galaxy records, and the prestige reset and clear.
/// </summary>
public sealed class GalaxyState
{
    /// <summary>Galaxy 6 is the hidden gate: it is never listed.</summary>
    private const int HiddenGalaxy = 6;

    /// <summary>Ascending galaxy number.</summary>
    internal static readonly Comparison<Data_Galaxy> GalaxyComparer = Compare_GalaxyIDX;

    private readonly StateContext context;
    private readonly CostState costs;
    private readonly GoodsState wallet;
    private readonly StoreState store;
    private readonly SortedDictionary<int, Data_Galaxy> galaxies = new();
    private int _OpenGalaxy = 1;

    public GalaxyState(StateContext context, CostState costs, GoodsState wallet, StoreState store)
    {
        this.context = context;
        this.costs = costs;
        this.wallet = wallet;
        this.store = store;
    }

    /// <summary>The galaxy rows by number.</summary>
    internal IReadOnlyDictionary<int, Data_Galaxy> SortGalaxyData => galaxies;

    /// <summary>The highest open galaxy.</summary>
    public int OpenGalaxy => _OpenGalaxy;

    public Data_Galaxy? Get_Galaxy(int idx) => galaxies.TryGetValue(idx, out Data_Galaxy? row) ? row : null;

    public Data_Galaxy? Get_OpenGalaxyNext() => Get_Galaxy(_OpenGalaxy + 1);

    /// <summary>Every listed galaxy by ascending number (a new list), or none without galaxies.</summary>
    public List<Data_Galaxy>? Get_GalaxyList()
    {
        if (galaxies.Count == 0) return null;
        var list = new List<Data_Galaxy>(galaxies.Count);
        foreach (Data_Galaxy galaxy in galaxies.Values)
            if (galaxy.IDX != HiddenGalaxy) list.Add(galaxy);
        list.Sort(GalaxyComparer);
        return list;
    }

    private static int Compare_GalaxyIDX(Data_Galaxy a, Data_Galaxy b) => ((int)a.IDX).CompareTo((int)b.IDX);

    /// <summary>Opens a galaxy for its crystals; false (nothing taken) when it is missing, open or too dear.</summary>
    public bool Set_GalaxyOpen(int idx)
    {
        if (!costs.Get_GalaxyCostCheck(idx)) return false;
        Data_Galaxy galaxy = Get_Galaxy(idx)!;
        if (!wallet.TryTakeGoods(E_CostType.Crystal, 0, galaxy.UnlockCost)) return false;
        galaxy.Unlock = true;
        if (galaxy.IDX > _OpenGalaxy) _OpenGalaxy = galaxy.IDX;
        context.RequestSave();
        return true;
    }

    /// <summary>Sets the highest open galaxy outright, as a prepared game does.</summary>
    internal void Set_OpenGalaxy(int idx) => _OpenGalaxy = idx;

    /// <summary>The first galaxy is always open, without cost.</summary>
    public void Init_GalaxyState()
    {
        if (Get_Galaxy(1) is { } first) first.Unlock = true;
    }

    /// <summary>Files a table row; a later row of the same number replaces it.</summary>
    internal void Set_GT_Galaxy(Packet_Galaxy row)
    {
        var data = new Data_Galaxy();
        data.Set_Packet(row);
        galaxies[row.IDX] = data;
    }

    /// <summary>One saved galaxy record; an open one raises the highest open galaxy.</summary>
    public void Set_UserGalaxy(Packet_User_Galaxy record)
    {
        if (Get_Galaxy(record.Key_Galaxy) is not { } row) return;
        row.Set_Packet_User_Galaxy(record);
        if (row.Unlock && _OpenGalaxy < row.IDX) _OpenGalaxy = row.IDX;
    }

    /// <summary>The galaxy records of user data 01; absent without galaxies.</summary>
    internal void Gather(GameData data)
    {
        if (galaxies.Count == 0) return;
        data.List_GalaxyInfo = new(galaxies.Count);
        foreach (Data_Galaxy galaxy in galaxies.Values) data.List_GalaxyInfo.Add(galaxy.Get_Packet_User_Galaxy());
    }

    public bool Set_GalaxyReset()
    {
        foreach (Data_Galaxy galaxy in galaxies.Values) galaxy.Unlock = false;
        _OpenGalaxy = 1;
        return true;
    }

    /// <summary>Before a load: the wormhole timers stop, then the reset.</summary>
    public bool Set_GalaxyClear()
    {
        store.Stop_WormHoles();
        Set_GalaxyReset();
        return true;
    }
}
