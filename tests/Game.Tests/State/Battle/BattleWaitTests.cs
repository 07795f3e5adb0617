/*
 * Checks the two timed waits of the game state, the reset-point recharge and the command ship's
 * return, by stepping a headless host by hand. Hosted places the manager in the host's world, sets
 * short wait times and records the wait reports in lists, so it must run before the action under
 * test. Each test then acts on the manager, steps the host and compares the stored state with the
 * recorded reports.
 */
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Battle;

[Collection(StateCollection.Name)]
public sealed class BattleWaitTests
{
    private static (HeadlessHost Host, RuleHarness H, List<(WaitTimePhase, float, float)> Rp, List<(WaitTimePhase, float, float)> Cs) Hosted()
    {
        var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cn-wait-" + Guid.NewGuid().ToString("N")));
        var h = new RuleHarness(host: host);
        // The two times differ, so the checks for 2 and 3 seconds show which setting a value
        // matches.
        h.Manager.ConfigData!.TRChargeSec = 2f;
        h.Manager.ConfigData.CSAdventSec = 3f;
        var rp = new List<(WaitTimePhase, float, float)>();
        var cs = new List<(WaitTimePhase, float, float)>();
        h.Manager.RPWait_Event = (p, t, e) => rp.Add((p, t, e));
        h.Manager.CSWait_Event = (p, t, e) => cs.Add((p, t, e));
        return (host, h, rp, cs);
    }

    [Fact]
    public void Spending_a_spare_reset_point_starts_no_recharge()
    {
        var (host, h, rp, _) = Hosted();
        using var _h = host;
        h.Manager.SpaceWork!.ResetPoint = 2;
        h.Manager.Set_UseResetPoint();
        host.Step(1f);
        Assert.Equal(1, (int)h.Manager.SpaceWork.ResetPoint);
        Assert.Empty(rp);
    }

    [Fact]
    public void The_last_reset_point_recharges_after_the_charge_time_and_reports_done_with_zero()
    {
        var (host, h, rp, _) = Hosted();
        using var _h = host;
        h.Manager.SpaceWork!.ResetPoint = 1;
        h.Manager.Set_UseResetPoint();
        Assert.Equal(WaitTimePhase.First, rp[0].Item1);
        // Steps for ten seconds at most and stops once the point is back, so the last report read
        // below is the one that closed this recharge.
        for (int i = 0; i < 40 && h.Manager.SpaceWork.ResetPoint < 1; i++) host.Step(0.25f);

        Assert.Equal(1, (int)h.Manager.SpaceWork.ResetPoint);
        Assert.Equal((WaitTimePhase.Done, 2f, 0f), rp[^1]);
        Assert.Contains(rp, e => e.Item1 == WaitTimePhase.Progress);
        Assert.Equal(0f, h.Manager.SWorkInfo!.RP_ETSec);
    }

    [Fact]
    public void The_command_ship_wait_closes_at_its_total_and_fills_the_recharge()
    {
        var (host, h, _, cs) = Hosted();
        using var _h = host;
        h.Manager.Set_DestroyCommandShip();
        Assert.False(h.Manager.IsCSAdventReady);
        for (int i = 0; i < 40; i++) host.Step(0.25f);

        Assert.True(h.Manager.IsCSAdventReady);
        // The stored time ends at 3, the CSAdventSec value, while the closing report carries 2 and
        // 2, the TRChargeSec value.
        Assert.Equal(3f, (float)h.Manager.SpaceWork!.CS_ETSec);
        Assert.Equal((WaitTimePhase.Done, 2f, 2f), cs[^1]);
        Assert.Equal(1, (int)h.Manager.SpaceWork.CSDestroyCount);
    }
}
