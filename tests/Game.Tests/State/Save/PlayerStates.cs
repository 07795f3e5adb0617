/*
 * Turns a seed into one player's state, split over the two records that a test hands to
 * Set_GameData and Set_UserGameData. Build walks the manager's tables and flips a seeded coin for
 * most rows, so the keys it writes exist in those tables, which must be loaded first. The goods of
 * the first record and the account of the second describe the same player and share their cube and
 * point values. BigText supplies the amounts that are kept as decimal text.
 */
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// Player records drawn from a seed over the keys of the loaded tables: goods with big numbers, a run of open
/// galaxies with levelled planets and managers, global managers, achievements, satellites, skills, ship girls
/// and parts, daily quests, posts, campaign quests, boss objects with parts, store marks and flags.
/// </summary>
public static class PlayerStates
{
    /// <summary>
    /// Scale widens only the digits of Crystal and Gas, the planet levels and the number of posts.
    /// It must be at least 1, since 0 would give the post count an upper bound below its lower one,
    /// and Random.Next throws on that.
    /// </summary>
    public static (GameData First, User_GameData Second) Build(GameDataManager manager, int seed, int scale = 1)
    {
        // One generator serves all draws in the order they are written, so a draw added or moved
        // changes what every later one gives for the same seed.
        var random = new Random(seed);
        // Read once, so the times in both records are offsets from the same instant. They follow
        // this clock as well as the seed.
        DateTime now = GameDataManager.NowTime;
        // Drawn ahead of both records because each carries them; separate draws would give one
        // player two different balances.
        int cube = random.Next(0, 99999), point = random.Next(0, 99999);
        var first = new GameData
        {
            GoodsInfo = new Packet_User_Goods
            {
                Crystal = BigText(random, 1 + random.Next(60 * scale)),
                GasMileage = BigText(random, 1 + random.Next(20)),
                GasCollect = BigText(random, 1 + random.Next(20)),
                Gas = BigText(random, 1 + random.Next(40 * scale)),
                Cube = cube,
                Point = point,
            },
            List_GalaxyInfo = [],
            List_PlanetInfo = [],
            List_AchieveInfo = [],
            CharacterInfo = new Packet_User_Character
            {
                Touch_Head = random.Next(1000), Touch_Face = random.Next(1000), Touch_Breast = random.Next(1000), Touch_Body = random.Next(1000),
            },
            SpaceWorkInfo = new Packet_User_SpaceWork
            {
                SeasonID = random.Next(1, 10), LastAmmo = (short)random.Next(100), NowBSPoint = (short)random.Next(1000),
                TotalScore = random.Next(), BSDestroyCount = random.Next(500), CSDestroyCount = random.Next(500),
                ResetPoint = (short)random.Next(100), CS_ETSec = random.Next(600),
            },
            AdInfo = new Packet_User_AD { AdViewCount = (byte)random.Next(10), IsAdReceipt = random.Next(2) == 0, LastViewTime = now.AddHours(-random.Next(48)) },
            StoreInfo = new Packet_User_Store
            {
                IsGiftPR = random.Next(2) == 0, GiftPR_ETSec = random.Next(100), IsStore_20001 = random.Next(2) == 0,
                ResetCount = (short)random.Next(50), Stack_Reset = (short)random.Next(50),
            },
        };
        // Ranges from 1 to the number of galaxies, so at least the first can be open: with 5 rows,
        // Next(5) gives 0 to 4 and the limit is 1 to 5.
        int galaxies = 1 + random.Next(manager.Galaxies.SortGalaxyData.Count);
        foreach (Data_Galaxy galaxy in manager.Galaxies.SortGalaxyData.Values)
        {
            // The limit is compared with the key, not with a count of rows, and the loop stops at
            // the first key above it, so the open galaxies form an unbroken run only while the
            // rows come in rising key order.
            if (galaxy.IDX > galaxies) break;
            first.List_GalaxyInfo.Add(new Packet_User_Galaxy { Key_Galaxy = galaxy.IDX, IsStore_WormHole = random.Next(3) == 0, WormHoleETSec = random.Next(100) });
        }
        foreach (Data_Planet planet in manager.SortPlanetData.Values)
        {
            // About a third of the planets get no record, so the state also covers table rows the
            // player has nothing for. Those that get one start at level 1, because the round-trip
            // test counts planet records by a level above 0.
            if (random.Next(3) == 0) continue;
            var info = new Packet_User_GameInfo
            {
                Key_Planet = planet.IDX, PlanetLv = 1 + random.Next(300 * scale), PlanetTopLevel = random.Next(300),
                AdvantageLevel = random.Next(5), PT_ETSec = random.Next(50), IsStore_PlanetBoost = random.Next(4) == 0,
            };
            // The coin is flipped only for a planet that has a manager. When it fails, the
            // planet's record keeps its manager fields unset.
            if (planet.Manager is { } m && random.Next(2) == 0)
            {
                info.Key_Manager = m.IDX;
                info.ManagerLv = 1 + random.Next(50);
                info.ManagerTopLevel = random.Next(50);
                info.IsFirst = false;
                info.Key_SelectCostume = 1;
                info.TotalDisplayTime = random.Next(10000);
                // Lists costume 1, the same one that Key_SelectCostume names above.
                info.DicCostume = new SortedList<byte, bool> { [1] = true };
            }
            first.List_PlanetInfo.Add(info);
        }
        foreach (Data_GlobalManager global in manager.Managers.SortGlobalManagerData.Values)
        {
            if (random.Next(2) == 0) continue;
            // A global manager has no planet, so Key_Planet is left unset. The round-trip test
            // counts such a record only with ManagerLv above 0 and IsFirst false, which is why the
            // level starts at 1 and the flag is cleared.
            first.List_PlanetInfo.Add(new Packet_User_GameInfo
            {
                Key_Manager = global.IDX, ManagerLv = 1 + random.Next(20), ManagerTopLevel = random.Next(20), IsFirst = false,
                Key_SelectCostume = 1, TotalDisplayTime = random.Next(1000),
            });
        }
        // The two flags are drawn independently, so all four combinations of them can occur.
        foreach (int key in manager.AchievementTables.DicAchieveData.Keys)
            if (random.Next(2) == 0)
                first.List_AchieveInfo.Add(new Packet_User_Achieve { Key_Achieve = key, IsClear = random.Next(2) == 0, AckedClear = random.Next(2) == 0 });

        var second = new User_GameData
        {
            AccountInfo = new Packet_User_AccountData
            {
                Cube = cube, Point = point, RecCheck = random.Next(2) == 0, IsNewNotice = random.Next(2) == 0,
                BS_Lv = (short)(1 + random.Next(20)), CS_Lv = (short)(1 + random.Next(20)),
                Gacha_Normal_Single = (byte)random.Next(10), Gacha_Normal_Multy = (byte)random.Next(10),
                Gacha_Special_Single = (byte)random.Next(10), Gacha_Special_Multy = (byte)random.Next(10),
            },
            Next_BSResetTime = manager.Get_NextBSResetTime(null),
            FocusOut_Time = now.AddMinutes(-random.Next(1, 600)),
            Next_QuestResetTime = manager.Get_NextQuestResetTime(null),
            StoreInfoList = [],
            DailyQuestList = [],
            SpaceObjectList = [],
            SatelliteList = [],
            SkillList = [],
            PostBoxList = [],
            ShipGirlList = [],
            ShipPartsList = [],
            CampaignList = [],
        };
        // Only costumes are entered as store marks, and rows of other item types use up no draw.
        foreach (Data_Store item in manager.StoreCatalog.DicStoreData.Values)
            if (item.ItemType == E_ItemType.Costume && random.Next(2) == 0) second.StoreInfoList.Add(item.IDX);
        foreach (int key in manager.DailyQuests.SortDailyQuestData.Keys)
            if (random.Next(2) == 0)
                second.DailyQuestList.Add(new Packet_User_DailyQuest { Key_DailyQuest = key, QuestValue = random.Next(100), RecordTime = now, IsReceipt = random.Next(2) == 0 });
        // Keeps one record for each IDX although several rows may share it. The coin comes before
        // the Add, so an IDX gets a new chance at each of its rows until one wins: with 3 rows it
        // is taken 7 times in 8, with the grade of the winning row.
        var satellites = new HashSet<int>();
        foreach (Data_Satellite row in manager.SatelliteTables.CubeSatelliteData)
            if (random.Next(2) == 0 && satellites.Add(row.IDX))
                second.SatelliteList.Add(new Packet_User_Satellite { Key_Satellite = row.IDX, GradeLv = (byte)(short)row.GradeLv, LvExp = random.Next(10000) });
        foreach (int key in manager.SkillTables.DicSkillData.Keys)
            if (random.Next(2) == 0) second.SkillList.Add(new Packet_User_Skill { Key_Skill = key, SkillLv = (short)(1 + random.Next(30)) });
        foreach (int key in manager.ShipGirlTables.DicShipGirlData.Keys)
            if (random.Next(2) == 0) second.ShipGirlList.Add(new Packet_User_ShipGirl { IDX = key, Lv = (byte)(1 + random.Next(10)) });
        // A blueprint names up to five parts, and a slot holding 0 names none. Count may come out
        // as 0.
        foreach (Data_Blueprint blueprint in manager.Blueprints.SortBlueprintData.Values)
            foreach (int part in new int[] { blueprint.Key_Parts01, blueprint.Key_Parts02, blueprint.Key_Parts03, blueprint.Key_Parts04, blueprint.Key_Parts05 })
                if (part != 0) second.ShipPartsList.Add(new Packet_User_ShipParts { IDX = part, Count = (byte)random.Next(20) });
        // The upper bound is exclusive: 1 to 7 posts at scale 1, 1 to 15 at scale 2. Numbering
        // from 1000 keeps their IDX values distinct, and a post either has no end time or one that
        // is 1 to 20 days ahead.
        int posts = random.Next(1, 8 * scale);
        for (int i = 0; i < posts; i++)
            second.PostBoxList.Add(new Packet_User_PostBox
            {
                IDX = 1000 + i, Key_Subject = random.Next(100), Key_Desc = random.Next(100), CostType = E_CostType.Crystal,
                Cost_Int = random.Next(1000), Cost_XInt = BigText(random, 1 + random.Next(30)), RecordTime = now.AddDays(-1),
                InvalidTime = random.Next(2) == 0 ? null : now.AddDays(1 + random.Next(20)),
            });
        foreach (int key in manager.Campaign.DicCampaignQuestData.Keys)
            if (random.Next(2) == 0) second.CampaignList.Add(key);
        // Here the Add comes before the draw, unlike for the satellites, so an IDX gets a single
        // chance, at its first row, and is kept two times in three.
        var objects = new HashSet<int>();
        foreach (Data_SpaceObject row in manager.SpaceObjectTables.CubeSpaceObjectData)
        {
            if (row.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip) continue;
            if (!objects.Add(row.IDX) || random.Next(3) == 0) continue;
            int key = row.IDX;
            var boss = new Packet_User_SpaceObject
            {
                IDX = key, HP = random.Next(1, 10000), PosX = random.Next(-300, 300), PosY = random.Next(-500, 500),
                RemainSec = random.Next(100), IsDestroy = random.Next(4) == 0,
            };
            // About half of the bosses carry three parts with serials 1 to 3, packed uncompressed
            // into PartsData. Packing reads the device clock, so the manager needs its Services
            // set.
            if (random.Next(2) == 0)
            {
                var parts = new Packet_User_PartsObjectList { PartsList = [] };
                for (int p = 1; p <= 3; p++) parts.PartsList.Add(new Packet_User_PartsObject { Key_Serial = p, HP = random.Next(500) });
                PacketCodec.PackRecord(PacketCompression.None, out boss.PartsData, parts, null, manager.Services!.DeviceClock);
            }
            second.SpaceObjectList.Add(boss);
        }
        return (first, second);
    }

    /// <summary>
    /// Gives a decimal number of exactly the asked length, which may be far longer than a long can
    /// hold. Digits must be at least 1, as the first character is set unconditionally; callers add
    /// 1 to their draw for that.
    /// </summary>
    private static string BigText(Random random, int digits)
    {
        var chars = new char[digits];
        // The first digit is 1 to 9. A leading zero would be lost when the text is read as a
        // number and printed again, and the round-trip test compares Crystal as text.
        chars[0] = (char)('1' + random.Next(9));
        for (int i = 1; i < digits; i++) chars[i] = (char)('0' + random.Next(10));
        return new string(chars);
    }
}
