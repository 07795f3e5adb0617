using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class LifecycleTests
{
    /// <summary>Guards the one documented order: created, enabled, started, frames, disabled, destroyed.</summary>
    [Fact]
    public void Steps_run_in_the_documented_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.World.CreateObject("a");
        obj.AddPart(new RecordingPart { Journal = journal, Tag = "a" });
        Assert.Equal(new[] { "a:Created", "a:Enabled" }, journal);

        host.RunFrames(2);
        Assert.Equal(new[] { "a:Created", "a:Enabled", "a:Started", "a:Frame", "a:Frame" }, journal);

        journal.Clear();
        obj.Destroy();
        Assert.True(EngineObject.IsAlive(obj));
        host.Step();
        // Destroy waits for the end of the frame, so the frame step of that frame still ran.
        Assert.Equal(new[] { "a:Frame", "a:Disabled", "a:Destroyed" }, journal);
        Assert.False(EngineObject.IsAlive(obj));
    }

    /// <summary>A parent that activates its child inside its own created step sees the child's steps run at once, nested.</summary>
    [Fact]
    public void Parent_activating_a_child_in_its_created_step_runs_the_child_at_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.World.CreateObject("parent");
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        child.SetActive(false);
        child.AddPart(new RecordingPart { Journal = journal, Tag = "child" });
        parent.AddPart(new RecordingPart
        {
            Journal = journal,
            Tag = "parent",
            OnCreatedAction = p =>
            {
                p.Journal.Add("parent:activating child");
                child.SetActive(true);
                p.Journal.Add("parent:child active=" + child.ActiveInHierarchy);
            },
        });
        Assert.Empty(journal);

        parent.SetActive(true);

        Assert.Equal(new[]
        {
            "parent:Created", "parent:activating child", "child:Created", "child:Enabled",
            "parent:child active=True", "parent:Enabled",
        }, journal);
    }

    public static TheoryData<string, string[]> CascadeCases => new()
    {
        // action, expected journal
        { "deactivate root", new[] { "root:Disabled", "mid:Disabled", "leaf:Disabled" } },
        { "deactivate mid", new[] { "mid:Disabled", "leaf:Disabled" } },
        { "disable mid part", new[] { "mid:Disabled" } },
        { "deactivate then reactivate root", new[] { "root:Disabled", "mid:Disabled", "leaf:Disabled", "root:Enabled", "mid:Enabled", "leaf:Enabled" } },
        { "deactivate leaf then root, reactivate root", new[] { "leaf:Disabled", "root:Disabled", "mid:Disabled", "root:Enabled", "mid:Enabled" } },
    };

    /// <summary>Activation changes cascade through the subtree, top-down, and respect each object's own flag.</summary>
    [Theory]
    [MemberData(nameof(CascadeCases))]
    public void Enable_and_disable_cascade_through_the_subtree(string action, string[] expected)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var root = host.World.CreateObject("root");
        var mid = root.CreateChild("mid");
        var leaf = mid.CreateChild("leaf");
        root.AddPart(new RecordingPart { Journal = journal, Tag = "root" });
        var midPart = mid.AddPart(new RecordingPart { Journal = journal, Tag = "mid" });
        leaf.AddPart(new RecordingPart { Journal = journal, Tag = "leaf" });
        journal.Clear();

        switch (action)
        {
            case "deactivate root": root.SetActive(false); break;
            case "deactivate mid": mid.SetActive(false); break;
            case "disable mid part": midPart.Enabled = false; break;
            case "deactivate then reactivate root": root.SetActive(false); root.SetActive(true); break;
            case "deactivate leaf then root, reactivate root":
                leaf.SetActive(false); root.SetActive(false); root.SetActive(true);
                Assert.False(leaf.ActiveInHierarchy);
                Assert.False(leaf.ActiveSelf);
                break;
        }

        Assert.Equal(expected, journal);
    }

    /// <summary>A part added to an inactive object is not created until the object becomes active; a disabled part is created but not enabled.</summary>
    [Fact]
    public void Parts_on_inactive_objects_wait_for_activation()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.World.CreateObject("o");
        obj.SetActive(false);
        obj.AddPart(new RecordingPart { Journal = journal, Tag = "on" });
        obj.AddPart(new RecordingPart { Journal = journal, Tag = "off", Enabled = false });
        host.Step();
        Assert.Empty(journal);

        obj.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "on:Created", "on:Enabled", "off:Created", "on:Started", "on:Frame" }, journal);
    }

    /// <summary>A destroyed object and its parts and children read as none; never-created parts get no destroyed step.</summary>
    [Fact]
    public void Destroyed_objects_read_as_none()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var root = host.World.CreateObject("root");
        var child = root.CreateChild("child");
        var part = child.AddPart(new RecordingPart { Journal = journal, Tag = "child" });
        var hidden = host.World.CreateObject("hidden");
        hidden.SetActive(false);
        hidden.AddPart(new RecordingPart { Journal = journal, Tag = "hidden" });
        journal.Clear();

        root.Destroy();
        root.Destroy();
        hidden.Destroy();
        host.Step();

        Assert.False(EngineObject.IsAlive(root));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(part));
        Assert.False(EngineObject.IsAlive(null));
        Assert.Equal(0, host.World.ActiveScene.RootCount);
        Assert.Equal(new[] { "child:Started", "child:Frame", "child:Disabled", "child:Destroyed" }, journal);
        Assert.Null(root.Clone());
    }

    /// <summary>Destroying one part removes only it, at the end of the frame.</summary>
    [Fact]
    public void Destroying_a_part_leaves_the_object()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = host.World.CreateObject("o");
        var part = obj.AddPart(new RecordingPart { Journal = journal, Tag = "p" });
        part.Destroy();
        Assert.Same(part, obj.GetPart<RecordingPart>());
        host.Step();
        Assert.Null(obj.GetPart<RecordingPart>());
        Assert.True(EngineObject.IsAlive(obj));
        Assert.Equal("p:Destroyed", journal[^1]);
    }

    /// <summary>A clone's created step runs exactly once, also when the copy is later hidden and shown again.</summary>
    [Fact]
    public void Clone_runs_the_copy_created_step_once()
    {
        using var host = new HeadlessHost();
        var template = host.World.CreateObject("template");
        var templateChild = template.CreateChild("child");
        var original = templateChild.AddPart(new RecordingPart { Tag = "t" });

        var copy = template.Clone()!;
        var copiedPart = copy.Node.Find("child")!.SceneObject.GetPart<RecordingPart>()!;
        copy.SetActive(false);
        copy.SetActive(true);
        host.Step();

        Assert.NotSame(original, copiedPart);
        Assert.Equal(1, copiedPart.CreatedCount);
        Assert.Equal(1, original.CreatedCount);
        Assert.NotEqual(template.Id, copy.Id);
        Assert.Equal("template", copy.Name);
        Assert.Equal(2, host.World.ActiveScene.RootCount);
    }

    /// <summary>
    /// A copy's references to nodes, objects and parts of its own subtree point at their copies; references outside
    /// the subtree stay, so a template's typed widget references hold in every copy.
    /// </summary>
    [Fact]
    public void Clone_points_references_into_the_copied_subtree()
    {
        using var host = new HeadlessHost();
        var outside = host.World.CreateObject("outside").AddPart(new RecordingPart { Tag = "o" });
        var template = host.World.CreateObject("page");
        var button = template.CreateChild("button");
        var buttonPart = button.AddPart(new RecordingPart { Tag = "b" });
        var page = template.AddPart(new ReferencingPart { Widget = buttonPart, WidgetObject = button, WidgetNode = button.Node, Elsewhere = outside });

        var copy = template.Clone()!;
        var copied = copy.GetPart<ReferencingPart>()!;
        var copiedButton = copy.Node.Find("button")!.SceneObject;

        Assert.Same(copiedButton.GetPart<RecordingPart>(), copied.Widget);
        Assert.Same(copiedButton, copied.WidgetObject);
        Assert.Same(copiedButton.Node, copied.WidgetNode);
        Assert.Same(outside, copied.Elsewhere);
        Assert.Same(buttonPart, page.Widget);
    }

    private sealed class ReferencingPart : Part
    {
        public RecordingPart? Widget { get; init; }
        public SceneObject? WidgetObject { get; init; }
        public Node? WidgetNode { get; init; }
        public RecordingPart? Elsewhere { get; init; }
    }

    /// <summary>Cloning an inactive template gives an inactive copy whose parts are created only when it is shown.</summary>
    [Fact]
    public void Clone_of_an_inactive_template_waits_to_be_shown()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("list");
        var template = host.World.CreateObject("cell");
        template.AddPart(new RecordingPart { Tag = "cell" });
        template.SetActive(false);

        var copy = template.Clone(parent)!;
        var part = copy.GetPart<RecordingPart>()!;
        Assert.Equal(0, part.CreatedCount);
        Assert.Same(parent, copy.Parent);

        copy.SetActive(true);
        Assert.Equal(1, part.CreatedCount);
    }

    /// <summary>Pause reaches enabled parts once per change; quit runs before the final disable and destroy steps.</summary>
    [Fact]
    public void Pause_and_quit_reach_enabled_parts()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var obj = host.World.CreateObject("o");
        obj.AddPart(new RecordingPart { Journal = journal, Tag = "p" });
        journal.Clear();

        host.World.SetPaused(true);
        host.World.SetPaused(true);
        host.World.SetPaused(false);
        host.World.Quit();
        Assert.True(host.World.QuitRequested);
        host.Dispose();

        Assert.Equal(new[] { "p:Pause(True)", "p:Pause(False)", "p:Quit", "p:Disabled", "p:Destroyed" }, journal);
    }

    /// <summary>A hook that throws is logged and does not stop other parts' frames.</summary>
    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.CreateObject("bad").AddPart(new ThrowingPart());
        host.World.CreateObject("good").AddPart(new RecordingPart { Journal = journal, Tag = "good" });
        host.Step();
        Assert.Contains("good:Frame", journal);
        Assert.Single(host.Log.Errors);
    }

    private sealed class ThrowingPart : Part
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
