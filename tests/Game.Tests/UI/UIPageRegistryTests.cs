/*
 * Builds a page registry from chosen parent entries and one fixed package list, then checks which
 * parent or package a window kind resolves to. Wake has to run before any lookup: it creates the
 * registry and adds it to a scene object, after which the navigator's static slot holds it. The
 * layers, the registry and the engine world belong to one scene per test, which Dispose tears down
 * along with the static state.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Kind to parent and kind to package: the first entry listing a kind wins, defaults for the rest.</summary>
[Collection(UiCollection.Name)]
public sealed class UIPageRegistryTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    private RectNode Layer(string name) => scene.Rect(name, Vector2.Zero, Vector2.One);

    private UIPageRegistry Wake(bool ignoreCase, params ParentInfo?[] parents)
    {
        // The package list carries a null entry, an entry with an empty name and PopGift listed
        // twice, so the lookups must get past all three.
        var registry = new UIPageRegistry
        {
            UseOrdinalIgnore = ignoreCase,
            _DefaultParent = Layer("Default"),
            _DefaultPackageName = "common",
            ListParentInfo = [.. parents],
            ListPackageInfo =
            [
                null,
                new PackageInfo { PackageName = "", ListPages = [WindowKind.PopQuest] },
                new PackageInfo { PackageName = "popups", ListPages = [WindowKind.None, WindowKind.PopStore, WindowKind.PopGift] },
                new PackageInfo { PackageName = "later", ListPages = [WindowKind.PopGift] },
            ],
        };
        scene.Engine.World.CreateObject("Registry").AddPart(registry);
        return registry;
    }

    [Fact]
    public void The_first_entry_listing_a_kind_wins_and_unlisted_kinds_get_the_defaults()
    {
        var a = Layer("A");
        var b = Layer("B");
        var registry = Wake(true,
            new ParentInfo { TargetParent = a, ListPages = [WindowKind.PopStore, WindowKind.None] },
            new ParentInfo { TargetParent = null, ListPages = [WindowKind.PopHelp] },
            new ParentInfo { TargetParent = b, ListPages = [WindowKind.PopStore, WindowKind.PopGift] });
        // PopStore is listed under both A and B, and A comes first.
        Assert.Same(a, registry.GetParent(WindowKind.PopStore));
        Assert.Same(b, registry.GetParent(WindowKind.PopGift));
        // PopHelp is listed, but its entry has no target parent, so the default answers.
        Assert.Same(registry.DefaultParent, registry.GetParent(WindowKind.PopHelp));
        // None gets the default even though the entry for A lists it.
        Assert.Same(registry.DefaultParent, registry.GetParent(WindowKind.None));
        Assert.Equal("popups", registry.GetPackageName(WindowKind.PopGift));
        // The entry listing PopQuest has an empty package name, which counts as no name.
        Assert.Equal("common", registry.GetPackageName(WindowKind.PopQuest));
        Assert.Equal("common", registry.GetPackageName(WindowKind.None));
        // The layer is named "B"; the lower-case name finds it because this registry ignores case.
        Assert.Same(b, registry.GetParent("b"));
        Assert.Same(registry.DefaultParent, registry.GetParent("nothing"));
        Assert.Same(registry, MenuNavigator.Registry);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Parents_whose_names_differ_only_in_case_count_once_when_case_is_ignored(bool ignoreCase, bool secondUsed)
    {
        var first = Layer("Layer");
        var second = Layer("LAYER");
        var registry = Wake(ignoreCase,
            new ParentInfo { TargetParent = first, ListPages = [WindowKind.PopStore] },
            new ParentInfo { TargetParent = second, ListPages = [WindowKind.PopGift] });
        // When case is ignored, "LAYER" repeats "Layer", so the second entry is dropped and
        // PopGift falls to the default parent.
        Assert.Equal(secondUsed ? second : registry.DefaultParent, registry.GetParent(WindowKind.PopGift));
    }

    [Fact]
    public void Destroying_any_registry_leaves_the_navigator_with_none()
    {
        var first = Wake(true);
        var second = Wake(true);
        Assert.Same(second, MenuNavigator.Registry);
        // The slot holds the second registry by now, yet destroying the first one empties it as
        // well.
        first.SceneObject.Destroy();
        scene.Step();
        Assert.Null(MenuNavigator.Registry);
    }
}
