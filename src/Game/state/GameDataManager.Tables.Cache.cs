using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The full-table answer: one packet with most tables, downloaded, applied and kept in a local cache file.
// The start-up reads the packaged files instead; these stay available.
public partial class GameDataManager
{
    public void Req_GameTable(Action<NetResultCode, int>? completion) =>
        Http.Post(ServerUrl(ExchangePaths.GameTablePrefix + ((int)Platform).ToString(CultureInfo.InvariantCulture)),
            null, Apply_GameTable, completion);

    /// <summary>Applies a full-table answer: -1 not a packet, -2 empty, -3 refused, 1 applied.</summary>
    public int Apply_GameTable(byte[] bytes)
    {
        GameTableBytes = bytes;
        ByteTransform? codec = FileCodecs is { Count: > 1 } codecs ? codecs[1].Decipher : null;
        if (!PacketCodec.Unpack(out Ack_GameTable? table, bytes, codec)) return -1;
        if (table is null) return -2;
        if (table.Result != ExchangeResults.Ok) return -3;
        if (table.ConfigInfo is { } config) ConfigData?.Set_Packet_Config(config);
        Set_TableRows(table.UrlInfo, Set_GT_Url, null);
        Set_TableRows(table.LanguageInfo, Texts.Add_LanguageRow, Texts.Reserve_LanguageRows);
        Set_TableRows(table.TextInfo, Texts.Add_TextRow, null);
        Set_TableRows(table.GalaxyInfo, Galaxies.File, Reserve);
        Set_TableRows(table.PlanetInfo, Planets.File, Reserve);
        Set_TableRows(table.AchieveInfo, AchievementTables.Set_GT_Achieve, AchievementTables.Presize_Achieves);
        Set_TableRows(table.LeaderboardInfo, AchievementTables.Set_GT_Leaderboard, AchievementTables.Presize_Leaderboards);
        Set_TableRows(table.PartsObjectInfo, Set_GT_PartsObject, null);
        Set_TableRows(table.SpaceObjectInfo, Set_GT_SpaceObject, null);
        Set_TableRows(table.AdventPlanInfo, Set_GT_AdventPlan, null);
        Set_TableRows(table.DailyQuestInfo, DailyQuests.Set_GT_DailyQuest, Reserve);
        Set_TableRows(table.StoreInfo, StoreCatalog.File, StoreCatalog.Presize);
        Set_TableRows(table.ADInfo, Ads.Add_TableRow, Ads.Reserve_Rows);
        Set_TableRows(table.ManagerInfo, Managers.File, Reserve);
        Set_TableRows(table.TalkInfo, Talk.Add_ManagerTalkRow, null);
        Set_TableRows(table.TalkShipInfo, Talk.Add_ShipGirlTalkRow, null);
        Set_TableRows(table.SatelliteGradeInfo, SatelliteTables.Set_GT_SatelliteGrade, _ => SatelliteTables.RestartGradeRows());
        Set_TableRows(table.SatelliteExpInfo, SatelliteTables.Set_GT_SatelliteExp, null);
        Set_TableRows(table.SatelliteInfo, SatelliteTables.Set_GT_Satellite, null);
        Set_TableRows(table.BlueprintInfo, Blueprints.Set_GT_Blueprint, _ => Blueprints.RestartRows());
        Set_TableRows(table.ShipGirlInfo, ShipGirlTables.Set_GT_ShipGirl, ShipGirlTables.RestartRows);
        Set_TableRows(table.SkillInfo, SkillTables.Set_GT_Skill, SkillTables.Presize_Skills);
        Set_TableRows(table.SkillRequisiteInfo, SkillTables.Set_GT_SkillRequisite, SkillTables.Presize_Requisites);
        Set_TableRows(table.SkillCostInfo, SkillTables.Set_GT_SkillCost, SkillTables.Presize_Costs);
        Set_TableRows(table.WeaponInfo, SkillTables.Set_GT_Weapon, SkillTables.Presize_Weapons);
        Set_TableRows(table.CampaignInfo, Campaign.Set_GT_Campaign, Campaign.Presize_Campaigns);
        Set_TableRows(table.CampaignScrollInfo, Campaign.Set_GT_CampaignScroll, Campaign.Presize_Scrolls);
        Set_TableRows(table.CampaignQuestInfo, Campaign.Set_GT_CampaignQuest, Campaign.Presize_Quests);
        return 1;
    }

    /// <summary>Writes the last full-table answer to the cache file on a background thread; true at once.</summary>
    public bool Save_GameTableData_Async()
    {
        AsyncAction(Save_GameTableFile);
        return true;
    }

    internal void Save_GameTableFile()
    {
        if (GameTableBytes is not { Length: > 0 } bytes) return;
        string path = LocalFile(StateTexts.TableCacheFile);
        SaveFileIO.EnsureFolderOf(path);
        SaveFileIO.WriteParts(path, [bytes]);
    }

    /// <summary>
    /// Loads the cached full-table answer on a background thread and completes on the main thread with
    /// (S_OK, the apply result, or -1 when there is no cache); the completion comes also when the load threw.
    /// A cache file that does not apply is deleted.
    /// </summary>
    public void Load_GameTableData_Async_Old(Action<NetResultCode, int>? completion)
    {
        DebugLine("Loading the table cache.");
        AsyncAction(Load_GameTableCache, _ => HttpWorker.InvokeCallback(NetResultCode.S_OK, TableLoadResult, completion), null);
    }

    internal void Load_GameTableCache()
    {
        string path = LocalFile(StateTexts.TableCacheFile);
        try
        {
            GameTableBytes = SaveFileIO.ReadRawFile(path, out byte[]? bytes) ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameTableBytes = null;
        }
        if (GameTableBytes is not { Length: > 0 })
        {
            TableLoadResult = -1;
            return;
        }
        IsTableFromCache = true;
        TableLoadResult = Apply_GameTable(GameTableBytes);
        if (TableLoadResult != 1) SaveFileIO.DeleteFile(path);
    }

    /// <summary>Stores the configuration's table version, unless the tables came from the cache.</summary>
    public void Save_TableVersion()
    {
        if (IsTableFromCache || ConfigData is not { } config) return;
        long version = config.GameVersion;
        if (_UserInfo.UserWork is { } work) work.GameVersion = version;
        StoreTableVersion(version);
    }
}
