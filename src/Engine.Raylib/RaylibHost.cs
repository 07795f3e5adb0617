using System.Numerics;
using CrystalNebula.Engine.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Time;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window. The world draws into a render texture of the design size, which is
/// scaled into the window with letterboxing. Minimising or losing focus pauses the world, and while it is paused
/// the loop neither runs frames nor draws: it only looks at the window's events a few times a second, so a
/// window in the background costs next to nothing. A window that never had focus counts as focused. Closing the window quits. Without an audio device the game
/// simply runs silent.
/// </summary>
public sealed class RaylibHost
{
    /// <summary>Frame step used in screenshot runs, so a picture after N frames is the same on every machine.</summary>
    private const float ScreenshotStep = 1f / 60f;

    /// <summary>The longest a stepped-time frame waits for the background work of the frames before it.</summary>
    private static readonly TimeSpan BackgroundWait = TimeSpan.FromSeconds(30);

    /// <summary>Seconds between two looks at the window's events while it is paused.</summary>
    private static readonly TimeSpan PausedWait = TimeSpan.FromMilliseconds(250);

    /// <summary>After a scene change, the wait for the collection of what the old scene held: past the new scene's start.</summary>
    private const double SceneChangeCollectSeconds = 10.0;

    /// <summary>Without an expose watch, the longest the window goes unshown while nothing changes.</summary>
    private const double RepaintSeconds = 1.0;

    /// <summary>The exit code of a run whose window cannot be made (no display, no OpenGL).</summary>
    public const int NoWindowExitCode = 3;

    private readonly RaylibHostOptions _options;
    private readonly ILog _log;

    public RaylibHost(RaylibHostOptions options, ILog? log = null)
    {
        _options = options;
        _log = log ?? new ConsoleLog();
    }

    private volatile bool _closeRequested;

    /// <summary>True after <see cref="Run"/> opened an audio device.</summary>
    public bool AudioAvailable { get; private set; }

    /// <summary>
    /// Ends the run as closing the window does, after the frame in progress. Safe from any thread: a signal handler
    /// calls it.
    /// </summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>
    /// Opens the window, lets <paramref name="setup"/> build the first scene, and runs frames until the window
    /// closes, the game quits, or the screenshot is taken. Answers the process exit code (<see cref="NoWindowExitCode"/>
    /// when no window can be made here). The caller asks <see cref="DisplayCheck"/> first and holds its connection:
    /// the window library ends the process where it finds no display.
    /// </summary>
    public int Run(Action<World, IRenderer> setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return Run((world, renderer) =>
        {
            setup(world, renderer);
            return null;
        });
    }

