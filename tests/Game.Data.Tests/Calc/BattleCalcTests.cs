/*
 * Checks the battle calculator's arithmetic and its link to the records behind it. Most tests make
 * a fresh CalcProbe, write inputs through its Root or straight into its Space and Store records,
 * call one operation, and read the result back, often from the other side. The damage tests that
 * need a weapon get theirs from Armed, which also fixes the critical roll. One test uses a bare
 * Data_GlobalCalc instead, to show what happens with no records attached. Values held in 16 bits
 * are expected to stop at 32767, never to wrap.
 */
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>Guards damage, the 16-bit limits, ammunition and the store buffs of the battle calculator.</summary>
public class BattleCalcTests
{
    /// <summary>
    /// Makes a probe with a single weapon record and a known force. The random roll is replaced by
    /// a constant, so the test case decides whether a hit is critical; a critical adds 0.5 of the
    /// damage, such as 100 to 150.
    /// </summary>
    private static CalcProbe Armed(short force, F_WeaponType weapon, float damageRate, bool critical = false)
    {
        var probe = new CalcProbe();
        probe.Root.Battle.Force = force;
        probe.Root.Battle._CriticalDamagePercent = 0.5f;
        probe.Root.Get_BoolRandValue = _ => critical;
        probe.Root.Skill.DicWeaponInfo[weapon] = new Data_Weapon { WeaponType = weapon, DamageRate = damageRate };
        return probe;
    }

    /// <summary>
    /// Damage is force × rate × scale, plus half for a critical: 100 × 2 × 0.5 = 100, and 100 ×
    /// 0.333 gives 33. A zero or negative scale gives 0, so a hit cannot heal. 20000 with a
    /// critical still fits at 30000, while 30000 would reach 45000 and stops at the limit.
    /// </summary>
    [Theory]
    [InlineData(100, F_WeaponType.Normal, 1.5f, false, 1f, 150)]
    [InlineData(100, F_WeaponType.Rapid, 0.333f, false, 1f, 33)]
    [InlineData(100, F_WeaponType.Cluster, 1f, true, 1f, 150)]
    [InlineData(100, F_WeaponType.Normal, 1f, false, 0f, 0)]
    [InlineData(100, F_WeaponType.Normal, 1f, false, -2f, 0)]
    [InlineData(100, F_WeaponType.Disruption, 2f, false, 0.5f, 100)]
    // Strong ships saturate at 32767 instead of wrapping to a negative (and then zero) hit.
    [InlineData(30000, F_WeaponType.Normal, 2f, false, 1f, 32767)]
    [InlineData(20000, F_WeaponType.Normal, 1f, true, 1f, 30000)]
    [InlineData(30000, F_WeaponType.Normal, 1f, true, 1f, 32767)]
    [InlineData(10000, F_WeaponType.Normal, 1f, false, 10f, 32767)]
    public void Damage_of_a_hit(short force, F_WeaponType weapon, float rate, bool critical, float scale, short expected)
    {
        CalcProbe probe = Armed(force, weapon, rate, critical);
        Assert.Equal(expected, probe.Root.Battle.Get_Damage(out bool isCritical, weapon, scale));
        Assert.Equal(critical, isCritical);
    }

    /// <summary>
    /// No weapon is put into DicWeaponInfo, so there is no rate to apply: the force of 77 comes
    /// back unchanged and the hit is not critical, for All as well as for a single weapon type.
    /// </summary>
    [Fact]
    public void Without_a_weapon_record_a_hit_is_the_force()
    {
        var probe = new CalcProbe();
        probe.Root.Battle.Force = 77;
        Assert.Equal(77, probe.Root.Battle.Get_Damage(out bool critical, F_WeaponType.Cluster, 1f));
        Assert.False(critical);
        Assert.Equal(77, probe.Root.Battle.Get_Damage(out _, F_WeaponType.All, 1f));
    }

