using System.Text;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The uses of a source against a layer table: a use of a higher layer, and namespaces that use each other, even
/// through others. Pairs listed in <see cref="PendingCuts"/> are let through. Each finding is one line a reader can
/// follow to the use (file and line).
/// </summary>
public sealed class LayerCheck(GameLayers layers, Func<string, string, bool> pending)
{
    /// <summary>The check of the game: the pairs still listed in <see cref="PendingCuts"/> pass.</summary>
    public static LayerCheck Of(GameLayers layers) => new(layers, PendingCuts.Contains);

    /// <summary>The check with nothing let through.</summary>
    public static LayerCheck Strict(GameLayers layers) => new(layers, (_, _) => false);

    /// <summary>Namespace pairs used upward, each with up to five of its uses.</summary>
    public string UpwardUses(IEnumerable<SourceUse> uses)
    {
        var report = new StringBuilder();
        foreach (var pair in uses
            .Select(u => (Use: u, From: layers.LayerOf(u.From), To: layers.LayerOf(u.To)))
            .Where(u => u.From is { } from && u.To is { } to && to.Number > from.Number && !pending(u.Use.From, u.Use.To))
            .GroupBy(u => (u.Use.From, u.Use.To)))
        {
            var first = pair.First();
            report.AppendLine($"{pair.Key.From} ({first.From!.Value.Name}) -> {pair.Key.To} ({first.To!.Value.Name}):");
            foreach (var use in pair.Select(u => u.Use.ToString()).Distinct().Take(5)) report.AppendLine("  " + use);
        }
        return report.ToString();
    }

    /// <summary>Groups of namespaces that reach each other, each with up to five uses of every pair inside it.</summary>
    public string Cycles(IEnumerable<SourceUse> uses)
    {
        var edges = uses.Where(u => !pending(u.From, u.To)).GroupBy(u => (u.From, u.To)).ToDictionary(g => g.Key, g => g.ToList());
        var report = new StringBuilder();
        foreach (var cycle in NamespaceCycles.Find(edges.Keys))
        {
            report.AppendLine("cycle: " + string.Join(", ", cycle));
            foreach (var ((from, to), pairUses) in edges.OrderBy(e => e.Key.From, StringComparer.Ordinal).ThenBy(e => e.Key.To, StringComparer.Ordinal))
            {
                if (!cycle.Contains(from) || !cycle.Contains(to)) continue;
                report.AppendLine($"  {from} -> {to}:");
                foreach (var use in pairUses.Take(5)) report.AppendLine("    " + use);
            }
        }
        return report.ToString();
    }

    /// <summary>
    /// Uses by one namespace of the <paramref name="layer"/> layer of a page (<paramref name="isPage"/>) of another
    /// namespace of that layer, held or called as the page itself: a field, local or generic argument of its type, an
    /// instance member. The page's static names (its value keys, kinds, constants and static steps) do not count:
    /// another page is reached through a contract the page implements.
    /// </summary>
    public string PagesReachedDirectly(IEnumerable<SourceUse> uses, Func<string, bool> isPage, string layer)
    {
        var report = new StringBuilder();
        foreach (var pair in uses
            .Where(u => u.Kind is UseKind.Type or UseKind.Instance && layers.LayerOf(u.From)?.Name == layer
                && layers.LayerOf(u.To)?.Name == layer && isPage(u.Type) && !pending(u.From, u.To))
            .GroupBy(u => (u.From, u.To)))
        {
            report.AppendLine($"{pair.Key.From} -> {pair.Key.To}:");
            foreach (var use in pair.Select(u => u.ToString()).Distinct()) report.AppendLine("  " + use);
        }
        return report.ToString();
    }

    /// <summary>Listed pairs that are no longer a use against the order: not used, or used downward outside any cycle.</summary>
    public static List<string> CutAlready(IEnumerable<SourceUse> all, GameLayers layers, IEnumerable<(string From, string To)> listed)
    {
        var uses = all.Select(u => (u.From, u.To)).ToHashSet();
        var inCycle = new HashSet<(string, string)>();
        foreach (var cycle in NamespaceCycles.Find(uses))
            foreach (var use in uses)
                if (cycle.Contains(use.From) && cycle.Contains(use.To)) inCycle.Add(use);
        return [.. listed
            .Where(p => !uses.Contains(p) || (!inCycle.Contains(p) && !(layers.LayerOf(p.To)?.Number > layers.LayerOf(p.From)?.Number)))
            .Select(p => $"{p.From} -> {p.To}")];
    }
}
