using CrystalNebula.App;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Desktop.Preview;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Net;
using CrystalNebula.Server;
using CrystalNebula.UI;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Desktop;

public static class Program
{
    /// <summary>Set to 1 to log every input event the window delivers.</summary>
    public const string TraceInputVariable = "CRYSTALNEBULA_TRACE_INPUT";

    /// <summary>Set to 1 to compare every frame painted in part with the same frame painted whole (scripted runs).</summary>
    public const string CheckRepaintVariable = "CRYSTALNEBULA_CHECK_REPAINT";

    /// <summary>The game's main scene, loaded behind the logo.</summary>
    public const string MainScene = "Main";

    /// <summary>The exit code of a start that found its saved game held by a running game.</summary>
    public const int AlreadyRunningExitCode = 4;

    public static int Main(string[] args)
    {
        var parsed = DesktopArguments.Parse(args).WithPathsChecked();
        if (parsed.ExitNow is { } exit)
        {
            (exit == 0 ? Console.Out : Console.Error).WriteLine(parsed.Error);
            if (exit != 0) Console.Error.WriteLine("Try --help.");
            return exit;
        }
        // Before anything starts: without a window there is nothing to play in. The check's connection is held for
        // the run, so that the display never goes without clients (and resets) before the window has its own.
        if (DisplayCheck.WindowUnavailable(out IDisposable? display) is { } missing)
        {
            Console.Error.WriteLine("error: " + missing);
            return RaylibHost.NoWindowExitCode;
        }
        using var displayHeld = display;
        bool preview = parsed.Page is not null || parsed.TourFolder is not null;
        var settings = GameSettings.Load();
        var options = new RaylibHostOptions
        {
            Title = DriverTexts.GameName,
            ScreenshotPath = parsed.ScreenshotPath,
            ScreenshotFrames = parsed.Frames,
            TraceInput = Environment.GetEnvironmentVariable(TraceInputVariable) == "1",
            CheckRepaint = Environment.GetEnvironmentVariable(CheckRepaintVariable) == "1",
            AllowedLinkHosts = settings.LinkHostList(),
            // Pictures of the demo player must not depend on the machine's speed; a tour needs no sound, and a
            // device's voices would end on its own clock.
            SteppedTime = preview,
            EnableAudio = parsed.TourFolder is null,
        };
        // One game per saved game: the data folder is held for the whole run, its server included. Previews and the
        // gallery keep their own folders or none.
        using var folder = parsed.Gallery || preview ? null : TakeDataFolder();
        if (folder is { HeldByAnother: true }) return AlreadyRunning(parsed, options);
        // The game's own server runs in this process on a free loopback port unless an address is configured;
        // previews show the demo player and need none. Its port is bound on a worker while the window opens (the
        // set-up takes it from there); it starts once the first frame is shown.
        var serverBegun = parsed.Gallery || preview ? null : Task.Run(() => BeginServer(settings));
        try
        {
            return Run(parsed, preview, options, serverBegun);
        }
        finally
        {
            serverBegun?.GetAwaiter().GetResult()?.Dispose();
        }
    }

    private static int Run(DesktopArguments parsed, bool preview, RaylibHostOptions options, Task<EmbeddedServer?>? serverBegun)
    {
        var host = new RaylibHost(options);
        using var signals = new QuitSignals(host.RequestClose);
        return host.Run((world, renderer) =>
        {
            if (parsed.Gallery)
            {
                GalleryScene.Build(world, renderer, world.App.Folders.AssetsPath);
                return null;
            }
            GameRoot? root = null;
            IFrameScript? script = null;
            if (preview)
            {
                root = PreviewScene.Build(world, renderer, parsed.Language);
                if (parsed.Page is { } kind) PreviewScene.Open(root, kind);
                if (parsed.TourFolder is { } folder)
                    script = new PageTour(folder, root, PageTour.FindScenes(typeof(GameRoot).Assembly, typeof(Program).Assembly));
            }
            else
            {
                // The logo shows from the first frame while the main scene is built behind it, held until the logo is done.
                var server = serverBegun?.GetAwaiter().GetResult();
                string? address = server?.Address.AbsoluteUri;
                world.RegisterStagedScene(MainScene, _ => GameRoot.BuildInStages(world, new GameRootOptions
                {
                    Renderer = renderer,
                    StartUp = true,
                    ServerAddress = address,
                    ServerStorage = server is null ? null : () => server.StorageReport,
                }, made => root = made));
                var logo = LogoSceneBuilder.Build(world, world.App.Folders.AssetsPath, MainScene);
                if (server is not null) logo.FirstFrameShown += server.Release;
            }
            if (parsed.ScriptPath is { } path) script = new InputScript(path, () => root);
            return script;
        });
    }

    private static DataFolderLock TakeDataFolder()
    {
        var taken = DataFolderLock.Take(SaveFileIO.RootPath);
        if (taken.Problem is { } why)
            Console.Error.WriteLine("warning: the data folder " + SaveFileIO.RootPath + " cannot be held against a second game: " + why);
        return taken;
    }

    /// <summary>
    /// A running game holds the saved game: this start says so in the player's language, as a line and in a window
    /// whose button ends it, and touches no file.
    /// </summary>
    private static int AlreadyRunning(DesktopArguments parsed, RaylibHostOptions options)
    {
        var country = PlayerLanguage.Read(SaveFileIO.LocalPath, Engine.App.SystemLanguage.Detect());
        Console.Error.WriteLine("error: " + AlreadyRunningScene.Message(country) + " (" + SaveFileIO.RootPath + ")");
        var host = new RaylibHost(options);
        using var signals = new QuitSignals(host.RequestClose);
        int code = host.Run((world, _) =>
        {
            AlreadyRunningScene.Build(world, world.App.Folders.AssetsPath, country);
            return parsed.ScriptPath is { } path ? new InputScript(path, () => null) : null;
        });
        return code == 0 ? AlreadyRunningExitCode : code;
    }

    private static EmbeddedServer? BeginServer(GameSettings settings)
    {
        EmbeddedServer server;
        try
        {
            server = EmbeddedServer.Begin(settings.Server, null, null, SaveFileIO.RootPath, held: true);
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or ArgumentException)
        {
            // The game still starts; its requests then fail with their error codes.
            Console.Error.WriteLine("warning: the game server could not start: " + e.Message);
            return null;
        }
        // The port already takes requests; they are answered once the server is up.
        Console.WriteLine(server.OwnsServer ? "info: game server on " + server.Address : "info: game server at " + server.Address);
        server.Started.ContinueWith(started =>
            Console.Error.WriteLine("warning: the game server could not start: " + started.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        // A database set aside for a new one, or records kept in memory: the log names the file and the folder.
        server.Started.ContinueWith(_ =>
        {
            if (server.StorageReport is { IsNotice: true } report) Console.Error.WriteLine("warning: " + report.Describe());
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return server;
    }
}
