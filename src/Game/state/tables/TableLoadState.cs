using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using Space_Data;

namespace CrystalNebula.State.Tables;

/// <summary>
/// The packaged table load: 35 indices read one after the other on the main thread, each file one table
/// download whose rows are filed by the table's row step. Index 23 is reserved and counts as read.
/// </summary>
public sealed class TableLoadState
{
    public const int FirstTableIndex = 1;
    public const int LastTableIndex = 35;
    public const int ReservedTableIndex = 23;

    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly TableParts tables;
    private readonly SpaceObjectTableSteps spaceObjects;
    private readonly Func<PackagedAssetReader> packaged;

    /// <param name="files">The codecs; entry 0 reads the tables.</param>
    /// <param name="packaged">The packaged files the tables are read from.</param>
    public TableLoadState(StateContext context, SaveFileState files, TableParts tables, SpaceObjectTableSteps spaceObjects,
        Func<PackagedAssetReader> packaged)
    {
        this.context = context;
        this.files = files;
        this.tables = tables;
        this.spaceObjects = spaceObjects;
        this.packaged = packaged;
    }

    /// <summary>Folder and name prefix of the table files.</summary>
    internal string TableFilePath { get; } = StateTexts.TableFilePath;

    public int TableLoadResult { get; private set; }
    public int TableLoadIndex { get; internal set; } = FirstTableIndex;
    public string TableLoadFailed { get; internal set; } = string.Empty;

    /// <summary>The result of a table load from the full-table cache, which the cache's completion reports.</summary>
    internal void Report_CacheResult(int result) => TableLoadResult = result;

    /// <summary>The packaged file name of a table index.</summary>
    public string TableFileName(int index) =>
        TableFilePath + string.Format(CultureInfo.InvariantCulture, StateTexts.TableIndexFormat, index) + StateTexts.TableFileSuffix;

    /// <summary>
    /// Loads the tables from <see cref="TableLoadIndex"/> to 35. (S_OK, 1) when every file was read, (S_OK, 0)
    /// when one was not; the failed indices are in <see cref="TableLoadFailed"/>. Always completes.
    /// </summary>
    public void Load_GameTableData_Recursion(Action<NetResultCode, int>? completion)
    {
        foreach (var _ in Load_GameTableData_InSteps(completion))
        {
        }
    }

    /// <summary>
    /// The same load, one file a step, for a caller that spreads it over frames; it completes as
    /// <see cref="Load_GameTableData_Recursion"/> does once the last step is taken.
    /// </summary>
    public IEnumerable<int> Load_GameTableData_InSteps(Action<NetResultCode, int>? completion)
    {
        while (true)
        {
            bool read = false;
            Load_GameTableIndex(TableLoadIndex, ok => read = ok);
            if (!read) TableLoadFailed += string.Format(CultureInfo.InvariantCulture, StateTexts.TableFailedFormat, TableLoadIndex);
            if (TableLoadIndex >= LastTableIndex) break;
            yield return TableLoadIndex;
            TableLoadIndex++;
        }
        Complete(completion);
    }

