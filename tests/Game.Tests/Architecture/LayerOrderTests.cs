using System.Reflection;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The game's source against the layer table of its README: no type uses a higher layer, no two namespaces use
/// each other, and the engine and the data library know nothing of the game. The source is compiled once for the
/// class (<see cref="GameSource"/>) and every name in it is bound (<see cref="SourceUses"/>).
/// </summary>
public sealed class LayerOrderTests(GameSource source, ITestOutputHelper output) : IClassFixture<GameSource>
{
    [Fact]
    public void The_source_binds_without_errors()
    {
        output.WriteLine($"{GameSource.Files().Count()} files parsed and bound in {source.ReadIn.TotalSeconds:0.0} s, {source.Uses.Uses.Count} uses across namespaces");
        Assert.True(source.Uses.Errors.Count == 0, "names the check cannot bind:\n" + string.Join("\n", source.Uses.Errors.Take(20)));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var missing = source.Uses.Namespaces.Where(ns => source.Layers.LayerOf(ns) is null).ToList();
        Assert.True(missing.Count == 0, "namespaces with no row in src/Game/README.md: " + string.Join(", ", missing));
    }

    [Fact]
    public void No_type_uses_a_higher_layer()
    {
        string report = LayerCheck.Of(source.Layers).UpwardUses(source.Uses.Uses);
        Assert.True(report.Length == 0, "uses of a higher layer:\n" + report);
    }

    [Fact]
    public void No_two_namespaces_use_each_other()
    {
        string report = LayerCheck.Of(source.Layers).Cycles(source.Uses.Uses);
        Assert.True(report.Length == 0, "namespaces that use each other:\n" + report);
    }

    /// <summary>Pages reach a page of another folder through the small interfaces of <c>screens/contracts</c>.</summary>
    [Fact]
    public void No_page_reaches_a_page_of_another_folder_but_through_its_contract()
    {
        string report = LayerCheck.Of(source.Layers).PagesReachedDirectly(source.Uses.Uses, IsPage, "windows");
        Assert.True(report.Length == 0, "pages held or called as themselves by another folder (use the page's contract):\n" + report);
    }

    private bool IsPage(string type) => source.Uses.Is(type, "CrystalNebula.Core.UI.UIPage");

    /// <summary>A pending pair stays only while it is still a use against the order: upward, or inside a cycle.</summary>
    [Fact]
    public void Every_pending_cut_is_still_a_use_against_the_order()
    {
        var gone = LayerCheck.CutAlready(source.Uses.Uses, source.Layers, PendingCuts.Pairs);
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
