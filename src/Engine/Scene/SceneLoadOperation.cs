using System.Collections;

namespace CrystalNebula.Engine.Scene;

/// <summary>
/// A scene load in progress. The scene is built at the end of the frame the load was asked in (a staged scene over
/// that and the following frames, one stage a frame), with its objects held inactive; once built,
/// <see cref="Progress"/> reads 0.9 and stays there until
/// <see cref="AllowActivation"/> is true, when, at an end of frame, the old scene is unloaded, the new one
/// activated (its created steps run) and <see cref="IsDone"/> turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Func<Scene, IEnumerator?> build, bool allowActivation)
    {
        SceneName = sceneName;
        Build = build;
        AllowActivation = allowActivation;
    }

    public string SceneName { get; }

    internal Func<Scene, IEnumerator?> Build { get; }

    /// <summary>The stages of a staged build; none for a build in one go.</summary>
    internal IEnumerator? Stages { get; set; }

    /// <summary>Every stage of the build has run: the scene waits only for <see cref="AllowActivation"/>.</summary>
    public bool IsBuilt { get; internal set; }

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
