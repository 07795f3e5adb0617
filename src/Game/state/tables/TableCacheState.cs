using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using Space_Data;

namespace CrystalNebula.State.Tables;

/// <summary>
/// The full-table answer: one packet with most tables, downloaded, applied and kept in a local cache file.
/// The start-up reads the packaged files instead; these stay available.
/// </summary>
public sealed class TableCacheState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly TableParts tables;
    private readonly SpaceObjectTableSteps spaceObjects;
    private readonly TableLoadState load;
    private readonly UIElement host;
    private readonly Func<E_Platform> platform;
    private readonly Action<long> storeTableVersion;

    /// <param name="files">The codecs (entry 1 reads the answer) and the local folder.</param>
    /// <param name="load">The table-load result the cache load reports through.</param>
    /// <param name="host">The object the background threads report to.</param>
    /// <param name="platform">The platform the download asks the tables of.</param>
    /// <param name="storeTableVersion">Keeps the table version for the next start's version check.</param>
    public TableCacheState(StateContext context, SaveFileState files, TableParts tables, SpaceObjectTableSteps spaceObjects,
        TableLoadState load, UIElement host, Func<E_Platform> platform, Action<long> storeTableVersion)
    {
        this.context = context;
        this.files = files;
        this.tables = tables;
        this.spaceObjects = spaceObjects;
        this.load = load;
        this.host = host;
        this.platform = platform;
        this.storeTableVersion = storeTableVersion;
    }

    public byte[]? GameTableBytes { get; internal set; }

    public bool IsTableFromCache { get; internal set; }

    public void Req_GameTable(Action<NetResultCode, int>? completion) =>
        context.Http.Post(context.ServerUrl(ExchangePaths.GameTablePrefix + ((int)platform()).ToString(CultureInfo.InvariantCulture)),
            null, Apply_GameTable, completion);

    /// <summary>Applies a full-table answer: -1 not a packet, -2 empty, -3 refused, 1 applied.</summary>
    public int Apply_GameTable(byte[] bytes)
    {
        GameTableBytes = bytes;
        ByteTransform? codec = files.FileCodecs is { Count: > 1 } codecs ? codecs[1].Decipher : null;
        if (!PacketCodec.Unpack(out Ack_GameTable? table, bytes, codec)) return -1;
        if (table is null) return -2;
        if (table.Result != ExchangeResults.Ok) return -3;
        TableParts t = tables;
        FailureLog failures = context.Failures;
        if (table.ConfigInfo is { } config) t.Config.Set_GT_Config(config);
        StateRows.Set_TableRows(table.UrlInfo, t.Config.Set_GT_Url, null, failures);
        StateRows.Set_TableRows(table.LanguageInfo, t.Texts.Set_GT_Language, t.Texts.Reserve_LanguageRows, failures);
        StateRows.Set_TableRows(table.TextInfo, t.Texts.Set_GT_Text, null, failures);
        StateRows.Set_TableRows(table.GalaxyInfo, t.Galaxies.Set_GT_Galaxy, TableLoadState.Reserve, failures);
        StateRows.Set_TableRows(table.PlanetInfo, t.Planets.Set_GT_Planet, TableLoadState.Reserve, failures);
        StateRows.Set_TableRows(table.AchieveInfo, t.AchievementTables.Set_GT_Achieve, t.AchievementTables.Presize_Achieves, failures);
        StateRows.Set_TableRows(table.LeaderboardInfo, t.AchievementTables.Set_GT_Leaderboard, t.AchievementTables.Presize_Leaderboards, failures);
        StateRows.Set_TableRows(table.PartsObjectInfo, spaceObjects.PartsObject, null, failures);
        StateRows.Set_TableRows(table.SpaceObjectInfo, spaceObjects.SpaceObject, null, failures);
        StateRows.Set_TableRows(table.AdventPlanInfo, spaceObjects.AdventPlan, null, failures);
        StateRows.Set_TableRows(table.DailyQuestInfo, t.DailyQuests.Set_GT_DailyQuest, TableLoadState.Reserve, failures);
        StateRows.Set_TableRows(table.StoreInfo, t.StoreCatalog.Set_GT_Store, t.StoreCatalog.Presize, failures);
        StateRows.Set_TableRows(table.ADInfo, t.Ads.Set_GT_AD, t.Ads.Reserve_Rows, failures);
        StateRows.Set_TableRows(table.ManagerInfo, t.Managers.Set_GT_Manager, TableLoadState.Reserve, failures);
        StateRows.Set_TableRows(table.TalkInfo, t.Talk.Set_GT_Talk, null, failures);
        StateRows.Set_TableRows(table.TalkShipInfo, t.Talk.Set_GT_TalkShip, null, failures);
        StateRows.Set_TableRows(table.SatelliteGradeInfo, t.SatelliteTables.Set_GT_SatelliteGrade, _ => t.SatelliteTables.RestartGradeRows(), failures);
        StateRows.Set_TableRows(table.SatelliteExpInfo, t.SatelliteTables.Set_GT_SatelliteExp, null, failures);
        StateRows.Set_TableRows(table.SatelliteInfo, t.SatelliteTables.Set_GT_Satellite, null, failures);
        StateRows.Set_TableRows(table.BlueprintInfo, t.Blueprints.Set_GT_Blueprint, _ => t.Blueprints.RestartRows(), failures);
        StateRows.Set_TableRows(table.ShipGirlInfo, t.ShipGirlTables.Set_GT_ShipGirl, t.ShipGirlTables.RestartRows, failures);
        StateRows.Set_TableRows(table.SkillInfo, t.SkillTables.Set_GT_Skill, t.SkillTables.Presize_Skills, failures);
        StateRows.Set_TableRows(table.SkillRequisiteInfo, t.SkillTables.Set_GT_SkillRequisite, t.SkillTables.Presize_Requisites, failures);
        StateRows.Set_TableRows(table.SkillCostInfo, t.SkillTables.Set_GT_SkillCost, t.SkillTables.Presize_Costs, failures);
        StateRows.Set_TableRows(table.WeaponInfo, t.SkillTables.Set_GT_Weapon, t.SkillTables.Presize_Weapons, failures);
        StateRows.Set_TableRows(table.CampaignInfo, t.Campaign.Set_GT_Campaign, t.Campaign.Presize_Campaigns, failures);
        StateRows.Set_TableRows(table.CampaignScrollInfo, t.Campaign.Set_GT_CampaignScroll, t.Campaign.Presize_Scrolls, failures);
        StateRows.Set_TableRows(table.CampaignQuestInfo, t.Campaign.Set_GT_CampaignQuest, t.Campaign.Presize_Quests, failures);
        return 1;
    }

    /// <summary>Writes the last full-table answer to the cache file on a background thread; true at once.</summary>
    public bool Save_GameTableData_Async()
    {
        host.AsyncAction(Save_GameTableFile);
        return true;
    }

    internal void Save_GameTableFile()
    {
        if (GameTableBytes is not { Length: > 0 } bytes) return;
        string path = files.LocalFile(StateTexts.TableCacheFile);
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
        context.DebugLine("Loading the table cache.");
        host.AsyncAction(Load_GameTableCache, _ => context.Complete(NetResultCode.S_OK, load.TableLoadResult, completion, nameof(Load_GameTableData_Async_Old)), null);
    }

    internal void Load_GameTableCache()
    {
        string path = files.LocalFile(StateTexts.TableCacheFile);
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
            load.Report_CacheResult(-1);
            return;
        }
        IsTableFromCache = true;
        int result = Apply_GameTable(GameTableBytes);
        load.Report_CacheResult(result);
        if (result != 1) SaveFileIO.DeleteFile(path);
    }

    /// <summary>Stores the configuration's table version, unless the tables came from the cache.</summary>
    public void Save_TableVersion()
    {
        if (IsTableFromCache || tables.Config.Config is not { } config) return;
        long version = config.GameVersion;
        if (context.UserInfo.UserWork is { } work) work.GameVersion = version;
        storeTableVersion(version);
    }
}
