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

    private void Set_GT_AdventPlan(Packet_AdventPlan row)
    {
        var data = new Data_AdventPlan();
        data.Set_Packet(row);
        if (CubeAdventPlanData.GetItem(row.IDX, row.Key_Galaxy) is not { } plans)
        {
            plans = new SortedList<int, Data_AdventPlan>();
            CubeAdventPlanData.AddItem(row.IDX, row.Key_Galaxy, plans);
        }
        plans.TryAdd(row.Key_SpaceObject, data);
    }

    private void Set_GT_SpaceObject(Packet_SpaceObject row)
    {
        var data = new Data_SpaceObject();
        data.Set_Packet(row);
        CubeSpaceObjectData.AddItem(row.IDX, row.AdventLevel, data);
        if (row.ObjectType == E_SpaceObjectType.CommandShip) CubeCommandShipData.AddItem(row.IDX, row.AdventLevel, data);
        else if (row.ObjectType == E_SpaceObjectType.BattleShip) SortBattleShipData.TryAdd(row.IDX, data);
    }

    private void Set_GT_PartsObject(Packet_PartsObject row)
    {
        var data = new Data_PartsObject();
        data.Set_Packet(row);
        CubePartsObjectData.AddItem(row.IDX, row.AdventLevel, data);
    }

}
