using System.Text;

namespace CrystalNebula.TestShards;

/// <summary>
/// The test case filter that picks exactly a shard's tests out of its project: a class by the prefix of its
/// methods' full names (the class name and a dot) where no other class's method contains that prefix, otherwise,
/// and for a unit of single methods, each method by its full name. The test platform compares both without case.
/// </summary>
public sealed class ShardFilter
{
    private const string Specials = "\\()&|=!~";

    private readonly List<string> _prefixes = [];
    private readonly HashSet<string> _names = new(StringComparer.OrdinalIgnoreCase);

    private ShardFilter() { }

    /// <summary>The filter for the shard, or none when the shard runs the whole project.</summary>
    public static ShardFilter? For(Shard shard, IReadOnlyCollection<string> projectMethods)
    {
        if (shard.WholeProject) return null;
        var filter = new ShardFilter();
        foreach (var unit in shard.Units)
        {
            string prefix = unit.Class + ".";
            bool exact = unit.WholeClass && projectMethods.All(m =>
                !m.Contains(prefix, StringComparison.OrdinalIgnoreCase) || TestClass.ClassOf(m) == unit.Class);
            if (exact) filter._prefixes.Add(prefix);
            else filter._names.UnionWith(unit.Methods);
        }
        return filter;
    }

    /// <summary>Whether the filter picks the method, as the test platform would.</summary>
    public bool Matches(string method) =>
        _names.Contains(method) || _prefixes.Exists(p => method.Contains(p, StringComparison.OrdinalIgnoreCase));

    public string Text
    {
        get
        {
            var terms = _prefixes.Select(p => "FullyQualifiedName~" + Escape(p))
                .Concat(_names.Order(StringComparer.Ordinal).Select(n => "FullyQualifiedName=" + Escape(n)));
            return string.Join('|', terms);
        }
    }

    private static string Escape(string value)
    {
        var text = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (Specials.Contains(c, StringComparison.Ordinal)) text.Append('\\');
            text.Append(c);
        }
        return text.ToString();
    }

    /// <summary>
    /// Checks that the filters share the project's methods out with none left over and none twice; a filter of
    /// none stands for the whole project. Returns what is wrong, or nothing.
    /// </summary>
    public static IEnumerable<string> Overlaps(IReadOnlyCollection<string> projectMethods, IReadOnlyList<ShardFilter?> filters)
    {
        foreach (var method in projectMethods)
        {
            int picked = filters.Count(f => f is null || f.Matches(method));
            if (picked != 1) yield return method + " is picked by " + picked + " shards";
        }
    }
}
