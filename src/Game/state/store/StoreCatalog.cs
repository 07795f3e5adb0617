using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Store;

/// <summary>
/// The store table: every item by number, and the same rows by tab, by cost type and by item kind. The table
/// load fills it; the first row of a number wins, and the three indices take whatever that row says.
/// </summary>
public sealed class StoreCatalog
{
    private readonly StateContext context;
    private Dictionary<int, Data_Store> items = new();

    public StoreCatalog(StateContext context) => this.context = context;

    /// <summary>Items by number; the presizing of a load replaces it.</summary>
    internal Dictionary<int, Data_Store> DicStoreData => items;

    internal CubeMenuList<byte, int, Data_Store> CubeStoreData_Category { get; } = new();

    internal CubeMenuList<E_CostType, int, Data_Store> CubeStoreData_CostType { get; } = new();

    internal CubeMenuList<E_ItemType, int, Data_Store> CubeStoreData_ItemType { get; } = new();

    public Data_Store? Get_Store(int idx) => items.TryGetValue(idx, out Data_Store? item) ? item : null;

    public Data_Store? Get_Store(int idx, byte category) => CubeStoreData_Category.GetItem(category, idx);

    public Data_Store? Get_Store(int idx, E_CostType type) => CubeStoreData_CostType.GetItem(type, idx);

    public Data_Store? Get_Store(int idx, E_ItemType type) => CubeStoreData_ItemType.GetItem(type, idx);

    /// <summary>The items of a store tab in ascending number, or none when the tab has no items.</summary>
    public List<Data_Store>? Get_StoreList(byte category) =>
        CubeStoreData_Category.GetGroup(category) is { } group ? [.. group.Values] : null;

    public List<Data_Store>? Get_StoreList(E_CostType type) =>
        CubeStoreData_CostType.GetGroup(type) is { } group ? [.. group.Values] : null;

    public List<Data_Store>? Get_StoreList(E_ItemType type) =>
        CubeStoreData_ItemType.GetGroup(type) is { } group ? [.. group.Values] : null;

    /// <summary>The costume item number <paramref name="costume"/> of a manager, or none.</summary>
    public Data_Store? Get_Store_Costume(int manager, int costume)
    {
        if (CubeStoreData_ItemType.GetGroup(E_ItemType.Costume) is not { } group) return null;
        foreach (Data_Store item in group.Values)
            if (item is not null && item.Key_Target == manager && item.ItemCount == costume) return item;
        return null;
    }

    /// <summary>The size step of a load: a new item map of that capacity (the indices keep their rows).</summary>
    internal void Presize(int count) => items = new(count);

    /// <summary>Files one table row; a row whose packet does not convert is left out and reported to the state's failures.</summary>
    internal void Set_GT_Store(Packet_Store row)
    {
        try
        {
            var data = new Data_Store();
            data.Set_Packet_Store(row);
            if (!items.TryAdd(row.IDX, data)) return;
            CubeStoreData_Category.AddChangeItem(row.Key_Category, row.IDX, data);
            CubeStoreData_CostType.AddChangeItem(row.CostType, row.IDX, data);
            CubeStoreData_ItemType.AddChangeItem(row.ItemType, row.IDX, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            context.Failures.Report("store row " + row.IDX + " could not be filed and is left out", e);
        }
    }
}
