/*
 * Runs satellite summons, levels and promotions against a small set of tables with scripted random
 * numbers. Build fills the draw tables, prices, experience rows and balances, and each test then
 * changes only what its case needs before calling the manager. Summon turns the completion
 * callback into a return value, so results can be compared directly. Because the draws are
 * consumed in order, the numbers given to Build decide which satellite comes out and must be
 * counted together with any second round.
 */
using CrystalNebula.Game.Tests.State.Battle;
using CrystalNebula.Net;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Collect;

[Collection(StateCollection.Name)]
public sealed class SatelliteSummonTests
{
    private const int Alpha = 11, Beta = 12, Gamma = 13;

    /// <summary>
    /// The draws are used up in the order given. Tables and balances are the same for every test:
    /// 100 cubes, 100 points, and three satellites with two grades each.
    /// </summary>
    private static RuleHarness Build(params float[] draws)
    {
        var h = new RuleHarness(new ScriptedRandom().Floats(draws));
        GameDataManager m = h.Manager;
        foreach (int s in new[] { Alpha, Beta, Gamma })
            for (short grade = 1; grade <= 2; grade++)
            {
                // The planet key is ten times the satellite key, so Alpha (11) sits under planet
                // 110. Both grades go into the table by key and grade, and the grade 2 row is what
                // lets a grade 1 satellite be promoted.
                var row = new Data_Satellite { IDX = s, GradeLv = grade, Key_Planet = s * 10, AbilityType = E_AbilityType.Glo_CryCol_PerUp, AbilityValue = 0.1f };
                m.SatelliteTables.CubeSatelliteData.AddItem(s, (byte)grade, row);
                if (grade == 1) m.SatelliteTables.DicSatelliteLowData[s] = row;
            }
        // Table 2: Alpha 0..0.5, Beta 0.5..0.9, second round into table 4 above 0.9; table 4 gives Gamma.
        Rate(m, 2, Alpha, 0f, 0.5f);
        Rate(m, 2, Beta, 0.5f, 0.9f);
        // For a second-round row the target is the number of another table, here 4, and not a
        // satellite key.
        Rate(m, 2, 4, 0.9f, 1f, second: true);
        Rate(m, 4, Gamma, 0f, 1f);
        Rate(m, 1, Alpha, 0f, 1f);
        // Both items cost 10 cubes for the whole summon, however many satellites it draws.
        foreach (int item in new[] { 800001, 800002 })
            m.StoreCatalog.DicStoreData[item] = new Data_Store { IDX = item, CostType = E_CostType.Cube, CostBase_Int = 10, ItemType = E_ItemType.SatelliteGacha };
        // Level 1 starts at 0 experience, level 2 at 100 and level 3 at 200.
        for (byte level = 1; level <= 3; level++)
            m.SatelliteTables.CubeSatelliteExpData.AddItem(1, level, new Data_Satellite_Exp { GradeLv = 1, Lv = level, LvExp = (level - 1) * 100 });
        // Grade 1 can be promoted at level 3 for 50 points. Grade 2 has the same limits but
        // UseNextLv is false, which ends the promotions there.
        m.SatelliteTables.DicSatelliteGradeData[1] = new Data_Satellite_Grade { GradeLv = 1, MaxLv = 3, CostType = E_CostType.Point, PromotionCost = 50, UseNextLv = true };
        m.SatelliteTables.DicSatelliteGradeData[2] = new Data_Satellite_Grade { GradeLv = 2, MaxLv = 3, CostType = E_CostType.Point, PromotionCost = 50, UseNextLv = false };
        h.Goods.Cube = 100;
        h.Goods.Point = 100;
        return h;
    }

    /// <summary>
    /// Rows are keyed by table and target, which is why a test can take out the second-round row
    /// with the pair 2 and 4.
    /// </summary>
    private static void Rate(GameDataManager m, int table, int target, float start, float end, bool second = false) =>
        m.Summons.CubeSatelliteGachaData.AddItem(table, target,
            new Data_Satellite_Gacha { IDX = table, Key_Target = target, StartPercent = start, EndPercent = end, Is2ndRound = second });

