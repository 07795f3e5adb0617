using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// Draws on the shipped tables: the next ordinary space object of the battle field (plan shuffle and rolls),
/// a ship-girl summon from a full set of ship parts (check, draw, level-up, ability refresh), and a random talk
/// line of the shown character. None of them saves, so the figures are the rules alone.
/// </summary>
[MemoryDiagnoser]
public class StateSummonBenchmark
{
    private GameDataManager manager = null!;
    private IDictionary<int, User_ShipParts> parts = null!;

    [GlobalSetup]
    public void Setup()
    {
        PackagedAssetReader package = PackagedAssetReader.BesideProgram;
        if (package.ReadAll(StateTexts.VersionHeaderPath) is null)
            throw new InvalidOperationException("No packaged tables beside the program in " + package.RootFolder);
        manager = new GameDataManager
        {
            Services = new GameStateServices
            {
                Packaged = package,
                Program = GameSettings.Load(null, _ => null),
                LocalFolder = Path.GetTempPath(),
                Random = new Random(1),
            },
        };
        manager.Init();
        int loaded = -1;
        manager.Load_GameTableData_Recursion((code, number) => loaded = code == NetResultCode.S_OK ? number : -1);
        if (loaded != 1) throw new InvalidOperationException("Table load failed: " + manager.TableLoadFailed);
        for (int k = 1; k <= 5; k++) manager.Set_UserShipPart(new Packet_User_ShipParts { IDX = 100 + k, Count = 0 });
        parts = manager.Get_UserShipPart_ShipClass(E_ShipClass.Vega)
            ?? throw new InvalidOperationException("No Vega parts were filed.");
        manager.Set_TalkInfo(1, F_CostumeType.None);
    }

    [Benchmark(Baseline = true)]
    public int RandomSpaceObject() => manager.Get_RandSpaceObject(2, out float _)?.IDX ?? 0;

    [Benchmark]
    public int ShipGirlSummon()
    {
        foreach (User_ShipParts part in parts.Values) part.Count = 5;
        int result = 0;
        manager.Req_ShipGirlGacha(E_ShipClass.Vega, (_, n) => result = n);
        return result;
    }

    [Benchmark]
    public int TalkLine() => manager.Get_TalkRandom(E_TalkType.Greeting, F_TalkLevel.None)?.IDX ?? 0;

    [GlobalCleanup]
    public void Cleanup()
    {
        if (manager.FileCodecs is { } codecs)
            foreach (var codec in codecs) codec.Dispose();
    }
}
