/*
 * Checks the keys between the packed tables and fails with a readable line for each broken one. A
 * static dictionary maps a check's name to a function that reads rows from the packed content and
 * returns problem lines; the theory runs one case per name and expects no lines. Plain keys go
 * through Missing, and Unreferenced adds the opposite direction where a target needs at least one
 * row. Keys whose meaning depends on a type field are tested by a per-type set or a switch that is
 * true for a broken row.
 */
using static CrystalNebula.ContentPack.Tests.References;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>Every reference between tables names a row that exists, so no lookup of the game comes back empty.</summary>
[Collection(PackedContentCollection.Name)]
public sealed class ReferenceTests(PackedContent packed)
{
    /// <summary>
    /// The functions take the content as a parameter because a static field cannot reach the
    /// instance's packed. Names must stay distinct: the indexer form of the initializer lets a
    /// repeated name silently replace the earlier check instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Func<PackedContent, IEnumerable<string>>> Checks = new()
    {
        ["galaxy has planets, planet has galaxy"] = p =>
        {
            List<Packet_Planet> planets = p.Rows<Packet_Planet>("Planet");
            HashSet<int> galaxies = Ids(p.Rows<Packet_Galaxy>("Galaxy"), g => g.IDX);
            // Missing catches a planet whose galaxy does not exist, Unreferenced a galaxy that no
            // planet names. Key 0 gets no exemption here, so it passes only if a galaxy 0 exists.
            return Missing(planets, r => "Planet " + r.IDX, r => r.Key_Galaxy, galaxies, "Galaxy")
                .Concat(Unreferenced(galaxies, Ids(planets, r => r.Key_Galaxy), "Galaxy planets:"));
        },
        ["planet has its manager, manager has its planet"] = p =>
        {
            HashSet<int> planets = Ids(p.Rows<Packet_Planet>("Planet"), r => r.IDX);
            // Key_Planet changes meaning with the manager's number: up to 9999 it names a planet,
            // above that a galaxy. Manager 9999 is therefore checked here and manager 10000 by the
            // next check; without the filter, global managers would be looked up among the
            // planets.
            List<Packet_Manager> managers = p.Rows<Packet_Manager>("Manager").Where(m => m.IDX <= 9999).ToList();
            return Missing(managers, r => "Manager " + r.IDX, r => r.Key_Planet, planets, "Planet")
                .Concat(Unreferenced(planets, Ids(managers, r => r.Key_Planet), "Planet manager:"));
        },
        ["global manager opens with a galaxy"] = p => Missing(
            p.Rows<Packet_Manager>("Manager").Where(m => m.IDX > 9999), r => "Global manager " + r.IDX, r => r.Key_Planet,
            Ids(p.Rows<Packet_Galaxy>("Galaxy"), g => g.IDX), "Galaxy"),
        ["manager drawing belongs to a manager"] = p => Missing(p.Rows<Packet_ManagerRender>("ManagerRender"),
            r => $"ManagerRender {r.IDX}", r => r.Key_Target, ManagerIds(p), "Manager"),
        ["satellite sits on a planet and has a grade row"] = p =>
        {
            List<Packet_Satellite> satellites = p.Rows<Packet_Satellite>("Satellite");
            HashSet<int> grades = Ids(p.Rows<Packet_Satellite_Grade>("Satellite_Grade"), g => g.GradeLv);
            // A satellite row is identified by number and grade together, so the label carries
            // both, as in "Satellite 4/G2". The grade set serves two tables: satellite rows and
            // experience rows must both name a grade that has its own row.
            return Missing(satellites, r => $"Satellite {r.IDX}/G{r.GradeLv}", r => r.Key_Planet, Ids(p.Rows<Packet_Planet>("Planet"), r => r.IDX), "Planet")
                .Concat(Missing(satellites, r => $"Satellite {r.IDX}/G{r.GradeLv}", r => r.GradeLv, grades, "grade"))
                .Concat(Missing(p.Rows<Packet_Satellite_Exp>("Satellite_Exp"), r => $"Satellite_Exp G{r.GradeLv}/{r.Lv}", r => r.GradeLv, grades, "grade"));
        },
        ["satellite summon draws a satellite or another summon table"] = p =>
        {
            List<Packet_Satellite_GachaRate> rows = p.Rows<Packet_Satellite_GachaRate>("Satellite_Gacha");
            // The tables a second-round row may point to come from the IDX values of these same
            // rows. Is2ndRound decides how Key_Target is read: true means another summon table,
            // false means a satellite, so the rows are split before the lookup.
            HashSet<int> tables = Ids(rows, r => r.IDX);
            HashSet<int> satellites = Ids(p.Rows<Packet_Satellite>("Satellite"), r => r.IDX);
            return Missing(rows.Where(r => r.Is2ndRound), r => $"Satellite_Gacha {r.IDX}", r => r.Key_Target, tables, "summon table")
                .Concat(Missing(rows.Where(r => !r.Is2ndRound), r => $"Satellite_Gacha {r.IDX}", r => r.Key_Target, satellites, "Satellite"));
        },
        ["ship girl summon draws a ship girl of a class"] = p =>
        {
            List<Packet_ShipGirl_Gacha> rows = p.Rows<Packet_ShipGirl_Gacha>("ShipGirl_Gacha");
            // IDX in this table doubles as a ship class value, hence the extra Enum.IsDefined test
            // beside the ordinary lookup of the drawn ship girl.
            return Missing(rows, r => $"ShipGirl_Gacha {r.IDX}", r => r.Key_shipGirl, Ids(p.Rows<Packet_ShipGirl>("ShipGirl"), g => g.IDX), "ShipGirl")
                .Concat(rows.Where(r => !Enum.IsDefined((E_ShipClass)r.IDX)).Select(r => $"ShipGirl_Gacha {r.IDX} is no ship class"));
        },
        ["skill has a cost category and a requisite row"] = p =>
        {
            List<Packet_Skill> skills = p.Rows<Packet_Skill>("Skill");
            HashSet<int> skillIds = Ids(skills, s => s.IDX);
            List<Packet_SkillRequisite> requisites = p.Rows<Packet_SkillRequisite>("Skill_Requisite");
            // The cost table is matched by Key_Category, not by its IDX. A requisite row shares
            // the IDX of its skill, so the two sets are compared both ways: no requisite row
            // without a skill, and no skill without a requisite row.
            return Missing(skills, s => "Skill " + s.IDX, s => s.Key_Category, Ids(p.Rows<Packet_SkillCost>("Skill_Cost"), c => c.Key_Category), "cost category")
                .Concat(Missing(requisites, r => "Skill_Requisite " + r.IDX, r => r.IDX, skillIds, "Skill"))
                .Concat(Unreferenced(skillIds, Ids(requisites, r => r.IDX), "Skill requisite row:"));
        },
        ["requisite names an existing manager, skill, planet or satellite"] = p =>
        {
            // Key_Req is only meaningful together with ReqType, so each type has its own set of
            // valid numbers. A type without an entry here is reported as broken, which means a new
            // requirement type needs an entry before rows can use it.
            var targets = new Dictionary<E_ReqType, HashSet<int>>
            {
                [E_ReqType.Manager] = ManagerIds(p),
                [E_ReqType.Skill] = Ids(p.Rows<Packet_Skill>("Skill"), s => s.IDX),
                [E_ReqType.Planet] = Ids(p.Rows<Packet_Planet>("Planet"), r => r.IDX),
                [E_ReqType.Satellite] = Ids(p.Rows<Packet_Satellite>("Satellite"), r => r.IDX),
            };
            // A null requisite list counts as empty. Each entry is paired with its row's IDX so
            // that the problem line can still name the skill after flattening.
            return p.Rows<Packet_SkillRequisite>("Skill_Requisite")
                .SelectMany(r => (r.ListRequisite ?? []).Select(q => (r.IDX, q!)))
                .Where(x => !targets.TryGetValue(x.Item2.ReqType, out HashSet<int>? ids) || !ids.Contains(x.Item2.Key_Req))
                .Select(x => $"Skill_Requisite {x.IDX} -> {x.Item2.ReqType} {x.Item2.Key_Req}");
        },
        ["campaign step opens a story page"] = p => Missing(p.Rows<Packet_Campaign>("Campaign"),
            r => "Campaign " + r.IDX, r => r.Key_Campaign, Ids(p.Rows<Packet_CampaignScroll>("CampaignScroll"), s => s.IDX), "CampaignScroll"),
        ["campaign step waits on an existing target"] = p =>
        {
            // Both ship events accept any space object, whatever its ObjectType. UserCustomize has
            // no target table, so 0 is its one valid key; an event type missing from this map is
            // reported.
            var targets = new Dictionary<E_EventType, HashSet<int>>
            {
                [E_EventType.Manager] = ManagerIds(p),
                [E_EventType.Satellite] = Ids(p.Rows<Packet_Satellite>("Satellite"), r => r.IDX),
                [E_EventType.ShipGirl] = Ids(p.Rows<Packet_ShipGirl>("ShipGirl"), r => r.IDX),
                [E_EventType.Planet] = Ids(p.Rows<Packet_Planet>("Planet"), r => r.IDX),
                [E_EventType.BattleShip] = SpaceObjectIds(p),
                [E_EventType.CommandShip] = SpaceObjectIds(p),
                [E_EventType.UserCustomize] = [0],
            };
            return p.Rows<Packet_Campaign>("Campaign")
                .Where(r => !targets.TryGetValue(r.EventType, out HashSet<int>? ids) || !ids.Contains(r.Key_Target))
                .Select(r => $"Campaign {r.IDX} -> {r.EventType} {r.Key_Target}");
        },
        ["story page leads to a page and a quest that exist"] = p =>
        {
            List<Packet_CampaignScroll> pages = p.Rows<Packet_CampaignScroll>("CampaignScroll");
            // A key of 0 ends the chain or means no quest, and is skipped. With Key_NextCamp 7 and
            // no page 7, page 5 gives "CampaignScroll 5 -> CampaignScroll 7".
            return Missing(pages, s => "CampaignScroll " + s.IDX, s => s.Key_NextCamp, Ids(pages, s => s.IDX), "CampaignScroll", zeroIsNone: true)
                .Concat(Missing(pages, s => "CampaignScroll " + s.IDX, s => s.Key_CampQuest, Ids(p.Rows<Packet_CampaignQuest>("CampaignQuest"), q => q.IDX), "CampaignQuest", zeroIsNone: true));
        },
        ["campaign quest continues the chain at a step that exists"] = p => Missing(p.Rows<Packet_CampaignQuest>("CampaignQuest"),
            q => "CampaignQuest " + q.IDX, q => q.Key_Campaign, Ids(p.Rows<Packet_Campaign>("Campaign"), c => c.IDX), "Campaign", zeroIsNone: true),
        ["store item applies to an existing target"] = p =>
        {
            // For a costume item ItemCount holds the costume number, not an amount. An item with
            // Key_Target 3 and ItemCount 2 needs a drawing row for the pair (3, 2); finding
            // manager 3 and costume 2 in separate rows is not enough.
            HashSet<(int, int)> drawings = [.. p.Rows<Packet_ManagerRender>("ManagerRender").Select(r => ((int)r.Key_Target, (int)r.Key_Costume))];
            List<Packet_Store> store = p.Rows<Packet_Store>("Store");
            // The meaning of Key_Target follows ItemType: manager, summon table or galaxy. Items
            // of other types pass through this check untested.
            return Missing(store.Where(s => s.ItemType == E_ItemType.Costume), s => "Store " + s.IDX, s => s.Key_Target, ManagerIds(p), "Manager")
                .Concat(store.Where(s => s.ItemType == E_ItemType.Costume && !drawings.Contains((s.Key_Target, s.ItemCount)))
                    .Select(s => $"Store {s.IDX} -> costume {s.ItemCount} of {s.Key_Target} has no drawing"))
                .Concat(Missing(store.Where(s => s.ItemType == E_ItemType.SatelliteGacha), s => "Store " + s.IDX, s => s.Key_Target,
                    Ids(p.Rows<Packet_Satellite_GachaRate>("Satellite_Gacha"), g => g.IDX), "summon table"))
                .Concat(Missing(store.Where(s => s.ItemType == E_ItemType.WormHole), s => "Store " + s.IDX, s => s.Key_Target,
                    Ids(p.Rows<Packet_Galaxy>("Galaxy"), g => g.IDX), "Galaxy"));
        },
        ["advent plan brings an existing space object to a galaxy"] = p =>
        {
            List<Packet_AdventPlan> plans = p.Rows<Packet_AdventPlan>("AdventPlan");
            return Missing(plans, a => $"AdventPlan {a.IDX}/{a.Key_Galaxy}", a => a.Key_SpaceObject, SpaceObjectIds(p), "SpaceObject")
                .Concat(Missing(plans, a => $"AdventPlan {a.IDX}/{a.Key_Galaxy}", a => a.Key_Galaxy, Ids(p.Rows<Packet_Galaxy>("Galaxy"), g => g.IDX), "Galaxy"));
        },
        ["boss part belongs to a boss of the same level"] = p =>
        {
            // Level is part of the key, so a boss that exists only at another level does not
            // satisfy a part. Other object types are left out and cannot own parts.
            HashSet<(int, int)> bosses = [.. p.Rows<Packet_SpaceObject>("SpaceObject")
                .Where(s => s.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip)
                .Select(s => (s.IDX, (int)s.AdventLevel))];
            // The boss number is the part number without its last two digits, by integer division:
            // part 120305 belongs to boss 1203, and the set must hold that number with the part's
            // own AdventLevel.
            return p.Rows<Packet_PartsObject>("PartsObject")
                .Where(r => !bosses.Contains((r.IDX / 100, r.AdventLevel)))
                .Select(r => $"PartsObject {r.IDX} level {r.AdventLevel} -> boss {r.IDX / 100}");
        },
        ["achievement kind and target exist"] = p =>
        {
            HashSet<int> planets = Ids(p.Rows<Packet_Planet>("Planet"), r => r.IDX);
            HashSet<int> managers = ManagerIds(p);
            // The switch returns true for a broken row. ManagerLv15 accepts only managers above
            // 9999, so target 9999 is reported even if that manager exists. None is never valid,
            // and the remaining defined kinds just need a positive target.
            return p.Rows<Packet_Achieve>("Achieve").Where(a => a.AchieveType switch
            {
                E_AchieveType.MasterOfPlanet or E_AchieveType.PlanetLv999 => !planets.Contains(a.Key_Target),
                E_AchieveType.MasterOfManager or E_AchieveType.ManagerHeartFull => !managers.Contains(a.Key_Target),
                E_AchieveType.ManagerLv15 => a.Key_Target <= 9999 || !managers.Contains(a.Key_Target),
                E_AchieveType.None => true,
                _ => !Enum.IsDefined(a.AchieveType) || a.Key_Target <= 0,
            }).Select(a => $"Achieve {a.IDX} -> {a.AchieveType} {a.Key_Target}");
        },
        ["leaderboard kind and target exist"] = p =>
        {
            HashSet<int> managers = ManagerIds(p);
            HashSet<int> objects = SpaceObjectIds(p);
            // True again marks a broken row. ResetCount accepts any target, while a board type not
            // listed here is reported even if the enum defines it, unlike the achievements above.
            return p.Rows<Packet_Leaderboard>("LeaderBoard").Where(b => b.BoardType switch
            {
                E_BoardType.ManagerLv => !managers.Contains(b.Key_Target),
                E_BoardType.ObjDestroy => !objects.Contains(b.Key_Target),
                E_BoardType.TotalTouch => b.Key_Target <= 0,
                E_BoardType.ResetCount => false,
                _ => true,
            }).Select(b => $"LeaderBoard {b.IDX} -> {b.BoardType} {b.Key_Target}");
        },
        ["daily quest targets an existing space object or kind"] = p => p.Rows<Packet_DailyQuest>("DailyQuest").Where(q => q.QuestType switch
        {
            E_QuestType.SpaceObject_Target => !SpaceObjectIds(p).Contains(q.Key_Target),
            E_QuestType.SpaceObject_Type => !Enum.IsDefined((E_SpaceObjectType)q.Key_Target) || q.Key_Target == 0,
            _ => !Enum.IsDefined(q.QuestType),
        }).Select(q => $"DailyQuest {q.IDX} -> {q.QuestType} {q.Key_Target}"),
        ["advert reward belongs to a galaxy"] = p => Missing(p.Rows<Packet_AD>("AD"), a => "AD " + a.IDX, a => a.Key_Galaxy,
            Ids(p.Rows<Packet_Galaxy>("Galaxy"), g => g.IDX), "Galaxy"),
        ["talk line belongs to a manager and continues to a line that exists"] = p => TalkProblems(p, "Talk", ManagerIds(p)),
        ["ship girl talk line belongs to a ship girl and continues to a line that exists"] = p =>
            TalkProblems(p, "TalkShip", Ids(p.Rows<Packet_ShipGirl>("ShipGirl"), g => g.IDX)),
    };

