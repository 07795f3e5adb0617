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

    private void Set_GT_Galaxy(Packet_Galaxy row)
    {
        var data = new Data_Galaxy();
        data.Set_Packet(row);
        SortGalaxyData[row.IDX] = data;
    }

    private void Set_GT_Planet(Packet_Planet row)
    {
        var data = new Data_Planet();
        data.Set_Packet_Planet(row, Get_Galaxy);
        data.Global = GlobalCalc;
        data.OnSetCollectMinSec = Set_MinTimeCollect;
        data.OnUpdateMinSec = Set_MinTimeCrystal;
        data.OnAchieveUnlock = Check_PlanetMasterAchieve;
        data.OnAchieveLv = Check_PlanetLvAchieve;
        if (SortPlanetData.TryAdd(row.IDX, data)) CubePlanetData_Galaxy.AddItem(row.Key_Galaxy, row.IDX, data);
    }

    private void Set_GT_Manager(Packet_Manager row)
    {
        if (row.IDX > 9999)
        {
            var global = new Data_GlobalManager();
            global.Set_Packet_Manager(row, Get_Planet);
            global.Global = GlobalCalc;
            global.OnAchieveLv = Check_GlobalManagerLv;
            global.OnHeartFull = Check_ManagerHeartFull;
            if (SortGlobalManagerData.TryAdd(row.IDX, global)) Set_GlobalManagerAbility(global);
            return;
        }
        // The row links itself to its planet; a dropped duplicate must not take the planet from the filed one.
        Data_Manager? before = Get_Planet(row.Key_Planet)?.Manager;
        var data = new Data_Manager();
        data.Set_Packet_Manager(row, Get_Planet);
        if (data.Planet is not { } planet) return;
        data.Global = GlobalCalc;
        data.OnAchieveUnlock = Check_ManagerMasterAchieve;
        data.OnAchieveLv = Check_ManagerLvRecord;
        data.OnHeartFull = Check_ManagerHeartFull;
        if (!SortManagerData.TryAdd(row.IDX, data))
        {
            planet.Manager = before;
            return;
        }
        CubeManagerData_Galaxy.AddItem(planet.Key_Galaxy, row.IDX, data);
    }

    private void Set_GT_ManagerRender(Packet_ManagerRender row)
    {
        var data = new Data_ManagerRenderInfo();
        data.Set_Packet(row);
        CubeManagerRenderInfo.AddItem(row.Key_Target, row.Key_Costume, data);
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

    private void Set_GT_Store(Packet_Store row)
    {
        try
        {
            var data = new Data_Store();
            data.Set_Packet_Store(row);
            if (!DicStoreData.TryAdd(row.IDX, data)) return;
            CubeStoreData_Category.AddChangeItem(row.Key_Category, row.IDX, data);
            CubeStoreData_CostType.AddChangeItem(row.CostType, row.IDX, data);
            CubeStoreData_ItemType.AddChangeItem(row.ItemType, row.IDX, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            DebugLine("Store row left out: " + row.IDX);
        }
    }

}
