using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A tab strip of real tab buttons, switched by clicks through the event system.</summary>
[Collection(UiCollection.Name)]
public sealed class TabControlTests : IDisposable
{
    private static readonly Color Selected = new(255, 200, 0);
    private static readonly Color Unselected = new(90, 90, 90);

    private readonly UiScene ui = new();
    private readonly List<int> chosen = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A button 150 wide at <paramref name="slot"/> along the top, tinted by its colours, with its touch area on itself.</summary>
    private TabButton Tab(SceneObject strip, int slot, int number)
    {
        var rect = ui.Target("Tab" + slot, new Vector2(slot * 160, 0), new Vector2(150, 80), strip);
        var touch = rect.SceneObject.AddPart(new UIEventTriggerHelper());
        var picture = ui.Rect("Base", Vector2.Zero, new Vector2(150, 80), rect.SceneObject).SceneObject.AddPart(new Image());
        return rect.SceneObject.AddPart(new TabButton
        {
            TabNumber = number,
            Btn_Tab = touch,
            TabChangeMode = TabChangeMode.Color,
            Img_Base = picture,
            Col_Select = Selected,
            Col_UnSelect = Unselected,
        });
    }

    /// <summary>Three tabs numbered 1, 2, 2 (the last two go together) with a missing entry between; built hidden, then shown.</summary>
    private (TabControl Control, TabButton[] Tabs) Strip(int start = 1, SceneObject? parent = null)
    {
        var rect = ui.Rect("Tabs", new Vector2(0, 100), new Vector2(720, 80), parent);
        rect.SceneObject.SetActive(false);
        TabButton[] tabs = [Tab(rect.SceneObject, 0, 1), Tab(rect.SceneObject, 1, 2), Tab(rect.SceneObject, 2, 2)];
        foreach (var tab in tabs) tab.SceneObject.SetActive(false);
        var control = rect.SceneObject.AddPart(new TabControl { StartTabNumber = start, Btn_TabList = [tabs[0], null, tabs[1], tabs[2]] });
        control.TabAction = chosen.Add;
        return (control, tabs);
    }

    private static Vector2 At(TabButton tab) => tab.rectTransform!.ScreenBounds.Center;

    private static string Marks(TabButton[] tabs) =>
        string.Concat(tabs.Select(t => t.Img_Base!.Color == Selected ? "S" : t.Img_Base.Color == Unselected ? "-" : "?"));

    /// <summary>Set-up makes the control every button's owner, shows the buttons and marks the start tab, without telling the window.</summary>
    [Fact]
    public void Set_up_marks_the_start_tab_without_a_tab_action()
    {
        var (control, tabs) = Strip(start: 2);
        control.SetActive(true);

        Assert.Equal("-SS", Marks(tabs));
        Assert.All(tabs, t => Assert.Same(control, t.TabControl));
        Assert.All(tabs, t => Assert.True(t.IsActive));
        Assert.Empty(chosen);
    }

    /// <summary>Clicking a tab marks its number (shared numbers together) and tells the window; an unknown number unmarks all.</summary>
    [Fact]
    public void A_click_selects_its_tab_number_and_tells_the_window()
    {
        var (control, tabs) = Strip();
        control.SetActive(true);
        Assert.Equal("S--", Marks(tabs));

        ui.Click(At(tabs[2]));
        Assert.Equal("-SS", Marks(tabs));
        ui.Click(At(tabs[0]));
        Assert.Equal("S--", Marks(tabs));
        control.TabWork(9);
        Assert.Equal("---", Marks(tabs));

        Assert.Equal([2, 1, 9], chosen);
    }

    /// <summary>Hiding a tab number hides all its buttons, which then take no clicks; the others keep their marks.</summary>
    [Fact]
    public void TabActive_shows_and_hides_all_buttons_of_a_number()
    {
        var (control, tabs) = Strip();
        control.SetActive(true);

        control.TabActive(2, false);
        Assert.Equal([true, false, false], tabs.Select(t => t.IsActive));
        Assert.Equal("S--", Marks(tabs));
        ui.Click(At(tabs[1]));
        Assert.Empty(chosen);

        control.TabActive(2, true);
        ui.Click(At(tabs[1]));
        Assert.Equal([2], chosen);
    }

    /// <summary>Shown with its page, the control is set up before its enable handler runs.</summary>
    [Fact]
    public void A_control_shown_with_its_page_is_set_up_before_its_enable_handler()
    {
        var page = ui.Rect("Page", Vector2.Zero, new Vector2(720, 1280));
        page.SceneObject.SetActive(false);
        var (control, tabs) = Strip(start: 1, parent: page.SceneObject);
        control.SceneObject.SetActive(true);
        string? seen = null;
        control.OnEnableEvent = _ => seen = Marks(tabs);

        page.SceneObject.SetActive(true);

        Assert.Equal("S--", seen);
        ui.Click(At(tabs[1]));
        Assert.Equal([2], chosen);
    }

    /// <summary>A copied strip drives its own copied buttons and has no window callback until its window sets one.</summary>
    [Fact]
    public void A_copied_strip_drives_its_own_buttons()
    {
        var (template, templateTabs) = Strip();
        var copyObject = template.SceneObject.Clone(ui.Canvas.SceneObject)!;
        ((RectNode)copyObject.Node).AnchoredPosition += new Vector2(0, -200);
        var copy = copyObject.GetPart<TabControl>()!;
        var copyChosen = new List<int>();
        Assert.Null(copy.TabAction);
        copy.TabAction = copyChosen.Add;
        template.SetActive(true);
        copy.SetActive(true);

        var copyTabs = copy.Btn_TabList.OfType<TabButton>().ToArray();
        Assert.Equal(3, copyTabs.Length);
        Assert.All(copyTabs, t => Assert.Same(copyObject, t.SceneObject.Parent));
        ui.Click(At(copyTabs[1]));

        Assert.Equal([2], copyChosen);
        Assert.Empty(chosen);
        Assert.Equal("-SS", Marks(copyTabs));
        Assert.Equal("S--", Marks(templateTabs));
    }
}
