/*
 * Exercises the skill rules of GameDataManager: pricing, levelling up, refunding a category,
 * resetting and unlock requisites. Each test builds a fresh harness through Build, which fills the
 * skill and cost tables and gives the player plenty of gas and cubes. Most tests then learn skills
 * through LevelUp, which runs the two checks before the request, because the request acts on what
 * the checks stored. Results arrive through callbacks that must run before the request returns, as
 * the tests read them right after. Prices, totals and weapons are read back from the manager and
 * its GlobalCalc.
 */
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Battle;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other, which matters
/// because the manager exposes static state such as NowTime.
/// </summary>
[Collection(StateCollection.Name)]
public sealed class SkillTests
{
    /// <summary>
    /// Cannon and Cluster share the Battle category, so their levels add up to one category total;
    /// Farm stands in Production and Orphan in no category.
    /// </summary>
    private const int Cannon = 101, Cluster = 102, Farm = 201, Orphan = 301;

    /// <summary>
    /// The caller owns the returned harness and disposes it, hence the using in each test. The
    /// goods cover the dearest price paid here, 22600 gas, so a refusal for lack of goods happens
    /// only where a test lowers them first.
    /// </summary>
    private static RuleHarness Build()
    {
        var h = new RuleHarness();
        GameDataManager m = h.Manager;
        AddSkill(m, Cannon, E_CategoryType.Battle, E_AbilityType.Can_Dmg_PerUp, maxLv: 3);
        AddSkill(m, Cluster, E_CategoryType.Battle, E_AbilityType.Weapon_Cluster, maxLv: 1);
        AddSkill(m, Farm, E_CategoryType.Production, E_AbilityType.Glo_CryCol_PerUp, maxLv: 5);
        AddSkill(m, Orphan, E_CategoryType.None, E_AbilityType.Glo_CriRand_PerUp, maxLv: 5);
        m.SkillTables.DicSkillCostData[(int)E_CategoryType.Battle] = GasCost(E_CategoryType.Battle);
        m.SkillTables.DicSkillCostData[(int)E_CategoryType.Production] = GasCost(E_CategoryType.Production);
        // The None category gets a price row too, so the refusal of Orphan comes from its category
        // and not from a missing row.
        m.SkillTables.DicSkillCostData[(int)E_CategoryType.None] = GasCost(E_CategoryType.None);
        h.Goods.Gas = 1_000_000;
        h.Goods.Cube = 1000;
        return h;
    }

    /// <summary>
    /// Files one and the same row in three tables: by number, by category and by ability. A skill
    /// put in only some of them would be found by one lookup and missed by another.
    /// </summary>
    private static void AddSkill(GameDataManager m, int idx, E_CategoryType category, E_AbilityType ability, short maxLv)
    {
        var row = new Data_Skill { IDX = idx, Key_Category = (int)category, MaxLv = maxLv, AbilityType = ability, AbilityValue = 0.1f, AbilityInterval = 0.05f };
        m.SkillTables.DicSkillData[idx] = row;
        m.SkillTables.CubeSkillData_Category.AddItem((byte)category, idx, row);
        m.SkillTables.CubeSkillData_Ability.AddItem(ability, idx, row);
    }

    /// <summary>
    /// With IsPowCount set, the price is the base plus (base * interval) to a power: 100 + 150 =
    /// 250 for power 1 and 100 + 150 * 150 = 22600 for power 2. UntrainCube is charged for each
    /// level taken back.
    /// </summary>
    private static Data_SkillCost GasCost(E_CategoryType category, bool pow = true) => new()
    {
        Key_Category = (short)category,
        CostType = E_CostType.Gas,
        CostBase_XInt = 100,
        CostInterval = 1.5f,
        IsPowCount = pow,
        UntrainCube = (short)10,
    };

    /// <summary>
    /// Runs check, condition and request in that order. The parameter asked changes only the number
    /// handed to the request, while the checks still see skill, which lets a test make the two
    /// disagree; 0 means the same number. A result of 0 means that the callback did not run.
    /// </summary>
    private static int LevelUp(GameDataManager m, int skill, int asked = 0)
    {
        Data_SkillCost? cost = m.Get_SkillCost(m.Get_CategoryNumber(skill));
        if (cost is not null) m.Checking_UserGoods(cost, m.Get_UserSkill(skill));
        m.SkillLv_CheckingCondition(m.Get_Skill(skill), m.Get_UserSkill(skill), cost);
        int result = 0;
        m.Req_SkillLvUp(asked == 0 ? skill : asked, r => result = r);
        return result;
    }

