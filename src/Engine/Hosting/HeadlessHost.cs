using System.Numerics;
using CrystalNebula.Engine.App;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.Engine.Hosting;

/// <summary>
/// Runs a world without a window, for tests: a manual clock that moves only by <see cref="Step"/>, a
/// recording renderer, a recording log and link opener, synthetic pointer input, and settings in a
/// temporary folder that is removed on dispose (unless the caller gave its own folder).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The usual frame step: 60 frames a second.</summary>
    public const float DefaultStep = 1f / 60f;

    private readonly bool _ownsFolder;
    private readonly Action<float> _saveSettings;

    /// <param name="dataFolder">User data folder; a fresh temporary one when none (deleted on dispose).</param>
    /// <param name="allowedLinkHosts">Hosts the link opener accepts.</param>
    /// <param name="systemLanguage">What the device language reads as.</param>
    public HeadlessHost(string? dataFolder = null, IEnumerable<string>? allowedLinkHosts = null, string systemLanguage = "en")
    {
        _ownsFolder = dataFolder is null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "crystal-nebula-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        Folders = new DataFolders(dataFolder, Path.Combine(AppContext.BaseDirectory, "assets"));
        Links = new RecordingLinkOpener(new LinkPolicy(allowedLinkHosts ?? Array.Empty<string>()));
        Settings = new StoredSettings(Path.Combine(dataFolder, "settings.json"), Log);
        App = new AppServices(Folders, Settings, Links, systemLanguage, PlatformKind.Other);
        World = new World(Clock, Log, App);
        _saveSettings = _ => Settings.Save();
        World.AddEndOfFrameHook(_saveSettings);
    }

    public World World { get; }

    public ManualClock Clock { get; } = new();

    public RecordingRenderer Renderer { get; } = new();

    public RecordingLog Log { get; } = new();

    public RecordingLinkOpener Links { get; }

    public StoredSettings Settings { get; }

    public DataFolders Folders { get; }

    public AppServices App { get; }

    /// <summary>Advances the clock by <paramref name="seconds"/>, runs one frame and records its drawing.</summary>
    public void Step(float seconds = DefaultStep)
    {
        Clock.Advance(seconds);
        World.RunFrame(seconds);
        Renderer.BeginFrame();
        World.Draw(Renderer);
    }

    public void RunFrames(int frames, float seconds = DefaultStep)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Steps frames of <paramref name="step"/> until at least <paramref name="seconds"/> of clock have passed.</summary>
    public void RunFor(float seconds, float step = DefaultStep)
    {
        double end = Clock.Seconds + seconds - 1e-6;
        while (Clock.Seconds < end) Step(step);
    }

    public void PointerDown(Vector2 at) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));

    public void PointerMove(Vector2 to) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerMove, to));

    public void PointerUp(Vector2 at) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));

    /// <summary>Down and up at one place, delivered in the next frame.</summary>
    public void Click(Vector2 at)
    {
        PointerDown(at);
        PointerUp(at);
    }

    public void Scroll(Vector2 at, float amount) => World.Input.Enqueue(new InputEvent(InputEventKind.Scroll, at, amount));

    public void PressBack()
    {
        World.Input.Enqueue(new InputEvent(InputEventKind.BackDown, default));
        World.Input.Enqueue(new InputEvent(InputEventKind.BackUp, default));
    }

    public void Dispose()
    {
        World.Shutdown();
        Settings.Save();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(Folders.PersistentDataPath, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
