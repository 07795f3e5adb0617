using CrystalNebula.Net;
using CrystalNebula.State.Facets;
using CrystalNebula.State.SpaceObjects;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Focus;

/// <summary>
/// The focus steps: when the game lost focus, and on its return the command-ship wait advanced by the time away
/// and the offline crystals of the whole collect intervals that passed.
/// </summary>
public sealed class FocusState
{
    /// <summary>Shortest absence, in seconds, that earns the offline crystals.</summary>
    public const int OfflineRewardSeconds = 300;

    private readonly StateContext context;
    private readonly SpaceRecordState records;
    private readonly IPlanetData planets;
    private readonly Func<Data_Config?> config;
    private readonly Func<XInt, XInt> collectCrystal;

    /// <param name="collectCrystal">Adds crystals to the player; answers the amount added.</param>
    public FocusState(StateContext context, SpaceRecordState records, IPlanetData planets, Func<Data_Config?> config,
        Func<XInt, XInt> collectCrystal)
    {
        this.context = context;
        this.records = records;
        this.planets = planets;
        this.config = config;
        this.collectCrystal = collectCrystal;
    }

    /// <summary>When the game last lost focus; the smallest date-time when none was recorded.</summary>
    /// <remarks>Settable: a loaded or fresh save brings its own time.</remarks>
    public DateTime FocusOutTime { get; set; } = DateTime.MinValue;

    /// <summary>The crystals of the last offline or time-warp reward, for the screen that reports them.</summary>
    /// <remarks>Also set by the time-warp purchase, which reports through the same screen.</remarks>
    public XInt NWorkValue_XInt { get; internal set; }

    public MaskInt NWorkValue_Int { get; private set; }

    /// <summary>Run once by the set-up step.</summary>
    internal void Start()
    {
        NWorkValue_XInt = XInt.Zero;
        NWorkValue_Int = 0;
    }

    public void Req_FocusOut(Action<NetResultCode, int>? completion)
    {
        NWorkValue_XInt = XInt.Zero;
        int result = Set_FocusOut();
        context.Complete(NetResultCode.S_OK, result, completion, nameof(Req_FocusOut));
    }

    public int Set_FocusOut()
    {
        FocusOutTime = context.Clock.NowTime;
        return FocusOutTime == DateTime.MinValue ? 0 : 1;
    }

    public void Req_FocusIn(Action<NetResultCode, int>? completion) =>
        context.Complete(NetResultCode.S_OK, Set_FocusIn(), completion, nameof(Req_FocusIn));

    /// <summary>
    /// Advances the command-ship wait by the time away and, after at least <see cref="OfflineRewardSeconds"/>,
    /// grants the crystals of the whole collect intervals that passed (kept in <see cref="NWorkValue_XInt"/>).
    /// </summary>
    public int Set_FocusIn()
    {
        NWorkValue_Int = 0;
        GameClock clock = context.Clock;
        if (!clock.IsServerTimeValid)
        {
            clock.IsServerTimeValid = true;
            return 0;
        }
        if (FocusOutTime == DateTime.MinValue) return 0;
        double seconds = (clock.NowTime - FocusOutTime).TotalSeconds;
        // A clock that moved back (the device time before the server time was known) is no absence.
        int away = seconds <= 0 ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
        if (records.SpaceWork is { } work)
        {
            float waited = work.CS_ETSec + away;
            float cap = config() is { } row ? row.CSAdventSec : waited;
            work.CS_ETSec = waited >= cap ? cap : waited;
        }
        if (away >= OfflineRewardSeconds) NWorkValue_XInt = Collect_OfflineCrystal(planets.Get_PlanetList(), away, 100);
        return 1;
    }

    /// <summary>Crystals of every whole collect interval of the bought planets in the given seconds, added to the player.</summary>
    public XInt Collect_OfflineCrystal(List<Data_Planet>? list, int seconds, int percent)
    {
        if (percent < 1 || list is null || list.Count == 0) return XInt.Zero;
        XInt sum = XInt.Zero;
        for (int i = 0; i < list.Count; i++)
        {
            Data_Planet? planet = list[i];
            if (planet is null || !planet.Unlock) continue;
            float interval = planet.NowCollectTimeInterval_ExpOnly;
            if (!(interval > 0f)) continue;
            float cycles = seconds / interval;
            if (cycles >= 1f) sum += planet.NowCollectCrystal_ExpOnly * XInt.FromTruncated(cycles);
        }
        if (percent != 100 && sum > 99) sum = sum / 100 * percent;
        if (sum > 0) collectCrystal(sum);
        return sum;
    }
}
