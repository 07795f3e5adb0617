using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Time;
using CrystalNebula.Net;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Battle;

/// <summary>
/// A set-up game state manager on a fixed device clock and a scripted random source, saving into a folder of its own
/// and to the platform stand-in's cloud. The saves are counted where the game shows them: the frame save's count of
/// local saves of both files, and the uploads of the server saves. The manager lives on a scene object of a
/// headless host (its own unless one is given) and is the registered instance until disposal: tests using it run in
/// the game-state collection.
/// </summary>
public sealed class RuleHarness : IDisposable
{
    private readonly bool ownsHost;
    private int localSavesBefore, uploads;

    /// <param name="host">When given, the manager lives in its world and the caller disposes it.</param>
    public RuleHarness(ScriptedRandom? random = null, HeadlessHost? host = null)
    {
        Random = random ?? new ScriptedRandom();
        Folder = Path.Combine(Path.GetTempPath(), "cn-rules-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ownsHost = host is null;
        Host = host ?? new HeadlessHost();
        Manager = new GameDataManager
        {
            Services = new GameStateServices
            {
                DeviceClock = Device,
                RealClock = Real,
                Random = Random,
                LocalFolder = Folder,
                Program = GameSettings.Load(null, _ => null),
                MainThread = Pump,
                ServerAddress = "http://127.0.0.1:9",
            },
        };
        // A manager a previous test left registered would make this one destroy itself as a second instance.
        GameDataManager.SetInstance(null);
        Host.World.CreateObject("GameDataManager").AddPart(Manager);
        Manager.Init();
        Manager.SaveEvent = uploading =>
        {
            if (uploading) uploads++;
        };
    }

    /// <summary>Monday 2025-03-10 10:00 on the server clock (01:00 UTC).</summary>
    public FixedClock Device { get; } = new(new DateTimeOffset(2025, 3, 10, 1, 0, 0, TimeSpan.Zero));

    public ManualClock Real { get; } = new();

    public HeadlessHost Host { get; }

    public CompletionPump Pump { get; } = new(new RecordingLog());

    public ScriptedRandom Random { get; }

    public GameDataManager Manager { get; }

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    /// <summary>The player files' folder.</summary>
    public string Folder { get; }

    /// <summary>The local saves of both files so far, one waiting for the end of the frame included.</summary>
    public int LocalSaves => Manager.FrameSave.Saves + (Manager.FrameSave.IsPending ? 1 : 0) - localSavesBefore;

    /// <summary>The server saves so far, each counted by its upload; asking lets the saves handed to the writer land first.</summary>
    public int GameSaves
    {
        get
        {
            Settle();
            return uploads;
        }
    }

    /// <summary>Counts the saves from now on.</summary>
    public void ForgetSaves()
    {
        uploads -= GameSaves;
        localSavesBefore += LocalSaves;
    }

    /// <summary>Lets every save handed to the writer land, then runs what it posted to the main thread.</summary>
    public void Settle()
    {
        Manager.FinishSaves();
        Pump.Drain();
    }

    /// <summary>User data 02 as the last local save left it on disk.</summary>
    public User_GameData? SavedUserData02()
    {
        Manager.FinishSaves();
        Manager.Load_LocalFile(Path.Combine(Folder, SaveTexts.UserData02File), Path.Combine(Folder, SaveTexts.UserData02Backup),
            out User_GameData? saved);
        return saved;
    }

    public DateTime Now => Manager.Clock.NowTime;

    /// <summary>Moves the device clock and the real-time counter together, as time passes for a player.</summary>
    public void Advance(TimeSpan by)
    {
        Device.UtcNow += by;
        Real.Advance(by.TotalSeconds);
    }

    public void Dispose()
    {
        GameDataManager.SetInstance(null);
        Manager.FinishSaves();
        if (ownsHost) Host.Dispose();
        if (Manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
