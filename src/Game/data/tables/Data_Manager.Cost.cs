/*
 * Works out the price and currency of a manager's next level from the current one.
 * Set_ManagerLevel runs it after storing the level, because the price block is picked from
 * ManagerLevel. Gas levels return early through Get_GasLevelUpCost, which also sets the currency;
 * the rest grow a block's base price by CostPercent.
 */
using DataKit;

namespace Space_Data;

// Level-up prices: levels 5, 10 and 15 cost gas, the others crystals grown from the base price
// of their block (1-4, 6-9, 11-14, 16 and above).
public partial class Data_Manager
{
    private const float MaxCostPercent = 100f;

    public override void UpdateLevelUpCost()
    {
        int L = ManagerLevel;
        switch (L)
        {
            case 15: LevelUpCost = Get_GasLevelUpCost(Level15UpCost_Gas); return;
            case 10: LevelUpCost = Get_GasLevelUpCost(Level10UpCost_Gas); return;
            case 5: LevelUpCost = Get_GasLevelUpCost(Level05UpCost_Gas); return;
        }

        XInt C;
        int d;
        // d is the number of growth steps: level 1 already has one, while levels 6, 11 and 16
        // start at the bare base price.
        if (L >= 1 && L <= 4) { C = Level01UpCost_Cry; d = L; }
        else if (L >= 6 && L <= 9) { C = Level06UpCost_Cry; d = L - 6; }
        else if (L >= 11 && L <= 14) { C = Level11UpCost_Cry; d = L - 11; }
        else { C = Level16UpCost_Cry; d = L - 16; }
        LevelUpCostType = E_CostType.Crystal;

        if (CostPercent > MaxCostPercent) CostPercent = MaxCostPercent;
        float P = CostPercent;
        int s = PriceGrowth.ManagerGroupSize(P);
        if (s == 0)
        {
            LevelUpCost = C;
            return;
        }

        // Growth runs in g full groups of s steps, then one group of the r left over: level 20
        // gives d = 4, so s = 3 means g = 1 and r = 1.
        int g = d / s, r = d % s;
        if (g >= 1) C = PriceGrowth.Grow(C, P, s, g);
        if (r >= 1) C = PriceGrowth.Grow(C, P, r, 1);
        float costDown = CostDown();
        if (costDown > 0f) C = PriceGrowth.Thousandths(C, 1f - costDown);
        LevelUpCost = C;
    }

    /// <summary>A gas price with the manager cost reduction; never below 0.</summary>
    public XInt Get_GasLevelUpCost(XInt cost)
    {
        LevelUpCostType = E_CostType.Gas;
        float costDown = CostDown();
        return costDown > 0f ? PriceGrowth.Thousandths(cost, Math.Max(0f, 1f - costDown)) : cost;
    }

    private float CostDown() => Global?.Manager is { } calc ? calc.ManagerCostDown : 0f;
}
