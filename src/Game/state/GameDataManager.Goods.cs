/*
 * Carries the player's currencies and their prices on the manager, split between two parts. Wallet
 * holds the amounts and does the adding, spending and resetting; Costs answers what something
 * costs and whether it can be paid for. The manager keeps no amount itself, so each read and
 * change lands in those parts. Interested screens attach to the cube, point and gas delegates,
 * which also live in the wallet.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Costs;
using CrystalNebula.State.Goods;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The goods and the prices on the manager; the goods part and the cost part hold them.
public partial class GameDataManager
{
    // The goods.
    internal GoodsState Wallet => parts.Wallet;

    /// <summary>
    /// The delegate is stored in the wallet, so += adds a handler to those present, while a plain =
    /// drops them.
    /// </summary>
    public Action? AddCubeAction
    {
        get => Wallet.AddCubeAction;
        set => Wallet.AddCubeAction = value;
    }

    public Action? AddPointAction
    {
        get => Wallet.AddPointAction;
        set => Wallet.AddPointAction = value;
    }

    public Action? AddGasAction
    {
        get => Wallet.AddGasAction;
        set => Wallet.AddGasAction = value;
    }

    public int _SkillCostInt => Wallet.SkillCostInt;
    public XInt _SkillCostXInt => Wallet.SkillCostXInt;
    public XInt GasMileage => Wallet.GasMileage;
    /// <summary>
    /// Static, because it needs no player data; it works before any manager is registered.
    /// </summary>
    public int Get_CostKey(E_CostType type) => GoodsState.Get_CostKey(type);
    public string Get_CostText(E_CostType type) => Wallet.Get_CostText(type);
    public bool Set_UseCube(int amount) => Wallet.Set_UseCube(amount);
    public void Req_UseCubeBuy(E_WorkType work, int target, int amount, Action<NetResultCode, int>? completion) =>
        Wallet.Req_UseCubeBuy(work, target, amount, completion);
    /// <summary>
    /// The paid step is required while done may be null, so the work that depends on the payment
    /// belongs in paid.
    /// </summary>
    internal void PayCubes(int price, Action<bool>? done, Action paid) => Wallet.PayCubes(price, done, paid);
    internal bool Set_AddGoods(E_CostType type, int amount) => Wallet.Set_AddGoods(type, amount);

    /// <summary>Adds cubes, saturating at the largest 32-bit value.</summary>
    internal void AddCube(int amount) => Wallet.AddCube(amount);

    /// <summary>Adds points, saturating at the largest 32-bit value.</summary>
    internal void AddPoint(int amount) => Wallet.AddPoint(amount);

    public XInt CollectCrystal(XInt amount) => Wallet.CollectCrystal(amount);
    /// <summary>
    /// Takes the price in both forms along with the cost type, as TryTakeGoods does, so a caller
    /// can pass the same three arguments to the check and to the taking.
    /// </summary>
    public bool CanPay(E_CostType type, int intPrice, XInt xintPrice) => Wallet.CanPay(type, intPrice, xintPrice);
    public void Set_DeveloperGrant() => Wallet.Set_DeveloperGrant();
    public bool Checking_UserGoods(Data_SkillCost cost, User_Skill? skill) => Wallet.Checking_UserGoods(cost, skill);
    internal bool Set_UseSkillCost(Data_SkillCost cost, User_Skill? skill) => Wallet.Set_UseSkillCost(cost);
    internal bool TryTakeGoods(E_CostType type, int intPrice, XInt xintPrice) => Wallet.TryTakeGoods(type, intPrice, xintPrice);
    public string Get_ObtainGoods_Normal(Data_Object? obj, short level) => Wallet.Get_ObtainGoods_Normal(obj, level);
    /// <summary>
    /// Static like Get_CostKey, and unlike Get_ObtainGoods_Normal it needs a non-null object and
    /// returns the number instead of text.
    /// </summary>
    public static int Get_ObtainGoodsValue(Data_Object obj, short level) => GoodsState.Get_ObtainGoodsValue(obj, level);
    public bool Set_GoodsReset() => Wallet.Set_GoodsReset();
    public bool Set_GoodsClear() => Wallet.Set_GoodsClear();

    // The prices and affordability checks.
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
