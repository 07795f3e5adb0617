using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Popups.SkillInfo;

/// <summary>
/// The skill window (window <c>PopSkillInfo</c>): one skill's name, the player's level, the effect at that level, the
/// skill's own node, the nodes of its requisites and the price of the next level. Train checks the requisite row,
/// the top level, the requisites and the goods in that order, each refusal a toast, and trains on the device. A
/// requisite node is pressed through its slot and offers to go to what it names. Closing refreshes the skill menu.
/// </summary>
public sealed class SkillInfoPopup : UIPage, ISkillInfoPopup
{
    public const int FailureText = 251059;
    public const int RequisiteSlots = 3;

    public required UILabelText Label_SkillName { get; init; }
    public required Label Label_Level { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required SkillNodeForm UpgradeTarget_SkillForm { get; init; }
    public required RectNode Requires { get; init; }
    public required Image Img_CostType { get; init; }
    public required Label Label_Cost { get; init; }
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_BG { get; init; }

    private List<SkillNodeForm> Require_SkillFormList = new(RequisiteSlots);
    private Action? RefreshAction;
    private Action? onClose;

    // The pages this window uses, each fetched once and again only once it is gone.
    private readonly PageLink<BlackPanelPopup> blackPanelPage = new(WindowKind.BlackPanel);
    private readonly PageLink<OneButtonDialog> noticePage = new(WindowKind.PopNotifySingle);
    private readonly PageLink<ISkillMenuPopup> skillMenuPage = new(WindowKind.PopSkillMenu);
    private readonly PageLink<ToastMessagePopup> levelMaxPage = new(WindowKind.PopSkillLevelMax);
    private readonly PageLink<ToastMessagePopup> requisitePage = new(WindowKind.PopNeedAchieveRequisite);
    private readonly PageLink<ToastMessagePopup> goodsPage = new(WindowKind.PopNotEnoughGas);

    public Data_Skill? CurrentSkill { get; private set; }

    public User_Skill? CurrentUserSkill { get; private set; }

    public Data_SkillCost? CurrentCost { get; private set; }

    /// <summary>The description's value as last shown.</summary>
    public DescValueText? DescValue { get; private set; }

    public IReadOnlyList<SkillNodeForm> RequireForms
    {
        get
        {
            if (Require_SkillFormList.Count == 0)
            {
                for (int i = 0; i < Requires.ChildCount; i++)
                {
                    if (Requires.GetChild(i)!.SceneObject.GetPartInChildren<SkillNodeForm>(includeInactive: true) is { } node) Require_SkillFormList.Add(node);
                }
            }
            return Require_SkillFormList;
        }
    }

    public SkillNodeForm? TargetForm => UpgradeTarget_SkillForm;

    /// <summary>Shows a skill (anything else is ignored); nothing is shown for a skill whose category has no price row.</summary>
    public void OpenSkillInfo(object? data, Action? done)
    {
        RefreshAction ??= (Action)Set_NameView + Set_LevelView + Set_DescView + Set_TargetView + Set_RequireView + Set_PriceView;
        if (data is null) return;
        if (done is not null) onClose = done;
        if (data is not Data_Skill skill) return;
        var skills = GameDataManager.SkillData;
        CurrentSkill = skill;
        CurrentUserSkill = skills.Get_UserSkill(skill.IDX);
        CurrentCost = skills.Get_SkillCost(skill.Key_Category);
        if (CurrentCost is null) return;
        RefreshAction();
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_Yes.AddClickEvent(TryUpgrade);
        Btn_No.AddClickEvent(OnNoClick);
        Btn_BG.AddClickEvent(OnBackClick);
        var forms = RequireForms;
        for (int i = 0; i < forms.Count; i++)
        {
            var node = forms[i];
            node.GetParentGameObject?.GetPart<UIEventTriggerHelper>()?.AddClickEvent(_ =>
            {
                SatelliteSounds.Play(SoundNames.ButtonBasic);
                node.Open_SkillInfoPage();
            });
        }
        OnDisableEvent = _ => OnHidden();
    }

    private void Set_NameView()
    {
        if (CurrentSkill is { } skill) Label_SkillName.Label_Number = skill.Key_Subject;
    }

    private void Set_LevelView()
    {
        if (CurrentSkill is not { } skill) return;
        if (CurrentUserSkill is not { } learned)
        {
            Label_Level.Text = GameDataManager.TextData.Get_Text(SatelliteSkillTexts.NotLearnt);
            return;
        }
        Label_Level.Text = learned.SkillLv >= skill.MaxLv ? SatelliteView.MaxWord() : SatelliteView.LevelText(learned.SkillLv);
    }

    /// <summary>The effect at the player's level (the first level's while not learnt); the text function goes first so the new value shows at once.</summary>
    private void Set_DescView()
    {
        if (CurrentSkill is not { } skill) return;
        float value = Get_DescValue(skill);
        GameDataManager.CalcData.Get_AbilityValueToText(skill.AbilityType, out float stateFactor, out string stateUnit);
        var (factor, unit) = DescValueText.FormOf(skill.AbilityType, stateFactor, stateUnit);
        if (!(value > 0f)) value = skill.AbilityValue;
        float shown = value * factor;
        if (CurrentUserSkill is { } learned && learned.SkillLv > 0) shown = (value + (learned.SkillLv - 1) * (float)skill.AbilityInterval) * factor;
        DescValue = new DescValueText(shown, unit);
        Label_Desc.Set_CustomText = DescValue.ToText;
        Label_Desc.Label_Number = skill.Key_Desc;
    }

    /// <summary>A cannon that a skill unlocks starts from its weapon row's value; 0 for every other kind.</summary>
    private static float Get_DescValue(Data_Skill skill)
    {
        var skills = GameDataManager.SkillData;
        return skill.AbilityType switch
        {
            E_AbilityType.Weapon_Cluster => skills.Get_WeaponConfigData(F_WeaponType.Cluster)?.DamageRate ?? 0f,
            E_AbilityType.Weapon_Charge => skills.Get_WeaponConfigData(F_WeaponType.Charge)?.DelaySec ?? 0f,
            E_AbilityType.Weapon_Disruption => skills.Get_WeaponConfigData(F_WeaponType.Disruption)?.ShootingRange ?? 0f,
            E_AbilityType.Weapon_Rapid => skills.Get_WeaponConfigData(F_WeaponType.Rapid)?.DelaySec ?? 0f,
            _ => 0f,
        };
    }

    private void Set_TargetView()
    {
        UpgradeTarget_SkillForm.ExceptRenderLvText(false);
        UpgradeTarget_SkillForm.Work(CurrentSkill);
    }

    private void Set_RequireView()
    {
        var forms = RequireForms;
        var list = CurrentSkill is { } skill ? GameDataManager.SkillData.Get_SkillRequisite_All(skill.IDX)?.ListReqInfo : null;
        bool any = false;
        for (int i = 0; i < forms.Count; i++)
        {
            var slot = forms[i].GetParentGameObject;
            if (list is not null && i < list.Count && list[i] is { ReqType: not E_ReqType.None } requisite)
            {
                slot?.SetActive(true);
                forms[i].Work(requisite);
                forms[i].SetActive(true);
                any = true;
                continue;
            }
            forms[i].SetActive(false);
            slot?.SetActive(false);
        }
        Requires.SceneObject.SetActive(any);
    }

    /// <summary>The price of the next level as the check below charges it; the top-level word once at the top.</summary>
    private void Set_PriceView()
    {
        if (CurrentCost is not { } cost) return;
        // The categories are priced in different goods, so one fixed icon would name the wrong one.
        Img_CostType.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, GoodsNameHelper.GetCostIconName(cost.CostType));
        GameDataManager.SkillData.Set_CurrentSkillCostText(out string text, cost, null);
        if (CurrentUserSkill is { } learned && CurrentSkill is { } skill && learned.SkillLv >= skill.MaxLv) text = SatelliteView.MaxWord();
        Label_Cost.Text = text;
    }

