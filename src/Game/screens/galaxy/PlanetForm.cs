using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.State;
using CrystalNebula.State.Facets;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// One planet on the galaxy map: its picture, name and level line (or, while locked, its price), the ring gauge of
/// the running collection and the glow of a boost. A tap on an owned planet collects; pressing and releasing it
/// opens the planet console around it; a tap on a locked planet offers to buy it. The battle field launches ships
/// from it and the state manager keeps it by planet number.
/// </summary>
public sealed partial class PlanetForm : ListForm, IPlanetForm, IPlanetLandmark
{
    /// <summary>Put before the level on the level line of an owned planet.</summary>
    public const string LevelPrefix = "Lv.";

    /// <summary>Text number of the level line of a locked planet.</summary>
    public const int LockedText = 130113;

    // Settings of the template.
    public int PlanetID;
    public int Radius_Planet = 80;
    public float Angle_Padding = 4f;
    public float StartAngle = 20f;
    public float ViewSec = 0.2f;
    public float IntervalSec = 0.03f;
    public float DelaySec = ConsoleIdleSec;

    /// <summary>Seconds an open console waits untouched before it closes: long enough to read it.</summary>
    public const float ConsoleIdleSec = 8f;

    /// <summary>The picture's look while an owned planet is held down.</summary>
    public Material? Mat_Press;

    /// <summary>The picture's look while the planet is locked.</summary>
    public Material? Mat_Lock;

    /// <summary>The tints that go with the two looks; the renderer draws materials unshaded.</summary>
    public Color Col_Press = new(200, 206, 230);
    public Color Col_Lock = new(86, 92, 124);

    int IPlanetForm.PlanetID => PlanetID;

    public Image? IMG_Planet { get; init; }
    public Image? IMG_Guage { get; init; }
    public UIEventTriggerHelper? Btn_Planet { get; init; }
    public UILabelText? Label_Name { get; init; }
    public UILabelText? Label_Lv { get; init; }

    // The row's event slots get these, made once, so the form can tell its own handlers from another form's.
    private Action<bool>? collectWorkHandler;
    private Action<float>? gaugeHandler;
    private Action? boostHandler;
    private Func<int, string, string>? buyConfirmText;
    private bool shownOwned;

    /// <summary>The planet's row, or none before the form is set up.</summary>
    public Data_Planet? PlanetData { get; internal set; }

    /// <summary>The form's owner; drags on the planet scroll its scroll view.</summary>
    public UniverseScrollView? UniverseView { get; private set; }

    /// <summary>A tap started a collection that has not ended yet.</summary>
    public bool IsTapCollecting { get; private set; }

    /// <summary>The floating price of the locked planet, or none.</summary>
    public UnlockCostForm? UnlockCostLabel { get; private set; }

    /// <summary>The glow of a running boost, or none.</summary>
    public SceneObject? BoostEffect { get; private set; }

    /// <summary>Run after every boost refresh; set by the console that serves the planet.</summary>
    public Action? BoostWork { get; set; }

    public Color GaugeColor { get; } = BuiltInStringTable.Get_Color255(0, 144, 203);

    public Color GaugeMinTimeColor { get; } = BuiltInStringTable.Get_Color255(214, 111, 0);

    /// <summary>Starts the crystal collection of the form's planet.</summary>
    public void StartCollectCrystal() => GameDataManager.PlanetData.Set_CollectCrystal(PlanetData);

    /// <summary>Looks the row up when the form has none, then registers the form with the battle field under it.</summary>
    public void Register_PlanetForm()
    {
        PlanetData ??= GameDataManager.PlanetData.Get_Planet(PlanetID);
        if (PlanetData is not { } planet) return;
        BattleSpaceManager.Instance?.Set_RegPlanet(planet.IDX, this);
    }

    /// <summary>The locked look after a game reset, then the state as the reset row has it.</summary>
    public void Set_Reset()
    {
        if (IMG_Guage is { } gauge)
        {
            gauge.FillAmount = 0f;
            gauge.SceneObject.SetActive(false);
        }
        SetLook(Mat_Lock);
        IsTapCollecting = false;
        RefreshState();
    }

    protected override void OnInitForm()
    {
        collectWorkHandler = OnCollectWork;
        gaugeHandler = OnGaugeUpdate;
        boostHandler = OnBoostTimer;
        buyConfirmText = FormatBuyConfirm;
        PlanetData = GameDataManager.PlanetData.Get_Planet(PlanetID);
        if (PlanetData is { } row)
        {
            if (Label_Name is { } name) name.Label_Number = row.Key_TextName;
            row.OnBoostTimer = boostHandler;
        }
        UniverseView = IsParent as UniverseScrollView;
        GameDataManager.PlanetData.Set_AddPlanetForm(this);
        float gaugeSize = 2f * (Radius_Planet + 25);
        if (IMG_Guage is { } gauge)
        {
            gauge.Rect?.SetSize(new Vector2(gaugeSize, gaugeSize));
            gauge.SceneObject.SetActive(false);
        }
        if (PlanetData is { } planet)
        {
            planet.OnCollectWorkEvent = collectWorkHandler;
            planet.OnGuageUpdateEvent = gaugeHandler;
            if (planet.Manager is { Unlock: true } || planet.PT_ETSec > 0f) StartCollectCrystal();
        }
        RefreshState();
        BindUpdate(PlanetFormEvent.Info, RefreshLevelLine);
        if (Btn_Planet is { } button)
        {
            button.SceneObject.SetActive(true);
            button.AddScrollRectEvent(UniverseView?.ScrollView);
            button.AddClickEvent(_ => OnTap());
            button.AddPressEvent(_ => OnPress(), _ => OnRelease());
        }
        if (Label_Lv?.Node is { } level)
            CollectionUtil.SetLocalPosition(level, new Vector3(0f, Radius_Planet + 26, level.LocalPosition.Z));
        if (Label_Name?.Node is { } nameNode)
            CollectionUtil.SetLocalPosition(nameNode, new Vector3(nameNode.LocalPosition.X, Radius_Planet + 64, nameNode.LocalPosition.Z));
        OnEnableEvent = OnFormEnabled;
        OnDisableEvent = OnFormDisabled;
    }

    private void OnFormEnabled(object sender)
    {
        if (PlanetData is null)
        {
            SetActive(false);
            return;
        }
        Register_PlanetForm();
        // An unlock animation cut short by hiding the planet never reached the frame that shows it owned.
        if (shownOwned != PlanetData.Unlock) RefreshState();
    }

    private void OnFormDisabled(object sender)
    {
        if (PlanetData is { } planet) planet.OnCollectTimer = null;
    }

    // The row outlives the page: a destroyed form's handlers must not stay in its slots.
    protected override void OnDestroyed()
    {
        if (PlanetData is { } planet)
        {
            if (planet.OnCollectWorkEvent == collectWorkHandler) planet.OnCollectWorkEvent = null;
            if (planet.OnGuageUpdateEvent == gaugeHandler) planet.OnGuageUpdateEvent = null;
            if (planet.OnBoostTimer == boostHandler) planet.OnBoostTimer = null;
        }
        base.OnDestroyed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        PlanetData = null;
        UniverseView = null;
        UnlockCostLabel = null;
        BoostEffect = null;
        BoostWork = null;
        IsTapCollecting = false;
        collectWorkHandler = null;
        gaugeHandler = null;
        boostHandler = null;
        buyConfirmText = null;
        shownOwned = false;
    }
}
