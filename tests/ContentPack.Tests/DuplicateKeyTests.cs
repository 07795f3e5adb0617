/*
 * Checks the packed tables for rows that share a lookup key. Keys maps a table name to a function
 * that pulls the key values out of the rows, KeyedTables turns those names into test cases, and
 * Keys_are_unique groups the values and lists the ones that occur more than once. The last test
 * compares the names in Keys with the table catalogue, so a new table fails there until it gets an
 * entry. The rows come from the PackedContent fixture shared by the collection, and the tests here
 * only read from it.
 */
namespace CrystalNebula.ContentPack.Tests;

/// <summary>
/// No row shares a key under which the loader files it: a duplicate would be dropped (first row wins) or
/// would replace the earlier row (last row wins) without any message.
/// </summary>
[Collection(PackedContentCollection.Name)]
public sealed class DuplicateKeyTests(PackedContent packed)
{
    /// <summary>
    /// An entry yields one pair per lookup key: a label for the failure text and the values to
    /// compare. Key parts are joined in a tuple and boxed; tuples compare by value, so two Text
    /// rows with the same IDX clash only when their CountryCode matches as well. Tables found by
    /// several keys, such as Achieve, return several pairs, and each is checked on its own. A Where
    /// limits a check to the rows the key applies to: campaign step 999 is left out of the event
    /// check, 1000 is in it. Missing tags or codes are folded into one value, so two rows without
    /// one count as duplicates.
    /// </summary>
    private static readonly Dictionary<string, Func<PackedContent, IEnumerable<(string Key, IEnumerable<object> Values)>>> Keys = new()
    {
        ["Url"] = p => [("UrlType, CountryCode", p.Rows<Packet_Url>("Url").Select(r => (object)(r.UrlType, r.CountryCode)))],
        ["Galaxy"] = p => [("IDX", p.Rows<Packet_Galaxy>("Galaxy").Select(r => (object)r.IDX))],
        ["Planet"] = p => [("IDX", p.Rows<Packet_Planet>("Planet").Select(r => (object)r.IDX))],
        ["Manager"] = p => [("IDX", p.Rows<Packet_Manager>("Manager").Select(r => (object)r.IDX))],
        ["ManagerRender"] = p => [("Key_Target, Key_Costume", p.Rows<Packet_ManagerRender>("ManagerRender").Select(r => (object)(r.Key_Target, r.Key_Costume)))],
        ["Satellite"] = p => [("IDX, GradeLv", p.Rows<Packet_Satellite>("Satellite").Select(r => (object)(r.IDX, r.GradeLv)))],
        ["Satellite_Exp"] = p => [("GradeLv, Lv", p.Rows<Packet_Satellite_Exp>("Satellite_Exp").Select(r => (object)(r.GradeLv, r.Lv)))],
        ["Satellite_Grade"] = p => [("GradeLv", p.Rows<Packet_Satellite_Grade>("Satellite_Grade").Select(r => (object)r.GradeLv))],
        ["Satellite_Gacha"] = p => [("IDX, Key_Target", p.Rows<Packet_Satellite_GachaRate>("Satellite_Gacha").Select(r => (object)(r.IDX, r.Key_Target)))],
        ["Skill"] = p => [("IDX", p.Rows<Packet_Skill>("Skill").Select(r => (object)r.IDX))],
        ["Skill_Cost"] = p => [("Key_Category", p.Rows<Packet_SkillCost>("Skill_Cost").Select(r => (object)r.Key_Category))],
        ["Skill_Requisite"] = p => [("IDX", p.Rows<Packet_SkillRequisite>("Skill_Requisite").Select(r => (object)r.IDX))],
        ["Blueprint"] = p => [("ShipClass", p.Rows<Packet_Blueprint>("Blueprint").Select(r => (object)r.ShipClass))],
        ["ShipGirl"] = p => [("IDX", p.Rows<Packet_ShipGirl>("ShipGirl").Select(r => (object)r.IDX))],
        ["ShipGirl_Gacha"] = p => [("IDX, Key_shipGirl", p.Rows<Packet_ShipGirl_Gacha>("ShipGirl_Gacha").Select(r => (object)(r.IDX, r.Key_shipGirl)))],
        ["Weapon"] = p => [("WeaponType", p.Rows<Packet_Weapon>("Weapon").Select(r => (object)r.WeaponType))],
        ["AdventPlan"] = p => [("IDX, Key_Galaxy, Key_SpaceObject", p.Rows<Packet_AdventPlan>("AdventPlan").Select(r => (object)(r.IDX, r.Key_Galaxy, r.Key_SpaceObject)))],
        ["SpaceObject"] = p => [("IDX, AdventLevel", p.Rows<Packet_SpaceObject>("SpaceObject").Select(r => (object)(r.IDX, r.AdventLevel)))],
        ["PartsObject"] = p => [("IDX, AdventLevel", p.Rows<Packet_PartsObject>("PartsObject").Select(r => (object)(r.IDX, r.AdventLevel)))],
        ["Achieve"] = p =>
        [
            ("IDX", p.Rows<Packet_Achieve>("Achieve").Select(r => (object)r.IDX)),
            ("Tag_Achieve", p.Rows<Packet_Achieve>("Achieve").Select(r => (object)(r.Tag_Achieve ?? ""))),
            ("AchieveType, Key_Target", p.Rows<Packet_Achieve>("Achieve").Select(r => (object)(r.AchieveType, r.Key_Target))),
        ],
        ["LeaderBoard"] = p =>
        [
            ("IDX", p.Rows<Packet_Leaderboard>("LeaderBoard").Select(r => (object)r.IDX)),
            ("Tag_Leaderboard", p.Rows<Packet_Leaderboard>("LeaderBoard").Select(r => (object)(r.Tag_Leaderboard ?? ""))),
            ("BoardType, Key_Target", p.Rows<Packet_Leaderboard>("LeaderBoard").Select(r => (object)(r.BoardType, r.Key_Target))),
        ],
        ["Store"] = p => [("IDX", p.Rows<Packet_Store>("Store").Select(r => (object)r.IDX))],
        ["AD"] = p => [("IDX", p.Rows<Packet_AD>("AD").Select(r => (object)r.IDX))],
        ["Coupon"] = p => [("Code", p.Rows<Packet_Coupon>("Coupon").Select(r => (object)(r.Code ?? "")))],
        ["DailyQuest"] = p =>
        [
            ("IDX", p.Rows<Packet_DailyQuest>("DailyQuest").Select(r => (object)r.IDX)),
            ("TakeWeek of group clears", p.Rows<Packet_DailyQuest>("DailyQuest").Where(r => r.QuestType == E_QuestType.GroupClear).Select(r => (object)r.TakeWeek)),
        ],
        ["Campaign"] = p =>
        [
            ("IDX", p.Rows<Packet_Campaign>("Campaign").Select(r => (object)r.IDX)),
            ("event and requirement of steps above 999", p.Rows<Packet_Campaign>("Campaign").Where(r => r.IDX > 999)
                .Select(r => (object)(r.EventType, r.Key_Target, r.RequireType, r.RequireValue))),
        ],
        ["CampaignScroll"] = p => [("IDX", p.Rows<Packet_CampaignScroll>("CampaignScroll").Select(r => (object)r.IDX))],
        ["CampaignQuest"] = p =>
        [
            ("IDX", p.Rows<Packet_CampaignQuest>("CampaignQuest").Select(r => (object)r.IDX)),
            // 0 ends a chain; only real steps are looked up by Key_Campaign.
            ("Key_Campaign", p.Rows<Packet_CampaignQuest>("CampaignQuest").Where(r => r.Key_Campaign != 0).Select(r => (object)r.Key_Campaign)),
        ],
        ["Talk"] = p => [("IDX", p.Rows<Packet_Talk>("Talk").Select(r => (object)r.IDX))],
        ["TalkShip"] = p => [("IDX", p.Rows<Packet_Talk>("TalkShip").Select(r => (object)r.IDX))],
        ["Language"] = p => [("CountryCode", p.Rows<Packet_Language>("Language").Select(r => (object)r.CountryCode))],
        ["Text"] = p => [("CountryCode, IDX", p.Rows<Packet_Text>("Text").Select(r => (object)(r.CountryCode, r.IDX)))],
        ["LabelText"] = p => [("CountryCode, IDX", p.Rows<Packet_Text>("LabelText").Select(r => (object)(r.CountryCode, r.IDX)))],
    };