    /// <summary>
    /// For a learned skill the power is one less than its level but at least 1, so levels 1 and 2
    /// both cost 250 and level 3 costs 22600. The category total plays no part here: nothing has
    /// been learned in the harness, and the User_Skill is passed in directly.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "22600")]
    [InlineData(false, 3, "102")]
    [InlineData(true, 1, "250")]
    [InlineData(true, 2, "250")]
    public void Price_of_a_learned_skill_follows_its_own_level(bool pow, short level, string expected)
    {
        using var h = Build();
        XInt price = h.Manager.Calc_SkillCostXInt(GasCost(E_CategoryType.Battle, pow), new User_Skill { Key_Skill = Cannon, SkillLv = level });
        Assert.Equal(expected, price.ToString());
    }

    /// <summary>
    /// The price text of the next level: the 32-bit price for Cube and Point, the big price for Crystal and Gas, both
    /// in the short number format (one group, one decimal); no text for any other goods.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.Gas, 3, "22.6A")]
    [InlineData(E_CostType.Crystal, 3, "22.6A")]
    [InlineData(E_CostType.Gas, 1, "250")]
    [InlineData(E_CostType.Cube, 3, "91.0A")]
    [InlineData(E_CostType.Point, 1, "1.3A")]
    [InlineData(E_CostType.Gold, 3, "")]
    [InlineData(E_CostType.None, 3, "")]
    public void The_price_text_is_the_next_level_s_price_in_the_short_number_format(E_CostType type, short level, string expected)
    {
        using var h = Build();
        Data_SkillCost cost = GasCost(E_CategoryType.Battle);
        cost.CostType = type;
        // 32-bit prices: 1000 + 300^p, p = 2 at level 3 and 1 at level 1.
        cost.CostBase_Int = 1000;
        // Cube and Point then grow by 1000 * 0.3 = 300, giving 1000 + 300 * 300 = 91000 at level 3
        // and 1300 at level 1. Gas and Crystal keep the interval of 1.5 and ignore CostBase_Int,
        // so they still come to 22600 and 250.
        if (type is E_CostType.Cube or E_CostType.Point) cost.CostInterval = 0.3f;
        h.Manager.Set_CurrentSkillCostText(out string text, cost, new User_Skill { Key_Skill = Cannon, SkillLv = level });
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The refund is worked out from the category total alone, not from a record of payments. A
    /// total of 3 adds the prices at totals 0, 1 and 2: 100 + 250 + 22600 = 22950.
    /// </summary>
    [Fact]
    public void Untrain_refund_of_a_category_total_of_three_is_the_sum_of_its_power_prices()
    {
        using var h = Build();
        for (int i = 0; i < 3; i++) Assert.Equal(1, LevelUp(h.Manager, Cannon));
        Assert.Equal(3, h.Manager.Get_CategoryTotalLv((int)E_CategoryType.Battle));
        Assert.Equal("22950", h.Manager.Calc_SkillRefundCost(GasCost(E_CategoryType.Battle)).ToString());
    }

    /// <summary>
    /// The first level is bought at a category total of 0, so it costs the bare base of 100.
    /// Assert.Same requires one shared User_Skill object in the three containers; with copies, a
    /// later level-up could change one and leave the others behind.
    /// </summary>
    [Fact]
    public void Level_up_pays_once_and_files_the_new_skill_in_all_three_containers()
    {
        using var h = Build();
        XInt gasBefore = h.Goods.Gas;
        Assert.Equal(1, LevelUp(h.Manager, Cannon));

        User_Skill learned = h.Manager.Get_UserSkill(Cannon)!;
        Assert.Equal(1, (int)learned.SkillLv);
        Assert.Same(learned, h.Manager.Get_UserSkill_CategoryList((byte)E_CategoryType.Battle)![Cannon]);
        Assert.Same(learned, h.Manager.Get_UserSkill_AbilityList(E_AbilityType.Can_Dmg_PerUp)![Cannon]);
        Assert.Equal(gasBefore - 100, h.Goods.Gas);
        // Level 1 is worth AbilityValue alone; the interval of 0.05 does not count yet.
        Assert.Equal(0.1f, (float)h.Manager.GlobalCalc!.Skill.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp), 4);
        Assert.Equal(1, h.LocalSaves);
    }

