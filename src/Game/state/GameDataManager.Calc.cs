using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The calculator bindings: every game input of the calculators comes from here. The bindings read the
// manager's fields when they are called, so they see the tables and player data loaded later.
public partial class GameDataManager
{
    private CalcRandom? random;

    /// <summary>Creates the global calculator and binds all 37 of its inputs; run once by the set-up step.</summary>
    internal void Init_CalcCallbacks()
    {
        random = new CalcRandom(ServicesOrDefault.Random);
        var calc = new Data_GlobalCalc();
        GlobalCalc = calc;
        calc.Get_UserStoreInfo = Get_UserStoreInfo;
        calc.Get_UserSpaceInfo = () => SpaceWork;
        calc.Get_AbilityTextNumber = Get_AbilityTextNumber;
        calc.Get_BoolRandValue = Get_BoolRandValue;
        calc.Get_IntRandValue = Get_IntRandValue;
        calc.Get_IntRandMiddleValue = Get_IntRandMiddleValue;
        calc.Get_FloatRandMiddleValue = Get_FloatRandMiddleValue;
        calc.Satellite.OnUpdateAbility = Calc_SatelliteAbility;
        calc.Skill.OnUpdateAbility = Calc_SkillAbility;
        calc.Manager.OnUpdateAbility = Calc_ManagerAbility;
        calc.ShipGirl.OnUpdateAbility = Calc_ShipGirlAbility;
        calc.Battle.OnUpdateForce = Calc_Force;
        calc.Battle.OnUpdateCriticalRate = Calc_CriticalRate;
        calc.Battle.OnUpdateCriticalDamagePercent = Calc_CriticalDamagePercent;
        calc.Battle.OnUpdateMaxAmmo = Calc_MaxAmmo;
        calc.Battle.OnUpdateReloadSec = Calc_ReloadSec;
        calc.Battle.ADBuffReloadBoost = false;
        calc.Battle.ADReload_LowerRate = 1f;
        calc.Planet.OnAddCollectCrystalRate = Calc_AddCollectCrystalRate;
        calc.Planet.OnReduceCollectCryStalTimeRate = Calc_ReduceCollectCrystalTimeRate;
        calc.Planet.OnAddBoostTimeRate = Calc_AddBoostTimeRate;
        calc.Planet.OnAddBuffCollectRate = Calc_AddBuffCollectRate;
        calc.Planet.OnReduceLvUpCostRate = Calc_ReduceLvUpCostRate;
        calc.Goods.OnUpdateCollectGas = Calc_CollectGas;
        calc.Planet.After_UpdateCollectCrystalRate = Update_PlanetCollectCrystal;
        calc.Planet.After_UpdateCollectTimeRate = Update_PlanetCollectTime;
        calc.Planet.After_UpdateBuffCollectRate = Update_PlanetBuffCollect;
        calc.Planet.After_UpdateLvUpCostRate = Update_PlanetLevelUpCost;
        calc.Manager.OnUpdateManagerCostDownAmount = Calc_ManagerCostDownAmount;
        calc.Manager.OnUpdateManagerCostDown = Update_ManagerLevelUpCost;
        calc.Skill.OnTotalSkillLvCount = Calc_CategorySkillLv_TotalCnt;
        calc.Skill.GetSkillXIntCost = Calc_SkillCostXInt;
        calc.Skill.GetSkillIntCost = Calc_SkillCostInt;
        calc.Skill.GetSkillRefundCost = Calc_SkillRefundCost;
        calc.Skill.OnGetWeaponCalcedData = Calc_WeaponData;
        calc.Skill.ChoiceableWeapon = F_WeaponType.Normal;
        calc.Skill.OnUpdateChoiceWeapon = Calc_ChoiceableWeapon;
    }

    /// <summary>Sum over the calculators of an ability (satellites, skills, managers, ship girls).</summary>
    private float A(E_AbilityType type) => GlobalCalc?.Get_ContainterAbilityValue(type) ?? 0f;

    public User_Store? Get_UserStoreInfo() => _UserInfo.UserStore;

    public bool Get_BoolRandValue(float p) => random!.Get_BoolRandValue(p);

    public int Get_IntRandValue(float p) => random!.Get_IntRandValue(p);

    public int Get_IntRandMiddleValue(int a, int b) => random!.Get_IntRandMiddleValue(a, b);

    public float Get_FloatRandMiddleValue() => random!.Get_FloatRandMiddleValue();

