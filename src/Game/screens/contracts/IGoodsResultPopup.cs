using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The goods result window (<c>PopGiftResult</c>) as the windows and the battle field that hand out goods fill it.</summary>
public interface IGoodsResultPopup
{
    void SetActive(bool flag);

    /// <summary>Icon by goods type; the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    void Set_GoodsView(E_GoodsType goodsType, int textNumber, string? valueText);

    /// <summary>Icon by cost type; the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    void Set_GoodsView(E_CostType costType, int textNumber, string? valueText);

    /// <summary>Icon by cost type; a <paramref name="textNumber"/> of 0 takes the cost type's own line. Note the argument order.</summary>
    void Set_CostView(E_CostType costType, string? valueText, int textNumber);

    /// <summary>A store item received: the row's picture and its use text with its item count; nothing for no row.</summary>
    void Set_ItemView(Data_Store? item);

    /// <summary>An advertisement reward: the row's picture and description with the amount; nothing for no row.</summary>
    /// <param name="flag">The follow-up animation plays after the gift animation.</param>
    void Set_View(Data_AD? advert, string? valueText, bool flag);
}
