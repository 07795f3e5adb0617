using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Text;
using DataKit;

namespace CrystalNebula.Bench;

/// <summary>
/// A second of late-game bookkeeping on its own: 27 planet yields of about 10^46 added to a crystal count of about
/// 10^50, each sum compared with a price, and the counter's short text written. <c>BigIntegers</c> does it on
/// <see cref="BigInteger"/>, what the crystal amounts were before; <c>XInts</c> on the four-word form.
/// </summary>
[MemoryDiagnoser]
public class DataXIntBenchmarks
{
    private const int Planets = 27;

    private readonly BigInteger[] _bigYields = new BigInteger[Planets];
    private readonly XInt[] _yields = new XInt[Planets];
    private BigInteger _bigCrystal, _bigPrice;
    private XInt _crystal, _price;
    private readonly char[] _text = new char[BuiltInStringTable.ShortNumberRoom];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        for (int i = 0; i < Planets; i++)
        {
            _bigYields[i] = BigInteger.Pow(10, 46) * random.Next(1, 900) + random.Next();
            _yields[i] = new XInt(_bigYields[i]);
        }
        _bigCrystal = BigInteger.Pow(10, 50) * 3 + 12345;
        _crystal = new XInt(_bigCrystal);
        _bigPrice = BigInteger.Pow(10, 50) * 4;
        _price = new XInt(_bigPrice);
    }

    [Benchmark(Baseline = true)]
    public int BigIntegers()
    {
        int affordable = 0;
        for (int i = 0; i < Planets; i++)
        {
            _bigCrystal += _bigYields[i];
            if (_bigCrystal >= _bigPrice) affordable++;
        }
        return affordable + BuiltInStringTable.Get_ShortNumber(_bigCrystal.ToString(), 1, 3).Length;
    }

    [Benchmark]
    public int XInts()
    {
        int affordable = 0;
        for (int i = 0; i < Planets; i++)
        {
            _crystal += _yields[i];
            if (_crystal >= _price) affordable++;
        }
        BuiltInStringTable.TryWrite_ShortNumber(_crystal, 1, 3, _text, out int written);
        return affordable + written;
    }
}
