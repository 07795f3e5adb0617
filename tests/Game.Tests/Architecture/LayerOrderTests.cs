using System.Reflection;
using System.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The compiled game against the layer table of its README: no type uses a higher layer, no two namespaces use
/// each other, and the engine and the data library know nothing of the game.
/// </summary>
public sealed class LayerOrderTests
{
    private static readonly Assembly Game = typeof(CrystalNebula.State.GameDataManager).Assembly;

    private static readonly Lazy<List<TypeReference>> References = new(() => TypeReferenceScanner.Scan(Game)
        .Where(r => r.To.Assembly == Game && GameNamespace(r.From) is not null && GameNamespace(r.To) is not null
            && r.From.Namespace != r.To.Namespace)
        .ToList());

    /// <summary>Namespaces of the game's own code; compiler-made ones (regex generators, private details) are not.</summary>
    private static string? GameNamespace(Type type) =>
        type.Namespace is { } ns && !ns.StartsWith("System", StringComparison.Ordinal) && !ns.StartsWith("Microsoft", StringComparison.Ordinal) ? ns : null;

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var layers = GameLayers.Read();
        var missing = Game.GetTypes().Select(GameNamespace).OfType<string>().Distinct()
            .Where(ns => layers.LayerOf(ns) is null).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "namespaces with no row in src/Game/README.md: " + string.Join(", ", missing));
    }

    [Fact]
    public void No_type_uses_a_higher_layer()
    {
        var layers = GameLayers.Read();
        var report = new StringBuilder();
        foreach (var pair in References.Value
            .Select(r => (Use: r, From: layers.LayerOf(r.From.Namespace!), To: layers.LayerOf(r.To.Namespace!)))
            .Where(u => u.From is { } from && u.To is { } to && to.Number > from.Number)
            .Where(u => !PendingCuts.Contains(u.Use.From.Namespace!, u.Use.To.Namespace!))
            .GroupBy(u => (u.Use.From.Namespace, u.Use.To.Namespace)))
        {
            var first = pair.First();
            report.AppendLine($"{pair.Key.Item1} ({first.From!.Value.Name}) -> {pair.Key.Item2} ({first.To!.Value.Name}):");
            foreach (var use in pair.Select(u => u.Use.ToString()).Distinct().Take(5)) report.AppendLine("  " + use);
        }
        Assert.True(report.Length == 0, "uses of a higher layer:\n" + report);
    }

    [Fact]
    public void No_two_namespaces_use_each_other()
    {
        var edges = References.Value
            .Where(r => !PendingCuts.Contains(r.From.Namespace!, r.To.Namespace!))
            .GroupBy(r => (r.From.Namespace!, r.To.Namespace!))
            .ToDictionary(g => g.Key, g => g.First());
        var report = new StringBuilder();
        foreach (var cycle in NamespaceCycles.Find(edges.Keys))
        {
            report.AppendLine("cycle: " + string.Join(", ", cycle));
            foreach (var ((from, to), use) in edges)
                if (cycle.Contains(from) && cycle.Contains(to)) report.AppendLine("  " + use);
        }
        Assert.True(report.Length == 0, "namespaces that use each other:\n" + report);
    }

    /// <summary>A pending pair stays only while it is still a use against the order: upward, or inside a cycle.</summary>
    [Fact]
    public void Every_pending_cut_is_still_a_use_against_the_order()
    {
        var layers = GameLayers.Read();
        var uses = References.Value.Select(r => (r.From.Namespace!, r.To.Namespace!)).ToHashSet();
        var inCycle = new HashSet<(string, string)>();
        foreach (var cycle in NamespaceCycles.Find(uses))
            foreach (var use in uses)
                if (cycle.Contains(use.Item1) && cycle.Contains(use.Item2)) inCycle.Add(use);
        var gone = PendingCuts.Pairs
            .Where(p => !uses.Contains(p) || (!inCycle.Contains(p) && !(layers.LayerOf(p.To)?.Number > layers.LayerOf(p.From)?.Number)))
            .Select(p => $"{p.From} -> {p.To}").ToList();
        Assert.True(gone.Count == 0, "cut already, remove from PendingCuts: " + string.Join("; ", gone));
    }

    [Theory]
    [InlineData("CrystalNebula.Engine", new[] { "CrystalNebula.Game", "CrystalNebula.Game.Data", "CrystalNebula.Game.Protocol" })]
    [InlineData("CrystalNebula.Game.Data", new[] { "CrystalNebula.Game", "CrystalNebula.Engine", "CrystalNebula.Game.Protocol" })]
    [InlineData("CrystalNebula.Game.Protocol", new[] { "CrystalNebula.Game", "CrystalNebula.Engine" })]
    [InlineData("CrystalNebula.Server", new[] { "CrystalNebula.Game", "CrystalNebula.Engine" })]
    public void A_lower_assembly_knows_nothing_of_the_ones_above(string assembly, string[] above)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain(references, name => above.Contains(name));
    }
}
