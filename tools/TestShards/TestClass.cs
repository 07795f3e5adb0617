namespace CrystalNebula.TestShards;

/// <summary>A test class and its test methods, each by its full name (the class name, a dot, the method name).</summary>
public sealed record TestClass(string Name, IReadOnlyList<string> Methods)
{
    /// <summary>Groups full method names by the class before their last dot, in name order.</summary>
    public static IReadOnlyList<TestClass> Group(IEnumerable<string> methods) =>
        methods.Distinct(StringComparer.Ordinal)
            .GroupBy(ClassOf, StringComparer.Ordinal)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => new TestClass(g.Key, g.Order(StringComparer.Ordinal).ToList()))
            .ToList();

    /// <summary>The class part of a full method name.</summary>
    public static string ClassOf(string method) => method[..method.LastIndexOf('.')];
}
