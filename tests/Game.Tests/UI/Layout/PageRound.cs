using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Shows every page the tour shows, one after another, as the tour does: each registered kind filled as its preview
/// fills it, then each tour scene; checks the layout of what each put on the screen and takes it down again, leaving
/// the pages shown before (<paramref name="baseline"/>) as they were.
/// </summary>
public sealed class PageRound(GameRoot root, UiDriver driver, IReadOnlyCollection<WindowKind> baseline, string language, string mode)
{
    /// <summary>Frames a page gets before it is checked, as many as the tour gives it before its picture.</summary>
    public const int SettleFrames = 20;

    private readonly LayoutChecker checker = new(root.World, driver);

    /// <summary>The theme of the pages the round shows.</summary>
    public UiTheme Theme => root.Theme;

    /// <summary>
    /// Makes the world a round runs in and runs <paramref name="round"/> there: the demo player alone
    /// (<see cref="LayoutCheckTests.Alone"/>) or the running main screen under the pages (<see cref="LayoutCheckTests.OverMain"/>);
    /// the pages shown at the start are the round's baseline.
    /// </summary>
    public static List<T> InWorld<T>(string language, string mode, Func<PageRound, List<T>> round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (mode == LayoutCheckTests.Alone)
        {
            using var world = new ScreenWorld(language: language);
            return round(new PageRound(world.Root, world.Driver, [.. MenuNavigator.GetActiveKinds()], language, mode));
        }
        using var main = new CrystalNebula.Game.Tests.Screens.MainScreen(language: language);
        main.Driver.Step(SettleFrames);
        return round(new PageRound(main.World.Root, main.Driver, [.. MenuNavigator.GetActiveKinds()], language, mode));
    }

    public List<LayoutFault> CheckAll() => Visit((page, name, before) => checker.Check(page, name, language, mode, before));

    /// <summary>
    /// Runs <paramref name="check"/> over every page and scene page in the round (the page's node, its name in the
    /// reports and the pages shown before it) and gathers what it finds.
    /// </summary>
    public List<T> Visit<T>(Func<CrystalNebula.Engine.Scene.Node, string, List<CrystalNebula.Engine.Scene.Node>, IEnumerable<T>> check)
    {
        ArgumentNullException.ThrowIfNull(check);
        var faults = new List<T>();
        foreach (var kind in root.Catalog.Kinds)
        {
            MenuNavigator.Show(true, kind);
            if (root.Catalog.BuilderOf(kind) is IPagePreview preview && MenuNavigator.Get(kind) is { } page) preview.Preview(page);
            driver.Step(SettleFrames);
            if (UiDriver.IsShown(kind)) faults.AddRange(check(MenuNavigator.Get(kind)!.Node, kind.ToString(), ShownBefore(kind)));
            if (!baseline.Contains(kind)) MenuNavigator.Close(kind);
            TakeDown();
        }
        foreach (var scene in TourScenes.Find(typeof(GameRoot).Assembly).OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            driver.Step(Math.Max(SettleFrames, scene.Show(root)));
            foreach (var kind in MenuNavigator.GetActiveKinds().Where(k => !baseline.Contains(k)))
                faults.AddRange(check(MenuNavigator.Get(kind)!.Node, "scene-" + scene.Name + "/" + kind, ShownBefore(kind)));
            scene.Hide(root);
            TakeDown();
        }
        return faults;
    }

    // The pages shown before whose veil over this page would mean the layers are wrong: those of its layer or one
    // under it. A page of a higher layer lies over it by the rule (the interface over the map), veil and all.
    private List<CrystalNebula.Engine.Scene.Node> ShownBefore(WindowKind kind) =>
        [.. baseline.Where(k => k != kind && MenuNavigator.Get(k) is not null && LayerOf(k) <= LayerOf(kind)).Select(k => MenuNavigator.Get(k)!.Node)];

    private PageLayer LayerOf(WindowKind kind) => root.Catalog.BuilderOf(kind)?.Layer ?? PageLayer.Popup;

    // What a page opened on its own (a campaign talk, a result toast) goes; what was shown before comes back.
    private void TakeDown()
    {
        foreach (var kind in MenuNavigator.GetActiveKinds())
        {
            if (!baseline.Contains(kind)) MenuNavigator.Show(false, kind);
        }
        foreach (var kind in baseline)
        {
            if (!MenuNavigator.IsActive(kind)) MenuNavigator.Show(true, kind);
        }
        driver.Step();
    }
}
