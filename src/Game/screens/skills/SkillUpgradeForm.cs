using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Skills;

/// <summary>
/// The list cell that buys a skill's next level directly: name, icon, description, and the price with its goods'
/// icon beside the contract button. OK on the confirmation checks the top level and the goods, raises the skill
/// one level (requisites are the skill window's business), plays the level-up effect and refills the skill
/// menu's open tab. The description suits the two basic cannon skills: the value the skill gives at the player's
/// level and what the rest of the current total comes from.
/// </summary>
public sealed class SkillUpgradeForm : ListForm
{
    public const string Set_EffectOffName = "Set_EffectOff";
    public const int ConfirmText = 160102;
    public const int FailureText = 251059;

    private static readonly DestroyEventHandler EnableAction = static _ => OnFormEnable();
    private static readonly Func<string, Sprite?> CostIconLoader = LoadCostSprite;
    private static readonly Action NoticeClickAction = static () => SatelliteSounds.Play(SoundNames.ButtonBasic);
    private static readonly WaitForSeconds EffectWait = new(1f);

    public required UILabelText Label_Name { get; init; }
    public required Image Img_SkillIcon { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required UIEventTriggerHelper Btn_Contract { get; init; }
    public required Image Img_Cost { get; init; }
    public required Label Label_Cost { get; init; }
    public required SceneObject Obj_EffectUpgrade { get; init; }

    private Action? RefreshAction;
    // The shared windows, one of each kind: a copy of the cell may use the links of its template.
    private readonly PageLink<TwoButtonDialog> confirmDialog = new(WindowKind.PopNotifyDouble);
    private readonly PageLink<OneButtonDialog> noticeDialog = new(WindowKind.PopNotifySingle);
    private readonly PageLink<BlackPanelPopup> blackPanel = new(WindowKind.BlackPanel);
    private readonly PageLink<ISkillMenuPopup> skillMenu = new(WindowKind.PopSkillMenu);
    private readonly PageLink<ToastMessagePopup> levelMaxToast = new(WindowKind.PopSkillLevelMax);
    private readonly PageLink<ToastMessagePopup> notEnoughToast = new(WindowKind.PopNotEnoughGas);

    public Data_Skill? Skill { get; private set; }

    public Data_SkillCost? SkillCost { get; private set; }

    public User_Skill? UserSkill { get; private set; }

    public string CostText => Label_Cost.Text ?? string.Empty;

    public bool IsEffectShown => Obj_EffectUpgrade is not null && Obj_EffectUpgrade.ActiveInHierarchy;

    public override void Work(object? item)
    {
        RefreshAction ??= (Action)UpdateName + UpdateIcon + UpdateDesc + UpdateCostIcon + UpdateCostText;
        if (item is not Data_Skill skill) return;
        Skill = skill;
        SkillCost = GameDataManager.SkillData.Get_SkillCost(skill.Key_Category);
        if (SkillCost is null) return;
        UserSkill = GameDataManager.SkillData.Get_UserSkill(skill.IDX);
        RefreshAction();
    }

    public void Set_EffectOff() => Obj_EffectUpgrade.SetActive(false);

    protected override void OnInitForm()
    {
        Btn_Contract.AddClickEvent(_ => OnContractClick());
        OnEnableEvent = EnableAction;
        OnDisableEvent = _ => Set_EffectOff();
    }

    /// <summary>A showing of the cell needs nothing of its own.</summary>
    private static void OnFormEnable() { }

    private TwoButtonDialog? ConfirmDialog => confirmDialog.Page;

    private OneButtonDialog? NoticeDialog => noticeDialog.Page;

    private BlackPanelPopup? BlackPanel => blackPanel.Page;

    private ISkillMenuPopup? SkillMenu => skillMenu.Page;

    private ToastMessagePopup? LevelMaxToast => levelMaxToast.Page;

    private ToastMessagePopup? NotEnoughToast => notEnoughToast.Page;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        RefreshAction = null;
        Skill = null;
        SkillCost = null;
        UserSkill = null;
    }

    private void UpdateName()
    {
        if (Label_Name is not null && Skill is { } skill) Label_Name.Label_Number = skill.Key_Subject;
    }

