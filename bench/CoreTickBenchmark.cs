using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Bench;

/// <summary>
/// One headless frame with the tick scheduler's worker and N end-of-frame callbacks registered (plus its action
/// queue and load polling); 0 callbacks is the baseline, so the difference is the end-of-frame pass. Steady state
/// must allocate nothing: the allocated column should read 0 B (or '-').
/// </summary>
[MemoryDiagnoser]
public class CoreTickBenchmark
{
    private HeadlessHost _host = null!;
    private TickCallback[] _callbacks = [];

    [Params(0, 200, 1000)]
    public int Callbacks { get; set; }

    private sealed class Host : Part
    {
    }

    private sealed class Counter
    {
        public float Total;

        public void Tick(ITickTime time, DateTime registered) => Total += time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var main = _host.World.CreateObject("main").AddPart(new Host());
        TickScheduler.RecreateWorker(main);
        _callbacks = new TickCallback[Callbacks];
        for (int i = 0; i < Callbacks; i++)
        {
            _callbacks[i] = new Counter().Tick;
            TickScheduler.AddEndOfFrame(_callbacks[i]);
        }
        // Warm up: first-call costs and list growth happen here, not in the measured frames.
        _host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        for (int i = 0; i < _callbacks.Length; i++) TickScheduler.RemoveEndOfFrame(_callbacks[i]);
        TickScheduler.ReleaseWorker();
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