    /// <summary>As <see cref="Run(Action{World, IRenderer})"/>; the set-up may answer a script that drives the run.</summary>
    public int Run(Func<World, IRenderer, IFrameScript?> setup)
    {
        var folders = DataFolders.ForUser(_options.AppName);
        var settings = new StoredSettings(Path.Combine(folders.PersistentDataPath, "settings.json"), _log);
        var links = new SystemLinkOpener(new LinkPolicy(_options.AllowedLinkHosts), _log);
        var app = new AppServices(folders, settings, links, SystemLanguage.Detect(), AppServices.CurrentPlatform());
        var steppedClock = _options.SteppedTime ? new ManualClock() : null;
        var world = new World(steppedClock ?? (IRealClock)new StopwatchClock(), _log, app);
        world.AddEndOfFrameHook(_ => settings.Save());
        world.CollectAfterSceneChangeSeconds = SceneChangeCollectSeconds;

        // Before the window: the renderer's first textures already come and go.
        NativeHeapLimits.Apply();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(_options.WindowWidth, _options.WindowHeight, _options.Title);
        if (!IsWindowReady())
        {
            _log.Error("the window could not be opened: " + DisplayCheck.Hint);
            return NoWindowExitCode;
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(_options.DesignWidth / 8, _options.DesignHeight / 8);
        if (_options.EnableAudio)
        {
            AudioAvailable = RaylibAudioBackend.TryOpenDevice();
            if (AudioAvailable) world.Audio.UseBackend(new RaylibAudioBackend(), owns: true);
            else _log.Info("no audio device; running silent");
        }

        var target = LoadRenderTexture(_options.DesignWidth, _options.DesignHeight);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var renderer = new RaylibRenderer(_log);
        var input = new RaylibInput(_log, _options.TraceInput);
        int exitCode = 0;
        world.Assets.UseRenderer(renderer);
        try
        {
            var script = setup(world, renderer) ?? _options.Script;
            exitCode = Loop(world, renderer, input, target, app, script, steppedClock);
        }
        finally
        {
            world.Shutdown();
            settings.Save();
            input.Dispose();
            renderer.Dispose();
            UnloadRenderTexture(target);
            // Sounds are freed before the device they live on.
            world.Audio.Dispose();
            if (AudioAvailable) CloseAudioDevice();
            CloseWindow();
        }
        return exitCode;
    }

    private int Loop(World world, RaylibRenderer renderer, RaylibInput input, RenderTexture2D target, AppServices app, IFrameScript? script,
        ManualClock? steppedClock)
    {
        var design = new Vector2(_options.DesignWidth, _options.DesignHeight);
        var source = new Rectangle(0, 0, _options.DesignWidth, -_options.DesignHeight);
        bool screenshot = _options.ScreenshotPath is not null;
        bool fixedStep = screenshot || script is not null;
        var context = new FrameContext(world, path => SaveScreenshot(target, path));
        int fps = -1;
        long frames = 0;
        bool wasPaused = false, everFocused = false;
        // The composed frame is kept in the render texture: a frame paints again only the regions whose draw calls
        // changed (see RepaintPlan) and shows the window nothing new when none did. The window itself is shown the
        // frame again when the X server says part of it was lost (an expose), or, without that watch, once a second,
        // so a window uncovered meanwhile is whole again soon. Fixed-step runs paint every frame whole, unless they
        // check the partial painting against it.
        var screen = new Rect(0, 0, _options.DesignWidth, _options.DesignHeight);
        renderer.RasteriseInline = fixedStep;
        renderer.Target = screen;
        bool planned = !fixedStep || _options.CheckRepaint;
        var plan = new RepaintPlan(renderer, screen);
        using var check = _options.CheckRepaint ? new RepaintCheck(_options.DesignWidth, _options.DesignHeight, _log) : null;
        Letterbox shownBox = default;
        using var exposure = fixedStep ? null : X11ExposeWatch.TryOpen(_log);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double lastTick = 0, lastShown = -1;
        void PaintWhole()
        {
            ClearBackground(Color.Black);
            renderer.BeginFrame();
            world.Draw(renderer);
            renderer.EndFrame();
        }
        while (!WindowShouldClose() && !world.QuitRequested && !_closeRequested)
        {
            // A window that never had focus once its events were read (a display with no window manager gives none)
            // is not taken as left; the state before the first read is the library's guess.
            bool focused = IsWindowFocused();
            if (frames > 0) everFocused |= focused;
            bool paused = IsWindowMinimized() || (everFocused && !focused);
            if (paused != wasPaused)
            {
                _log.Info(paused ? "window: paused" : "window: resumed");
                wasPaused = paused;
                lastShown = -1;
            }
            world.SetPaused(paused);
            // Scripted and screenshot runs step on: a window without focus (a display with no window manager) must not stall them.
            if (paused && !fixedStep)
            {
                PollInputEvents();
                // The time away reaches the world as one long frame, which it caps. A plain sleep: the library's own
                // wait spins for the last part of it.
                Thread.Sleep(PausedWait);
                continue;
            }
            // A scripted run steps fixed frames and need not wait for the clock between them.
            int wanted = script is not null ? 0 : app.TargetFrameRate > 0 ? app.TargetFrameRate : _options.DefaultFrameRate;
            if (wanted != fps)
            {
                fps = wanted;
                SetTargetFPS(fps);
            }
            var box = Letterbox.Fit(design, new Vector2(GetScreenWidth(), GetScreenHeight()));
            input.Poll(world.Input, box);
            double tick = clock.Elapsed.TotalSeconds;
            float step = fixedStep ? ScreenshotStep : (float)(tick - lastTick);
            if (steppedClock is not null)
            {
                if (fixedStep && !world.Background.WaitIdle(BackgroundWait))
                    _log.Warning("background work still runs after " + BackgroundWait.TotalSeconds + " s; the frame goes on");
                steppedClock.Advance(step);
            }
            world.RunFrame(step);
            lastTick = tick;
            renderer.Pump();

            bool paint = !planned || plan.Plan(world);
            bool lost = exposure is not null ? exposure.TakeExposed() : tick - lastShown >= RepaintSeconds;
            if (!paint && !fixedStep && box == shownBox && lastShown >= 0 && !lost)
            {
                // Nothing new to show: read the window's events and keep the frame rate without painting.
                PollInputEvents();
                double rest = 1.0 / Math.Max(1, fps) - (clock.Elapsed.TotalSeconds - tick);
                if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds(rest));
                continue;
            }
            if (paint)
            {
                BeginTextureMode(target);
                if (!planned || plan.Damage.Whole) PaintWhole();
                else
                {
                    foreach (var region in plan.Damage.Regions)
                    {
                        renderer.Target = region;
                        renderer.BeginFrame(region, Rendering.Color.Black);
                        world.Draw(renderer);
                        renderer.EndFrame();
                    }
                    renderer.Target = screen;
                }
                EndTextureMode();
            }
            check?.Compare(target, frames + 1, plan.Damage, paint, PaintWhole);
            shownBox = box;
            lastShown = tick;

            BeginDrawing();
            ClearBackground(Color.Black);
            var dest = box.Destination;
            DrawTexturePro(target.Texture, source, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, Color.White);
            EndDrawing();

            frames++;
            if (frames == 1)
                _log.Info("window: first frame drawn " + (int)(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after launch");
            if (script is not null)
            {
                context.Frame = frames;
                script.AfterFrame(context);
                if (context.ExitCode is { } code) return code;
            }
            if (screenshot && frames >= _options.ScreenshotFrames) return SaveScreenshot(target, _options.ScreenshotPath!) ? 0 : 1;
        }
        if (_closeRequested) _log.Info("window: closed on request");
        return 0;
    }

    private bool SaveScreenshot(RenderTexture2D target, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = LoadImageFromTexture(target.Texture);
        bool ok;
        try
        {
            ok = image.Format == PixelFormat.UncompressedR8G8B8A8 ? WritePng(image, path) : ExportFlipped(image, path);
        }
        catch (IOException e)
        {
            _log.Error("could not save the screenshot " + path, e);
            ok = false;
        }
        finally
        {
            UnloadImage(image);
        }
        if (!ok) _log.Error("could not save the screenshot " + path);
        return ok;
    }

    // The same pixels as the library's own export, packed with the fastest setting: the library's encoder takes
    // several times as long, and a screenshot run's exit waits for it.
    private static unsafe bool WritePng(Image image, string path)
    {
        var picture = new Art.PixelImage(image.Width, image.Height);
        int stride = image.Width * 4;
        var pixels = new ReadOnlySpan<byte>(image.Data, stride * image.Height);
        // Render textures are stored bottom-up.
        for (int y = 0; y < image.Height; y++)
            pixels.Slice((image.Height - 1 - y) * stride, stride).CopyTo(picture.Pixels.AsSpan(y * stride, stride));
        Art.PngEncoder.WriteFile(picture, path, System.IO.Compression.CompressionLevel.Fastest);
        return true;
    }

    private static bool ExportFlipped(Image image, string path)
    {
        ImageFlipVertical(ref image);
        return ExportImage(image, path);
    }
}
