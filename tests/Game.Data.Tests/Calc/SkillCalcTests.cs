/*
 * Checks the weapon state of Data_SkillCalc: the charge counter, the mapping from abilities to
 * weapons, what reset and clear undo, and when a rapid shot costs ammunition. Tests of plain state
 * use a lone calculator; those that need the root's space record or random function go through
 * CalcProbe.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>Guards the weapon state kept by the skill calculator.</summary>
public class SkillCalcTests
{
    [Fact]
    public void Charge_counter_reads_capped_at_the_full_charge()
    {
        // The counter is set past its maximum: 40 against 15 reads as 15, which also counts as
        // fully charged.
        var skill = new Data_SkillCalc { MaxChargeTick = 15, WeaponChargeTick = 40 };
        Assert.Equal(15, skill.WeaponChargeTick);
        Assert.True(skill.IsChargeMaxTick);
        skill.WeaponChargeTick = 3;
        Assert.False(skill.IsChargeMaxTick);
    }

    /// <summary>
    /// The upgrade Weapon_Rapid_NoUseAmmo falls back to Normal, although changing it refreshes the
    /// Rapid record. This mapping therefore does not tell which weapon an upgrade belongs to.
    /// </summary>
    [Theory]
    [InlineData(E_AbilityType.Weapon_Cluster, F_WeaponType.Cluster)]
    [InlineData(E_AbilityType.Weapon_Charge, F_WeaponType.Charge)]
    [InlineData(E_AbilityType.Weapon_Disruption, F_WeaponType.Disruption)]
    [InlineData(E_AbilityType.Weapon_Rapid, F_WeaponType.Rapid)]
    [InlineData(E_AbilityType.Weapon_Normal, F_WeaponType.Normal)]
    [InlineData(E_AbilityType.Weapon_Rapid_NoUseAmmo, F_WeaponType.Normal)]
    public void Ability_to_weapon(E_AbilityType ability, F_WeaponType weapon) =>
        Assert.Equal(weapon, new Data_SkillCalc().Get_AbilityTypeToWeaponType(ability));

    [Fact]
    public void Reset_and_clear_return_to_the_normal_weapon_and_clear_the_cool_downs()
    {
        var probe = new CalcProbe();
        Data_SkillCalc skill = probe.Root.Skill;
        skill.ChoiceableWeapon = F_WeaponType.Normal | F_WeaponType.Cluster;
        // Moves the selection away from Normal, so the reset has something to undo.
        Assert.True(skill.Switch_CurrentWeapon(F_WeaponType.Cluster));
        var slot = new Data_SkillCalc.WeaponCoolTimeInfo();
        slot.SetValue(2f, true);
        // The test keeps its own reference to the slot; the zeros read later show that reset
        // empties the object itself and does not merely drop it from the dictionary.
        skill.DicWeaponsCoolTimeInfo[F_WeaponType.Cluster] = slot;
        // Fills the category totals, so the count of 0 after the reset means they were emptied.
        skill.Set_AllCategorySkillLvCnt();

        skill.Set_Reset();
        Assert.Equal((F_WeaponType.Normal, F_WeaponType.Normal, 0f, false, 0), (skill.ChoiceableWeapon, skill.CurrentSelectWeapon, slot.ShootRemainTime, slot.IsWeaponWait, skill.DicSkillCategoryTotalLv.Count));
        Assert.True(skill.IsChoiceableWeapon(F_WeaponType.Normal));
        Assert.False(skill.IsChoiceableWeapon(F_WeaponType.Cluster));

        skill.ChoiceableWeapon = F_WeaponType.Rapid;
        skill.Set_Clear();
        Assert.Equal(F_WeaponType.Normal, skill.ChoiceableWeapon);
    }

    /// <summary>
    /// Only the third row saves ammunition: a chance above zero, ammunition left and a winning
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, false, true)]
    [InlineData(1f, 0, false, true)]
    [InlineData(0.5f, 5, true, false)]
    [InlineData(0.5f, 5, false, true)]
    public void Rapid_ammunition_use(float noAmmoChance, short ammo, bool draw, bool usesAmmo)
    {
        var probe = new CalcProbe();
        probe.Space.LastAmmo = ammo;
        // Returns the row's draw whatever chance is passed in, which makes the outcome fixed.
        probe.Root.Get_BoolRandValue = _ => draw;
        probe.Root.Skill.RapidCanNoUseAmmoRate = noAmmoChance;
        Assert.Equal(usesAmmo, probe.Root.Skill.CalcedRapidUseAmmo);
    }

    [Fact]
    public void Skill_price_functions_are_published_for_the_screens()
    {
        var skill = new Data_SkillCalc { GetSkillXIntCost = (c, s) => c.CostBase_XInt * (int)s.SkillLv };
        // The cost function multiplies base cost by skill level, 10 * 3 = 30.
        XInt price = skill.GetSkillXIntCost!(new Data_SkillCost { CostBase_XInt = 10 }, new User_Skill { SkillLv = (short)3 });
        Assert.Equal((XInt)30, price);
    }
}
