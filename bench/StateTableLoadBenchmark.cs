using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// The start-up table load: a fresh game state manager set up and then reading all 35 packaged table files of
/// the full content set (the build packs content/ into packaged/ beside this program), deciphering, parsing
/// and filing every row. Set-up alone (two file codecs and the calculator bindings) is measured separately.
/// </summary>
[MemoryDiagnoser]
public class StateTableLoadBenchmark
{
    private GameStateServices services = null!;

    [GlobalSetup]
    public void Setup()
    {
        PackagedAssetReader package = PackagedAssetReader.BesideProgram;
        if (package.ReadAll(StateTexts.VersionHeaderPath) is null)
            throw new InvalidOperationException("No packaged tables beside the program in " + package.RootFolder);
        services = new GameStateServices
        {
            Packaged = package,
            Program = GameSettings.Load(null, _ => null),
            LocalFolder = Path.GetTempPath(),
            Random = new Random(1),
        };
    }

    [Benchmark(Baseline = true)]
    public int SetUpOnly()
    {
        var manager = new GameDataManager { Services = services };
        manager.Init();
        Release(manager);
        return manager.TableLoadIndex;
    }

    [Benchmark]
    public int SetUpAndLoadAllTables()
    {
        var manager = new GameDataManager { Services = services };
        manager.Init();
        int result = -1;
        manager.Load_GameTableData_Recursion((code, number) => result = code == NetResultCode.S_OK ? number : -1);
        Release(manager);
        if (result != 1) throw new InvalidOperationException("Table load failed: " + manager.TableLoadFailed);
        return result;
    }

    private static void Release(GameDataManager manager)
    {
        if (manager.FileCodecs is { } codecs)
            foreach (var codec in codecs) codec.Dispose();
    }
}
