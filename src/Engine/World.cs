using CrystalNebula.Engine.App;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Engine;

/// <summary>
/// Owns everything of one running game: scenes and their objects, the frame order, tasks, time and input.
/// A host drives it: <see cref="RunFrame"/> once a frame, then <see cref="Draw"/>. Everything runs on the
/// thread that drives it. Frame order: input handlers → queued asset loads → part frame steps (started first where due) →
/// tweens → task pass → end-of-frame hooks → end-of-frame tasks → queued destroys → audio → scene loads.
/// </summary>
public sealed partial class World
{
    private readonly List<Part?> _frameParts = new(256);
    private bool _framePartsHaveGaps;
    private int _nextId;

    public World(IRealClock clock, ILog log, AppServices app)
    {
        Time = new GameTime(clock);
        Log = log;
        App = app;
        Tasks = new TaskRunner(Time, log);
        Background = new BackgroundWork(log);
        ActiveScene = new Scene.Scene("Untitled", activated: true);
        PersistentScene = new Scene.Scene("Persistent", activated: true);
    }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public ILog Log { get; }

    public AppServices App { get; }

    internal TaskRunner Tasks { get; }

    /// <summary>The scene new root objects go to, and the one a load replaces.</summary>
    public Scene.Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads; never unloaded until shutdown.</summary>
    public Scene.Scene PersistentScene { get; }

    /// <summary>Tasks still running, across all hosts.</summary>
    public int RunningTaskCount => Tasks.RunningCount;

    /// <summary>Makes a root object (or a child of <paramref name="parent"/>) with a plain node; active at once.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) => Attach(new SceneObject(this, name, new Node()), parent);

    /// <summary>Makes an object whose node is a <typeparamref name="TNode"/> (a rectangle node, say).</summary>
    public SceneObject CreateObject<TNode>(string name, SceneObject? parent = null) where TNode : Node, new() =>
        Attach(new SceneObject(this, name, new TNode()), parent);

    internal int NextId() => ++_nextId;

    internal Scene.Scene SceneForNewObjects => _buildingScene ?? ActiveScene;

    private SceneObject Attach(SceneObject obj, SceneObject? parent)
    {
        if (parent is not null && EngineObject.IsAlive(parent) && parent.World == this)
        {
            obj.Node.ParentNode = parent.Node;
            parent.Node.Children.Add(obj.Node);
        }
        else
        {
            var scene = SceneForNewObjects;
            scene.Roots.Add(obj.Node);
            obj.RootScene = scene;
        }
        obj.Node.ParentChanged();
        obj.RefreshActive();
        return obj;
    }

    internal void EnablePart(Part part)
    {
        part.EnabledDelivered = true;
        part.FrameSlot = _frameParts.Count;
        _frameParts.Add(part);
        part.Run(LifecycleStep.Enabled);
    }

    internal void DisablePart(Part part)
    {
        part.EnabledDelivered = false;
        if (part.FrameSlot >= 0)
        {
            _frameParts[part.FrameSlot] = null;
            part.FrameSlot = -1;
            _framePartsHaveGaps = true;
        }
        Tasks.StopAll(part);
        part.Run(LifecycleStep.Disabled);
    }
}
