using System.Reflection;
using System.Reflection.Emit;

namespace CrystalNebula.Game.Tests.Core;

/// <summary>One store into a field, or one call, in a method body of the game: where it is written and what it names.</summary>
public readonly record struct MemberUse(string Where, MemberInfo Member, bool IsStore);

/// <summary>
/// Reads the method bodies of an assembly for their field stores and calls. A lambda's, an iterator's or an async
/// method's body counts as the method it was written in, and its type as the type that method belongs to.
/// </summary>
public static class MemberUses
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static List<MemberUse> Of(Assembly assembly)
    {
        var found = new List<MemberUse>();
        foreach (Type type in assembly.GetTypes())
        {
            Type owner = type;
            while (IsMadeByCompiler(owner.Name) && owner.DeclaringType is { } outer) owner = outer;
            foreach (MethodBase method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                string where = owner.FullName + "." + WrittenIn(type, method);
                foreach ((MemberInfo member, bool store) in Uses(type, method)) found.Add(new MemberUse(where, member, store));
            }
        }
        return found;
    }

    private static bool IsMadeByCompiler(string name) => name.StartsWith('<');

    private static string WrittenIn(Type type, MethodBase method)
    {
        string name = IsMadeByCompiler(method.Name) ? method.Name : IsMadeByCompiler(type.Name) ? type.Name : method.Name;
        int close = name.IndexOf('>', StringComparison.Ordinal);
        return IsMadeByCompiler(name) && close > 1 ? name[1..close] : name;
    }

    private static IEnumerable<(MemberInfo Member, bool Store)> Uses(Type type, MethodBase method)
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
            bool store = op == OpCodes.Stfld || op == OpCodes.Stsfld;
            if (store || op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
            {
                if (type.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs) is { } member) yield return (member, store);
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
}