    /// <summary>
    /// The texts double as keys of the switch in the test below. Changing one here without changing
    /// it there sends that case to the default arm, which runs the unchecked request.
    /// </summary>
    public static TheoryData<string, int> RefusedLevelUps => new()
    {
        { "a skill without a category", GameDataManager.SkillResultNoCategory },
        { "a gas price the player does not hold", GameDataManager.SkillResultPaymentRefused },
        { "nothing checked at all", GameDataManager.SkillResultNotChecked },
    };

    [Theory]
    [MemberData(nameof(RefusedLevelUps))]
    public void A_refused_level_up_takes_nothing_and_learns_nothing(string refusal, int expected)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        // Cluster is learned first so that the test can also show that a refusal leaves an
        // existing skill at its level.
        Assert.Equal(1, LevelUp(m, Cluster));
        XInt gas = h.Goods.Gas;
        int result = refusal switch
        {
            "a skill without a category" => LevelUp(m, Orphan),
            "a gas price the player does not hold" => Poor(h),
            _ => Unchecked(m),
        };
        Assert.Equal(expected, result);
        // Poor empties the gas itself before asking, so the untouched balance is zero in that case
        // and the earlier amount in the others.
        Assert.Equal(refusal == "a gas price the player does not hold" ? XInt.Zero : gas, h.Goods.Gas);
        Assert.Null(m.Get_UserSkill(Orphan));
        Assert.Null(m.Get_UserSkill(Cannon));
        Assert.Equal(1, (int)m.Get_UserSkill(Cluster)!.SkillLv);

        static int Poor(RuleHarness h)
        {
            h.Goods.Gas = XInt.Zero;
            return LevelUp(h.Manager, Cannon);
        }

