using System.Reflection;
using System.Reflection.Emit;
using CrystalNebula.State;
using CrystalNebula.State.Goods;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// The player's balances change in one place: the goods part's steps (and the goods record's own setters and
/// apply). Read from the compiled game, so a write through any variable, an initializer or a compound assignment
/// counts.
/// </summary>
public sealed class BalanceWriterTests
{
    // Waits for the rollback of a failed coupon save, which is being reworked; it then takes its reward back through
    // the goods part and leaves this list.
    private static readonly string[] Pending = ["CrystalNebula.State.Coupons.CouponState.RollBackCoupon"];

    [Fact]
    public void No_code_outside_the_goods_part_writes_a_balance()
    {
        List<string> writers = BalanceWriters(typeof(GameDataManager).Assembly)
            .Where(w => !w.StartsWith(typeof(GoodsState).Namespace + ".", StringComparison.Ordinal))
            .Where(w => !Pending.Any(p => w.StartsWith(p + " ", StringComparison.Ordinal)))
            .ToList();
        Assert.True(writers.Count == 0, "Balances written outside the goods part:\n" + string.Join("\n", writers));
    }

    /// <summary>The reading sees a plain write, a compound one, an initializer and a write in a lambda.</summary>
    [Fact]
    public void The_reading_finds_every_form_of_write()
    {
        List<string> found = BalanceWriters(typeof(BalanceWriterTests).Assembly);
        string planted = typeof(PlantedWrites).FullName!;
        Assert.Equal(
        [
            planted + ".Compound writes Crystal",
            planted + ".Initializer writes Cube",
            planted + ".Lambda writes Gas",
            planted + ".Plain writes Point",
        ], found.Where(w => w.StartsWith(planted + ".", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    private static readonly HashSet<string> BalanceFields = ["Crystal", "GasMileage", "GasCollect", "MaxCube", "MaxPoint"];
    private static readonly HashSet<string> BalanceSetters = ["set_Gas", "set_Cube", "set_Point"];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>"Type.Method writes Balance" for every store into a balance field or call of a balance setter.</summary>
    private static List<string> BalanceWriters(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.DeclaredOnly;
        var found = new List<string>();
        foreach (Type type in assembly.GetTypes())
        {
            Type owner = type;
            while (IsMadeByCompiler(owner.Name) && owner.DeclaringType is { } outer) owner = outer;
            foreach (MethodBase method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                foreach (string balance in WrittenBalances(type, method))
                    found.Add($"{owner.FullName}.{WrittenIn(type, method)} writes {balance}");
        }
        return found;
    }

    private static bool IsMadeByCompiler(string name) => name.StartsWith('<');

    // A lambda's body counts as the method it was written in, and so does an iterator's or an async method's.
    private static string WrittenIn(Type type, MethodBase method)
    {
        string name = IsMadeByCompiler(method.Name) ? method.Name : IsMadeByCompiler(type.Name) ? type.Name : method.Name;
        int close = name.IndexOf('>', StringComparison.Ordinal);
        return IsMadeByCompiler(name) && close > 1 ? name[1..close] : name;
    }

    private static IEnumerable<string> WrittenBalances(Type type, MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        Type[]? typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at];
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il[at + 1]));
                at += 2;
            }
            else at++;
            OpCode op = OpCodesByValue[value];
            if (op == OpCodes.Stfld || op == OpCodes.Call || op == OpCodes.Callvirt)
            {
                MemberInfo? member = type.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (member?.DeclaringType == typeof(User_Goods)
                    && (op == OpCodes.Stfld ? BalanceFields.Contains(member.Name) : BalanceSetters.Contains(member.Name)))
                    yield return member.Name.StartsWith("set_", StringComparison.Ordinal) ? member.Name[4..] : member.Name;
            }
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    private static class PlantedWrites
    {
        public static void Plain(User_Goods goods) => goods.Point = 1;

        public static void Compound(User_Goods goods) => goods.Crystal += 1;

        public static User_Goods Initializer() => new() { Cube = 2 };

        public static Action Lambda(User_Goods goods) => () => goods.Gas = 3;
    }
}
