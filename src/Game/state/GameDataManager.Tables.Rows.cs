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

    private void Set_GT_Skill(Packet_Skill row)
    {
        var data = new Data_Skill();
        data.Set_Packet(row);
        if (!DicSkillData.TryAdd(row.IDX, data)) return;
        CubeSkillData_Category.AddItem((byte)row.Key_Category, row.IDX, data);
        CubeSkillData_Ability.AddItem(row.AbilityType, row.IDX, data);
    }

    private void Set_GT_SkillCost(Packet_SkillCost row)
    {
        var data = new Data_SkillCost();
        data.Set_Packet(row);
        DicSkillCostData.TryAdd(row.Key_Category, data);
    }

    private void Set_GT_SkillRequisite(Packet_SkillRequisite row)
    {
        var data = new Data_SkillRequisite();
        data.Set_Packet(row);
        DicSkillRequisiteData.TryAdd(row.IDX, data);
    }

    private void Set_GT_Weapon(Packet_Weapon row)
    {
        var data = new Data_Weapon();
        data.Set_Packet(row);
        DicWeaponData[row.WeaponType] = data;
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

    private void Set_GT_Achieve(Packet_Achieve row)
    {
        var data = new Data_Achieve();
        data.Set_Packet(row);
        DicAchieveData[row.IDX] = data;
        if (row.Tag_Achieve is { } tag) DicAchieveData_Tag[tag] = data;
        CubeAchieveData_Type.AddItem(row.AchieveType, row.Key_Target, data);
    }

    private void Set_GT_Leaderboard(Packet_Leaderboard row)
    {
        var data = new Data_Leaderboard();
        data.Set_Packet(row);
        DicLeaderboardData[row.IDX] = data;
        if (row.Tag_Leaderboard is { } tag) DicLeaderboardData_Tag[tag] = data;
        CubeLeaderboardData_Type.AddItem(row.BoardType, row.Key_Target, data);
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

    private void Set_GT_DailyQuest(Packet_DailyQuest row)
    {
        var data = new Data_DailyQuest();
        data.Set_Packet(row);
        SortDailyQuestData[row.IDX] = data;
        if (row.QuestType == E_QuestType.GroupClear) SortDailyClearQuest.TryAdd(row.TakeWeek, data);
    }

    private void Set_GT_Campaign(Packet_Campaign row)
    {
        var data = new Data_Campaign();
        data.Set_Packet(row);
        DicCampaignData.TryAdd(row.IDX, data);
        if (row.IDX <= 999) return;
        if (CubeCampaignData_Event.GetItem(row.EventType, row.Key_Target) is not { } inner)
        {
            inner = new CubeDictionary<E_RequireType, int, Data_Campaign>();
            CubeCampaignData_Event.AddItem(row.EventType, row.Key_Target, inner);
        }
        inner.AddItem(row.RequireType, row.RequireValue, data);
    }

    private void Set_GT_CampaignScroll(Packet_CampaignScroll row)
    {
        var data = new Data_CampaignScroll();
        data.Set_Packet(row);
        DicCampaignScrollData.TryAdd(row.IDX, data);
    }

    private void Set_GT_CampaignQuest(Packet_CampaignQuest row)
    {
        var data = new Data_CampaignQuest();
        data.Set_Packet(row);
        DicCampaignQuestData.TryAdd(row.IDX, data);
        // A second quest of the same campaign throws here; the table load drops the error and the first stays.
        DicCampaignQuestKey.Add(row.Key_Campaign, row.IDX);
    }
}
