using CrystalNebula.Engine.Tasks;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>The writer's own promises: one thread, jobs in the order handed over, a barrier, and an end that waits.</summary>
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
        var background = new BackgroundWork();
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
}
