using System.Collections;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, Func<Scene.Scene, IEnumerator?>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new(2);
    private Scene.Scene? _buildingScene;

    /// <summary>
    /// Seconds of real time after a scene change until one full, compacting collection; none when null. It runs at
    /// the end of a frame, after that frame's passes have dropped the old scene's ended tasks and destroyed objects.
    /// What the old scene held has mostly grown old by then, and at rest no collection of the oldest generation ever
    /// comes, so without this it would stay resident for good. The collection takes tens of milliseconds: the window
    /// host waits some seconds, so that it does not fall in the new scene's own start. Tests that change scenes by the
    /// hundred need not pay for it.
    /// </summary>
    public double? CollectAfterSceneChangeSeconds { get; set; }

    private double _collectAt = double.NaN;

    /// <summary>A collection after a scene change is still to come.</summary>
    internal bool IsCollectionDue => !double.IsNaN(_collectAt);

    private void CollectLetGoScene()
    {
        if (double.IsNaN(_collectAt) || Time.RealTimeSinceStartup < _collectAt) return;
        _collectAt = double.NaN;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Names a scene and the code that builds its objects; a later registration of a name replaces the earlier.</summary>
    public void RegisterScene(string name, Action<Scene.Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _sceneBuilders[name] = scene =>
        {
            build(scene);
            return null;
        };
    }

    /// <summary>
    /// Names a scene built a stage at a time: the first stage runs at the end of the frame the load is asked in, and
    /// each further step of the answered sequence at the end of one later frame, so a long build never stops the
    /// frames of the scene shown meanwhile for longer than its longest stage. The load counts as built after the last.
    /// </summary>
    public void RegisterStagedScene(string name, Func<Scene.Scene, IEnumerable> stages)
    {
        ArgumentNullException.ThrowIfNull(stages);
        _sceneBuilders[name] = scene => stages(scene).GetEnumerator();
    }

    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>Replaces the active scene at the end of this frame. Answers none for a name never registered.</summary>
    public SceneLoadOperation? LoadScene(string name) => Queue(name, allowActivation: true);

    /// <summary>
    /// Starts a load that builds the scene at the end of this frame and activates it only once
    /// <see cref="SceneLoadOperation.AllowActivation"/> is set. Answers none for an unknown name.
    /// Loads run one after another in the order asked.
    /// </summary>
    public SceneLoadOperation? LoadSceneAsync(string name) => Queue(name, allowActivation: false);

    private SceneLoadOperation? Queue(string name, bool allowActivation)
    {
        if (!_sceneBuilders.TryGetValue(name, out var build))
        {
            Log.Warning("no scene named '" + name + "'");
            return null;
        }
        var op = new SceneLoadOperation(name, build, allowActivation);
        _loads.Add(op);
        return op;
    }

    private void ProcessSceneLoads()
    {
        if (_loads.Count == 0) return;
        var op = _loads[0];
        if (!op.IsBuilt)
        {
            BuildStage(op);
            if (!op.IsBuilt) return;
        }
        if (!op.AllowActivation) return;

        _loads.RemoveAt(0);
        var next = op.Scene!;
        UnloadScene(ActiveScene);
        ActiveScene = next;
        next.IsActivated = true;
        var roots = next.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].OwnerObject!.RefreshActive();
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
        _collectAt = CollectAfterSceneChangeSeconds is { } wait ? Time.RealTimeSinceStartup + wait : double.NaN;
    }

    // Each call runs one stage: the first makes the scene and starts its builder (a plain builder in one go).
    private void BuildStage(SceneLoadOperation op)
    {
        var scene = op.Scene ??= new Scene.Scene(op.SceneName, activated: false);
        _buildingScene = scene;
        bool more = false;
        try
        {
            // A plain builder answers no stages and is done in this first call: a builder runs once.
            op.Stages ??= op.Build(scene);
            more = op.Stages?.MoveNext() ?? false;
        }
        catch (Exception e)
        {
            Log.Error("building scene '" + op.SceneName + "' threw", e);
        }
        finally
        {
            _buildingScene = null;
        }
        if (more) return;
        (op.Stages as IDisposable)?.Dispose();
        op.IsBuilt = true;
        op.Progress = 0.9f;
    }

    private void UnloadScene(Scene.Scene scene)
    {
        var roots = scene.Roots;
        while (roots.Count > 0)
        {
            var obj = roots[^1].OwnerObject!;
            if (obj.IsDestroyed) roots.RemoveAt(roots.Count - 1);
            else DestroyNow(obj);
        }
        scene.IsLoaded = false;
        scene.IsActivated = false;
    }
}