    /// <summary>
    /// MemberData needs a static member, and at that point no fixture exists. That is why the
    /// entries in Keys take the PackedContent as a parameter: the names can be listed without
    /// packing anything.
    /// </summary>
    public static TheoryData<string> KeyedTables => [.. Keys.Keys];

    /// <summary>
    /// Running one case per table keeps a clash in one table from hiding the result of another. A
    /// table with no rows would pass here; PackedTableLoadTests is what insists on at least one
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyedTables))]
    public void Keys_are_unique(string table)
    {
        // Clashes are gathered over all keys of the table before the assertion, so a single run
        // shows the full list and not just the first one.
        var duplicates = new List<string>();
        // Groups equal values and keeps groups of two or more. If two Planet rows both had IDX 7,
        // the group would have Key 7 and Count 2 and give the text "Planet IDX = 7 x2".
        foreach (var (key, values) in Keys[table](packed))
            duplicates.AddRange(values.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => $"{table} {key} = {g.Key} x{g.Count()}"));
        // Asserting on the list, not on a count, puts the clashing keys into the failure message.
        Assert.Empty(duplicates);
    }

    /// <summary>Every table but the single configuration row has a uniqueness check above.</summary>
    [Fact]
    public void Every_keyed_table_is_checked() =>
        Assert.Equal(PackagedTableCatalog.All.Select(t => t.Name).Where(n => n != "Config").Order(), Keys.Keys.Order());
}
