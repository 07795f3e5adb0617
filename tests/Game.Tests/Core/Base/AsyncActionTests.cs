/*
 * Runs AsyncAction of a TestElement on a headless engine, where the work goes to a background
 * thread and the completion waits for engine time. StepUntil advances frames while the work runs;
 * spinning on the record or waiting for an event lets the work finish without advancing the
 * engine, which leaves the completion pending. The returned record tells whether the work is done
 * and how it ended. Failures also reach the world's background list and the engine log.
 */
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>Background work with its completion brought back to the main thread by the 0.02-second waiter.</summary>
public sealed class AsyncActionTests : IDisposable
{
    /// <summary>
    /// Four such frames make up one 0.02-second wait.
    /// </summary>
    private const float Frame = 0.005f;
    private readonly HeadlessHost engine = new();
    private readonly TestElement element;
    /// <summary>
    /// Taken while the test object is built, to be compared with the thread that runs the
    /// completion.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public AsyncActionTests() => element = engine.World.CreateObject("manager").AddPart(new TestElement());

    public void Dispose() => engine.Dispose();

    /// <summary>Steps frames of 5 ms until the condition holds; false only when the wait hangs.</summary>
    private bool StepUntil(Func<bool> done)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // The limit counts real time, because the background work does not follow the engine's
            // clock.
            if (limit.Elapsed > HangGuard.Patience) return false;
            // Gives the background thread real time between frames; without it the loop would race
            // through engine time.
            Thread.Sleep(1);
            engine.Step(Frame);
        }
        return true;
    }

    public static TheoryData<string> Works() => new() { "normal", "throws", "none" };

    [Theory]
    [MemberData(nameof(Works))]
    public void The_completion_runs_once_on_the_main_thread_after_the_work(string kind)
    {
        int workThread = -1;
        // The last case passes no work at all, which must still complete and count as a success.
        Action? work = kind switch
        {
            "normal" => () => workThread = Environment.CurrentManagedThreadId,
            "throws" => () => throw new InvalidOperationException("bad file"),
            _ => null,
        };
        var completions = new List<(object? Param, int Thread)>();
        var param = new object();
        var record = element.AsyncAction(work, p => completions.Add((p, Environment.CurrentManagedThreadId)), param);

        Assert.True(StepUntil(() => completions.Count > 0));
        // Ten more frames are 50 ms, over two waiter intervals, enough for a repeated completion
        // to show up in the list.
        engine.RunFrames(10, Frame);
        Assert.Equal([(param, mainThread)], completions);
        Assert.True(record.IsDone);
        Assert.Equal(kind == "throws", record.Error is InvalidOperationException);
        Assert.Equal(kind != "throws", record.Succeeded);
        if (kind == "normal") Assert.NotEqual(mainThread, workThread);
        // An error in the work does not stop the completion; it appears in the record, in the log
        // and once in the failure list.
        Assert.Equal(kind == "throws", engine.Log.Errors.Any(e => e.Exception is InvalidOperationException));
        Assert.Equal(kind == "throws" ? 1 : 0, engine.World.Background.Failures.Count);
    }

    [Fact]
    public void Instant_work_still_waits_one_interval()
    {
        bool completed = false;
        var record = element.AsyncAction(null, _ => completed = true, null);
        // Spinning does not step the engine, so the work is done while no engine time has passed
        // yet.
        Assert.True(SpinWait.SpinUntil(() => record.IsDone, HangGuard.Patience), "the work hangs");
        engine.Step(0.01f);
        Assert.False(completed);
        // The first step left the waiter at 0.01 s, under its 0.02 s interval; this one brings it
        // to 0.025 s.
        engine.Step(0.015f);
        Assert.True(completed);
    }

    [Fact]
    public void Without_a_completion_the_work_still_runs()
    {
        using var ran = new ManualResetEventSlim();
        var record = element.AsyncAction(ran.Set, null, null);
        Assert.True(ran.Wait(HangGuard.Patience), "the work hangs");
        // With no completion to deliver, no waiter task is started on the world.
        Assert.Equal(0, engine.World.RunningTaskCount);
        Assert.True(SpinWait.SpinUntil(() => record.IsDone, HangGuard.Patience), "the work hangs");
    }

    [Fact]
    public void An_element_that_stops_before_the_work_ends_never_completes()
    {
        using var release = new ManualResetEventSlim();
        bool completed = false;
        // The work is held until the event is set, so the element is certainly inactive before the
        // work ends. The 5000 ms bound lets the thread go even if the test stops early.
        var record = element.AsyncAction(() => release.Wait(5000), _ => completed = true, null);
        element.SceneObject.SetActive(false);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => record.IsDone, HangGuard.Patience), "the work hangs");
        engine.RunFrames(20, Frame);
        element.SceneObject.SetActive(true);
        // Another 0.1 s after reactivation shows that the waiter does not come back to life with
        // the element.
        engine.RunFrames(20, Frame);
        Assert.False(completed);
    }

    [Fact]
    public void Fire_and_forget_runs_the_work_and_survives_its_error_which_it_reports_once_by_name()
    {
        using var ran = new ManualResetEventSlim();
        element.AsyncAction(ThrowingWork);
        element.AsyncAction(ran.Set);
        Assert.True(ran.Wait(HangGuard.Patience), "the work hangs");
        // The event proves only that the second work ran; the first one's failure may not be
        // recorded yet, so wait for both before counting.
        Assert.True(engine.World.Background.WaitIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(1, engine.World.Background.Failures.Count);
        var (message, error) = Assert.Single(engine.Log.Errors);
        Assert.Contains(nameof(AsyncActionTests) + "." + nameof(ThrowingWork), message, StringComparison.Ordinal);
        Assert.Contains("'manager'", message, StringComparison.Ordinal);
        Assert.Equal("fire and forget", error?.Message);
    }

    /// <summary>No completion means no waiter to see the record: the error is reported from the work's thread.</summary>
    [Fact]
    public void Without_a_completion_an_error_of_the_work_is_still_reported()
    {
        var record = element.AsyncAction(ThrowingWork, null, null);
        Assert.True(engine.World.Background.WaitIdle(TimeSpan.FromSeconds(5)));
        Assert.True(record.IsDone);
        Assert.IsType<InvalidOperationException>(record.Error);
        Assert.Equal(1, engine.World.Background.Failures.Count);
        Assert.Single(engine.Log.Errors);
    }

    /// <summary>
    /// A named method and not a lambda, because the log check looks for its class and method name
    /// in the message.
    /// </summary>
    private static void ThrowingWork() => throw new InvalidOperationException("fire and forget");
}
