using System.Collections;
using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Main;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Skills;

/// <summary>
/// A node of the skill tree. As a skill node it shows the skill's icon, the player's level in it (the top-level word,
/// or "not learnt" with a lock) and opens the skill window when pressed. As a requisite node it shows one condition
/// of another skill (a planet manager or a skill at a level), outlined green when met and red when not; it
/// takes no touches itself, and <see cref="Open_SkillInfoPage"/> offers to go to what the condition names.
/// </summary>
public sealed class SkillNodeForm : ListForm
{
    public enum OutlineColor
    {
        None = -1,
        Red = 0,
        Green = 1,
    }

    public const string Set_EffectOffName = "Set_EffectOff";

    /// <summary>Text of the requisite dialog; the name of what is required goes into it.</summary>
    public const int RequisiteDialogText = 265041;

    private const float EffectSeconds = 1f;

    private static readonly Color[] OutlineColors = [Color.FromFloats(0.85f, 0f, 0f), Color.FromFloats(0.31f, 1f, 0.4f)];
    private static readonly Action CancelAction = static () => SatelliteSounds.Play(SoundNames.ButtonBasic);
    private static readonly WaitForSeconds EffectWait = new(EffectSeconds);

    public required Label Label_Lv { get; init; }
    public required UILabelText Label_LvText { get; init; }
    public required Image Img_Skill { get; init; }
    public required UIEventTriggerHelper Btn_Skill { get; init; }
    public required SceneObject Obj_Unlock { get; init; }
    public required SceneObject Obj_EffectUpgrade { get; init; }

    private Action? RefreshAction;
    private ScrollView? ParentScrollRect;
    private ISkillInfoPopup? infoPopup;
    private TwoButtonDialog? confirmDialog;

    public Data_Skill? Skill { get; private set; }

    /// <summary>The player's record of <see cref="Skill"/>; it keeps the last skill's record while a requisite is shown.</summary>
    public User_Skill? UserSkill { get; private set; }

    public Data_Requisite? Requisite { get; private set; }

    /// <summary>The outline last given to the level text (a requisite met or not); <see cref="OutlineColor.None"/> before any.</summary>
    public OutlineColor Outline { get; private set; } = OutlineColor.None;

    public string LevelText => Label_Lv.Text ?? string.Empty;

    public bool IsLockShown => Obj_Unlock is not null && Obj_Unlock.ActiveSelf;

    public bool IsEffectShown => Obj_EffectUpgrade is not null && Obj_EffectUpgrade.ActiveInHierarchy;

    public Sprite? Icon => Img_Skill.Sprite;

    public override void Work(object? item)
    {
        RefreshAction ??= (Action)UpdateLevelLabel + UpdateIcon + UpdateUnlockMark;
        if (item is null) return;
        Requisite = null;
        Skill = null;
        if (item is Data_Skill skill)
        {
            Skill = skill;
            UserSkill = GameDataManager.SkillData.Get_UserSkill(skill.IDX);
        }
        else if (item is Data_Requisite requisite)
        {
            Requisite = requisite;
            if (Btn_Skill is not null) Btn_Skill.Enabled = false;
        }
        else
        {
            return;
        }
        RefreshAction();
        SetActive(true);
    }

    /// <summary>Keeps a scroll view for drags that start on the node; read by the set-up, so give it before the first show.</summary>
    public void Set_ParentScrollRect(ScrollView? view)
    {
        if (view is not null) ParentScrollRect = view;
    }

    public void ExceptRenderLvText(bool visible)
    {
        if (Label_Lv is null || Label_Lv.SceneObject.ActiveInHierarchy == visible) return;
        Label_Lv.SceneObject.SetActive(visible);
    }

