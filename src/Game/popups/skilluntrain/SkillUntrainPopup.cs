/*
 * Runs the confirmation window for untraining a skill category, from showing the amounts to
 * handling the answer. Open_SkillUntrainedPage stores the category and cost row, and Refresh turns
 * them into CubePrice and Refund and writes both labels. OnYes checks that stored price against
 * the player's cubes before sending the request, and OnUntrained receives the result code and
 * decides whether the window closes. The amounts are worked out on opening, not while the window
 * stands open.
 */
using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.SkillMenu;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.SkillUntrain;

/// <summary>
/// Confirms untraining one skill category (window <c>PopSkillUntrained</c>): every skill of the category is
/// forgotten for a cube price of its total level times the category's untrain rate, and gas comes back. Both
/// amounts are shown before the choice.
/// </summary>
public sealed class SkillUntrainPopup : UIPage, ISkillUntrainPopup
{
    public const int FailureText = 251059;

    public required UILabelText Label_ReduceCost { get; init; }
    public required UILabelText Label_RefundCost { get; init; }
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_BackPanel { get; init; }

    private Action? refresh;

    public byte Category { get; private set; }

    public Data_SkillCost? CostRow { get; private set; }

    /// <summary>The cube price of the untraining as last worked out.</summary>
    public int CubePrice { get; private set; }

    public XInt Refund { get; private set; }

    /// <summary>Keeps the category, works out the price and refund from the cost row (none keeps the last ones) and shows the window.</summary>
    public void Open_SkillUntrainedPage(byte category, Data_SkillCost? cost)
    {
        refresh ??= Refresh;
        Category = category;
        if (cost is not null)
        {
            CostRow = cost;
            refresh();
        }
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_Yes.AddClickEvent(_ => OnYes());
        Btn_No.AddClickEvent(_ => Close());
        // A touch on the panel behind the window counts as No.
        Btn_BackPanel.AddClickEvent(_ => Close());
    }

    private void Refresh()
    {
        // Without a cost row there is nothing to multiply, so the labels and amounts stay as they
        // are.
        if (CostRow is not { } cost) return;
        int total = GameDataManager.SkillCalc?.Get_CategoryTotalSkillLv(Category) ?? 0;
        // Multiplied as long and then capped, because an int product could wrap to a negative
        // price. A total of 30 levels at 5 cubes gives 150; 50,000 at 50,000 would be
        // 2,500,000,000 and is held at 2,147,483,647. With no calculator the total is 0, and so is
        // the price.
        CubePrice = (int)Math.Min(int.MaxValue, (long)total * cost.UntrainCube);
        Label_ReduceCost.ShowText(SatelliteSkillTexts.UntrainPrice, CubePrice);
        // A missing calculator or a missing refund function gives a refund of zero instead of
        // stopping the window from opening.
        Refund = GameDataManager.SkillCalc?.GetSkillRefundCost is { } refundOf ? refundOf(cost) : XInt.Zero;
        Label_RefundCost.ShowText(SatelliteSkillTexts.UntrainRefund, BuiltInStringTable.Get_ShortNumber(Refund, 1, 1));
    }

    private void OnYes()
    {
        if (!GameDataManager.UserData.CanPay(E_CostType.Cube, CubePrice, XInt.Zero))
        {
            // The window stays open and no request is sent, so the player can still cancel.
            SatelliteSounds.Play(SoundNames.NotMoney);
            return;
        }
        GameDataManager.SkillData.Req_SkillUntrain(Category, OnUntrained);
    }

    /// <summary>
    /// Result 1 plays the effects, sends the skill menu back to its last tab and closes the window.
    /// Results -2 and -3 only play a sound and leave it open for another try. Any other result
    /// shows a notice, and the window closes through that notice's callback.
    /// </summary>
    private void OnUntrained(int result)
    {
        switch (result)
        {
            case 1:
                if (MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.Play_GasEffect();
                // Tests the category recorded in SkillData, not this window's own. The kit's
                // progress colour is set to white for category 1 alone, and only if the back
                // interface is loaded.
                if (GameDataManager.SkillData.UntrainedSkillCategory == 1 && MenuNavigator.IsLoaded(WindowKind.Interface_Back))
                    MenuNavigator.Get<IMainInterfaceFront>(WindowKind.Interface_Back)?.Set_UpdateKitProgress_Color(Color.White);
                MenuNavigator.Get<ISkillMenuPopup>(WindowKind.PopSkillMenu)?.Set_BackToLastTabSetting();
                SetActive(false);
                break;
            case -2:
                SatelliteSounds.Play(SoundNames.NotMoney);
                break;
            case -3:
                SatelliteSounds.Play(SoundNames.ButtonFail);
                break;
            default:
                FailureNotice.Show(FailureText, () => SetActive(false));
                break;
        }
    }

    private void Close()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }
}
