using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Common;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The command-ship advent window (window <c>PopQuasar</c>, opened by the galaxy page's quasar gate): the command
/// ship's name and level, the player's reset points, and either the ready panel (the advent wait is over: call the
/// ship) or the waiting panel (the time left and the cube price of calling it at once). While shown it is the state
/// manager's advent wait handler, so the timer and the panel follow the wait. It keeps no state of its own.
/// </summary>
public sealed class CommandShipAdventPopup : UIPage
{
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UILabelText Label_Name_Lv { get; init; }
    public required Label Label_ResetPoint { get; init; }
    public required SceneObject Panel_Normal { get; init; }
    public required UIEventTriggerHelper Btn_OK_01 { get; init; }
    public required UIEventTriggerHelper Btn_Cancel_01 { get; init; }
    public required SceneObject Panel_NoTime { get; init; }
    public required Label Label_Timer_02 { get; init; }
    public required Label Label_CubeCount { get; init; }
    public required UIEventTriggerHelper Btn_OK_02 { get; init; }
    public required UIEventTriggerHelper Btn_Cancel_02 { get; init; }

    private WaitTimeEvent? waitHandler;

    /// <summary>Where the two calls go; the game's battle field unless a test gives another.</summary>
    internal ICommandShipField Field { get; set; } = BattleFieldCommandShip.Shared;

    protected override void OnInitForm()
    {
        waitHandler = OnWait;
        Btn_OK_01.AddClickEvent(_ => OnReadyCall());
        Btn_OK_02.AddClickEvent(_ => OnPaidCall());
        Btn_Close.AddClickEvent(_ => Close());
        Btn_Cancel_01.AddClickEvent(_ => Close());
        Btn_Cancel_02.AddClickEvent(_ => Close());
        Label_Name_Lv.Label_Number = ResetTexts.NameAndLevel;
        Label_Name_Lv.Set_CustomText = NameAndLevel;
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    private void OnShown()
    {
        var data = GameDataManager.SpaceObjectData;
        data.CSWait_Event = waitHandler;
        Label_Name_Lv.Set_Update();
        Label_ResetPoint.Text = ResetPoint.ToString(CultureInfo.InvariantCulture);
        if (data.IsCSAdventReady) ShowReady();
        else ShowWaiting();
        OnWait(WaitTimePhase.Progress, AdventSeconds, GameDataManager.SpaceObjectData.SWorkInfo?.UserSpaceInfo?.CS_ETSec ?? 0f);
        SetSibling(true);
    }

    // Only this window's handler is taken out: a wait handler set after it stays.
    private void OnHidden()
    {
        if (GameDataManager.Instance is not { } data) return;
        if (data.CSWait_Event == waitHandler) data.CSWait_Event = null;
    }

    private void OnWait(WaitTimePhase phase, float total, float elapsed)
    {
        switch (phase)
        {
            case WaitTimePhase.Progress:
                Label_Timer_02.Text = BuiltInStringTable.Get_TimeText_HMS(total - elapsed);
                break;
            case WaitTimePhase.First:
                ShowWaiting();
                break;
            default:
                ShowReady();
                break;
        }
    }

    private void ShowReady()
    {
        Panel_Normal.SetActive(true);
        Panel_NoTime.SetActive(false);
    }

    private void ShowWaiting()
    {
        Panel_Normal.SetActive(false);
        Panel_NoTime.SetActive(true);
        Label_CubeCount.Text = ResetTexts.CubePrefix + CubePrice.ToString(CultureInfo.InvariantCulture);
        SetAutoSize(Label_CubeCount, SizeMode.Width);
    }

    /// <summary>Only once the wait is over: with a reset point the ship is called; without one the reset ready window opens instead.</summary>
    private void OnReadyCall()
    {
        if (!GameDataManager.SpaceObjectData.IsCSAdventReady) return;
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonContinue);
        if (ResetPoint > 0) Advent(false);
        else MenuNavigator.Show(true, WindowKind.PopEmptyReset);
    }

    /// <summary>The immediate call for cubes, whatever the wait; a player short of the price is refused before anything closes.</summary>
    private void OnPaidCall()
    {
        if (!GameDataManager.UserData.CanPay(E_CostType.Cube, CubePrice, XInt.Zero))
        {
            NoGoodsToast.Show(E_CostType.Cube);
            return;
        }
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonContinue);
        Advent(true);
    }

    private void Close()
    {
        SetActive(false);
        EffectSound.Play(SoundNames.ButtonBasic);
    }

    // The window has closed either way; a boss already on the field keeps the ship away.
    private void Advent(bool now)
    {
        if (Field.IsCSReady) Field.Req_CSAdvent(now);
    }

    private static string NameAndLevel(int number, string template)
    {
        if (GameDataManager.SpaceObjectData.Get_CommandShip() is not { } row) return string.Empty;
        string name = LocalTextManager.Instance?.Get_Text(row.Key_Subject) ?? string.Empty;
        int level = GameDataManager.SpaceObjectData.CS_Info?.Lv ?? 1;
        return GameUtil.FormatText(template, name, level.ToString(CultureInfo.InvariantCulture));
    }

    private static int ResetPoint => GameDataManager.SpaceObjectData.SWorkInfo?.UserSpaceInfo?.ResetPoint ?? 0;

    private static float AdventSeconds => GameDataManager.Instance?.ConfigData?.CSAdventSec ?? 0f;

    private static int CubePrice => Math.Abs(GameDataManager.Instance?.ConfigData?.CSAdventNowCube ?? 0);
}
