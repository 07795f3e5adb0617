using System.Diagnostics;
using System.Globalization;
using CrystalNebula.Game.Tests.UI;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// A seeded player on the whole game, from a fresh install and from one holding a player some hours in (the demo
/// player), for a day of game time each: bursts of taps, holds, drags,
/// wheel turns and back keys on whatever the pointer reaches, then play without input in long frames, time away
/// from the window, saves, reloads and new starts of the same install, and now and then the way out of every open
/// window. Set <c>CRYSTALNEBULA_SOAK_SEED</c> to replay a run; a failure prints its seed and the last moves.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class RandomInputSoakTests(ITestOutputHelper output)
{
    public const string SeedVariable = "CRYSTALNEBULA_SOAK_SEED";
    private const int DefaultSeed = 20270301;
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    /// <summary>
    /// Guards the game against what a player can do to it: no exception escapes, no goods amount goes negative or
    /// not a number, every save verifies and loads back to the state saved, and the player is never stuck (every
    /// open window closes through its own controls, and the back key shows the quit window in the game).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_of_random_play_breaks_nothing_and_never_leaves_the_player_stuck(bool demoInstall)
    {
        int seed = Environment.GetEnvironmentVariable(SeedVariable) is { Length: > 0 } text
            ? int.Parse(text, CultureInfo.InvariantCulture) : DefaultSeed;
        var clock = Stopwatch.StartNew();
        using var run = new SoakRun(seed, demoInstall);
        try
        {
            run.Play(Day);
        }
        catch (Exception e)
        {
            throw new SoakFailure("the soak " + (demoInstall ? "of the demo install" : "of a fresh install") + " failed with seed " + seed + " (set " + SeedVariable + "=" + seed + " to replay) after "
                + run.Game.Played + " of game time: " + e.Message + "\nlast moves:\n" + run.Trail + "\n" + e);
        }
        output.WriteLine("seed " + seed + ": " + run.Summary() + " in " + clock.Elapsed.TotalSeconds.ToString("0.0") + " s");
    }
}
