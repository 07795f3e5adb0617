/*
 * Ties each loader index to its content files, its download record and the setter that checks its
 * rows. Most entries go through Table or Texts, which derive the file names from the table name;
 * Config and Manager are built directly because one limits its row count and the other picks
 * between two row classes. The delegates stored here run only later, when a table packs its rows
 * or reads them back. Data makes the row object for all but Manager, and errors from setters pass
 * through to the caller, which records them per row.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.ContentPack;

/// <summary>
/// Every packaged table in loader order (indexes 1 to 35 without the reserved 23), with the content files it is
/// authored in. Galaxies load before planets, planets before managers, languages before texts.
/// </summary>
public static class PackagedTableCatalog
{
    /// <summary>Content files that are authored data but no packaged table (the built-in local texts).</summary>
    public static IReadOnlyList<string> UnpackedContentFiles { get; } = ["texts/LocalTexts.json"];

    /// <summary>
    /// Config must stay first: the packer casts the first download to Ack_GT_Config and stamps its
    /// GameVersion on every other file. The index decides the packaged file's name, while the name
    /// decides which content file is read, so the two can't be changed freely. Row and download
    /// types do not identify a table: Talk and TalkShip share a row type, and Text and LabelText
    /// share both.
    /// </summary>
    public static IReadOnlyList<PackagedTable> All { get; } =
    [
        new PackagedTable<Ack_GT_Config, Packet_Config>(1, "Config", ["tables/Config.json"], CreateConfig,
            row => Data(row, (Data_Config d, Packet_Config p) => d.Set_Packet_Config(p))),
        Table(2, "Url", rows => new Ack_GT_Url { UrlInfo = rows }, (Data_Url d, Packet_Url p) => d.Set_Packet_Url(p)),
        // Planet and manager rows take their neighbours through lookups; here they are filled without them,
        // which still runs every parse and formula of their setters.
        Table(3, "Galaxy", rows => new Ack_GT_Galaxy { GalaxyInfo = rows }, (Data_Galaxy d, Packet_Galaxy p) => d.Set_Packet(p)),
        Table(4, "Planet", rows => new Ack_GT_Planet { PlanetInfo = rows }, (Data_Planet d, Packet_Planet p) => d.Set_Packet_Planet(p, null)),
        new PackagedTable<Ack_GT_Manager, Packet_Manager>(5, "Manager", ["tables/Manager.json"],
            (rows, _) => new Ack_GT_Manager { ManagerInfo = rows }, ManagerRow),
        Table(6, "ManagerRender", rows => new Ack_GT_ManagerRender { RenderingInfo = rows }, (Data_ManagerRenderInfo d, Packet_ManagerRender p) => d.Set_Packet(p)),
        Table(7, "Satellite", rows => new Ack_GT_Satellite { SatelliteInfo = rows }, (Data_Satellite d, Packet_Satellite p) => d.Set_Packet(p)),
        Table(8, "Satellite_Exp", rows => new Ack_GT_Satellite_Exp { SatelliteExpInfo = rows }, (Data_Satellite_Exp d, Packet_Satellite_Exp p) => d.Set_Packet(p)),
        Table(9, "Satellite_Grade", rows => new Ack_GT_Satellite_Grade { SatelliteGradeInfo = rows }, (Data_Satellite_Grade d, Packet_Satellite_Grade p) => d.Set_Packet(p)),
        Table(10, "Satellite_Gacha", rows => new Ack_GT_Satellite_Gacha { SatelliteGachaInfo = rows }, (Data_Satellite_Gacha d, Packet_Satellite_GachaRate p) => d.Set_Packet(p)),
        Table(11, "Skill", rows => new Ack_GT_Skill { SkillInfo = rows }, (Data_Skill d, Packet_Skill p) => d.Set_Packet(p)),
        Table(12, "Skill_Cost", rows => new Ack_GT_Skill_Cost { SkillCostInfo = rows }, (Data_SkillCost d, Packet_SkillCost p) => d.Set_Packet(p)),
        Table(13, "Skill_Requisite", rows => new Ack_GT_Skill_Requisite { SkillRequisiteInfo = rows }, (Data_SkillRequisite d, Packet_SkillRequisite p) => d.Set_Packet(p)),
        Table(14, "Blueprint", rows => new Ack_GT_Blueprint { BlueprintInfo = rows }, (Data_Blueprint d, Packet_Blueprint p) => d.Set_Packet(p)),
        Table(15, "ShipGirl", rows => new Ack_GT_ShipGirl { ShipGirlInfo = rows }, (Data_ShipGirl d, Packet_ShipGirl p) => d.Set_Packet(p)),
        Table(16, "ShipGirl_Gacha", rows => new Ack_GT_ShipGirl_Gacha { ShipGirlGachaInfo = rows }, (Data_ShipGirl_Gacha d, Packet_ShipGirl_Gacha p) => d.Set_Packet(p)),
        Table(17, "Weapon", rows => new Ack_GT_Weapon { WeaponInfo = rows }, (Data_Weapon d, Packet_Weapon p) => d.Set_Packet(p)),
        Table(18, "AdventPlan", rows => new Ack_GT_AdventPlan { AdventPlanInfo = rows }, (Data_AdventPlan d, Packet_AdventPlan p) => d.Set_Packet(p)),
        Table(19, "SpaceObject", rows => new Ack_GT_SpaceObject { SpaceObjectInfo = rows }, (Data_SpaceObject d, Packet_SpaceObject p) => d.Set_Packet(p)),
        Table(20, "PartsObject", rows => new Ack_GT_PartsObject { PartsObjectInfo = rows }, (Data_PartsObject d, Packet_PartsObject p) => d.Set_Packet(p)),
        Table(21, "Achieve", rows => new Ack_GT_Achieve { AchieveInfo = rows }, (Data_Achieve d, Packet_Achieve p) => d.Set_Packet(p)),
        Table(22, "LeaderBoard", rows => new Ack_GT_LeaderBoard { LeaderboardInfo = rows }, (Data_Leaderboard d, Packet_Leaderboard p) => d.Set_Packet(p)),
        Table(24, "Store", rows => new Ack_GT_Store { StoreInfo = rows }, (Data_Store d, Packet_Store p) => d.Set_Packet_Store(p)),
        Table(25, "AD", rows => new Ack_GT_AD { ADInfo = rows }, (Data_AD d, Packet_AD p) => d.Set_Packet(p)),
        Table(26, "Coupon", rows => new Ack_GT_Coupon { CouponInfo = rows }, (Data_Coupon d, Packet_Coupon p) => d.Set_Packet(p)),
        Table(27, "DailyQuest", rows => new Ack_GT_DailyQuest { DailyQuestInfo = rows }, (Data_DailyQuest d, Packet_DailyQuest p) => d.Set_Packet(p)),
        Table(28, "Campaign", rows => new Ack_GT_Campaign { CampaignInfo = rows }, (Data_Campaign d, Packet_Campaign p) => d.Set_Packet(p)),
        Table(29, "CampaignScroll", rows => new Ack_GT_CampaignScroll { CampaignScrollInfo = rows }, (Data_CampaignScroll d, Packet_CampaignScroll p) => d.Set_Packet(p)),
        Table(30, "CampaignQuest", rows => new Ack_GT_CampaignQuest { CampaignQuestInfo = rows }, (Data_CampaignQuest d, Packet_CampaignQuest p) => d.Set_Packet(p)),
        Table(31, "Talk", rows => new Ack_GT_Talk { TalkInfo = rows }, (Data_Talk d, Packet_Talk p) => d.Set_Packet(p)),
        Table(32, "TalkShip", rows => new Ack_GT_TalkShip { TalkShipInfo = rows }, (Data_Talk d, Packet_Talk p) => d.Set_Packet(p)),
        Table(33, "Language", rows => new Ack_GT_Language { LanguageInfo = rows }, (Data_Language d, Packet_Language p) => d.Set_Packet(p)),
        Texts(34, "Text"),
        Texts(35, "LabelText"),
    ];

    /// <summary>The table of a loader index, or null for the reserved index and indexes outside 1..35.</summary>
    public static PackagedTable? ByIndex(int index)
    {
        // The search compares Index instead of using it as a position, because the gap at 23
        // shifts the later entries: index 24 sits at position 22, so All[index - 1] would return
        // AD for Store's index.
        for (int i = 0; i < All.Count; i++)
            if (All[i].Index == index) return All[i];
        return null;
    }

    /// <summary>
    /// Matches case exactly and, unlike ByIndex, throws on an unknown name instead of returning
    /// null.
    /// </summary>
    public static PackagedTable ByName(string name)
    {
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Name, name, StringComparison.Ordinal)) return All[i];
        throw new ArgumentException("No packaged table named " + name, nameof(name));
    }

    /// <summary>
    /// Describes a table authored in a single file named after it: "Url" gives tables/Url.json.
    /// Renaming a table therefore also renames the file the packer expects, and a file left under
    /// the old name is reported as stray. The source text is dropped because these create delegates
    /// have no row rule to report.
    /// </summary>
    private static PackagedTable<TDownload, TRow> Table<TDownload, TRow, TData>(int index, string name,
        Func<List<TRow?>, TDownload> create, Action<TData, TRow> set)
        where TDownload : Packet_TableParent
        where TRow : class
        where TData : class, new() =>
        new(index, name, ["tables/" + name + ".json"], (rows, _) => create(rows), row => Data(row, set));

    /// <summary>Both languages of a text table in one download.</summary>
    private static PackagedTable<Ack_GT_Text, Packet_Text> Texts(int index, string prefix) =>
        new(index, prefix, ["texts/" + prefix + "_International.json", "texts/" + prefix + "_KOR.json"],
            (rows, _) => new Ack_GT_Text { TextInfo = rows }, row => Data(row, (Data_Text d, Packet_Text p) => d.Set_Packet(p)));

    /// <summary>
    /// Runs the setter on a fresh object for each row, so no value carries over from the row
    /// before. Nothing is caught here: the packer turns an exception into a content error, and the
    /// reader into a skipped row.
    /// </summary>
    private static TData Data<TData, TRow>(TRow row, Action<TData, TRow> set) where TData : class, new()
    {
        var data = new TData();
        set(data, row);
        return data;
    }

    /// <summary>
    /// An empty array or a second row raises a ContentException naming the source file, which the
    /// packer collects with the other errors. With exactly one row ConfigInfo is filled, and the
    /// packer relies on that when it reads the version without a null check.
    /// </summary>
    private static Ack_GT_Config CreateConfig(List<Packet_Config?> rows, string source) =>
        rows.Count == 1
            ? new Ack_GT_Config { ConfigInfo = rows[0] }
            : throw new ContentException(source, null, null, $"the configuration table must hold exactly one row, not {rows.Count}");

    /// <summary>Global managers are numbered above 9999, as the game's loader tells them apart.</summary>
    private static object ManagerRow(Packet_Manager row)
    {
        // The limit is exclusive: IDX 9999 makes a Data_Manager and 10000 a Data_GlobalManager.
        // The packer discards the result and only needs the setter to succeed, but the reader
        // keeps it, so the choice decides the class its callers find among the rows.
        if (row.IDX > 9999)
        {
            var global = new Data_GlobalManager();
            global.Set_Packet_Manager(row, null);
            return global;
        }
        var manager = new Data_Manager();
        manager.Set_Packet_Manager(row, null);
        return manager;
    }
}
