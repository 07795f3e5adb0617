/*
 * Checks that a part can rescue a child object from a destroy while its destroying step runs. The
 * test builds a root with two children, lets the root's part move one of them to the scene root
 * from inside the hook, then destroys either the whole root or just that part. A shared journal
 * gives the order of steps across the parts.
 */
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

/// <summary>The destroying step runs before anything of the destroy, so what a part moves out of the subtree survives.</summary>
public sealed class DestroyingStepTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    private sealed class DestroyingRecorder : RecordingPart
    {
        public Action? During { get; set; }

        protected override void OnDestroying()
        {
            Note(LifecycleStep.Destroying);
            During?.Invoke();
        }
    }

    private DestroyingRecorder Add(SceneObject obj, string tag) =>
        obj.AddPart(new DestroyingRecorder { Journal = _journal, Tag = tag });

    public static TheoryData<bool, string[]> Destroys => new()
    {
        { true, ["r:Destroying", "doomed:Destroying", "r:Disabled", "doomed:Disabled", "r:Destroyed", "doomed:Destroyed"] },
        { false, ["r:Destroying", "r:Disabled", "r:Destroyed"] },
    };

    [Theory]
    [MemberData(nameof(Destroys))]
    public void A_child_moved_out_in_the_destroying_step_survives_active(bool wholeObject, string[] expected)
    {
        var root = _host.World.CreateObject("root");
        var keep = root.CreateChild("keep");
        var doomed = root.CreateChild("doomed");
        var rootPart = Add(root, "r");
        Add(keep, "keep");
        var doomedPart = Add(doomed, "doomed");
        rootPart.During = () => keep.Node.SetParent(null);
        // Drops the created and enabled entries from the setup.
        _journal.Clear();

        if (wholeObject) root.Destroy();
        else rootPart.Destroy();
        // Destruction completes at the end of a frame, so the parts also note Started and Frame,
        // which the comparison below filters out.
        _host.Step();

        Assert.Equal(expected, _journal.Where(e => !e.EndsWith(":Frame") && !e.EndsWith(":Started")));
        Assert.True(EngineObject.IsAlive(keep));
        Assert.True(keep.ActiveInHierarchy);
        Assert.Null(keep.Parent);
        Assert.Equal(!wholeObject, EngineObject.IsAlive(doomed) && doomedPart.IsActiveAndEnabled);
    }
}
