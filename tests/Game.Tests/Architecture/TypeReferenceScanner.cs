/*
 * Walks an assembly by reflection and lists the types its types use, from declarations as well as
 * from method bodies. Scan visits the types and their members and hands what it meets to Add,
 * which unwraps arrays and generics and appends to one shared list; ScanBody feeds Add from the
 * tokens it decodes out of the IL. Uses within one type, uses of runtime types and repeats stay in
 * the list, so a caller that minds them has to filter.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>One use of a type by another: where it stands (type and member) and what it names.</summary>
public readonly record struct TypeReference(Type From, string Member, Type To)
{
    public override string ToString() => $"{From.FullName}.{Member} uses {To.FullName}";
}

/// <summary>
/// Lists every type an assembly's types use: bases, interfaces, attributes, fields, signatures and the types,
/// methods and fields named by the IL of every method body. Nested and compiler-made types count as their
/// outermost declaring type, so a lambda's use is its method's.
/// </summary>
public static class TypeReferenceScanner
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value: a one-byte opcode keeps its byte, a two-byte one
    /// has 0xFE as its high byte and so is negative, as ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static List<TypeReference> Scan(Assembly assembly)
    {
        var found = new List<TypeReference>();
        foreach (Type type in assembly.GetTypes())
        {
            Type owner = Outermost(type);
            Add(found, owner, "(base)", type.BaseType);
            foreach (Type face in type.GetInterfaces()) Add(found, owner, "(interface)", face);
            AddAttributes(found, owner, type.Name, type.CustomAttributes);
            foreach (FieldInfo field in type.GetFields(All))
            {
                Add(found, owner, field.Name, field.FieldType);
                AddAttributes(found, owner, field.Name, field.CustomAttributes);
            }
            foreach (PropertyInfo property in type.GetProperties(All)) Add(found, owner, property.Name, property.PropertyType);
            foreach (EventInfo e in type.GetEvents(All)) Add(found, owner, e.Name, e.EventHandlerType);
            // Property and event accessors and static constructors come through here too, so their
            // bodies are scanned as well.
            foreach (MethodBase method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                string member = MemberName(type, method);
                if (method is MethodInfo info) Add(found, owner, member, info.ReturnType);
                foreach (ParameterInfo parameter in method.GetParameters()) Add(found, owner, member, parameter.ParameterType);
                ScanBody(found, owner, member, type, method);
            }
        }
        return found;
    }

    /// <summary>
    /// For a method Run of Inner nested in Outer, the owner is Outer and the member reads
    /// Inner.Run.
    /// </summary>
    private static string MemberName(Type type, MethodBase method) =>
        type == Outermost(type) ? method.Name : $"{type.Name}.{method.Name}";

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    private static void AddAttributes(List<TypeReference> found, Type owner, string member, IEnumerable<CustomAttributeData> attributes)
    {
        foreach (CustomAttributeData attribute in attributes) Add(found, owner, member, attribute.AttributeType);
    }

    private static void Add(List<TypeReference> found, Type owner, string member, Type? used)
    {
        // An interface has no base type and arrives here as null; a type parameter stands for no
        // particular type.
        if (used is null || used.IsGenericParameter) return;
        if (used.HasElementType)
        {
            Add(found, owner, member, used.GetElementType());
            return;
        }
        // A dictionary from string to Foo[] yields string, then Foo, and last the open dictionary
        // type, so all constructions of a generic count as one type.
        if (used.IsConstructedGenericType)
            foreach (Type argument in used.GetGenericArguments()) Add(found, owner, member, argument);
        found.Add(new TypeReference(owner, member, Outermost(used.IsConstructedGenericType ? used.GetGenericTypeDefinition() : used)));
    }

    private static void ScanBody(List<TypeReference> found, Type owner, string member, Type type, MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) return;
        Type[]? typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        // Constructors are never generic, and asking one for its generic arguments throws, hence
        // the test first.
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
            // Without the opcode its operand's length is unknown, and reading on would take
            // operand bytes for opcodes, so the scan of this body ends.
            if (!OpCodesByValue.TryGetValue(value, out OpCode op)) return;
            if (op.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                // A token may be written in terms of the type's or method's own type parameters,
                // which resolve only with these arguments.
                MemberInfo? named = type.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (named is Type t) Add(found, owner, member, t);
                else if (named is not null) Add(found, owner, member, named.DeclaringType);
            }
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// A switch holds a four-byte count and then four bytes per target, so three targets take 4 +
    /// 12 = 16. The default covers tokens, 32-bit integers, long branches and the short float,
    /// which is four bytes.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