    public MaskFloat Calc_SkillAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (Get_SkillAbilityList(type) is { } rows)
            foreach (Data_Skill row in rows.Values)
                if (row is not null && Skills.Get_UserSkill(row.IDX) is { } learned)
                    sum += Get_SkillAbilityResultValue(learned, row);
        return sum;
    }

    public float Get_SkillAbilityResultValue(User_Skill learned, Data_Skill row) =>
        row.AbilityValue + row.AbilityInterval * (learned.SkillLv - 1);

    public MaskFloat Calc_SatelliteAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (Get_UserSatelliteList_Ability(type) is { } owned)
            foreach (User_Satellite satellite in owned.Values)
                if (satellite is not null && Checking_SatelliteActive(satellite))
                    sum += Get_SatelliteAbilityResultValue(satellite);
        return sum;
    }

    /// <summary>A satellite counts while the manager of its planet is employed.</summary>
    public bool Checking_SatelliteActive(User_Satellite satellite) =>
        Get_Satellite(satellite.Key_Satellite, (byte)(short)satellite.GradeLv) is { } row
        && Get_Manager(row.Key_Planet) is { } manager && manager.Unlock;

    public float Get_SatelliteAbilityResultValue(User_Satellite? satellite)
    {
        if (satellite is null) return 0f;
        byte grade = (byte)(short)satellite.GradeLv;
        int level = Get_SatelliteLvInfo(grade, satellite.LvExp) is { } info ? info.Lv : 0;
        int steps = Math.Max(level - 1, 0);
        return Get_Satellite(satellite.Key_Satellite, grade) is { } row ? row.AbilityValue + steps * row.AbilityInterval : 0f;
    }

    public MaskFloat Calc_ManagerAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (Get_GlobalManager_Ability(type) is { } managers)
            foreach (Data_GlobalManager manager in managers.Values)
                if (manager is not null && manager.Unlock) sum += manager.SkillPercent;
        return sum;
    }

    public MaskFloat Calc_ShipGirlAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (type == E_AbilityType.None || Get_UserShipGirl_Ability(type) is not { } owned) return sum;
        foreach (User_ShipGirl girl in owned.Values)
        {
            if (girl is null || Get_ShipGirl(girl.IDX) is not { } row) continue;
            int steps = girl.Lv - 1;
            if (row.AbilityType01 == type) sum += row.AbilityValue01 + steps * row.AbilityRate01;
            else if (row.AbilityType02 == type) sum += row.AbilityValue02 + steps * row.AbilityRate02;
        }
        return sum;
    }

    public float Calc_AddCollectCrystalRate() => A(E_AbilityType.Glo_CryCol_PerUp);

    public float Calc_ReduceCollectCrystalTimeRate() => A(E_AbilityType.Glo_CryCol_TimeDown);

    public float Calc_AddBoostTimeRate() => A(E_AbilityType.Glo_TimeBuf_PerUp);

    public float Calc_AddBuffCollectRate() => A(E_AbilityType.Glo_CryBuf_PerUp);

    public float Calc_ReduceLvUpCostRate() => A(E_AbilityType.Glo_LvCost_PerDown);

    public float Calc_CollectGas() => A(E_AbilityType.Glo_GasMilCol_PerUp);

    public float Calc_ManagerCostDownAmount()
    {
        float v = A(E_AbilityType.Mgr_LvCost_PerDown);
        return v >= 1f ? 0.99f : v;
    }

    public void Update_PlanetCollectCrystal() => ForOpenPlanets(static p => p.UpdateCollectCrystal());

    public void Update_PlanetCollectTime() => ForOpenPlanets(static p =>
    {
        p.UpdateCollectTimeInterval();
        p.UpdateCollectCrystal();
    });

    /// <summary>Also redraws the buff label of the main screen, once that screen exists.</summary>
    public void Update_PlanetBuffCollect()
    {
        ForOpenPlanets(static p => p.UpdateCollectCrystal());
        BuffLabelChanged?.Invoke();
    }

    /// <summary>Raised after the planets took a new buff rate; the main screen redraws its buff label.</summary>
    public Action? BuffLabelChanged { get; set; }

    public void Update_PlanetLevelUpCost() => ForOpenPlanets(static p => p.UpdateLevelUpCost());

    public void Update_ManagerLevelUpCost()
    {
        foreach (Data_Manager manager in Managers.Rows.Values) manager?.UpdateLevelUpCost();
    }

    private void ForOpenPlanets(Action<Data_Planet> step)
    {
        if (Get_OpenPlanetList() is not { } planets) return;
        for (int i = 0; i < planets.Count; i++)
            if (planets[i] is { } planet) step(planet);
    }
}
