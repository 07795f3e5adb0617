using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups.Store;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// What is drawn above what on the running main screen, through a player's taps: every control of a big window the
/// bar opens takes the pointer, the shortcut column steps aside while a window is shown and comes back after, the
/// main screen's own controls cover none of each other, and a planet's console opens clear of the interface.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenLayerTests : IDisposable
{
    private const string Shortcuts = "Shortcuts";

    private static readonly string[] ShortcutButtons =
    [
        "Shortcuts/Btn_BtnPanel", "Shortcuts/Obj_BtnPanel/Btn_UnitTable", "Shortcuts/Obj_BtnPanel/Btn_CubeStore",
        "Shortcuts/Obj_BtnPanel/Btn_GasReset", "Shortcuts/Obj_BtnPanel/Btn_SaveSlot",
    ];

    private readonly MainScreen screen = new();

    public MainScreenLayerTests() => screen.Driver.Open(WindowKind.Galaxy);

    public void Dispose() => screen.Dispose();

    public static TheoryData<string, WindowKind> Openers => new()
    {
        { "Bar/UIBtn_Manager", WindowKind.PopManager },
        { "Bar/UIBtn_Planet", WindowKind.PopPlanetInfo },
        { "Bar/UIBtn_Store", WindowKind.PopStore },
        { "Bar/UIBtn_Skill", WindowKind.PopSkillMenu },
        { "Bar/UIBtn_Option", WindowKind.PopOption },
        { "Shortcuts/Obj_BtnPanel/Btn_CubeStore", WindowKind.PopStore },
        { "Shortcuts/Obj_BtnPanel/Btn_GasReset", WindowKind.PopStore },
    };

    /// <summary>
    /// Guards the windows against the menu bar drawn over them: a window opened as a player opens it has every control
    /// it shows on the screen (its close mark too) and reachable by the pointer at its centre, and none of the
    /// shortcuts, which stand aside in the strip right of the window's body, overlaps one of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void Every_control_of_a_window_opened_from_the_menu_bar_takes_the_pointer(string opener, WindowKind window)
    {
        screen.Driver.Click(WindowKind.Interface_Front, opener);
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(window));

        var controls = Controls(MenuNavigator.Get(window)!.Node);
        Assert.NotEmpty(controls);
        var faults = new List<string>();
        foreach (var control in controls)
        {
            var bounds = Bounds(control);
            if (!OnScreen(bounds)) faults.Add(Name(control) + " leaves the screen at " + bounds);
            else if (!screen.Driver.ReachesCentre(control)) faults.Add(Name(control) + " is covered at its centre");
            foreach (var shortcut in ShortcutButtons)
            {
                if (Overlap(bounds, Bounds(UiDriver.Find(WindowKind.Interface_Front, shortcut)))) faults.Add(Name(control) + " lies under " + shortcut);
            }
        }
        NoFaults(faults);
    }

    /// <summary>
    /// Guards the shortcuts while a window is shown: they stand aside, smaller and without captions, wholly on the
    /// screen and right of every big window's body, and still answer (the cube shortcut switches the shown store to
    /// its menu); the close overlay's mark under the window's corner hides.
    /// </summary>
    [Fact]
    public void The_shortcuts_stand_aside_while_a_window_is_shown_and_still_answer()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Skill");
        screen.Driver.Step(UiDriver.SettleFrames);
        var group = UiDriver.Find(WindowKind.Interface_Front, Shortcuts).SceneObject.GetPart<GivesWayToWindows>()!;
        Assert.True(group.HasGivenWay);
        float bodyRight = (720f + CrystalNebula.UI.Kit.UiTheme.BigWindowWidth) * 0.5f - screen.World.Root.Theme.Margin;
        foreach (var path in ShortcutButtons)
        {
            var button = UiDriver.Find(WindowKind.Interface_Front, path);
            var bounds = Bounds(button);
            Assert.True(OnScreen(bounds), path + " at " + bounds);
            Assert.True(bounds.X >= bodyRight, path + " reaches into the window's body at " + bounds);
            Assert.True(bounds.Width >= 40f, path + " is too small to tap: " + bounds);
            Assert.True(screen.Driver.ReachesCentre(button), path);
            if (button.Find("Caption") is { } caption) Assert.False(caption.SceneObject.ActiveInHierarchy, path);
        }

        // The close overlay's mark would lie under the window's corner: it shows only without a window.
        Assert.True(UiDriver.IsShown(WindowKind.PopClose));
        Assert.False(UiDriver.Find(WindowKind.PopClose, "Btn_Close/Mark").SceneObject.ActiveInHierarchy);

        screen.Driver.Click(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_CubeStore");
        Assert.True(UiDriver.IsShown(WindowKind.PopStore));
        Assert.Equal(MainMenuBar.StoreMenuCube, MenuNavigator.Get<StorePage>(WindowKind.PopStore)!.LastNumber);
        Assert.True(group.HasGivenWay);
    }

    public static TheoryData<string> Closings => new() { "close mark", "bar button", "window hides itself", "navigator closes it" };

    /// <summary>
    /// Guards the way back: however the store goes away (its close mark, the bar's button, hiding itself, closed by the
    /// navigator), the shortcuts return to their column with their captions, where a tap reaches them; the close
    /// overlay shown without a window shows its own mark again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Closings))]
    public void The_shortcuts_come_back_however_the_window_goes(string closing)
    {
        var column = Bounds(UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_UnitTable"));
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Store");
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.NotEqual(column, Bounds(UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_UnitTable")));
        switch (closing)
        {
            case "close mark":
                screen.Driver.Click(WindowKind.PopStore, "Frame/Btn_Close");
                break;
            case "bar button":
                screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Store");
                break;
            case "window hides itself":
                MenuNavigator.Get(WindowKind.PopStore)!.SetActive(false);
                MenuNavigator.Show(false, [WindowKind.BG01, WindowKind.PopClose]);
                break;
            default:
                MenuNavigator.Close([WindowKind.PopStore, WindowKind.BG01, WindowKind.PopClose]);
                break;
        }
        screen.Driver.Step(UiDriver.SettleFrames);

        Assert.False(UiDriver.IsShown(WindowKind.PopStore));
        Assert.False(UiDriver.Find(WindowKind.Interface_Front, Shortcuts).SceneObject.GetPart<GivesWayToWindows>()!.HasGivenWay);
        var unit = UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_UnitTable");
        Assert.Equal(column, Bounds(unit));
        Assert.True(unit.Find("Caption")!.SceneObject.ActiveInHierarchy);
        screen.Driver.Click(unit);
        Assert.True(UiDriver.IsShown(WindowKind.PopUnitInfo));
        MenuNavigator.Show(false, WindowKind.PopUnitInfo);
        MenuNavigator.Show(true, WindowKind.PopClose);
        Assert.True(screen.Driver.ReachesCentre(UiDriver.Find(WindowKind.PopClose, "Btn_Close/Mark")));
    }

    /// <summary>
    /// Guards the main screen without a window: every control of the main interface, of the menu bar and the field's
    /// quasar button takes the pointer at its centre and overlaps no control of another of these pages (the quasar
    /// button once lay under the quest button, the shortcut column under the boost tab).
    /// </summary>
    [Fact]
    public void No_control_of_the_main_screen_lies_under_one_of_another_page()
    {
        var pages = new List<(string Page, List<Node> Controls)>
        {
            ("front", Controls(MenuNavigator.Get(WindowKind.Interface_Back)!.Node)),
            ("menu bar", Controls(MenuNavigator.Get(WindowKind.Interface_Front)!.Node)),
            ("field", [UiDriver.Find(WindowKind.Galaxy, "Btn_Quasar")]),
        };
        var faults = new List<string>();
        for (int p = 0; p < pages.Count; p++)
        {
            foreach (var control in pages[p].Controls)
            {
                if (!screen.Driver.ReachesCentre(control)) faults.Add(Name(control) + " is covered at its centre");
                for (int q = p + 1; q < pages.Count; q++)
                {
                    foreach (var other in pages[q].Controls)
                    {
                        if (Overlap(Bounds(control), Bounds(other))) faults.Add(Name(control) + " overlaps " + Name(other));
                    }
                }
            }
        }
        NoFaults(faults);
    }

    /// <summary>
    /// Guards the consoles of the resting galaxy's lower planets against the weapon kit and the side columns: a tap
    /// on the planet opens a ring whose buttons take the pointer at their centres and overlap no control of the main
    /// interface or the menu bar, and the weapon button is still reached.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_planet_console_opens_clear_of_the_interface(int planet)
    {
        var form = (PlanetForm)GameDataManager.Instance!.Get_PlanetForm(planet)!;
        screen.Driver.Click(form.Node.Find("Btn_Planet")!);
        screen.Play(0.5f);
        var console = Console(form);
        Assert.True(console.IsOpenedMenu);

        var interfaceControls = Controls(MenuNavigator.Get(WindowKind.Interface_Back)!.Node);
        interfaceControls.AddRange(Controls(MenuNavigator.Get(WindowKind.Interface_Front)!.Node));
        var faults = new List<string>();
        foreach (var control in new Node[] { console.Btn_Upgrade!.Node, console.Btn_Boost!.Node, console.Panel_Collect!, console.Panel_Time! })
        {
            if (!OnScreen(Bounds(control))) faults.Add(Name(control) + " leaves the screen at " + Bounds(control));
            foreach (var other in interfaceControls)
            {
                if (Overlap(Bounds(control), Bounds(other))) faults.Add(Name(control) + " at " + Bounds(control) + " lies under " + Name(other) + " at " + Bounds(other));
            }
        }
        NoFaults(faults);
        Assert.True(screen.Driver.ReachesCentre(console.Btn_Upgrade.Node));
        Assert.True(screen.Driver.ReachesCentre(console.Btn_Boost.Node));
        Assert.True(screen.Driver.ReachesCentre(UiDriver.Find(WindowKind.Interface_Back, "SpaceKit/" + WeaponSelectBar.PathToggle)));
    }

    /// <summary>Guards the resting galaxy's name: its banner lies on the screen, clear of the ammunition panel and the weapon kit.</summary>
    [Fact]
    public void The_resting_galaxys_name_lies_clear_of_the_weapon_kit()
    {
        var banner = Bounds(((PlanetForm)GameDataManager.Instance!.Get_PlanetForm(1)!).Node.Parent!.Find("Banner")!);
        Assert.True(OnScreen(banner), banner.ToString());
        foreach (var path in new[] { "Kit", "SpaceKit" })
            Assert.False(Overlap(banner, Bounds(UiDriver.Find(WindowKind.Interface_Back, path))), "the banner at " + banner + " runs under " + path);
    }

    private static PlanetConsoleMenu Console(PlanetForm form)
    {
        var page = MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy)!;
        foreach (var console in page.Consoles)
        {
            if (console is not null && console.Node.Parent == form.Node) return console;
        }
        throw new Xunit.Sdk.XunitException("planet " + form.SceneObject.Name + " has no console");
    }

    /// <summary>
    /// Every shown control below <paramref name="root"/>: objects with a trigger helper that draw something the pointer
    /// can hit, leaving out list cells scrolled out of their list's viewport (a player scrolls to them).
    /// </summary>
    private static List<Node> Controls(Node root)
    {
        var found = new List<Node>();
        Collect(root, found);
        return found;
    }

    private static void Collect(Node node, List<Node> into)
    {
        if (!node.SceneObject.ActiveSelf) return;
        if (node is RectNode rect && rect.SceneObject.GetPart<UIEventTriggerHelper>() is not null && rect.SceneObject.GetPart<Graphic>() is { RaycastTarget: true }
            && rect.ScreenBounds.Width > 0f && rect.ScreenBounds.Height > 0f && InsideItsList(rect))
            into.Add(node);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i)!, into);
    }

    private static bool InsideItsList(RectNode rect)
    {
        var view = rect.SceneObject.GetPartInParent<ScrollView>();
        if (view is null || (view.Viewport ?? view.SceneObject.Node) is not RectNode port || port == rect) return true;
        var inner = rect.ScreenBounds;
        var outer = port.ScreenBounds;
        return inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
    }

    private static void NoFaults(List<string> faults) => Assert.True(faults.Count == 0, string.Join("\n", faults));

    private static Rect Bounds(Node node) => ((RectNode)node).ScreenBounds;

    private static bool OnScreen(Rect r) => r.X >= -0.5f && r.Y >= -0.5f && r.Right <= 720.5f && r.Bottom <= 1280.5f;

    private static bool Overlap(Rect a, Rect b)
    {
        var cut = a.Intersect(b);
        return cut.Width > 0.5f && cut.Height > 0.5f;
    }

    private static string Name(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null && n.Parent is not null; n = n.Parent) parts.Add(n.SceneObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
