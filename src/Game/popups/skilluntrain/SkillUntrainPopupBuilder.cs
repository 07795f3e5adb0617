/*
 * Builds the untrain confirmation window and wires its labels and buttons into a
 * SkillUntrainPopup. Build stacks the description and two amount rows in the popup's body, adds
 * the No and Yes buttons, and attaches the popup part last, when the pieces it refers to exist.
 * The amount labels start without figures; SkillUntrainPopup writes them when it is opened with a
 * cost row, which is also how Preview fills them.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.SkillUntrain;

/// <summary>The untrain confirmation: what it does, the cube price and the gas refund, then untrain or cancel.</summary>
public sealed class SkillUntrainPopupBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSkillUntrained];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        // The title text is passed empty because the next call sets it by text number.
        var shell = kit.Popup(shelf, "PopSkillUntrained", "", 600f);
        kit.LabelFor(shell.Title!, SatelliteSkillTexts.UntrainTitle);
        var desc = kit.Rect(shell.Body, "Label_Desc", AnchorPreset.StretchTop, size: new Vector2(0f, 80f));
        kit.Label(desc, TextRole.Body, SatelliteSkillTexts.UntrainDesc, wrap: true);
        var price = AmountRow(kit, shell.Body, "Row_Price", "Img_Cost", E_CostType.Cube, "Label_ReduceCost");
        var refund = AmountRow(kit, shell.Body, "Row_Refund", "Img_Refund", E_CostType.Gas, "Label_RefundCost");
        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", number: 251092);
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Danger, "", number: SatelliteSkillTexts.Untrain);
        kit.ConfirmOrder(yes, no);
        // The dimmed area behind the window becomes Btn_BackPanel, which the popup treats as a
        // cancel.
        return shell.Root.SceneObject.AddPart(new SkillUntrainPopup
        {
            IsPageName = kind,
            Label_ReduceCost = price,
            Label_RefundCost = refund,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_BackPanel = shell.Dim.Trigger(),
        });
    }

    /// <summary>The Battle tree of the demo player.</summary>
    public void Preview(UIPage page)
    {
        // Goes through the popup's normal opening call, so the preview shows computed amounts, not
        // sample text.
        if (page is SkillUntrainPopup untrain)
            untrain.Open_SkillUntrainedPage((byte)E_CategoryType.Battle, State.GameDataManager.SkillData.Get_SkillCost((int)E_CategoryType.Battle));
    }

    /// <summary>
    /// Builds one row of goods icon and amount, and returns just the label because the icon does
    /// not change afterwards. The icon starts at 90 and is 48 wide, so it ends at 138 and leaves 12
    /// before the label at 150.
    /// </summary>
    private static UILabelText AmountRow(PageKit kit, RectNode body, string name, string icon, E_CostType goods, string label)
    {
        var row = kit.Rect(body, name, AnchorPreset.StretchTop, size: new Vector2(0f, 56f));
        kit.Picture(kit.Rect(row, icon, AnchorPreset.Left, new Vector2(90f, 0f), new Vector2(48f, 48f)), GameSprites.Icon, GoodsNameHelper.GetCostIconName(goods));
        var amount = kit.Label(row, label, TextRole.Heading, AnchorPreset.Left, new Vector2(150f, 0f), new Vector2(360f, 48f),
            anchor: TextAnchor.MiddleLeft);
        amount.Shrink();
        return amount;
    }
}