    private void Complete(Action<NetResultCode, int>? completion)
    {
        if (TableLoadFailed.Length == 0)
        {
            TableLoadResult = 1;
            context.Complete(NetResultCode.S_OK, 1, completion, nameof(Load_GameTableData_Recursion));
            return;
        }
        TableLoadFailed = TableLoadFailed[..^1];
        TableLoadResult = 0;
        context.Complete(NetResultCode.S_OK, 0, completion, nameof(Load_GameTableData_Recursion));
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
            context.DebugLine("Table " + index.ToString(CultureInfo.InvariantCulture) + " failed: " + e.GetType().Name);
            callback?.Invoke(false);
        }
        return 1;
    }

    private void LoadTable(int index, string name, Action<bool>? callback)
    {
        TableParts t = tables;
        switch (index)
        {
            case 1: Load_GameTableFile<Ack_GT_Config, Packet_Config>(name, t.Config.Set_GT_Config, null, callback); break;
            case 2: Load_GameTableFile<Ack_GT_Url, Packet_Url>(name, t.Config.Set_GT_Url, null, callback); break;
            case 3: Load_GameTableFile<Ack_GT_Galaxy, Packet_Galaxy>(name, t.Galaxies.Set_GT_Galaxy, Reserve, callback); break;
            case 4: Load_GameTableFile<Ack_GT_Planet, Packet_Planet>(name, t.Planets.Set_GT_Planet, Reserve, callback); break;
            case 5: Load_GameTableFile<Ack_GT_Manager, Packet_Manager>(name, t.Managers.Set_GT_Manager, Reserve, callback); break;
            case 6: Load_GameTableFile<Ack_GT_ManagerRender, Packet_ManagerRender>(name, t.Managers.Set_GT_ManagerRender, null, callback); break;
            case 7: Load_GameTableFile<Ack_GT_Satellite, Packet_Satellite>(name, t.SatelliteTables.Set_GT_Satellite, null, callback); break;
            case 8: Load_GameTableFile<Ack_GT_Satellite_Exp, Packet_Satellite_Exp>(name, t.SatelliteTables.Set_GT_SatelliteExp, null, callback); break;
            case 9: Load_GameTableFile<Ack_GT_Satellite_Grade, Packet_Satellite_Grade>(name, t.SatelliteTables.Set_GT_SatelliteGrade, null, callback); break;
            case 10: Load_GameTableFile<Ack_GT_Satellite_Gacha, Packet_Satellite_GachaRate>(name, t.Summons.Set_GT_SatelliteGacha, null, callback); break;
            case 11: Load_GameTableFile<Ack_GT_Skill, Packet_Skill>(name, t.SkillTables.Set_GT_Skill, t.SkillTables.Presize_Skills, callback); break;
            case 12: Load_GameTableFile<Ack_GT_Skill_Cost, Packet_SkillCost>(name, t.SkillTables.Set_GT_SkillCost, t.SkillTables.Presize_Costs, callback); break;
            case 13: Load_GameTableFile<Ack_GT_Skill_Requisite, Packet_SkillRequisite>(name, t.SkillTables.Set_GT_SkillRequisite, t.SkillTables.Presize_Requisites, callback); break;
            case 14: Load_GameTableFile<Ack_GT_Blueprint, Packet_Blueprint>(name, t.Blueprints.Set_GT_Blueprint, _ => t.Blueprints.RestartRows(), callback); break;
            case 15: Load_GameTableFile<Ack_GT_ShipGirl, Packet_ShipGirl>(name, t.ShipGirlTables.Set_GT_ShipGirl, t.ShipGirlTables.RestartRows, callback); break;
            case 16: Load_GameTableFile<Ack_GT_ShipGirl_Gacha, Packet_ShipGirl_Gacha>(name, t.ShipGirlTables.Set_GT_ShipGirlGacha, null, callback); break;
            case 17: Load_GameTableFile<Ack_GT_Weapon, Packet_Weapon>(name, t.SkillTables.Set_GT_Weapon, _ => t.SkillTables.Renew_Weapons(), callback); break;
            case 18: Load_GameTableFile<Ack_GT_AdventPlan, Packet_AdventPlan>(name, spaceObjects.AdventPlan, null, callback); break;
            case 19:
                spaceObjects.UpdateRotation();
                Load_GameTableFile<Ack_GT_SpaceObject, Packet_SpaceObject>(name, spaceObjects.SpaceObject, null, callback);
                break;
            case 20: Load_GameTableFile<Ack_GT_PartsObject, Packet_PartsObject>(name, spaceObjects.PartsObject, null, callback); break;
            case 21: Load_GameTableFile<Ack_GT_Achieve, Packet_Achieve>(name, t.AchievementTables.Set_GT_Achieve, t.AchievementTables.Presize_Achieves, callback); break;
            case 22: Load_GameTableFile<Ack_GT_LeaderBoard, Packet_Leaderboard>(name, t.AchievementTables.Set_GT_Leaderboard, t.AchievementTables.Presize_Leaderboards, callback); break;
            case ReservedTableIndex: callback?.Invoke(true); break;
            case 24: Load_GameTableFile<Ack_GT_Store, Packet_Store>(name, t.StoreCatalog.Set_GT_Store, t.StoreCatalog.Presize, callback); break;
            case 25: Load_GameTableFile<Ack_GT_AD, Packet_AD>(name, t.Ads.Set_GT_AD, t.Ads.Reserve_Rows, callback); break;
            case 26: Load_GameTableFile<Ack_GT_Coupon, Packet_Coupon>(name, t.Coupons.Set_GT_Coupon, t.Coupons.Reserve_Rows, callback); break;
            case 27: Load_GameTableFile<Ack_GT_DailyQuest, Packet_DailyQuest>(name, t.DailyQuests.Set_GT_DailyQuest, Reserve, callback); break;
            case 28: Load_GameTableFile<Ack_GT_Campaign, Packet_Campaign>(name, t.Campaign.Set_GT_Campaign, t.Campaign.Presize_Campaigns, callback); break;
            case 29: Load_GameTableFile<Ack_GT_CampaignScroll, Packet_CampaignScroll>(name, t.Campaign.Set_GT_CampaignScroll, t.Campaign.Presize_Scrolls, callback); break;
            case 30: Load_GameTableFile<Ack_GT_CampaignQuest, Packet_CampaignQuest>(name, t.Campaign.Set_GT_CampaignQuest, t.Campaign.Presize_Quests, callback); break;
            case 31: Load_GameTableFile<Ack_GT_Talk, Packet_Talk>(name, t.Talk.Set_GT_Talk, null, callback); break;
            case 32: Load_GameTableFile<Ack_GT_TalkShip, Packet_Talk>(name, t.Talk.Set_GT_TalkShip, null, callback); break;
            case 33: Load_GameTableFile<Ack_GT_Language, Packet_Language>(name, t.Texts.Set_GT_Language, t.Texts.Reserve_LanguageRows, callback); break;
            case 34: Load_GameTableFile<Ack_GT_Text, Packet_Text>(name, t.Texts.Set_GT_Text, null, callback); break;
            case 35: Load_GameTableFile<Ack_GT_Text, Packet_Text>(name, t.Texts.Set_GT_LabelText, null, callback); break;
        }
    }

    /// <summary>Reads one table file and files its rows; the callback gets whether the file was read.</summary>
    public void Load_GameTableFile<TTable, TRow>(string name, Action<TRow> rowStep, Action<int>? sizeStep, Action<bool>? callback)
        where TTable : Packet_TableParent
        where TRow : class
    {
        TTable? table = SaveFileIO.ReadPackagedJson<TTable>(packaged(), name, TableCodec, context.DebugLine);
        if (table is not null) StateRows.Set_TableRows(table.Get_Container<TRow?>(), rowStep, sizeStep, context.Failures);
        else context.DebugLine("Table file not read: " + typeof(TRow).Name);
        callback?.Invoke(table is not null);
    }

    private ByteTransform? TableCodec => files.FileCodecs is { Count: > 0 } codecs ? codecs[0].Decipher : null;

    /// <summary>Sorted maps keep no capacity; the rows already there stay.</summary>
    public static void Reserve(int count) { }
}
