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

    private void Set_GT_Satellite(Packet_Satellite row)
    {
        var data = new Data_Satellite();
        data.Set_Packet(row);
        CubeSatelliteData.AddItem(row.IDX, row.GradeLv, data);
        DicSatelliteLowData.TryAdd(row.IDX, data);
    }

    private void Set_GT_SatelliteExp(Packet_Satellite_Exp row)
    {
        var data = new Data_Satellite_Exp();
        data.Set_Packet(row);
        CubeSatelliteExpData.AddItem(row.GradeLv, row.Lv, data);
    }

    private void Set_GT_SatelliteGrade(Packet_Satellite_Grade row)
    {
        var data = new Data_Satellite_Grade();
        data.Set_Packet(row);
        DicSatelliteGradeData[row.GradeLv] = data;
    }

    private void Set_GT_SatelliteGacha(Packet_Satellite_GachaRate row)
    {
        var data = new Data_Satellite_Gacha();
        data.Set_Packet(row);
        CubeSatelliteGachaData.AddItem(row.IDX, row.Key_Target, data);
    }

    private void Set_GT_Blueprint(Packet_Blueprint row)
    {
        var data = new Data_Blueprint();
        data.Set_Packet(row);
        SortBlueprintData[row.ShipClass] = data;
    }

    private void Set_GT_ShipGirl(Packet_ShipGirl row)
    {
        var data = new Data_ShipGirl();
        data.Set_Packet(row);
        if (!DicShipGirlData.TryAdd(row.IDX, data)) return;
        CubeShipGirlData_ShipClass.AddItem(row.ShipClass, row.IDX, data);
        CubeShipGirlData_Ability.AddItem(row.AbilityType01, row.IDX, data);
    }

    private void Set_GT_ShipGirlGacha(Packet_ShipGirl_Gacha row)
    {
        var data = new Data_ShipGirl_Gacha();
        data.Set_Packet(row);
        CubeShipGirlGachaData.AddItem((E_ShipClass)row.IDX, row.Key_shipGirl, data);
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

    private void Set_GT_AD(Packet_AD row)
    {
        var data = new Data_AD();
        data.Set_Packet(row);
        DicAdData[row.IDX] = data;
        CubeAdData_Galaxy.AddItem(row.Key_Galaxy, row.IDX, data);
    }

    private void Set_GT_Coupon(Packet_Coupon row)
    {
        var data = new Data_Coupon();
        data.Set_Packet(row);
        data.IsActivate = true;
        if (data.Code is { } code) DicCouponData.TryAdd(code, data);
    }

    private void Set_GT_Talk(Packet_Talk row) => FileTalk(DicManagerTalkData, row);

    private void Set_GT_TalkShip(Packet_Talk row) => FileTalk(DicShipGirlTalkData, row);

    private static void FileTalk(
        Dictionary<int, CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>> table, Packet_Talk row)
    {
        var data = new Data_Talk();
        data.Set_Packet(row);
        if (!table.TryGetValue(row.Key_Target, out var byCostume))
        {
            byCostume = new CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>();
            table.Add(row.Key_Target, byCostume);
        }
        if (byCostume.GetItem(row.CostumeType, row.TalkType) is not { } lines)
        {
            lines = new CubeMenuList<F_TalkLevel, int, Data_Talk>();
            byCostume.AddItem(row.CostumeType, row.TalkType, lines);
        }
        lines.AddChangeItem(row.TalkLevel, row.IDX, data);
    }

    private void Set_GT_Language(Packet_Language row)
    {
        var data = new Data_Language();
        data.Set_Packet(row);
        DicLanguageData[(CountryCode)(int)row.CountryCode] = data;
    }

    private void Set_GT_Text(Packet_Text row) => FileText(CubeTextData, row);

    private void Set_GT_LabelText(Packet_Text row) => FileText(CubeLabelTextData, row);

    private void FileText(CubeDictionary<CountryCode, int, Data_Text> table, Packet_Text row)
    {
        var country = (CountryCode)(int)row.CountryCode;
        if (country != CountryCode.International && !DicLanguageData.ContainsKey(country)) return;
        var data = new Data_Text();
        data.Set_Packet(row);
        table.AddChangeItem(country, row.IDX, data);
    }
}
