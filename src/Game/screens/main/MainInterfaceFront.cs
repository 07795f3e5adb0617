using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.State.Facets;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The front layer of the main screen (window <c>Interface_Back</c>; the menu bar is <c>Interface_Front</c>), open
/// over the galaxy for the whole game. It runs no timer of its own: the state manager, the battle field and the
/// driver push their changes into the single slots it fills in its set-up, and the battle field calls its gauge
/// operations. Set-up: <see cref="OnInitForm"/> once, then <c>OnFrontEnable</c> on every showing and
/// <c>OnFrontDisable</c> on every hiding; destroying it empties every slot it filled.
/// </summary>
public sealed partial class MainInterfaceFront : UIPage, IMainInterfaceFront
{
    public const int DefaultSaveSuccess = 251093;
    public const int DefaultSaveFail = 251095;

    public required UIEventTriggerHelper Btn_Notification { get; init; }
    public SceneObject? Obj_New_Notification { get; init; }
    public required UIEventTriggerHelper Btn_PostBox { get; init; }
    public SceneObject? Effect_PostBox { get; init; }
    public required UIEventTriggerHelper Btn_Quest { get; init; }
    public SceneObject? Effect_Quest { get; init; }
    public required RectNode Panel_PopMessage { get; init; }
    public required UILabelText Label_PopMessage { get; init; }
    public required AnimationEventRelay AniEvent_Listener { get; init; }
    public required WeaponSelectBar script_SpaceKit { get; init; }
    public required SceneObject Obj_Debuf { get; init; }

    private ISessionDriver session = GameMainSession.Shared;
    private Action<bool>? quasarHandler;
    private Action<bool>? cameraHandler;
    private Action<int, int>? alertHandler;
    private BattleSpaceManager? quasarSource;

    /// <summary>Text number of the message after a successful cloud save; a setting of the layout.</summary>
    public int SaveSuccess { get; init; } = DefaultSaveSuccess;

    /// <summary>Text number of the message after a failed cloud save; a setting of the layout.</summary>
    public int SaveFail { get; init; } = DefaultSaveFail;

    /// <summary>The weapon selection bar of the front.</summary>
    public IWeaponSelectBar? SpaceKit => script_SpaceKit;

    /// <summary>The driver the cloud load signs in and restarts through; tests give a stand-in.</summary>
    internal ISessionDriver Session
    {
        get => session;
        set => session = value ?? GameMainSession.Shared;
    }

    protected override void OnInitForm()
    {
        Btn_GiftBox.SceneObject.SetActive(true);
        BindStateSlots();
        quasarHandler ??= OnQuasarOpenEvent;
        if (BattleSpaceManager.Instance is { } field)
        {
            field.QuasarGateEvent += quasarHandler;
            quasarSource = field;
        }
        Set_UpdateKitProgress_Color(Color.White);
        Obj_BSResult.SetActive(false);
        AniEvent_Listener.Set_Add(OnListenerAnimationEvent);
        if (Panel_PopMessage is not null) Panel_PopMessage.SceneObject.SetActive(false);
        if (Label_PopMessage is not null)
        {
            Label_PopMessage.Set_UpdateFinish = ResizePopMessage;
            Label_PopMessage.Set_Update();
        }
        BindClicks();
        InitBuffLines();
        Effect_PostBox?.SetActive(false);
        Effect_Quest?.SetActive(false);
        BindClick(Btn_Quest, OnClickQuest);
        BindGaugeClicks();
        InitAlerts();
        cameraHandler ??= OnCameraStateChange;
        alertHandler ??= OnAlert;
        if (GameDriver.Instance is { } main) main.OnCameraStateChanged = cameraHandler;
        if (BattleSpaceManager.Instance is { } battle) battle.AlertEvent = alertHandler;
        script_SpaceKit.SetActive(true);
        if (Panel_Btns is not null) SetSize(Panel_Btns, 0, MinHeight, SizeMode.Height);
        BindUpdateValue(FrontValueKey.Event_Debuf, (bool on) => Obj_Debuf.SetActive(on));
        BindUpdateValue(FrontValueKey.Event_Quest, (bool on) => Effect_Quest?.SetActive(on));
        OnEnableEvent = _ => OnFrontEnable();
        OnDisableEvent = _ => OnFrontDisable();
        OnDestroyEvent = _ => OnFrontDestroy();
    }

    // Nothing on the page shows the save and load buttons again.
    protected override void OnStarted()
    {
        base.OnStarted();
        Btn_Save.SceneObject.SetActive(false);
        Btn_Load.SceneObject.SetActive(false);
    }

    private void BindStateSlots()
    {
        if (GameDataManager.Instance is not { } manager) return;
        ISpaceObjectData space = GameDataManager.SpaceObjectData;
        space.ChargingTime_Event = UpdateTimeProgress;
        space.Charging_Event = UpdateKitProgress;
        space.OnSpaceWorkUpdate = UpdateSpaceWork;
        space.OnCatchedBoss = UpdateBattleShipOpen;
        IAdData ads = GameDataManager.AdData;
        ads.Gift_TimerUpdateEvent = OnGiftTimer;
        ads.UpdateShipGauge = UpdateShipGauge;
        manager.SaveEvent = OnSaveEvent;
        manager.LoadEvent = OnLoadEvent;
        manager.BuffLabelChanged = Set_BuffUpdateLabel;
    }

