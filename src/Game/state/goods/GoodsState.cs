using System.Numerics;
using CrystalNebula.Net;
using DataKit;
using Space_Data;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Goods;

/// <summary>
/// The player's four goods: labels of the cost types, spending and adding cubes and points, produced crystals and
/// the gas they earn, skill costs, space object rewards, and the goods part of a prestige reset and of a clear.
/// Cube and point balances are 32-bit counters; every addition here saturates instead of wrapping. The main
/// screen plays its effects through three hooks it sets and clears as the current screen.
/// </summary>
public sealed class GoodsState
{
    private readonly StateContext context;
    private readonly IStoreData store;
    private readonly ITextData texts;
    private readonly ICalcData calc;
    private readonly Func<bool> isDebuff;
    private readonly Func<E_GoodsType, float, string> obtainGoods;
    private int skillCostInt;
    private XInt skillCostXInt = XInt.Zero;

    /// <param name="isDebuff">Whether produced crystals are halved now.</param>
    /// <param name="obtainGoods">Grants a reward of a destroyed space object and answers its text.</param>
    public GoodsState(StateContext context, IStoreData store, ITextData texts, ICalcData calc, Func<bool> isDebuff,
        Func<E_GoodsType, float, string> obtainGoods)
    {
        this.context = context;
        this.store = store;
        this.texts = texts;
        this.calc = calc;
        this.isDebuff = isDebuff;
        this.obtainGoods = obtainGoods;
    }

    /// <summary>Played by the main screen when cubes are granted.</summary>
    public Action? AddCubeAction { get; set; }

    /// <summary>Played by the main screen when points are granted.</summary>
    public Action? AddPointAction { get; set; }

    /// <summary>Kept for the main screen; nothing raises it.</summary>
    public Action? AddGasAction { get; set; }

    /// <summary>The int cost found by the last <see cref="Checking_UserGoods"/>.</summary>
    public int SkillCostInt => skillCostInt;

    /// <summary>The big-number cost found by the last <see cref="Checking_UserGoods"/>.</summary>
    public XInt SkillCostXInt => skillCostXInt;

    /// <summary>Crystals per unit of gas, from the configuration; 0 without one.</summary>
    public XInt GasMileage => store.ConfigData is { } config ? config.GasMileage : XInt.Zero;

    /// <summary>
    /// The cube balance as a signed big number, for prices kept as big numbers. A balance below zero (a save or an
    /// answer may carry one) stays below every price instead of failing the conversion.
    /// </summary>
    internal BigInteger CubesX => (int)Goods.Cube;

    private User_Goods Goods => context.UserInfo.UserGoods!;

    public static int Get_CostKey(E_CostType type) => type switch
    {
        E_CostType.Cube => 110201,
        E_CostType.Crystal => 110203,
        E_CostType.Gas => 110202,
        E_CostType.Point => 110204,
        _ => 0,
    };

    /// <summary>The label of a cost type in the current language; the empty text for the kinds that have none.</summary>
    public string Get_CostText(E_CostType type)
    {
        int key = Get_CostKey(type);
        return key == 0 ? string.Empty : texts.Get_LabelText(key, texts.CountryCode);
    }

    /// <summary>Lowers the cube balance by the size of the amount; the caller has checked the balance, so none is checked here.</summary>
    public bool Set_UseCube(int amount)
    {
        long size = Math.Abs((long)amount);
        Goods.Cube = Saturate((int)Goods.Cube - size);
        return true;
    }

