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
