/*
 * Checks how BackgroundWork counts running jobs and how WaitIdle waits for that count to reach
 * zero. Jobs enter the count either through Start, which runs them on a named thread, or through
 * Begin and End calls paired by the caller. Events and short sleeps hold jobs open long enough for
 * the tests to observe the count.
 */
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Tasks;
using Xunit;

namespace CrystalNebula.Engine.Tests.Tasks;

public sealed class BackgroundWorkTests
{
    /// <summary>Against a hang only: the jobs here end within milliseconds of their release.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_started_thread_counts_until_its_work_has_ended()
    {
        var work = new BackgroundWork(new RecordingLog());
        using var release = new ManualResetEventSlim();
        string? name = null;
        bool done = false;

        work.Start("Loader", () =>
        {
            name = Thread.CurrentThread.Name;
            // Blocks the job until the test sets the event, so the count of 1 and the timed-out 30
            // ms wait below do not depend on thread timing.
            release.Wait();
            done = true;
        });

        Assert.Equal(1, work.RunningCount);
        Assert.False(work.WaitIdle(TimeSpan.FromMilliseconds(30)));
        release.Set();
        Assert.True(work.WaitIdle(Patience), "the released work still runs after " + Patience);
        Assert.True(done);
        Assert.Equal("Loader", name);
        Assert.Equal(0, work.RunningCount);
    }

    /// <summary>A job handed to a worker of the caller's own counts from its hand-over until the worker ends it.</summary>
    [Fact]
    public void Jobs_handed_to_another_thread_count_from_begin_to_end()
    {
        var work = new BackgroundWork(new RecordingLog());
        // Both jobs are counted before the worker starts; counted inside it, WaitIdle could find
        // zero and return too early.
        work.Begin();
        work.Begin();
        var worker = new Thread(() =>
        {
            Thread.Sleep(20);
            work.End();
            Thread.Sleep(20);
            work.End();
        });
        worker.Start();

        Assert.True(work.WaitIdle(Patience), "the worker's jobs still count after " + Patience);
        Assert.Equal(0, work.RunningCount);
        worker.Join();
        // One End more than there were Begins: the count must stay at 0, not drop to -1.
        work.End();
        Assert.Equal(0, work.RunningCount);
    }

    [Fact]
    public void Waiting_with_nothing_running_returns_at_once()
    {
        var work = new BackgroundWork(new RecordingLog());

        Assert.True(work.WaitIdle(TimeSpan.Zero));
    }

    [Fact]
    public void Work_that_throws_still_ends_its_count()
    {
        var work = new BackgroundWork(new RecordingLog());
        using var started = new ManualResetEventSlim();
        work.Start("Quiet", () =>
        {
            try
            {
                throw new InvalidOperationException("caught by the work");
            }
            catch (InvalidOperationException)
            {
                started.Set();
            }
        });

        // Waits until the job has thrown and caught its exception, so the idle check covers a job
        // that went down that path.
        started.Wait();
        Assert.True(work.WaitIdle(Patience), "the work that threw still counts after " + Patience);
    }
}
