using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// What a level-up tap costs the main thread for the late-game player of <see cref="LateGameSave"/>, its save
/// included: the tap and the headless frame it falls in (<see cref="Tap"/>), and ten taps within one frame, as a
/// fast tapper or a held button with its rewards makes them (<see cref="TenTapsInAFrame"/>). The disk work is the
/// writer's thread's; each iteration lets it land after its 64 frames.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(64)]
public class StateLevelUpTapBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-bench-tap-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private GameDataManager manager = null!;
    private int planet, startLevel;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        manager = LateGameSave.Create(folder, host);
        // The lowest planet with its manager, without a cap, set back to its level before each iteration: its
        // manager's level leaves room for the 640 levels an iteration asks for at most.
        Data_Planet chosen = manager.Get_PlanetList().Where(p => p.Unlock && p.Manager is { Unlock: true }).MinBy(p => p.PlanetLevel)!;
        chosen.MaxUpgradCount = -1;
        planet = chosen.IDX;
        startLevel = chosen.PlanetLevel;
        if (manager.Set_LevelUpPlanet(planet) != LevelUpResult.Success) throw new InvalidOperationException("The planet did not level up.");
        host.Step();
        manager.FinishSaves();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        LateGameSave.Delete(manager, folder);
        host.Dispose();
    }

    /// <summary>The headless frame alone, which every tap here includes.</summary>
    [Benchmark(Baseline = true)]
    public int Frame()
    {
        host.Step();
        return 0;
    }

    [Benchmark]
    public LevelUpResult Tap()
    {
        LevelUpResult result = manager.Set_LevelUpPlanet(planet);
        host.Step();
        return result;
    }

    [Benchmark]
    public LevelUpResult TenTapsInAFrame()
    {
        LevelUpResult result = LevelUpResult.Success;
        for (int i = 0; i < 10; i++) result = manager.Set_LevelUpPlanet(planet);
        host.Step();
        return result;
    }

    [IterationSetup]
    public void BackToTheStartLevel() => manager.Get_Planet(planet)!.PlanetLevel = startLevel;

    [IterationCleanup]
    public void LetTheSavesLand() => manager.FinishSaves();
}
