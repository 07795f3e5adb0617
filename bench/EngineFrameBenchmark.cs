using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Bench;

/// <summary>
/// One frame of a world with 1,000 scene objects, each with one per-frame part that moves its node.
/// Steady-state frames must allocate nothing: the allocated column should read 0 B (or '-').
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    private sealed class Drifter : Part
    {
        private float _phase;

        protected override void OnFrame()
        {
            _phase += Time.DeltaTime;
            Node.LocalPosition = new Vector3(MathF.Sin(_phase) * 10f, _phase, 0f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = _host.World.CreateObject("root");
        for (int i = 0; i < Objects; i++) root.CreateChild("o").AddPart(new Drifter());
        // Warm up: started steps, list growth and first-call costs happen here, not in the measured frames.
        _host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