    /// <summary>A skill node opens the skill window; a requisite node asks whether to go to what it requires.</summary>
    public void Open_SkillInfoPage()
    {
        if (Requisite is not { } requisite)
        {
            InfoPopup?.OpenSkillInfo(Skill, null);
            return;
        }
        var context = new RequisiteDialogContext(this) { TextNumber = NameNumberOf(requisite) };
        if (ConfirmDialog is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, RequisiteDialogText);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc_Custom, (Func<int, string, string>)context.FormatDesc);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Subject, context.TextNumber);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, context.OnConfirm);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, CancelAction);
    }

    /// <summary>What one requisite press hands the dialog: the name of what is required and the node that asked.</summary>
    private sealed class RequisiteDialogContext(SkillNodeForm owner)
    {
        public int TextNumber;

        public SkillNodeForm Owner { get; } = owner;

        /// <summary>The dialog's description with the name of what is required.</summary>
        public string FormatDesc(int number, string text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_Text(TextNumber));

        public void OnConfirm() => Owner.OnConfirm();
    }

    /// <summary>Restarts the level-up effect with its sound; it hides itself a second after each start.</summary>
    public void SetActive_Effect()
    {
        if (Obj_EffectUpgrade is not { } effect) return;
        if (effect.ActiveInHierarchy) effect.SetActive(false);
        SatelliteSounds.Play(SoundNames.QuestClear);
        effect.SetActive(true);
        if (SceneObject.ActiveInHierarchy) StartTask(EffectOffLater());
    }

    public void Set_EffectOff() => Obj_EffectUpgrade.SetActive(false);

    protected override void OnInitForm()
    {
        if (Btn_Skill is not null)
        {
            Btn_Skill.AddClickEvent(_ => OnSkillClick());
            if (ParentScrollRect is not null) Btn_Skill.AddScrollRectEvent(ParentScrollRect);
        }
        OnDisableEvent = _ => Set_EffectOff();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        RefreshAction = null;
        infoPopup = null;
        confirmDialog = null;
        Skill = null;
        UserSkill = null;
        Requisite = null;
        Outline = OutlineColor.None;
    }

    private ISkillInfoPopup? InfoPopup =>
        EngineObject.IsAlive(infoPopup as EngineObject) ? infoPopup : infoPopup = MenuNavigator.Get<ISkillInfoPopup>(WindowKind.PopSkillInfo);

    private TwoButtonDialog? ConfirmDialog =>
        EngineObject.IsAlive(confirmDialog) ? confirmDialog : confirmDialog = MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble);

    // Delayed calls are not cancelled by a later start: the effect goes a second after the first one.
    private IEnumerator EffectOffLater()
    {
        yield return EffectWait;
        Set_EffectOff();
    }

    private void OnSkillClick()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        Open_SkillInfoPage();
    }

    private void OnConfirm()
    {
        if (Requisite is not { } requisite) return;
        switch (requisite.ReqType)
        {
            case E_ReqType.Manager:
                InfoPopup?.SetActive(false);
                GameDriver.Instance?.PageClean();
                MenuBar?.Arrange_EventManager(requisite);
                break;
            case E_ReqType.Skill:
                InfoPopup?.SetActive(false);
                MenuBar?.Arrange_EventSkill(requisite);
                InfoPopup?.OpenSkillInfo(GameDataManager.SkillData.Get_Skill(requisite.Key_Req), null);
                break;
        }
    }

    private static IMainMenuBar? MenuBar => MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front);

    private static int NameNumberOf(Data_Requisite requisite) => requisite.ReqType switch
    {
        E_ReqType.Manager => GameDataManager.ManagerData.Get_Manager(requisite.Key_Req)?.Key_TextName ?? 0,
        E_ReqType.Skill => GameDataManager.SkillData.Get_Skill(requisite.Key_Req)?.Key_Subject ?? 0,
        _ => 0,
    };

    private void UpdateLevelLabel()
    {
        if (Label_LvText is null) return;
        if (Skill is { } skill)
        {
            if (UserSkill is { } learned)
                ShowPlain(learned.SkillLv >= skill.MaxLv ? SatelliteView.MaxWord() : SatelliteSkillTexts.LevelPrefix + ((short)learned.SkillLv).ToString(CultureInfo.InvariantCulture));
            else
                ShowNumber(SatelliteSkillTexts.NotLearnt, null);
            return;
        }
        if (Requisite is not { } requisite) return;
        float value = requisite.ReqValue;
        switch (requisite.ReqType)
        {
            case E_ReqType.Manager:
                ShowNumber(SatelliteSkillTexts.ManagerRequirement, value);
                SetOutline(GameDataManager.ManagerData.Get_Manager(requisite.Key_Req) is { Unlock: true } manager && manager.ManagerLevel >= value);
                break;
            case E_ReqType.Skill:
                ShowNumber(SatelliteSkillTexts.SkillRequirement, value);
                var record = GameDataManager.SkillData.Get_UserSkill(requisite.Key_Req);
                SetOutline(record is not null ? record.SkillLv >= value : value == 0f);
                break;
            // Other kinds keep the outline they had.
            default:
                ShowNumber(SatelliteSkillTexts.OtherRequirement, null);
                break;
        }
    }

    private void ShowPlain(string text) => Label_LvText!.SetPlain(text);

    /// <summary>A table text, with the required level in its placeholder when one is given; it follows the language.</summary>
    private void ShowNumber(int number, float? value)
    {
        if (value is { } v) Label_LvText.ShowText(number, v);
        else Label_LvText.ShowText(number);
    }

    private void SetOutline(bool met)
    {
        Outline = met ? OutlineColor.Green : OutlineColor.Red;
        if (Label_Lv is not null) Label_Lv.OutlineColor = OutlineColors[(int)Outline];
    }

    private void UpdateIcon()
    {
        if (Img_Skill is null) return;
        var pictures = ResourceItemCatalog.Instance;
        if (Skill is { } skill)
        {
            Img_Skill.Sprite = ValidName(skill.Tag_Res) ? pictures?.Get_Item(GameSprites.Icon, skill.Tag_Res) : null;
            return;
        }
        if (Requisite is not { } requisite) return;
        Sprite? icon = requisite.ReqType switch
        {
            E_ReqType.Skill => GameDataManager.SkillData.Get_Skill(requisite.Key_Req)?.Tag_Res is { } tag && ValidName(tag)
                ? pictures?.Get_Item(GameSprites.Icon, tag) : null,
            E_ReqType.Manager => PlanetIcon(requisite.Key_Req),
            _ => null,
        };
        if (icon is not null) Img_Skill.Sprite = icon;
    }

    /// <summary>The picture of the planet whose key is the manager's.</summary>
    private static Sprite? PlanetIcon(int key)
    {
        if (GameDataManager.PlanetData.Get_Planet(key) is not { Galaxy: { } galaxy, Tag_ResPlanet: { } tag } || galaxy.IDX < 1 || !ValidName(tag))
            return null;
        return ResourceItemCatalog.Instance?.Get_Item(GameSprites.Planet, tag);
    }

    private static bool ValidName(string? name) => AssetName.IsValid(name);

    private void UpdateUnlockMark()
    {
        if (Obj_Unlock is null) return;
        Obj_Unlock.SetActive(false);
        if (UserSkill is null && Requisite is null) Obj_Unlock.SetActive(true);
    }
}
