/*
 * Shows how far the player's parts fill one ship class's blueprint and runs the composing of a
 * ship girl from them. Work stores the row, computes the shares into GaugeValues and then runs the
 * refresh steps, which only read those shares and the row. A click on the complete blueprint sends
 * a request; its answer either opens a notice dialog or starts RepairRoutine, which counts the
 * display down and then hands over to the character window and the campaign. The repairing flag
 * tells OnSlotDisabled whether a countdown was cut and has to be cleaned up.
 */
using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Blueprint;

/// <summary>
/// The blueprint of one ship class: a gauge and a percentage for each of its five parts, a notice on the parts the
/// last battle ship of the class delivered, and the compose button. Composing turns complete parts into a ship girl
/// of the class at once; the gauges then run down for 3.5 seconds and the character window guides the player to
/// her. Filled with its blueprint row through <see cref="Work"/>.
/// </summary>
public sealed partial class BlueprintSlotForm : ListForm
{
    /// <summary>Text number of the refusal of a compose that did not go through.</summary>
    public const int ComposeFailedText = 251059;

    /// <summary>
    /// With the default step of 0.05 seconds this makes about 70 steps.
    /// </summary>
    private const float RepairSeconds = 3.5f;
    private const int PartCount = 5;

    /// <summary>Shown on every percentage when the countdown is over.</summary>
    public const string CountdownEndText = "0%";

    /// <summary>
    /// Shared by all slots and cleared before each use, so its contents must not be kept beyond the
    /// call that filled it.
    /// </summary>
    private static List<Data_CampaignQuest>? CampaignQuestBuffer;

    // Settings of the template.
    public List<Image?> Img_GaugeList = [];
    /// <summary>
    /// Index i here, in Img_GaugeList and in Obj_FXNoticeParts stands for part i + 1. The lists may
    /// be shorter than five or hold nulls; the loops that draw skip what is missing.
    /// </summary>
    public List<Label?> Label_GaugePerList = [];
    public List<SceneObject?> Obj_FXNoticeParts = [];
    /// <summary>
    /// Used for the compose request, the maximum-level check and the guide, while the gauges go by
    /// the class of the blueprint row. The two must name the same class.
    /// </summary>
    public E_ShipClass ShipType;
    /// <summary>
    /// Must be above zero, or the countdown never ends. Set it before the first countdown, because
    /// the wait made from it is kept.
    /// </summary>
    public float RepairStepSec = 0.05f;

    public required SceneObject Obj_Disable { get; init; }
    public required SceneObject Obj_EnableBtn { get; init; }
    public SceneObject? Obj_RepairEffect { get; init; }
    public required UIEventTriggerHelper Btn_Compose { get; init; }

    /// <summary>
    /// The refresh steps in the order Work runs them, made on the first Work and bound to this
    /// instance.
    /// </summary>
    private List<Action>? RefreshActions;
    /// <summary>
    /// Share held of each part, 1 meaning complete; it may exceed 1 when more parts are held than
    /// needed. Empty until the first Work with a blueprint.
    /// </summary>
    private List<float> GaugeValues = [];
    private TaskSlot RepairRoutineHandle;
    private WaitForSeconds? RepairStepWait;
    /// <summary>
    /// True from a successful answer until the countdown ends or the slot is disabled.
    /// </summary>
    private bool repairing;
    private BlackPanelPopup? BlackPanelCache;
    private ICharacterTabsWindow? CharacterWindowCache;
    private OneButtonDialog? NoticeDialogCache;

    /// <summary>The blueprint last handed in, or none.</summary>
    public Data_Blueprint? Blueprint { get; private set; }

    /// <summary>The repair countdown runs.</summary>
    public bool IsRepairing => repairing;

    protected override void OnInit() => Obj_RepairEffect?.SetActive(false);

    protected override void OnInitForm()
    {
        Btn_Compose.AddClickEvent(_ => OnComposeClick());
        // Ties the slot's enabling to its margins and its disabling to the clean-up of a running
        // countdown.
        OnEnableEvent = _ => OnSlotEnabled();
        OnDisableEvent = _ => OnSlotDisabled();
    }

    public override void Work(object? item)
    {
        RefreshActions ??= [ShowPercentLabels, ShowGaugeFills, ShowNoticeParts, ShowComposeState];
        // Anything but a blueprint row leaves the slot as it was.
        if (item is not Data_Blueprint blueprint) return;
        Blueprint = blueprint;
        // Has to come before the refresh steps, which draw from GaugeValues.
        ComputeGauges();
        HideComposeAtMaxLevel();
        for (int i = 0; i < RefreshActions.Count; i++) RefreshActions[i]();
    }

