/*
 * Exercises the static TickScheduler through a headless engine: callbacks and actions are
 * registered, a worker is created on a host part, and frames are stepped by hand. Because the
 * scheduler's state is static, it is reset before and after a test. Recorders append their names
 * to the shared calls list, which then shows what ran and in which order. Registration may come
 * before or after Start, but nothing runs until a worker exists and the engine steps. Later tests
 * cover background loads through the world's asset store and tasks running on the host.
 */
using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>The end-of-frame list, the action queue, background loads and tasks on the host.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TickSchedulerTests : IDisposable
{
    private readonly HeadlessHost engine = new();
    private readonly HostPart main;
    private readonly List<string> calls = [];

    public TickSchedulerTests()
    {
        // The reset comes before the host part is made, so lists, queue or worker left by an
        // earlier test cannot leak into this one.
        TickScheduler.Reset();
        main = engine.World.CreateObject("main").AddPart(new HostPart());
    }

    public void Dispose()
    {
        TickScheduler.Reset();
        engine.Dispose();
    }

    /// <summary>A callback target: each instance gives a callback of its own key.</summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        /// <summary>
        /// Invoked after the name has been recorded, so a callback that throws or removes itself
        /// still counts as having run.
        /// </summary>
        public Action<Recorder>? During;
        public string Name => name;
        /// <summary>
        /// Derived from the delegate itself, so its value is not known in advance. Tests that
        /// depend on order therefore sort by Key instead of trusting the index in the name.
        /// </summary>
        public int Key => TickList.KeyOf(Tick);

        public void Tick(ITickTime time, DateTime registered)
        {
            calls.Add(name);
            During?.Invoke(this);
        }
    }

    private Recorder[] Recorders(int n)
    {
        var result = new Recorder[n];
        for (int i = 0; i < n; i++) result[i] = new Recorder("r" + i, calls);
        return result;
    }

    private void Start() => TickScheduler.CreateWorker(main);

    private AssetStore Store => engine.World.Assets;

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 2, 0, 3, 1 })]
    public void Callbacks_run_in_ascending_key_order_whatever_the_registration_order(int[] order)
    {
        // The expected order is worked out from the keys at run time. All three permutations must
        // give that same sequence, which rules out registration order as the deciding factor.
        var recorders = Recorders(4);
        foreach (int i in order) TickScheduler.AddEndOfFrame(recorders[i].Tick);
        Start();
        engine.Step();
        Assert.Equal(recorders.OrderBy(r => r.Key).Select(r => r.Name), calls);
    }

    [Fact]
    public void Nothing_runs_before_the_worker_exists()
    {
        var r = Recorders(1)[0];
        TickScheduler.AddEndOfFrame(r.Tick);
        TickScheduler.QueueAction(() => calls.Add("action"));
        engine.RunFrames(3);
        Assert.Empty(calls);
        Start();
        engine.Step();
        // Both sides are sorted, since this test only claims that the waiting action and callback
        // each run once, not which of them goes first.
        Assert.Equal(["action", "r0"], calls.Order());
    }

    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now = new(2024, 1, 1, 12, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
        /// <summary>
        /// With UTC as the local zone, a local reading and a UTC reading of this clock agree, so
        /// the expected registration time does not depend on the machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void The_same_callback_twice_keeps_one_entry_with_the_later_time_and_a_new_delegate_removes_it()
    {
        var clock = new SteppedClock();
        // The clock has to be in place before the first registration, as the registered time is
        // read from it.
        TickScheduler.UseClock(clock);
        var r = Recorders(1)[0];
        TickScheduler.AddEndOfFrame(r.Tick);
        clock.Now = clock.Now.AddHours(1);
        TickScheduler.AddEndOfFrame(r.Tick);
        Assert.Equal(1, TickScheduler.EndOfFrameList.Count);
        // The first registration was at 12:00 and the second at 13:00; the single entry must carry
        // 13:00.
        Assert.Equal(clock.Now.DateTime, TickScheduler.EndOfFrameList.RegisteredAt(r.Tick));
        Start();
        engine.Step();
        Assert.Equal(["r0"], calls);
        // This is a separate delegate object with the same target and method. Removal has to go by
        // delegate equality; a reference comparison would leave the entry running.
        TickScheduler.RemoveEndOfFrame(new TickCallback(r.Tick));
        engine.Step();
        Assert.Equal(["r0"], calls);
        // Null is accepted by both calls and must not throw.
        TickScheduler.AddEndOfFrame(null);
        TickScheduler.RemoveEndOfFrame(null);
    }

    [Fact]
    public void Different_callbacks_with_the_same_key_both_stay_and_only_an_equal_one_replaces_or_removes()
    {
        // The constant key function forces a collision, which real keys would only give by chance.
        var list = new TickList(_ => 7);
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        list.Set(a.Tick, default);
        list.Set(b.Tick, default);
        // Setting an equal callback again replaces its entry without moving it behind b: the count
        // stays 2 and the run order stays a, b.
        list.Set(a.Tick, default);
        Assert.Equal(2, list.Count);
        list.Run(new TickTime(engine.World.Time), new TickErrorReport(engine.Log, engine.World.Time));
        Assert.Equal(["a", "b"], calls);
        Assert.True(list.Remove(b.Tick));
        Assert.True(list.Contains(a.Tick));
        Assert.False(list.Remove(b.Tick));
    }

    [Fact]
    public void A_callback_that_always_throws_keeps_running_and_does_not_stop_the_others()
    {
        var recorders = Recorders(3).OrderBy(r => r.Key).ToArray();
        recorders[0].During = _ => throw new InvalidOperationException("every frame");
        foreach (var r in recorders) TickScheduler.AddEndOfFrame(r.Tick);
        Start();
        engine.RunFrames(3);
        // Three callbacks over three frames give 9 entries, because the throwing one records its
        // name before it throws.
        Assert.Equal(9, calls.Count);
        Assert.Equal(3, calls.Count(c => c == "r0"));
        // Rate-limited: three errors within a second give one message.
        Assert.Single(engine.Log.Errors);
        // Moves past the one-second report window while the callback goes on failing, so a second
        // message appears that also accounts for the errors held back.
        engine.RunFor(1.1f);
        Assert.Equal(2, engine.Log.Errors.Count);
        Assert.Contains("more since the last report", engine.Log.Errors[1].Message);
    }

    [Fact]
    public void A_callback_that_removes_itself_lets_the_next_run_once()
    {
        var recorders = Recorders(3).OrderBy(r => r.Key).ToArray();
        // Removes the entry while the list is being run. The callback behind it must be neither
        // skipped nor run twice when the list shrinks.
        recorders[1].During = self => TickScheduler.RemoveEndOfFrame(self.Tick);
        foreach (var r in recorders) TickScheduler.AddEndOfFrame(r.Tick);
        Start();
        engine.Step();
        Assert.Equal(recorders.Select(r => r.Name), calls);
        calls.Clear();
        engine.Step();
        Assert.Equal([recorders[0].Name, recorders[2].Name], calls);
    }

    [Fact]
    public void Callbacks_added_during_a_run_with_a_lower_key_wait_and_with_a_higher_key_run_now()
    {
        // Sorted by key, so index 0 is already passed and index 2 still ahead when the middle
        // callback runs.
        var recorders = Recorders(3).OrderBy(r => r.Key).ToArray();
        string low = recorders[0].Name, middle = recorders[1].Name, high = recorders[2].Name;
        recorders[1].During = _ =>
        {
            TickScheduler.AddEndOfFrame(recorders[0].Tick);
            TickScheduler.AddEndOfFrame(recorders[2].Tick);
            // Cleared so that the second frame does not register the others again.
            recorders[1].During = null;
        };
        TickScheduler.AddEndOfFrame(recorders[1].Tick);
        Start();
        engine.Step();
        Assert.Equal([middle, high], calls);
        calls.Clear();
        engine.Step();
        Assert.Equal([low, middle, high], calls);
    }

    [Fact]
    public void The_first_run_has_no_delta_and_later_runs_the_game_time_since_the_previous()
    {
        var deltas = new List<(float Delta, float Elapsed)>();
        void Tick(ITickTime t, DateTime _) => deltas.Add((t.DeltaTime, t.ElapsedTime));
        TickScheduler.AddEndOfFrame(Tick);
        // Game time that passes before the worker exists must not show up in the first delta.
        engine.Step(0.1f);
        Start();
        engine.Step(0.25f);
        engine.Step(0.5f);
        engine.World.Time.TimeScale = 0f;
        engine.Step(0.5f);
        // The first run, at 0.35 s of game time, counts as zero. The next adds 0.5, and the last
        // adds nothing because the time scale is 0, so elapsed stays at 0.5 although the frame was
        // stepped by 0.5.
        Assert.Equal([(0f, 0f), (0.5f, 0.5f), (0f, 0.5f)], deltas);
    }

    [Fact]
    public void Only_the_end_of_frame_list_runs()
    {
        var recorders = Recorders(2);
        TickScheduler.AddEveryFrame(recorders[0].Tick);
        TickScheduler.AddFixedStep(recorders[1].Tick);
        Start();
        engine.RunFrames(3);
        // Both switches are off, which is why callbacks in these two lists are accepted and can be
        // removed but do not run.
        Assert.False(TickScheduler.Use_Null || TickScheduler.Use_FixedUpdate);
        Assert.Empty(calls);
        TickScheduler.RemoveEveryFrame(recorders[0].Tick);
        TickScheduler.RemoveFixedStep(recorders[1].Tick);
    }

    [Fact]
    public void Actions_run_in_order_and_one_queued_by_an_action_runs_in_the_same_pass()
    {
        Start();
        TickScheduler.QueueAction(() => calls.Add("a"));
        TickScheduler.QueueAction(() =>
        {
            // Queues c while the pass is under way. The pass must look at the queue again after b
            // instead of working on a count taken at the start.
            calls.Add("b");
            TickScheduler.QueueAction(() => calls.Add("c"));
        });
        TickScheduler.QueueAction(null);
        engine.Step();
        Assert.Equal(["a", "b", "c"], calls);
    }

    [Fact]
    public void An_action_that_throws_leaves_the_rest_for_the_next_frame()
    {
        Start();
        TickScheduler.QueueAction(() => throw new InvalidOperationException());
        TickScheduler.QueueAction(() => calls.Add("later"));
        engine.Step();
        Assert.Empty(calls);
        // Two actions were queued and one is left: the failed action has been taken off the queue,
        // so it is not retried and cannot block the later one for good.
        Assert.Equal(1, TickScheduler.QueuedActionCount);
        engine.Step();
        Assert.Equal(["later"], calls);
    }

    [Fact]
    public void Actions_may_be_queued_from_another_thread()
    {
        Start();
        var thread = new Thread(() =>
        {
            for (int i = 0; i < 100; i++) TickScheduler.QueueAction(() => calls.Add("x"));
        });
        thread.Start();
        // Joining ensures that all 100 actions are queued before the step. The actions themselves
        // run inside the step on the test's thread, so the plain list is not written from two
        // threads.
        thread.Join();
        engine.Step();
        Assert.Equal(100, calls.Count);
    }

    [Fact]
    public void An_inactive_host_logs_one_error_and_nothing_ticks()
    {
        // The host must be inactive at the moment the worker is created. Activating it afterwards
        // does not start the ticking that failed then.
        main.SceneObject.SetActive(false);
        TickScheduler.AddEndOfFrame(Recorders(1)[0].Tick);
        Start();
        main.SceneObject.SetActive(true);
        engine.RunFrames(3);
        Assert.Empty(calls);
        Assert.Single(engine.Log.Errors);
        Assert.Contains("TickWorker", engine.Log.Errors[0].Message);
    }

    [Fact]
    public void Ticking_stops_with_the_host_and_with_the_release_and_a_new_worker_resumes_the_kept_lists()
    {
        TickScheduler.AddEndOfFrame(Recorders(1)[0].Tick);
        Start();
        engine.Step();
        TickScheduler.ReleaseWorker();
        engine.Step();
        Assert.Equal(["r0"], calls);
        // No callback is registered again here; r0 runs because the release dropped the worker but
        // kept the lists.
        Start();
        engine.Step();
        Assert.Equal(["r0", "r0"], calls);
        main.Enabled = false;
        engine.Step();
        // Enabling the part again does not bring back ticking that its disabling stopped, so the
        // list of calls stays as it was.
        main.Enabled = true;
        engine.Step();
        Assert.Equal(["r0", "r0"], calls);
    }

    /// <summary>Clips by path, for loads the tests can name.</summary>
    private sealed class ClipSource(Dictionary<string, AudioClipData> clips) : IAudioClipSource
    {
        public AudioClipData? GetClip(string? name) => name is not null && clips.TryGetValue(name, out var clip) ? clip : null;
    }

    private static AudioClipData Clip(string name) => new(name, 8000, 1, new float[8]);

    [Fact]
    public void A_load_reports_progress_then_1_then_the_asset_and_is_gone()
    {
        // The clip's name differs from its path, so "done ship asset" proves that the loaded asset
        // arrived and not just the requested path.
        Store.Clips = new ClipSource(new() { ["ahead"] = Clip("ahead"), ["ship"] = Clip("ship asset") });
        Start();
        // One load queued ahead: half-way once it has finished, done in the frame after.
        Store.LoadAsync<AudioClipData>("ahead");
        var seen = new List<string>();
        TickScheduler.LoadResourceAsync<AudioClipData>("ship", p => seen.Add("progress " + p), a => seen.Add("done " + a!.Name));
        engine.Step();
        engine.Step();
        engine.Step();
        Assert.Equal(["progress 0.5", "progress 1", "done ship asset"], seen);
        Assert.Equal(0, TickScheduler.PendingLoadCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("missing")]
    public void A_load_without_a_request_reports_none_at_once(string? path)
    {
        // A worker without a store gives no request for any path.
        TickScheduler.CreateWorker(main, () => new TickWorker(null));
        var done = new List<string?>();
        TickScheduler.LoadResourceAsync<string>(path, done.Add);
        // No frame has been stepped, so the callback must have been called inside
        // LoadResourceAsync, once and with null.
        Assert.Equal([null], done);
        TickScheduler.LoadResourceAsync<string>("missing", null);
        Assert.Equal(0, TickScheduler.PendingLoadCount);
    }

    [Fact]
    public void A_load_of_the_wrong_type_never_reports_and_releases_unused_assets()
    {
        Start();
        var progress = new List<float>();
        bool done = false;
        // A clip is there, but no picture.
        TickScheduler.LoadResourceAsync<PixelImage>("coin", progress.Add, _ => done = true);
        engine.Step();
        Assert.False(done);
        // A request does exist here, so progress reaches 1, unlike a load without a request, which
        // reports null at once. Only the final callback is withheld when the asset has another
        // type.
        Assert.Equal([1f], progress);
        Assert.Equal(1, Store.UnloadCount);
    }

    [Fact]
    public void A_load_callback_that_throws_is_not_called_again()
    {
        Start();
        // This local counter hides the calls field of the class.
        int calls = 0;
        TickScheduler.LoadResourceAsync<AudioClipData>("coin", _ => { calls++; throw new InvalidOperationException(); });
        engine.RunFrames(3);
        // Three frames pass but the count stays 1: the load is not offered to its callback again
        // after the failure.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Never finishes by itself, so a task that is no longer running must have been stopped.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Host_tasks_run_on_the_host_and_stop_with_it()
    {
        var slot = default(TaskSlot);
        // Without a worker there is no host to run on, so both ways of starting a task answer
        // null.
        Assert.Null(TickScheduler.RestartTask(ref slot, Forever()));
        Assert.Null(TickScheduler.StartTask(Forever()));
        Start();
        var task = TickScheduler.RestartTask(ref slot, Forever());
        var loose = TickScheduler.StartTask(Forever());
        var table = new Dictionary<int, TaskSlot>();
        var keyed = TickScheduler.RestartTask(table, 1, Forever());
        Assert.Same(main, task!.Host);
        Assert.True(loose!.IsRunning && keyed!.IsRunning);
        TickScheduler.StopTask(loose);
        TickScheduler.StopTask(table, 1);
        Assert.False(loose.IsRunning || keyed.IsRunning);
        // Stopping by key also removes the entry from the caller's table.
        Assert.Empty(table);
        main.SceneObject.Destroy();
        engine.Step();
        Assert.False(task.IsRunning);
        // The slot's task has already ended with its host; stopping it again must not throw.
        TickScheduler.StopTask(ref slot);
    }
}