    /// <summary>
    /// The result is read right after the request returns, so this relies on the completion being
    /// called before that. If it were not called, the answer would stay 0, which differs from the
    /// success value 1.
    /// </summary>
    private static int Summon(GameDataManager m, int item)
    {
        int result = 0;
        m.Req_SatelliteGacha(item, (_, n) => result = n);
        return result;
    }

    [Fact]
    public void Six_draws_list_a_repeat_once_with_its_count_and_give_it_the_repeat_experience()
    {
        // Seven numbers make six satellites: 0.1 and 0.2 give Alpha, 0.6 Beta, 0.95 leads to table
        // 4 where 0.3 gives Gamma, 0.7 gives Beta, and 0.5 gives Alpha. The last one pins the
        // border: Alpha's end value still belongs to Alpha although Beta starts there.
        using var h = Build(0.1f, 0.2f, 0.6f, 0.95f, 0.3f, 0.7f, 0.5f);
        GameDataManager m = h.Manager;
        Assert.Equal(1, Summon(m, 800002));

        Assert.Equal([(Alpha, 3), (Beta, 2), (Gamma, 1)], m._DrawSatellites!.Select(d => (d.Key_Satellite, (int)d.DrawCount)));
        Assert.Equal(3, m.Summons.SortNewSatellite[Alpha]);
        // The first copy creates the satellite with no experience and each repeat adds 100, so
        // three copies give 200, two give 100 and one gives 0.
        Assert.Equal(200, (int)m.Get_UserSatellite(Alpha)!.LvExp);
        Assert.Equal(100, (int)m.Get_UserSatellite(Beta)!.LvExp);
        Assert.Equal(0, (int)m.Get_UserSatellite(Gamma)!.LvExp);
        Assert.True(m.Get_IsNewSatellite(Gamma));
        // Six draws are paid once: 100 - 10 = 90.
        Assert.Equal(90, (int)h.Goods.Cube);
        // Six updates wait in the main-thread queue, and, once the writer has run, the server save's next step and
        // the marker of user data 02's first write, stored once the file is on the disk.
        h.Manager.FinishSaves();
        Assert.Equal(6 + 2, h.Pump.Count);
        Assert.Equal(1, h.GameSaves);
    }

    [Fact]
    public void Every_sixth_paid_summon_is_free_and_counters_are_per_item()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        // Five paid summons bring the counter to 5 and the cubes from 100 to 50.
        for (int i = 0; i < 5; i++) Assert.Equal(1, Summon(m, 800001));
        Assert.Equal(5, m.Gacha_Normal_Single_Count);
        Assert.Equal(50, (int)h.Goods.Cube);