    /// <summary>The checks in the order the state manager needs them: the price and the target it keeps are what the level-up uses.</summary>
    private void TryUpgrade(PointerEventData data)
    {
        if (CurrentSkill is not { } skill || CurrentCost is not { } cost) return;
        var skills = GameDataManager.SkillData;
        var row = skills.Get_SkillRequisite_All(skill.IDX);
        if (row is null)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            return;
        }
        if (CurrentUserSkill is { } learned && learned.SkillLv >= skill.MaxLv)
        {
            Refuse(levelMaxPage, SoundNames.ButtonFail);
            return;
        }
        if (!skills.Checking_SkillUnlockRequisite(row))
        {
            Refuse(requisitePage, SoundNames.ButtonFail);
            return;
        }
        if (!skills.Checking_UserGoods(cost, null))
        {
            Refuse(goodsPage, SoundNames.NotMoney);
            return;
        }
        if (skills.SkillLv_CheckingCondition(skill, CurrentUserSkill, cost)) skills.Req_SkillLvUp(skill.IDX, OnUpgradeDone);
        else SatelliteSounds.Play(SoundNames.ButtonFail);
    }

    /// <summary>A refusal: its sound and its toast, shown as a page is (a toast already up is left to run).</summary>
    private static void Refuse(PageLink<ToastMessagePopup> toast, string sound)
    {
        SatelliteSounds.Play(sound);
        toast.Page?.SetActive(true);
    }

    private void OnUpgradeDone(int result)
    {
        blackPanelPage.Page?.SetActive(false);
        if (result == 1)
        {
            UpgradeTarget_SkillForm.SetActive_Effect();
            OpenSkillInfo(CurrentSkill, null);
            return;
        }
        SatelliteSounds.Play(SoundNames.ButtonFail);
        FailureNotice.Show(noticePage.Page, FailureText, OnNoticeClick);
    }

    private static void OnNoticeClick() => SatelliteSounds.Play(SoundNames.ButtonBasic);

    private void OnNoClick(PointerEventData data) => SceneObject.SetActive(false);

    private void OnBackClick(PointerEventData data)
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        SceneObject.SetActive(false);
    }

    /// <summary>Rebuilds the skill menu's tab, but only while the menu is open: the page clean-up hides the menu first.</summary>
    private void OnHidden()
    {
        if (!MenuNavigator.IsCreated || !MenuNavigator.IsActive(WindowKind.PopSkillMenu)) return;
        skillMenuPage.Page?.Set_BackToLastTabSetting();
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        Require_SkillFormList = new List<SkillNodeForm>(RequisiteSlots);
        RefreshAction = null;
        onClose = null;
        CurrentSkill = null;
        CurrentUserSkill = null;
        CurrentCost = null;
        DescValue = null;
    }

    /// <summary>The close action a caller gave; the window keeps it and never calls it.</summary>
    public Action? CloseAction => onClose;
}
