using System.Globalization;
using BenchmarkDotNet.Attributes;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>Gathering both player records of the late-game player of <see cref="LateGameSave"/> (saving it: <see cref="StateSaveWriterBenchmarks"/>).</summary>
[MemoryDiagnoser]
public class StateSaveBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-bench-save-" + Guid.NewGuid().ToString("N"));
    private GameDataManager manager = null!;

    /// <summary>Bytes of both main files after one save (the backups receive the same amount again).</summary>
    public long BytesPerSave { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        manager = LateGameSave.Create(folder);
        BytesPerSave = new FileInfo(Path.Combine(folder, SaveTexts.UserData01File)).Length
            + new FileInfo(Path.Combine(folder, SaveTexts.UserData02File)).Length;
        Console.WriteLine("// bytes written per save (both main files): " + BytesPerSave.ToString(CultureInfo.InvariantCulture));
    }

    [GlobalCleanup]
    public void Cleanup() => LateGameSave.Delete(manager, folder);

    [Benchmark]
    public int Gather() => (manager.Get_GameData()?.List_PlanetInfo?.Count ?? 0) + (manager.Get_UserGameData().SkillList?.Count ?? 0);
}
