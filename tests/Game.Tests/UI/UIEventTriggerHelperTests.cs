using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Buttons and touch areas bound through the helper, driven by real pointer input.</summary>
[Collection(UiCollection.Name)]
public sealed class UIEventTriggerHelperTests : IDisposable
{
    private static readonly Vector2 Centre = new(200, 150);

    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    private UIEventTriggerHelper Button(string name = "Btn", SceneObject? parent = null) =>
        ui.Target(name, new Vector2(100, 100), new Vector2(200, 100), parent).SceneObject.AddPart(new UIEventTriggerHelper());

    private static int EntryCount(UIEventTriggerHelper helper) => helper.SceneObject.GetPart<EventTrigger>()?.Entries.Count ?? 0;

    /// <summary>A routine that counts the frames it runs.</summary>
    private static IEnumerator Counting(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    /// <summary>Every add that lacks a callback it needs appends no entry, and redirecting the click appends none either.</summary>
    [Theory]
    [InlineData("trigger without callback")]
    [InlineData("click without callback")]
    [InlineData("press with down only")]
    [InlineData("press with up only")]
    [InlineData("drag with move only")]
    [InlineData("scroll without view")]
    [InlineData("change click")]
    public void An_add_without_its_callbacks_binds_nothing(string call)
    {
        var helper = Button();
        Action<PointerEventData> any = _ => { };
        switch (call)
        {
            case "trigger without callback": helper.AddTriggerEvent(PointerEventKind.PointerClick, null); break;
            case "click without callback": helper.AddClickEvent(null); break;
            case "press with down only": helper.AddPressEvent(any, null); break;
            case "press with up only": helper.AddPressEvent(null, any); break;
            case "drag with move only": helper.AddDragEvent(null, any, null); break;
            case "scroll without view": helper.AddScrollRectEvent(null); break;
            case "change click": helper.ChangeClickEvent(any); break;
        }
        Assert.Equal(0, EntryCount(helper));
    }

    /// <summary>Each click entry calls the action stored last, so two adds call the second action twice; a change redirects both.</summary>
    [Fact]
    public void Click_entries_call_the_action_stored_last()
    {
        var helper = Button();
        var calls = new List<string>();
        helper.AddClickEvent(_ => calls.Add("A"));
        helper.AddClickEvent(_ => calls.Add("B"));
        helper.AddTriggerEvent(PointerEventKind.PointerClick, _ => calls.Add("plain"));

        ui.Click(Centre);
        Assert.Equal(["B", "B", "plain"], calls);

        calls.Clear();
        helper.ChangeClickEvent(_ => calls.Add("C"));
        ui.Click(Centre);
        Assert.Equal(["C", "C", "plain"], calls);
        Assert.Equal(3, EntryCount(helper));
    }

    /// <summary>
    /// A release after the pointer moved past the drag threshold is no click; a smaller wobble still is. While the
    /// drag flag is up (set by the helper's drag entries or by another object) the click entry stays quiet, though
    /// a plain click entry still runs.
    /// </summary>
    [Theory]
    [InlineData(5f, false, true)]
    [InlineData(40f, false, false)]
    [InlineData(0f, true, false)]
    public void A_click_never_comes_from_a_drag(float move, bool flagSetByOthers, bool clicks)
    {
        var helper = Button();
        int clicked = 0, plain = 0;
        helper.AddClickEvent(_ => clicked++);
        helper.AddTriggerEvent(PointerEventKind.PointerClick, _ => plain++);
        helper.IsDraging = flagSetByOthers;

        ui.Drag(Centre, Centre + new Vector2(0, move));

        Assert.Equal(clicks ? 1 : 0, clicked);
        Assert.Equal(move < 10f ? 1 : 0, plain);
    }

    /// <summary>Drag callbacks run begin, moves, end, with the drag flag up in between; the click stays quiet and works again after.</summary>
    [Fact]
    public void Drag_entries_raise_the_drag_flag_around_the_callbacks()
    {
        var helper = Button();
        var calls = new List<string>();
        helper.AddClickEvent(_ => calls.Add("click"));
        helper.AddDragEvent(_ => calls.Add("begin " + helper.IsDraging), _ => calls.Add("drag " + helper.IsDraging), _ => calls.Add("end " + helper.IsDraging));

        ui.Drag(Centre, Centre + new Vector2(60, 0), steps: 3);
        Assert.Equal("begin True", calls[0]);
        Assert.Equal("end True", calls[^1]);
        Assert.Contains("drag True", calls);
        Assert.DoesNotContain("click", calls);
        Assert.False(helper.IsDraging);

        calls.Clear();
        ui.Click(Centre);
        Assert.Equal(["click"], calls);
    }

    /// <summary>With a begin action only there is still an end-drag entry, and it lowers the flag.</summary>
    [Fact]
    public void A_drag_bound_with_begin_only_still_lowers_the_flag_at_its_end()
    {
        var helper = Button();
        int begins = 0;
        helper.AddDragEvent(_ => begins++, null, null);
        Assert.Equal(2, EntryCount(helper));

        ui.Down(Centre);
        ui.Engine.PointerMove(Centre + new Vector2(0, 50));
        ui.Step();
        Assert.True(helper.IsDraging);
        ui.Up(Centre + new Vector2(0, 50));

        Assert.Equal(1, begins);
        Assert.False(helper.IsDraging);
    }

    /// <summary>
    /// A press calls the down action, which may hand in a fresh routine, runs that routine once a frame while the
    /// pointer is held, and at the release stops it before calling the up action.
    /// </summary>
    [Fact]
    public void A_press_runs_its_routine_while_held()
    {
        var helper = Button();
        int steps = 0, downs = 0, ups = 0, stepsAtUp = -1;
        helper.AddPressEvent(_ =>
        {
            downs++;
            helper.PressWork = Counting(() => steps++);
        }, _ =>
        {
            ups++;
            stepsAtUp = steps;
        });

        ui.Down(Centre);
        Assert.True(steps >= 1, "the first step runs at the press");
        int afterPress = steps;
        ui.Step(10);
        Assert.Equal(afterPress + 10, steps);
        ui.Up(Centre);
        ui.Step(5);

        Assert.Equal((1, 1), (downs, ups));
        Assert.Equal(stepsAtUp, steps);
    }

    /// <summary>A second pair of press entries restarts the routine in the one slot, so a single routine runs per press.</summary>
    [Fact]
    public void Two_press_bindings_share_one_routine_slot()
    {
        var helper = Button();
        int downs = 0, ups = 0, steps = 0;
        Action<PointerEventData> down = _ =>
        {
            downs++;
            helper.PressWork = Counting(() => steps++);
        };
        helper.AddPressEvent(down, _ => ups++);
        helper.AddPressEvent(down, _ => ups++);

        ui.Down(Centre);
        int afterPress = steps;
        ui.Step(10);
        ui.Up(Centre);

        Assert.Equal((2, 2), (downs, ups));
        Assert.Equal(afterPress + 10, steps);
    }

    /// <summary>
    /// Switching the element off, or its object, or an ancestor, ends the press: the routine stops at once and the
    /// disabling calls no up action. A release that reaches the element once it is back calls the up action as
    /// every release does; one that comes while it is away reaches nothing. The next press works.
    /// </summary>
    [Theory]
    [InlineData("element", false)]
    [InlineData("element", true)]
    [InlineData("object", false)]
    [InlineData("object", true)]
    [InlineData("ancestor", false)]
    [InlineData("ancestor", true)]
    public void A_press_ends_when_its_element_is_switched_off(string what, bool backBeforeRelease)
    {
        var panel = ui.Rect("Panel", Vector2.Zero, new Vector2(720, 1280));
        var helper = Button(parent: panel.SceneObject);
        int steps = 0, ups = 0;
        helper.AddPressEvent(_ => helper.PressWork = Counting(() => steps++), _ => ups++);
        void Switch(bool on)
        {
            if (what == "element") helper.Enabled = on;
            else if (what == "object") helper.SceneObject.SetActive(on);
            else panel.SceneObject.SetActive(on);
        }

        ui.Down(Centre);
        ui.Step(3);
        Switch(false);
        int atCut = steps;
        ui.Step(5);
        Assert.Equal(atCut, steps);
        Assert.Equal(0, ups);
        if (backBeforeRelease) Switch(true);
        ui.Up(Centre);
        Assert.Equal(backBeforeRelease ? 1 : 0, ups);
        Assert.Equal(atCut, steps);

        Switch(true);
        ui.Down(Centre);
        ui.Step(2);
        ui.Up(Centre);
        Assert.True(steps > atCut);
        Assert.Equal(backBeforeRelease ? 2 : 1, ups);
    }

    /// <summary>Without a running scheduler host nothing is started, but the down and up actions still run.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_starts_no_routine_without_a_running_host(bool hostInactive)
    {
        if (hostInactive) ui.Host.SceneObject.SetActive(false);
        else TickScheduler.ReleaseWorker();
        var helper = Button();
        int steps = 0, downs = 0, ups = 0;
        helper.AddPressEvent(_ => downs++, _ => ups++);
        helper.PressWork = Counting(() => steps++);

        ui.Down(Centre);
        ui.Step(3);
        ui.Up(Centre);

        Assert.Equal((0, 1, 1), (steps, downs, ups));
    }

    /// <summary>Removing entries changes only the entries: the last one, those of one kind, or all; the stored actions and flags stay.</summary>
    [Fact]
    public void Entries_are_removed_last_by_kind_or_all()
    {
        var helper = Button();
        var calls = new List<string>();
        helper.RemoveLastTrigger();
        helper.AddTriggerEvent(PointerEventKind.PointerDown, _ => calls.Add("down"));
        helper.AddClickEvent(_ => calls.Add("click"));
        helper.AddTriggerEvent(PointerEventKind.PointerUp, _ => calls.Add("up"));

        helper.RemoveLastTrigger();
        ui.Click(Centre);
        Assert.Equal(["down", "click"], calls);

        calls.Clear();
        helper.ClearTrigger(PointerEventKind.PointerClick);
        ui.Click(Centre);
        Assert.Equal(["down"], calls);

        calls.Clear();
        helper.IsScrollLock = true;
        helper.ClearAllTrigger();
        helper.RemoveLastTrigger();
        ui.Click(Centre);
        Assert.Empty(calls);
        Assert.True(helper.IsScrollLock);
    }

    /// <summary>
    /// A helper switched off takes no events at all, so a button inside a list no longer keeps the drag from the
    /// list; switched on again it clicks as before.
    /// </summary>
    [Fact]
    public void A_switched_off_helper_takes_no_events()
    {
        var list = UiFactory.VerticalList(ui.Canvas.SceneObject, "List", new Vector2(60, 200), new Vector2(600, 500), 100f, 10f,
            Engine.Rendering.Color.Black, Engine.Rendering.Color.White);
        for (int i = 0; i < 10; i++) UiFactory.Rect(list.Content!.SceneObject, "Cell" + i).SceneObject.AddPart(new EmptyGraphic());
        UiFactory.FitContent(list);
        var cell = list.Content!.GetChild(1)!.SceneObject;
        var helper = cell.AddPart(new UIEventTriggerHelper());
        int clicks = 0;
        helper.AddClickEvent(_ => clicks++);
        ui.Step();
        var at = ((RectNode)cell.Node).ScreenBounds.Center;

        ui.Drag(at, at - new Vector2(0, 150));
        Assert.Equal(0f, list.Content.AnchoredPosition.Y, 1);

        helper.Enabled = false;
        ui.Click(at);
        Assert.Equal(0, clicks);
        ui.Drag(at, at - new Vector2(0, 150));
        Assert.True(list.Content.AnchoredPosition.Y > 50f, "the list scrolled to " + list.Content.AnchoredPosition.Y);

        list.StopMovement();
        helper.Enabled = true;
        ui.Click(((RectNode)cell.Node).ScreenBounds.Center);
        Assert.Equal(1, clicks);
    }

    /// <summary>A copied element keeps none of its template's entries or actions; each binds its own.</summary>
    [Fact]
    public void A_copy_starts_unbound()
    {
        var template = Button("Template");
        int templateClicks = 0, copyClicks = 0;
        template.AddClickEvent(_ => templateClicks++);
        template.PressWork = Counting(() => { });
        var copyObject = template.SceneObject.Clone(ui.Canvas.SceneObject)!;
        var copy = copyObject.GetPart<UIEventTriggerHelper>()!;
        ((RectNode)copyObject.Node).AnchoredPosition += new Vector2(0, -300);
        var copyAt = Centre + new Vector2(0, 300);

        ui.Click(copyAt);
        Assert.Equal((0, 0), (templateClicks, copyClicks));
        Assert.Null(copy.PressWork);

        copy.AddClickEvent(_ => copyClicks++);
        ui.Click(copyAt);
        ui.Click(Centre);
        Assert.Equal((1, 1), (templateClicks, copyClicks));
        Assert.Equal(1, EntryCount(copy));
    }
}
