/*
 * Checks that RandomSource repeats its generators for a given seed and varies them otherwise, by
 * comparing the first eight numbers of each generator made.
 */
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

public sealed class RandomSourceTests
{
    private static List<int[]> Draw(RandomSource source, int generators) =>
        Enumerable.Range(0, generators).Select(_ =>
        {
            // ToArray draws all eight numbers before the next generator is created, so the order
            // of creation is fixed.
            var random = source.Create();
            return Enumerable.Range(0, 8).Select(_ => random.Next()).ToArray();
        }).ToList();

    [Fact]
    public void Two_sources_of_one_seed_make_the_same_generators_in_order()
    {
        var first = Draw(RandomSource.Seeded(20261230), 4);
        var second = Draw(RandomSource.Seeded(20261230), 4);

        Assert.Equal(first, second);
        // Joined to text because Distinct would compare the arrays by reference and find four even
        // if their numbers were equal.
        Assert.Equal(4, first.Select(d => string.Join(",", d)).Distinct().Count());
    }

    [Fact]
    public void Another_seed_makes_other_generators()
    {
        Assert.NotEqual(Draw(RandomSource.Seeded(1), 2), Draw(RandomSource.Seeded(2), 2));
    }

    [Fact]
    public void The_unseeded_source_makes_a_new_generator_each_time()
    {
        var source = RandomSource.Unseeded;

        Assert.NotSame(source.Create(), source.Create());
        Assert.Equal(3, Draw(source, 3).Select(d => string.Join(",", d)).Distinct().Count());
    }
}
