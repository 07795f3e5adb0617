using System.Globalization;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.State.Facets;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The battle half of the front: the weapon kit's count, kit gauge and reload gauge, and the one ship gauge of
// the moment (charge points, the battle ship, or the command ship with the reset points).
public sealed partial class MainInterfaceFront
{
    public const short FullBSPoint = 1000;
    public const float KitTweenSeconds = 0.5f;
    public const float ShipTweenSeconds = 0.6f;
    public const float LowHPThreshold = 0.5f;
    public const string LevelPrefixBattleShip = "Lv.";
    public const string LevelPrefixCommandShip = "Lv.";
    public const string ChargeEndPrefix = "/ ";
    public const string RatioFormatCommandShip = "{0:0%}";
    public const string RatioFormatBattleShip = "{0:0%}";
    private const int AmmoTextCache = 4096;

    public required Label Label_KitCount { get; init; }
    public required SceneObject Obj_LabelEffect { get; init; }
    public required Image Img_KitProgress { get; init; }
    public required Image Img_TimeProgress { get; init; }
    public required SceneObject Obj_BattleShip_Gauge { get; init; }
    public required UIEventTriggerHelper Btn_BattleShip_Gauge { get; init; }
    public required Image Img_BattleShip_Gauge_Progress { get; init; }
    public required SceneObject Obj_BattleShip_Gauge_FillEffect { get; init; }
    public required Label Label_BattleShip_NowCount { get; init; }
    public required Label Label_BattleShip_EndCount { get; init; }
    public required Label Label_BattleShip_Level { get; init; }
    public required Label Label_BattleShip_Time { get; init; }
    public required SceneObject Obj_BSResult { get; init; }
    public required SceneObject Obj_CommandShip_Gauge { get; init; }
    public required UIEventTriggerHelper Btn_CommandShip_Gauge { get; init; }
    public required Image Img_CommandShip_Gauge_Progress { get; init; }
    public required Label Label_CommandShip_Level { get; init; }
    public required Label Label_CommandShip_NowCount { get; init; }
    public required Label Label_CommandShip_Time { get; init; }
    public required SceneObject Obj_Reset_Gauge { get; init; }
    public required SceneObject Obj_Reset_Gauge_Effect { get; init; }
    public required Label Label_Reset_Count { get; init; }

    private string?[] ammoTexts = new string?[64];

    /// <summary>Reload gauge colour at the curve's start; a setting of the layout.</summary>
    public Color Col_TimeProgress_Start { get; init; } = new(255, 83, 83);

    /// <summary>Reload gauge colour at the curve's end; a setting of the layout.</summary>
    public Color Col_TimeProgress_End { get; init; } = new(83, 83, 255);

    /// <summary>Reload progress to colour blend; an empty curve gives 0. A setting of the layout.</summary>
    public AnimationCurve AC_TimeProgress { get; init; } = new();

    /// <summary>Ship gauge colour at 0 hit points; a setting of the layout.</summary>
    public Color Col_BattleShip_LowHP { get; init; } = new(255, 64, 64);

    /// <summary>The ship gauge shown now.</summary>
    public ShipGaugeKind CurrentGaugeKind { get; private set; }

    /// <summary>Shows the battle calculator's ammunition in the kit count and restarts its effect.</summary>
    public void Set_UpdateLabel()
    {
        Obj_LabelEffect.SetActive(false);
        if (Label_KitCount is not null) Label_KitCount.Text = AmmoText(Battle()?.Ammo ?? 0);
        Obj_LabelEffect.SetActive(true);
    }

    /// <summary>Tints the kit gauge, when the front has one.</summary>
    public void Set_UpdateKitProgress_Color(Color colour)
    {
        if (Img_KitProgress is not null) Img_KitProgress.Color = colour;
    }

    /// <summary>Animates the kit gauge to ammunition over maximum; the full sound only when this step fills it.</summary>
    public void TweenKitProgress(bool playFullSound)
    {
        if (Img_KitProgress is not { } image) return;
        float before = image.FillAmount;
        image.KillTweens();
        var battle = Battle();
        float target = Ratio(battle?.Ammo ?? 0, battle?.MaxAmmo ?? 0);
        image.TweenFillAmount(target, KitTweenSeconds);
        if (playFullSound && before < 1f && target == 1f) PlaySound(SoundNames.Reload);
    }

    /// <summary>One unit of ammunition was added.</summary>
    public void UpdateKitProgress()
    {
        Set_UpdateLabel();
        TweenKitProgress(true);
    }

    /// <summary>After the battle values changed: redraws the kit only when the ammunition is among them.</summary>
    public void UpdateSpaceWork(F_UpdateInfo info)
    {
        if ((info & F_UpdateInfo.Ammo) != F_UpdateInfo.Ammo) return;
        PlaySound(SoundNames.GetResources);
        Set_UpdateLabel();
        TweenKitProgress(false);
        UpdateTimeProgress(false);
    }

