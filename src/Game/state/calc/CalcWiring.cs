/*
 * Connects the calculator to the player's state by handing it delegates, so it can ask for
 * records, random numbers and formulas without knowing who supplies them. The constructor only
 * keeps its collaborators; Bind does the work. Bind has CalcState make and keep the calculator,
 * then fills its slots: random functions from CalcState, ability, planet and manager handlers from
 * the ability bindings, and battle and most skill handlers from the battle bindings. Three slots
 * take plain starting values instead of delegates.
 */
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Calc;

/// <summary>
/// Makes the global calculator and binds all 37 of its inputs, in the order the calculator expects them: a
/// binding set early (the store record) is read by a later one (the reload-boost flag reads the store when set).
/// </summary>
public sealed class CalcWiring
{
    private readonly StateContext context;
    private readonly CalcState calc;
    private readonly AbilityCalcBindings abilities;
    private readonly BattleCalcBindings battle;
    private readonly Func<User_SpaceWork?> spaceWork;

    /// <param name="spaceWork">The player's space record; read when the calculator asks.</param>
    public CalcWiring(StateContext context, CalcState calc, AbilityCalcBindings abilities, BattleCalcBindings battle,
        Func<User_SpaceWork?> spaceWork)
    {
        this.context = context;
        this.calc = calc;
        this.abilities = abilities;
        this.battle = battle;
        this.spaceWork = spaceWork;
    }

    /// <summary>
    /// Goes through the context on each call instead of keeping the record, so a store record
    /// replaced later is the one returned; null while the player has none.
    /// </summary>
    public User_Store? Get_UserStoreInfo() => context.UserInfo.UserStore;

    /// <summary>Run once by the set-up step, once the outside services (the random source) are known.</summary>
    internal void Bind()
    {
        // Create stores the new calculator in CalcState before returning it, so GlobalCalc already
        // exposes it while the slots below are still being filled. A second run would swap in a
        // new calculator, and holders of the earlier one would keep the old object.
        Data_GlobalCalc global = calc.Create(context.Random);
        global.Get_UserStoreInfo = Get_UserStoreInfo;
        global.Get_UserSpaceInfo = spaceWork;
        global.Get_AbilityTextNumber = battle.Get_AbilityTextNumber;
        // These four delegates point at CalcState, not at its random object, which is looked up on
        // each call.
        global.Get_BoolRandValue = calc.Get_BoolRandValue;
        global.Get_IntRandValue = calc.Get_IntRandValue;
        global.Get_IntRandMiddleValue = calc.Get_IntRandMiddleValue;
        global.Get_FloatRandMiddleValue = calc.Get_FloatRandMiddleValue;
        global.Satellite.OnUpdateAbility = abilities.Calc_SatelliteAbility;
        global.Skill.OnUpdateAbility = abilities.Calc_SkillAbility;
        global.Manager.OnUpdateAbility = abilities.Calc_ManagerAbility;
        global.ShipGirl.OnUpdateAbility = abilities.Calc_ShipGirlAbility;
        global.Battle.OnUpdateForce = battle.Calc_Force;
        global.Battle.OnUpdateCriticalRate = battle.Calc_CriticalRate;
        global.Battle.OnUpdateCriticalDamagePercent = battle.Calc_CriticalDamagePercent;
        global.Battle.OnUpdateMaxAmmo = battle.Calc_MaxAmmo;
        global.Battle.OnUpdateReloadSec = battle.Calc_ReloadSec;
        // Needs Get_UserStoreInfo bound first, so keep this below that line when regrouping by
        // area.
        global.Battle.ADBuffReloadBoost = false;
        global.Battle.ADReload_LowerRate = 1f;
        global.Planet.OnAddCollectCrystalRate = abilities.Calc_AddCollectCrystalRate;
        global.Planet.OnReduceCollectCryStalTimeRate = abilities.Calc_ReduceCollectCrystalTimeRate;
        global.Planet.OnAddBoostTimeRate = abilities.Calc_AddBoostTimeRate;
        global.Planet.OnAddBuffCollectRate = abilities.Calc_AddBuffCollectRate;
        global.Planet.OnReduceLvUpCostRate = abilities.Calc_ReduceLvUpCostRate;
        global.Goods.OnUpdateCollectGas = abilities.Calc_CollectGas;
        global.Planet.After_UpdateCollectCrystalRate = abilities.Update_PlanetCollectCrystal;
        global.Planet.After_UpdateCollectTimeRate = abilities.Update_PlanetCollectTime;
        global.Planet.After_UpdateBuffCollectRate = abilities.Update_PlanetBuffCollect;
        global.Planet.After_UpdateLvUpCostRate = abilities.Update_PlanetLevelUpCost;
        global.Manager.OnUpdateManagerCostDownAmount = abilities.Calc_ManagerCostDownAmount;
        global.Manager.OnUpdateManagerCostDown = abilities.Update_ManagerLevelUpCost;
        global.Skill.OnTotalSkillLvCount = battle.Calc_CategorySkillLv_TotalCnt;
        global.Skill.GetSkillXIntCost = battle.Calc_SkillCostXInt;
        global.Skill.GetSkillIntCost = battle.Calc_SkillCostInt;
        global.Skill.GetSkillRefundCost = battle.Calc_SkillRefundCost;
        global.Skill.OnGetWeaponCalcedData = battle.Calc_WeaponData;
        // A starting value, set before the choice handler on the next line is bound, so this
        // assignment cannot call that handler.
        global.Skill.ChoiceableWeapon = F_WeaponType.Normal;
        global.Skill.OnUpdateChoiceWeapon = battle.Calc_ChoiceableWeapon;
    }
}
