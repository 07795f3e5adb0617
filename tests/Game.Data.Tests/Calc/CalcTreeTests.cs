/*
 * Follows an ability change from a container's source function into its cache, and from there
 * through the root to the derived values that depend on it. Most tests fill a CalcProbe table,
 * call Set_UpdateAbility on one container or Calc_UpdateAll on the root, and compare the run
 * counts. The second argument of Set_UpdateAbility decides whether the change is passed on or only
 * cached. The last tests cover the root itself: its links to the calculators, its packet, and what
 * reset and clear leave behind.
 */
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>Guards the ability caches and that a change refreshes exactly the values depending on it.</summary>
public class CalcTreeTests
{
    [Fact]
    public void A_new_container_reads_zero_and_never_asks_the_owner()
    {
        var probe = new CalcProbe();
        int asked = 0;
        // Replaces the probe's source with one returning 5, so a read that asked the owner would
        // show both in the value and in the count.
        probe.Root.Skill.OnUpdateAbility = _ => { asked++; return 5f; };
        foreach (E_AbilityType type in Enum.GetValues<E_AbilityType>())
            Assert.Equal(0f, (float)probe.Root.Skill.Get_AbilityValue(type));
        Assert.Equal(0, asked);
    }

    [Fact]
    public void None_is_never_computed_or_propagated()
    {
        var probe = new CalcProbe();
        probe.Root.Skill.Set_UpdateAbility(E_AbilityType.None, true);
        // The cache must not even hold an entry for None, although propagation was requested.
        Assert.Empty(probe.Root.Skill.DicAbilityCalced);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_missing_source_function_keeps_the_cache()
    {
        var probe = new CalcProbe();
        probe.SkillTotals[E_AbilityType.Can_Dmg_PerUp] = 0.5f;
        // Passing false fills the cache without running Force, so the zero count at the end covers
        // the later call with true.
        probe.Root.Skill.Set_UpdateAbility(E_AbilityType.Can_Dmg_PerUp, false);
        probe.Root.Skill.OnUpdateAbility = null;
        probe.Root.Skill.Set_UpdateAbility(E_AbilityType.Can_Dmg_PerUp, true);
        // Without a source the old 0.5 stays; the refresh neither resets it to 0 nor passes
        // anything on.
        Assert.Equal(0.5f, (float)probe.Root.Skill.Get_AbilityValue(E_AbilityType.Can_Dmg_PerUp));
        Assert.Equal(0, probe["Force"]);
    }

    [Fact]
    public void Full_refresh_propagates_each_ability_once_from_the_last_pass_with_all_caches_filled()
    {
        var probe = new CalcProbe();
        // The totals 1, 2, 4 and 8 add up to 15, and any container missing from the sum would give
        // a different number.
        probe.SatelliteTotals[E_AbilityType.Can_Dmg_PerUp] = 1f;
        probe.SkillTotals[E_AbilityType.Can_Dmg_PerUp] = 2f;
        probe.ManagerTotals[E_AbilityType.Can_Dmg_PerUp] = 4f;
        probe.ShipGirlTotals[E_AbilityType.Can_Dmg_PerUp] = 8f;

        probe.Root.Calc_UpdateAll();

        // Counts above 1 come from several abilities leading to the same value, as with the three
        // runs of Force. Had all four container passes propagated, CrystalRate would read 4
        // instead of 1. A new ability that feeds a derived value changes these numbers.
        var expected = new Dictionary<string, int>
        {
            ["CrystalRate"] = 1, ["TimeRate"] = 1, ["BoostRate"] = 1, ["BuffRate"] = 1, ["LvCostRate"] = 1,
            ["Gas"] = 1, ["ManagerCostDown"] = 1, ["CriticalRate"] = 1, ["CriticalDamage"] = 1, ["Reload"] = 1,
            ["Force"] = 3, ["MaxAmmo"] = 3, ["ChoiceWeapon"] = 5,
            ["Weapon:Normal"] = 1, ["Weapon:Cluster"] = 3, ["Weapon:Charge"] = 3, ["Weapon:Disruption"] = 3, ["Weapon:Rapid"] = 2,
            ["Category"] = 4,
        };
        // Sorting by name makes the comparison independent of run order, and comparing whole
        // entries also catches a function that ran unexpectedly.
        Assert.Equal(expected.OrderBy(p => p.Key), probe.Calls.OrderBy(p => p.Key));
        // Force ran only in the ship-girl pass: every cache already held its total.
        Assert.All(probe.ForceSawTotal, total => Assert.Equal(15f, total));
        // The probe returns the category number plus one, so the categories numbered 0, 1, 2 and
        // 100 read 1, 2, 3 and 101.
        Assert.Equal(new short[] { 1, 2, 3, 101 }, new[] { E_CategoryType.None, E_CategoryType.Battle, E_CategoryType.Production, E_CategoryType.Reinforcement }
            .Select(c => probe.Root.Skill.Get_CategoryTotalSkillLv((byte)c)));
    }

    [Theory]
    [InlineData(E_AbilityType.Can_Dmg_PerUp, "Force")]
    [InlineData(E_AbilityType.Weapon_Basic_Ammo, "MaxAmmo")]
    [InlineData(E_AbilityType.Can_Rld_TimeDown, "Reload")]
    [InlineData(E_AbilityType.Glo_CriRand_PerUp, "CriticalRate")]
    [InlineData(E_AbilityType.Glo_CriDmg_PerUp, "CriticalDamage")]
    [InlineData(E_AbilityType.Glo_CryCol_PerUp, "CrystalRate")]
    [InlineData(E_AbilityType.Glo_CryCol_TimeDown, "TimeRate")]
    [InlineData(E_AbilityType.Glo_TimeBuf_PerUp, "BoostRate")]
    [InlineData(E_AbilityType.Glo_CryBuf_PerUp, "BuffRate")]
    [InlineData(E_AbilityType.Glo_LvCost_PerDown, "LvCostRate")]
    [InlineData(E_AbilityType.Glo_GasMilCol_PerUp, "Gas")]
    [InlineData(E_AbilityType.Mgr_LvCost_PerDown, "ManagerCostDown")]
    [InlineData(E_AbilityType.Weapon_Cluster_RangeUp, "Weapon:Cluster")]
    [InlineData(E_AbilityType.Weapon_Charge_AddTick, "Weapon:Charge")]
    [InlineData(E_AbilityType.Weapon_Disruption_AtkDelayDown, "Weapon:Disruption")]
    [InlineData(E_AbilityType.Weapon_Rapid_NoUseAmmo, "Weapon:Rapid")]
    public void One_source_change_refreshes_exactly_its_dependent_value(E_AbilityType type, string refreshed)
    {
        var probe = new CalcProbe();
        probe.SkillTotals[type] = 0.25f;
        probe.Root.Skill.Set_UpdateAbility(type, true);
        // Comparing the whole dictionary proves both that the expected value ran once and that no
        // other counted function ran.
        Assert.Equal(new Dictionary<string, int> { [refreshed] = 1 }, probe.Calls);
        // The other three containers are still at zero, so the root total equals the skill
        // container's 0.25.
        Assert.Equal(0.25f, probe.Root.Get_ContainterAbilityValue(type));
    }

    [Fact]
    public void A_weapon_ability_updates_the_mask_then_the_weapon_record()
    {
        var probe = new CalcProbe();
        // Starts the mask at Normal, so the Charge flag checked below can only come from the
        // refresh.
        probe.Root.Skill.ChoiceableWeapon = F_WeaponType.Normal;
        probe.SkillTotals[E_AbilityType.Weapon_Charge] = 1f;
        probe.Root.Skill.Set_UpdateAbility(E_AbilityType.Weapon_Charge, true);
        Assert.Equal(1, probe["ChoiceWeapon"]);
        Assert.Equal(1, probe["Weapon:Charge"]);
        Assert.True(probe.Root.Skill.IsChoiceableWeapon(F_WeaponType.Charge));
        Assert.NotNull(probe.Root.Skill.Get_WeaponInfo(F_WeaponType.Charge));
    }

    [Theory]
    [InlineData(E_AbilityType.Pla_LvCost_PerDown)]
    [InlineData(E_AbilityType.Pla_TimeBuf_PerUp)]
    [InlineData(E_AbilityType.Pla_CryCol_PerUp)]
    [InlineData(E_AbilityType.Pla_CryCol_TimeDown)]
    [InlineData(E_AbilityType.None)]
    public void Planet_local_abilities_refresh_nothing(E_AbilityType type)
    {
        var probe = new CalcProbe();
        // Calls the root's change handler directly, without a container, so an empty count speaks
        // for the handler's own choice of what to refresh.
        probe.Root.OnChangedAbility(type);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void The_root_total_adds_the_four_caches_and_reads_a_manager_only_total()
    {
        var probe = new CalcProbe();
        probe.ManagerTotals[E_AbilityType.Glo_CryCol_PerUp] = 0.3f;
        // Only the manager cache is filled, so the sum is 0.3 plus three zeros; false keeps the
        // derived functions out of it.
        probe.Root.Manager.Set_UpdateAbility(E_AbilityType.Glo_CryCol_PerUp, false);
        Assert.Equal(0.3f, probe.Root.Get_ContainterAbilityValue(E_AbilityType.Glo_CryCol_PerUp));
    }

    [Fact]
    public void Missing_derived_functions_leave_values_unchanged()
    {
        var root = new Data_GlobalCalc();
        // A bare root has no functions installed, so 7 survives only if a refresh skips a missing
        // function instead of writing a default.
        root.Battle.Force = 7;
        root.Calc_UpdateAll();
        root.OnChangedAbility(E_AbilityType.Can_Dmg_PerUp);
        root.OnChangedAbility(E_AbilityType.Weapon_Rapid);
        Assert.Equal(7, root.Battle.Force);
        // False reports that no weapon record could be fetched, since nothing supplies one.
        Assert.False(root.Skill.Set_UpdateCurrentWeaponInfo(F_WeaponType.Rapid));
        // The packet comes from the space function, and without that function it is null.
        Assert.Null(root.Get_Packet());
    }

    [Fact]
    public void The_constructor_links_every_calculator_to_the_root()
    {
        var root = new Data_GlobalCalc();
        ICalcParent[] all = [root.Goods, root.Battle, root.Satellite, root.Planet, root.Manager, root.Skill, root.ShipGirl];
        Assert.All(all, c => Assert.Same(root, c.Parent));
        // Both levels start at 1 without any reset or clear having been called.
        Assert.Equal(1, root.Battle.BS_Lv);
        Assert.Equal(1, root.Battle.CS_Lv);
    }

    [Fact]
    public void Root_packet_is_the_space_work_record()
    {
        var probe = new CalcProbe();
        probe.Space.TotalScore = 42;
        Assert.Equal(42, probe.Root.Get_Packet()!.TotalScore);
    }

    [Fact]
    public void Root_reset_ends_the_runs_buffs_and_clear_also_ends_the_long_items()
    {
        var probe = new CalcProbe();
        Data_GlobalCalc root = probe.Root;
        root.Goods.IsStore_20001 = true;
        root.Goods.IsStore_50002 = true;
        root.Battle.MaxAmmo = 30;
        root.Battle.BS_Lv = 4;
        root.Skill.ChoiceableWeapon = F_WeaponType.Rapid;
        root.Skill.CurrentSelectWeapon = F_WeaponType.Rapid;
        // Setting the flags above already ran some functions, so the counts restart here to
        // measure the reset alone.
        probe.ResetCalls();

        root.Set_Reset();
        // Reset ends 50002 but keeps 20001 and the level of 4, refills Ammo to the maximum of 30,
        // and goes back to the Normal weapon.
        Assert.Equal((true, false, 30, 4, F_WeaponType.Normal, F_WeaponType.Normal),
            ((bool)probe.Store.IsStore_20001, (bool)probe.Store.IsStore_50002, (int)root.Battle.Ammo, (int)root.Battle.BS_Lv, root.Skill.ChoiceableWeapon, root.Skill.CurrentSelectWeapon));
        Assert.Equal(1, probe["CrystalRate"]);

        root.Set_Clear();
        Assert.Equal((false, 1, 0), ((bool)probe.Store.IsStore_20001, (int)root.Battle.BS_Lv, (int)root.Battle.MaxAmmo));
        // The counter was not restarted after the reset, so 2 means that the clear added one more
        // refresh.
        Assert.Equal(2, probe["CrystalRate"]);
    }
}
