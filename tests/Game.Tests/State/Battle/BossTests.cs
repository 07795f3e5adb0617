/*
 * Exercises the boss rules of the game state: which battle ship a level selects, what a catch
 * pays, when levels reset, how a boss returns and which parts a destroyed ship drops. Most tests
 * call Build for a fresh harness with two bosses, set levels or goods, make a request and check
 * the manager's state, the callback result and the number of saves. The harness registers its
 * manager as the shared instance until disposal, so the class belongs to the state collection and
 * each harness is disposed by its test.
 */
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Battle;

[Collection(StateCollection.Name)]
public sealed class BossTests
{
    private const int BattleShip = 1001, CommandShip = 2001;

    /// <summary>
    /// Returns a harness the caller must dispose. The level rule picks among ships 1001 to 1005, so
    /// all five get a plain row, while only 1001 and 2001 also get value rows. The reset lies three
    /// days ahead, so it is not due when a test starts.
    /// </summary>
    private static RuleHarness Build(ScriptedRandom? random = null)
    {
        var h = new RuleHarness(random);
        GameDataManager m = h.Manager;
        for (int n = 1001; n <= 1005; n++)
            m.SpaceObjectTables.SortBattleShipData[n] = new Data_SpaceObject { IDX = n, ObjectType = E_SpaceObjectType.BattleShip };
        AddLevels(m, BattleShip, E_SpaceObjectType.BattleShip, E_GoodsType.Point);
        AddLevels(m, CommandShip, E_SpaceObjectType.CommandShip, E_GoodsType.Cube);
        m.BS_Info!.IDX = BattleShip;
        m.CS_Info!.IDX = CommandShip;
        m.BS_NextResetTime = h.Now.AddDays(3);
        return h;
    }

    /// <summary>
    /// Adds rows at levels 1 and 10 only, so a level such as 3 or 12 has to be served by the
    /// nearest row below it.
    /// </summary>
    private static void AddLevels(GameDataManager m, int number, E_SpaceObjectType type, E_GoodsType goods)
    {
        m.SpaceObjectTables.CubeSpaceObjectData.AddItem(number, 1,
            new Data_SpaceObject { IDX = number, ObjectType = type, GoodsType = goods, GoodsValue = 100, GoodsInterval = 0.5f });
        m.SpaceObjectTables.CubeSpaceObjectData.AddItem(number, 10,
            new Data_SpaceObject { IDX = number, ObjectType = type, GoodsType = goods, GoodsValue = 1000, GoodsInterval = 0.5f });
    }

    /// <summary>
    /// The cases fit level / 10 modulo 4 as the position: 35 gives 3, and 45 gives 4, which wraps
    /// to 0. The tested levels from 80 to 149 give ship 1005 instead, marked here by -1, and at 150
    /// the rotation is back, as 15 modulo 4 is 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(35, 3)]
    [InlineData(45, 0)]
    [InlineData(80, -1)]
    [InlineData(89, -1)]
    [InlineData(110, -1)]
    [InlineData(149, -1)]
    [InlineData(150, 3)]
    public void Battle_ship_level_chooses_the_position_in_the_rotation_or_ship_1005(short level, int position)
    {
        using var h = Build();
        h.Manager.BS_Info!.Lv = level;
        int number = h.Manager.Get_BattleShip()!.IDX;
        Assert.Equal(position < 0 ? 1005 : h.Manager.Rotation.ListBattleShipRotation[position], number);
    }

    [Fact]
    public void Rotation_stays_within_a_period_and_moves_on_by_one_each_fourteen_days()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.Get_BattleShip();
        // Copied, so that a change to the manager's own list cannot also change the expected
        // order.
        List<int> first = [.. m.Rotation.ListBattleShipRotation];
        m.Get_BattleShip();
        Assert.Equal(first, m.Rotation.ListBattleShipRotation);
        Assert.Equal((m.Rotation.BattleShipRotationIndex % 4) + 1001, first[0]);

