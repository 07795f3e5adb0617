using System.Diagnostics;
using System.Globalization;
using CrystalNebula.Game.Tests.Core;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class SaveKillTests
{
    private const int Runs = 24;

    /// <summary>
    /// Guards the save against a process that dies at any moment: a child saves in a loop and is killed at a
    /// random time, again and again; each next start must load a valid save no older than the last one completed.
    /// </summary>
    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_loadable_save_no_older_than_the_last_completed()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cn-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(20250310);
        long lastCompleted = 0;
        int killedWhileSaving = 0;
        try
        {
            for (int run = 0; run < Runs; run++)
            {
                var (loaded, points, saved) = RunChild(folder, random.Next(1, 6), random.Next(0, 40));
                Assert.True(loaded >= lastCompleted, $"run {run}: loaded {loaded}, but {lastCompleted} had completed");
                Assert.True(points == loaded % 90000 || points == (loaded + 1) % 90000,
                    $"run {run}: user data 02 holds {points}, user data 01 {loaded}");
                if (saved > loaded) killedWhileSaving++;
                lastCompleted = Math.Max(lastCompleted, saved);
            }
            Assert.True(killedWhileSaving > Runs / 2, "the child was rarely killed while it was saving");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Starts the child, waits for its start-up report and then for its first saves, lets it go on for a moment and
    // kills it; answers what it loaded and the last save it reported complete. Counting saves rather than waiting a
    // fixed time keeps every kill inside the save loop however busy the machine is.
    private static (long Loaded, long Points, long Saved) RunChild(string folder, int savesFirst, int thenMs)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        start.ArgumentList.Add(SaveLoopChild.Switch);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        var loadedSeen = new ManualResetEventSlim();
        var savesSeen = new ManualResetEventSlim();
        int saves = 0;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.StartsWith("loaded ", StringComparison.Ordinal) || e.Data.StartsWith("failed", StringComparison.Ordinal))
                loadedSeen.Set();
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal) && Interlocked.Increment(ref saves) >= savesFirst) savesSeen.Set();
        };
        child.BeginOutputReadLine();
        string errors = string.Empty;
        child.ErrorDataReceived += (_, e) => errors += e.Data;
        child.BeginErrorReadLine();
        // Against a hang only: the child reports within a second or so.
        var waiting = Stopwatch.StartNew();
        bool reported = loadedSeen.Wait(HangGuard.Patience) && savesSeen.Wait(HangGuard.Patience);
        if (reported) Thread.Sleep(thenMs);
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended; its output says why.
        }
        child.WaitForExit();
        Assert.True(reported, $"still waiting for the child's start-up report or its first {savesFirst} saves ({saves} seen) after "
            + waiting.Elapsed + ", the limit against a hang: " + errors);

        long loaded = -1, points = -1, saved = 0;
        lock (lines)
        {
            foreach (string line in lines)
            {
                string[] parts = line.Split(' ');
                if (parts[0] == "loaded")
                {
                    loaded = long.Parse(parts[1], CultureInfo.InvariantCulture);
                    points = long.Parse(parts[2], CultureInfo.InvariantCulture);
                    saved = loaded;
                }
                else if (parts[0] == "saved") saved = long.Parse(parts[1], CultureInfo.InvariantCulture);
                else Assert.Fail("child: " + line + " " + errors);
            }
        }
        return (loaded, points, saved);
    }
}
