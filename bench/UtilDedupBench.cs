using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.Util;

namespace CrystalNebula.Bench;

/// <summary>
/// De-duplication of a list with about half repeats: the hashed path of RemoveDuplicates against
/// comparing every pair (RemoveDuplicatesBy), which sets where RemoveDuplicates switches over.
/// Each run refills the list first; the refill costs the same in both.
/// </summary>
[MemoryDiagnoser]
public class UtilDedupBench
{
    private static readonly CollectionUtil.PairPredicate<int> SameValue = static (a, b) => a == b;

    private int[] _source = [];
    private readonly List<int> _list = new(256);

    [Params(8, 32, 64, 128)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _source = new int[Count];
        for (int i = 0; i < Count; i++) _source[i] = random.Next(Count / 2 + 1);
    }

    [Benchmark(Baseline = true)]
    public int Pairwise()
    {
        Refill();
        CollectionUtil.RemoveDuplicatesBy(_list, SameValue);
        return _list.Count;
    }

    [Benchmark]
    public int RemoveDuplicates()
    {
        Refill();
        CollectionUtil.RemoveDuplicates(_list);
        return _list.Count;
    }

    private void Refill()
    {
        _list.Clear();
        _list.AddRange(_source);
    }
}
