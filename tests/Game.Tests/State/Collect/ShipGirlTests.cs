/*
 * Covers assembling ship girls from parts: the draw, the level gained from repeats, the use of
 * parts and the indexes behind the lookups. Build sets up two girls of one class, a blueprint
 * asking for one of each of five parts, and the parts the test wants the player to own. Summon
 * then makes the request and returns its result. A summon uses the parts up, so a test that
 * summons repeatedly must refill them between calls.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.State;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Collect;

[Collection(StateCollection.Name)]
public sealed class ShipGirlTests
{
    private const int Ann = 1001, Bea = 1002;

    /// <summary>
    /// Null parts leave the player without any part group, while a short array gives a group with
    /// fewer records than the blueprint's five. The summon treats these two cases differently.
    /// </summary>
    private static RuleHarness Build(short[]? parts, params float[] draws)
    {
        var h = new RuleHarness(new ScriptedRandom().Floats(draws));
        GameDataManager m = h.Manager;
        Girl(m, Ann, E_AbilityType.Can_Dmg_PerUp, E_AbilityType.Glo_CryCol_PerUp);
        Girl(m, Bea, E_AbilityType.Can_Rld_TimeDown, E_AbilityType.None);
        // Without a maxed girl, draws up to 0.5 belong to Ann and higher ones to Bea.
        m.ShipGirlTables.CubeShipGirlGachaData.AddItem(E_ShipClass.Vega, Ann, new Data_ShipGirl_Gacha { IDX = 1, Key_shipGirl = Ann, StartPercent = 0f, EndPercent = 0.5f });
        m.ShipGirlTables.CubeShipGirlGachaData.AddItem(E_ShipClass.Vega, Bea, new Data_ShipGirl_Gacha { IDX = 1, Key_shipGirl = Bea, StartPercent = 0.5f, EndPercent = 1f });
        m.Blueprints.SortBlueprintData[E_ShipClass.Vega] = new Data_Blueprint
        {
            ShipClass = E_ShipClass.Vega, PartsCount01 = 1, PartsCount02 = 1, PartsCount03 = 1, PartsCount04 = 1, PartsCount05 = 1,
        };
        if (parts is not null)
            for (int k = 0; k < parts.Length; k++)
            {
                var part = new User_ShipParts { IDX = 101 + k, Count = parts[k] };
                // The same object goes into both indexes, so a count changed through one is seen
                // through the other. The tests refill by id and read back by class.
                m.ShipParts.SortUserShipParts[part.IDX] = part;
                m.ShipParts.CubeUserShipParts_ShipClass.AddItem(E_ShipClass.Vega, part.IDX, part);
            }
        return h;
    }

    private static void Girl(GameDataManager m, int idx, E_AbilityType first, E_AbilityType second)
    {
        // The first ability is worth 0.1 at level 1 and grows by 0.05 per level, up to level 3.
        var row = new Data_ShipGirl
        {
            IDX = idx, ShipClass = E_ShipClass.Vega, MaxLevel = (short)3,
            AbilityType01 = first, AbilityValue01 = 0.1f, AbilityRate01 = 0.05f,
            AbilityType02 = second, AbilityValue02 = 1f, AbilityRate02 = 1f,
        };
        m.ShipGirlTables.DicShipGirlData[idx] = row;
        m.ShipGirlTables.CubeShipGirlData_ShipClass.AddItem(E_ShipClass.Vega, idx, row);
        m.ShipGirlTables.CubeShipGirlData_Ability.AddItem(first, idx, row);
    }

    /// <summary>
    /// The answer stays 0 unless the completion runs before the request returns. One test also
    /// expects 0 as a real result, so it checks the other effects as well.
    /// </summary>
    private static int Summon(GameDataManager m)
    {
        int result = 0;
        m.Req_ShipGirlGacha(E_ShipClass.Vega, (_, n) => result = n);
        return result;
    }

    private static int[] Counts(GameDataManager m) => [.. m.Get_UserShipPart_ShipClass(E_ShipClass.Vega)!.Values.Select(p => (int)p.Count)];

    [Fact]
    public void A_full_set_of_parts_assembles_a_new_ship_girl_and_uses_every_part_up()
    {
        // The summon needs one of each part, but the spare ones in the counts of 2 and 3 go too:
        // every count ends at 0.
        using var h = Build([1, 1, 2, 1, 3], 0.2f);
        GameDataManager m = h.Manager;
        Assert.Equal(1, Summon(m));
        Assert.Equal(1, (int)m.Get_UserShipGirl(Ann)!.Lv);
        Assert.Same(m.Get_ShipGirl(Ann), m.ResultRepairGirl);
        Assert.Equal([0, 0, 0, 0, 0], Counts(m));
        // The girl is listed under her second ability as well as her first.
        Assert.NotNull(m.Get_UserShipGirl_Ability(E_AbilityType.Glo_CryCol_PerUp)![Ann]);
        Assert.Equal(0.1f, (float)m.GlobalCalc!.ShipGirl.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp), 4);
    }

    /// <summary>
    /// A record with count 0 blocks the summon, while parts 4 and 5 having no record at all does
    /// not. After a refusal the counts must equal the ones given.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 1, 1, 0, 1, 1 }, -1)]
    [InlineData(new short[] { 1, 1, 1 }, 1)]
    public void Short_parts_block_the_summon_but_missing_records_do_not(short[] parts, int expected)
    {
        using var h = Build(parts, 0.2f);
        Assert.Equal(expected, Summon(h.Manager));
        Assert.Equal(expected == 1, h.Manager.Get_UserShipGirl(Ann) is not null);
        if (expected < 0) Assert.Equal(parts.Select(p => (int)p), Counts(h.Manager));
    }

    [Fact]
    public void No_parts_at_all_refuse_the_summon()
    {
        using var h = Build(null, 0.2f);
        Assert.Equal(-1, Summon(h.Manager));
    }

    [Fact]
    public void A_repeat_raises_the_level_and_a_maxed_girl_keeps_hers_while_the_parts_still_go()
    {
        // Three draws of 0.2 bring Ann to level 3. Once she is maxed, 0.9 falls on her again,
        // because the draw then prefers another girl only up to 0.75; by the plain ranges it would
        // be Bea.
        using var h = Build([1, 1, 1, 1, 1], 0.2f, 0.2f, 0.2f, 0.9f);
        GameDataManager m = h.Manager;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(1, Summon(m));
            // Every summon leaves the counts at 0, so the next one would be refused without this
            // refill.
            foreach (User_ShipParts p in m.ShipParts.SortUserShipParts.Values) p.Count = 1;
        }
        Assert.Equal(3, (int)m.Get_UserShipGirl(Ann)!.Lv);
        Assert.True(m.One_ShipGirlMaxLevel(Ann));
        Assert.True(m.Class_ShipGirlMaxLevel(E_ShipClass.Vega));
        // Level 3 gives 0.1 + 2 * 0.05 = 0.2.
        Assert.Equal(0.2f, (float)m.Calc_ShipGirlAbility(E_AbilityType.Can_Dmg_PerUp), 4);

        Assert.Equal(1, Summon(m));
        Assert.Equal(3, (int)m.Get_UserShipGirl(Ann)!.Lv);
        Assert.Equal([0, 0, 0, 0, 0], Counts(m));
    }

    /// <summary>
    /// A drawn ship girl the player owns but whose row is missing gives result 0, keeps the parts, and leaves the
    /// last summon's ship girl at none.
    /// </summary>
    [Fact]
    public void A_drawn_ship_girl_without_a_row_gives_nothing_and_no_last_girl()
    {
        using var h = Build([1, 1, 1, 1, 1], 0.2f, 0.2f);
        GameDataManager m = h.Manager;
        Assert.Equal(1, Summon(m));
        Assert.Same(m.Get_ShipGirl(Ann), m.ResultRepairGirl);
        foreach (User_ShipParts p in m.ShipParts.SortUserShipParts.Values) p.Count = 1;
        // Only the girl's own row goes. The draw table still names her, so 0.2 still picks Ann.
        m.ShipGirlTables.DicShipGirlData.Remove(Ann);

        Assert.Equal(0, Summon(m));
        Assert.Null(m.ResultRepairGirl);
        Assert.Equal(1, (int)m.Get_UserShipGirl(Ann)!.Lv);
        Assert.Equal([1, 1, 1, 1, 1], Counts(m));
    }

    [Theory]
    [InlineData(0.75f, Bea)]
    [InlineData(0.76f, Ann)]
    public void With_a_maxed_girl_the_draw_prefers_another_one_three_times_in_four(float r, int expected)
    {
        using var h = Build(null, r);
        // Level 3 equals her MaxLevel, which is what switches the draw to preferring others. The
        // border value 0.75 still goes to Bea.
        h.Manager.Create_ShipGirl(Ann)!.Lv = 3;
        Assert.Equal(expected, h.Manager.ShipGirls.Get_RandShipGirlGacha(E_ShipClass.Vega)!.Key_shipGirl);
    }

    [Fact]
    public void Delete_and_clears_empty_every_index()
    {
        using var h = Build([1, 1, 1, 1, 1]);
        GameDataManager m = h.Manager;
        m.Create_ShipGirl(Ann);
        Assert.True(m.Delete_ShipGirl(Ann));
        // A second delete of a known girl still answers true, while 4444, which has no table row,
        // answers false.
        Assert.True(m.Delete_ShipGirl(Ann));
        Assert.False(m.Delete_ShipGirl(4444));
        // A delete leaves the ability group in place but empty and takes her bonus out of the
        // total. After the clear below, the class lookup for parts gives null instead.
        Assert.Empty(m.Get_UserShipGirl_Ability(E_AbilityType.Can_Dmg_PerUp)!);
        Assert.Equal(0f, (float)m.GlobalCalc!.ShipGirl.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp));

        m.Create_ShipGirl(Bea);
        m.Set_ShipPartClear();
        m.Set_ShipGirlClear();
        Assert.Empty(m.ShipGirls.SortUserShipGirl);
        Assert.Empty(m.ShipParts.SortUserShipParts);
        Assert.Null(m.Get_UserShipPart_ShipClass(E_ShipClass.Vega));
    }

    [Fact]
    public void A_summon_accepts_an_absent_completion()
    {
        using var h = Build([1, 1, 1, 1, 1], 0.2f);
        h.Manager.Req_ShipGirlGacha(E_ShipClass.Vega, null);
        Assert.NotNull(h.Manager.Get_UserShipGirl(Ann));
    }
}
