using System.Reflection;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.State;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>The game's pages and builders hold their widgets as typed references, never looking one up by its path.</summary>
public sealed class WidgetLookupTests
{
    /// <summary>Only the UI driver finds a node by path: the path a test or a script names.</summary>
    [Fact]
    public void Only_the_ui_driver_looks_a_node_up_by_path()
    {
        MethodInfo find = typeof(Node).GetMethod(nameof(Node.Find), [typeof(string)])!;
        List<string> lookups = MemberUses.Of(typeof(GameDataManager).Assembly)
            .Where(u => u.Member is MethodInfo m && m == find)
            .Select(u => u.Where)
            .Where(w => !w.StartsWith(typeof(UiDriver).FullName + ".", StringComparison.Ordinal))
            .Distinct()
            .ToList();
        Assert.True(lookups.Count == 0, "Looked up by path:\n" + string.Join("\n", lookups));
    }
}
