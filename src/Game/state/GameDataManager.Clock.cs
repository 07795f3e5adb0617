using CrystalNebula.Net;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The game clock as the rest of the game reads it, the daily resets and the focus steps.
public partial class GameDataManager
{
    /// <summary>Shortest absence, in seconds, that earns the offline crystals.</summary>
    public const int OfflineRewardSeconds = 300;

    // Used only while no manager is registered (tools, early start-up).
    private static readonly GameClock DeviceOnlyClock = new(TimeProvider.System, new Engine.Time.StopwatchClock());

    private static GameClock CurrentClock => Instance?.Clock ?? DeviceOnlyClock;

    public static DateTime NowTime => CurrentClock.NowTime;

    public static DateTime SyncTime => CurrentClock.SyncTime;

    public static DateTime? StartTime => CurrentClock.StartTime;

    public static DateTime Get_StartTime(DateTime t) => GameClock.Get_StartTime(t);

    public static DateTime Get_ReNewTime(DateTime t) => GameClock.Get_ReNewTime(t);

    /// <summary>Seconds since the program started.</summary>
    public float _ElipsedTime => Clock.ElapsedSeconds;

    public int Set_SyncTimeStep()
    {
        Clock.SetSyncTime();
        return 1;
    }

    public DateTime Get_NextQuestResetTime(DateTime? stored) => Clock.Get_NextQuestResetTime(stored);

    public DateTime Get_NextBSResetTime(DateTime? stored) => Clock.Get_NextBSResetTime(stored);

    public void Req_FocusOut(Action<NetResultCode, int>? completion)
    {
        NWorkValue_XInt = XInt.Zero;
        int result = Set_FocusOut();
        HttpWorker.InvokeCallback(NetResultCode.S_OK, result, completion);
    }

    public int Set_FocusOut()
    {
        FocusOutTime = Clock.NowTime;
        return FocusOutTime == DateTime.MinValue ? 0 : 1;
    }

    public void Req_FocusIn(Action<NetResultCode, int>? completion) =>
        HttpWorker.InvokeCallback(NetResultCode.S_OK, Set_FocusIn(), completion);

    /// <summary>
    /// Advances the command-ship wait by the time away and, after at least <see cref="OfflineRewardSeconds"/>,
    /// grants the crystals of the whole collect intervals that passed (kept in <see cref="NWorkValue_XInt"/>).
    /// </summary>
    public int Set_FocusIn()
    {
        NWorkValue_Int = 0;
        if (!Clock.IsServerTimeValid)
        {
            Clock.IsServerTimeValid = true;
            return 0;
        }
        if (FocusOutTime == DateTime.MinValue) return 0;
        double seconds = (Clock.NowTime - FocusOutTime).TotalSeconds;
        // A clock that moved back (the device time before the server time was known) is no absence.
        int away = seconds <= 0 ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
        if (SpaceWork is { } work)
        {
            float waited = work.CS_ETSec + away;
            float cap = ConfigData is { } config ? config.CSAdventSec : waited;
            work.CS_ETSec = waited >= cap ? cap : waited;
        }
        if (away >= OfflineRewardSeconds) NWorkValue_XInt = Collect_OfflineCrystal(Get_PlanetList(), away, 100);
        return 1;
    }

    /// <summary>Crystals of every whole collect interval of the bought planets in the given seconds, added to the player.</summary>
    public XInt Collect_OfflineCrystal(List<Data_Planet>? planets, int seconds, int percent)
    {
        if (percent < 1 || planets is null || planets.Count == 0) return XInt.Zero;
        XInt sum = XInt.Zero;
        for (int i = 0; i < planets.Count; i++)
        {
            Data_Planet? planet = planets[i];
            if (planet is null || !planet.Unlock) continue;
            float interval = planet.NowCollectTimeInterval_ExpOnly;
            if (!(interval > 0f)) continue;
            float cycles = seconds / interval;
            if (cycles >= 1f) sum += planet.NowCollectCrystal_ExpOnly * XInt.FromTruncated(cycles);
        }
        if (percent != 100 && sum > 99) sum = sum / 100 * percent;
        if (sum > 0) CollectCrystal(sum);
        return sum;
    }
}
