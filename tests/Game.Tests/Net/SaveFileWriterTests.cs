using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>The writer's own promises: one thread, jobs in the order handed over, a barrier, a newer write of a file in place of one still waiting, and an end that waits.</summary>
public sealed class SaveFileWriterTests
{
    /// <summary>Jobs from the caller run one at a time, in order, off the caller's thread; WaitIdle returns after the last.</summary>
    [Fact]
    public void Jobs_run_in_order_off_the_callers_thread_and_wait_idle_sees_them_all()
    {
        using var writer = new SaveFileWriter();
        var order = new List<int>();
        int caller = Environment.CurrentManagedThreadId, running = 0, overlaps = 0;
        var threads = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            int n = i;
            writer.Post(() =>
            {
                if (Interlocked.Increment(ref running) > 1) overlaps++;
                lock (order)
                {
                    order.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                }
                if (n % 50 == 0) Thread.Sleep(5);
                Interlocked.Decrement(ref running);
            });
        }
        writer.WaitIdle();

        Assert.True(writer.IsIdle);
        Assert.Equal(Enumerable.Range(0, 200), order);
        Assert.Equal(0, overlaps);
        Assert.DoesNotContain(caller, threads);
        Assert.Single(threads);
    }

    /// <summary>A job that throws is reported and the next job still runs.</summary>
    [Fact]
    public void A_failing_job_is_reported_and_the_next_still_runs()
    {
        var faults = new List<string>();
        using var writer = new SaveFileWriter(e => { lock (faults) faults.Add(e.Message); });
        bool after = false;
        writer.Post(() => throw new IOException("disk gone"));
        writer.Post(() => after = true);
        writer.WaitIdle();

        Assert.Equal(["disk gone"], faults);
        Assert.True(after);
    }

    /// <summary>Disposing waits for a job still running; a job handed over afterwards runs at once on the caller's thread.</summary>
    [Fact]
    public void Dispose_waits_for_the_running_job_and_later_jobs_run_inline()
    {
        var writer = new SaveFileWriter();
        using var started = new ManualResetEventSlim();
        bool finished = false;
        writer.Post(() =>
        {
            started.Set();
            Thread.Sleep(150);
            finished = true;
        });
        started.Wait();
        writer.Dispose();
        Assert.True(finished);

        int thread = -1;
        writer.Post(() => thread = Environment.CurrentManagedThreadId);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>Each job handed over counts as background work until it has run, so a stepped frame waits for the save.</summary>
    [Fact]
    public void Jobs_count_as_background_work_until_they_have_run()
    {
        var background = new BackgroundWork(new RecordingLog());
        using var writer = new SaveFileWriter(null, background);
        using var release = new ManualResetEventSlim();
        writer.Post(release.Wait);
        writer.Post(() => throw new IOException("disk gone"));
        writer.Post(() => { });

        Assert.Equal(3, background.RunningCount);
        Assert.False(background.WaitIdle(TimeSpan.FromMilliseconds(30)));
        release.Set();
        Assert.True(background.WaitIdle(HangGuard.Patience), "the released jobs still count after " + HangGuard.Patience);

        writer.Dispose();
        writer.Post(() => { });
        Assert.Equal(0, background.RunningCount);
    }

    /// <summary>
    /// While the disk is held up, a hundred saves of two files leave one write of each waiting, each the first and
    /// the last joined; they land in the order they were first handed over, and the background count is one per write that runs.
    /// </summary>
    [Fact]
    public void A_newer_write_of_a_file_joins_the_one_still_waiting()
    {
        var background = new BackgroundWork(new RecordingLog());
        using var writer = new SaveFileWriter(null, background);
        using var release = new ManualResetEventSlim();
        var landed = new List<string>();
        HoldTheDisk(writer, release);
        try
        {
            for (int save = 1; save <= 100; save++)
            {
                writer.Post(new NamedWrite("user01", "#" + save, landed));
                writer.Post(new NamedWrite("user02", "#" + save, landed));
            }

            Assert.Equal(2, writer.Waiting);
            Assert.Equal(3, background.RunningCount);
        }
        finally
        {
            release.Set();
        }
        writer.WaitIdle();
        Assert.Equal(["user01 #1..#100", "user02 #1..#100"], landed);
        Assert.True(background.WaitIdle(TimeSpan.FromSeconds(10)));
    }

    /// <summary>A job that is no file's write is a barrier: a later write of the file does not join one handed over before it.</summary>
    [Fact]
    public void A_write_is_not_merged_across_another_job()
    {
        using var writer = new SaveFileWriter();
        using var release = new ManualResetEventSlim();
        var landed = new List<string>();
        void Land(string what) { lock (landed) landed.Add(what); }
        HoldTheDisk(writer, release);
        try
        {
            writer.Post(new NamedWrite("user01", "save 1", landed));
            writer.Post(() => Land("upload"));
            writer.Post(new NamedWrite("user01", "save 2", landed));
            writer.Post(new NamedWrite("user01", "save 3", landed));
            writer.Post(() => Land("other"));

            Assert.Equal(4, writer.Waiting);
        }
        finally
        {
            release.Set();
        }
        writer.WaitIdle();
        Assert.Equal(["user01 save 1", "upload", "user01 save 2..save 3", "other"], landed);
    }

    /// <summary>
    /// A reader of one file waits for that file's writes and for jobs of other kinds, which may touch any file, but
    /// not for another file's write: it reads while user data 01 is still being written.
    /// </summary>
    [Theory]
    [InlineData("user01", false)]
    [InlineData("user02", true)]
    [InlineData(null, true)]
    public void A_reader_of_one_file_waits_only_for_what_can_touch_it(string? heldWrite, bool waits)
    {
        using var writer = new SaveFileWriter();
        using var release = new ManualResetEventSlim();
        using var running = new ManualResetEventSlim();
        void Hold()
        {
            running.Set();
            release.Wait();
        }
        if (heldWrite is null) writer.Post(Hold);
        else writer.Post(new HeldWrite(heldWrite, Hold));
        Assert.True(running.Wait(TimeSpan.FromSeconds(30)));
        using var read = new ManualResetEventSlim();
        new Thread(() =>
        {
            writer.WaitFor("user02");
            read.Set();
        }) { IsBackground = true }.Start();
        try
        {
            // A reader that must wait has not returned while the job is held; one that need not returns.
            Assert.Equal(!waits, read.Wait(TimeSpan.FromMilliseconds(waits ? 200 : 30_000)));
        }
        finally
        {
            release.Set();
        }
        Assert.True(read.Wait(TimeSpan.FromSeconds(30)));
        writer.WaitIdle();
    }

    // A job that holds the writer's thread until released; returns once it runs, so nothing else is taken meanwhile.
    private static void HoldTheDisk(SaveFileWriter writer, ManualResetEventSlim release)
    {
        using var running = new ManualResetEventSlim();
        writer.Post(() =>
        {
            running.Set();
            release.Wait();
        });
        Assert.True(running.Wait(TimeSpan.FromSeconds(30)));
    }

    /// <summary>A write of a file that runs the given work.</summary>
    private sealed class HeldWrite(string file, Action work) : ISaveFileWrite
    {
        public string File => file;

        public void Run() => work();

        public ISaveFileWrite Then(ISaveFileWrite newer) => newer;
    }

    /// <summary>A write that lands as its file and the first and last saves it stands for.</summary>
    private sealed class NamedWrite(string file, string first, List<string> landed, string? last = null) : ISaveFileWrite
    {
        public string File => file;

        public void Run()
        {
            lock (landed) landed.Add(file + " " + (last is null ? first : first + ".." + last));
        }

        public ISaveFileWrite Then(ISaveFileWrite newer) => new NamedWrite(file, first, landed, ((NamedWrite)newer).First);

        private string First => first;
    }
}
