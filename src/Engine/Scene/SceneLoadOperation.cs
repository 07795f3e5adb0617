namespace CrystalNebula.Engine.Scene;

/// <summary>
/// A scene load in progress. The scene is built at the end of the frame the load was asked in, with its
/// objects held inactive; <see cref="Progress"/> then reads 0.9 and stays there until
/// <see cref="AllowActivation"/> is true, when, at an end of frame, the old scene is unloaded, the new one
/// activated (its created steps run) and <see cref="IsDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Action<Scene> build, bool allowActivation)
    {
        SceneName = sceneName;
        Build = build;
        AllowActivation = allowActivation;
    }

    public string SceneName { get; }

    internal Action<Scene> Build { get; }

    /// <summary>The scene being loaded, once built.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Hold (false) or release (true) the activation of the built scene.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 queued, 0.9 built and waiting for activation, 1 activated.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once, on the frame the scene is activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
