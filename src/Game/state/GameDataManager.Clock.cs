using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Net;
using CrystalNebula.State.Focus;
using CrystalNebula.State.Kernel;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The game clock as the rest of the game reads it and the daily resets; the focus steps are the focus part's.
public partial class GameDataManager
{
    internal FocusState Focus => parts.Focus;

    /// <summary>When the game last lost focus; the smallest date-time when none was recorded.</summary>
    public DateTime FocusOutTime
    {
        get => Focus.FocusOutTime;
        set => Focus.FocusOutTime = value;
    }

    /// <summary>The crystals of the last offline or time-warp reward.</summary>
    public XInt NWorkValue_XInt
    {
        get => Focus.NWorkValue_XInt;
        internal set => Focus.NWorkValue_XInt = value;
    }

    public MaskInt NWorkValue_Int => Focus.NWorkValue_Int;

    /// <summary>Shortest absence, in seconds, that earns the offline crystals.</summary>
    public const int OfflineRewardSeconds = FocusState.OfflineRewardSeconds;

    // Used only while no manager is registered (tools, early start-up).
    private static readonly GameClock DeviceOnlyClock = new(TimeProvider.System, new Engine.Time.StopwatchClock());
    private static GameClock CurrentClock => Instance?.Clock ?? DeviceOnlyClock;

    public const int TimeZone = GameClock.TimeZone;
    internal static DateTime ServerTimeUtc => CurrentClock.ServerTimeUtc;
    internal static DateTime ServerClockBase => CurrentClock.ServerClockBase;
    internal static ServerTimeState _ServerTimeState => CurrentClock._ServerTimeState;
    internal static bool IsServerTimeValid => CurrentClock.IsServerTimeValid;
    internal static DateTime SyncServerTime => CurrentClock.SyncServerTime;
    internal static TimeSpan SyncOffset => CurrentClock.SyncOffset;
    internal static TimeSpan DayStartOffset => GameClock.DayStartOffset;
    internal static TimeSpan DayRenewOffset => GameClock.DayRenewOffset;
    internal static WaitForEndOfFrame WaitEndOfFrame => TickScheduler.WaitEndOfFrame;

    public static DateTime NowTime => CurrentClock.NowTime;
    public static DateTime SyncTime => CurrentClock.SyncTime;
    public static DateTime? StartTime => CurrentClock.StartTime;
    public static DateTime Get_StartTime(DateTime t) => GameClock.Get_StartTime(t);
    public static DateTime Get_ReNewTime(DateTime t) => GameClock.Get_ReNewTime(t);

    /// <summary>Seconds since the program started.</summary>
    public float _ElipsedTime => Clock.ElapsedSeconds;

    public int Set_SyncTimeStep() => ServerLink.Set_SyncTimeStep();
    public DateTime Get_NextQuestResetTime(DateTime? stored) => Clock.Get_NextQuestResetTime(stored);
    public DateTime Get_NextBSResetTime(DateTime? stored) => Clock.Get_NextBSResetTime(stored);
    public void Req_FocusOut(Action<NetResultCode, int>? completion) => Focus.Req_FocusOut(completion);
    public int Set_FocusOut() => Focus.Set_FocusOut();
    public void Req_FocusIn(Action<NetResultCode, int>? completion) => Focus.Req_FocusIn(completion);

    /// <summary>
    /// Advances the command-ship wait by the time away and, after at least <see cref="OfflineRewardSeconds"/>,
    /// grants the crystals of the whole collect intervals that passed (kept in <see cref="NWorkValue_XInt"/>).
    /// </summary>
    public int Set_FocusIn() => Focus.Set_FocusIn();

    /// <summary>Crystals of every whole collect interval of the bought planets in the given seconds, added to the player.</summary>
    public XInt Collect_OfflineCrystal(List<Data_Planet>? planets, int seconds, int percent) =>
        Focus.Collect_OfflineCrystal(planets, seconds, percent);
}