    /// <summary>The reload gauge: progress toward the next unit, coloured along the curve; the argument is not used.</summary>
    public void UpdateTimeProgress(bool isFull)
    {
        if (Img_TimeProgress is not { } image) return;
        var battle = Battle();
        float t = battle is null ? 0f : Ratio(battle.Reload_ETSec, battle.ReloadSec);
        float f = AC_TimeProgress.Evaluate(t);
        image.Color = CollectionUtil.LerpHsv(Col_TimeProgress_Start, Col_TimeProgress_End, float.IsInfinity(f) ? 1f : f);
        image.FillAmount = t;
    }

    /// <summary>Chooses the gauge from the game state; the command ship wins over the battle ship.</summary>
    public void Set_ShipGaugeOff(bool force)
    {
        var field = BattleSpaceManager.Instance;
        if (field is { Is_CSAppeared: true }) Set_ShipGaugeUI(ShipGaugeKind.CommandShipGauge, false);
        else if (field is { Is_BSAppeared: true }) Set_ShipGaugeUI(ShipGaugeKind.BattleShipGauge, false);
        else Set_ShipGaugeUI(IsBattleShipOpen() ? ShipGaugeKind.ChargeGauge : ShipGaugeKind.None, force);
    }

    /// <summary>Chooses the gauge again from the game state.</summary>
    public void UpdateBattleShipOpen() => Set_ShipGaugeOff(true);

    /// <summary>The quasar gate opened or closed: the gauge is chosen again (the same steps, without force).</summary>
    private void OnQuasarOpenEvent(bool closed) => Set_ShipGaugeOff(false);

    /// <summary>Shows the groups of <paramref name="kind"/>; nothing when it is already shown, unless forced.</summary>
    public void Set_ShipGaugeUI(ShipGaugeKind kind, bool force)
    {
        if (kind == CurrentGaugeKind && !force) return;
        CurrentGaugeKind = kind;
        SceneObject? effect = null;
        switch (kind)
        {
            case ShipGaugeKind.None:
                ShowGroups(false, false);
                break;
            case ShipGaugeKind.ChargeGauge:
                ShowGroups(true, false);
                SetLevel(Label_BattleShip_Level, LevelPrefixBattleShip, Space()?.BS_Info);
                effect = Obj_BattleShip_Gauge_FillEffect;
                if (Img_BattleShip_Gauge_Progress is not null) Img_BattleShip_Gauge_Progress.Color = Color.White;
                Label_BattleShip_Time.SceneObject.SetActive(false);
                break;
            case ShipGaugeKind.BattleShipGauge:
                ShowGroups(true, false);
                SetLevel(Label_BattleShip_Level, LevelPrefixBattleShip, Space()?.BS_Info);
                effect = Obj_BattleShip_Gauge_FillEffect;
                if (Label_BattleShip_NowCount is not null) Label_BattleShip_NowCount.Text = string.Empty;
                Label_BattleShip_Time.SceneObject.SetActive(true);
                break;
            case ShipGaugeKind.CommandShipGauge:
                ShowGroups(false, true);
                SetLevel(Label_CommandShip_Level, LevelPrefixCommandShip, Space()?.CS_Info);
                effect = Obj_Reset_Gauge_Effect;
                if (Img_CommandShip_Gauge_Progress is not null) Img_CommandShip_Gauge_Progress.Color = Color.White;
                break;
        }
        effect?.SetActive(false);
        UpdateShipGauge();
        effect?.SetActive(true);
    }

    /// <summary>Redraws the gauge shown now from the boss's hit points or the battle-ship points.</summary>
    public void UpdateShipGauge()
    {
        Image? target = null;
        float r = 0f, threshold = 0f;
        var field = BattleSpaceManager.Instance;
        switch (CurrentGaugeKind)
        {
            case ShipGaugeKind.CommandShipGauge:
                if (field?.CommandShipObject is { } command)
                {
                    r = Ratio(command.TotalHP, command.MaxTotalHP);
                    if (Label_CommandShip_NowCount is not null)
                        Label_CommandShip_NowCount.Text = string.Format(CultureInfo.InvariantCulture, RatioFormatCommandShip, r);
                    target = Img_CommandShip_Gauge_Progress;
                    threshold = LowHPThreshold;
                }
                if (Label_Reset_Count is not null)
                    Label_Reset_Count.Text = ((short)(Battle()?.UserSpaceInfo?.ResetPoint ?? (short)0)).ToString(CultureInfo.InvariantCulture);
                break;
            case ShipGaugeKind.BattleShipGauge:
                if (field?.BattleShipObject is { } battle)
                {
                    r = Ratio(battle.TotalHP, battle.MaxTotalHP);
                    if (Label_BattleShip_EndCount is not null)
                        Label_BattleShip_EndCount.Text = string.Format(CultureInfo.InvariantCulture, RatioFormatBattleShip, r);
                    Obj_BSResult.SetActive(false);
                    target = Img_BattleShip_Gauge_Progress;
                    threshold = LowHPThreshold;
                }
                break;
            case ShipGaugeKind.ChargeGauge:
                short points = (short)(Battle()?.UserSpaceInfo?.NowBSPoint ?? (short)0);
                if (Label_BattleShip_NowCount is not null) Label_BattleShip_NowCount.Text = points.ToString(CultureInfo.InvariantCulture);
                if (Label_BattleShip_EndCount is not null) Label_BattleShip_EndCount.Text = ChargeEndPrefix + FullBSPoint.ToString(CultureInfo.InvariantCulture);
                target = Img_BattleShip_Gauge_Progress;
                r = points / (float)FullBSPoint;
                if (points >= FullBSPoint) Obj_BSResult.SetActive(true);
                break;
        }
        if (target is null) return;
        target.KillTweens();
        target.TweenFillAmount(Math.Clamp(r, 0f, 1f), ShipTweenSeconds);
        target.Color = GaugeColor(r, threshold, Col_BattleShip_LowHP);
    }