    private void BindClicks()
    {
        BindClick(Btn_GiftBox, OnClickGiftBox);
        BindClick(Btn_Notification, OnClickNotification);
        BindClick(Btn_PostBox, OnClickPostBox);
        BindClick(Btn_Save, OnClickSave);
        BindClick(Btn_Load, OnClickLoad);
        BindClick(Btn_MoveGalaxy, OnClickMoveGalaxy);
        BindGalaxyButtons();
        BindClick(Btn_BuffPanel, OnClickBuffPanel);
        if (Btn_BuffPanelBack is not null) BindClick(Btn_BuffPanelBack, OnClickBuffPanel);
    }

    // A plain pointer-click entry: unlike the click event it does not wait for a drag to end.
    private static void BindClick(UIEventTriggerHelper button, Action onClick) =>
        button.AddTriggerEvent(PointerEventKind.PointerClick, _ => onClick());

    private void OnFrontEnable()
    {
        Set_ShipGaugeOff(true);
        if (GameDataManager.Instance is not null)
        {
            GameDataManager.QuestData.QuestClearReady = ShowQuestEffect;
            GameDataManager.PostData.PostReady = ShowPostEffect;
        }
        Set_UpdateLabel();
        TweenKitProgress(true);
        UpdateTimeProgress(false);
        UpdateShipGauge();
        if (Obj_New_Notification is not null && GameDataManager.Instance is not null)
            Obj_New_Notification.SetActive(GameDataManager.TextData.IsNewNotice);
    }

    private void OnFrontDisable() => CloseGalaxyButtons();

    // The page may go while the state manager, the battle field and the driver live on: none of their single slots
    // may keep calling into a destroyed page.
    private void OnFrontDestroy()
    {
        if (EngineObject.IsAlive(quasarSource) && quasarHandler is not null) quasarSource.QuasarGateEvent -= quasarHandler;
        quasarSource = null;
        if (GameDriver.Instance is { } main && main.OnCameraStateChanged == cameraHandler) main.OnCameraStateChanged = null;
        if (BattleSpaceManager.Instance is { } battle && battle.AlertEvent == alertHandler) battle.AlertEvent = null;
        ClearStateSlots();
        // Hidden lines never ran, so they are not told of their own end: the front releases their timers.
        for (int i = 0; i < List_BuffForms.Count; i++) List_BuffForms[i]?.Release_Timer();
    }

    private void ClearStateSlots()
    {
        if (GameDataManager.Instance is not { } manager) return;
        ISpaceObjectData space = GameDataManager.SpaceObjectData;
        if (IsMine(space.ChargingTime_Event)) space.ChargingTime_Event = null;
        if (IsMine(space.Charging_Event)) space.Charging_Event = null;
        if (IsMine(space.OnSpaceWorkUpdate)) space.OnSpaceWorkUpdate = null;
        if (IsMine(space.OnCatchedBoss)) space.OnCatchedBoss = null;
        IAdData ads = GameDataManager.AdData;
        if (IsMine(ads.Gift_TimerUpdateEvent)) ads.Gift_TimerUpdateEvent = null;
        if (IsMine(ads.UpdateShipGauge)) ads.UpdateShipGauge = null;
        if (IsMine(manager.SaveEvent)) manager.SaveEvent = null;
        if (IsMine(manager.LoadEvent)) manager.LoadEvent = null;
        if (IsMine(manager.BuffLabelChanged)) manager.BuffLabelChanged = null;
        if (IsMine(GameDataManager.QuestData.QuestClearReady)) GameDataManager.QuestData.QuestClearReady = null;
        if (IsMine(GameDataManager.PostData.PostReady)) GameDataManager.PostData.PostReady = null;
    }

    /// <summary>For the page preview: the galaxy column and the buff panel open, and an alert on the banner.</summary>
    internal void PreviewOpen(int alertKind, int alertValue)
    {
        if (!IsGalaxyButtonsOpen) OnClickMoveGalaxy();
        if (!IsBuffPanelOpen) OnClickBuffPanel();
        ShowAlert(alertKind, alertValue);
    }

    private bool IsMine(Delegate? handler) => handler is not null && ReferenceEquals(handler.Target, this);

    private void ShowPostEffect(bool waiting) => Effect_PostBox?.SetActive(waiting);

    private static void PlaySound(string clip) => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);

    // A cached page whose object has gone counts as absent and is fetched again.
    private static T? Page<T>(ref T? cache, WindowKind kind) where T : class
    {
        if (EngineObject.IsAlive(cache as EngineObject)) return cache;
        cache = MenuNavigator.IsCreated ? MenuNavigator.Get<T>(kind) : null;
        return cache;
    }
}
