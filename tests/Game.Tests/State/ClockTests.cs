/*
 * Tests the game's notion of time: the day that turns at 02:00, the clock before and after a
 * server time header, and the resets for quests and battle cycles. StateWorld supplies two sources
 * that can be moved separately, a device clock and a counter of real seconds. The static
 * GameDataManager.NowTime is derived from the device until a header has been parsed and the fetch
 * finished, and from the real seconds after that.
 */
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

/// <summary>
/// NowTime is static, so a world opened by a parallel test could change it halfway; the shared
/// collection prevents that.
/// </summary>
[Collection(StateCollection.Name)]
public sealed class ClockTests
{
    /// <summary>The game day runs from 02:00 to the next 02:00 of the server clock.</summary>
    [Theory]
    [InlineData("2025-03-10 01:30:00", "2025-03-09 02:00:00", "2025-03-10 02:00:00")]
    [InlineData("2025-03-10 01:59:59", "2025-03-09 02:00:00", "2025-03-10 02:00:00")]
    [InlineData("2025-03-10 02:00:00", "2025-03-10 02:00:00", "2025-03-11 02:00:00")]
    [InlineData("2025-03-10 23:59:59", "2025-03-10 02:00:00", "2025-03-11 02:00:00")]
    [InlineData("2025-03-11 00:00:00", "2025-03-10 02:00:00", "2025-03-11 02:00:00")]
    [InlineData("2025-03-01 01:00:00", "2025-02-28 02:00:00", "2025-03-01 02:00:00")]
    public void Game_day_starts_at_two(string at, string start, string renew)
    {
        DateTime t = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        // The start is inclusive and the renewal is strictly later: at exactly 02:00 the new day
        // has begun and renewal is a full day away.
        Assert.Equal(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), GameClock.Get_StartTime(t));
        Assert.Equal(DateTime.Parse(renew, System.Globalization.CultureInfo.InvariantCulture), GameClock.Get_ReNewTime(t));
    }

    /// <summary>Across a week, 01:59:59 still belongs to the previous weekday and 02:00 starts the next one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_day_of_a_week_turns_at_two(int day)
    {
        DateTime monday = new(2025, 3, 10);
        DateTime before = monday.AddDays(day).AddHours(2).AddSeconds(-1);
        DateTime at = monday.AddDays(day).AddHours(2);
        Assert.Equal(monday.AddDays(day - 1).DayOfWeek, GameClock.Get_StartTime(before).DayOfWeek);
        Assert.Equal(monday.AddDays(day).DayOfWeek, GameClock.Get_StartTime(at).DayOfWeek);
        Assert.Equal(at, GameClock.Get_ReNewTime(before));
    }

    [Fact]
    public void Before_the_server_time_the_clock_is_device_utc_plus_nine()
    {
        using var world = new StateWorld();
        // The world starts at midnight UTC on 10 March, hence 09:00 here.
        Assert.Equal(new DateTime(2025, 3, 10, 9, 0, 0), GameDataManager.NowTime);
        Assert.Equal(DateTimeKind.Unspecified, GameDataManager.NowTime.Kind);
        world.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(new DateTime(2025, 3, 10, 9, 5, 0), GameDataManager.NowTime);
    }

    [Fact]
    public void After_the_header_the_clock_follows_real_seconds_not_the_device()
    {
        using var world = new StateWorld();
        // Time that passed before the header must not count: 12:00 GMT is 21:00 at plus nine, and
        // only the 30 seconds after the parse are added.
        world.Real.Advance(100);
        Assert.Equal(1, world.Manager.Clock.Parse_ServerTimeHeader("Wed, 01 Jan 2025 12:00:00 GMT"));
        world.Manager.Clock.Finish_ServerTimeFetch(true);
        world.Device.UtcNow = world.Device.UtcNow.AddYears(3);
        world.Real.Advance(30);
        Assert.Equal(new DateTime(2025, 1, 1, 21, 0, 30), GameDataManager.NowTime);
        Assert.Equal(ServerTimeState.READY, world.Manager.Clock._ServerTimeState);
    }

    [Theory]
    [InlineData("Wed, 01 Jan 2025 12:00:00")]
    [InlineData("garbage")]
    public void A_header_without_the_marker_does_not_parse(string header)
    {
        using var world = new StateWorld();
        Assert.ThrowsAny<FormatException>(() => world.Manager.Clock.Parse_ServerTimeHeader(header));
        // An empty header is reported as -1, while unreadable text throws.
        Assert.Equal(-1, world.Manager.Clock.Parse_ServerTimeHeader(""));
    }

    [Fact]
    public void Next_quest_reset_before_two_is_the_next_calendar_day()
    {
        using var world = new StateWorld();
        world.Device.UtcNow = new DateTimeOffset(2025, 3, 9, 16, 0, 0, TimeSpan.Zero); // 01:00 on the 10th, server zone
        // The game day would renew at 02:00 on the 10th, one hour ahead, but the quest reset goes
        // by calendar date and skips to the 11th.
        Assert.Equal(new DateTime(2025, 3, 11, 2, 0, 0), world.Manager.Get_NextQuestResetTime(null));
        DateTime ahead = GameDataManager.NowTime.AddSeconds(1);
        // A stored time still ahead is kept and nothing resets. One in the past, such as MinValue,
        // triggers the reset and is replaced by the next time.
        Assert.False(world.Manager.Checking_QuestReset(ahead));
        Assert.Equal(ahead, world.Manager.Quest_NextResetTime);
        Assert.True(world.Manager.Checking_QuestReset(DateTime.MinValue));
        Assert.Equal(new DateTime(2025, 3, 11, 2, 0, 0), world.Manager.Quest_NextResetTime);
    }

    [Fact]
    public void Battle_cycle_is_fourteen_days()
    {
        using var world = new StateWorld();
        DateTime stored = new(2020, 1, 1, 2, 0, 0);
        // A stored time is only moved on by 14 days, even if the result is long past.
        Assert.Equal(stored.AddDays(14), world.Manager.Get_NextBSResetTime(stored));
        DateTime next = world.Manager.Get_NextBSResetTime(null);
        Assert.True(next >= GameDataManager.NowTime && next < GameDataManager.NowTime.AddDays(14));
        // Without a stored time the cycles count from 1 January 2024 at 02:00. The world starts
        // 434 days, or 31 whole cycles, and 7 hours after that, so the next reset is on 24 March.
        Assert.Equal(0, (next - new DateTime(2024, 1, 1, 2, 0, 0)).TotalDays % 14);
    }
}
