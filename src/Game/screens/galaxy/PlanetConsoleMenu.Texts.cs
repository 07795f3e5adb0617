using System.Globalization;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Screens.Galaxy;

// The console's numbers: the upgrade price, the crystals of a collection, the boost price, the time left of the
// running collection and of the running boost. The times are written again only when a whole second passes.
public sealed partial class PlanetConsoleMenu
{
    /// <summary>Built-in text after a yield collected every second.</summary>
    public const int PerSecondText = 106;

    private Action? boostTextHandler;
    private Action? timeTextHandler;

    // The whole seconds last written into the time labels (−1: none yet), so the per-frame collection step
    // writes a new text once a second and allocates nothing in between.
    private long shownSeconds = -1;

    // The minutes-and-seconds texts by the second of the hour, made when first shown: a collection's countdown (and
    // a boost's) goes through the same seconds every cycle, so a running console stops allocating after one.
    private string?[]? minutesSecondsTexts;

    /// <summary>Prices and yield of the served planet, and the collection time attached to its collection steps.</summary>
    public void PlanetInfoUpdate()
    {
        if (ServedPlanet is not { Unlock: true } planet) return;
        if (_Label_CollectCost is { } collect) collect.Text = BuiltInStringTable.Get_ShortNumber(planet.NowCollectCrystal, 1, 1);
        if (_Label_BoostCost is { } boost) boost.Text = ((int)planet.BoostCube).ToString(CultureInfo.InvariantCulture);
        if (_Label_UpgradeCost is { } upgrade)
        {
            int cap = planet.MaxUpgradCount;
            upgrade.Text = cap > 0 && cap <= planet.PlanetLevel
                ? BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_Max)
                : BuiltInStringTable.Get_ShortNumber(planet.NowUpgradeCost, 1, 1);
        }
        timeTextHandler ??= Set_TimeText;
        planet.OnCollectTimer = timeTextHandler;
        shownSeconds = -1;
        _Label_PerSec?.SetActive(planet.Manager is { Unlock: true } manager && manager.IsMinTimeCollect);
    }

    /// <summary>The time left of the running collection; nothing while the console is not shown.</summary>
    public void Set_TimeText()
    {
        if (!SceneObject.ActiveInHierarchy || ServedPlanet is not { } planet) return;
        float interval = planet.NowCollectTimeInterval;
        if (interval <= 1f)
        {
            ShowDayOnly();
            if (_Label_Day is { } day) day.Text = BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_LessThanSecond);
            if (planet.OnCollectTimer == timeTextHandler) planet.OnCollectTimer = null;
            shownSeconds = -1;
            return;
        }
        float left = planet.Unlock ? interval - planet.PT_ETSec : interval;
        long seconds = left > 0f && float.IsFinite(left) ? (long)left : 0L;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        long days = seconds / 86400;
        if (days < 1)
        {
            _Label_Day.SceneObject.SetActive(false);
            _Label_Hour.SceneObject.SetActive(true);
            _Label_mmss.SceneObject.SetActive(true);
            if (_Label_Hour is { } hour) hour.Text = (seconds / 3600).ToString(CultureInfo.InvariantCulture);
            if (_Label_mmss is { } mmss) mmss.Text = MinutesSecondsText(seconds);
            return;
        }
        ShowDayOnly();
        if (_Label_Day is { } dayLabel) dayLabel.Text = DayText(days);
    }

    /// <summary>The boost price, or the time left of the running boost: the hours of its day, then minutes and seconds.</summary>
    public void Set_BoostTimeText()
    {
        if (ServedPlanet is not { } planet) return;
        float boostSec = planet.BoostSec;
        float total = GameDataManager.PlanetCalc is { } calc ? calc.Set_ConvertBoostAddedTime(boostSec) : boostSec;
        bool running = planet.IsStore_PlanetBoost && planet.BoostETSec < total;
        _Panel_BoostInfo.SetActive(!running);
        _Panel_BoostTimer.SetActive(running);
        if (!running) return;
        float left = total - planet.BoostETSec;
        long seconds = left > 0f && float.IsFinite(left) ? (long)left : 0L;
        if (_Label_BoostHour is { } hour) hour.Text = (seconds / 3600 % 24).ToString(CultureInfo.InvariantCulture);
        if (_Label_Boostmmss is { } mmss) mmss.Text = MinutesSecondsText(seconds);
    }

    /// <summary>
    /// Days, or whole years when more than 364 days, with their unit: 1 day is "1 d", 364 days "364 d", 365 days "1 y".
    /// </summary>
    public static string DayText(long days) => days > 364
        ? string.Concat((days / 365).ToString(CultureInfo.InvariantCulture), BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_YearSuffix))
        : string.Concat(days.ToString(CultureInfo.InvariantCulture), BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_DaySuffix));

    /// <summary>The minutes and seconds parts as plain numbers around the time separator ("5:7").</summary>
    public static string MinutesSeconds(long seconds) => string.Concat(
        (seconds / 60 % 60).ToString(CultureInfo.InvariantCulture), BuiltInStringTable.TimeSeparator,
        (seconds % 60).ToString(CultureInfo.InvariantCulture));

    private string MinutesSecondsText(long seconds)
    {
        int second = (int)(seconds % 3600);
        minutesSecondsTexts ??= new string?[3600];
        return minutesSecondsTexts[second] ??= MinutesSeconds(second);
    }

    private void ShowDayOnly()
    {
        _Label_Day.SceneObject.SetActive(true);
        _Label_Hour.SceneObject.SetActive(false);
        _Label_mmss.SceneObject.SetActive(false);
    }
}
