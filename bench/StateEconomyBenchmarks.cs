using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// Crystal production of a late-game player on the shipped tables: every galaxy open, every planet bought and employed,
/// half at level 100 with a level-1 manager (their gauges fill every frame) and half at level 900 with a
/// level-20 manager (paid together by the one-second task). One second is 60 headless frames. The absence reward of the focus-in step is
/// measured for one hour and for 30 days away: it multiplies whole intervals, so both cost the same.
/// </summary>
[MemoryDiagnoser]
public class StateEconomyBenchmarks
{
    private HeadlessHost host = null!;
    private GameDataManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        PackagedAssetReader package = PackagedAssetReader.BesideProgram;
        if (package.ReadAll(StateTexts.VersionHeaderPath) is null)
            throw new InvalidOperationException("No packaged tables beside the program in " + package.RootFolder);
        host = new HeadlessHost();
        manager = new GameDataManager
        {
            Services = new GameStateServices
            {
                Packaged = package,
                Program = GameSettings.Load(null, _ => null),
                LocalFolder = Path.GetTempPath(),
                Random = new Random(1),
                RealClock = host.Clock,
            },
        };
        host.World.CreateObject("GameMain").AddPart(manager);
        manager.Init();
        TickScheduler.CreateWorker(manager, () => new TickWorker(null));
        manager.Load_GameTableData_Recursion(null);
        LateGamePlayer();
        manager.Set_CollectCrystal_All();
        manager.Set_StartCharging();
        manager.Set_CollectCrystal_Work();
        host.RunFrames(120);
    }

    private void LateGamePlayer()
    {
        User_Goods goods = manager.UserInfo.UserGoods!;
        manager.Set_PlanetClear();
        manager.GlobalCalc!.Calc_UpdateAll();
        manager.GlobalCalc.Battle.Init_BattleValues();
        foreach (Data_Galaxy galaxy in manager.Get_GalaxyList()!)
        {
            goods.Crystal = galaxy.UnlockCost;
            manager.Set_GalaxyOpen(galaxy.IDX);
        }
        bool even = false;
        foreach (Data_Planet planet in manager.Get_PlanetList())
        {
            goods.Crystal = planet.UnlockCost;
            manager.Set_BuyPlanet(planet.IDX);
            planet.PlanetLevel = even ? 900 : 100;
            if (planet.Manager is not { } row) continue;
            goods.Crystal = row.UnlockCost;
            goods.Cube = int.MaxValue;
            manager.Set_EmployManager(row.IDX, false, null);
            row.ManagerLevel = even ? 20 : 1;
            even = !even;
        }
        goods.Crystal = XInt.Zero;
        int gauges = 0, floor = 0;
        foreach (Data_Planet planet in manager.Get_PlanetList())
            if (planet.Manager is { Unlock: true }) _ = planet.NowCollectTimeInterval > 1f ? gauges++ : floor++;
        if (gauges == 0 || floor == 0) throw new InvalidOperationException("Expected gauge and one-second planets");
        Console.WriteLine("// planets filling gauges: " + gauges + ", at the one-second floor: " + floor);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        manager.Set_StopCharging();
        TickScheduler.ReleaseWorker();
        host.Dispose();
    }

    [Benchmark]
    public XInt OneSecondOfProduction()
    {
        host.RunFrames(60);
        return manager.UserInfo.UserGoods!.Crystal;
    }

    [Benchmark]
    public XInt AbsenceOfOneHour() => Absence(TimeSpan.FromHours(1));

    [Benchmark]
    public XInt AbsenceOf30Days() => Absence(TimeSpan.FromDays(30));

    private XInt Absence(TimeSpan away)
    {
        manager.FocusOutTime = manager.Clock.NowTime - away;
        manager.Set_FocusIn();
        return manager.NWorkValue_XInt;
    }
}