    private void UpdateIcon()
    {
        if (Img_SkillIcon is null || Skill is not { } skill) return;
        Img_SkillIcon.Sprite = AssetName.IsValid(skill.Tag_Res) ? ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, skill.Tag_Res) : null;
    }

    private void UpdateDesc()
    {
        if (Label_Desc is null || Skill is not { } skill) return;
        var context = new DescFormatContext(this) { Level = UserSkill?.SkillLv ?? 0 };
        Label_Desc.Set_CustomText = context.FormatAbilityDesc;
        Label_Desc.Label_Number = skill.Key_Desc;
    }

    /// <summary>What a description refresh hands the label: the level of that moment and the cell.</summary>
    private sealed class DescFormatContext(SkillUpgradeForm owner)
    {
        public short Level;

        public SkillUpgradeForm Owner { get; } = owner;

        public string FormatAbilityDesc(int number, string text) =>
            Owner.Skill is { } skill ? SkillUpgradeForm.FormatAbilityDesc(skill, Level, text) : string.Empty;
    }

    /// <summary>The basic cannon skills: the value at the level and the rest of the current total; other kinds show nothing.</summary>
    internal static string FormatAbilityDesc(Data_Skill skill, short level, string text)
    {
        var config = GameDataManager.Instance?.ConfigData;
        var battle = GameDataManager.BattleCalc;
        float basis;
        int total;
        switch (skill.AbilityType)
        {
            case E_AbilityType.Weapon_Basic_Dmg:
                basis = config?.BaseForce ?? 0f;
                total = battle?.Force ?? 0;
                break;
            case E_AbilityType.Weapon_Basic_Ammo:
                basis = config?.BaseAmmo ?? 0f;
                total = battle?.MaxAmmo ?? 0;
                break;
            default:
                return string.Empty;
        }
        // Kept in 32 bits: a 16-bit cut of a high level's value would show a negative number.
        int n = (int)(basis + level * (float)skill.AbilityInterval);
        return GameUtil.FormatText(text, n, total - n);
    }

    private void UpdateCostIcon()
    {
        if (Img_Cost is null || SkillCost is not { } cost) return;
        if (cost.CostType is not (E_CostType.Cube or E_CostType.Crystal or E_CostType.Gas or E_CostType.Point)) return;
        Img_Cost.Sprite = CostIconLoader(GoodsNameHelper.GetCostIconName(cost.CostType));
    }

    private static Sprite? LoadCostSprite(string key) => ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, key);

    private void UpdateCostText()
    {
        if (Label_Cost is null || Skill is null) return;
        GameDataManager.SkillData.Set_CurrentSkillCostText(out string text, SkillCost, UserSkill);
        Label_Cost.Text = text;
    }

    private void OnContractClick()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        if (SkillCost is null || Skill is not { } skill)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            return;
        }
        if (ConfirmDialog is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, ConfirmText);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc_Custom, (Func<int, string, string>)FormatConfirmDesc);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, OnContractConfirm);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, OnContractCancel);
    }

    /// <summary>The question with the skill's name.</summary>
    private string FormatConfirmDesc(int number, string text) =>
        Skill is { } skill ? GameUtil.FormatText(text, GameDataManager.TextData.Get_Text(skill.Key_Subject)) : text;

    /// <summary>Top level, then goods, then the level-up; the two checks and the call go to the state manager in this order.</summary>
    private void OnContractConfirm()
    {
        if (Skill is not { } skill || SkillCost is not { } cost) return;
        var skills = GameDataManager.SkillData;
        if (UserSkill is { } learned && learned.SkillLv >= skill.MaxLv)
        {
            LevelMaxToast?.SetActive(true);
            SatelliteSounds.Play(SoundNames.ButtonFail);
            return;
        }
        if (!skills.Checking_UserGoods(cost, UserSkill))
        {
            NotEnoughToast?.SetActive(true);
            SatelliteSounds.Play(SoundNames.NotMoney);
            return;
        }
        if (skills.SkillLv_CheckingCondition(skill, UserSkill, cost))
        {
            Set_EffectOff();
            skills.Req_SkillLvUp(skill.IDX, OnLevelUpDone);
            return;
        }
        SatelliteSounds.Play(SoundNames.ButtonFail);
    }

    private void OnContractCancel()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        BlackPanel?.SetActive(false);
    }

    private void OnLevelUpDone(int result)
    {
        BlackPanel?.SetActive(false);
        if (result == 1)
        {
            SatelliteSounds.Play(SoundNames.QuestClear);
            if (Obj_EffectUpgrade is { } effect)
            {
                if (effect.ActiveInHierarchy) effect.SetActive(false);
                effect.SetActive(true);
                if (SceneObject.ActiveInHierarchy) StartTask(EffectOffLater());
            }
            // The menu refills its open tab, and with it this cell's level and price.
            if (SkillMenu is { } menu) menu.OpenTab(menu.CurrentTab);
            return;
        }
        FailureNotice.Show(NoticeDialog, FailureText, NoticeClickAction);
    }

    private IEnumerator EffectOffLater()
    {
        yield return EffectWait;
        Set_EffectOff();
    }
}
