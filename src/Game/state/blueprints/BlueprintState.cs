using Space_Data;

namespace CrystalNebula.State.Blueprints;

/// <summary>The blueprint table: which ship parts, and how many of each, a ship class needs.</summary>
public sealed class BlueprintState
{
    private SortedDictionary<E_ShipClass, Data_Blueprint> rows = new();

    internal SortedDictionary<E_ShipClass, Data_Blueprint> SortBlueprintData => rows;

    /// <summary>Number of ship classes with a blueprint.</summary>
    public int Count => rows.Count;

    public Data_Blueprint? Get_Blueprint(E_ShipClass shipClass) =>
        rows.TryGetValue(shipClass, out Data_Blueprint? row) ? row : null;

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part number.</summary>
    public static int BluePrint_LimitCount(Data_Blueprint blueprint, int part) => part switch
    {
        1 => blueprint.PartsCount01,
        2 => blueprint.PartsCount02,
        3 => blueprint.PartsCount03,
        4 => blueprint.PartsCount04,
        5 => blueprint.PartsCount05,
        _ => -1,
    };

    /// <summary>Files a blueprint; a later row of the same ship class replaces it.</summary>
    public void Set_GT_Blueprint(Packet_Blueprint row)
    {
        var data = new Data_Blueprint();
        data.Set_Packet(row);
        rows[row.ShipClass] = data;
    }

    /// <summary>The size step of a blueprint table: the rows start again from none.</summary>
    public void RestartRows() => rows = new();
}
