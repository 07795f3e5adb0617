using CrystalNebula.Engine.UI.Events;
using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Popups.SaveSlot;

/// <summary>
/// The saved-games window (window <c>PopCloudLoad</c>): the game server's three older-format slots with the time
/// each was saved, as the state manager holds them. Picking a slot that has a time asks whether to load it; the
/// load restarts the game from it and then asks whether to save it before the program quits. No handler plays a
/// sound. One load runs at a time; its completion gives the in-game flag back on every path.
/// </summary>
public sealed partial class SaveSlotPopup : UIPage
{
    public const int LoadSucceeded = 251094;
    public const int LoadFailed = 251096;
    public const int AfterLoadQuestion = 210236;
    public const int FirstSlotName = 251083;
    public const string SlotTimeFormat = PlayerTimeOfDay.DateMinuteFormat;

    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_Slot01 { get; init; }
    public required UIEventTriggerHelper Btn_Slot02 { get; init; }
    public required UIEventTriggerHelper Btn_Slot03 { get; init; }
    public required RectNode Icon_Slot01 { get; init; }
    public required RectNode Icon_Slot02 { get; init; }
    public required RectNode Icon_Slot03 { get; init; }
    public required Label Label_Slot01 { get; init; }
    public required Label Label_Slot02 { get; init; }
    public required Label Label_Slot03 { get; init; }
    public required SceneObject Panel_Load { get; init; }
    public required UILabelText Label_LoadInfo { get; init; }
    public required UIEventTriggerHelper Btn_Load { get; init; }
    public required UIEventTriggerHelper Btn_Cancel { get; init; }
    public required UILabelText Label_SuccessInfo { get; init; }
    public required SceneObject Panel_Success { get; init; }
    public required UIEventTriggerHelper Btn_Success { get; init; }

    private ISessionDriver session = GameMainSession.Shared;
    private TimeZoneInfo playerZone = TimeZoneInfo.Local;
    private bool WasInGame;
    private bool isBusy;

    /// <summary>The slot picked last, 1 to 3; kept between showings.</summary>
    public byte SelectedSlot { get; private set; } = 1;

    /// <summary>A sign-in or load of a slot is under way; the window takes no new one until it completes.</summary>
    public bool IsBusy => isBusy;

    /// <summary>The driver the window signs in and restarts through; tests give a stand-in.</summary>
    internal ISessionDriver Session
    {
        get => session;
        set => session = value ?? GameMainSession.Shared;
    }

    /// <summary>The zone the slot times are shown in: the device's own; tests give a fixed one.</summary>
    internal TimeZoneInfo PlayerZone
    {
        get => playerZone;
        set => playerZone = value ?? TimeZoneInfo.Local;
    }

    /// <summary>No time, or one before the year 2000: the slot is drawn empty.</summary>
    public static bool IsSlotEmpty(DateTime? time) => time is not { } t || t.Year < 2000;

    protected override void OnInitForm()
    {
        Btn_CloseBack.AddTriggerEvent(PointerEventKind.PointerClick, _ => SetActive(false));
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, _ => SetActive(false));
        Btn_Slot01.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnSlotClick(1));
        Btn_Slot02.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnSlotClick(2));
        Btn_Slot03.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnSlotClick(3));
        Label_LoadInfo.Set_CustomText = FormatLoadInfo;
        Btn_Load.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnLoadClick());
        Btn_Cancel.AddTriggerEvent(PointerEventKind.PointerClick, _ => Panel_Load.SetActive(false));
        Btn_Success.AddTriggerEvent(PointerEventKind.PointerClick, _ =>
        {
            Panel_Load.SetActive(false);
            Panel_Success.SetActive(false);
        });
        OnEnableEvent = _ => OnSlotPopupEnable();
        OnDestroyEvent = _ => { };
    }

    private void OnSlotPopupEnable()
    {
        SetSibling(true);
        Panel_Load.SetActive(false);
        Panel_Success.SetActive(false);
        RefreshSlots();
    }

    /// <summary>Draws each slot: its mark and time (in the player's zone) when it holds a save, nothing otherwise.</summary>
    private void RefreshSlots()
    {
        User_SaveSlot? slots = GameDataManager.Instance is null ? null : GameDataManager.UserData.SaveSlotInfo;
        DrawSlot(Icon_Slot01, Label_Slot01, slots?.Slot01_Time);
        DrawSlot(Icon_Slot02, Label_Slot02, slots?.Slot02_Time);
        DrawSlot(Icon_Slot03, Label_Slot03, slots?.Slot03_Time);
    }

    private void DrawSlot(RectNode mark, Label label, DateTime? time)
    {
        bool empty = IsSlotEmpty(time);
        mark.SceneObject.SetActive(!empty);
        label.Text = empty ? string.Empty : PlayerTimeOfDay.DateMinute(time!.Value, playerZone);
    }

    private DateTime? SlotTime(byte slot)
    {
        User_SaveSlot? slots = GameDataManager.Instance is null ? null : GameDataManager.UserData.SaveSlotInfo;
        return slot switch
        {
            1 => slots?.Slot01_Time,
            2 => slots?.Slot02_Time,
            3 => slots?.Slot03_Time,
            _ => null,
        };
    }

    /// <summary>For the page preview: the panel of <paramref name="slot"/> open, as a tap would leave it.</summary>
    internal void PreviewSelect(byte slot) => OnSlotClick(slot);

    /// <summary>A slot without a time does nothing; any other is offered, drawn empty or not.</summary>
    private void OnSlotClick(byte slot)
    {
        if (!isBusy && SlotTime(slot).HasValue) SelectSlot(slot);
    }

    private void SelectSlot(byte slot)
    {
        SelectedSlot = slot;
        Panel_Load.SetActive(true);
        Panel_Success.SetActive(false);
        Label_LoadInfo.Set_Update();
    }

    private string FormatLoadInfo(int textNumber, string text)
    {
        string name = SelectedSlot is >= 1 and <= 3 && GameDataManager.Instance is not null
            ? GameDataManager.TextData.Get_Text(FirstSlotName + SelectedSlot - 1)
            : string.Empty;
        return Core.Util.GameUtil.FormatText(text, name);
    }

    private void ShowResult(int textNumber)
    {
        Label_SuccessInfo.Label_Number = textNumber;
        Label_SuccessInfo.Set_Update();
    }

    /// <summary>A state manager and a request runner to reach the game server with; previews have neither server nor runner.</summary>
    private static bool HasServer() => GameDataManager.Instance is not null && Net.HttpClient.IsCreated;

    private static GameDriver? Main => GameDriver.Instance;
}
