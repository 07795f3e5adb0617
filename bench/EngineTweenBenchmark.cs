using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Tweens;

namespace CrystalNebula.Bench;

/// <summary>
/// One frame of a world running 500 tweens (half node moves, half property tweens through delegates).
/// The allocated column should read 0 B (or '-'): the tween step must not make garbage.
/// </summary>
[MemoryDiagnoser]
public class EngineTweenBenchmark
{
    private HeadlessHost _host = null!;
    private float[] _values = null!;

    [Params(500)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _values = new float[Tweens / 2];
        var root = _host.World.CreateObject("root");
        for (int i = 0; i < Tweens / 2; i++)
        {
            root.CreateChild("o").Node.TweenLocalPosition(new Vector3(i, 10f, 0f), 2f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopMode.Yoyo);
            int k = i;
            _host.World.Tweens.To(null, () => _values[k], v => _values[k] = v, 1f, 1.5f).SetEase(Ease.OutBounce).SetLoops(-1);
        }
        _host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
