/*
 * Checks the battle timers through a target that records the steps it is handed. Each test builds
 * its own timers and target, sets steps by name, moves time on by the value passed to Run, and
 * reads the outcome from the Fired list and the pending state.
 */
using CrystalNebula.Battle;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The battle's one-shot timers: order, lapsing with a new use, restarts and cancels, steps set while they run.</summary>
public sealed class BattleTimersTests
{
    private sealed class Target : IBattleTimerTarget
    {
        public readonly List<string> Fired = [];
        public BattleTimers? SetAgainOn;

        public int TimerUse { get; set; }

        public void OnBattleTimer(string step)
        {
            Fired.Add(step);
            // Sets the follow-up while Run is still firing; with SetAgainOn null a step is only
            // recorded.
            SetAgainOn?.Schedule(this, step + "+", 0d);
        }
    }

    [Fact]
    public void Due_timers_fire_in_the_order_they_were_set_and_later_ones_wait()
    {
        var timers = new BattleTimers();
        var target = new Target();
        timers.Schedule(target, "b", 1d);
        timers.Schedule(target, "a", 1d);
        timers.Schedule(target, "c", 2d);
        timers.Run(1d);
        // Both were due at 1, so the order of setting decides, not the name.
        Assert.Equal(["b", "a"], target.Fired);
        Assert.Equal(1, timers.Pending);
        timers.Run(5d);
        Assert.Equal(["b", "a", "c"], target.Fired);
        Assert.Equal(0, timers.Pending);
    }

    [Fact]
    public void A_timer_set_in_an_earlier_use_of_its_target_lapses()
    {
        var timers = new BattleTimers();
        var target = new Target();
        timers.Schedule(target, "old", 1d);
        // The old timer was set under use 0 and the target is now at 1, so it lapses though both
        // are due together.
        target.TimerUse++;
        timers.Schedule(target, "new", 1d);
        timers.Run(1d);
        Assert.Equal(["new"], target.Fired);
    }

    [Fact]
    public void A_restart_replaces_the_pending_timer_and_a_cancel_drops_it()
    {
        var timers = new BattleTimers();
        var target = new Target();
        timers.Schedule(target, "slow", 1d);
        timers.Restart(target, "slow", 3d);
        timers.Run(2d);
        Assert.Empty(target.Fired);
        // Still waiting for 3, which shows that the restart moved the timer instead of losing it.
        Assert.True(timers.IsPending(target, "slow"));
        Assert.True(timers.Cancel(target, "slow"));
        Assert.False(timers.Cancel(target, "slow"));
        timers.Run(4d);
        Assert.Empty(target.Fired);
    }

    [Fact]
    public void A_step_may_set_timers_which_wait_for_the_next_run()
    {
        var timers = new BattleTimers();
        var target = new Target();
        target.SetAgainOn = timers;
        for (int i = 0; i < 100; i++) timers.Schedule(target, "s" + i, 0d);
        timers.Run(0d);
        Assert.Equal(100, target.Fired.Count);
        Assert.Equal(100, timers.Pending);
        // Stops the chain, so the second run fires just the hundred follow-ups, and index 100
        // holds the first of them.
        target.SetAgainOn = null;
        timers.Run(0d);
        Assert.Equal(200, target.Fired.Count);
        Assert.Equal("s0+", target.Fired[100]);
    }
}
