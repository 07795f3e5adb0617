using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Stepping one change through timed calls, and what happens to requests that arrive meanwhile.</summary>
[Collection(UiCollection.Name)]
public sealed class AnimatedValueViewTests : IDisposable
{
    /// <summary>Frames of 1/80 s: four make one 0.05 s wait exactly, so step times are exact.</summary>
    private const float Frame = 0.0125f;

    private readonly UiScene scene = new();
    private readonly List<string> calls = new();
    private readonly List<double> times = new();
    private double startTime;

    public void Dispose() => scene.Dispose();

    private AnimatedValueView MakeView(float valueInterval, bool endWait = true)
    {
        var rect = scene.Rect("View", Vector2.Zero, new Vector2(10, 10));
        var view = rect.SceneObject.AddPart(new AnimatedValueView { _EndWait = endWait });
        view.AnimateValueInterval = valueInterval;
        startTime = scene.Engine.World.Time.Time;
        return view;
    }

    private Action<float, float, int> Recorder(string tag) => (value, start, scale) =>
    {
        calls.Add(tag + Show(value) + "@" + Show(start) + "/" + scale);
        times.Add(Math.Round(scene.Engine.World.Time.Time - startTime, 4));
    };

    /// <summary>The calls without their start and scale: tag and value.</summary>
    private IEnumerable<string> Heard() => calls.Select(c => c[..c.IndexOf('@')]);

    private static string Show(float value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);

    private void Run(float seconds) => scene.Engine.RunFor(seconds, Frame);

    /// <summary>
    /// The remainder the whole steps leave comes first, then one interval more each call, ending on the whole
    /// change; a change below 0.001 makes no call, and an interval of 0 or less makes one call with the whole change.
    /// The first call comes one wait after the start, the others one wait apart.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.1f, "0.05 0.15 0.25")]
    [InlineData(-0.6f, 0.25f, "-0.1 -0.35 -0.6")]
    [InlineData(1f, 0.25f, "0.25 0.5 0.75 1")]
    [InlineData(0.1f, 0.033f, "0.001 0.034 0.067 0.1")]
    [InlineData(0.066f, 0.033f, "0.033 0.066")]
    [InlineData(0.0005f, 0.1f, "")]
    [InlineData(0.4f, 0f, "0.4")]
    [InlineData(-0.4f, -1f, "-0.4")]
    public void A_change_is_stepped_by_the_interval(float change, float interval, string expected)
    {
        var view = MakeView(interval);

        view.StartCoroutineNow(change, 0.3f, Recorder(""));
        Run(1f);

        var values = expected.Length == 0 ? Array.Empty<string>() : expected.Split(' ');
        Assert.Equal(values.Select(v => v + "@0.3/10000"), calls);
        Assert.Equal(values.Select((_, k) => Math.Round(0.05 * (k + 1), 4)), times);
    }

    /// <summary>
    /// Three requests in one frame: queued, each starts one wait after the one before made its last call; replacing,
    /// each stops the one before, so only the last is heard.
    /// </summary>
    [Theory]
    [InlineData(true, "a0.1 a0.2 b0.1 b0.2 c0.1 c0.2", "0.05 0.1 0.15 0.2 0.25 0.3")]
    [InlineData(false, "c0.1 c0.2", "0.05 0.1")]
    public void Requests_that_arrive_while_one_runs_wait_or_replace_it(bool endWait, string expected, string expectedTimes)
    {
        var view = MakeView(0.1f, endWait);

        view.StartCoroutineNow(0.2f, 0f, Recorder("a"));
        view.StartCoroutineNow(0.2f, 0f, Recorder("b"));
        view.StartCoroutineNow(0.2f, 0f, Recorder("c"));
        Run(1f);

        Assert.Equal(expected.Split(' '), Heard());
        Assert.Equal(expectedTimes.Split(' ').Select(t => double.Parse(t, CultureInfo.InvariantCulture)), times);
    }

    /// <summary>A request too small to step hands over at once, inside its start, to the one queued behind it.</summary>
    [Fact]
    public void A_request_that_makes_no_step_passes_straight_to_the_next()
    {
        var view = MakeView(0.1f);
        view.StartCoroutineNow(0.1f, 0f, Recorder("a"));
        view.StartCoroutineNow(0.0001f, 0f, Recorder("b"));
        view.StartCoroutineNow(0.1f, 0f, Recorder("c"));
        Run(1f);

        Assert.Equal(new[] { "a0.1", "c0.1" }, Heard());
        Assert.Equal(new[] { 0.05, 0.1 }, times);
    }

    /// <summary>Disabling the view stops the running routine for good and drops the queue; a later request runs at once.</summary>
    [Fact]
    public void Disabling_the_view_stops_the_routine_and_drops_the_queue()
    {
        var view = MakeView(0.25f);
        view.StartCoroutineNow(1f, 0f, Recorder("a"));
        view.StartCoroutineNow(1f, 0f, Recorder("b"));
        Run(0.1f);

        view.SceneObject.SetActive(false);
        Run(1f);
        Assert.Equal(new[] { "a0.25", "a0.5" }, Heard());

        view.SceneObject.SetActive(true);
        calls.Clear();
        view.StartCoroutineNow(0.25f, 0f, Recorder("c"));
        Run(1f);
        Assert.Equal(new[] { "c0.25" }, Heard());
    }

    /// <summary>The routines run on the scheduler's host: without one nothing runs, and the view is not left waiting on it.</summary>
    [Fact]
    public void Without_a_scheduler_host_nothing_runs_and_the_view_stays_idle()
    {
        var view = MakeView(0.25f);
        TickScheduler.ReleaseWorker();
        view.StartCoroutineNow(0.25f, 0f, Recorder("lost"));
        Run(0.5f);
        Assert.Empty(calls);

        TickScheduler.CreateWorker(scene.Host);
        view.StartCoroutineNow(0.25f, 0f, Recorder("b"));
        Run(0.5f);
        Assert.Equal(new[] { "b0.25" }, Heard());
    }

    /// <summary>The queued form that reads its start when it begins sees what the requests before it left.</summary>
    [Fact]
    public void A_start_read_when_the_request_begins_sees_the_earlier_steps()
    {
        var view = MakeView(0.1f);
        float value = 0f;
        Action<float, float, int> apply = (reached, start, _) => value = start + reached;

        view.StartCoroutineNow(0.2f, () => value, apply);
        view.StartCoroutineNow(0.2f, () => value, apply);
        Run(1f);

        Assert.Equal(0.4f, value, 4);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-1f, 0.1f)]
    [InlineData(0.2f, 0.2f)]
    public void A_time_interval_of_0_or_less_stores_a_tenth(float set, float stored)
    {
        var view = MakeView(1f);
        view.AnimateTimeInterval = set;
        Assert.Equal(stored, view.AnimateTimeInterval);
    }
}
