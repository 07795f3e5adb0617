/*
 * Checks that GameData and User_GameData keep their JSON keys and contents when saved and loaded.
 * Two builders fill the containers from live records through Get_Packet, the key tests compare the
 * names with fixed lists, and the last test goes the whole way back into fresh records through
 * Set_Packet. PlanetAndManagerFixture supplies a linked planet and manager, either with player
 * progress or with definitions only.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records.User;

/// <summary>The two save containers survive the save format: public fields by name, nulls left out.</summary>
public class SaveContainerJsonTests
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>
    /// Both containers share these keys, so Golden adds them to each list.
    /// </summary>
    private const string ParentKeys = "IsBlock IsDataNull IsLogined Key_LastSaveAccount Key_LastSaveDevice";

    /// <summary>
    /// Only top-level names are collected; the keys inside nested packets are not looked at here.
    /// </summary>
    private static string[] Keys(object container) =>
        JsonNode.Parse(JsonSerializer.Serialize(container, container.GetType(), Json))!.AsObject()
            .Select(p => p.Key).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Names are split at single spaces and sorted like the actual keys, so the lists may be
    /// written in any order.
    /// </summary>
    private static string[] Golden(string keys) =>
        (ParentKeys + " " + keys).Split(' ').Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Null members are left out of the JSON, so each nullable member needs a value here or its key
    /// goes missing and the key test fails. A new container field has to be added both here and to
    /// the golden list.
    /// </summary>
    private static GameData FullGameData()
    {
        var goods = new User_Goods { Crystal = 123, Gas = 7 };
        var planet = new PlanetAndManagerFixture();
        var info = new Packet_User_GameInfo();
        // Planet and manager write their own parts into the same packet, and loading hands that
        // one packet to both again.
        planet.Planet.Get_Packet_GameInfo(info);
        planet.Manager.Get_Packet_GameInfo(info);
        return new GameData
        {
            Key_LastSaveDevice = "device", Key_LastSaveAccount = "account", IsLogined = true, IsDataNull = false, Cmd = 3,
            GoodsInfo = goods.Get_Packet(),
            List_GalaxyInfo = [new Packet_User_Galaxy { Key_Galaxy = 1, IsStore_WormHole = true, WormHoleETSec = 5f }],
            List_PlanetInfo = [info],
            List_AchieveInfo = [new User_Achieve { Key_Achieve = 4, IsClear = true }.Get_Packet()],
            CharacterInfo = new User_Character { Touch_Head = 2 }.Get_Packet(),
            SpaceWorkInfo = new User_SpaceWork { LastAmmo = (short)30 }.Get_Packet(),
            AdInfo = new User_AD { AdViewCount = (short)2, LastViewTime = new DateTime(2026, 1, 2, 3, 4, 5) }.Get_Packet(),
            StoreInfo = new User_Store { IsStore_20001 = true }.Get_Packet(),
        };
    }

    /// <summary>
    /// The same rule holds here: anything nullable left unset would drop out of the key list. The
    /// post box cost has 30 digits, so it only survives if it travels as text and not as a 64-bit
    /// number.
    /// </summary>
    private static User_GameData FullUserGameData() => new()
    {
        Key_LastSaveDevice = "device", Key_LastSaveAccount = "account", IsDataNull = false,
        AccountInfo = new Packet_User_AccountData { Point = 5, Cube = 6, BS_Lv = 3, CS_Lv = 2 },
        Next_BSResetTime = new DateTime(2026, 2, 1), FocusOut_Time = new DateTime(2026, 2, 2), Next_QuestResetTime = new DateTime(2026, 2, 3),
        StoreInfoList = [20001, 40001],
        DailyQuestList = [new User_DailyQuest { Key_DailyQuest = 1, QuestValue = 3 }.Get_Packet()],
        SpaceObjectList = [new User_SpaceObject { IDX = 8, HP = 100 }.Get_Packet()],
        SatelliteList = [new User_Satellite { Key_Satellite = 2, GradeLv = (short)200 }.Get_Packet()],
        SkillList = [new User_Skill { Key_Skill = 9, SkillLv = (short)4 }.Get_Packet()],
        PostBoxList = [new User_PostBox { IDX = 77L, Cost_XInt = DataKit.XInt.Parse("123456789012345678901234567890") }.Get_Packet()],
        ShipGirlList = [new User_ShipGirl { IDX = 3, Lv = (short)2 }.Get_Packet()],
        ShipPartsList = [new User_ShipParts { IDX = 5, Count = (short)9 }.Get_Packet()],
        CampaignList = [1, 2, 3],
        CouponList = [new Packet_User_Coupon { Code = "WELCOME", IDX = 1 }],
    };

    [Fact]
    public void GameData_has_its_wire_keys() => Assert.Equal(
        Golden("Cmd GoodsInfo List_GalaxyInfo List_PlanetInfo List_AchieveInfo CharacterInfo SpaceWorkInfo AdInfo StoreInfo"),
        Keys(FullGameData()));

    /// <summary>
    /// The first literal ends with a space so that the joined names stay apart when they are split.
    /// </summary>
    [Fact]
    public void User_GameData_has_its_wire_keys() => Assert.Equal(
        Golden("AccountInfo Next_BSResetTime FocusOut_Time Next_QuestResetTime StoreInfoList DailyQuestList SpaceObjectList "
            + "SatelliteList SkillList PostBoxList ShipGirlList ShipPartsList CampaignList CouponList"),
        Keys(FullUserGameData()));

    [Fact]
    public void An_empty_container_writes_only_its_flags()
    {
        // Strings, lists and records start as null and disappear, while the number and the flags
        // cannot be null and are written even at their defaults.
        Assert.Equal(new[] { "Cmd", "IsBlock", "IsDataNull", "IsLogined" }, Keys(new GameData()));
        // A new container counts as empty until a builder or loader clears this flag, which is why
        // both builders set it to false.
        Assert.Contains("\"IsDataNull\":true", JsonSerializer.Serialize(new User_GameData(), Json), StringComparison.Ordinal);
    }

    [Fact]
    public void Both_containers_round_trip()
    {
        foreach (object container in new object[] { FullGameData(), FullUserGameData() })
        {
            string first = JsonSerializer.Serialize(container, container.GetType(), Json);
            object back = JsonSerializer.Deserialize(first, container.GetType(), Json)!;
            // Comparing texts avoids needing equality on the containers. A member dropped on both
            // passes would go unnoticed here, which the key tests make up for.
            Assert.Equal(first, JsonSerializer.Serialize(back, container.GetType(), Json));
        }
    }

    [Fact]
    public void A_loaded_container_restores_the_records()
    {
        string saved = JsonSerializer.Serialize(FullGameData(), Json);
        GameData loaded = JsonSerializer.Deserialize<GameData>(saved, Json)!;

        var goods = new User_Goods();
        goods.Set_Packet(loaded.GoodsInfo);
        var store = new User_Store();
        store.Set_Packet(loaded.StoreInfo);
        // Built without progress, so the level and costume values checked below can only have come
        // from the loaded packet.
        var fixture = new PlanetAndManagerFixture(owned: false);
        fixture.Planet.Set_Packet_GameInfo(loaded.List_PlanetInfo![0]);
        fixture.Manager.Set_Packet_GameInfo(loaded.List_PlanetInfo[0]);

        Assert.Equal(((DataKit.XInt)123, (DataKit.XInt)7, true), (goods.Crystal, goods.Gas, (bool)store.IsStore_20001));
        // 42, 8 and costume 2 are the values the owned fixture set before saving. The costume key
        // is compared as a byte, the key type of the map.
        Assert.Equal((true, 42, true, 8, (byte)2), (fixture.Planet.Unlock, fixture.Planet.PlanetLevel, fixture.Manager.Unlock, fixture.Manager.ManagerLevel, fixture.Manager.DicCostume.Keys[0]));
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), loaded.AdInfo!.LastViewTime);
    }

    /// <summary>An owned level-42 planet with its level-8 manager holding costume 2.</summary>
    private sealed class PlanetAndManagerFixture
    {
        public readonly Data_Planet Planet = new();
        public readonly Data_Manager Manager = new();

        /// <summary>
        /// The definitions are set up in both modes, since progress is loaded on top of them; owned
        /// decides only whether progress is filled in.
        /// </summary>
        public PlanetAndManagerFixture(bool owned = true)
        {
            var galaxy = new Data_Galaxy();
            galaxy.Set_Packet(new Packet_Galaxy { IDX = 1 });
            // The galaxy is passed through a lookup that ignores its key, so the IDs have to match
            // by hand: galaxy 1 here, planet 11 for the manager below. The galaxy must exist
            // before the planet, and the planet before the manager.
            Planet.Set_Packet_Planet(new Packet_Planet { IDX = 11, Key_Galaxy = 1, CollectTimeInterval = 3f, CollectCrystal = "10", UpgradeCost = "100", UpgradeCostPercent = 1.1f }, _ => galaxy);
            Manager.Set_Packet_Manager(new Packet_Manager { IDX = 101, Key_Planet = 11, CostPercent = 1.2f, Level06UpCost_Cry = "60" }, _ => Planet);
            if (!owned) return;
            Planet.Unlock = true;
            Planet.PlanetLevel = 42;
            Manager.Unlock = true;
            Manager.ManagerLevel = 8;
            Manager.DicCostume[2] = true;
        }
    }
}
