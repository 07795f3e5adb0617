using CrystalNebula.App;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// A game state manager on a headless engine with a manual clock: the real tables loaded, a fresh player
/// (galaxy 1 open, no goods), the tick scheduler hosted on the manager's object. <see cref="Run"/> advances game
/// time by frames, so the end-of-frame ticks and the one-second tasks run as in the game. The saves are the game's
/// own, into the world's folder, and are counted where the game shows them: the frame save's count of local saves,
/// and the uploads of the server saves to the platform stand-in's cloud.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    private readonly string folder;
    private readonly List<double> serverSaves = [];
    private int localSavesBefore;

    public EconomyWorld(ShippedTables tables)
    {
        TickScheduler.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-economy-world-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Engine = new HeadlessHost(folder);
        SceneObject main = Engine.World.CreateObject("GameMain");
        Manager = new GameDataManager
        {
            Services = new GameStateServices
            {
                DeviceClock = TimeProvider.System,
                RealClock = Engine.Clock,
                Random = new Random(7),
                Packaged = new PackagedAssetReader(tables.PackageFolder),
                LocalFolder = folder,
                Program = GameSettings.Load(null, _ => null),
                MainThread = Pump,
                SystemLanguage = "en",
            },
        };
        // A manager a previous test left registered would make this one destroy itself as a second instance.
        GameDataManager.SetInstance(null);
        main.AddPart(Manager);
        Manager.Init();
        TickScheduler.CreateWorker(Manager, () => new TickWorker(null));
        Manager.Load_GameTableData_Recursion(null);
        Manager.SaveEvent = uploading =>
        {
            if (uploading) serverSaves.Add(Engine.Clock.Seconds);
        };
        NewPlayer();
    }

    public HeadlessHost Engine { get; }

    public GameDataManager Manager { get; }

    public CompletionPump Pump { get; } = new(new RecordingLog());

    /// <summary>The local saves of both files since the counts were last forgotten, one waiting for the end of the frame included.</summary>
    public int LocalSaves => Manager.FrameSave.Saves + (Manager.FrameSave.IsPending ? 1 : 0) - localSavesBefore;

    /// <summary>
    /// The game time at which each server save since the counts were last forgotten began its upload; asking lets the
    /// saves handed to the writer land first, and runs what they hand back.
    /// </summary>
    public List<double> ServerSaves
    {
        get
        {
            Settle();
            return serverSaves;
        }
    }

    /// <summary>Counts the saves from now on.</summary>
    public void ForgetSaves()
    {
        localSavesBefore += LocalSaves;
        ServerSaves.Clear();
    }

    /// <summary>Lets every save handed to the writer land, then runs what it posted to the main thread.</summary>
    public void Settle()
    {
        Manager.FinishSaves();
        Pump.Drain();
    }

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    public User_Store Store => Manager.UserInfo.UserStore!;

    public XInt Crystal
    {
        get => Goods.Crystal;
        set => Goods.Crystal = value;
    }

    /// <summary>The start of a new game: everything cleared, galaxy 1 open, the calculators recomputed.</summary>
    public void NewPlayer()
    {
        Manager.Set_GoodsClear();
        Manager.Set_StoreClear();
        Manager.Set_PlanetClear();
        Manager.Set_GalaxyClear();
        Manager.Set_ManagerClear();
        Manager.Init_GalaxyState();
        Manager.GlobalCalc!.Calc_UpdateAll();
        Manager.GlobalCalc.Battle.Init_BattleValues();
        ForgetSaves();
    }

    /// <summary>Enters the game: employed planets produce, ammunition charges, the one-second loop runs.</summary>
    public void Enter()
    {
        Manager.Set_CollectCrystal_All();
        Manager.Set_StartCharging();
        Manager.Set_CollectCrystal_Work();
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> of game time passed.</summary>
    public void Run(double seconds, float step = HeadlessHost.DefaultStep)
    {
        Engine.RunFor((float)seconds, step);
        Pump.Drain();
    }

    public Data_Planet Planet(int idx) => Manager.Get_Planet(idx)!;

    /// <summary>Buys a planet with crystals granted for it, at a level, and returns it.</summary>
    public Data_Planet Own(int idx, int level = 1)
    {
        Data_Planet planet = Planet(idx);
        if (planet.Galaxy is { } galaxy) galaxy.Unlock = true;
        Crystal += planet.UnlockCost;
        if (!Manager.Set_BuyPlanet(idx)) throw new InvalidOperationException("planet " + idx + " not bought");
        if (level > 1) planet.PlanetLevel = level;
        return planet;
    }

    /// <summary>Employs the planet's manager with goods granted for it, at a level.</summary>
    public Data_Manager Employ(int planet, int level = 1)
    {
        Data_Manager manager = Planet(planet).Manager!;
        if (manager.CostType == E_CostType.Cube) Goods.Cube = (int)manager.UnlockCost.Value;
        else Crystal += manager.UnlockCost;
        bool ok = false;
        Manager.Set_EmployManager(manager.IDX, false, r => ok = r);
        if (!ok) throw new InvalidOperationException("manager " + manager.IDX + " not employed");
        if (level > 1) manager.ManagerLevel = level;
        return manager;
    }

    public void Dispose()
    {
        Manager.Set_StopCharging();
        TickScheduler.Reset();
        GameDataManager.SetInstance(null);
        Manager.FinishSaves();
        if (Manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        Engine.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