    /// <summary>
    /// The base is force × rate × ticks, so a full charge starts from 100 × 0.5 × 15 = 750. The
    /// charge and its bonus become whole numbers separately: 1312 + 262 = 1574, where 1312.5 × 1.2
    /// in one step would give 1575.
    /// </summary>
    [Theory]
    // The worked example: force 100, rate 0.5, 10 of 15 ticks: 500 + 500 × 0.5 = 750.
    [InlineData(10, F_WeaponType.Charge, 0f, 750)]
    // Full charge with the Charge weapon selected: 750 + 750 × 0.75 = 1312, plus 20 % overcharge (262).
    [InlineData(15, F_WeaponType.Charge, 0.2f, 1574)]
    [InlineData(40, F_WeaponType.Charge, 0.2f, 1574)]
    // The same full charge fired while another weapon is selected gets no overcharge bonus.
    [InlineData(15, F_WeaponType.Normal, 0.2f, 1312)]
    public void Charge_shot_grows_with_the_counter(short ticks, F_WeaponType selected, float overcharge, short expected)
    {
        CalcProbe probe = Armed(100, F_WeaponType.Charge, 0.5f);
        Data_SkillCalc skill = probe.Root.Skill;
        // Ticks above this maximum count as the maximum, which is why 40 ticks expect the same
        // damage as 15.
        skill.MaxChargeTick = 15;
        skill.WeaponChargeTick = ticks;
        skill.CurrentSelectWeapon = selected;
        // The total has to be in place before Set_UpdateAbility runs, since that call is what
        // brings the changed ability into the calculator.
        probe.SkillTotals[E_AbilityType.Weapon_Charge_AddOverchargeDam] = overcharge;
        skill.Set_UpdateAbility(E_AbilityType.Weapon_Charge_AddOverchargeDam, false);
        Assert.Equal(expected, probe.Root.Battle.Get_Damage(out _, F_WeaponType.Charge, 1f));
    }

    /// <summary>
    /// The base alone is 30000 × 1 × 15 = 450000, far past the limit before any bonus is added.
    /// </summary>
    [Fact]
    public void A_huge_charge_saturates()
    {
        CalcProbe probe = Armed(30000, F_WeaponType.Charge, 1f);
        probe.Root.Skill.MaxChargeTick = 15;
        probe.Root.Skill.WeaponChargeTick = 15;
        Assert.Equal(32767, probe.Root.Battle.Get_Damage(out _, F_WeaponType.Charge, 1f));
    }

    /// <summary>
    /// 3 - 5 stops at 0 instead of going negative. 32000 + 32000 = 64000 would wrap to -1536 in a
    /// short, so it must stop at 32767.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(3, 4, 7)]
    [InlineData(32000, 32000, 32767)]
    public void AddAmmo_stays_within_16_bits(short ammo, short add, short expected)
    {
        var probe = new CalcProbe();
        // The rounds are written to the record and read through Battle.Ammo, so the test also
        // covers that both are the same value.
        probe.Space.LastAmmo = ammo;
        probe.Root.Battle.AddAmmo(add);
        Assert.Equal(expected, probe.Root.Battle.Ammo);
    }

    /// <summary>
    /// The item adds MaxAmmo and does not set the rounds to it: 30000 + 5000 = 35000, which stops
    /// at 32767 and not at the magazine size of 5000.
    /// </summary>
    [Fact]
    public void Full_charge_item_adds_a_magazine_on_top_of_the_rounds_left()
    {
        var probe = new CalcProbe();
        probe.Space.LastAmmo = 30000;
        probe.Root.Battle.MaxAmmo = 5000;
        probe.Root.Battle.Store_AmmoFullCharge();
        Assert.Equal(32767, probe.Root.Battle.Ammo);
    }

