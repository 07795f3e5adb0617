using DataKit;

namespace Space_Data;

// Cycle time and output. Float products are formed in 32-bit floats in the order written;
// big-integer steps multiply first and divide with truncation.
public partial class Data_Planet
{
    private const double MinCycleFactor = 0.001;
    private const float WormHoleReduction = 0.3f;
    private const float MaxMinTimeMultiple = 200f;
    private const float StoreBuffBase = 3f;

    private MaskFloat CollectMinTimeMultiple;
    private MaskFloat CollectMinTimeMultiple_ExpOnly;

    public XInt NowCollectCrystal { get; private set; } = XInt.Zero;
    public XInt NowCollectCrystal_Origin { get; private set; } = XInt.Zero;
    public XInt NowCollectCrystal_1st { get; private set; } = XInt.Zero;
    public XInt NowCollectCrystal_ExpOnly { get; private set; } = XInt.Zero;

    public MaskFloat NowCollectTimeInterval { get; private set; }
    public MaskFloat NowCollectTimeInterval_Origin { get; private set; }
    public MaskFloat NowCollectTimeInterval_ExpOnly { get; private set; }
    public MaskFloat NowCollectTimeInterval_ExpOnlyOrigin { get; private set; }

    private bool IsMinTimeCollect => Manager is { } m && m.IsMinTimeCollect;

    /// <summary>
    /// Cycle time from the level, the global time reduction, the wormhole and the boost. Cycles
    /// shorter than a second become one second with an output multiple (at most 200).
    /// </summary>
    public void UpdateCollectTimeInterval()
    {
        if (Galaxy is null) return;
        Data_PlanetCalc? calc = Global?.Planet;
        float c = calc is null ? 1f : 1f - calc.GlobalReduceCollectCrystalTimeRate;
        float d = Galaxy.IsStore_4000x ? c - WormHoleReduction : c;

        float e = 0f, f = 0f;
        if (d < MinCycleFactor)
        {
            e = (float)Math.Abs(d - MinCycleFactor);
            d = (float)MinCycleFactor;
        }
        if (c < MinCycleFactor)
        {
            f = (float)Math.Abs(c - MinCycleFactor);
            c = (float)MinCycleFactor;
        }

        float X = (float)(CollectTimeInterval * Math.Pow(1f - UpgradeDownInterval, PlanetLevel - 1));
        float now = X, expOnly = X;
        if (c > 0f) expOnly = c * expOnly;
        if (d > 0f) now = d * now;
        if (IsStore_PlanetBoost) now = now * BoostValue;

        bool oneSecond = IsMinTimeCollect;
        (NowCollectTimeInterval_ExpOnly, NowCollectTimeInterval_ExpOnlyOrigin, float multipleExp) = ShortCycle(expOnly, f, oneSecond);
        (NowCollectTimeInterval, NowCollectTimeInterval_Origin, float multiple) = ShortCycle(now, e, oneSecond);
        CollectMinTimeMultiple_ExpOnly = Math.Min(multipleExp, MaxMinTimeMultiple);
        CollectMinTimeMultiple = Math.Min(multiple, MaxMinTimeMultiple);
    }

    // A cycle under one second runs as one second with the output multiplied; with one-second
    // collection every longer cycle also runs as one second (the output is scaled per second).
    private static (float Cycle, float Origin, float Multiple) ShortCycle(float time, float overshoot, bool oneSecond)
    {
        if (time < 1f) return (1f, 1f, overshoot + 1f / time);
        return (oneSecond ? 1f : time, time, overshoot + 1f);
    }

    /// <summary>
    /// Output per cycle from the level, the global crystal rate, store buffs, the advantage and the
    /// manager. With one-second cycles the output is scaled so the output per second stays the same.
    /// </summary>
    public void UpdateCollectCrystal()
    {
        Data_PlanetCalc? calc = Global?.Planet;
        float buffRate = calc?.GlobalAddBuffCollectRate ?? 0f;
        float b = 0f;
        if (Global?.Get_UserStoreInfo?.Invoke() is { } store)
        {
            if (store.IsGiftPR) b = buffRate + StoreBuffBase;
            if (store.IsStore_20001) b = b + buffRate + StoreBuffBase;
        }

        XInt before = NowCollectCrystal;
        int L = PlanetLevel;
        XInt perLevel = CollectCrystal * L;
        XInt B = (calc is null ? perLevel : calc.Get_CollectCrystal_SkillBase(perLevel)) + CollectCrystal * (L / 100);

        NowCollectCrystal_1st = B;
        NowCollectCrystal_Origin = PriceGrowth.Thousandths(B, CollectMinTimeMultiple);

        int a = AchieveAdvantage >= 2 ? AchieveAdvantage : 0;
        float d = (b > 1f ? b : 0f) + a;
        float m;
        if (Manager is { } manager)
        {
            float p = manager.CollectCrystalPercent > 1f ? manager.CollectCrystalPercent : 0f;
            m = d + p;
            if (m <= 1f) m = 1f;
        }
        else
        {
            m = d;
        }

        XInt expOnly = PriceGrowth.Thousandths(B, m * CollectMinTimeMultiple_ExpOnly);
        XInt now = PriceGrowth.Thousandths(B, m * CollectMinTimeMultiple);
        NowCollectCrystal_1st = PriceGrowth.Thousandths(B, m);

        if (IsMinTimeCollect)
        {
            // Without a computed cycle time (no galaxy) the divisor is 0: keep the per-cycle output.
            XInt expDivisor = CalcMath.Trunc(NowCollectTimeInterval_ExpOnlyOrigin * 1000f);
            if (!expDivisor.IsZero) expOnly = expOnly * 1000 / expDivisor;
            XInt divisor = CalcMath.Trunc(NowCollectTimeInterval_Origin * 1000f);
            if (!divisor.IsZero) now = now * 1000 / divisor;
        }
        NowCollectCrystal_ExpOnly = expOnly;
        NowCollectCrystal = now;

        if (now != before) UpdateCollectMinSec();
    }
}
