/*
 * Checks that setting up GameDataManager connects its GlobalCalc to the formulas, and that those
 * formulas give the expected numbers. Most tests open a StateWorld, set base values in ConfigData
 * or the tables, and call Learn to plant a skill directly in the containers, with no price or
 * check. They then call a Calc method on the manager, or read what was left on the shared
 * calculator. One test uses a bare manager to pin the values that hold before set-up. The last
 * tests cover skill prices, including those beyond the 32-bit range.
 */
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class CalcBindingTests
{
    /// <summary>Every calculator input is bound once the manager is set up.</summary>
    [Fact]
    public void All_37_inputs_are_bound()
    {
        using var world = new StateWorld();
        Data_GlobalCalc c = world.Manager.GlobalCalc!;
        // The entries are gathered as plain objects so that one assertion can find any that is
        // null. A new calculator input has to be added here by hand, or this test will not notice
        // that it is unbound.
        object?[] bound =
        [
            c, c.Get_UserStoreInfo, c.Get_UserSpaceInfo, c.Get_AbilityTextNumber, c.Get_BoolRandValue, c.Get_IntRandValue,
            c.Get_IntRandMiddleValue, c.Get_FloatRandMiddleValue, c.Satellite.OnUpdateAbility, c.Skill.OnUpdateAbility,
            c.Manager.OnUpdateAbility, c.ShipGirl.OnUpdateAbility, c.Battle.OnUpdateForce, c.Battle.OnUpdateCriticalRate,
            c.Battle.OnUpdateCriticalDamagePercent, c.Battle.OnUpdateMaxAmmo, c.Battle.OnUpdateReloadSec,
            c.Planet.OnAddCollectCrystalRate, c.Planet.OnReduceCollectCryStalTimeRate, c.Planet.OnAddBoostTimeRate,
            c.Planet.OnAddBuffCollectRate, c.Planet.OnReduceLvUpCostRate, c.Goods.OnUpdateCollectGas,
            c.Planet.After_UpdateCollectCrystalRate, c.Planet.After_UpdateCollectTimeRate, c.Planet.After_UpdateBuffCollectRate,
            c.Planet.After_UpdateLvUpCostRate, c.Manager.OnUpdateManagerCostDownAmount, c.Manager.OnUpdateManagerCostDown,
            c.Skill.OnTotalSkillLvCount, c.Skill.GetSkillXIntCost, c.Skill.GetSkillIntCost, c.Skill.GetSkillRefundCost,
            c.Skill.OnGetWeaponCalcedData, c.Skill.OnUpdateChoiceWeapon,
        ];
        Assert.Equal(35, bound.Length); // plus the two values: reload boost off and the Normal weapon set
        Assert.All(bound, Assert.NotNull);
        Assert.False(c.Battle.ADBuffReloadBoost);
        Assert.Equal(1f, c.Battle.ADReload_LowerRate);
        Assert.Equal(F_WeaponType.Normal, c.Skill.ChoiceableWeapon);
        // Assert.Same demands the live store and space objects; a copy would go stale as soon as
        // the player's data changed.
        Assert.Same(world.Manager.UserInfo.UserStore, c.Get_UserStoreInfo!());
        Assert.Same(world.Manager.SpaceWork, c.Get_UserSpaceInfo!());
    }

    /// <summary>Gives the player a learned skill worth <paramref name="value"/> of an ability and recomputes it.</summary>
    private static void Learn(GameDataManager m, int idx, E_AbilityType type, float value, byte category = 1)
    {
        // The interval is 0 and the level is 1, so the ability is worth exactly the given value.
        // The row goes only into the ability table, which is enough for ability sums but not for
        // lookups by skill number.
        var row = new Data_Skill { IDX = idx, AbilityType = type, AbilityValue = value, AbilityInterval = 0f, Key_Category = category };
        m.SkillTables.CubeSkillData_Ability.AddItem(type, idx, row);
        var learned = new User_Skill { Key_Skill = idx, SkillLv = 1 };
        m.Skills.SortUserSkill[idx] = learned;
        m.Skills.CubeUserSkill_Ability.AddItem(type, idx, learned);
        m.Skills.CubeUserSkill_Category.AddItem(category, idx, learned);
        // Comes last because the calculator reads the containers filled above. It refreshes this
        // one ability and leaves the category totals alone, so a test that needs those must update
        // them itself.
        m.GlobalCalc!.Skill.Set_UpdateAbility(type, false);
    }

    /// <summary>
    /// The ability gives a divisor of 1.25 and the boost a further 2, so 2 seconds become 2 / 2.5 =
    /// 0.8.
    /// </summary>
    [Fact]
    public void Reload_time_divides_by_the_ability_and_the_boost()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        m.ConfigData!.BaseReloadSec = 2f;
        Learn(m, 1, E_AbilityType.Can_Rld_TimeDown, 0.25f);
        m.GlobalCalc!.Battle.ADBuffReloadBoost = true;
        Assert.Equal(0.8f, m.Calc_ReloadSec(), 5);
    }

    /// <summary>
    /// No StateWorld is opened, so nothing has set this manager up. The formulas must return plain
    /// numbers then, and not fail on missing data.
    /// </summary>
    [Fact]
    public void Without_set_up_the_cannon_values_are_neutral()
    {
        var bare = new GameDataManager();
        Assert.Equal(0, bare.Calc_Force());
        Assert.Equal(0, bare.Calc_MaxAmmo());
        Assert.Equal(1f, bare.Calc_ReloadSec());
    }

    /// <summary>
    /// Force starts from 10 + 2 = 12, and both bonuses build on that 12: the store buff of 1 adds
    /// 12 and the 0.5 ability adds 6, then comes the flat 3, making 33. The two bonuses are added
    /// and do not multiply each other. Ammo is 30 plus 10 percent, 3, plus the flat 2.7 cut down to
    /// 2.
    /// </summary>
    [Fact]
    public void Force_and_ammo_follow_their_formulas()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        m.ConfigData!.BaseForce = 10;
        m.ConfigData.BaseAmmo = 30;
        Learn(m, 1, E_AbilityType.Weapon_Basic_Dmg, 2f);
        Learn(m, 2, E_AbilityType.Can_Dmg_PerUp, 0.5f);
        Learn(m, 3, E_AbilityType.Can_Dmg_IntUp, 3f);
        Learn(m, 4, E_AbilityType.Can_Ammo_PerUp, 0.1f);
        Learn(m, 5, E_AbilityType.Can_Ammo_IntUp, 2.7f);
        m.GlobalCalc!.Battle.StoreBuffForce = 1;
        Assert.Equal(12 + 12 + 6 + 3, m.Calc_Force());
        Assert.Equal(30 + 3 + 2, m.Calc_MaxAmmo());
        m.ConfigData.DamageRate = 1.5f;
        Learn(m, 6, E_AbilityType.Glo_CriDmg_PerUp, 0.25f);
        // The critical ability is added to the configured rate: 1.5 + 0.25.
        Assert.Equal(1.75f, m.Calc_CriticalDamagePercent());
    }

    /// <summary>
    /// The cap is inclusive: 0.99 itself passes unchanged, while 1 and 3 both come back as 0.99.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.99f, 0.99f)]
    [InlineData(1f, 0.99f)]
    [InlineData(3f, 0.99f)]
    public void Manager_cost_down_never_passes_0_99(float ability, float expected)
    {
        using var world = new StateWorld();
        Learn(world.Manager, 1, E_AbilityType.Mgr_LvCost_PerDown, ability);
        Assert.Equal(expected, world.Manager.Calc_ManagerCostDownAmount());
    }

    [Fact]
    public void Weapon_entries_start_from_the_table_row()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        m.SkillTables.DicWeaponData[F_WeaponType.Normal] = new Data_Weapon { WeaponType = F_WeaponType.Normal, UseAmmo = 3 };
        m.SkillTables.DicWeaponData[F_WeaponType.Disruption] = new Data_Weapon { WeaponType = F_WeaponType.Disruption, DamageRate = 2f, UseAmmo = 2 };
        Learn(m, 1, E_AbilityType.Weapon_Disruption_AddDam, 0.5f);
        Learn(m, 2, E_AbilityType.Weapon_Disruption_AtkDelayDown, 0.2f);

        // The table holds the ammo use as 3, and the calculated entry returns it negated, ready to
        // be added to an ammo count.
        Assert.Equal(-3, (short)m.Calc_WeaponData(F_WeaponType.Normal).UseAmmo);
        Data_Weapon disruption = m.Calc_WeaponData(F_WeaponType.Disruption);
        // The added damage scales the rate of the table row: 2 * (1 + 0.5) = 3.
        Assert.Equal(3f, (float)disruption.DamageRate);
        Assert.Equal(0.5f, m.GlobalCalc!.Skill.AtkDelayDsrTime, 5);
        // The return value is dropped on purpose: the figure of interest is the one on the shared
        // calculator. No Charge row was put in the table, so the call has to cope without one.
        m.Calc_WeaponData(F_WeaponType.Charge);
        Assert.Equal(15, m.GlobalCalc.Skill.MaxChargeTick);
    }

    /// <summary>
    /// The weapon kinds are bit flags. Asking about an ability that is not learned leaves Normal
    /// alone, and learning it adds Cluster beside Normal.
    /// </summary>
    [Fact]
    public void Weapon_kinds_are_only_added()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        Assert.Equal(F_WeaponType.Normal, m.Calc_ChoiceableWeapon(E_AbilityType.Weapon_Cluster));
        Learn(m, 1, E_AbilityType.Weapon_Cluster, 0.1f);
        Assert.Equal(F_WeaponType.Normal | F_WeaponType.Cluster, m.Calc_ChoiceableWeapon(E_AbilityType.Weapon_Cluster));
    }

    [Fact]
    public void Random_helpers_keep_their_ranges()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        // Equal bounds return that bound. Otherwise the upper bound is exclusive, so 0 and 3 give
        // 0 to 2.
        Assert.Equal(5, m.Get_IntRandMiddleValue(5, 5));
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(m.Get_IntRandMiddleValue(0, 3), 0, 2);
            Assert.InRange(m.Get_FloatRandMiddleValue(), 0f, 1f);
        }
        // These two are called only once, so they use inputs beyond the ends of the chance range,
        // where the outcome should not hang on the draw.
        Assert.False(m.Get_BoolRandValue(0f));
        Assert.Equal(1, m.Get_IntRandValue(1.01f));
    }

    /// <summary>
    /// An ability without a text of its own gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(E_AbilityType.Glo_CryCol_PerUp, 263008)]
    [InlineData(E_AbilityType.Can_Rld_TimeDown, 263022)]
    [InlineData(E_AbilityType.Mgr_LvCost_PerDown, 263031)]
    [InlineData(E_AbilityType.Weapon_Rapid, 0)]
    [InlineData(E_AbilityType.None, 0)]
    public void Ability_text_numbers(E_AbilityType type, int number)
    {
        using var world = new StateWorld();
        Assert.Equal(number, world.Manager.Get_AbilityTextNumber(type));
    }

    [Fact]
    public void Ability_sums_count_only_employed_and_learned_sources()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        var global = new Data_GlobalManager();
        m.Managers.CubeGlobalManagerData_Ability.AddItem(E_AbilityType.Glo_CryCol_PerUp, 10001, global);
        // The global manager is in the ability table, but the player has not employed one, so it
        // adds nothing. The skill below is treated the same way until it is learned.
        Assert.Equal(0f, (float)m.Calc_ManagerAbility(E_AbilityType.Glo_CryCol_PerUp));
        m.SkillTables.CubeSkillData_Ability.AddItem(E_AbilityType.Glo_CryCol_PerUp, 9, new Data_Skill { IDX = 9, AbilityValue = 1f });
        Assert.Equal(0f, (float)m.Calc_SkillAbility(E_AbilityType.Glo_CryCol_PerUp));
        m.Skills.SortUserSkill[9] = new User_Skill { Key_Skill = 9, SkillLv = 3 };
        // Changes the stored row in place. At level 3 the sum is then 1 + 2 * 0.5 = 2, as the
        // interval counts for each level after the first.
        m.SkillTables.CubeSkillData_Ability.GetItem(E_AbilityType.Glo_CryCol_PerUp, 9)!.AbilityInterval = 0.5f;
        Assert.Equal(2f, (float)m.Calc_SkillAbility(E_AbilityType.Glo_CryCol_PerUp));
        Assert.Equal(0f, (float)m.Calc_ShipGirlAbility(E_AbilityType.None));
    }

    [Fact]
    public void Skill_prices_grow_by_the_category_total()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        var cost = new Data_SkillCost { Key_Category = 1, CostBase_XInt = 1000, CostInterval = 0.5f, IsPowCount = true, CostBase_Int = 10 };
        Assert.Equal((XInt)1000, m.Calc_SkillCostXInt(cost, null));
        Learn(m, 1, E_AbilityType.Can_Dmg_PerUp, 0f);
        // Learn does not refresh the category totals, and without this call the price below would
        // still be the one for a total of 0.
        m.GlobalCalc!.Skill.Set_CategorySkillLvCnt(1);
        Assert.Equal(1, m.Calc_CategorySkillLv_TotalCnt(1));
        // With no learned skill given, the big price uses the category total of 1: 1000 + 500. The
        // refund for that total is the price at total 0, which is 1000.
        Assert.Equal((XInt)(1000 + 500), m.Calc_SkillCostXInt(cost, null));
        Assert.Equal((XInt)1000, m.Calc_SkillRefundCost(cost));
        // Unlike the big price, the 32-bit price without a learned skill stays at its base
        // although the total is 1. With a skill at level 2 it is 10 + 10 * 0.5.
        Assert.Equal(10, m.Calc_SkillCostInt(cost, null));
        Assert.Equal(10 + 5, m.Calc_SkillCostInt(cost, new User_Skill { SkillLv = 2 }));
    }

    /// <summary>
    /// A steep cube or point price at a high level passes the 32-bit range: it stays at the top, unaffordable,
    /// where it used to wrap to a negative price that the check passed and the payment paid out. The payment itself
    /// does not check (the screens stop at the check): asked anyway, it takes the price, held to the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 2f, 6)]
    [InlineData(false, 1000000, 1000f, 100)]
    public void Skill_int_prices_past_the_32_bit_range_stay_unaffordable(bool pow, int basis, float interval, short level)
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        // In the power case the growth is 200 to the power 5, or 320,000,000,000, far above
        // int.MaxValue at 2,147,483,647.
        var cost = new Data_SkillCost { Key_Category = 1, CostType = E_CostType.Cube, CostBase_Int = basis, CostInterval = interval, IsPowCount = pow };
        var learned = new User_Skill { SkillLv = level };
        Assert.Equal(int.MaxValue, m.Calc_SkillCostInt(cost, learned));
        m.UserInfo.UserGoods!.Cube = 1000;
        Assert.False(m.Checking_UserGoods(cost, learned));
        Assert.True(m.Set_UseSkillCost(cost, learned));
        // The balance becomes -2,147,482,647, which still fits in an int, so the expected value
        // does not overflow.
        Assert.Equal(1000 - int.MaxValue, (int)m.UserInfo.UserGoods.Cube);
    }
}
