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

    // The time texts under an hour by their second, made when first shown: a collection's countdown (and a
    // boost's) goes through the same seconds every cycle, so a running console stops allocating after one.
    private string?[]? minutesSecondsTexts;
    private string? cachedSecondWord;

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
        ShowDayOnly();
        if (_Label_Day is { } dayLabel) dayLabel.Text = days > 364 ? DayText(days) : TimeText(seconds);
    }

    /// <summary>The boost price, or the time left of the running boost within its day ("2 h 03 min").</summary>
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
        if (_Label_BoostHour is { } hour) hour.Text = string.Empty;
        if (_Label_Boostmmss is { } mmss) mmss.Text = TimeText(seconds % 86400);
    }

    /// <summary>
    /// Days, or whole years when more than 364 days, with their unit: 1 day is "1 d", 364 days "364 d", 365 days "1 y".
    /// </summary>
    public static string DayText(long days) => days > 364
        ? string.Concat((days / 365).ToString(CultureInfo.InvariantCulture), BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_YearSuffix))
        : string.Concat(days.ToString(CultureInfo.InvariantCulture), BuiltInStringTable.ShownWord(BuiltInStringTable.LocalText_DaySuffix));

    // Under an hour the text comes from the cache, made again when the language's second word changes.
    private string TimeText(long seconds)
    {
        if (seconds >= 3600) return DurationText.Compact(seconds);
        string secondWord = BuiltInStringTable.ShownWord(DurationText.LocalText_SecondSuffix);
        if (!ReferenceEquals(secondWord, cachedSecondWord)) minutesSecondsTexts = null;
        cachedSecondWord = secondWord;
        minutesSecondsTexts ??= new string?[3600];
        return minutesSecondsTexts[seconds] ??= DurationText.Compact(seconds);
    }

    private void ShowDayOnly()
    {
        _Label_Day.SceneObject.SetActive(true);
        _Label_Hour.SceneObject.SetActive(false);
        _Label_mmss.SceneObject.SetActive(false);
    }
}
