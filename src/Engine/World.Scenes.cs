using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, Action<Scene.Scene>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new(2);
    private Scene.Scene? _buildingScene;

    /// <summary>Names a scene and the code that builds its objects; a later registration of a name replaces the earlier.</summary>
    public void RegisterScene(string name, Action<Scene.Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _sceneBuilders[name] = build;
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
        if (op.Scene is null)
        {
            var scene = new Scene.Scene(op.SceneName, activated: false);
            op.Scene = scene;
            _buildingScene = scene;
            try
            {
                op.Build(scene);
            }
            catch (Exception e)
            {
                Log.Error("building scene '" + op.SceneName + "' threw", e);
            }
            finally
            {
                _buildingScene = null;
            }
            op.Progress = 0.9f;
        }
        if (!op.AllowActivation) return;

        _loads.RemoveAt(0);
        var next = op.Scene;
        UnloadScene(ActiveScene);
        ActiveScene = next;
        next.IsActivated = true;
        var roots = next.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].OwnerObject!.RefreshActive();
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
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
