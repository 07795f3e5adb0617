using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Row steps of the table load. First row wins files with add-if-absent (a later row is dropped); last row
// wins replaces. Keys come from the row packet, whose values the records copy unchanged.
public partial class GameDataManager
{
    private void Set_GT_Config(Packet_Config row) => ConfigData?.Set_Packet_Config(row);

    private void Set_GT_Url(Packet_Url row)
    {
        var data = new Data_Url();
        data.Set_Packet_Url(row);
        DicUrlData.AddItem(row.UrlType, (CountryCode)(int)row.CountryCode, data);
    }

    private void Set_GT_AdventPlan(Packet_AdventPlan row) => SpaceObjectTables.Add_AdventPlan(row);

    private void Set_GT_SpaceObject(Packet_SpaceObject row) => SpaceObjectTables.Add_SpaceObject(row);

    private void Set_GT_PartsObject(Packet_PartsObject row) => SpaceObjectTables.Add_PartsObject(row);

}
