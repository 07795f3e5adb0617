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
/// A set-up game state manager on a fixed device clock and a scripted random source, with recording stand-ins
/// for the saves. The manager lives on a scene object of a headless host (its own unless one is given) and is the
/// registered instance until disposal: tests using it run in the game-state collection.
/// </summary>
public sealed class RuleHarness : IDisposable
{
    private readonly bool ownsHost;

    /// <param name="host">When given, the manager lives in its world and the caller disposes it.</param>
    public RuleHarness(ScriptedRandom? random = null, HeadlessHost? host = null)
    {
        Random = random ?? new ScriptedRandom();
        ownsHost = host is null;
        Host = host ?? new HeadlessHost();
        Manager = new GameDataManager
        {
            Services = new GameStateServices
            {
                DeviceClock = Device,
                RealClock = Real,
                Random = Random,
                Program = GameSettings.Load(null, _ => null),
                MainThread = Pump,
                ServerAddress = "http://127.0.0.1:9",
            },
        };
        // A manager a previous test left registered would make this one destroy itself as a second instance.
        GameDataManager.SetInstance(null);
        Host.World.CreateObject("GameDataManager").AddPart(Manager);
        Manager.Init();
        Manager.SaveLocal01Override = () => { Saves01++; return true; };
        Manager.SaveLocal02Override = () => { Saves02++; return true; };
        Manager.SaveGameDataOverride = done =>
        {
            GameSaves++;
            done?.Invoke(NetResultCode.S_OK, GameSaveNumber);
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

    public int Saves01 { get; private set; }
    public int Saves02 { get; private set; }
    public int GameSaves { get; private set; }

    /// <summary>The number the game-data save reports; −10 plays a failed local save.</summary>
    public int GameSaveNumber { get; set; } = 1;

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
        if (ownsHost) Host.Dispose();
    }
}
