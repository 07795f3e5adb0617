using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The ring of four controls that fans out around an owned planet: the time to the next collection, the boost
/// button, the crystals of a collection and the upgrade button. It levels the planet up by taps or by holding the
/// upgrade button (one save when the hold ends) and buys boosts. The galaxy page lends one of its pooled consoles
/// to the planet being pressed; the ring closes by itself <see cref="DelaySec"/> + 0.09 seconds after the last touch,
/// and when the page closes its consoles.
/// </summary>
public sealed partial class PlanetConsoleMenu : ListForm
{
    public required Label _Label_Day { get; init; }
    public required Label _Label_Hour { get; init; }
    public required Label _Label_mmss { get; init; }
    public required Label _Label_UpgradeCost { get; init; }
    public required Label _Label_CollectCost { get; init; }
    public SceneObject? _Label_PerSec { get; init; }
    public required RectNode _Panel_Time { get; init; }
    public required RectNode _Panel_Collect { get; init; }
    public required UIEventTriggerHelper _Btn_Boost { get; init; }
    public required UIEventTriggerHelper _Btn_Upgrade { get; init; }
    public required SceneObject _Panel_BoostInfo { get; init; }
    public required SceneObject _Panel_BoostTimer { get; init; }
    public required Label _Label_BoostCost { get; init; }
    public required Label _Label_BoostHour { get; init; }
    public required Label _Label_Boostmmss { get; init; }

    // Layout values of the planet served, written by Set_ConsoleActionCalc.
    public int Radius_Planet;
    public float Angle_Padding;
    public float StartAngle;
    public float ViewSec;
    public float IntervalSec;
    public float DelaySec;

    private WaitForSeconds RepeatDelay = new(DefaultRepeatDelay);
    private WaitForSeconds RepeatInterval = new(DefaultRepeatInterval);
    private TaskSlot OpenRoutine;
    private TaskSlot CloseRoutine;

    public Label? Label_Day => _Label_Day;
    public Label? Label_Hour => _Label_Hour;
    public Label? Label_mmss => _Label_mmss;
    public Label? Label_UpgradeCost => _Label_UpgradeCost;
    public Label? Label_CollectCost => _Label_CollectCost;
    public SceneObject? Label_PerSec => _Label_PerSec;
    public RectNode? Panel_Time => _Panel_Time;
    public RectNode? Panel_Collect => _Panel_Collect;
    public UIEventTriggerHelper? Btn_Boost => _Btn_Boost;
    public UIEventTriggerHelper? Btn_Upgrade => _Btn_Upgrade;
    public SceneObject? Panel_BoostInfo => _Panel_BoostInfo;
    public SceneObject? Panel_BoostTimer => _Panel_BoostTimer;
    public Label? Label_BoostCost => _Label_BoostCost;
    public Label? Label_BoostHour => _Label_BoostHour;
    public Label? Label_Boostmmss => _Label_Boostmmss;

    /// <summary>The ring is open.</summary>
    public bool IsOpenedMenu { get; private set; }

    /// <summary>The planet or the upgrade button is held; the ring does not close meanwhile.</summary>
    public bool IsPressMenu { get; set; }

    /// <summary>Game time of the last touch.</summary>
    public float ClickTime { get; private set; }

    /// <summary>The planet stands left of the galaxy's centre line; the ring is mirrored.</summary>
    public bool IsLeftSide { get; private set; }

    public Vector3 TimePos { get; private set; }
    public Vector3 BoostPos { get; private set; }
    public Vector3 CollectPos { get; private set; }
    public Vector3 UpgradePos { get; private set; }

    /// <summary>The current hold of the upgrade button has started repeating.</summary>
    public bool IsRepeating { get; private set; }

    /// <summary>The current hold has levelled the planet up and not yet saved.</summary>
    public bool IsHoldLevelled { get; private set; }

    public Data_Planet? ServedPlanet { get; private set; }

    public PlanetForm? ServedForm { get; private set; }

    private float Now => (float)Time.Time;

    /// <summary>Game time now is the last touch.</summary>
    public void Set_ClickRec() => ClickTime = Now;

    /// <summary>Serves the form's planet; the form it served before no longer reports boosts here.</summary>
    public void Set_Planet(PlanetForm? form)
    {
        if (ServedForm is { } previous && previous.BoostWork == boostTextHandler) previous.BoostWork = null;
        if (form?.PlanetData is not { } planet) return;
        ServedForm = form;
        ServedPlanet = planet;
        boostTextHandler ??= Set_BoostTimeText;
        form.BoostWork = boostTextHandler;
        IDX = planet.IDX;
    }

    /// <summary>Stops both motions, hides the controls at the planet's centre and ends a hold that was going on.</summary>
    public void ClearForm()
    {
        TickScheduler.StopTask(ref OpenRoutine);
        TickScheduler.StopTask(ref CloseRoutine);
        EndHold();
        KillMotions();
        ForEachControl(static node =>
        {
            CollectionUtil.SetLocalPosition(node, Vector3.Zero);
            node.SceneObject.SetActive(false);
        });
        IsOpenedMenu = false;
    }

    protected override void OnInitForm() => OnDisableEvent = _ => ClearForm();

    private void ForEachControl(Action<Node> action)
    {
        if (_Panel_Time is { } time) action(time);
        if (_Btn_Boost is { } boost) action(boost.Node);
        if (_Panel_Collect is { } collect) action(collect);
        if (_Btn_Upgrade is { } upgrade) action(upgrade.Node);
    }

    private void KillMotions() => ForEachControl(static node => node.KillTweens());

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OpenRoutine = default;
        CloseRoutine = default;
        RepeatDelay = new WaitForSeconds(DefaultRepeatDelay);
        RepeatInterval = new WaitForSeconds(DefaultRepeatInterval);
        ServedPlanet = null;
        ServedForm = null;
        IsOpenedMenu = IsPressMenu = IsRepeating = IsHoldLevelled = false;
        boostTextHandler = null;
        closedHandler = null;
        timeTextHandler = null;
        upgradeDown = upgradeUp = upgradeClick = boostClick = null;
        boostBought = null;
        levelUpPage = null;
        buyPage = null;
        blackPanel = null;
        shownSeconds = -1;
    }
}
