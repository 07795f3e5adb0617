using Space_Data;

namespace CrystalNebula.State;

// Blueprints: which ship parts, and how many of each, a ship class needs.
public partial class GameDataManager
{
    public Data_Blueprint? Get_Blueprint(E_ShipClass shipClass) =>
        SortBlueprintData.TryGetValue(shipClass, out Data_Blueprint? row) ? row : null;

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part number.</summary>
    public int BluePrint_LimitCount(Data_Blueprint blueprint, int part) => part switch
    {
        1 => blueprint.PartsCount01,
        2 => blueprint.PartsCount02,
        3 => blueprint.PartsCount03,
        4 => blueprint.PartsCount04,
        5 => blueprint.PartsCount05,
        _ => -1,
    };
}
