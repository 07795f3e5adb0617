using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Row steps of the tables the manager still holds. First row wins files with add-if-absent (a later row is
// dropped); last row wins replaces. Keys come from the row packet, whose values the records copy unchanged.
public partial class GameDataManager
{
    internal void Set_GT_AdventPlan(Packet_AdventPlan row) => SpaceObjectTables.Add_AdventPlan(row);

    internal void Set_GT_SpaceObject(Packet_SpaceObject row) => SpaceObjectTables.Add_SpaceObject(row);

    internal void Set_GT_PartsObject(Packet_PartsObject row) => SpaceObjectTables.Add_PartsObject(row);

}
