using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Bench;

/// <summary>An owner pushing a value into a form and the form reporting back: one lookup and one call each, no allocation.</summary>
[MemoryDiagnoser]
public class CoreDispatcherBench
{
    private enum Key { Cost = 1, Click = 2 }

    private readonly EventDispatcherChild _dispatcher = new();
    private int _sum;

    [GlobalSetup]
    public void Setup()
    {
        _dispatcher.BindUpdateValue(Key.Cost, (int v) => _sum += v);
        _dispatcher.BindReport(Key.Click, () => _sum++);
    }

    [Benchmark]
    public int UpdateValueAndReport()
    {
        _dispatcher.UpdateValue(Key.Cost, 3);
        _dispatcher.Report(Key.Click);
        return _sum;
    }
}
