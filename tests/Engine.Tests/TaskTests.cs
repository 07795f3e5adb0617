using System.Collections;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class TaskTests
{
    private sealed class Host : Part
    {
    }

    private static (HeadlessHost host, Host part) Make()
    {
        var host = new HeadlessHost();
        var part = host.World.CreateObject("host").AddPart(new Host());
        return (host, part);
    }

    private static IEnumerator Routine(List<string> log, object? wait)
    {
        log.Add("first");
        yield return wait;
        log.Add("second");
    }

    /// <summary>
    /// Each kind of wait resumes on the expected frame. Frames are 0.1 s of real time; the time scale is 0.5,
    /// so scaled time moves 0.05 s a frame. Column: the frame (1-based) on which the second step must run.
    /// A waiting task checks once per task pass, in start order, so a nested routine (started after its
    /// parent) is seen finished one frame later than a task started before it.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1)]
    [InlineData("scaled 0.2 s", 4)]
    [InlineData("real 0.2 s", 2)]
    [InlineData("end of frame (started before any frame)", 1)]
    [InlineData("condition after frame 3", 3)]
    [InlineData("another task of 2 frames (started earlier)", 2)]
    [InlineData("nested routine of 2 frames", 3)]
    public void Each_wait_resumes_on_the_expected_frame(string wait, int expectedFrame)
    {
        var (host, part) = Make();
        using var _ = host;
        host.World.Time.TimeScale = 0.5f;
        var log = new List<string>();
        int frame = 0;
        object? yielded = wait switch
        {
            "next frame" => Wait.NextFrame,
            "scaled 0.2 s" => Wait.Seconds(0.2f),
            "real 0.2 s" => Wait.RealSeconds(0.2f),
            "end of frame (started before any frame)" => Wait.EndOfFrame,
            "condition after frame 3" => Wait.Until(() => frame >= 3),
            "another task of 2 frames (started earlier)" => part.StartTask(Frames(2)),
            "nested routine of 2 frames" => Frames(2),
            _ => throw new ArgumentException(wait),
        };

        var task = part.StartTask(Routine(log, yielded));
        Assert.Equal(new[] { "first" }, log);

        int resumedOn = -1;
        for (frame = 1; frame <= 10 && resumedOn < 0; frame++)
        {
            host.Step(0.1f);
            if (log.Count == 2) resumedOn = frame;
        }
        Assert.Equal(expectedFrame, resumedOn);
        Assert.Equal(TaskState.Finished, task.State);
    }

    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>A routine that ends in its first step is finished when the start call returns.</summary>
    [Fact]
    public void First_step_runs_inside_the_start_call()
    {
        var (host, part) = Make();
        using var _ = host;
        var log = new List<string>();
        var task = part.StartTask(Once(log));
        Assert.Equal(new[] { "ran" }, log);
        Assert.Equal(TaskState.Finished, task.State);
    }

    private static IEnumerator Once(List<string> log)
    {
        log.Add("ran");
        yield break;
    }

    /// <summary>End-of-frame waits run after the frame steps, tasks and end-of-frame hooks of the same frame.</summary>
    [Fact]
    public void End_of_frame_wait_runs_after_the_hooks()
    {
        var (host, part) = Make();
        using var _ = host;
        var log = new List<string>();
        host.World.AddEndOfFrameHook(_ => log.Add("hook"));
        host.Step();
        log.Clear();
        part.StartTask(EndOfFrameTwice(log));
        host.Step();
        Assert.Equal(new[] { "before", "hook", "after 1" }, log);
        host.Step();
        Assert.Equal(new[] { "before", "hook", "after 1", "hook", "after 2" }, log);
    }

    private static IEnumerator EndOfFrameTwice(List<string> log)
    {
        log.Add("before");
        yield return Wait.EndOfFrame;
        log.Add("after 1");
        yield return Wait.EndOfFrame;
        log.Add("after 2");
    }

    private static IEnumerator Forever(List<string> log)
    {
        try
        {
            while (true)
            {
                log.Add("step");
                yield return null;
            }
        }
        finally
        {
            log.Add("finally");
        }
    }

    /// <summary>A task ends when stopped, when its host is disabled, deactivated or destroyed; it is not started on an inactive host.</summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("disable part")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    public void A_task_ends_with_its_host(string how)
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        var obj = parent.CreateChild("child");
        var part = obj.AddPart(new Host());
        var log = new List<string>();
        var task = part.StartTask(Forever(log));
        host.Step();
        Assert.Equal(2, log.Count);

        switch (how)
        {
            case "stop": Assert.True(part.StopTask(task)); break;
            case "stop all": part.StopAllTasks(); break;
            case "disable part": part.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": obj.Destroy(); break;
        }
        host.Step();
        int countAfterEnd = log.Count;
        host.RunFrames(3);

        Assert.Equal(TaskState.Stopped, task.State);
        Assert.Equal(countAfterEnd, log.Count);
        Assert.Equal("finally", log[^1]);
        Assert.Single(log, l => l == "finally");
        Assert.Equal(0, host.World.RunningTaskCount);

        var refused = part.StartTask(Forever(log));
        if (how != "stop" && how != "stop all")
        {
            Assert.Equal(TaskState.Stopped, refused.State);
        }
    }

    /// <summary>A task that throws is stopped and logged; other tasks go on.</summary>
    [Fact]
    public void A_throwing_task_is_stopped_and_logged()
    {
        var (host, part) = Make();
        using var _ = host;
        var log = new List<string>();
        var bad = part.StartTask(Throws());
        var good = part.StartTask(Forever(log));
        host.RunFrames(2);
        Assert.Equal(TaskState.Stopped, bad.State);
        Assert.True(good.IsRunning);
        Assert.Single(host.Log.Errors);
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("task failed");
    }

    /// <summary>One wait object can be yielded again and again; its deadline is taken at each yield.</summary>
    [Fact]
    public void A_kept_wait_object_can_be_reused()
    {
        var (host, part) = Make();
        using var _ = host;
        var ticks = new List<double>();
        part.StartTask(Ticker(ticks, host.World, new WaitForSeconds(0.5f)));
        host.RunFor(2.05f, 0.1f);
        Assert.Equal(new[] { 0.0, 0.5, 1.0, 1.5, 2.0 }, ticks.Select(t => Math.Round(t, 1)));
    }

    private static IEnumerator Ticker(List<double> ticks, World world, WaitForSeconds wait)
    {
        while (true)
        {
            ticks.Add(world.Time.Time);
            yield return wait;
        }
    }

    /// <summary>Scaled waits stand still at time scale 0; real-time waits go on.</summary>
    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        var (host, part) = Make();
        using var _ = host;
        host.World.Time.TimeScale = 0f;
        var log = new List<string>();
        part.StartTask(Routine(log, Wait.Seconds(0.1f)));
        var real = new List<string>();
        part.StartTask(Routine(real, Wait.RealSeconds(0.1f)));
        host.RunFrames(30);
        Assert.Single(log);
        Assert.Equal(2, real.Count);
        host.World.Time.TimeScale = 1f;
        host.RunFrames(7);
        Assert.Equal(2, log.Count);
    }
}
