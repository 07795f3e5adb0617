using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// One soak from a seed, in cycles until the game time is up: a burst of the player's moves (each followed by
/// the checks; the program ended by the player is started again), a save that must verify and hold the state,
/// sometimes time away from the window, a reload of the saved game or a new start (each must bring back the
/// saved state), sometimes the way out of every window, then play without input. Every number is drawn from
/// the seed, so a seed replays its run.
/// </summary>
public sealed class SoakRun : IDisposable
{
    /// <summary>What entering the game after a load writes itself: the moment of leaving, which the next absence counts from.</summary>
    private static readonly string[] EnteringMarks = ["02.FocusOut_Time"];

    /// <summary>What every gathering of the state stamps with its own moment: compared only where no time has passed.</summary>
    internal static readonly string[] GatherMarks = ["02.AccountInfo.LastSaveTime"];

    private readonly Random random;
    private readonly SoakTargets targets = new();
    private readonly SoakChecks checks = new();
    private readonly SoakPlayer player;
    private readonly SoakWayOut wayOut;
    private readonly HashSet<WindowKind> seen = [];
    private int cycles, saves, reloads, starts, aways, wayOuts;

    private readonly bool demoInstall;

    public SoakRun(int seed, bool demoInstall)
    {
        this.demoInstall = demoInstall;
        Game = new SoakGame(demoInstall);
        random = new Random(seed);
        player = new SoakPlayer(Game, targets, random, Trail);
        wayOut = new SoakWayOut(Game, targets);
    }

    public SoakGame Game { get; }

    public SoakTrail Trail { get; } = new();

    private GameDataManager Manager => Game.Manager;

    public void Play(TimeSpan length)
    {
        Note("first start");
        Game.Launch(checks);
        starts++;
        if (demoInstall)
        {
            // The demo player is put together without its achievements; the first reload in play pays those its
            // progress has earned (achievement checks run while in the game). From here on a reload changes nothing.
            Note("reload once to settle the demo player's achievements");
            Game.Main.LoadGame(false);
            Game.World.Pump.Drain();
            Checked();
        }
        while (Game.Played < length)
        {
            cycles++;
            int moves = 10 + random.Next(60);
            for (int i = 0; i < moves; i++)
            {
                player.Move();
                Checked();
            }
            Save();
            double roll = random.NextDouble();
            if (roll < 0.05) Restart();
            else if (roll < 0.15) Reload();
            if (random.NextDouble() < 0.3) Away();
            if (random.NextDouble() < 0.3) WayOut();
            double stride = 60 + random.Next(540);
            Note("play on for " + stride + " s");
            Game.Stride(stride);
            Checked();
        }
    }

    public string Summary()
    {
        int galaxies = 0, planets = 0, levels = 0;
        foreach (var galaxy in Manager.Galaxies.SortGalaxyData.Values) if (galaxy.Unlock) galaxies++;
        foreach (var planet in Manager.SortPlanetData.Values)
        {
            if (!planet.Unlock) continue;
            planets++;
            levels += planet.PlanetLevel;
        }
        var kinds = new List<WindowKind>(seen);
        kinds.Sort();
        return Game.Played + " of game time in " + cycles + " cycles: " + Trail.Count + " steps (moves: " + player.Counts() + "), " + saves + " saves, " + reloads + " reloads, "
            + starts + " starts, " + aways + " times away, " + wayOuts + " ways out of every window; at the end " + galaxies + " galaxies, "
            + planets + " planets of " + levels + " levels, " + Manager.UserInfo.UserGoods!.Crystal + " crystals; " + kinds.Count + " kinds of window seen: "
            + string.Join(", ", kinds);
    }

    /// <summary>The checks after a move; a program the player ended is started again.</summary>
    private void Checked()
    {
        checks.After(Manager);
        var open = MenuNavigator.GetActiveKinds();
        for (int i = 0; i < open.Count; i++) seen.Add(open[i]);
        if (Game.World.Engine.World.QuitRequested) Restart();
    }

    /// <summary>A save as the pause makes it: it must succeed and the files must hold exactly the state.</summary>
    private SoakState Save()
    {
        saves++;
        Note("save");
        // Whatever the game wrote itself since the last look must verify as well.
        if (SoakState.ReadMain(Manager, Game.Folder) is null) throw new SoakFailure("the player files the game wrote do not verify");
        if (!Manager.Save_UserData()) throw new SoakFailure("a save in the game failed");
        var state = SoakState.Of(Manager);
        var files = SoakState.ReadMain(Manager, Game.Folder) ?? throw new SoakFailure("the save just made does not verify");
        Same("the save just made", state, files);
        if (SoakState.ReadBackups(Manager, Game.Folder) is null) throw new SoakFailure("the backups of the save do not verify");
        return state;
    }

    /// <summary>The game's reload from the player files (as after a slot load): it must bring back the state saved.</summary>
    private void Reload()
    {
        reloads++;
        var saved = Save();
        Note("reload the saved game");
        Game.Main.LoadGame(false);
        Game.World.Pump.Drain();
        for (int i = 0; i < 120 && Game.Main.IsLoadingGame; i++) Game.Step();
        if (Game.Main.IsLoadingGame) throw new SoakFailure("the reload did not finish");
        var loaded = SoakState.Of(Manager);
        Same("the reloaded game", saved, loaded, [.. EnteringMarks, .. saved.DueResets(Manager.Clock.NowTime), .. saved.BossPlacements(loaded)]);
        Checked();
    }

    /// <summary>Quits and starts again: the title must load what the quit saved.</summary>
    private void Restart()
    {
        starts++;
        Note("quit");
        var saved = Game.Quit() ?? throw new SoakFailure("the player files the quit left do not verify");
        Note("start again");
        Game.Launch(checks, () =>
        {
            var loaded = SoakState.Of(Manager);
            Same("the game loaded by the next start", saved, loaded, [.. GatherMarks, .. saved.DueResets(Manager.Clock.NowTime), .. saved.BossPlacements(loaded)]);
        });
        checks.After(Manager);
    }

    private void Away()
    {
        aways++;
        double seconds = random.NextDouble() < 0.7 ? 300 + random.Next(1500) : 3600 + random.Next(3 * 3600);
        Note("away from the window for " + TimeSpan.FromSeconds(seconds));
        Game.Away(seconds);
        Checked();
    }

    private void WayOut()
    {
        wayOuts++;
        Note("the way out of every window");
        if (!wayOut.CloseEverything(Note)) Restart();
        Checked();
    }

    private static void Same(string what, SoakState expected, SoakState actual, IReadOnlyCollection<string>? ignoring = null)
    {
        var differences = expected.Differences(actual, ignoring);
        if (differences.Count > 0) throw new SoakFailure(what + " differs from the state saved: " + string.Join("; ", differences));
    }

    private void Note(string move) => Trail.Add(Game.Played, move);

    public void Dispose() => Game.Dispose();
}
