using System.Globalization;
using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// The pacing of the shipped tables: <see cref="PacingPlayer"/> plays a first run through the state manager and
/// the time at which each galaxy opens is printed. Each galaxy must open, in order, within a factor of its target
/// time (the curve the galaxy prices were fitted to), and the second galaxy within minutes.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class PacingSimulationTests(ShippedTables tables, ITestOutputHelper output) : IDisposable
{
    private const double Minute = 60, Hour = 3600, Day = 86400;
    private const double Tolerance = 1.5;

    /// <summary>Target opening time of galaxies 2 to 11: each gap about twice the one before.</summary>
    private static readonly double[] Target =
        [5 * Minute, 15 * Minute, 35 * Minute, 70 * Minute, 140 * Minute, 280 * Minute, 9 * Hour, 18 * Hour, 36 * Hour, 3 * Day];

    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_scripted_player_opens_every_galaxy_on_a_rising_curve()
    {
        var player = new PacingPlayer(world);
        player.Play(Tolerance * Target[^1], Target.Length + 1);

        output.WriteLine("| galaxy | unlock price | target | opened after |");
        for (int idx = 1; world.Manager.Get_Galaxy(idx) is { } galaxy; idx++)
            output.WriteLine("| " + idx + " | " + Price(galaxy.UnlockCost.Value)
                + " | " + (idx == 1 ? "start" : Format(Target[idx - 2])) + " | "
                + (player.Opened.TryGetValue(idx, out double t) ? Format(t) : "not opened") + " |");

        Assert.InRange(player.Opened.GetValueOrDefault(2, double.MaxValue), 0, 10 * Minute);
        double last = 0;
        for (int idx = 2; idx <= Target.Length + 1; idx++)
        {
            Assert.True(player.Opened.TryGetValue(idx, out double opened), "galaxy " + idx + " opens");
            Assert.InRange(opened, Math.Max(last, Target[idx - 2] / Tolerance), Target[idx - 2] * Tolerance);
            last = opened;
        }
    }

    private static string Price(BigInteger price)
    {
        if (price < 10_000_000) return price.ToString("N0", CultureInfo.InvariantCulture);
        int exponent = (int)Math.Floor(BigInteger.Log10(price));
        double mantissa = (double)(price / BigInteger.Pow(10, exponent - 1)) / 10;
        return mantissa.ToString("0.0", CultureInfo.InvariantCulture) + "e" + exponent;
    }

    private static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        if (span.TotalDays >= 1) return span.Days + " d " + span.Hours + " h";
        if (span.TotalHours >= 1) return span.Hours + " h " + span.Minutes.ToString("00", CultureInfo.InvariantCulture) + " min";
        return span.Minutes + " min " + span.Seconds.ToString("00", CultureInfo.InvariantCulture) + " s";
    }
}
