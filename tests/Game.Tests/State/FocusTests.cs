/*
 * Checks what the state manager does when the player leaves and comes back: how long the
 * command-ship wait has run and which offline crystals are granted. Each test builds its own world
 * from the packed fixture tables through LoadedWorld, records a focus-out, moves the world's clock
 * and then asks for the focus-in. A focus-in answers 1 when the absence was handled and 0 when
 * there was nothing it could measure.
 */
using CrystalNebula.Net;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class FocusTests(FixtureTables fixture)
{
    private StateWorld LoadedWorld()
    {
        var world = new StateWorld(fixture.PackageFolder);
        world.Manager.Load_GameTableData_Recursion(null);
        Data_Planet planet = world.Manager.Get_Planet(101)!;
        planet.Unlock = true;
        planet.PlanetLevel = 1;
        // Kept above the longest absence of the theory (3600 seconds), so the command-ship wait is
        // not cut short unless a test lowers this value itself.
        world.Manager.ConfigData!.CSAdventSec = 10000f;
        return world;
    }

    /// <summary>Offline crystals start at 300 seconds away; the command-ship wait runs either way.</summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(3600, true)]
    public void Offline_crystals_need_three_hundred_seconds(int seconds, bool granted)
    {
        using var world = LoadedWorld();
        Data_Planet planet = world.Manager.Get_Planet(101)!;
        var results = new List<(NetResultCode, int)>();
        world.Manager.Req_FocusOut((c, n) => results.Add((c, n)));
        world.Advance(TimeSpan.FromSeconds(seconds));
        world.Manager.Req_FocusIn((c, n) => results.Add((c, n)));

        Assert.Equal([(NetResultCode.S_OK, 1), (NetResultCode.S_OK, 1)], results);
        Assert.Equal(seconds, (float)world.Manager.SpaceWork!.CS_ETSec, 3);
        // Offline crystals are the amount per interval times the whole intervals that fit into the
        // absence; the fraction of an unfinished interval is dropped.
        XInt expected = granted
            ? planet.NowCollectCrystal_ExpOnly * XInt.FromTruncated(seconds / (float)planet.NowCollectTimeInterval_ExpOnly)
            : XInt.Zero;
        Assert.Equal(expected, world.Manager.NWorkValue_XInt);
        Assert.Equal(expected, world.Manager.UserInfo.UserGoods!.Crystal);
        // Without this check, a fixture whose planet yields nothing would make both sides zero and
        // the granted cases would pass without proving a grant.
        Assert.True(!granted || expected > 0);
    }

    [Fact]
    public void A_clock_that_went_back_is_no_absence()
    {
        using var world = LoadedWorld();
        world.Manager.SpaceWork!.CS_ETSec = 50f;
        // A focus-out one hour ahead of now gives a negative absence. It still answers 1, but the
        // wait stays at 50 and no crystals are worked out.
        world.Manager.FocusOutTime = GameDataManager.NowTime.AddHours(1);
        Assert.Equal(1, world.Manager.Set_FocusIn());
        Assert.Equal(50f, (float)world.Manager.SpaceWork.CS_ETSec);
        Assert.Equal(XInt.Zero, world.Manager.NWorkValue_XInt);
    }

    [Fact]
    public void Command_ship_wait_stops_at_its_advent_time()
    {
        using var world = LoadedWorld();
        world.Manager.ConfigData!.CSAdventSec = 600f;
        world.Manager.Set_FocusOut();
        // Two hours are 7200 seconds, far beyond the 600 configured, so the wait must end at
        // exactly 600.
        world.Advance(TimeSpan.FromHours(2));
        world.Manager.Set_FocusIn();
        Assert.Equal(600f, (float)world.Manager.SpaceWork!.CS_ETSec);
    }

    [Fact]
    public void First_focus_in_after_a_failed_fetch_grants_nothing_and_rearms()
    {
        using var world = LoadedWorld();
        world.Manager.Set_FocusOut();
        world.Advance(TimeSpan.FromHours(1));
        // The failed fetch leaves the next focus-in without a usable time. That call answers 0 and
        // makes the clock valid again, which lets the call after it answer 1.
        world.Manager.Clock.Finish_ServerTimeFetch(false);
        Assert.Equal(0, world.Manager.Set_FocusIn());
        Assert.True(world.Manager.Clock.IsServerTimeValid);
        Assert.Equal(XInt.Zero, world.Manager.UserInfo.UserGoods!.Crystal);
        Assert.Equal(1, world.Manager.Set_FocusIn());
    }

    [Fact]
    public void No_recorded_focus_out_grants_nothing()
    {
        using var world = LoadedWorld();
        Assert.Equal(0, world.Manager.Set_FocusIn());
    }
}
