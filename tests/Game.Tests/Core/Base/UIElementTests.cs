/*
 * Checks the services that UI elements share, called through TestElement on a headless engine that
 * is new for each test. Scene objects are built in the engine's world, one service is called, and
 * the resulting tree, slot, table or rectangle is compared. The shared element sits on an object
 * without a parent, which the parent tests rely on. Most effects are visible at once, but tests
 * that look at destroyed forms step the engine first. Many cases pass null or refused input to pin
 * down whether a service ignores it, answers false or null, or throws.
 */
using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>The element services: copies, paths, task slots, registration, sizes and parent operations.</summary>
public sealed class UIElementTests : IDisposable
{
    private readonly HeadlessHost engine = new();
    private readonly TestElement element;

    public UIElementTests() => element = engine.World.CreateObject("element").AddPart(new TestElement());

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Never ends by itself, so IsRunning turns false only when something has stopped the task.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// An empty or null name falls back to the template's name. The inactive case shows that the
    /// created step runs on a copy even if its source was switched off.
    /// </summary>
    [Theory]
    [InlineData(true, "", "template")]
    [InlineData(true, null, "template")]
    [InlineData(false, "copy", "copy")]
    public void A_copy_has_run_its_created_step_ends_inactive_and_takes_the_name(bool sourceActive, string? name, string expectedName)
    {
        var template = engine.World.CreateObject("template").AddPart(new TestElement());
        template.SceneObject.CreateChild("child");
        template.SceneObject.SetActive(sourceActive);
        var copy = TestElement.Clone(template, name);
        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.Equal(expectedName, copy.SceneObject.Name);
        Assert.False(copy.SceneObject.ActiveSelf);
        // Fields are copied, so the copy counts on from the source's one run.
        Assert.Equal(template.CreatedRuns + 1, copy.CreatedRuns);
        Assert.NotNull(copy.Node.FindChild("child"));
        // Making the copy must leave the source's own active state as it was.
        Assert.Equal(sourceActive, template.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_under_a_parent_sits_at_zero_with_the_source_scale()
    {
        var template = engine.World.CreateObject("template").AddPart(new TestElement());
        // A position other than zero is needed here, or the test could not tell a reset position
        // from a copied one. The scale, in contrast, must be carried over.
        template.Node.LocalPosition = new Vector3(5, 6, 0);
        template.Node.LocalScale = new Vector3(2, 2, 1);
        var parent = engine.World.CreateObject("parent");
        var copy = TestElement.Clone(template, parent.Node, "c");
        Assert.Same(parent.Node, copy!.Node.Parent);
        Assert.Equal(Vector3.Zero, copy.Node.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), copy.Node.LocalScale);
    }

    [Fact]
    public void Copies_of_missing_sources_are_none()
    {
        Assert.Null(TestElement.Clone<TestElement>(null, "x"));
        Assert.Null(TestElement.CloneFromNode<TestElement>(null, "x"));
        // The node exists but has no TestElement part, which counts as a missing source.
        Assert.Null(TestElement.CloneFromNode<TestElement>(engine.World.CreateObject("plain").Node, "x"));
        Assert.NotNull(TestElement.CloneFromNode<TestElement>(element.Node, "x"));
    }

    /// <summary>
    /// Each name is looked up among the direct children of the node reached so far. So "b" alone
    /// finds nothing, as it lies under "a", and an empty path gives the starting node itself. One
    /// missing step makes the whole result null.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "root")]
    [InlineData(new[] { "a" }, "a")]
    [InlineData(new[] { "a", "b" }, "b")]
    [InlineData(new[] { "a", "missing" }, null)]
    [InlineData(new[] { "b" }, null)]
    public void FindByPath_walks_child_names_in_order(string[] path, string? expected)
    {
        var root = engine.World.CreateObject("root");
        root.CreateChild("a").CreateChild("b").AddPart(new TestElement());
        Assert.Equal(expected, TestElement.Find(root.Node, path)?.SceneObject.Name);
        // Only b carries the part, so finding the node a or root still gives no part.
        Assert.Equal(expected == "b", TestElement.FindPart<TestElement>(root.Node, path) is not null);
        Assert.Null(TestElement.Find(null, path));
        Assert.Null(TestElement.Find(root.Node, null));
    }

    [Fact]
    public void RestartTask_on_an_inactive_element_answers_none_and_leaves_the_slot()
    {
        var first = element.Restart(Forever());
        element.SceneObject.SetActive(false);
        Assert.Null(element.Restart(Forever()));
        // The refused restart must not have replaced the slot's contents; the first task is still
        // the one stored, and Set below is refused in the same way.
        Assert.Same(first, element.Slot.Task);
        element.Set(Forever());
        Assert.Same(first, element.Slot.Task);
    }

    [Fact]
    public void Slots_stop_the_old_task_keep_an_unstarted_routine_and_stop_by_key()
    {
        var first = element.Restart(Forever());
        var second = element.Restart(Forever());
        Assert.False(first!.IsRunning);
        var stored = Forever();
        // Set stops the running task but only stores the new routine. The slot is then neither
        // empty nor running until it is stopped or restarted.
        element.Set(stored);
        Assert.False(second!.IsRunning);
        Assert.Same(stored, element.Slot.Routine);
        Assert.False(element.Slot.IsRunning);
        element.Stop();
        Assert.True(element.Slot.IsEmpty);

        var table = new Dictionary<string, TaskSlot>();
        var a = element.Restart(table, "a", Forever());
        // Setting null under a key still stops the task that was stored there.
        element.Set(table, "a", null);
        Assert.False(a!.IsRunning);
        var b = element.Restart(table, "b", Forever());
        element.StopAll(table);
        Assert.Empty(table);
        Assert.False(b!.IsRunning);
        // Without a table there is nowhere to keep the slot, so no task is started.
        Assert.Null(element.Restart(null, "c", Forever()));
    }

    [Fact]
    public void Tasks_of_a_slot_stop_with_the_element()
    {
        var task = element.Restart(Forever());
        element.Enabled = false;
        // Checked without stepping the engine: disabling the element stops its tasks at once.
        Assert.False(task!.IsRunning);
    }

    private sealed record Item(string? Key) : IInitable
    {
        /// <summary>
        /// Only the key "bad" fails its set-up, which separates a failed Init from a refused
        /// registration.
        /// </summary>
        public bool Init() => Key != "bad";
    }

    /// <summary>
    /// The selector refuses an item by returning false. For a null key it returns true and hands
    /// the null on, so the registration itself has to turn that away before it reaches the
    /// dictionary, which throws on null keys.
    /// </summary>
    private static readonly KeySelector<string, Item> ByKey = (Item item, out string key) =>
    {
        key = item.Key!;
        return item.Key != "refused";
    };

    [Theory]
    [InlineData("a", true)]
    [InlineData("refused", false)]
    [InlineData(null, false)]
    [InlineData("taken", false)]
    public void RegisterItem_adds_only_new_keys(string? key, bool added)
    {
        var taken = new Item("taken");
        var table = new Dictionary<string, Item> { ["taken"] = taken };
        var item = new Item(key);
        Assert.Equal(added, TestElement.Register(item, table, ByKey));
        // Item is a record and compares by value, so a second Item("taken") equals the stored one.
        // Only a reference check shows whether this very instance was added.
        Assert.Equal(added, table.Values.Any(v => ReferenceEquals(v, item)));
        Assert.Same(taken, table["taken"]);
    }

    [Fact]
    public void Registration_refuses_missing_arguments_and_answers_the_set_up()
    {
        var table = new Dictionary<string, Item>();
        Assert.False(TestElement.Register<string, Item>(null!, table, ByKey));
        Assert.False(TestElement.Register(new Item("a"), null, ByKey));
        Assert.False(TestElement.Register(new Item("a"), table, null));
        Assert.True(TestElement.RegisterAndInit(new Item("ok"), table, ByKey));
        Assert.False(TestElement.RegisterAndInit(new Item("bad"), table, ByKey));
        // A false answer from RegisterAndInit does not mean the item is absent: "bad" was added
        // first and stays in the table after its Init failed.
        Assert.True(table.ContainsKey("bad"));
        // The second "x" is refused, but the run goes on and still adds "y".
        TestElement.RegisterAll([new Item("x"), new Item("x"), new Item("y")], table, ByKey);
        Assert.Equal(["bad", "ok", "x", "y"], table.Keys.Order());
        TestElement.RegisterAll(null, table, ByKey);
    }

    /// <summary>A widget of a fixed preferred size on a 10x20 rectangle.</summary>
    private sealed class Sized : Graphic, ILayoutElement
    {
        /// <summary>
        /// The preferred 80 by 70 differs from the starting 10 by 20 on both axes, so any axis that
        /// was changed, or left alone, shows in the result.
        /// </summary>
        public float PreferredWidth { get; init; } = 80;
        public float PreferredHeight { get; init; } = 70;

        protected override void OnDraw(CrystalNebula.Engine.Rendering.IRenderer renderer, RectNode rect) { }
    }

    /// <summary>
    /// A negative argument keeps the default preferred size; otherwise the value is used for both
    /// axes.
    /// </summary>
    private Sized NewSized(float preferred = -1)
    {
        var rect = UiFactory.Rect(engine.World.CreateObject("holder"), "sized");
        rect.SizeDelta = new Vector2(10, 20);
        return rect.SceneObject.AddPart(preferred < 0 ? new Sized() : new Sized { PreferredWidth = preferred, PreferredHeight = preferred });
    }

    [Theory]
    [InlineData(UIElement.SizeMode.None, 10, 20)]
    [InlineData(UIElement.SizeMode.Width, 80, 20)]
    [InlineData(UIElement.SizeMode.Height, 10, 70)]
    [InlineData(UIElement.SizeMode.Both, 80, 70)]
    public void SetAutoSize_changes_the_selected_axes(UIElement.SizeMode mode, float w, float h)
    {
        var rect = NewSized();
        element.SetAutoSize(rect.Rect, rect, mode);
        Assert.Equal(new Vector2(w, h), rect.Rect!.SizeDelta);
        // A fresh widget is needed for the second overload, since the first call has already
        // resized the other one.
        var text = NewSized();
        element.SetAutoSize(text, mode);
        Assert.Equal(new Vector2(w, h), text.Rect!.SizeDelta);
    }

    /// <summary>
    /// The limits are 100 wide and 50 high against a preferred 80 by 70. As minimums they give
    /// max(80, 100) = 100 and max(70, 50) = 70; as maximums, min(80, 100) = 80 and min(70, 50) =
    /// 50. An axis outside the mode keeps its 10 or 20.
    /// </summary>
    [Theory]
    [InlineData(true, UIElement.SizeMode.Both, 100, 70)]
    [InlineData(false, UIElement.SizeMode.Both, 80, 50)]
    [InlineData(true, UIElement.SizeMode.Width, 100, 20)]
    [InlineData(false, UIElement.SizeMode.None, 10, 20)]
    public void SetAutoSize_with_one_limit_per_axis(bool limitIsMinimum, UIElement.SizeMode mode, float w, float h)
    {
        var rect = NewSized();
        element.SetAutoSize(rect.Rect, rect, 100, 50, limitIsMinimum, mode);
        Assert.Equal(new Vector2(w, h), rect.Rect!.SizeDelta);
    }

    [Theory]
    [InlineData(80, 100)]   // below the minimum: the minimum, even above the maximum
    [InlineData(120, 50)]   // otherwise the smaller of maximum and preferred
    public void SetAutoSize_with_a_minimum_above_the_maximum(float preferred, float expected)
    {
        var rect = NewSized(preferred);
        // Math.Clamp would throw for a minimum of 100 above a maximum of 50, so the order of the
        // two checks matters here: the minimum is tested first.
        element.SetAutoSize(rect.Rect, rect, 100, 100, 50, 50, UIElement.SizeMode.Both);
        Assert.Equal(new Vector2(expected, expected), rect.Rect!.SizeDelta);
    }

    [Fact]
    public void SetSize_and_SetAddSize()
    {
        var sized = NewSized();
        var rect = sized.Rect!;
        element.SetSize(rect, 1, 2, UIElement.SizeMode.None);
        Assert.Equal(new Vector2(10, 20), rect.SizeDelta);
        element.SetSize(rect, 1, 2, UIElement.SizeMode.Height);
        Assert.Equal(new Vector2(10, 2), rect.SizeDelta);
        // Adds to the current size instead of replacing it: 10 + 5 = 15 and 2 - 1 = 1.
        element.SetAddSize(rect, 5, -1);
        Assert.Equal(new Vector2(15, 1), rect.SizeDelta);
        // A missing rectangle is passed over silently, unlike the missing widget below.
        element.SetSize(null, 1, 2, UIElement.SizeMode.Both);
        element.SetAutoSize(null, sized, UIElement.SizeMode.Both);
        // A missing text widget is the caller's error.
        Assert.Throws<ArgumentNullException>(() => element.SetAutoSize<Sized>(null!, UIElement.SizeMode.Both));
    }

    [Fact]
    public void Parent_operations_act_on_the_parent_or_do_nothing()
    {
        // The shared element's object has no parent, so the index is -1, the parent object is null
        // and the other calls do nothing.
        Assert.Equal(-1, element.GetSiblingIndexParent());
        Assert.Null(element.GetParentGameObject);
        element.SetActiveParent(false);
        element.SetAsFirstSiblingParent();

        var holder = engine.World.CreateObject("holder");
        var first = holder.CreateChild("first");
        var parent = holder.CreateChild("parent");
        var child = parent.CreateChild("child").AddPart(new TestElement());
        Assert.Same(parent, child.GetParentGameObject);
        // This is the parent's place within holder, after first, and not the child's own place,
        // which would be 0.
        Assert.Equal(1, child.GetSiblingIndexParent());
        child.SetAsFirstSiblingParent();
        Assert.Equal(0, child.GetSiblingIndexParent());
        child.SetSiblingIndexParent(1);
        // Moving the parent back to index 1 pushes first to the front again.
        Assert.Equal(0, first.Node.GetSiblingIndex());
        child.SetActiveParent(false);
        Assert.False(parent.ActiveSelf);
    }

    /// <summary>
    /// Surplus forms are destroyed, missing ones are made and matching counts change nothing. With
    /// 3 forms and 1 entry, f0 survives while f1 and f2 go; with 1 form and 3 entries, two are
    /// made.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 2)]
    [InlineData(1, 3, 3, 0)]
    [InlineData(2, 2, 2, 0)]
    [InlineData(0, 2, 2, 0)]
    public void ChildManage_makes_the_form_count_follow_the_data(int forms, int data, int expectedForms, int destroyed)
    {
        var list = new List<TestElement>();
        for (int i = 0; i < forms; i++) list.Add(engine.World.CreateObject("f" + i).AddPart(new TestElement()));
        // A separate copy of the list, because ChildManage takes forms out of the original and the
        // destroyed ones could no longer be found there.
        var made = new List<TestElement>(list);
        // The factory has to add the new form to the list itself; it returns nothing.
        element.ChildManage(new int[data], list, () => list.Add(engine.World.CreateObject("new").AddPart(new TestElement())));
        engine.Step();
        Assert.Equal(expectedForms, list.Count);
        Assert.Equal(destroyed, made.Count(f => f.IsDestroyed));
        // The survivors must be the first forms, so those already matched to leading entries keep
        // their place.
        Assert.All(made.Take(Math.Min(forms, data)), f => Assert.False(f.IsDestroyed));

        element.ChildClear(list);
        engine.Step();
        Assert.Empty(list);
    }
}
