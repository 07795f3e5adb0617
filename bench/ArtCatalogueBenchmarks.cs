using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Bench;

/// <summary>
/// Making every picture of the game's catalogue (1,053 names): one after another on one thread, as first requests
/// on the main thread did; on workers with nothing kept (the first start); and read back from the disk cache (every
/// later start). Each operation starts from a fresh catalogue.
/// </summary>
[MemoryDiagnoser]
public class ArtCatalogueBenchmarks
{
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cn-bench-art-" + Guid.NewGuid().ToString("N"));
        Catalogue(cache: true).PrepareAll().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    private SpriteCatalogue Catalogue(bool cache)
    {
        var catalogue = new SpriteCatalogue { Cache = cache ? new ArtCache(_folder) : null };
        GameSprites.Register(catalogue);
        return catalogue;
    }

    [Benchmark(Baseline = true)]
    public int OneByOne()
    {
        var catalogue = Catalogue(cache: false);
        int made = 0;
        foreach (string package in GameSprites.Packages)
            foreach (string name in catalogue.Names(package))
                made += catalogue.Get(package, name).Width > 0 ? 1 : 0;
        return made;
    }

    [Benchmark]
    public int OnWorkers()
    {
        var catalogue = Catalogue(cache: false);
        catalogue.PrepareAll().GetAwaiter().GetResult();
        return catalogue.RenderCount;
    }

    [Benchmark]
    public int FromCache()
    {
        var catalogue = Catalogue(cache: true);
        catalogue.PrepareAll().GetAwaiter().GetResult();
        return catalogue.LoadCount;
    }
}
