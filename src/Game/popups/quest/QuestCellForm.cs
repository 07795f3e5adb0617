using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Goods;
namespace CrystalNebula.Popups.Quest;

/// <summary>
/// What the quest window's cells share: the title and description, whose numbers the cell fills in, the reward's
/// icon and amount, the clear button with its ready mark, and the goods result page a clear is announced on.
/// </summary>
public abstract class QuestCellForm : ListForm
{
    [Widget("Label_Subject")] protected UILabelText? Label_Subject = null;
    [Widget("Label_Desc")] protected UILabelText? Label_Desc = null;
    [Widget("Img_CostIcon")] protected Image? Img_CostIcon = null;
    [Widget("Label_CostValue")] protected Label? Label_CostValue = null;
    [Widget("Btn_Clear")] protected UIEventTriggerHelper? Btn_Clear = null;
    [Widget("Effect_ClearReady")] protected SceneObject? Effect_ClearReady = null;

    private readonly PageLink<GoodsResultPopup> goodsPage = new(WindowKind.PopGiftResult);

    /// <summary>The goods result page, fetched again while it is missing.</summary>
    public GoodsResultPopup? Page_PopGoods => goodsPage.Page;

    protected override void OnInitForm()
    {
        if (Label_Subject is { } subject) subject.Set_CustomText = FormatTexts;
        if (Label_Desc is { } desc) desc.Set_CustomText = FormatTexts;
        Btn_Clear?.AddTriggerEvent(PointerEventKind.PointerClick, OnClearClick);
    }

    /// <summary>Fills the numbers of the title and the description.</summary>
    protected abstract string FormatTexts(int number, string text);

    protected abstract void OnClearClick(PointerEventData data);

    /// <summary>The reward's icon, from the icon sheet.</summary>
    protected void ShowRewardIcon(string iconName)
    {
        if (Img_CostIcon is { } icon) icon.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, iconName);
    }

    protected void ShowRewardAmount(int amount)
    {
        if (Label_CostValue is { } cost) cost.Text = QuestTexts.AmountPrefix + amount.ToString(CultureInfo.InvariantCulture);
    }
}
