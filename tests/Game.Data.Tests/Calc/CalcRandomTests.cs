/*
 * Checks that CalcRandom repeats its draws for a given seed and keeps to the limits of its chance
 * and range functions. The first test goes through the functions that Install places on a root,
 * the others call CalcRandom directly.
 */
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Calc;

/// <summary>Guards the seedable random functions of the root.</summary>
public class CalcRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new Data_GlobalCalc();
        var b = new Data_GlobalCalc();
        new CalcRandom(new Random(7)).Install(a);
        new CalcRandom(new Random(7)).Install(b);
        // Both roots draw in the same order, because each draw moves its generator on and a
        // different order would pair unrelated values.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(a.Get_FloatRandMiddleValue!(), b.Get_FloatRandMiddleValue!());
            Assert.Equal(a.Get_IntRandMiddleValue!(0, 100), b.Get_IntRandMiddleValue!(0, 100));
        }
    }

    [Fact]
    public void A_chance_of_zero_never_fires_and_one_always_does()
    {
        var random = new CalcRandom(new Random(1));
        for (int i = 0; i < 1000; i++)
        {
            Assert.False(random.Get_BoolRandValue(0f));
            // A negative chance counts as zero instead of failing.
            Assert.False(random.Get_BoolRandValue(-1f));
            Assert.True(random.Get_BoolRandValue(1f));
            Assert.Equal(0, random.Get_IntRandValue(0f));
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(3, 9)]
    // Bounds in the wrong order are accepted instead of throwing.
    [InlineData(9, 3)]
    [InlineData(-4, -8)]
    public void Middle_value_stays_within_its_bounds(int a, int b)
    {
        var random = new CalcRandom(new Random(3));
        int low = Math.Min(a, b), high = Math.Max(a, b);
        for (int i = 0; i < 200; i++)
        {
            int v = random.Get_IntRandMiddleValue(a, b);
            // The upper bound is exclusive: 3 and 9 allow 3 to 8, and -4 and -8 allow -8 to -5.
            // Equal bounds leave no such range, so the bound itself is expected.
            if (a == b) Assert.Equal(a, v);
            else Assert.InRange(v, low, high - 1);
        }
    }
}
