/*
 * Drives the static MenuNavigator through a NavigatorScene, whose constructor creates the
 * navigator's worker. xUnit builds a new instance of this class for each test case, so the
 * constructor gives a case its own templates and registry, and Dispose tears the scene down
 * afterwards. The navigator is reached through static members and so is state shared between
 * tests; classes in the same xUnit collection do not run in parallel with one another. Tests tell
 * creation from reuse by scene.Builds, which a template's factory increments when it runs.
 */
using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>One live page per window kind: created on first demand, brought to the front on show, no history.</summary>
[Collection(UiCollection.Name)]
public sealed class MenuNavigatorTests : IDisposable
{
    private readonly NavigatorScene scene = new();

    /// <summary>
    /// Sets up the kinds the tests rely on: the three passed to Wake get the Popup layer as parent,
    /// while a kind outside that list goes under Back. PopQuit gets no template here, so tests use
    /// it as the kind that cannot be loaded.
    /// </summary>
    public MenuNavigatorTests()
    {
        scene.AddPage<NavPage>(WindowKind.PopStore);
        scene.AddPage<NavPage>(WindowKind.PopGift);
        scene.AddPage<OtherNavPage>(WindowKind.PopOption);
        scene.Wake(7, WindowKind.PopStore, WindowKind.PopGift, WindowKind.PopOption);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void First_demand_creates_one_hidden_page_under_its_parent_and_later_demands_reuse_it()
    {
        Assert.False(MenuNavigator.IsLoaded(WindowKind.PopStore));
        var page = MenuNavigator.Get<NavPage>(WindowKind.PopStore);
        Assert.NotNull(page);
        Assert.Same(page, MenuNavigator.Get(WindowKind.PopStore));
        Assert.True(MenuNavigator.TryGet<NavPage>(WindowKind.PopStore, out var again));
        Assert.Same(page, again);
        // The factory ran once although the page was demanded three times, so the later calls
        // reused it.
        Assert.Equal(1, scene.Builds[WindowKind.PopStore]);
        Assert.True(page!.IsAdded);
        Assert.False(page.SceneObject.ActiveSelf);
        Assert.Same(scene.Popup, page.Node.Parent);
        Assert.True(page.IsInited);
    }

    [Fact]
    public void Showing_brings_the_page_to_the_front_without_running_its_enable_handler_twice()
    {
        // Both pages are siblings under Popup, so index 1 is the front: the gift, shown second,
        // starts there.
        MenuNavigator.Show(true, WindowKind.PopStore);
        MenuNavigator.Show(true, WindowKind.PopGift);
        var store = MenuNavigator.Get<NavPage>(WindowKind.PopStore)!;
        var gift = MenuNavigator.Get<NavPage>(WindowKind.PopGift)!;
        Assert.Equal(1, gift.Node.GetSiblingIndex());

        // The store moves from index 0 to 1 while already active, so its journal must not gain a
        // second "enable".
        MenuNavigator.Show(true, WindowKind.PopStore);
        Assert.Equal(1, store.Node.GetSiblingIndex());
        Assert.Equal(["enable"], store.Journal);

        // Refresh switches the page off and on again, hence the extra journal pair, and lifts the
        // gift from index 0 back to 1.
        MenuNavigator.Refresh(WindowKind.PopGift);
        Assert.Equal(["enable", "disable", "enable"], gift.Journal);
        Assert.Equal(1, gift.Node.GetSiblingIndex());
        Assert.True(MenuNavigator.IsActive(WindowKind.PopGift));
    }

    [Fact]
    public void Hiding_and_queries_never_create_a_page()
    {
        MenuNavigator.Show(false, WindowKind.PopStore);
        Assert.False(MenuNavigator.IsActive(WindowKind.PopStore));
        MenuNavigator.UpdateValue(WindowKind.PopStore, DialogKey.Value, 3);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.PopStore));
        // Builds gains a key only when the factory runs, so a missing key proves that nothing was
        // built, not even briefly.
        Assert.False(scene.Builds.ContainsKey(WindowKind.PopStore));
    }

    [Fact]
    public void Closing_an_absent_kind_creates_then_destroys_it_and_unloads_its_resource()
    {
        MenuNavigator.Close(WindowKind.PopGift);
        Assert.Equal(1, scene.Builds[WindowKind.PopGift]);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.PopGift));
        Assert.False(scene.Loader.ContainsKeyItem(NavigatorScene.Package, WindowKind.PopGift));

        var store = MenuNavigator.Get<NavPage>(WindowKind.PopStore)!;
        MenuNavigator.Close(WindowKind.PopStore);
        Assert.False(store.IsAdded);
        // IsAdded is already false before the frame advances; whether the object is still alive is
        // checked only after this step.
        scene.Scene.Step();
        Assert.False(Engine.EngineObject.IsAlive(store));
        Assert.NotSame(store, MenuNavigator.Get<NavPage>(WindowKind.PopStore));
        Assert.Equal(2, scene.Builds[WindowKind.PopStore]);
    }

    /// <summary>
    /// The typed get still creates the page: PopStore is built as a NavPage, fails the type match
    /// and stays loaded. PopOption's OtherNavPage derives from NavPage, so asking for the base
    /// class succeeds.
    /// </summary>
    [Fact]
    public void A_page_of_another_class_is_none_to_a_typed_get_and_stays_open()
    {
        Assert.Null(MenuNavigator.Get<OtherNavPage>(WindowKind.PopStore));
        Assert.True(MenuNavigator.IsLoaded(WindowKind.PopStore));
        Assert.NotNull(MenuNavigator.Get<NavPage>(WindowKind.PopOption));
        Assert.False(MenuNavigator.TryGet<OtherNavPage>(WindowKind.PopGift, out _));
    }

    /// <summary>
    /// With PopQuit first, its failure is overwritten by the store's success; with PopQuit last the
    /// result is false even though the store did load. An empty list reports true.
    /// </summary>
    [Theory]
    [InlineData(new[] { WindowKind.PopQuit, WindowKind.PopStore }, true)]
    [InlineData(new[] { WindowKind.PopStore, WindowKind.PopQuit }, false)]
    [InlineData(new WindowKind[0], true)]
    public void Preload_reports_the_last_kind_only(WindowKind[] kinds, bool expected)
    {
        // Starts as null so that a callback that does not run before Preload returns fails the
        // comparison with either expected value.
        bool? result = null;
        MenuNavigator.Preload(ok => result = ok, kinds);
        Assert.Equal(expected, result);
        Assert.Equal(kinds.Contains(WindowKind.PopStore), MenuNavigator.IsLoaded(WindowKind.PopStore));
        Assert.False(MenuNavigator.IsActive(WindowKind.PopStore));
    }

    /// <summary>
    /// The template has size (12, 34), position (5, 6) and scale 2. An axis whose anchors differ
    /// gets size 0, and one whose anchors coincide keeps its own: in the second row x spans 0 to 1
    /// and gives 0, while y sits at 0.5 and keeps 34.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 34f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 12f, 34f)]
    public void An_adopted_page_fills_its_stretched_axes_at_the_origin_with_scale_one(float minX, float minY, float maxX, float maxY, float w, float h)
    {
        scene.AddPage<NavPage>(WindowKind.PopHelp, new Vector2(minX, minY), new Vector2(maxX, maxY));
        var page = MenuNavigator.Get(WindowKind.PopHelp)!;
        Assert.Equal(new Vector2(w, h), page.rectTransform!.SizeDelta);
        Assert.Equal(Vector2.Zero, page.rectTransform.AnchoredPosition);
        Assert.Equal(Vector3.One, page.Node.LocalScale);
        Assert.Same(scene.Back, page.Node.Parent);
    }

    [Fact]
    public void Register_ignores_kind_none_and_a_kind_already_open_and_replace_swaps_the_page()
    {
        var open = MenuNavigator.Get<NavPage>(WindowKind.PopStore)!;
        // This page carries a kind that is already open, while the next one leaves IsPageName
        // unset; Register must leave both untouched, so the stray also stays active until Replace
        // adopts and hides it.
        var stray = scene.Scene.Engine.World.CreateObject("stray").AddPart(new NavPage { IsPageName = WindowKind.PopStore });
        var none = scene.Scene.Engine.World.CreateObject("none").AddPart(new NavPage());
        MenuNavigator.Register(stray);
        MenuNavigator.Register(none);
        Assert.False(stray.IsAdded);
        Assert.True(stray.SceneObject.ActiveSelf);
        Assert.False(none.IsAdded);
        Assert.Same(open, MenuNavigator.Get(WindowKind.PopStore));

        MenuNavigator.Replace(stray);
        Assert.Same(stray, MenuNavigator.Get(WindowKind.PopStore));
        Assert.True(stray.IsAdded);
        Assert.False(stray.SceneObject.ActiveSelf);
        // The page replaced is destroyed without the close steps: its flag is left as it was.
        scene.Scene.Step(1);
        Assert.False(EngineObject.IsAlive(open));
        Assert.True(open.IsAdded);
    }

    [Fact]
    public void OpenAsync_adopts_the_page_in_a_later_frame_and_never_calls_back_for_an_open_kind()
    {
        var results = new List<bool>();
        MenuNavigator.OpenAsync(WindowKind.PopGift, results.Add);
        // PopQuit has no template and adds nothing to the results, so a caller cannot count on the
        // callback to learn of a failure.
        MenuNavigator.OpenAsync(WindowKind.PopQuit, results.Add);
        scene.Scene.Step(3);
        Assert.Equal([true], results);
        Assert.True(MenuNavigator.IsLoaded(WindowKind.PopGift));
        MenuNavigator.OpenAsync(WindowKind.PopGift, results.Add);
        scene.Scene.Step(3);
        Assert.Single(results);
    }

    [Fact]
    public void ShowOnly_and_GetActiveKinds_work_on_open_pages_only()
    {
        MenuNavigator.Show(true, WindowKind.PopStore);
        // The gift is loaded but hidden, so ShowOnly has to activate it and hide the store;
        // PopQuit, though listed, must not be created.
        MenuNavigator.Preload(WindowKind.PopGift);
        MenuNavigator.ShowOnly([WindowKind.PopGift, WindowKind.PopQuit]);
        Assert.Equal([WindowKind.PopGift], MenuNavigator.GetActiveKinds());
        Assert.False(MenuNavigator.IsLoaded(WindowKind.PopQuit));
    }

    [Fact]
    public void The_ready_callback_comes_whichever_of_registry_and_callback_is_set_first()
    {
        var calls = new List<int>();
        // The constructor has already woken registry 7, so assigning the callback calls it at
        // once. Waking registry 9 afterwards covers the opposite order and makes it the current
        // registry.
        MenuNavigator.RegistryReady = calls.Add;
        Assert.Equal([7], calls);
        scene.Wake(9);
        Assert.Equal([7, 9], calls);
        Assert.Equal(9, MenuNavigator.Registry!.IDX);
    }

    [Fact]
    public void Releasing_the_worker_closes_every_page_and_later_use_throws()
    {
        var page = MenuNavigator.Get<NavPage>(WindowKind.PopStore)!;
        MenuNavigator.Release();
        Assert.False(page.IsAdded);
        Assert.Throws<InvalidOperationException>(() => MenuNavigator.Get(WindowKind.PopStore));
    }

    [Fact]
    public void UpdateValue_reaches_the_open_pages_handler()
    {
        var page = MenuNavigator.Get<NavPage>(WindowKind.PopStore)!;
        int got = 0;
        // The handler is bound under the same enum key that UpdateValue passes; got starts at 0,
        // so a 5 shows that the value arrived.
        page.BindUpdateValue(DialogKey.Value, (int v) => got = v);
        MenuNavigator.UpdateValue(WindowKind.PopStore, DialogKey.Value, 5);
        Assert.Equal(5, got);
    }

    private enum DialogKey { Value = 1 }
}
