using CrystalNebula.State.Blueprints;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.ShipGirls;

/// <summary>
/// The player's ship parts, filed by number and by ship class: the parts a destroyed battle ship drops, the
/// completion of the saved list from the blueprints, and their piece of the save.
/// </summary>
public sealed class ShipPartState
{
    // Chance of each part of the class to drop when its battle ship is destroyed.
    internal const float ShipClassRate = 0.75f;
    internal const float ShipClassRate_Sirius = 0.8f;

    private readonly BlueprintState blueprints;
    private readonly Func<float, bool> chance;
    private readonly Func<bool> saveLocal;
    private readonly SortedDictionary<int, User_ShipParts> parts = new();
    private readonly CubeMenuList<E_ShipClass, int, User_ShipParts> byShipClass = new();

    /// <param name="chance">True with the given probability.</param>
    /// <param name="saveLocal">The local save of the player's second record.</param>
    public ShipPartState(BlueprintState blueprints, Func<float, bool> chance, Func<bool> saveLocal)
    {
        this.blueprints = blueprints;
        this.chance = chance;
        this.saveLocal = saveLocal;
    }

    internal SortedDictionary<int, User_ShipParts> SortUserShipParts => parts;
    internal CubeMenuList<E_ShipClass, int, User_ShipParts> CubeUserShipParts_ShipClass => byShipClass;

    /// <summary>Ship class of the last destroyed battle ship, until the character window has shown its drop.</summary>
    public E_ShipClass LastDestroyBattleShipType { get; set; }

    /// <summary>Positions in the class's part list of the parts the last battle ship dropped.</summary>
    public List<int>? LastUpdateParts { get; set; }

    public User_ShipParts? Get_UserShipPart(int idx) => parts.TryGetValue(idx, out User_ShipParts? part) ? part : null;

    public IDictionary<int, User_ShipParts>? Get_UserShipPart_ShipClass(E_ShipClass shipClass) => byShipClass.GetGroup(shipClass);

    /// <summary>The ship class of a part number: the number divided by 100 when that is a ship class, else None.</summary>
    public static E_ShipClass Get_PartsShipClass(int idx)
    {
        int value = idx / 100;
        return value is >= (int)E_ShipClass.Vega and <= (int)E_ShipClass.Sirius ? (E_ShipClass)value : E_ShipClass.None;
    }

    /// <summary>Each part of the class below its blueprint count drops with the class's chance; then the local save.</summary>
    internal void Apply_ShipPartsDrop(E_ShipClass shipClass)
    {
        (LastUpdateParts ??= []).Clear();
        LastDestroyBattleShipType = shipClass;
        if (byShipClass.GetGroup(shipClass) is not { Count: > 0 } group) return;
        if (blueprints.Get_Blueprint(shipClass) is not { } blueprint) return;
        float rate = shipClass == E_ShipClass.Sirius ? ShipClassRate_Sirius : ShipClassRate;
        IList<User_ShipParts> list = group.Values;
        for (int i = 0; i < list.Count; i++)
        {
            if (!chance(rate)) continue;
            int limit = BlueprintState.BluePrint_LimitCount(blueprint, i + 1);
            if (limit < 0) return;
            User_ShipParts part = list[i];
            if (part.Count >= limit) continue;
            LastUpdateParts.Add(i);
            part.Count = (short)(part.Count + 1);
        }
        saveLocal();
    }

    public bool Clear()
    {
        parts.Clear();
        // ClearAll empties the group too, so one a caller still holds does not show the old parts.
        byShipClass.ClearAll();
        return true;
    }

    public void Set_UserShipPart(Packet_User_ShipParts record)
    {
        var part = new User_ShipParts();
        part.Set_Packet(record);
        if (!parts.TryAdd(record.IDX, part)) return;
        byShipClass.AddItem(Get_PartsShipClass(record.IDX), record.IDX, part);
    }

    /// <summary>
    /// Completes the ship-part list: every part of every blueprint, by ship class from 1, is present (new ones
    /// appended with count 0; existing entries keep their place and count). A missing class ends the apply.
    /// </summary>
    public void Fill_ShipPartsList(ref List<Packet_User_ShipParts?>? list)
    {
        HashSet<int>? present = null;
        if (list is { Count: > 0 })
        {
            present = [];
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { } entry) present.Add(entry.IDX);
        }
        else list = [];
        for (int shipClass = 1; shipClass <= blueprints.Count; shipClass++)
        {
            if (blueprints.Get_Blueprint((E_ShipClass)shipClass) is not { } blueprint)
                throw new KeyNotFoundException("No blueprint for ship class " + shipClass);
            AddMissingPart(blueprint.Key_Parts01, list, present);
            AddMissingPart(blueprint.Key_Parts02, list, present);
            AddMissingPart(blueprint.Key_Parts03, list, present);
            AddMissingPart(blueprint.Key_Parts04, list, present);
            AddMissingPart(blueprint.Key_Parts05, list, present);
        }
    }

    private static void AddMissingPart(int key, List<Packet_User_ShipParts?> list, HashSet<int>? present)
    {
        if (present is not null && !present.Add(key)) return;
        Add_ShipPartEntry(key, ref list);
    }

    public static void Add_ShipPartEntry(int key, ref List<Packet_User_ShipParts?> list)
    {
        if (key != 0) list.Add(new Packet_User_ShipParts { IDX = key, Count = 0 });
    }

    /// <summary>The saved ship-part list; none when the player has no part.</summary>
    public List<Packet_User_ShipParts?>? Gather() => StateRows.PacketsOf(parts, static p => p.Get_Packet());

    /// <summary>
    /// Applies the saved ship-part list, first completed from the blueprints when it does not hold five parts a
    /// class (the completed list replaces the saved one); a bad entry is kept for the next save.
    /// </summary>
    public void Apply(User_GameData data, UnappliedEntries unapplied)
    {
        List<Packet_User_ShipParts?>? list = data.ShipPartsList;
        if (list is null || list.Count != 5 * blueprints.Count)
        {
            Fill_ShipPartsList(ref list);
            data.ShipPartsList = list;
        }
        unapplied.Apply(nameof(User_GameData.ShipPartsList), list, Set_UserShipPart);
    }

    /// <summary>A fresh player: every part of every blueprint with count 0. An error reaches the caller.</summary>
    public void ApplyFresh()
    {
        List<Packet_User_ShipParts?>? list = null;
        Fill_ShipPartsList(ref list);
        StateRows.ForEachPresent(list, Set_UserShipPart);
    }
}