    /// <summary>
    /// The sum is held between 0 and the given limit: 1100 becomes 1000, -4 becomes 0, and 14
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(900, 200, 1000, 1000)]
    [InlineData(5, -9, 1000, 0)]
    [InlineData(5, 9, 1000, 14)]
    public void SumShort_with_a_limit(short a, short b, short limit, short expected) =>
        Assert.Equal(expected, Data_BattleCalc.SumShort(a, b, limit));

    [Fact]
    public void Store_force_items()
    {
        var probe = new CalcProbe();
        Data_BattleCalc battle = probe.Root.Battle;
        // The probe installs a function that would replace the force after the item is added;
        // without it the sum of 33000 and its cap can be seen.
        battle.OnUpdateForce = null;
        battle.Force = 32000;
        battle.Store_AddForce(1000);
        Assert.Equal(32767, battle.Force);

        // The buff value and the store flag move together: a value of 3 raises the flag, and 0
        // clears both.
        battle.Store_SetBuffForce(3);
        Assert.True(probe.Store.IsStore_1100003);
        Assert.Equal(3, battle.StoreBuffForce);
        battle.Store_SetBuffForce(0);
        Assert.False(probe.Store.IsStore_1100003);
        Assert.Equal(0, battle.StoreBuffForce);
    }

    /// <summary>
    /// With the probe's function left in place, the 50 added does not survive: the function's
    /// result of 100 is the force that is read back.
    /// </summary>
    [Fact]
    public void Installed_force_function_replaces_an_added_force()
    {
        var probe = new CalcProbe();
        probe.Root.Battle.Store_AddForce(50);
        Assert.Equal(100, probe.Root.Battle.Force);
    }

    /// <summary>
    /// Only a change of the flag may refresh the reload time, so the second, equal assignment must
    /// leave the probe's count at 1.
    /// </summary>
    [Fact]
    public void Reload_boost_flag_refreshes_the_reload_time_once()
    {
        var probe = new CalcProbe();
        probe.Root.Battle.ADBuffReloadBoost = true;
        probe.Root.Battle.ADBuffReloadBoost = true;
        Assert.Equal(1, probe["Reload"]);
        Assert.True(probe.Store.IsGift_ReloadBoost);
    }

    [Fact]
    public void Without_records_reads_are_zero_and_writes_do_nothing()
    {
        var root = new Data_GlobalCalc();
        root.Battle.Ammo = 5;
        root.Battle.ADBuffReloadBoost = true;
        root.Battle.Store_SetBuffForce(4);
        Assert.Equal(0, root.Battle.Ammo);
        Assert.False(root.Battle.ADBuffReloadBoost);
        Assert.Equal(0, root.Battle.StoreBuffForce);
        // Nothing is asserted after this call; the test passes as long as a packet without a
        // record to go into does not throw.
        root.Battle.Set_Packet(new Packet_User_SpaceWork { LastAmmo = 3 });
    }

    [Fact]
    public void Space_work_packet_goes_into_the_record()
    {
        var probe = new CalcProbe();
        // Each field has a different value, so two fields swapped on the way in or out would show.
        probe.Root.Battle.Set_Packet(new Packet_User_SpaceWork
        {
            LastAmmo = 12, SeasonID = 3, BSDestroyCount = 4, CSDestroyCount = 5, ResetPoint = 1, TotalScore = 99, NowBSPoint = 700, CS_ETSec = 2.5f,
        });
        Packet_User_SpaceWork back = probe.Space.Get_Packet();
        Assert.Equal((12, 3, 4, 5, 1, 99, 700, 2.5f),
            ((int)back.LastAmmo, back.SeasonID, back.BSDestroyCount, back.CSDestroyCount, (int)back.ResetPoint, back.TotalScore, (int)back.NowBSPoint, back.CS_ETSec));
    }

    [Fact]
    public void Reset_refills_the_magazine_and_clear_also_restarts_the_season()
    {
        var probe = new CalcProbe();
        Data_BattleCalc battle = probe.Root.Battle;
        battle.MaxAmmo = 30;
        probe.Space.LastAmmo = 4;
        probe.Space.NowBSPoint = 600;
        probe.Space.SeasonID = 7;
        battle.ReloadSec = 2f;
        battle.BS_Lv = 9;
        battle._CriticalRate = 0.2f;

        // Reset fills the rounds from 4 to the magazine's 30 and zeroes the points and the reload
        // time, but keeps season 7 and level 9.
        battle.Set_Reset();
        Assert.Equal((30, 0, 0f, 7, 9), ((int)battle.Ammo, (int)probe.Space.NowBSPoint, battle.ReloadSec, (int)probe.Space.SeasonID, (int)battle.BS_Lv));

        // Clear comes second because it wipes what the reset check relies on: the magazine size,
        // season and critical rate go to 0 and both levels return to 1.
        battle.Set_Clear();
        Assert.Equal((0, 0, 1, 1, 0f), ((int)battle.MaxAmmo, (int)probe.Space.SeasonID, (int)battle.BS_Lv, (int)battle.CS_Lv, battle._CriticalRate));
    }
}
