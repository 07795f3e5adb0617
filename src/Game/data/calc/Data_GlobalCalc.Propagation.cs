/*
 * Routes a changed ability to the calculators whose stored values are built from it. The caller
 * changes the underlying data first and then calls OnChangedAbility, which runs the matching
 * update method on the planet, goods, battle, manager or skill part. Those parts keep their
 * results between calls, so an ability that feeds a stored value needs a case here or the old
 * result stays in use.
 */
namespace Space_Data;

public partial class Data_GlobalCalc
{
    /// <summary>
    /// Refreshes exactly the derived values that depend on <paramref name="type"/>. Abilities not
    /// named here are read directly by the code that uses them.
    /// </summary>
    public void OnChangedAbility(E_AbilityType type)
    {
        // There is no default case, so a type without an entry falls through with no effect.
        switch (type)
        {
            case E_AbilityType.Glo_CryCol_PerUp: Planet.Set_UpdateCollectCrystalRate(); break;
            case E_AbilityType.Glo_CryCol_TimeDown: Planet.Set_UpdateReduceCollectCryStalTimeRate(); break;
            case E_AbilityType.Glo_GasMilCol_PerUp: Goods.Set_UpdateCollectGas(); break;
            case E_AbilityType.Glo_CriRand_PerUp: Battle.Set_CriticalRateUpdate(); break;
            case E_AbilityType.Glo_CriDmg_PerUp: Battle.Set_CriticalDamageRateUpdate(); break;
            // Three abilities share one refresh because the force is recomputed as a whole by its
            // installed function, not adjusted by a difference.
            case E_AbilityType.Can_Dmg_PerUp:
            case E_AbilityType.Can_Dmg_IntUp:
            case E_AbilityType.Weapon_Basic_Dmg: Battle.Set_ForceUpdate(); break;
            case E_AbilityType.Can_Ammo_PerUp:
            case E_AbilityType.Can_Ammo_IntUp:
            case E_AbilityType.Weapon_Basic_Ammo: Battle.Set_AmmoUpdate(); break;
            // Also reached without an ability change: Data_BattleCalc raises this type when its
            // reload boost flag flips.
            case E_AbilityType.Can_Rld_TimeDown: Battle.Set_ReloadSecUpdate(); break;
            case E_AbilityType.Glo_CryBuf_PerUp: Planet.Set_UpdateBuffCollectRate(); break;
            case E_AbilityType.Glo_TimeBuf_PerUp: Planet.Set_UpdateGlobalBoostTime(); break;
            case E_AbilityType.Glo_LvCost_PerDown: Planet.Set_UpdateReduceLvUpCostRate(); break;
            case E_AbilityType.Mgr_LvCost_PerDown: Manager.Set_UpdateManagerCostDown(); break;
            case E_AbilityType.Weapon_Normal:
            case E_AbilityType.Weapon_Cluster:
            case E_AbilityType.Weapon_Charge:
            case E_AbilityType.Weapon_Disruption:
            case E_AbilityType.Weapon_Rapid:
                // The choice is updated first, then the weapon's info, whose update takes a weapon
                // type and so needs the ability converted.
                Skill.Set_UpdateChoiceWeapon(type);
                Skill.Set_UpdateCurrentWeaponInfo(Skill.Get_AbilityTypeToWeaponType(type));
                break;
            // These upgrades belong to one fixed weapon, so its type is passed directly and the
            // weapon choice is left alone.
            case E_AbilityType.Weapon_Cluster_RangeUp:
            case E_AbilityType.Weapon_Cluster_UseAmmoDown: Skill.Set_UpdateCurrentWeaponInfo(F_WeaponType.Cluster); break;
            case E_AbilityType.Weapon_Charge_AddTick:
            case E_AbilityType.Weapon_Charge_AddOverchargeDam: Skill.Set_UpdateCurrentWeaponInfo(F_WeaponType.Charge); break;
            case E_AbilityType.Weapon_Disruption_AddDam:
            case E_AbilityType.Weapon_Disruption_AtkDelayDown: Skill.Set_UpdateCurrentWeaponInfo(F_WeaponType.Disruption); break;
            case E_AbilityType.Weapon_Rapid_NoUseAmmo: Skill.Set_UpdateCurrentWeaponInfo(F_WeaponType.Rapid); break;
        }
    }
}
