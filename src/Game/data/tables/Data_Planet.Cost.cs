using DataKit;

namespace Space_Data;

// Level-up price and advantage levels.
public partial class Data_Planet
{
    private const float MaxUpgradeCostPercent = 2f;
    private const int LevelsPerExponentStep = 50;

    public XInt NowUpgradeCost { get; private set; } = XInt.Zero;

    /// <summary>The manager discount shown with the price: 0, 10 or 99.</summary>
    public float CostDownPercent { get; private set; }

    public MaskInt AchieveAdvantage { get; private set; }

    /// <summary>
    /// Price of the next level: the base price grown per level in groups (the exponent loses one
    /// every 50 levels, so the price dips at group edges), the manager discount, then the global
    /// cost reduction.
    /// </summary>
    public void UpdateLevelUpCost()
    {
        int n = Math.Max(PlanetLevel - 1, 0);
        if (UpgradeCostPercent > MaxUpgradeCostPercent) UpgradeCostPercent = MaxUpgradeCostPercent;
        float P = UpgradeCostPercent;
        Data_PlanetCalc? calc = Global?.Planet;

        int s = PriceGrowth.PlanetGroupSize(P);
        if (s == 0)
        {
            NowUpgradeCost = calc is null ? UpgradeCost : calc.Set_ConvertReduceLvUpCost(UpgradeCost);
            return;
        }

        int g = n / s, r = n % s, k = n / LevelsPerExponentStep;
        XInt C = UpgradeCost;
        if (g >= 1) C = PriceGrowth.Grow(C, P, s - k, g);
        if (r >= 1) C = PriceGrowth.Grow(C, P, r - k, 1);

        if (Manager is { } manager)
        {
            int level = manager.ManagerLevel;
            if (level >= 11)
            {
                C = C / 100;
                CostDownPercent = 99f;
            }
            else if (level >= 6)
            {
                C = C - C / 10;
                CostDownPercent = 10f;
            }
            else
            {
                CostDownPercent = 0f;
            }
        }
        NowUpgradeCost = calc is null ? C : calc.Set_ConvertReduceLvUpCost(C);
    }

    public void UpdateAchieveAdvantage() => AchieveAdvantage = Get_Advantage(AdvantageLevel);

    /// <summary>
    /// Output bonus of an advantage level: groups of ten levels, worth 2 each in the first group,
    /// 3 in the second, and so on (2 for 1, 20 for 10, 23 for 11, 50 for 20).
    /// </summary>
    public int Get_Advantage(int AdvantageLv)
    {
        int A = AdvantageLevel;
        if (A < 1) return 0;
        int n = AdvantageLv - 1;
        int sum = 0;
        for (int k = 0; k <= n / 10; k++)
            sum += (k + 2) * (n >= 10 * (k + 1) ? 10 : A - 10 * k);
        return sum;
    }

    /// <summary>Whether the next advantage level may be taken: level 50 for the first, then every 100 levels.</summary>
    public bool Get_AdvantageLevelUpAble()
    {
        if (!Unlock) return false;
        int A = AdvantageLevel;
        if (A == 0) return PlanetLevel >= 50;
        return A >= 1 && PlanetLevel >= A * 100;
    }

    private void Set_AdvantageLevel(int v)
    {
        if (v < 0) return;
        if (v == 1 && PlanetLevel < 50) return;
        if (v >= 2 && PlanetLevel < (v - 1) * 100) return;
        _advantageLevel = v;
        UpdateAchieveAdvantage();
        UpdateCollectCrystal();
    }
}
