using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The packaged table load: 35 indices read one after the other on the main thread, each file one table
// download whose rows are filed by the table's row step. Index 23 is reserved and counts as read.
public partial class GameDataManager
{
    public const int FirstTableIndex = 1;
    public const int LastTableIndex = 35;
    public const int ReservedTableIndex = 23;

    /// <summary>The packaged file name of a table index.</summary>
    public string TableFileName(int index) =>
        TableFilePath + string.Format(CultureInfo.InvariantCulture, StateTexts.TableIndexFormat, index) + StateTexts.TableFileSuffix;

    /// <summary>
    /// Loads the tables from <see cref="TableLoadIndex"/> to 35. (S_OK, 1) when every file was read, (S_OK, 0)
    /// when one was not; the failed indices are in <see cref="TableLoadFailed"/>. Always completes.
    /// </summary>
    public void Load_GameTableData_Recursion(Action<NetResultCode, int>? completion)
    {
        while (true)
        {
            bool read = false;
            Load_GameTableIndex(TableLoadIndex, ok => read = ok);
            if (!read) TableLoadFailed += string.Format(CultureInfo.InvariantCulture, StateTexts.TableFailedFormat, TableLoadIndex);
            if (TableLoadIndex >= LastTableIndex) break;
            TableLoadIndex++;
        }
        if (TableLoadFailed.Length == 0)
        {
            TableLoadResult = 1;
            HttpWorker.InvokeCallback(NetResultCode.S_OK, 1, completion);
            return;
        }
        TableLoadFailed = TableLoadFailed[..^1];
        TableLoadResult = 0;
        HttpWorker.InvokeCallback(NetResultCode.S_OK, 0, completion);
    }

    /// <summary>Loads one table file and reports whether it was read; an index outside 1..35 does nothing.</summary>
    public int Load_GameTableIndex(int index, Action<bool>? callback)
    {
        if (index < FirstTableIndex || index > LastTableIndex) return 1;
        string name = TableFileName(index);
        try
        {
            LoadTable(index, name, callback);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A reader error is a failed file, never a load that stops answering.
            DebugLine("Table " + index.ToString(CultureInfo.InvariantCulture) + " failed: " + e.GetType().Name);
            callback?.Invoke(false);
        }
        return 1;
    }