    /// <summary>Takes cubes on the device and always reports (S_OK, 1); work and target are not used.</summary>
    public void Req_UseCubeBuy(E_WorkType work, int target, int amount, Action<NetResultCode, int>? completion)
    {
        context.DebugLine("Use cube " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set_UseCube(amount);
        completion?.Invoke(NetResultCode.S_OK, 1);
    }

    /// <summary>Cube payment of a price; <paramref name="paid"/> runs once it reports (S_OK, 1), else done(false).</summary>
    internal void PayCubes(int price, Action<bool>? done, Action paid) =>
        Req_UseCubeBuy(E_WorkType.None, 0, -price, (code, number) =>
        {
            if (code == NetResultCode.S_OK && number == 1) paid();
            else done?.Invoke(false);
        });

    /// <summary>Cube payment of a purchase (the amount is the negated price), followed by a server save.</summary>
    internal void Set_UseCubeCost(int amount, Action<bool>? done)
    {
        Req_UseCubeBuy(E_WorkType.None, 0, amount, (code, number) =>
        {
            if (done is null) return;
            if (code != NetResultCode.S_OK || number != 1)
            {
                done(false);
                return;
            }
            context.SaveGameData();
            done(true);
        });
    }

    /// <summary>Adds points or cubes (saturating at the 32-bit range) and saves; false for any other goods.</summary>
    internal bool Set_AddGoods(E_CostType type, int amount)
    {
        switch (type)
        {
            case E_CostType.Point:
                Goods.Point = Saturate((long)Goods.Point + amount);
                break;
            case E_CostType.Cube:
                Goods.Cube = Saturate((long)Goods.Cube + amount);
                break;
            default:
                return false;
        }
        context.SaveGameData();
        return true;
    }

    /// <summary>Adds cubes, saturating at the largest 32-bit value.</summary>
    internal void AddCube(int amount)
    {
        if (context.UserInfo.UserGoods is { } goods) goods.Cube = SaturatedAdd(goods.Cube, amount);
    }

    /// <summary>Adds points, saturating at the largest 32-bit value.</summary>
    internal void AddPoint(int amount)
    {
        if (context.UserInfo.UserGoods is { } goods) goods.Point = SaturatedAdd(goods.Point, amount);
    }

    /// <summary>Adds gas to the gas balance (announced by the balance's update).</summary>
    internal void AddGas(XInt amount)
    {
        if (context.UserInfo.UserGoods is { } goods) goods.Gas += amount;
    }

    /// <summary>The gas gathered in the current run joins the gas balance, and the run gathers from nothing again.</summary>
    internal void AddCollectedGas()
    {
        User_Goods goods = Goods;
        goods.Gas += goods.GasCollect;
        goods.GasCollect = XInt.Zero;
    }

    /// <summary>A developer's grant: crystal × 100001, gas + 1000 + 1000 × gas, 1000 points and cubes; nothing is saved.</summary>
    internal void Set_DeveloperGrant()
    {
        User_Goods goods = Goods;
        goods.Crystal = goods.Crystal + goods.Crystal * 100000;
        goods.Gas = goods.Gas + (1000 + 1000 * goods.Gas);
        goods.Point = goods.Point + 1000;
        goods.Cube = goods.Cube + 1000;
    }

    /// <summary>Puts the balances of a prepared player in place outright, as the demo player has them; nothing is saved.</summary>
    internal void Set_PreparedGoods(XInt crystal, XInt gas, int cube, int point)
    {
        User_Goods goods = Goods;
        goods.Crystal = crystal;
        goods.Gas = gas;
        goods.Cube = cube;
        goods.Point = point;
    }

    /// <summary>Puts the gas a prepared player has gathered in the current run in place; nothing is saved.</summary>
    internal void Set_PreparedGasCollect(XInt gas)
    {
        if (context.UserInfo.UserGoods is { } goods) goods.GasCollect = gas;
    }

    internal static int SaturatedAdd(int a, int b) => Saturate((long)a + b);

    /// <summary>A 32-bit balance of a sum: held to the 32-bit range instead of wrapping.</summary>
    internal static int Saturate(long value) => value < int.MinValue ? int.MinValue : value > int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>Adds produced crystals (halved under a debuff) and the gas mileage they earn; answers the amount added.</summary>
    public XInt CollectCrystal(XInt amount)
    {
        if (context.UserInfo.UserGoods is not { } goods) return XInt.Zero;
        if (isDebuff() && amount > 1) amount /= 2;
        goods.Crystal += amount;
        float f = (calc.GlobalCalc?.Goods.CollectGasAddPer ?? 0f) + 1f;
        XInt mileage = f == 1f ? amount : amount * XInt.FromTruncated(MathF.Truncate(f * 1000f)) / 1000;
        goods.GasMileage += mileage;
        XInt rate = store.ConfigData is { } config ? config.GasMileage : XInt.Zero;
        if (rate > 0 && rate <= goods.GasMileage)
        {
            goods.GasCollect += goods.GasMileage / rate;
            goods.GasMileage %= rate;
        }
        return amount;
    }

    /// <summary>
    /// The one affordability check: whether the balance of one goods kind covers a price (cubes and points are asked
    /// for the int price, crystals and gas for the big-number one). A kind that is no goods is never covered.
    /// </summary>
    public bool CanPay(E_CostType type, int intPrice, XInt xintPrice)
    {
        if (context.UserInfo.UserGoods is not { } goods) return false;
        return type switch
        {
            E_CostType.Cube => intPrice <= goods.Cube,
            E_CostType.Point => intPrice <= goods.Point,
            E_CostType.Crystal => xintPrice <= goods.Crystal,
            E_CostType.Gas => xintPrice <= goods.Gas,
            _ => false,
        };
    }

    /// <summary>Whether the player can pay a skill's next level; the cost found is kept for <see cref="Set_UseSkillCost"/>.</summary>
    public bool Checking_UserGoods(Data_SkillCost cost, User_Skill? skill)
    {
        skillCostInt = 0;
        skillCostXInt = XInt.Zero;
        Data_SkillCalc? calc = this.calc.GlobalCalc?.Skill;
        switch (cost.CostType)
        {
            case E_CostType.Cube:
            case E_CostType.Point:
                skillCostInt = calc?.GetSkillIntCost?.Invoke(cost, skill!) ?? 0;
                return CanPay(cost.CostType, skillCostInt, XInt.Zero);
            case E_CostType.Crystal:
            case E_CostType.Gas:
                skillCostXInt = calc?.GetSkillXIntCost?.Invoke(cost, skill!) ?? XInt.Zero;
                return CanPay(cost.CostType, 0, skillCostXInt);
            default:
                return false;
        }
    }

    /// <summary>Takes the cost found by the last check (see <see cref="Set_TakeGoods"/>); false for a kind that is no goods.</summary>
    internal bool Set_UseSkillCost(Data_SkillCost cost) =>
        cost.CostType is E_CostType.Cube or E_CostType.Point or E_CostType.Crystal or E_CostType.Gas
        && Set_TakeGoods(cost.CostType, skillCostInt, skillCostXInt);

    /// <summary>
    /// Takes a price in one goods kind without asking whether the balance covers it: the callers check first, and
    /// cubes and points may go below zero. Crystals and gas never go below zero, so a price they do not cover is
    /// refused and nothing changes. A kind that is no goods costs nothing.
    /// </summary>
    internal bool Set_TakeGoods(E_CostType type, int intPrice, XInt xintPrice)
    {
        if (context.UserInfo.UserGoods is not { } goods) return false;
        switch (type)
        {
            case E_CostType.Cube:
                goods.Cube = Saturate((long)goods.Cube - intPrice);
                return true;
            case E_CostType.Point:
                goods.Point = Saturate((long)goods.Point - intPrice);
                return true;
            case E_CostType.Crystal:
            case E_CostType.Gas:
                return TryTakeGoods(type, intPrice, xintPrice);
            default:
                return true;
        }
    }

    /// <summary>
    /// The one payment step: takes a price in one goods kind when the player holds it, nothing changes otherwise.
    /// A negative price is refused rather than paid out; a kind that is no goods costs nothing.
    /// </summary>
    internal bool TryTakeGoods(E_CostType type, int intPrice, XInt xintPrice)
    {
        if (context.UserInfo.UserGoods is not { } goods) return false;
        switch (type)
        {
            case E_CostType.Cube:
                if (intPrice < 0 || goods.Cube < intPrice) return false;
                goods.Cube = goods.Cube - intPrice;
                return true;
            case E_CostType.Point:
                if (intPrice < 0 || goods.Point < intPrice) return false;
                goods.Point = goods.Point - intPrice;
                return true;
            case E_CostType.Crystal:
                if (goods.Crystal < xintPrice) return false;
                goods.Crystal -= xintPrice;
                return true;
            case E_CostType.Gas:
                if (goods.Gas < xintPrice) return false;
                goods.Gas -= xintPrice;
                return true;
            default:
                return true;
        }
    }

    /// <summary>Grants the goods of a destroyed space object at a level; answers the text of what was granted.</summary>
    public string Get_ObtainGoods_Normal(Data_Object? obj, short level)
    {
        if (obj is null) return string.Empty;
        return obtainGoods(obj.GoodsType, Get_ObtainGoodsValue(obj, level));
    }

    /// <summary>The amount of goods a destroyed space object gives at a level: the row's amount grown by its interval per level.</summary>
    public static int Get_ObtainGoodsValue(Data_Object obj, short level)
    {
        ArgumentNullException.ThrowIfNull(obj);
        float value = obj.GoodsValue + obj.GoodsValue * (level * obj.GoodsInterval);
        return (int)value;
    }

    /// <summary>The goods record of user data 01.</summary>
    internal Packet_User_Goods? Gather() => context.UserInfo.UserGoods?.Get_Packet();

    internal void Apply(Packet_User_Goods record) => context.UserInfo.UserGoods?.Set_Packet(record);

    /// <summary>Prestige reset of the goods: crystals and mileage go, the run's gas becomes the gas balance.</summary>
    public bool Set_GoodsReset()
    {
        User_Goods goods = Goods;
        goods.Crystal = XInt.Zero;
        goods.Gas = XInt.Zero;
        goods.GasMileage = XInt.Zero;
        goods.Gas = goods.GasCollect;
        goods.GasCollect = XInt.Zero;
        return true;
    }

    /// <summary>Before a load: the reset, and cubes and points go too.</summary>
    public bool Set_GoodsClear()
    {
        Set_GoodsReset();
        Goods.Point = 0;
        Goods.Cube = 0;
        return true;
    }
}
