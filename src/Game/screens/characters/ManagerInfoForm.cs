using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The detail panel of the character window: one manager (planet or global) or one ship girl at a time, with its
/// name, level, a description of its effect, the affection hearts and gauge, the full-body picture, the costume
/// cells, and four buttons: contract (employ a locked manager, level up an employed one), heart (the heart detail),
/// eye (put the character into the lobby) and note (its personal stories). The portrait tapped last fills it.
/// </summary>
/// <remarks>
/// States: nothing bound → a manager or a ship girl bound through <see cref="Work"/>; hidden, the records are
/// dropped and the unlock effect hidden. While a contract request runs the touch-lock page blocks touches; the lock
/// lifts on every result. The highlight of the contract button is refreshed once a second while the panel is shown.
/// </remarks>
public sealed partial class ManagerInfoForm : ListForm
{
    private static readonly WaitForSeconds OneSecondWait = new(1f);

    public required ManagerBodyForm ManagerBodyInfo { get; init; }
    public required Animator Ani_LevelUpBtn { get; init; }
    public required RectNode Form_CostumeRow { get; init; }
    public required UILabelText Label_Name { get; init; }
    public required Label Label_Lv { get; init; }
    public required Image IMG_Heart01 { get; init; }
    public required Image IMG_Heart02 { get; init; }
    public required Image IMG_Heart03 { get; init; }
    public required Image IMG_Heart04 { get; init; }
    public required Image IMG_Guage { get; init; }
    public required SceneObject Panel_Desc { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required SceneObject Panel_Heart { get; init; }
    public required Image Img_PlanetLvHeart { get; init; }
    public required Image Img_ManagerLvHeart { get; init; }
    public required Image Img_TimeHeart { get; init; }
    public required SceneObject Obj_PlanetLvHeart { get; init; }
    public required SceneObject Obj_ManagerLvHeart { get; init; }
    public required SceneObject Obj_TimeHeart { get; init; }
    public required UIEventTriggerHelper Btn_Heart { get; init; }
    public required UIEventTriggerHelper Btn_Eye { get; init; }
    public required UIEventTriggerHelper Btn_Note { get; init; }
    public required SceneObject Obj_NoteEffect { get; init; }
    public required Image Cost_Goods { get; init; }
    public required UILabelText Label_Btn { get; init; }
    public required Label Label_BtnCost { get; init; }
    public required UIEventTriggerHelper Btn_Contract { get; init; }

    /// <summary>The contract button's picture; its look is the layout's and the button look's, not the form's.</summary>
    public Image? Img_Contract { get; init; }
    public required Button SelectEvent { get; init; }
    public required SceneObject Img_Disable { get; init; }

    /// <summary>The contract button's look: ready, done at the top level, or locked with its planet.</summary>
    public required ControlLook Look_Contract { get; init; }
    public required Image Img_Eye { get; init; }
    public required ImageFrameAnimator Obj_UnlockEffect { get; init; }
    public required SceneObject Obj_FX_Eye { get; init; }

    private ManagerPortraitForm? currentSelectFaceForm;
    private TaskSlot BtnEffectRoutine;
    private TaskSlot UnlockEffectRoutine;
    private IManagerData? managers;

    /// <summary>Seconds from the start of the unlock effect to its end.</summary>
    public float UnlockEffectTime = 1.2f;

    public Data_ManagerInfo? ManagerRecord { get; private set; }

    public Data_ShipGirl? ShipGirlRecord { get; private set; }

    public User_ShipGirl? UserShipGirlRecord { get; private set; }

    /// <summary>The portrait whose character is shown; setting none keeps the one there is.</summary>
    public ManagerPortraitForm? CurrentSelectFaceForm
    {
        get => EngineObject.IsAlive(currentSelectFaceForm) ? currentSelectFaceForm : null;
        set
        {
            if (value is not null) currentSelectFaceForm = value;
        }
    }

    /// <summary>The unlock effect; the character window shows it during its guides.</summary>
    public SceneObject? UnlockEffect => Obj_UnlockEffect.SceneObject;

    /// <summary>Where employing and levelling go; the game state manager, or a stand-in of a test.</summary>
    internal IManagerData Managers
    {
        get => managers ?? GameDataManager.ManagerData;
        set => managers = value;
    }

    private bool IsManagerAtMax => ManagerRecord is { } m && m.MaxLevel <= m.ManagerLevel;

    private bool IsShipGirlOwned => UserShipGirlRecord is { } owned && owned.Lv > 0;

    public override void Clear() { }

    public override void Work(object? item)
    {
        Panel_Desc.SetActive(true);
        Panel_Heart.SetActive(false);
        HideUnlockEffect();
        CurrentSelectFaceForm?.Set_EffectObject(false);
        switch (item)
        {
            case null:
                return;
            case Data_ManagerInfo manager:
                if (!ReferenceEquals(manager, ManagerRecord))
                {
                    ShipGirlRecord = null;
                    UserShipGirlRecord = null;
                    ManagerRecord = manager;
                }
                UpdateInfo();
                return;
            case Data_ShipGirl girl:
                if (!ReferenceEquals(girl, ShipGirlRecord))
                {
                    ManagerRecord = null;
                    ShipGirlRecord = girl;
                    UserShipGirlRecord = GameDataManager.ShipGirlData.Get_UserShipGirl(girl.IDX);
                }
                UpdateInfo();
                CharacterCampaign.OpenFirstReadyQuest(E_EventType.ShipGirl, girl.IDX);
                return;
        }
    }

    /// <summary>Redraws the whole panel from the bound record.</summary>
    public void UpdateInfo()
    {
        UpdateBody();
        CurrentSelectFaceForm?.UpdateInfo();
        if (Img_Eye is not null) Img_Eye.Sprite = Get_EyeSprite();
        Obj_NoteEffect.SetActive(false);
        if (ManagerRecord is { } m && CharacterCampaign.HasReadyStory(E_EventType.Manager, m.IDX))
            Obj_NoteEffect.SetActive(true);
        else if (ShipGirlRecord is { } g && CharacterCampaign.HasReadyStory(E_EventType.ShipGirl, g.IDX))
            Obj_NoteEffect.SetActive(true);
        if (Label_Name is not null)
        {
            if (ManagerRecord is { } named) Label_Name.Label_Number = named.Key_TextName;
            else if (ShipGirlRecord is { } girl) Label_Name.Label_Number = girl.Key_Subject;
        }
        if (ManagerRecord is { } manager) UpdateManagerTexts(manager);
        else if (ShipGirlRecord is { } shipGirl) UpdateShipGirlTexts(shipGirl);
        UpdateHeart();
        UpdateDesirability();
        UpdateCostumes();
        Set_UpdateBtnEffect();
    }

    /// <summary>The contract highlight shows while the manager can be levelled up, or else employed, now.</summary>
    public void Set_UpdateBtnEffect()
    {
        if (ManagerRecord is not { } manager || Ani_LevelUpBtn is not { } highlight) return;
        bool ready = Managers.Get_ReadyLevelUp(manager.IDX, manager.IsGlobal) || Managers.Get_ManagerCostCheck(manager.IDX, manager.IsGlobal);
        if (ready)
        {
            if (!highlight.SceneObject.ActiveSelf) highlight.SceneObject.SetActive(true);
            return;
        }
        highlight.Stop();
        highlight.SceneObject.SetActive(false);
    }

    protected override void OnInitForm()
    {
        Btn_Contract.AddClickEvent(_ => OnClickContract());
        Btn_Heart.AddClickEvent(_ => OnClickHeart());
        Btn_Eye.AddClickEvent(_ => OnClickEye());
        Btn_Note.AddClickEvent(_ => OnClickNote());
        HideUnlockEffect();
        if (CurrentSelectFaceForm?.Ani_Unlock is { } unlock) unlock.AddEvent(5, _ => OnPortraitUnlockFrame());
        OnEnableEvent = _ => OnFormEnable();
        OnDisableEvent = _ => OnFormDisable();
        OnDestroyEvent = _ => OnFormDestroy();
    }

    /// <summary>Frame 5 of the portrait's unlock animation: the panel shows the employed manager.</summary>
    private void OnPortraitUnlockFrame() => UpdateInfo();

    private void OnFormEnable()
    {
        if (ManagerRecord is not null) TickScheduler.RestartTask(ref BtnEffectRoutine, HighlightLoop());
    }

    // The loop would keep asking the state manager while nothing shows its answer: it stops with the panel.
    private void OnFormDisable()
    {
        TickScheduler.StopTask(ref BtnEffectRoutine);
        ManagerRecord = null;
        ShipGirlRecord = null;
        UserShipGirlRecord = null;
        HideUnlockEffect();
    }

    private void OnFormDestroy()
    {
        TickScheduler.StopTask(ref BtnEffectRoutine);
        TickScheduler.StopTask(ref UnlockEffectRoutine);
    }

    private IEnumerator HighlightLoop()
    {
        while (true)
        {
            Set_UpdateBtnEffect();
            yield return OneSecondWait;
        }
    }

    /// <summary>The body of the bound character.</summary>
    private void UpdateBody()
    {
        if (ManagerBodyInfo is null) return;
        if (ManagerRecord is { } manager) ManagerBodyInfo.Work(manager);
        else if (ShipGirlRecord is { } girl) ManagerBodyInfo.Work(girl);
    }

    /// <summary>A copy starts with no bound records and no routines of its template.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        BtnEffectRoutine = default;
        UnlockEffectRoutine = default;
        managers = null;
    }
}
