using CrystalNebula.State.Blueprints;
using Space_Data;

namespace CrystalNebula.State;

// The blueprint table lives in its own part; these are the manager's forwards.
public partial class GameDataManager
{
    internal BlueprintState Blueprints => parts.Blueprints;

    public Data_Blueprint? Get_Blueprint(E_ShipClass shipClass) => Blueprints.Get_Blueprint(shipClass);

    /// <summary>The count the blueprint needs of part 1 to 5; -1 for any other part number.</summary>
    public int BluePrint_LimitCount(Data_Blueprint blueprint, int part) => BlueprintState.BluePrint_LimitCount(blueprint, part);
}