        // One period later the first ship goes to the end and the others move up, so 1, 2, 3, 4
        // becomes 2, 3, 4, 1.
        h.Device.UtcNow = h.Device.UtcNow.AddDays(14);
        m.Get_BattleShip();
        Assert.Equal([first[1], first[2], first[3], first[0]], m.Rotation.ListBattleShipRotation);
    }

    /// <summary>
    /// With keys 1, 10 and 20, level 15 passes 1 and 10 and stops before 20. Level 0 is below all
    /// the keys yet still gets row 1, and -1 gets the last row.
    /// </summary>
    [Theory]
    [InlineData(15, 10)]
    [InlineData(25, 20)]
    [InlineData(0, 1)]
    [InlineData(-1, 20)]
    public void Row_at_or_below_takes_the_last_key_passed(int level, int key)
    {
        var group = new SortedList<int, string> { [1] = "1", [10] = "10", [20] = "20" };
        Assert.Equal(key.ToString(), GameDataManager.Get_RowAtOrBelow(group, level));
    }

    [Fact]
    public void Row_at_or_below_without_key_one_gives_none_below_the_first_key() =>
        Assert.Null(GameDataManager.Get_RowAtOrBelow(new SortedList<int, string> { [5] = "5", [10] = "10" }, 3));

    /// <summary>
    /// Level 12 takes its base from the level 10 row, but growth still counts from level 1: 1000 *
    /// (1 + 11 * 0.5) = 6500.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 200)]
    [InlineData(12, 1000 + 5500)]
    public void Catching_a_destroyed_battle_ship_pays_its_level_value_and_raises_the_level(short level, int expected)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.BS_Info!.Lv = level;
        m.SWorkInfo!.BS_Lv = level;
        m.BS_Info.IsDestroy = true;
        NetResultCode code = NetResultCode.F_ERROR;
        m.Req_ObjCatch_Boss(BattleShip, (c, _) => code = c);

        Assert.Equal(NetResultCode.S_OK, code);
        Assert.Equal(expected, m._CatchObject!.GoodsValueGet);
        Assert.Equal(expected, (int)h.Goods.Point);
        Assert.Equal(level + 1, (int)m.BS_Info.Lv);
        Assert.True(m.BS_Info.IsAdvent);
        Assert.False(m.BS_Info.IsDestroy);
        Assert.Equal(1, h.GameSaves);
    }

    /// <summary>
    /// Every catch asked for pays at the level it finds (the mission list asks only for a destroyed boss); a number
    /// that is neither boss catches nothing but still completes, and a number without a row is refused.
    /// </summary>
    [Fact]
    public void Every_catch_asked_for_pays_and_only_a_number_without_a_row_is_refused()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.SpaceObjectTables.CubeSpaceObjectData.AddItem(3001, 1,
            new Data_SpaceObject { IDX = 3001, ObjectType = E_SpaceObjectType.Meteor, GoodsType = E_GoodsType.Point, GoodsValue = 70 });
        var codes = new List<NetResultCode>();
        m.Req_ObjCatch_Boss(BattleShip, (c, _) => codes.Add(c));
        m.Req_ObjCatch_Boss(BattleShip, (c, _) => codes.Add(c));
        m.Req_ObjCatch_Boss(BattleShip, (c, _) => codes.Add(c));
        // The level rises with each catch, so three catches from level 1 pay 100, 150 and 200 and
        // end at level 4.
        Assert.Equal(100 + 150 + 200, (int)h.Goods.Point);
        Assert.Equal(4, (int)m.BS_Info!.Lv);

        m.Req_ObjCatch_Boss(3001, (c, _) => codes.Add(c));
        Assert.Equal(0, m._CatchObject!.Key_Object);
        Assert.Equal(0, m._CatchObject.GoodsValueGet);
        m.Req_ObjCatch_Boss(4242, (c, _) => codes.Add(c));

        Assert.Equal([NetResultCode.S_OK, NetResultCode.S_OK, NetResultCode.S_OK, NetResultCode.S_OK, NetResultCode.F_ERROR], codes);
        Assert.Equal(450, (int)h.Goods.Point);
        Assert.Equal(4, (int)m.BS_Info.Lv);
        // Four saves match the four accepted requests, the one that caught nothing included; the
        // refused one adds none.
        Assert.Equal(4, h.GameSaves);
    }

    /// <summary>
    /// Levels 3 and 6 bring a summon and 4 does not. The summon shows as a satellite on the catch
    /// and as a second save.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(4, false)]
    public void Command_ship_catch_at_every_third_level_runs_the_free_summon(short level, bool summoned)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.SWorkInfo!.CS_Lv = level;
        m.CS_Info!.Lv = level;
        m.CS_Info.IsDestroy = true;
        m.Req_ObjCatch_Boss(CommandShip, null);
        Assert.Equal(summoned, m._CatchObject!.Satellite is not null);
        Assert.Equal(summoned ? 2 : 1, h.GameSaves);
        Assert.Equal(level + 1, (int)m.SWorkInfo.CS_Lv);
    }

    [Fact]
    public void A_reset_time_twenty_days_past_drops_both_levels_and_moves_the_reset_onto_the_grid()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.BS_Info!.Lv = 30;
        m.CS_Info!.Lv = 7;
        m.SWorkInfo!.BS_Lv = 30;
        m.SWorkInfo.CS_Lv = 7;
        m.BS_NextResetTime = h.Now.AddDays(-20);
        m.Get_BossLevel_Reset();

        Assert.Equal((1, 1, 1, 1), ((int)m.BS_Info.Lv, (int)m.CS_Info.Lv, (int)m.SWorkInfo.BS_Lv, (int)m.SWorkInfo.CS_Lv));
        // The new reset time lies one fourteen-day period after the grid point computed from the
        // minimum date, and that point is not before now.
        DateTime grid = m.Get_NextBSResetTime(DateTime.MinValue);
        Assert.Equal(grid.AddDays(14), m.BS_NextResetTime);
        Assert.True(grid >= h.Now);
    }

    /// <summary>
    /// An advent asked for while the previous one is saving (here when the save stamps its file with the clock) is
    /// dropped without a completion.
    /// </summary>
    [Fact]
    public void Advent_requested_while_one_is_saving_is_dropped()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        var results = new List<(NetResultCode, int)>();
        bool duringSave = false;
        // The step sends a second request while the first still has its sent flag set. FixedClock
        // clears the step before running it, so a clock reading made inside cannot start it again.
        h.Device.AtNextRead = () =>
        {
            duringSave = m.SpaceObjects.IsBossAdventSent;
            m.Req_ObjAdvent_Boss(BattleShip, (c, n) => results.Add((c, n)));
        };
        m.Req_ObjAdvent_Boss(BattleShip, (c, n) => results.Add((c, n)));
        Assert.True(duringSave);
        Assert.Equal([(NetResultCode.S_OK, 1)], results);
        Assert.False(m.SpaceObjects.IsBossAdventSent);
    }

    [Fact]
    public void A_command_ship_that_comes_back_as_another_row_is_saved_once_under_its_new_number()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        m.CS_Info!.HP = 500;
        m.AddBossObject();
        m.CS_Info.IDX = CommandShip + 1;
        // The second call must replace the entry made under 2001, or the saved list would hold the
        // same ship twice.
        m.AddBossObject();
        var saved = m.Get_UserGameData().SpaceObjectList;
        Assert.NotNull(saved);
        Assert.Equal([CommandShip + 1], saved.Select(o => o!.IDX));
    }

    [Theory]
    [InlineData(50, 30, NetResultCode.S_OK, 20)]
    [InlineData(10, 30, NetResultCode.F_ERROR, 10)]
    public void Calling_the_command_ship_at_once_checks_the_cubes(int cubes, int price, NetResultCode expected, int left)
    {
        using var h = Build();
        h.Goods.Cube = cubes;
        // The price is stored as a negative change: 50 cubes with -30 leave 20, while 10 cubes are
        // too few and stay untouched.
        h.Manager.ConfigData!.CSAdventNowCube = -price;
        NetResultCode code = NetResultCode.F_CANCELLED;
        h.Manager.Req_ObjAdvent_CS_Now((c, _) => code = c);
        Assert.Equal(expected, code);
        Assert.Equal(left, (int)h.Goods.Cube);
    }

    [Fact]
    public void Destroying_the_battle_ship_drops_parts_below_the_blueprint_counts()
    {
        using var h = Build(new ScriptedRandom().Floats(0.1f, 0.9f, 0.1f, 0.1f, 0.1f));
        GameDataManager m = h.Manager;
        m.Blueprints.SortBlueprintData[E_ShipClass.Vega] = new Data_Blueprint
        {
            ShipClass = E_ShipClass.Vega, PartsCount01 = 2, PartsCount02 = 2, PartsCount03 = 1, PartsCount04 = 2, PartsCount05 = 2,
        };
        // Part 1 has 0 of 2 and drops on 0.1; part 2 has 0 of 2 but draws 0.9 and gets nothing;
        // part 4 has 0 of 2 and drops. Parts 3 and 5 already hold their blueprint counts, 1 and 2,
        // so they cannot gain. The drops are reported as zero-based positions, 0 and 3.
        short[] counts = [0, 0, 1, 0, 2];
        for (int k = 1; k <= 5; k++)
        {
            var part = new User_ShipParts { IDX = 100 + k, Count = counts[k - 1] };
            m.ShipParts.SortUserShipParts[part.IDX] = part;
            m.ShipParts.CubeUserShipParts_ShipClass.AddItem(E_ShipClass.Vega, part.IDX, part);
        }
        m.Set_DestroyBattleShip(E_ShipClass.Vega);

        Assert.Equal([0, 3], m.LastUpdateParts!);
        Assert.Equal([1, 0, 1, 1, 2], m.Get_UserShipPart_ShipClass(E_ShipClass.Vega)!.Values.Select(p => (int)p.Count));
        Assert.Equal(1, (int)m.SpaceWork!.BSDestroyCount);
        // Reads the counts back from disk, which shows that the drops were saved and not only held
        // in memory. Sorting by number keeps the check independent of the order in the file.
        Assert.Equal([1, 0, 1, 1, 2],
            h.SavedUserData02()!.ShipPartsList!.Where(p => p!.IDX is > 100 and <= 105).OrderBy(p => p!.IDX).Select(p => (int)p!.Count));
    }

    /// <summary>A caught object that no daily quest of today follows calls no completion.</summary>
    [Fact]
    public void A_caught_object_no_daily_quest_follows_calls_no_completion()
    {
        using var h = Build();
        var results = new List<(NetResultCode, int)>();
        h.Manager.Req_CatchSpaceObject(77, (c, n) => results.Add((c, n)));
        h.Manager.Req_CatchSpaceObject(E_SpaceObjectType.Meteor, (c, n) => results.Add((c, n)));
        Assert.Empty(results);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void Battle_ship_points_are_full_at_exactly_1000(short points, bool full)
    {
        using var h = Build();
        h.Manager.SpaceWork!.NowBSPoint = points;
        Assert.Equal(full, h.Manager.Is_Max_BSPoint);
    }

    /// <summary>
    /// The value is basis * (1 + level * rate), so the level passed counts steps above the base: 2
    /// steps at 0.5 double 100, and 0 steps leave it unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 0.5f, 200)]
    [InlineData(100, 0, 0.5f, 100)]
    public void Level_value_grows_with_level_and_rate(int basis, int level, float rate, int expected) =>
        Assert.Equal(expected, GameDataManager.Get_LevelValue(basis, level, rate));
}