        static int Unchecked(GameDataManager fresh)
        {
            // The Cluster level-up has already run the checks once. Passing three nulls makes sure
            // that no skill or price from it is still stored when the request comes.
            fresh.SkillLv_CheckingCondition(null, null, null);
            int r = 0;
            fresh.Req_SkillLvUp(Cannon, x => r = x);
            return r;
        }
    }

    /// <summary>
    /// The level-up acts on what the last check stored, whatever number it is given, and compares no highest level
    /// (the screens refuse a skill at its top before they ask); it pays the cost row that was checked.
    /// </summary>
    [Theory]
    [InlineData("another skill number than the checked one", Cannon, 1)]
    [InlineData("a skill at its highest level", Cluster, 2)]
    [InlineData("a cost row of another category", Cannon, 1)]
    public void A_level_up_acts_on_the_checked_skill_and_price(string ask, int raised, int level)
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        Assert.Equal(1, LevelUp(m, Cluster));
        XInt gas = h.Goods.Gas;
        Data_SkillCost production = m.Get_SkillCost((int)E_CategoryType.Production)!;
        // The first case checks Cannon but asks for Farm, and Cannon rises. The second takes
        // Cluster to level 2 although its MaxLv is 1. The third pays for Cannon, a Battle skill,
        // with the Production row.
        int result = ask switch
        {
            "another skill number than the checked one" => LevelUp(m, Cannon, asked: Farm),
            "a skill at its highest level" => LevelUp(m, Cluster),
            _ => Checked(m, production),
        };
        Assert.Equal(1, result);
        Assert.Equal(level, (int)m.Get_UserSkill(raised)!.SkillLv);
        Assert.Null(m.Get_UserSkill(Farm));
        // Only a drop in gas is asserted, because the three cases do not all pay from the same
        // row.
        Assert.True(h.Goods.Gas < gas);

        static int Checked(GameDataManager m, Data_SkillCost cost)
        {
            m.Checking_UserGoods(cost, null);
            m.SkillLv_CheckingCondition(m.Get_Skill(Cannon), null, cost);
            int r = 0;
            m.Req_SkillLvUp(Cannon, x => r = x);
            return r;
        }
    }

    /// <summary>
    /// Two Cannon levels and one Cluster level make a Battle total of 3, so the refund is again
    /// 22950 gas and the charge is 3 * 10 cubes.
    /// </summary>
    [Fact]
    public void Untraining_battle_refunds_gas_charges_cubes_and_drops_the_weapons_it_gave()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        LevelUp(m, Cannon);
        LevelUp(m, Cannon);
        LevelUp(m, Cluster);
        Assert.True(m.GlobalCalc!.Skill.IsChoiceableWeapon(F_WeaponType.Cluster));
        // Cluster is selected before the untrain, so the later check for Normal shows that a
        // weapon in use is dropped, not merely removed from the choices.
        m.Switch_Weapon(F_WeaponType.Cluster, null);
        // Taken after the three payments, so that the difference at the end is the refund alone.
        XInt gas = h.Goods.Gas;

        int result = 0;
        m.Req_SkillUntrain((byte)E_CategoryType.Battle, r => result = r);

        Assert.Equal(1, result);
        Assert.Equal(1000 - 3 * 10, (int)h.Goods.Cube);
        Assert.Equal(gas + 22950, h.Goods.Gas);
        Assert.Null(m.Get_UserSkill(Cannon));
        Assert.Null(m.Get_UserSkill_CategoryList((byte)E_CategoryType.Battle));
        Assert.Null(m.Get_UserSkill_AbilityList(E_AbilityType.Can_Dmg_PerUp));
        Assert.Equal(0, m.Get_CategoryTotalLv((int)E_CategoryType.Battle));
        Assert.Equal(0f, (float)m.GlobalCalc.Skill.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp));
        Assert.Equal(F_WeaponType.Normal, m.GlobalCalc.Skill.ChoiceableWeapon);
        Assert.Equal(F_WeaponType.Normal, m.GlobalCalc.Skill.CurrentSelectWeapon);
        Assert.Equal(1, m.UntrainedSkillCategory);
        Assert.Equal(1, h.GameSaves);
    }

    /// <summary>
    /// Three calls in a row show that no cubes are charged, no gas is paid out and no category is
    /// marked as untrained when the total is 0. The results passed to the callback are ignored.
    /// </summary>
    [Fact]
    public void Untraining_a_category_with_nothing_learned_refunds_nothing_however_often()
    {
        using var h = Build();
        XInt gas = h.Goods.Gas;
        for (int i = 0; i < 3; i++) h.Manager.Req_SkillUntrain((byte)E_CategoryType.Production, _ => { });
        Assert.Equal(gas, h.Goods.Gas);
        Assert.Equal(1000, (int)h.Goods.Cube);
        Assert.Equal(0, h.Manager.UntrainedSkillCategory);
    }

    /// <summary>
    /// Category 7 has no price row in the harness and gives -3. Category 1 is Battle, where one
    /// learned level costs 10 cubes while only 5 are held, which gives -2.
    /// </summary>
    [Theory]
    [InlineData(7, -3)]
    [InlineData(1, -2)]
    public void Untrain_refusals_change_nothing(int category, int expected)
    {
        using var h = Build();
        LevelUp(h.Manager, Cannon);
        h.Goods.Cube = 5;
        int result = 0;
        h.Manager.Req_SkillUntrain((byte)category, r => result = r);
        Assert.Equal(expected, result);
        Assert.NotNull(h.Manager.Get_UserSkill(Cannon));
        Assert.Equal(5, (int)h.Goods.Cube);
    }

    /// <summary>
    /// The skill reset forgets every learned skill and leaves the calculator as it was; the prestige reset that asks
    /// for it recomputes the calculators afterwards, and only then are totals, abilities and weapons back to none.
    /// </summary>
    [Fact]
    public void Reset_forgets_the_skills_and_the_prestige_reset_recomputes_the_calculator()
    {
        using var h = Build();
        GameDataManager m = h.Manager;
        LevelUp(m, Cannon);
        LevelUp(m, Cluster);
        LevelUp(m, Farm);
        m.Switch_Weapon(F_WeaponType.Cluster, null);

        bool done = false;
        Assert.True(m.Set_SkillReset(ok => done = ok));

        // The same object is read before and after the recompute, so Set_Reset and Calc_UpdateAll
        // have to clear it in place; a new calculator put in its stead would leave this one with
        // the old values.
        Data_SkillCalc calc = m.GlobalCalc!.Skill;
        Assert.True(done);
        Assert.Empty(m.Skills.SortUserSkill);
        // One Cannon level plus one Cluster level, still counted although the learned skills are
        // already gone.
        Assert.Equal(2, m.Get_CategoryTotalLv((int)E_CategoryType.Battle));
        Assert.Equal(0.1f, (float)calc.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp), 4);
        Assert.True(calc.IsChoiceableWeapon(F_WeaponType.Cluster));

        m.GlobalCalc.Set_Reset();
        m.GlobalCalc.Calc_UpdateAll();
        Assert.Equal(0, m.Get_CategoryTotalLv((int)E_CategoryType.Battle));
        Assert.Equal(0, m.Get_CategoryTotalLv((int)E_CategoryType.Production));
        Assert.Equal(0f, (float)calc.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp));
        Assert.Equal(0f, (float)calc.Get_AbilityValue(E_AbilityType.Glo_CryCol_PerUp));
        Assert.Equal(F_WeaponType.Normal, calc.ChoiceableWeapon);
        Assert.Equal(F_WeaponType.Normal, calc.CurrentSelectWeapon);
        // With no learned skill passed in, the price follows the category total, and 100 is the
        // price at total 0.
        Assert.Equal("100", m.Calc_SkillCostXInt(m.Get_SkillCost(1)!, null).ToString());
    }

    /// <summary>
    /// The test learns Cannon to level 2, so a demand for 2 passes and one for 3 fails. An entry of
    /// type None counts as met whatever its key and value, whereas type 5 fails even with a demand
    /// of 0. An empty list passes.
    /// </summary>
    public static TheoryData<Data_Requisite[], bool> Requisites => new()
    {
        { [], true },
        { [new() { ReqType = E_ReqType.None, Key_Req = 5, ReqValue = 9f }], true },
        { [new() { ReqType = E_ReqType.Skill, Key_Req = Cannon, ReqValue = 2f }], true },
        { [new() { ReqType = E_ReqType.Skill, Key_Req = Cannon, ReqValue = 3f }], false },
        { [new() { ReqType = E_ReqType.Skill, Key_Req = Farm, ReqValue = 1f }], false },
        { [new() { ReqType = (E_ReqType)5, Key_Req = 1, ReqValue = 0f }], false },
        { [new() { ReqType = E_ReqType.Satellite, Key_Req = 9, ReqValue = 1f }], false },
        { [new() { ReqType = E_ReqType.Manager, Key_Req = 1, ReqValue = 1f }], false },
        { [new() { ReqType = E_ReqType.None }, new() { ReqType = E_ReqType.Skill, Key_Req = Cannon, ReqValue = 1f }], true },
    };

    [Theory]
    [MemberData(nameof(Requisites))]
    public void Requisites_pass_only_when_every_one_is_met(Data_Requisite[] list, bool expected)
    {
        using var h = Build();
        LevelUp(h.Manager, Cannon);
        LevelUp(h.Manager, Cannon);
        Assert.Equal(expected, h.Manager.Checking_SkillUnlockRequisite(new Data_SkillRequisite { IDX = Cluster, ListReqInfo = [.. list] }));
    }

    /// <summary>
    /// The list holds four entries, so the null at index 3 comes from the limit and not from the
    /// end of the list. A skill without a requisite row, such as Farm, also gives null.
    /// </summary>
    [Fact]
    public void Only_the_first_three_requisites_are_reachable_by_index()
    {
        using var h = Build();
        var list = new List<Data_Requisite>();
        for (int i = 0; i < 4; i++) list.Add(new Data_Requisite { ReqType = E_ReqType.Skill, Key_Req = i });
        h.Manager.SkillTables.DicSkillRequisiteData[Cluster] = new Data_SkillRequisite { IDX = Cluster, ListReqInfo = list };
        Assert.Same(list[2], h.Manager.Get_SkillRequisite_IDX(Cluster, 2));
        Assert.Null(h.Manager.Get_SkillRequisite_IDX(Cluster, 3));
        Assert.Null(h.Manager.Get_SkillRequisite_IDX(Farm, 0));
    }
}
