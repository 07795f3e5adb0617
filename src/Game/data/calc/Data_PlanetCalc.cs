using DataKit;

namespace Space_Data;

/// <summary>
/// Global production and cost rates of planets. Each rate is the last value of the owner's
/// function; the After_* actions let every opened planet recompute what depends on it.
/// </summary>
public class Data_PlanetCalc : ICalcParent
{
    // A cost reduction of 1 or more would take a price below zero; it is held to 99 %, as manager prices are.
    private const int FullCostReduction = 10000;
    private const int MaxCostReduction = 9900;

    public Func<float>? OnAddCollectCrystalRate;
    public Func<float>? OnReduceCollectCryStalTimeRate;
    public Func<float>? OnAddBoostTimeRate;
    public Func<float>? OnAddBuffCollectRate;
    public Func<float>? OnReduceLvUpCostRate;

    public Action? After_UpdateCollectCrystalRate;
    public Action? After_UpdateCollectTimeRate;
    public Action? After_UpdateBuffCollectRate;
    public Action? After_UpdateLvUpCostRate;

    public float GlobalAddCollectCrystalRate { get; private set; }
    public float GlobalReduceCollectCrystalTimeRate { get; private set; }
    public float GlobalAddBoostTimeRate { get; private set; }
    public float GlobalAddBuffCollectRate { get; private set; }
    public float GlobalReduceLvUpCostRate { get; private set; }

    public void Set_UpdateCollectCrystalRate()
    {
        if (OnAddCollectCrystalRate is { } f) GlobalAddCollectCrystalRate = f();
        After_UpdateCollectCrystalRate?.Invoke();
    }

    public void Set_UpdateReduceCollectCryStalTimeRate()
    {
        if (OnReduceCollectCryStalTimeRate is { } f) GlobalReduceCollectCrystalTimeRate = f();
        After_UpdateCollectTimeRate?.Invoke();
    }

    public void Set_UpdateGlobalBoostTime()
    {
        if (OnAddBoostTimeRate is { } f) GlobalAddBoostTimeRate = f();
    }

    public void Set_UpdateBuffCollectRate()
    {
        if (OnAddBuffCollectRate is { } f) GlobalAddBuffCollectRate = f();
        After_UpdateBuffCollectRate?.Invoke();
    }

    public void Set_UpdateReduceLvUpCostRate()
    {
        if (OnReduceLvUpCostRate is { } f) GlobalReduceLvUpCostRate = f();
        After_UpdateLvUpCostRate?.Invoke();
    }

    /// <summary>V raised by the crystal rate, in ten-thousandths; V itself when the rate is 0 or below.</summary>
    public XInt Get_CollectCrystal_SkillBase(XInt V)
    {
        float rate = GlobalAddCollectCrystalRate;
        if (!(rate > 0f)) return V;
        return CalcMath.ScaleTenThousandths(V, CalcMath.TruncInt((rate + 1f) * 10000f));
    }

    /// <summary>The time reduction turned into extra crystals: V + V × k / 10000.</summary>
    public XInt Set_InsteadReduceTimeToAddCrystal(XInt V)
    {
        float rate = GlobalReduceCollectCrystalTimeRate;
        if (!(rate > 0f)) return V;
        return V + CalcMath.ScaleTenThousandths(V, CalcMath.TruncInt(rate * 10000f));
    }

    /// <summary>V − V × k / 10000; a reduction of 1 or more takes 99 % off, so the price never goes below zero.</summary>
    public XInt Set_ConvertReduceLvUpCost(XInt V)
    {
        float rate = GlobalReduceLvUpCostRate;
        if (!(rate > 0f)) return V;
        int k = CalcMath.TruncInt(rate * 10000f);
        if (k >= FullCostReduction) k = MaxCostReduction;
        return V - CalcMath.ScaleTenThousandths(V, k);
    }

    public float Set_ConvertBoostAddedTime(float t) => t * GlobalAddBoostTimeRate + t;

    public float Set_ConvertAddedBuffPercent(float p) => GlobalAddBuffCollectRate + p;
}
