using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Time;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

/// <summary>
/// A registered, set-up game state manager on fake clocks, on a scene object of a headless host, with a temporary
/// folder for its files and settings and a main-thread pump the test drains by hand. Disposing forgets the manager
/// and deletes the folder.
/// </summary>
public sealed class StateWorld : IDisposable
{
    public StateWorld(string? packageFolder = null, HttpWorker? http = null, string language = "ko",
        Action<GameStateServices>? check = null, bool withSettings = true, string serverAddress = "http://127.0.0.1:9")
    {
        Folder = Path.Combine(Path.GetTempPath(), "cn-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Settings = withSettings ? new StoredSettings(Path.Combine(Folder, "settings.json"), new RecordingLog()) : null;
        Services = new GameStateServices
        {
            DeviceClock = Device,
            RealClock = Real,
            Random = new Random(1234),
            Settings = Settings,
            Packaged = new PackagedAssetReader(packageFolder ?? Folder),
            LocalFolder = Folder,
            Program = GameSettings.Load(null, _ => null),
            MainThread = Pump,
            SystemLanguage = language,
            DeviceId = "device-1",
            AppVersion = "1.2.3",
            ServerAddress = serverAddress,
            Http = http,
            DebugText = DebugLines.Add,
        };
        check?.Invoke(Services);
        Host = new HeadlessHost(Path.Combine(Folder, "host"));
        Manager = new GameDataManager { Services = Services };
        // A manager a previous test left registered would make this one destroy itself as a second instance.
        GameDataManager.SetInstance(null);
        Host.World.CreateObject("GameDataManager").AddPart(Manager);
        Manager.Init();
    }

    /// <summary>The device clock starts at 2025-03-10 00:00 UTC, which is 09:00 on the server clock.</summary>
    public SettableClock Device { get; } = new(new DateTimeOffset(2025, 3, 10, 0, 0, 0, TimeSpan.Zero));

    public ManualClock Real { get; } = new();

    public CompletionPump Pump { get; } = new(new RecordingLog());

    public List<string> DebugLines { get; } = [];

    public string Folder { get; }

    public StoredSettings? Settings { get; }

    public GameStateServices Services { get; }

    public GameDataManager Manager { get; }

    public HeadlessHost Host { get; }

    /// <summary>Runs one frame (the manager's tasks, its background completions), then drains the pump.</summary>
    public void Step()
    {
        Host.Step();
        Pump.Drain();
    }

    /// <summary>Moves both the device clock and the real-time counter.</summary>
    public void Advance(TimeSpan by)
    {
        Device.UtcNow += by;
        Real.Advance(by.TotalSeconds);
    }

    public void Dispose()
    {
        GameDataManager.SetInstance(null);
        Manager.FinishSaves();
        if (Manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a background step; the temp folder is cleaned by the system.
        }
    }
}