    /// <summary>Seconds until the battle ship departs (0 when it departs).</summary>
    public void Set_BattleShip_SuddenTime(float seconds)
    {
        if (Label_BattleShip_Time is not null) Label_BattleShip_Time.Text = BuiltInStringTable.Get_TimeText_MMSS(seconds);
    }

    /// <summary>The command ship's seconds to arrival.</summary>
    public void Set_CommandShip_SuddenTime(float seconds)
    {
        if (Label_CommandShip_Time is not null) Label_CommandShip_Time.Text = BuiltInStringTable.Get_TimeText_MMSS(seconds);
    }

    /// <summary>Shows or hides the charge-complete mark; for the layout's events.</summary>
    public void BSResult(bool show) => Obj_BSResult.SetActive(show);

    // The count is rewritten on every shot: each number's text is made once.
    private string AmmoText(short ammo)
    {
        if (ammo < 0 || ammo >= AmmoTextCache) return ammo.ToString(CultureInfo.InvariantCulture);
        if (ammoTexts.Length <= ammo) Array.Resize(ref ammoTexts, Math.Min(AmmoTextCache, Math.Max(ammo + 1, ammoTexts.Length * 2)));
        return ammoTexts[ammo] ??= ammo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A fill's share of a whole: a zero or negative whole gives 0 rather than not-a-number (no kit yet, a ship
    /// without hit points), and the result stays within 0 to 1.
    /// </summary>
    internal static float Ratio(float part, float whole)
    {
        if (!(whole > 0f)) return 0f;
        float r = part / whole;
        return float.IsFinite(r) ? Math.Clamp(r, 0f, 1f) : 0f;
    }

    /// <summary>Below the threshold the straight blend from the low colour at 0 to white at the threshold; white otherwise.</summary>
    internal static Color GaugeColor(float r, float threshold, Color low)
    {
        if (!(r < threshold)) return Color.White;
        float t = Math.Clamp(r / threshold, 0f, 1f);
        return low.Lerp(Color.White, t);
    }

    // The battle-ship button alone takes the click event, which stays quiet while its button is dragged.
    private void BindGaugeClicks()
    {
        Btn_BattleShip_Gauge.AddClickEvent(_ => OnClickBattleShipGauge());
        BindClick(Btn_CommandShip_Gauge, OnClickCommandShipGauge);
    }

    private static void OnClickBattleShipGauge() => BattleSpaceManager.Instance?.Req_BSAdvent();

    private static void OnClickCommandShipGauge()
    {
        if (BattleSpaceManager.Instance is not { Is_CSAppeared: true } || !MenuNavigator.IsCreated
            || MenuNavigator.Get<IGalaxyInterface>(WindowKind.Galaxy) is not { } galaxy) return;
        float y = (Space()?.CS_Info?.PosY ?? 0f) - 640f;
        galaxy.UpdateValue(GalaxyInterface.ValueKey.GalaxyMove, (true, y));
    }

    private void ShowGroups(bool battleShip, bool commandShip)
    {
        Obj_BattleShip_Gauge.SetActive(battleShip);
        Obj_CommandShip_Gauge.SetActive(commandShip);
        Obj_Reset_Gauge.SetActive(commandShip);
    }

    private static void SetLevel(Label? label, string prefix, User_SpaceObject? ship)
    {
        if (label is not null) label.Text = prefix + ((short)(ship?.Lv ?? (short)1)).ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsBattleShipOpen() => GameDataManager.Instance is not null && GameDataManager.SpaceObjectData.Is_Opened_Battleship;

    private static ISpaceObjectData? Space() => GameDataManager.Instance is null ? null : GameDataManager.SpaceObjectData;

    private static Data_BattleCalc? Battle() => Space()?.SWorkInfo;
}
