using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>
/// The small page that announces goods just received (window <c>PopGiftResult</c>): an icon, one line of text and a
/// gift animation; every entry shows the page. Callers pass the amount already as text. The page comes with the store.
/// </summary>
public sealed partial class GoodsResultPopup : UIPage
{
    /// <summary>Icon by goods type; the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    public void Set_GoodsView(E_GoodsType goodsType, int textNumber, string? valueText) { }

    /// <summary>Icon by cost type; the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    public void Set_GoodsView(E_CostType costType, int textNumber, string? valueText) { }

    /// <summary>Icon by cost type; a <paramref name="textNumber"/> of 0 takes the cost type's own title (note the argument order).</summary>
    public void Set_CostView(E_CostType costType, string? valueText, int textNumber) { }

    /// <summary>An advertisement reward: the row's picture and description with the amount; nothing for no row.</summary>
    public void Set_View(Data_AD? advert, string? valueText, bool flag) { }
}
