using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Tables;
using Space_Data;

namespace CrystalNebula.State;

// The packaged table load, its row steps, the configuration tables, and the full-table answer with its local cache file.
public partial class GameDataManager
{
    internal ConfigTableState ConfigTables => parts.ConfigTables;
    internal TableLoadState TableLoad => parts.TableLoad;
    internal string TableFilePath => TableLoad.TableFilePath;

    public const int FirstTableIndex = TableLoadState.FirstTableIndex;
    public const int LastTableIndex = TableLoadState.LastTableIndex;
    public const int ReservedTableIndex = TableLoadState.ReservedTableIndex;

    public Data_Config? ConfigData => ConfigTables.Config;
    internal DataKit.CubeDictionary<E_UrlType, CountryCode, Data_Url> DicUrlData => ConfigTables.Urls;
    public int TableLoadResult => TableLoad.TableLoadResult;

    public int TableLoadIndex
    {
        get => TableLoad.TableLoadIndex;
        internal set => TableLoad.TableLoadIndex = value;
    }

    public string TableLoadFailed
    {
        get => TableLoad.TableLoadFailed;
        internal set => TableLoad.TableLoadFailed = value;
    }

    public string TableFileName(int index) => TableLoad.TableFileName(index);
    public void Load_GameTableData_Recursion(Action<NetResultCode, int>? completion) => TableLoad.Load_GameTableData_Recursion(completion);
    public IEnumerable<int> Load_GameTableData_InSteps(Action<NetResultCode, int>? completion) => TableLoad.Load_GameTableData_InSteps(completion);
    public int Load_GameTableIndex(int index, Action<bool>? callback) => TableLoad.Load_GameTableIndex(index, callback);

    public void Load_GameTableFile<TTable, TRow>(string name, Action<TRow> rowStep, Action<int>? sizeStep, Action<bool>? callback)
        where TTable : Packet_TableParent
        where TRow : class => TableLoad.Load_GameTableFile<TTable, TRow>(name, rowStep, sizeStep, callback);

    internal void Set_TableRows<TRow>(List<TRow?>? rows, Action<TRow> rowStep, Action<int>? sizeStep) where TRow : class =>
        StateRows.Set_TableRows(rows, rowStep, sizeStep, Failures);

    // The row steps of the tables, by table index.
    internal void Set_GT_Url(Packet_Url row) => ConfigTables.Set_GT_Url(row);
    internal void Set_GT_Galaxy(Packet_Galaxy row) => Galaxies.Set_GT_Galaxy(row);
    internal void Set_GT_Planet(Packet_Planet row) => Planets.Set_GT_Planet(row);
    internal void Set_GT_Manager(Packet_Manager row) => Managers.Set_GT_Manager(row);
    internal void Set_GT_ManagerRender(Packet_ManagerRender row) => Managers.Set_GT_ManagerRender(row);
    internal void Set_GT_Satellite(Packet_Satellite row) => SatelliteTables.Set_GT_Satellite(row);
    internal void Set_GT_SatelliteExp(Packet_Satellite_Exp row) => SatelliteTables.Set_GT_SatelliteExp(row);
    internal void Set_GT_SatelliteGrade(Packet_Satellite_Grade row) => SatelliteTables.Set_GT_SatelliteGrade(row);
    internal void Set_GT_SatelliteGacha(Packet_Satellite_GachaRate row) => Summons.Set_GT_SatelliteGacha(row);
    internal void Set_GT_Skill(Packet_Skill row) => SkillTables.Set_GT_Skill(row);
    internal void Set_GT_SkillCost(Packet_SkillCost row) => SkillTables.Set_GT_SkillCost(row);
    internal void Set_GT_SkillRequisite(Packet_SkillRequisite row) => SkillTables.Set_GT_SkillRequisite(row);
    internal void Set_GT_Blueprint(Packet_Blueprint row) => Blueprints.Set_GT_Blueprint(row);
    internal void Set_GT_ShipGirl(Packet_ShipGirl row) => ShipGirlTables.Set_GT_ShipGirl(row);
    internal void Set_GT_ShipGirlGacha(Packet_ShipGirl_Gacha row) => ShipGirlTables.Set_GT_ShipGirlGacha(row);
    internal void Set_GT_Weapon(Packet_Weapon row) => SkillTables.Set_GT_Weapon(row);
    internal void Set_GT_Achieve(Packet_Achieve row) => AchievementTables.Set_GT_Achieve(row);
    internal void Set_GT_Leaderboard(Packet_Leaderboard row) => AchievementTables.Set_GT_Leaderboard(row);
    internal void Set_GT_Store(Packet_Store row) => StoreCatalog.Set_GT_Store(row);
    internal void Set_GT_AD(Packet_AD row) => Ads.Set_GT_AD(row);
    internal void Set_GT_Coupon(Packet_Coupon row) => Coupons.Set_GT_Coupon(row);
    internal void Set_GT_DailyQuest(Packet_DailyQuest row) => DailyQuests.Set_GT_DailyQuest(row);
    internal void Set_GT_Campaign(Packet_Campaign row) => Campaign.Set_GT_Campaign(row);
    internal void Set_GT_CampaignScroll(Packet_CampaignScroll row) => Campaign.Set_GT_CampaignScroll(row);
    internal void Set_GT_CampaignQuest(Packet_CampaignQuest row) => Campaign.Set_GT_CampaignQuest(row);
    internal void Set_GT_Talk(Packet_Talk row) => Talk.Set_GT_Talk(row);
    internal void Set_GT_TalkShip(Packet_Talk row) => Talk.Set_GT_TalkShip(row);
    internal void Set_GT_Language(Packet_Language row) => Texts.Set_GT_Language(row);
    internal void Set_GT_Text(Packet_Text row) => Texts.Set_GT_Text(row);
    internal void Set_GT_LabelText(Packet_Text row) => Texts.Set_GT_LabelText(row);

    // The full-table answer and its local cache file.
    internal TableCacheState TableCache => parts.TableCache;
    public byte[]? GameTableBytes => TableCache.GameTableBytes;
    public bool IsTableFromCache => TableCache.IsTableFromCache;
    public void Req_GameTable(Action<NetResultCode, int>? completion) => TableCache.Req_GameTable(completion);
    public int Apply_GameTable(byte[] bytes) => TableCache.Apply_GameTable(bytes);
    public bool Save_GameTableData_Async() => TableCache.Save_GameTableData_Async();
    internal void Save_GameTableFile() => TableCache.Save_GameTableFile();
    public void Load_GameTableData_Async_Old(Action<NetResultCode, int>? completion) => TableCache.Load_GameTableData_Async_Old(completion);
    internal void Load_GameTableCache() => TableCache.Load_GameTableCache();
    public void Save_TableVersion() => TableCache.Save_TableVersion();
}
