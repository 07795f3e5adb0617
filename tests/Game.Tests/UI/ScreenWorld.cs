using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Time;
using CrystalNebula.Game.Tests.State;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.UI;
using Xunit;
using HttpClient = CrystalNebula.Net.HttpClient;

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
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-screen-" + Guid.NewGuid().ToString("N"));

    public ScreenWorld(bool demo = true, IReadOnlyList<IPageBuilder>? builders = null, string language = "ko", string? serverAddress = null)
    {
        GameStatics.Reset();
        Directory.CreateDirectory(folder);
        Engine = new HeadlessHost(Path.Combine(folder, "host"));
        Root = GameRoot.Build(Engine.World, new GameRootOptions
        {
            Renderer = Engine.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = builders,
            DemoPlayer = demo,
            Services = new GameStateServices
            {
                DeviceClock = Device,
                RealClock = Engine.Clock,
                Random = new Random(20261230),
                Settings = Engine.Settings,
                LocalFolder = folder,
                Program = GameSettings.Load(null, _ => null),
                MainThread = Pump,
                SystemLanguage = language,
                DeviceId = "screen-test",
                ServerAddress = serverAddress ?? "http://127.0.0.1",
            },
        });
        if (serverAddress is not null)
        {
            var options = Root.Manager.Services!.Program.ToHttpWorkerOptions();
            HttpClient.RecreateWorker(Root.Host, () => new HttpWorker(Pump, options, new ServerReachability(serverAddress)));
        }
        Root.Manager.CountryCode = language == "en" ? Space_Data.CountryCode.International : Space_Data.CountryCode.KOR;
        Driver = new UiDriver(Engine.World, Step);
    }

    public HeadlessHost Engine { get; }

    public GameRoot Root { get; }

    public UiDriver Driver { get; }

    public SettableClock Device { get; } = new(new DateTimeOffset(2026, 12, 30, 1, 0, 0, TimeSpan.Zero));

    public CompletionPump Pump { get; } = new();

    public GameDataManager Manager => Root.Manager;

    public bool ExpectLoggedProblems { get; set; }

    public void Step()
    {
        Engine.Step();
        Pump.Drain();
    }

    public void Dispose()
    {
        var log = Engine.Log;
        GameStatics.Reset();
        if (Manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        Engine.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        if (ExpectLoggedProblems) return;
        Assert.True(log.Warnings.Count == 0, "logged warnings: " + string.Join(" | ", log.Warnings));
        Assert.True(log.Errors.Count == 0, "logged errors: " + string.Join(" | ", log.Errors.Select(e => e.Message + " " + e.Exception)));
    }
}
