using CrystalNebula.State.Units;
using Space_Data;

namespace CrystalNebula.State;

// What the unit table reads lives in its own part; this is the manager's forward.
public partial class GameDataManager
{
    internal UnitTableState UnitTable => parts.UnitTable;

    /// <summary>The space objects the advent plans of the open galaxy can call, once each, by key.</summary>
    public void Get_GalaxySpaceObjects(List<Data_SpaceObject> into) => UnitTable.Get_GalaxySpaceObjects(into);
}