    /// <summary>
    /// Fills GaugeValues from the parts held of the row's class. The list is reset to zero first,
    /// so a part that is not held does not keep the share of an earlier row.
    /// </summary>
    private void ComputeGauges()
    {
        if (Blueprint is not { } blueprint) return;
        var parts = GameDataManager.ShipGirlData.Get_UserShipPart_ShipClass(blueprint.ShipClass);
        if (GaugeValues.Count == 0) for (int i = 0; i < PartCount; i++) GaugeValues.Add(0f);
        else for (int i = 0; i < PartCount; i++) GaugeValues[i] = 0f;
        if (parts is null || parts.Count == 0) return;
        for (int k = 1; k <= PartCount; k++)
        {
            int required = Required(blueprint, k);
            // A part the blueprint asks none of is complete, held or not (no division by zero).
            if (required <= 0) GaugeValues[k - 1] = 1f;
            else if (parts.TryGetValue(k + 100 * (int)blueprint.ShipClass, out var held)) GaugeValues[k - 1] = (float)held.Count / required;
        }
    }

    /// <summary>
    /// Part numbers run from 1 to 5; whatever is not 1 to 4 reads the fifth count.
    /// </summary>
    private static int Required(Data_Blueprint blueprint, int part) => part switch
    {
        1 => blueprint.PartsCount01,
        2 => blueprint.PartsCount02,
        3 => blueprint.PartsCount03,
        4 => blueprint.PartsCount04,
        _ => blueprint.PartsCount05,
    };

    private void HideComposeAtMaxLevel()
    {
        if (GameDataManager.ShipGirlData.Class_ShipGirlMaxLevel(ShipType)) Btn_Compose.SceneObject.SetActive(false);
    }

    /// <summary>The share as a whole percentage, halves to the even neighbour (2 of 3 parts is 67%, 1 of 8 is 12%).</summary>
    public static string PercentText(float share) =>
        string.Concat(((int)MathF.Round(share * 1000f * 0.1f, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture), "%");

    private void ShowPercentLabels()
    {
        for (int i = 0; i < GaugeValues.Count && i < Label_GaugePerList.Count; i++)
            if (Label_GaugePerList[i] is { } label) label.Text = PercentText(GaugeValues[i]);
    }

    private void ShowGaugeFills()
    {
        for (int i = 0; i < GaugeValues.Count && i < Img_GaugeList.Count; i++)
            if (Img_GaugeList[i] is { } gauge) gauge.FillAmount = GaugeValues[i];
    }

    /// <summary>
    /// Puts all notices out, then lights those of the parts just delivered, if they belong to this
    /// class. A slot of another class returns early and leaves the delivered list for the right
    /// one.
    /// </summary>
    private void ShowNoticeParts()
    {
        for (int i = 0; i < Obj_FXNoticeParts.Count; i++) Obj_FXNoticeParts[i]?.SetActive(false);
        var data = GameDataManager.ShipGirlData;
        if (Blueprint is not { } blueprint || data.LastDestroyBattleShipType != blueprint.ShipClass || data.LastUpdateParts is not { Count: > 0 } parts) return;
        for (int i = 0; i < parts.Count; i++)
        {
            int index = parts[i];
            // The delivered numbers are indexes from 0, not part numbers from 1; those outside the
            // list are skipped.
            if (index >= 0 && index < Obj_FXNoticeParts.Count) Obj_FXNoticeParts[index]?.SetActive(true);
        }
        // Empties the list held by the ship girl data, so the notices show once and the next
        // refresh puts them out.
        parts.Clear();
    }

    private void ShowComposeState()
    {
        bool complete = IsComplete();
        Obj_EnableBtn.SetActive(complete);
        Obj_Disable.SetActive(!complete);
    }

    private bool IsComplete()
    {
        // Before the first blueprint nothing is computed, and an empty list must not pass as
        // complete.
        if (GaugeValues.Count == 0) return false;
        // Comparing with 1 is exact enough here, since dividing a count by itself gives exactly 1.
        for (int i = 0; i < GaugeValues.Count; i++) if (GaugeValues[i] < 1f) return false;
        return true;
    }

    private void OnComposeClick()
    {
        if (!IsComplete())
        {
            MapFeedback.Play(SoundNames.ButtonFail);
            return;
        }
        // Nothing changes on screen yet; OnComposeResult continues when the answer comes.
        GameDataManager.ShipGirlData.Req_ShipGirlGacha(ShipType, OnComposeResult);
    }

    private void OnComposeResult(NetResultCode result, int value)
    {
        // The call itself may succeed and still not compose, so the value must also be 1.
        if (result != NetResultCode.S_OK || value != 1)
        {
            // Taken away so that it does not cover the dialog or block the screen.
            Page(ref BlackPanelCache, WindowKind.BlackPanel)?.SetActive(false);
            if (Page(ref NoticeDialogCache, WindowKind.PopNotifySingle) is { } dialog)
            {
                // The dialog is shared, so what an earlier caller left is reset before the text is
                // set.
                dialog.SetReset();
                dialog.SetActive(true);
                dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, ComposeFailedText);
            }
            MapFeedback.Play(SoundNames.NotMoney);
            return;
        }
        MapFeedback.Play(SoundNames.BattleShipRepair);
        Obj_RepairEffect?.SetActive(true);
        if (LobbyCharacterPresenter.Instance is { } presenter) presenter.Set_DesirabilityLv(false);
        // Raised before the routine starts, because the routine lowers it itself at its end.
        repairing = true;
        TickScheduler.RestartTask(ref RepairRoutineHandle, RepairRoutine());
    }

