/*
 * Checks how PageResourceLoader turns a window kind into a page: a function names the package, the
 * package loads and caches a template, and the caller receives an inactive copy. The constructor
 * registers one package with two templates in the asset store and initialises a loader over it.
 * Tests then compare load, unload and build counts to see which steps the cache saved. Background
 * openings need frames stepped before their callbacks arrive.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using Xunit;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>Windows by kind: inactive copies of code-built templates, loaded once per kind until forgotten.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PageResourceLoaderTests : IDisposable
{
    private readonly ResourceScene scene = new();
    private readonly PageResourceLoader loader;
    /// <summary>
    /// Counts runs of the PopStore template builder, not the copies made from its result.
    /// </summary>
    private int builds;

    public PageResourceLoaderTests()
    {
        // Registered as "Popups" but asked for as "popups" below, so the tests also rely on
        // package names ignoring case.
        ResourceAssets.AddPagePackage(scene.Store, "pages.", "Popups", "popups.");
        ResourceAssets.AddPageTemplate(scene.Store, "popups.", WindowKind.PopStore, shelf =>
        {
            builds++;
            return scene.BuildPage(WindowKind.PopStore, "PopStore", shelf);
        });
        // Stored under the path of one kind but naming itself another.
        ResourceAssets.AddPageTemplate(scene.Store, "popups.", WindowKind.PopGift, shelf => scene.BuildPage(WindowKind.PopBuy, "PopBuy", shelf));
        loader = scene.Engine.World.CreateObject("loader").AddPart(new PageResourceLoader());
        loader.ResPagePath = "pages.";
        loader.Init();
        // Overloads that take only a kind use this to find the package; while it is null they open
        // and remove nothing.
        loader.Get_PackageNameEvent = _ => "popups";
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Opening_a_kind_twice_loads_once_and_gives_two_independent_inactive_pages()
    {
        var a = loader.Instantiate(WindowKind.PopStore, null);
        var b = loader.Instantiate(WindowKind.PopStore, null);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        // A null name keeps the template's own name; a given name replaces it.
        Assert.Equal("PopStore", a!.SceneObject.Name);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(1, a.CreatedRunsOf());
        // Two pages but one build: the second opening copies the cached template.
        Assert.Equal(1, builds);
        Assert.True(loader.ContainsKeyItem("POPUPS", WindowKind.PopStore));
    }

    [Fact]
    public void A_template_stored_active_still_gives_an_inactive_page_set_up_once()
    {
        var template = scene.Engine.World.CreateObject("PopOption").AddPart(new TestPage { IsPageName = WindowKind.PopOption, IsAutoInit = true });
        ResourceAssets.AddPageTemplate(scene.Store, "popups.", WindowKind.PopOption, _ => template);
        var copy = (TestPage)loader.Instantiate(WindowKind.PopOption, "mine")!;
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal("mine", copy.SceneObject.Name);
        Assert.True(copy.IsFormInited);
        // Compared with the template because a copy may start from the template's counter: if the
        // template had counted 1, the copy must show 2. Either way the copy is set up exactly once
        // more.
        Assert.Equal(template.FormInits + 1, copy.FormInits);
    }

    [Fact]
    public void Remove_Item_makes_the_next_opening_load_again()
    {
        loader.Instantiate(WindowKind.PopStore, null);
        // Taken after the first opening, which loads the package as well as the template.
        int loads = scene.Store.LoadCount;
        loader.Remove_Item(WindowKind.PopStore);
        Assert.False(loader.ContainsKeyItem("popups", WindowKind.PopStore));
        Assert.Equal(1, scene.Store.UnloadCount);
        Assert.NotNull(loader.Instantiate(WindowKind.PopStore, null));
        // Only one more load, since the package stayed registered and just the template was
        // forgotten.
        Assert.Equal(loads + 1, scene.Store.LoadCount);
    }

    [Fact]
    public void Without_a_package_name_function_nothing_opens_or_is_forgotten()
    {
        // Opened once beforehand, so the null result further down comes from the missing function
        // and not from a missing template.
        loader.Instantiate(WindowKind.PopStore, null);
        loader.Get_PackageNameEvent = null;
        bool called = false;
        loader.Instantiate_Async(WindowKind.PopStore, _ => called = true, null);
        loader.Remove_Item(WindowKind.PopStore);
        // Gives a background load time to finish, so a callback that was merely late would be
        // caught.
        scene.Step(2);
        Assert.False(called);
        Assert.Null(loader.Instantiate(WindowKind.PopStore, null));
        Assert.True(loader.ContainsKeyItem("popups", WindowKind.PopStore));
    }

    [Fact]
    public void Remove_Item_for_an_unregistered_package_loads_nothing()
    {
        loader.Get_PackageNameEvent = _ => "elsewhere";
        loader.Remove_Item(WindowKind.PopStore);
        // Removal looks only at registered packages and does not load one just to forget an item
        // in it.
        Assert.Equal(0, scene.Store.LoadCount);
    }

    [Fact]
    public void A_background_opening_calls_back_at_once_when_cached_later_when_not_and_never_for_no_template()
    {
        var got = new List<UIPage?>();
        loader.Instantiate_Async(WindowKind.PopStore, got.Add, null);
        // No template exists for PopQuit, so its callback must never run; the single result after
        // two frames belongs to PopStore.
        loader.Instantiate_Async(WindowKind.PopQuit, got.Add, null);
        Assert.Empty(got);
        scene.Step(2);
        Assert.Single(got);
        loader.Instantiate_Async(WindowKind.PopStore, got.Add, null);
        // Checked before any frame is stepped: with the template cached, the callback runs inside
        // the call.
        Assert.Equal(2, got.Count);
        Assert.All(got, p => Assert.False(p!.SceneObject.ActiveSelf));
        // Further frames would reveal a repeated callback or a late one for PopQuit.
        scene.Step(2);
        Assert.Equal(2, got.Count);
    }

    [Fact]
    public void A_template_naming_another_kind_opens_once_then_gives_none()
    {
        Assert.NotNull(loader.Instantiate(WindowKind.PopGift, null));
        // The template was cached under its own kind, PopBuy. PopGift is therefore still not
        // found, and loading it again meets a key already taken, which gives none.
        Assert.Null(loader.Instantiate(WindowKind.PopGift, null));
        Assert.True(loader.ContainsKeyItem("popups", WindowKind.PopBuy));
    }

    [Fact]
    public void A_placed_page_sits_at_the_parents_origin_with_the_templates_scale()
    {
        var parent = scene.Engine.World.CreateObject("canvas");
        // Scale and position are far from neutral, so a page that kept its world placement would
        // fail the local checks below.
        parent.Node.LocalScale = new Vector3(3);
        parent.Node.LocalPosition = new Vector3(50, 60, 0);
        var page = loader.Instantiate(WindowKind.PopStore, parent.Node, null)!;
        Assert.Same(parent.Node, page.Node.Parent);
        Assert.Equal(Vector3.Zero, page.Node.LocalPosition);
        Assert.Equal(Vector3.One, page.Node.LocalScale);
    }

    [Fact]
    public void Copies_of_the_whole_package_come_from_cached_templates_in_kind_order()
    {
        // A registered package with nothing cached gives an empty list, while an unknown package
        // gives null.
        Assert.Empty(loader.InstantiateItemList("popups")!);
        // Opened in the reverse of the expected order, to show that the list follows kind and not
        // load order. This template is listed as PopBuy, the kind it names itself.
        loader.Instantiate(WindowKind.PopGift, null);
        loader.Instantiate(WindowKind.PopStore, null);
        var pages = loader.InstantiateItemList("popups")!;
        Assert.Equal([WindowKind.PopStore, WindowKind.PopBuy], pages.Select(p => p.IsPageName));
        Assert.Null(loader.InstantiateItemList("no.such"));
    }

    [Fact]
    public void Initial_templates_are_deactivated_and_copied_without_a_load()
    {
        var template = scene.Engine.World.CreateObject("Loading").AddPart(new TestPage { IsPageName = WindowKind.Loading });
        var package = scene.Engine.World.CreateObject("boot").AddPart(new PageTemplatePackage());
        package.InitItem.Add(template);
        loader.Add(package);
        Assert.False(template.SceneObject.ActiveSelf);
        // Names the package directly, so Get_PackageNameEvent, which would answer "popups", is not
        // involved.
        Assert.NotNull(loader.Instantiate("boot", WindowKind.Loading, null));
        Assert.Equal(0, scene.Store.LoadCount);
    }

    [Fact]
    public void Removing_a_page_package_destroys_it_once_and_unregisters_it()
    {
        loader.Instantiate(WindowKind.PopStore, null);
        var package = loader.Get("popups")!;
        int destroyed = 0;
        package.OnDestroyEvent += _ => destroyed++;
        loader.Remove("popups");
        Assert.Equal(1, destroyed);
        Assert.False(loader.ContainsKey("popups"));
        // The package has already left the loader, so clearing everything must not destroy it
        // again.
        loader.Remove_All();
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void Destroying_the_loader_destroys_every_package_once()
    {
        loader.Instantiate(WindowKind.PopStore, null);
        var package = loader.Get("popups")!;
        int destroyed = 0;
        package.OnDestroyEvent += _ => destroyed++;
        loader.Destroy();
        scene.Step();
        Assert.Equal(1, destroyed);
        Assert.Equal(0, loader.Count);
        // Destroying the loader also clears the static instance, so another loader can take its
        // place.
        Assert.False(PageResourceLoader.BeInstanced);
    }
}

internal static class PageTestExtensions
{
    /// <summary>
    /// Works only for pages built as TestPage; another UIPage would throw InvalidCastException.
    /// </summary>
    public static int CreatedRunsOf(this UIPage page) => ((TestPage)page).CreatedRuns;
}