    public static TheoryData<string> CheckNames => [.. Checks.Keys];

    /// <summary>
    /// The name selects the function, and Assert.Empty enumerates its result, so a failure shows
    /// the broken references themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(CheckNames))]
    public void Reference_resolves(string check) => Assert.Empty(Checks[check](packed));

    /// <summary>
    /// Holds planet managers and those above 9999 alike, so checks that use it accept both.
    /// </summary>
    private static HashSet<int> ManagerIds(PackedContent p) => Ids(p.Rows<Packet_Manager>("Manager"), m => m.IDX);

    private static HashSet<int> SpaceObjectIds(PackedContent p) => Ids(p.Rows<Packet_SpaceObject>("SpaceObject"), s => s.IDX);

    private static IEnumerable<string> TalkProblems(PackedContent p, string table, HashSet<int> owners)
    {
        List<Packet_Talk> lines = p.Rows<Packet_Talk>(table);
        // The next line must be in the same table, and 0 ends the conversation. The owner has no
        // such exemption.
        return Missing(lines, t => $"{table} {t.IDX}", t => t.Key_Target, owners, "owner")
            .Concat(Missing(lines, t => $"{table} {t.IDX}", t => t.Key_NextTalk, Ids(lines, t => t.IDX), "next line", zeroIsNone: true));
    }
}
