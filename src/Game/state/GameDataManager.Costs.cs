/*
 * Answers what a store item costs and whether the player can afford an item, boost, costume,
 * planet, galaxy or manager, by passing each question to one CostState. Prices come in two forms,
 * a plain int and an XInt, and the caller picks the one it needs. Set_UseStoreCost takes an
 * optional callback for its bool outcome.
 */
using CrystalNebula.State.Costs;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The prices and affordability checks on the manager; the cost part holds them.
public partial class GameDataManager
{
    internal CostState Costs => parts.Costs;

    public int Get_CostInt(Data_Store? item) => Costs.Get_CostInt(item);

    public XInt Get_CostXInt(Data_Store? item) => Costs.Get_CostXInt(item);

    public bool Get_ItemCostCheck(Data_Store? item) => Costs.Get_ItemCostCheck(item);

    public bool Get_BoostCostCheck(Data_Planet? planet) => Costs.Get_BoostCostCheck(planet);

    public bool Get_CostumeCostCheck(Data_ManagerInfo? info, byte costume) => Costs.Get_CostumeCostCheck(info, costume);

    public bool Get_PlanetCostCheck(int idx) => Costs.Get_PlanetCostCheck(idx);

    public bool Get_GalaxyCostCheck(int idx) => Costs.Get_GalaxyCostCheck(idx);

    public bool Get_ManagerCostCheck(int idx, bool global) => Costs.Get_ManagerCostCheck(idx, global);

    internal void Set_UseStoreCost(Data_Store item, Action<bool>? done) => Costs.Set_UseStoreCost(item, done);
}