        // With the counter at 5 this summon takes no cubes and sets the counter back to 0. The
        // multi-draw counter is checked too, to show that the single item never touches it.
        Assert.Equal(1, Summon(m, 800001));
        Assert.Equal(0, m.Gacha_Normal_Single_Count);
        Assert.Equal(50, (int)h.Goods.Cube);
        Assert.Equal(0, m.Gacha_Normal_Multy_Count);
    }

    [Fact]
    public void The_free_battle_summon_needs_no_store_row_pays_nothing_and_counts_nothing()
    {
        // Build adds store rows for 800001 and 800002 only. The full balance and the untouched
        // counter show that the free item takes no part in the sixth-is-free count.
        using var h = Build();
        Assert.Equal(1, Summon(h.Manager, GameDataManager.FreeSatelliteGachaItem));
        Assert.NotNull(h.Manager.Get_UserSatellite(Alpha));
        Assert.Equal(100, (int)h.Goods.Cube);
        Assert.Equal(0, h.Manager.Gacha_Normal_Single_Count);
    }

    /// <summary>
    /// A summon without a store row changes nothing; one priced in crystals or gas that the player does not hold
    /// (they never go below zero) is refused before anything changes.
    /// </summary>
    [Theory]
    [InlineData(800003, E_CostType.Cube, GameDataManager.GachaNoStoreRow)]
    [InlineData(800001, E_CostType.Crystal, GameDataManager.GachaNotAffordable)]
    [InlineData(800001, E_CostType.Gas, GameDataManager.GachaNotAffordable)]
    public void A_summon_without_a_store_row_or_its_big_number_price_changes_nothing(int item, E_CostType cost, int expected)
    {
        using var h = Build();
        // Item 800003 has no row, so that case skips the pricing and its cost type has no effect.
        // The other cases ask 50 of a currency of which the player holds 5.
        if (h.Manager.StoreCatalog.DicStoreData.TryGetValue(item, out Data_Store? row))
        {
            row.CostType = cost;
            row.CostBase_XInt = 50;
        }
        h.Goods.Crystal = 5;
        h.Goods.Gas = 5;
        Assert.Equal(expected, Summon(h.Manager, item));
        // Ownership, all balances, the counter and the save count are each checked, because a
        // refusal after a partial change would show in only one of them.
        Assert.Empty(h.Manager.Satellites.SortUserSatellite);
        Assert.Equal(100, (int)h.Goods.Cube);
        Assert.Equal((XInt)5, h.Goods.Crystal);
        Assert.Equal((XInt)5, h.Goods.Gas);
        Assert.Equal(0, h.Manager.Gacha_Normal_Single_Count);
        Assert.Equal(0, h.GameSaves);
    }

    /// <summary>A summon takes a cube or point price without checking the balance (the summon window checks first).</summary>
    [Theory]
    [InlineData(E_CostType.Cube, 5, -5)]
    [InlineData(E_CostType.Point, 0, -10)]
    public void A_summon_takes_its_cube_or_point_price_without_a_check(E_CostType cost, int owned, int left)
    {
        using var h = Build(0.1f);
        h.Manager.StoreCatalog.DicStoreData[800001].CostType = cost;
        // Both balances start at the same number, so the one that is not the price can be compared
        // with it afterwards. The price is 10: 5 cubes become -5, and 0 points become -10.
        h.Goods.Cube = owned;
        h.Goods.Point = owned;
        Assert.Equal(1, Summon(h.Manager, 800001));
        Assert.NotNull(h.Manager.Get_UserSatellite(Alpha));
        Assert.Equal(cost == E_CostType.Cube ? left : owned, (int)h.Goods.Cube);
        Assert.Equal(cost == E_CostType.Point ? left : owned, (int)h.Goods.Point);
        Assert.Equal(1, h.GameSaves);
    }

    [Fact]
    public void A_summon_accepts_an_absent_completion()
    {
        using var h = Build();
        h.Manager.Req_SatelliteGacha(800001, null);
        // The satellite was only just summoned and has no experience, so this request takes the
        // refused path, which must also cope with a null completion.
        h.Manager.Req_SatellitePromotion(Alpha, 1, null);
        Assert.NotNull(h.Manager.Get_UserSatellite(Alpha));
    }

    [Fact]
    public void Second_rounds_that_loop_and_tables_that_never_hit_give_up_instead_of_hanging()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        // Tables 5 and 6 send every draw to each other, so only a limit on the rounds can end the
        // search.
        Rate(m, 5, 6, 0f, 1f, second: true);
        Rate(m, 6, 5, 0f, 1f, second: true);
        // The range 2 to 3 lies above the 0 to 1 span used by the other tables, so no draw hits
        // it. The null row added next must be passed over without an exception.
        m.Summons.CubeSatelliteGachaData.AddItem(7, 1, new Data_Satellite_Gacha { IDX = 7, Key_Target = Alpha, StartPercent = 2f, EndPercent = 3f });
        m.Summons.CubeSatelliteGachaData.GetGroup(7)!.Add(2, null!);

        Assert.Null(m.Summons.Get_RandSatellite(5));
        Assert.Null(m.Summons.Get_RandSatellite(7));
    }

    [Fact]
    public void A_row_that_misses_and_ends_the_table_gives_no_satellite_for_that_draw()
    {
        // Without the second-round row, table 2 ends at 0.9 and 0.95 hits nothing. The summon
        // still counts as done: it returns 1, takes the 10 cubes and leaves an empty list of drawn
        // satellites.
        using var h = Build(0.95f);
        h.Manager.Summons.CubeSatelliteGachaData.RemoveItem(2, 4);
        Assert.Equal(1, Summon(h.Manager, 800001));
        Assert.Empty(h.Manager._DrawSatellites!);
        Assert.Equal(90, (int)h.Goods.Cube);
    }

    /// <summary>
    /// 99 is one short of level 2 and 100 reaches it exactly. 250 is past the last row, which
    /// starts at 200, and stays at level 3.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 3)]
    public void Level_follows_the_experience_rows(int exp, int level)
    {
        using var h = Build();
        User_Satellite s = h.Manager.Create_UserSatellite(Alpha)!;
        s.LvExp = exp;
        Assert.Equal(level, h.Manager.Get_UserSatelliteLevel(s));
    }

    [Fact]
    public void Promotion_at_the_top_of_the_grade_keeps_the_experience_and_takes_the_price()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        User_Satellite s = m.Create_UserSatellite(Alpha)!;
        int result = 0;
        // A new satellite has no experience and is below level 3, the top of grade 1, so the first
        // request is refused.
        m.Req_SatellitePromotion(Alpha, 1, (_, n) => result = n);
        Assert.Equal(GameDataManager.PromotionRefused, result);

        // 200 experience is exactly level 3. The promotion then takes 50 of the 100 points and
        // leaves the experience at 200 instead of starting over.
        s.LvExp = 200;
        m.Req_SatellitePromotion(Alpha, 1, (_, n) => result = n);
        Assert.Equal(1, result);
        Assert.Equal(2, (int)s.GradeLv);
        Assert.Equal(200, (int)s.LvExp);
        Assert.Equal(50, (int)h.Goods.Point);
        // Grade 2 is the end: its UseNextLv is false and it has no grade 3 row, even though the 50
        // points left would cover the cost again.
        Assert.False(m.Get_PromotionCheck(Alpha));
    }

    [Theory]
    [InlineData("no next grade row")]
    [InlineData("points short")]
    [InlineData("grade not promotable")]
    public void Promotion_is_refused_without_change(string why)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        User_Satellite s = m.Create_UserSatellite(Alpha)!;
        // From here the satellite meets every condition, so each case breaks exactly one of them.
        // 49 points is one less than the cost of 50.
        s.LvExp = 200;
        if (why == "no next grade row") m.SatelliteTables.CubeSatelliteData.RemoveItem(Alpha, 2);
        if (why == "points short") h.Goods.Point = 49;
        if (why == "grade not promotable") m.SatelliteTables.DicSatelliteGradeData[1].UseNextLv = false;
        int result = 0;
        m.Req_SatellitePromotion(Alpha, 1, (_, n) => result = n);
        Assert.Equal(GameDataManager.PromotionRefused, result);
        Assert.Equal(1, (int)s.GradeLv);
        Assert.Equal(why == "points short" ? 49 : 100, (int)h.Goods.Point);
    }

    [Fact]
    public void Create_and_delete_keep_every_index_in_step()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        Assert.NotNull(m.Create_UserSatellite(Alpha));
        // A satellite already owned is not created again, and null tells the caller so.
        Assert.Null(m.Create_UserSatellite(Alpha));
        Assert.NotNull(m.Get_UserSatelliteList_Planet(Alpha * 10)![Alpha]);
        Assert.True(m.Delete_UserSatellite(Alpha));
        // Deleting a satellite that is no longer owned still answers true. The groups stay in the
        // indexes as empty objects, unlike after a clear, where the lookup gives null.
        Assert.True(m.Delete_UserSatellite(Alpha));
        Assert.Empty(m.Get_UserSatelliteList_Planet(Alpha * 10)!);
        Assert.Empty(m.Get_UserSatelliteList_Ability(E_AbilityType.Glo_CryCol_PerUp)!);
    }
}
