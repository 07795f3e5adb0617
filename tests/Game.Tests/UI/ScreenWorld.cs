using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Time;
using CrystalNebula.Game.Tests.State;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// The game's scene on a headless host, as the program composes it: the shipped tables, the demo player (unless
/// told otherwise), every page builder of the game (or just the given ones), a fake clock, files in a temporary
/// folder, and a UI driver stepping one 60th of a second per frame. With a server address the game's requests go to
/// that server through the game's request runner, finishing on the world's pump. Disposing resets the statics and
/// fails the test when anything was logged as a warning or an error, unless the test expects that.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    private readonly string folder;
    private readonly bool ownsFolder;

    /// <param name="startUp">Compose with the start-up road (intro, consent, the title loading the tables and a fresh player itself).</param>
    /// <param name="serverAddress">The game server the start-up asks; none runs without one.</param>
    /// <param name="serverStorage">What the game server's start did with its records, as the program hands it over.</param>
    /// <param name="storageCheck">What the disk says of a folder after a failed save there; the real disk when none.</param>
    public ScreenWorld(bool demo = true, IReadOnlyList<IPageBuilder>? builders = null, string language = "ko", bool startUp = false,
        string? serverAddress = null, TimeSpan? requestTimeout = null, string? folder = null, IEnumerable<string>? linkHosts = null,
        PackagedAssetReader? packaged = null, Func<Protocol.Storage.ServerStorageReport?>? serverStorage = null,
        Func<string, Protocol.Storage.StorageFault>? storageCheck = null)
    {
        ownsFolder = folder is null;
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "cn-screen-" + Guid.NewGuid().ToString("N"));
        GameStatics.Reset();
        Directory.CreateDirectory(this.folder);
        Engine = new HeadlessHost(Path.Combine(this.folder, "host"), linkHosts);
        // Posted work that throws is logged where the dispose check sees it.
        Pump = new CompletionPump(Engine.Log);
        Root = GameRoot.Build(Engine.World, new GameRootOptions
        {
            Renderer = Engine.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = builders,
            DemoPlayer = demo && !startUp,
            StartUp = startUp,
            ServerAddress = serverAddress,
            ServerStorage = serverStorage,
            Services = new GameStateServices
            {
                DeviceClock = Device,
                RealClock = Engine.Clock,
                Random = new Random(20261230),
                Settings = Engine.Settings,
                LocalFolder = this.folder,
                Program = GameSettings.Load(null, name => requestTimeout is { } t && name == GameSettings.EnvironmentPrefix + "REQUEST_TIMEOUT_SECONDS"
                    ? ((int)Math.Ceiling(t.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture) : null),
                ServerAddress = serverAddress ?? "http://127.0.0.1",
                MainThread = Pump,
                SystemLanguage = language,
                DeviceId = "screen-test",
                Packaged = packaged ?? PackagedAssetReader.BesideProgram,
                StorageCheck = storageCheck ?? Protocol.Storage.StorageProbe.Check,
            },
        });
        Root.Manager.CountryCode = language == "en" ? Space_Data.CountryCode.International : Space_Data.CountryCode.KOR;
        Driver = new UiDriver(Engine.World, Step);
    }

    public HeadlessHost Engine { get; }

    /// <summary>
    /// The player's files and the stored settings, once every save handed to the writer has landed (so what a test
    /// reads there is whole); a second world on the same folder is a second start of the same install.
    /// </summary>
    public string Folder
    {
        get
        {
            Root?.Manager?.FinishSaves();
            return folder;
        }
    }

    public GameRoot Root { get; }

    public UiDriver Driver { get; }

    public SettableClock Device { get; } = new(new DateTimeOffset(2026, 12, 30, 1, 0, 0, TimeSpan.Zero));

    public CompletionPump Pump { get; }

    public GameDataManager Manager => Root.Manager;

    public bool ExpectLoggedProblems { get; set; }

    /// <summary>
    /// One frame. The saves asked for in it land before the main-thread queue is drained, so what follows a save
    /// comes in the same frame on every machine, however slow its disk.
    /// </summary>
    public void Step()
    {
        Engine.Step();
        Manager.FinishSaves();
        Pump.Drain();
    }

    /// <summary>Ends the program as closing the window does: every part's quit step, then the objects go.</summary>
    public void Quit() => Engine.World.Shutdown();

    public void Dispose()
    {
        var log = Engine.Log;
        Engine.World.Shutdown();
        GameStatics.Reset();
        if (Manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        Engine.Dispose();
        try
        {
            if (ownsFolder) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        if (ExpectLoggedProblems) return;
        Assert.True(log.Warnings.Count == 0, "logged warnings: " + string.Join(" | ", log.Warnings));
        Assert.True(log.Errors.Count == 0, "logged errors: " + string.Join(" | ", log.Errors.Select(e => e.Message + " " + e.Exception)));
    }
}
