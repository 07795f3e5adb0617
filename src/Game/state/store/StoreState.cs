using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State.Facets;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Store;

/// <summary>
/// The player's side of the store: the bought costume items (marks), the offer rule, the reset counter and the
/// timer slots of the running planet boosts and wormholes. The timers run on the host, so they stop with it.
/// </summary>
public sealed class StoreState
{
    private readonly StateContext context;
    private readonly Part host;
    private readonly StoreCatalog catalog;
    private readonly IGalaxyData galaxies;
    private readonly IManagerData managers;
    private readonly Action<int> reportResetCount;
    private readonly SortedDictionary<int, int> marks = new();
    private readonly SortedDictionary<int, TaskSlot> boostTasks = new();
    private readonly SortedDictionary<int, TaskSlot> wormHoleTasks = new();

    /// <param name="reportResetCount">Hands a new reset count to the achievements and the leaderboard.</param>
    public StoreState(StateContext context, Part host, StoreCatalog catalog, IGalaxyData galaxies, IManagerData managers,
        Action<int> reportResetCount)
    {
        this.context = context;
        this.host = host;
        this.catalog = catalog;
        this.galaxies = galaxies;
        this.managers = managers;
        this.reportResetCount = reportResetCount;
    }

    /// <summary>Bought costume items, number to number.</summary>
    internal IReadOnlyDictionary<int, int> SortUserMarks => marks;

    /// <summary>Running planet boosts by planet number.</summary>
    internal IReadOnlyDictionary<int, TaskSlot> SortStoreTask => boostTasks;

    /// <summary>Running wormholes by galaxy number.</summary>
    internal IReadOnlyDictionary<int, TaskSlot> SortGalaxyTask => wormHoleTasks;

    /// <summary>The item may be offered: its effect is not already owned or running.</summary>
    public bool Get_StoreReady(Data_Store? item)
    {
        if (item is null) return false;
        User_Store store = context.UserInfo.UserStore!;
        int target = item.Key_Target;
        return item.ItemType switch
        {
            E_ItemType.PremiumResource => !store.IsStore_20001,
            E_ItemType.WormHole => galaxies.Get_Galaxy(target) is not { } galaxy || (galaxy.Unlock && !galaxy.IsStore_4000x),
            E_ItemType.PlanetFarm when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.PlanetFarm, target),
            E_ItemType.GasMining when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.GasMining, target),
            E_ItemType.CargoReform when target is >= 1 and <= 3 => !VariantFlag(store, E_ItemType.CargoReform, target),
            E_ItemType.SpaceWork when target == 13 => !store.IsStore_1100003,
            _ => true,
        };
    }

    private static bool VariantFlag(User_Store store, E_ItemType type, int target) => (type, target) switch
    {
        (E_ItemType.PlanetFarm, 1) => store.IsStore_50001,
        (E_ItemType.PlanetFarm, 2) => store.IsStore_50002,
        (E_ItemType.PlanetFarm, 3) => store.IsStore_50003,
        (E_ItemType.GasMining, 1) => store.IsStore_60001,
        (E_ItemType.GasMining, 2) => store.IsStore_60002,
        (E_ItemType.GasMining, 3) => store.IsStore_60003,
        (E_ItemType.CargoReform, 1) => store.IsStore_70001,
        (E_ItemType.CargoReform, 2) => store.IsStore_70002,
        (E_ItemType.CargoReform, 3) => store.IsStore_70003,
        _ => false,
    };

    /// <summary>Counts a bought reset, keeps or clears the reset price stack, and reports the new count.</summary>
    internal void Set_ResetCount(bool keepStack)
    {
        User_Store store = context.UserInfo.UserStore!;
        store.ResetCount = BuiltInStringTable.Add_Clamped(store.ResetCount, 1);
        store.Stack_Reset = keepStack ? BuiltInStringTable.Add_Clamped(store.Stack_Reset, 1) : (short)0;
        reportResetCount(store.ResetCount);
    }

    /// <summary>Marks a costume item as bought and gives the costume to its manager.</summary>
    internal void Set_CostumeUnlock(int idx) => Try_CostumeUnlock(idx);

    /// <summary>
    /// <see cref="Set_CostumeUnlock"/>, answering false when the store table has no costume item of that number
    /// (a number below 1 names no item and is passed over).
    /// </summary>
    private bool Try_CostumeUnlock(int idx)
    {
        if (idx < 1) return true;
        if (catalog.Get_Store(idx) is not { ItemType: E_ItemType.Costume } item) return false;
        marks.TryAdd(idx, idx);
        int target = item.Key_Target;
        Data_ManagerInfo? owner = target < 10000 ? managers.Get_Manager(target) : managers.Get_GlobalManager(target);
        if (owner is not null) owner.DicCostume[(byte)(int)item.ItemCount] = true;
        return true;
    }

    /// <summary>The marks of a saved game, each entry on its own; one the store table does not know is kept for the next save.</summary>
    internal void Apply_Marks(List<int>? list, UnappliedEntries unapplied) =>
        unapplied.Apply(nameof(User_GameData.StoreInfoList), list, Try_CostumeUnlock);

    /// <summary>The marks into user data 02; the list stays absent while there are none.</summary>
    internal void Gather_Marks(User_GameData data)
    {
        if (marks.Count == 0) return;
        var list = new List<int>(marks.Count);
        foreach (int mark in marks.Values)
            if (mark != 0) list.Add(mark);
        data.StoreInfoList = list;
    }

    internal void Restart_Boost(int planet, IEnumerator? routine) => CollectionUtil.RestartRoutine(host, boostTasks, planet, routine);

    internal void Restart_WormHole(int galaxy, IEnumerator? routine) => CollectionUtil.RestartRoutine(host, wormHoleTasks, galaxy, routine);

    internal void Stop_Boosts() => CollectionUtil.StopRoutine(host, boostTasks);

    internal void Stop_WormHoles() => CollectionUtil.StopRoutine(host, wormHoleTasks);

    /// <summary>Prestige reset of the store record; no timer stops.</summary>
    public bool Set_StoreReset()
    {
        context.UserInfo.UserStore?.Set_Reset();
        return true;
    }

    /// <summary>The store record back to empty, before a load.</summary>
    internal void Clear_Record() => context.UserInfo.UserStore?.Set_Clear();
}
