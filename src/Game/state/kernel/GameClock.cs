using System.Globalization;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Time;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// The game clock: the server's time in its zone (UTC plus <see cref="TimeZone"/> hours), read once from an
/// answer header and then advanced by the real-time counter, so moving the device clock never moves the game
/// clock. Before the server time is known it is the device's UTC time plus the same hours (kind unspecified).
/// </summary>
/// <remarks>The game day starts at 02:00 of this clock. Main thread only.</remarks>
public sealed class GameClock
{
    public const int TimeZone = 9;

    public static readonly TimeSpan DayStartOffset = TimeSpan.FromHours(2);

    /// <summary>One day plus the day start: the end of a game day counted from its calendar date.</summary>
    public static readonly TimeSpan DayRenewOffset = TimeSpan.FromDays(1) + DayStartOffset;

    private readonly TimeProvider device;
    private readonly IRealClock real;

    public GameClock(TimeProvider device, IRealClock real)
    {
        this.device = device ?? throw new ArgumentNullException(nameof(device));
        this.real = real ?? throw new ArgumentNullException(nameof(real));
    }

    /// <summary>The server time as read from the header, in UTC; the smallest date-time until read.</summary>
    public DateTime ServerTimeUtc { get; private set; } = DateTime.MinValue;

    /// <summary>The zone time at real second 0; <see cref="NowTime"/> adds the real seconds to it.</summary>
    public DateTime ServerClockBase { get; private set; } = DateTime.MinValue;

    public ServerTimeState _ServerTimeState { get; private set; } = ServerTimeState.NONE;

    /// <summary>False after a failed fetch until the next focus-in re-arms it.</summary>
    public bool IsServerTimeValid { get; set; } = true;

    public DateTime SyncServerTime { get; private set; } = DateTime.MinValue;

    public TimeSpan SyncOffset { get; private set; } = TimeSpan.Zero;

    /// <summary>Seconds since the program started.</summary>
    public float ElapsedSeconds => (float)real.Seconds;

    public DateTime NowTime
    {
        get
        {
            if (ServerClockBase == DateTime.MinValue)
                return DateTime.SpecifyKind(device.GetUtcNow().UtcDateTime, DateTimeKind.Unspecified).AddHours(TimeZone);
            return ServerClockBase.AddSeconds(real.Seconds);
        }
    }

    /// <summary>The server stamp of the last answer advanced by the local clock.</summary>
    public DateTime SyncTime => NowTime - SyncOffset;

    /// <summary>Takes a stamp of the game clock itself.</summary>
    public void SetSyncTime()
    {
        SyncServerTime = NowTime;
        DateTime now = NowTime;
        DateTime stamp = _ServerTimeState == ServerTimeState.READY
            ? SyncServerTime
            : CollectionUtil.ToZoneTime(SyncServerTime, TimeZone);
        SyncOffset = now - stamp;
    }

    /// <summary>Takes the stamp of an answer; an answer without a time stamp is refused (the parser then fails).</summary>
    public void Set_ServerTimeStamp(DateTime recTime)
    {
        SyncServerTime = recTime;
        SyncOffset = NowTime - CollectionUtil.ToZoneTime(SyncServerTime, TimeZone);
    }

    /// <summary>
    /// Reads the time from a Date-like header value: the text up to the marker and its three characters, parsed
    /// as a date. A value without the marker keeps two characters, which never parse; the error goes to the
    /// request runner, which reports F_RESPONSE.
    /// </summary>
    public int Parse_ServerTimeHeader(string? value)
    {
        if (string.IsNullOrEmpty(value)) return -1;
        int at = value.IndexOf(StateTexts.TimeMarker, StringComparison.Ordinal);
        string text = value[..Math.Min(value.Length, at + 3)];
        DateTime parsed = DateTime.Parse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        ServerTimeUtc = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
        ServerClockBase = ServerTimeUtc.AddHours(TimeZone).AddSeconds(-real.Seconds);
        return 1;
    }

    /// <summary>The end of a fetch: READY on (S_OK, 1), else CANNOTFIND with the time marked invalid.</summary>
    public void Finish_ServerTimeFetch(bool ok)
    {
        IsServerTimeValid = ok;
        _ServerTimeState = ok ? ServerTimeState.READY : ServerTimeState.CANNOTFIND;
    }

    /// <summary>The start (02:00) of the game day that holds <paramref name="t"/>.</summary>
    public static DateTime Get_StartTime(DateTime t) => (t - DayStartOffset).Date + DayStartOffset;

    /// <summary>The end (next 02:00) of the game day that holds <paramref name="t"/>.</summary>
    public static DateTime Get_ReNewTime(DateTime t) => (t - DayStartOffset).Date + DayRenewOffset;

    /// <summary>The start of the current game day.</summary>
    public DateTime StartTime => Get_StartTime(SyncTime);

    /// <summary>A stored reset time still ahead, else 02:00 of the next calendar day.</summary>
    public DateTime Get_NextQuestResetTime(DateTime? stored)
    {
        DateTime now = NowTime;
        if (stored is { } s && s != DateTime.MinValue && s > now) return s;
        return now.Date.AddDays(1) + DayStartOffset;
    }

    /// <summary>The end of the current 14-day battle-ship cycle, or 14 days after a stored cycle end.</summary>
    public DateTime Get_NextBSResetTime(DateTime? stored)
    {
        DateTime v = stored ?? DateTime.MinValue;
        if (v != DateTime.MinValue) return v.AddDays(14);
        DateTime anchor = DateTime.Parse(StateTexts.BattleCycleAnchor, CultureInfo.InvariantCulture);
        float days = (float)(NowTime - anchor).TotalDays;
        int n = (int)MathF.Ceiling(days / 14f);
        return n * 14 == 0 ? anchor : anchor.AddDays(n * 14);
    }
}
