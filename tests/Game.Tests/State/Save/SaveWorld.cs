using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Time;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// A registered game state manager with the shipped tables, fake clocks, a fake platform, its own folder for
/// player files and settings, and a main-thread pump the test drains by hand. The manager lives on a scene object of
/// a headless host (its own unless one is given). A second manager can be started on the same folder, as the next
/// run of the program would be.
/// </summary>
public sealed class SaveWorld : IDisposable
{
    public static readonly DateTimeOffset Start = new(2025, 3, 10, 0, 0, 0, TimeSpan.Zero);

    private readonly bool ownsFolder;
    private readonly bool ownsHost;

    /// <param name="host">When given, the manager lives in its world and the caller disposes it.</param>
    /// <param name="storageCheck">What the disk says of a folder after a failed save there; the real disk when none.</param>
    public SaveWorld(string? folder = null, bool loadTables = true, string serverAddress = "http://127.0.0.1:9",
        HeadlessHost? host = null, Func<string, Protocol.Storage.StorageFault>? storageCheck = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "cn-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ownsHost = host is null;
        Host = host ?? new HeadlessHost(Path.Combine(Folder, "host"));
        Settings = new StoredSettings(Path.Combine(Folder, "settings.json"), new RecordingLog());
        Services = new GameStateServices
        {
            DeviceClock = Device,
            RealClock = Real,
            Random = new Random(1234),
            Settings = Settings,
            LocalFolder = Folder,
            Program = GameSettings.Load(null, _ => null),
            MainThread = Pump,
            SystemLanguage = "ko",
            DeviceId = "device-1",
            ServerAddress = serverAddress,
            DebugText = DebugLines.Add,
            StorageCheck = storageCheck ?? Protocol.Storage.StorageProbe.Check,
        };
        Manager = NewManager(Services, Platform, Host);
        if (loadTables) Manager.Load_GameTableData_Recursion(null);
    }

    public static GameDataManager NewManager(GameStateServices services, FakePlatform platform, HeadlessHost host)
    {
        var manager = new GameDataManager { Services = services, PlatformServices = platform };
        // The one registered before (an earlier test's, or the previous run's) would make this one a second instance.
        GameDataManager.SetInstance(null);
        host.World.CreateObject("GameDataManager").AddPart(manager);
        manager.Init();
        return manager;
    }

    public HeadlessHost Host { get; }

    public SettableClock Device { get; } = new(Start);

    public ManualClock Real { get; } = new();

    public CompletionPump Pump { get; } = new(new RecordingLog());

    public FakePlatform Platform { get; } = new();

    public List<string> DebugLines { get; } = [];

    public string Folder { get; }

    public StoredSettings Settings { get; }

    public GameStateServices Services { get; }

    public GameDataManager Manager { get; private set; }

    /// <summary>A file in the folder, once every save handed to the writer has landed (so what a test reads there is whole).</summary>
    public string PathOf(string name)
    {
        Manager.FinishSaves();
        return Path.Combine(Folder, name);
    }

    /// <summary>A new manager on the same folder, settings and platform: the next start of the program.</summary>
    public GameDataManager Restart()
    {
        DisposeCodecs(Manager);
        Manager = NewManager(Services, Platform, Host);
        Manager.Load_GameTableData_Recursion(null);
        return Manager;
    }

    /// <summary>Runs <see cref="GameDataManager.Load_InitUserData"/> and the posted steps; answers its completion.</summary>
    public (NetResultCode Code, int Number)? StartUp()
    {
        (NetResultCode, int)? result = null;
        Manager.Load_InitUserData((code, number) => result = (code, number));
        Pump.Drain();
        Pump.Drain();
        return result;
    }

    public void Dispose()
    {
        GameDataManager.SetInstance(null);
        DisposeCodecs(Manager);
        if (ownsHost) Host.Dispose();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    /// <summary>
    /// Holds the save writer on a job that waits for <paramref name="gate"/>; returns once the writer runs it, so the
    /// saves handed over next wait behind it (and join) until the gate opens.
    /// </summary>
    public void HoldWriter(ManualResetEventSlim gate)
    {
        using var running = new ManualResetEventSlim();
        Manager.SaveWriter.Post(() =>
        {
            running.Set();
            gate.Wait();
        });
        Assert.True(running.Wait(TimeSpan.FromSeconds(30)));
    }

    /// <summary>Lets every save handed to the writer land, then runs what it posted to the main thread.</summary>
    public void Settle()
    {
        Manager.FinishSaves();
        Pump.Drain();
    }

    // The writer may still need the codecs to check the file it is about to back up.
    private static void DisposeCodecs(GameDataManager manager)
    {
        manager.FinishSaves();
        if (manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
    }
}
