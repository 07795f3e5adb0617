using CrystalNebula.Net;
using CrystalNebula.State.Goods;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The goods' members on the manager; the goods part holds them.
public partial class GameDataManager
{
    internal GoodsState Wallet => parts.Wallet;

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

    public int Get_CostKey(E_CostType type) => GoodsState.Get_CostKey(type);

    public string Get_CostText(E_CostType type) => Wallet.Get_CostText(type);

    public bool Set_UseCube(int amount) => Wallet.Set_UseCube(amount);

    public void Req_UseCubeBuy(E_WorkType work, int target, int amount, Action<NetResultCode, int>? completion) =>
        Wallet.Req_UseCubeBuy(work, target, amount, completion);

    internal void PayCubes(int price, Action<bool>? done, Action paid) => Wallet.PayCubes(price, done, paid);

    internal bool Set_AddGoods(E_CostType type, int amount) => Wallet.Set_AddGoods(type, amount);

    public XInt CollectCrystal(XInt amount) => Wallet.CollectCrystal(amount);

    public bool Checking_UserGoods(Data_SkillCost cost, User_Skill? skill) => Wallet.Checking_UserGoods(cost, skill);

    internal bool Set_UseSkillCost(Data_SkillCost cost, User_Skill? skill) => Wallet.Set_UseSkillCost(cost);

    internal bool TryTakeGoods(E_CostType type, int intPrice, XInt xintPrice) => Wallet.TryTakeGoods(type, intPrice, xintPrice);

    public string Get_ObtainGoods_Normal(Data_Object? obj, short level) => Wallet.Get_ObtainGoods_Normal(obj, level);

    public static int Get_ObtainGoodsValue(Data_Object obj, short level) => GoodsState.Get_ObtainGoodsValue(obj, level);

    public bool Set_GoodsReset() => Wallet.Set_GoodsReset();

    public bool Set_GoodsClear() => Wallet.Set_GoodsClear();
}
