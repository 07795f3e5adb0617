using CrystalNebula.State.Facets;
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Calc;

/// <summary>
/// The ability sums the calculators ask for (skills, satellites, managers, ship girls), the global rates built
/// on them and the planet and manager refreshes that follow a rate change. Every answer reads the tables and
/// player records at the moment it is asked.
/// </summary>
public sealed class AbilityCalcBindings
{
    private readonly CalcState calc;
    private readonly ISkillData skills;
    private readonly ISatelliteData satellites;
    private readonly IManagerData managers;
    private readonly IShipGirlData shipGirls;
    private readonly IPlanetData planets;
    private readonly Func<IEnumerable<Data_Manager>> managerRows;

    /// <param name="managerRows">Every manager row, in key order.</param>
    public AbilityCalcBindings(CalcState calc, ISkillData skills, ISatelliteData satellites, IManagerData managers,
        IShipGirlData shipGirls, IPlanetData planets, Func<IEnumerable<Data_Manager>> managerRows)
    {
        this.calc = calc;
        this.skills = skills;
        this.satellites = satellites;
        this.managers = managers;
        this.shipGirls = shipGirls;
        this.planets = planets;
        this.managerRows = managerRows;
    }

    /// <summary>Raised after the planets took a new buff rate; the main screen redraws its buff label.</summary>
    /// <remarks>A settable hook: the main screen replaces it when it opens and clears it only while it is its own.</remarks>
    public Action? BuffLabelChanged { get; set; }

    public MaskFloat Calc_SkillAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (skills.Get_SkillAbilityList(type) is { } rows)
            foreach (Data_Skill row in rows.Values)
                if (row is not null && skills.Get_UserSkill(row.IDX) is { } learned)
                    sum += Get_SkillAbilityResultValue(learned, row);
        return sum;
    }

    public static float Get_SkillAbilityResultValue(User_Skill learned, Data_Skill row) =>
        row.AbilityValue + row.AbilityInterval * (learned.SkillLv - 1);

    public MaskFloat Calc_SatelliteAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (satellites.Get_UserSatelliteList_Ability(type) is { } owned)
            foreach (User_Satellite satellite in owned.Values)
                if (satellite is not null && Checking_SatelliteActive(satellite))
                    sum += Get_SatelliteAbilityResultValue(satellite);
        return sum;
    }

    /// <summary>A satellite counts while the manager of its planet is employed.</summary>
    public bool Checking_SatelliteActive(User_Satellite satellite) =>
        satellites.Get_Satellite(satellite.Key_Satellite, (byte)(short)satellite.GradeLv) is { } row
        && managers.Get_Manager(row.Key_Planet) is { } manager && manager.Unlock;

    public float Get_SatelliteAbilityResultValue(User_Satellite? satellite)
    {
        if (satellite is null) return 0f;
        byte grade = (byte)(short)satellite.GradeLv;
        int level = satellites.Get_SatelliteLvInfo(grade, satellite.LvExp) is { } info ? info.Lv : 0;
        int steps = Math.Max(level - 1, 0);
        return satellites.Get_Satellite(satellite.Key_Satellite, grade) is { } row ? row.AbilityValue + steps * row.AbilityInterval : 0f;
    }

    public MaskFloat Calc_ManagerAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (managers.Get_GlobalManager_Ability(type) is { } globals)
            foreach (Data_GlobalManager manager in globals.Values)
                if (manager is not null && manager.Unlock) sum += manager.SkillPercent;
        return sum;
    }

    public MaskFloat Calc_ShipGirlAbility(E_AbilityType type)
    {
        float sum = 0f;
        if (type == E_AbilityType.None || shipGirls.Get_UserShipGirl_Ability(type) is not { } owned) return sum;
        foreach (User_ShipGirl girl in owned.Values)
        {
            if (girl is null || shipGirls.Get_ShipGirl(girl.IDX) is not { } row) continue;
            int steps = girl.Lv - 1;
            if (row.AbilityType01 == type) sum += row.AbilityValue01 + steps * row.AbilityRate01;
            else if (row.AbilityType02 == type) sum += row.AbilityValue02 + steps * row.AbilityRate02;
        }
        return sum;
    }

    public float Calc_AddCollectCrystalRate() => calc.Ability(E_AbilityType.Glo_CryCol_PerUp);

    public float Calc_ReduceCollectCrystalTimeRate() => calc.Ability(E_AbilityType.Glo_CryCol_TimeDown);

    public float Calc_AddBoostTimeRate() => calc.Ability(E_AbilityType.Glo_TimeBuf_PerUp);

    public float Calc_AddBuffCollectRate() => calc.Ability(E_AbilityType.Glo_CryBuf_PerUp);

    public float Calc_ReduceLvUpCostRate() => calc.Ability(E_AbilityType.Glo_LvCost_PerDown);

    public float Calc_CollectGas() => calc.Ability(E_AbilityType.Glo_GasMilCol_PerUp);

    public float Calc_ManagerCostDownAmount()
    {
        float v = calc.Ability(E_AbilityType.Mgr_LvCost_PerDown);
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

    public void Update_PlanetLevelUpCost() => ForOpenPlanets(static p => p.UpdateLevelUpCost());

    public void Update_ManagerLevelUpCost()
    {
        foreach (Data_Manager manager in managerRows()) manager?.UpdateLevelUpCost();
    }

    private void ForOpenPlanets(Action<Data_Planet> step)
    {
        if (planets.Get_OpenPlanetList() is not { } open) return;
        for (int i = 0; i < open.Count; i++)
            if (open[i] is { } planet) step(planet);
    }
}