    private void LoadTable(int index, string name, Action<bool>? callback)
    {
        switch (index)
        {
            case 1: Load_GameTableFile<Ack_GT_Config, Packet_Config>(name, Set_GT_Config, null, callback); break;
            case 2: Load_GameTableFile<Ack_GT_Url, Packet_Url>(name, Set_GT_Url, null, callback); break;
            case 3: Load_GameTableFile<Ack_GT_Galaxy, Packet_Galaxy>(name, Galaxies.File, Reserve, callback); break;
            case 4: Load_GameTableFile<Ack_GT_Planet, Packet_Planet>(name, Planets.File, Reserve, callback); break;
            case 5: Load_GameTableFile<Ack_GT_Manager, Packet_Manager>(name, Managers.File, Reserve, callback); break;
            case 6: Load_GameTableFile<Ack_GT_ManagerRender, Packet_ManagerRender>(name, Managers.File_Render, null, callback); break;
            case 7: Load_GameTableFile<Ack_GT_Satellite, Packet_Satellite>(name, SatelliteTables.Set_GT_Satellite, null, callback); break;
            case 8: Load_GameTableFile<Ack_GT_Satellite_Exp, Packet_Satellite_Exp>(name, SatelliteTables.Set_GT_SatelliteExp, null, callback); break;
            case 9: Load_GameTableFile<Ack_GT_Satellite_Grade, Packet_Satellite_Grade>(name, SatelliteTables.Set_GT_SatelliteGrade, null, callback); break;
            case 10: Load_GameTableFile<Ack_GT_Satellite_Gacha, Packet_Satellite_GachaRate>(name, Summons.Set_GT_SatelliteGacha, null, callback); break;
            case 11: Load_GameTableFile<Ack_GT_Skill, Packet_Skill>(name, SkillTables.Set_GT_Skill, SkillTables.Presize_Skills, callback); break;
            case 12: Load_GameTableFile<Ack_GT_Skill_Cost, Packet_SkillCost>(name, SkillTables.Set_GT_SkillCost, SkillTables.Presize_Costs, callback); break;
            case 13: Load_GameTableFile<Ack_GT_Skill_Requisite, Packet_SkillRequisite>(name, SkillTables.Set_GT_SkillRequisite, SkillTables.Presize_Requisites, callback); break;
            case 14: Load_GameTableFile<Ack_GT_Blueprint, Packet_Blueprint>(name, Blueprints.Set_GT_Blueprint, _ => Blueprints.RestartRows(), callback); break;
            case 15: Load_GameTableFile<Ack_GT_ShipGirl, Packet_ShipGirl>(name, ShipGirlTables.Set_GT_ShipGirl, ShipGirlTables.RestartRows, callback); break;
            case 16: Load_GameTableFile<Ack_GT_ShipGirl_Gacha, Packet_ShipGirl_Gacha>(name, ShipGirlTables.Set_GT_ShipGirlGacha, null, callback); break;
            case 17: Load_GameTableFile<Ack_GT_Weapon, Packet_Weapon>(name, SkillTables.Set_GT_Weapon, _ => SkillTables.Renew_Weapons(), callback); break;
            case 18: Load_GameTableFile<Ack_GT_AdventPlan, Packet_AdventPlan>(name, Set_GT_AdventPlan, null, callback); break;
            case 19:
                Update_BattleShipRotation();
                Load_GameTableFile<Ack_GT_SpaceObject, Packet_SpaceObject>(name, Set_GT_SpaceObject, null, callback);
                break;
            case 20: Load_GameTableFile<Ack_GT_PartsObject, Packet_PartsObject>(name, Set_GT_PartsObject, null, callback); break;
            case 21: Load_GameTableFile<Ack_GT_Achieve, Packet_Achieve>(name, AchievementTables.Set_GT_Achieve, AchievementTables.Presize_Achieves, callback); break;
            case 22: Load_GameTableFile<Ack_GT_LeaderBoard, Packet_Leaderboard>(name, AchievementTables.Set_GT_Leaderboard, AchievementTables.Presize_Leaderboards, callback); break;
            case ReservedTableIndex: callback?.Invoke(true); break;
            case 24: Load_GameTableFile<Ack_GT_Store, Packet_Store>(name, StoreCatalog.File, StoreCatalog.Presize, callback); break;
            case 25: Load_GameTableFile<Ack_GT_AD, Packet_AD>(name, Ads.Add_TableRow, Ads.Reserve_Rows, callback); break;
            case 26: Load_GameTableFile<Ack_GT_Coupon, Packet_Coupon>(name, Coupons.Add_TableRow, Coupons.Reserve_Rows, callback); break;
            case 27: Load_GameTableFile<Ack_GT_DailyQuest, Packet_DailyQuest>(name, DailyQuests.Set_GT_DailyQuest, Reserve, callback); break;
            case 28: Load_GameTableFile<Ack_GT_Campaign, Packet_Campaign>(name, Campaign.Set_GT_Campaign, Campaign.Presize_Campaigns, callback); break;
            case 29: Load_GameTableFile<Ack_GT_CampaignScroll, Packet_CampaignScroll>(name, Campaign.Set_GT_CampaignScroll, Campaign.Presize_Scrolls, callback); break;
            case 30: Load_GameTableFile<Ack_GT_CampaignQuest, Packet_CampaignQuest>(name, Campaign.Set_GT_CampaignQuest, Campaign.Presize_Quests, callback); break;
            case 31: Load_GameTableFile<Ack_GT_Talk, Packet_Talk>(name, Talk.Add_ManagerTalkRow, null, callback); break;
            case 32: Load_GameTableFile<Ack_GT_TalkShip, Packet_Talk>(name, Talk.Add_ShipGirlTalkRow, null, callback); break;
            case 33: Load_GameTableFile<Ack_GT_Language, Packet_Language>(name, Texts.Add_LanguageRow, Texts.Reserve_LanguageRows, callback); break;
            case 34: Load_GameTableFile<Ack_GT_Text, Packet_Text>(name, Texts.Add_TextRow, null, callback); break;
            case 35: Load_GameTableFile<Ack_GT_Text, Packet_Text>(name, Texts.Add_LabelTextRow, null, callback); break;
        }
    }

    /// <summary>Reads one table file and files its rows; the callback gets whether the file was read.</summary>
    public void Load_GameTableFile<TTable, TRow>(string name, Action<TRow> rowStep, Action<int>? sizeStep, Action<bool>? callback)
        where TTable : Packet_TableParent
        where TRow : class
    {
        TTable? table = PackagedJson.Read<TTable>(ServicesOrDefault.Packaged, name, TableCodec);
        if (table is not null) Set_TableRows(table.Get_Container<TRow?>(), rowStep, sizeStep);
        else DebugLine("Table file not read: " + typeof(TRow).Name);
        callback?.Invoke(table is not null);
    }

    /// <summary>Files a list of rows; an error in the size step or in one row is dropped and the next row follows.</summary>
    public static void Set_TableRows<TRow>(List<TRow?>? rows, Action<TRow> rowStep, Action<int>? sizeStep) where TRow : class =>
        StateRows.Set_TableRows(rows, rowStep, sizeStep);

    private ByteTransform? TableCodec => FileCodecs is { Count: > 0 } codecs ? codecs[0].Decipher : null;

    // Sorted maps keep no capacity; the rows already there stay.
    private static void Reserve(int count) { }
}