    /// <summary>
    /// Counts steps rather than measuring time, so late frames stretch the countdown. The first
    /// pass runs before any wait: 3.5 - 0.05 = 3.45, a fraction of 0.986, shown as "99%".
    /// </summary>
    private IEnumerator RepairRoutine()
    {
        float total = RepairSeconds, left = RepairSeconds;
        RepairStepWait ??= new WaitForSeconds(RepairStepSec);
        while (true)
        {
            left -= RepairStepSec;
            if (left <= 0f)
            {
                SetCountdown(CountdownEndText, 0f);
                Obj_RepairEffect?.SetActive(false);
                // Lowered before the character window opens, so that OnSlotDisabled finds nothing
                // to clean up if the slot is disabled by it.
                repairing = false;
                Page(ref CharacterWindowCache, WindowKind.PopManager)?.AutoBSTabGuide(ShipType, GameDataManager.ShipGirlData.ResultRepairGirl);
                MenuNavigator.Show(false, WindowKind.BlackPanel);
                CheckCampaignAfterRepair();
                yield break;
            }
            float fraction = left / total;
            SetCountdown(string.Concat((fraction * 100f).ToString("F0", System.Globalization.CultureInfo.InvariantCulture), "%"), fraction);
            yield return RepairStepWait;
        }
    }

    /// <summary>
    /// Gives all parts the same text and fill. GaugeValues stays untouched; the next Work computes
    /// it anew.
    /// </summary>
    private void SetCountdown(string text, float fill)
    {
        for (int i = 0; i < Label_GaugePerList.Count; i++) if (Label_GaugePerList[i] is { } label) label.Text = text;
        for (int i = 0; i < Img_GaugeList.Count; i++) if (Img_GaugeList[i] is { } gauge) gauge.FillAmount = fill;
    }

    /// <summary>
    /// Opens the first event quest talk waiting for the new girl, if there is one. It needs
    /// ResultRepairGirl from the compose request and does nothing without it or before the campaign
    /// runs.
    /// </summary>
    private static void CheckCampaignAfterRepair()
    {
        if (!CampaignProgressManager.IsCreated || GameDataManager.ShipGirlData.ResultRepairGirl is not { } girl) return;
        var buffer = CampaignQuestBuffer ??= [];
        buffer.Clear();
        if (CampaignProgressManager.Get_EventQuestList(E_EventType.ShipGirl, girl.IDX, buffer)) CampaignProgressManager.Open_FirstQuestTalk(buffer);
    }

    /// <summary>
    /// Sets the vertical offsets anew each time the slot is enabled and keeps the horizontal ones
    /// as they are.
    /// </summary>
    private void OnSlotEnabled()
    {
        if (rectTransform is not { } rect) return;
        rect.OffsetMax = new System.Numerics.Vector2(rect.OffsetMax.X, -80f);
        rect.OffsetMin = new System.Numerics.Vector2(rect.OffsetMin.X, 150f);
    }

    /// <summary>
    /// The countdown stops with the slot; a repair cut short so still takes its effect and the black panel away,
    /// which would otherwise block the screen.
    /// </summary>
    private void OnSlotDisabled()
    {
        TickScheduler.StopTask(ref RepairRoutineHandle);
        // A countdown cut here never reaches its end, which is what takes the effect and the black panel away.
        if (!repairing) return;
        repairing = false;
        Obj_RepairEffect?.SetActive(false);
        if (MenuNavigator.IsCreated) MenuNavigator.Show(false, WindowKind.BlackPanel);
    }

    /// <summary>
    /// Returns the cached page while it is alive and otherwise asks the navigator again, so a
    /// destroyed page is not used. Callers allow for null.
    /// </summary>
    private static T? Page<T>(ref T? cache, WindowKind kind) where T : class
    {
        if (!EngineObject.IsAlive(cache as EngineObject)) cache = MenuNavigator.Get<T>(kind);
        return cache;
    }

    /// <summary>
    /// Gives the copy its own lists and no running state. Kept RefreshActions would draw on the
    /// source slot, a shared GaugeValues would mix two blueprints, and a copied task handle could
    /// stop the source's countdown.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Img_GaugeList = MapList(Img_GaugeList, map);
        Label_GaugePerList = MapList(Label_GaugePerList, map);
        Obj_FXNoticeParts = MapList(Obj_FXNoticeParts, map);
        RefreshActions = null;
        GaugeValues = [];
        RepairRoutineHandle = default;
        RepairStepWait = null;
        repairing = false;
        BlackPanelCache = null;
        CharacterWindowCache = null;
        NoticeDialogCache = null;
        Blueprint = null;
    }

    /// <summary>
    /// Keeps length and order, so index i remains the same part in the copy.
    /// </summary>
    private static List<T?> MapList<T>(List<T?> list, CloneMap map) where T : class
    {
        var copy = new List<T?>(list.Count);
        for (int i = 0; i < list.Count; i++) copy.Add(map.Map(list[i]));
        return copy;
    }
}
