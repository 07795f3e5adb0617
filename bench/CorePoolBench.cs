using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame's worth of pooled effects: take 16 items of a warm pool and give them back, through the static facade
/// as the game calls it. In steady state this allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class CorePoolBench
{
    private sealed class Effect;

    private sealed class Host : Part;

    private const int Batch = 16;
    private readonly Effect?[] _out = new Effect?[Batch];
    private HeadlessHost? _engine;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new HeadlessHost();
        ObjectPoolManager.ReleaseWorker();
        ObjectPoolManager.CreateWorker(_engine.World.CreateObject("main").AddPart(new Host()));
        ObjectPoolManager.Register(PoolKind.WeaponEffect_Normal, new Effect(), Batch, _ => new Effect(), _ => { });
        TakeAndReturn();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ObjectPoolManager.ReleaseWorker();
        _engine?.Dispose();
    }

    [Benchmark]
    public int TakeAndReturn()
    {
        for (int i = 0; i < Batch; i++) _out[i] = ObjectPoolManager.Take<Effect>(PoolKind.WeaponEffect_Normal);
        int kept = 0;
        for (int i = 0; i < Batch; i++)
            if (ObjectPoolManager.Return(PoolKind.WeaponEffect_Normal, _out[i])) kept++;
        return kept;
    }
}
