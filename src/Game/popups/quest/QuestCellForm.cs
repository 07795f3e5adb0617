using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Quest;

/// <summary>
/// What the quest window's cells share: the title and description, whose numbers the cell fills in, the reward's
/// icon and amount, the clear button with its ready mark, and the goods result page a clear is announced on.
/// </summary>
public abstract class QuestCellForm : ListForm
{
    public required UILabelText Label_Subject { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required Image Img_CostIcon { get; init; }
    public required Label Label_CostValue { get; init; }
    public required UIEventTriggerHelper Btn_Clear { get; init; }
    public required SceneObject Effect_ClearReady { get; init; }

    /// <summary>The clear button's look: ready while a tap takes the reward, else not yet (or done).</summary>
    public required ControlLook Look_Clear { get; init; }

    private readonly PageLink<IGoodsResultPopup> goodsPage = new(WindowKind.PopGiftResult);

    /// <summary>The goods result page, fetched again while it is missing.</summary>
    public IGoodsResultPopup? Page_PopGoods => goodsPage.Page;

    /// <summary>The set-up of every cell: the formatter that fills the numbers of the title and the description, then the clear button.</summary>
    protected void InitCell(Func<int, string, string> format)
    {
        Label_Subject.Set_CustomText = format;
        Label_Desc.Set_CustomText = format;
        Btn_Clear.AddTriggerEvent(PointerEventKind.PointerClick, OnClearClick);
    }

    protected abstract void OnClearClick(PointerEventData data);

    /// <summary>The reward's icon, from the icon sheet.</summary>
    protected void ShowRewardIcon(string iconName)
    {
        Img_CostIcon.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, iconName);
    }

    /// <summary>Shows whether a tap on the clear button takes the reward now: its look, its ready glow and its flag.</summary>
    protected void ShowClearState(bool ready, bool done = false)
    {
        Effect_ClearReady.SetActive(ready);
        Look_Clear.Show(ready ? ControlState.Ready : done ? ControlState.Done : ControlState.NotYet, ready);
    }

    protected void ShowRewardAmount(int amount)
    {
        Label_CostValue.Text = QuestTexts.AmountPrefix + amount.ToString(CultureInfo.InvariantCulture);
    }
}
