using System.Collections;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.App;

/// <summary>
/// The first scene's controller: the logo plays while the main scene loads with its activation held; the logo
/// animation's end event hides the logo, shows the loading indicator, waits <see cref="_logoDelay"/> seconds and
/// releases the change, which happens as soon as the load is complete. The first frame is drawn and shown before
/// anything heavy starts: the load and <see cref="FirstFrameShown"/> begin on the frame after it. Nothing of this
/// scene survives the change. Without a next scene name nothing is loaded (a logo shown for a picture).
/// </summary>
public sealed class LogoScene : Part
{
    private const int FrameRate = 60;

    /// <summary>The name of the clip event that ends the logo, and of the handler it calls.</summary>
    public const string EndEvent = nameof(ComplemeLogoAni);

    /// <summary>Seconds between the end of the logo animation and the release of the scene change.</summary>
    public float _logoDelay = 2f;

    /// <summary>The logo; it carries the logo animation.</summary>
    public SceneObject? _logo;

    /// <summary>The advice screen; no step shows or hides it.</summary>
    public SceneObject? _advice;

    /// <summary>The loading indicator.</summary>
    public SceneObject? _load;

    public string? nextSceneName;

    /// <summary>The logo's own theme; its fonts' atlases go with the scene.</summary>
    public UiTheme? Theme { get; init; }

    private SceneLoadOperation? _sceneLoad;

    /// <summary>The held load of the next scene; none before the first frame was shown or without a next scene.</summary>
    public SceneLoadOperation? SceneLoad => _sceneLoad;

    /// <summary>Raised once, on the frame after the first one drawn: the work the first frame does not show starts here.</summary>
    public event Action? FirstFrameShown;

    /// <summary>The logo animation's end: the wait before the scene change begins.</summary>
    public void ComplemeLogoAni() => StartTask(EnterNextScene());

    protected override void OnCreated()
    {
        World.App.TargetFrameRate = FrameRate;
        _logo?.GetPart<Animator>()?.Events.Register(EndEvent, _ => ComplemeLogoAni());
    }

    protected override void OnDestroyed() => Theme?.ReleaseFonts();

    protected override void OnStarted()
    {
        _load?.SetActive(false);
        StartTask(LoadNextScene());
    }

    private IEnumerator LoadNextScene()
    {
        yield return null;
        FirstFrameShown?.Invoke();
        if (string.IsNullOrEmpty(nextSceneName) || World.LoadSceneAsync(nextSceneName) is not { } load) yield break;
        load.AllowActivation = false;
        _sceneLoad = load;
        while (!load.IsDone) yield return null;
    }

    private IEnumerator EnterNextScene()
    {
        _logo?.SetActive(false);
        _load?.SetActive(true);
        yield return new WaitForSeconds(_logoDelay);
        if (_sceneLoad is { } load) load.AllowActivation = true;
    }
}
