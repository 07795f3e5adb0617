using CrystalNebula.State.Calc;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The calculator bindings are the calculator parts'; these members forward to them.
public partial class GameDataManager
{
    internal CalcState Calculators => parts.Calculators;
    internal AbilityCalcBindings AbilityBindings => parts.AbilityBindings;
    internal BattleCalcBindings BattleBindings => parts.BattleBindings;
    internal CalcWiring CalcWiring => parts.CalcWiring;
    public Data_GlobalCalc? GlobalCalc => Calculators.GlobalCalc;

    /// <summary>Creates the global calculator and binds all 37 of its inputs; run once by the set-up step.</summary>
    internal void Init_CalcCallbacks() => CalcWiring.Bind();

    public User_Store? Get_UserStoreInfo() => CalcWiring.Get_UserStoreInfo();
    public bool Get_BoolRandValue(float p) => Calculators.Get_BoolRandValue(p);
    public int Get_IntRandValue(float p) => Calculators.Get_IntRandValue(p);
    public int Get_IntRandMiddleValue(int a, int b) => Calculators.Get_IntRandMiddleValue(a, b);
    public float Get_FloatRandMiddleValue() => Calculators.Get_FloatRandMiddleValue();
    public MaskFloat Calc_SkillAbility(E_AbilityType type) => AbilityBindings.Calc_SkillAbility(type);
    public float Get_SkillAbilityResultValue(User_Skill learned, Data_Skill row) => AbilityCalcBindings.Get_SkillAbilityResultValue(learned, row);
    public MaskFloat Calc_SatelliteAbility(E_AbilityType type) => AbilityBindings.Calc_SatelliteAbility(type);

    /// <summary>A satellite counts while the manager of its planet is employed.</summary>
    public bool Checking_SatelliteActive(User_Satellite satellite) => AbilityBindings.Checking_SatelliteActive(satellite);

    public float Get_SatelliteAbilityResultValue(User_Satellite? satellite) => AbilityBindings.Get_SatelliteAbilityResultValue(satellite);
    public MaskFloat Calc_ManagerAbility(E_AbilityType type) => AbilityBindings.Calc_ManagerAbility(type);
    public MaskFloat Calc_ShipGirlAbility(E_AbilityType type) => AbilityBindings.Calc_ShipGirlAbility(type);
    public float Calc_AddCollectCrystalRate() => AbilityBindings.Calc_AddCollectCrystalRate();
    public float Calc_ReduceCollectCrystalTimeRate() => AbilityBindings.Calc_ReduceCollectCrystalTimeRate();
    public float Calc_AddBoostTimeRate() => AbilityBindings.Calc_AddBoostTimeRate();
    public float Calc_AddBuffCollectRate() => AbilityBindings.Calc_AddBuffCollectRate();
    public float Calc_ReduceLvUpCostRate() => AbilityBindings.Calc_ReduceLvUpCostRate();
    public float Calc_CollectGas() => AbilityBindings.Calc_CollectGas();
    public float Calc_ManagerCostDownAmount() => AbilityBindings.Calc_ManagerCostDownAmount();
    public void Update_PlanetCollectCrystal() => AbilityBindings.Update_PlanetCollectCrystal();
    public void Update_PlanetCollectTime() => AbilityBindings.Update_PlanetCollectTime();

    /// <summary>Also redraws the buff label of the main screen, once that screen exists.</summary>
    public void Update_PlanetBuffCollect() => AbilityBindings.Update_PlanetBuffCollect();

    /// <summary>Raised after the planets took a new buff rate; the main screen redraws its buff label.</summary>
    public Action? BuffLabelChanged
    {
        get => AbilityBindings.BuffLabelChanged;
        set => AbilityBindings.BuffLabelChanged = value;
    }

    public void Update_PlanetLevelUpCost() => AbilityBindings.Update_PlanetLevelUpCost();
    public void Update_ManagerLevelUpCost() => AbilityBindings.Update_ManagerLevelUpCost();
    public short Calc_Force() => BattleBindings.Calc_Force();
    public short Calc_MaxAmmo() => BattleBindings.Calc_MaxAmmo();
    public float Calc_CriticalRate() => BattleBindings.Calc_CriticalRate();
    public float Calc_CriticalDamagePercent() => BattleBindings.Calc_CriticalDamagePercent();
    public float Calc_ReloadSec() => BattleBindings.Calc_ReloadSec();

    /// <summary>The weapon entry of a kind: the table row with the player's weapon abilities; rounds per shot negative.</summary>
    public Data_Weapon Calc_WeaponData(F_WeaponType kind) => BattleBindings.Calc_WeaponData(kind);

    /// <summary>The weapon set after a weapon skill changed; kinds are only ever added here.</summary>
    public F_WeaponType Calc_ChoiceableWeapon(E_AbilityType ability) => BattleBindings.Calc_ChoiceableWeapon(ability);

    public int Get_AbilityTextNumber(E_AbilityType type) => BattleBindings.Get_AbilityTextNumber(type);

    /// <summary>Sum of the learned levels of a skill category.</summary>
    public short Calc_CategorySkillLv_TotalCnt(byte category) => BattleBindings.Calc_CategorySkillLv_TotalCnt(category);

    public XInt Calc_SkillCostXInt(Data_SkillCost cost, User_Skill? learned) => BattleBindings.Calc_SkillCostXInt(cost, learned);
    public int Calc_SkillCostInt(Data_SkillCost cost, User_Skill? learned) => BattleBindings.Calc_SkillCostInt(cost, learned);

    /// <summary>The gas refunded for a whole category: every level it bought, each priced by the category total.</summary>
    public XInt Calc_SkillRefundCost(Data_SkillCost cost) => BattleBindings.Calc_SkillRefundCost(cost);
}
