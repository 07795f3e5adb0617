using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Goods;

/// <summary>
/// The small page that announces goods just received (window <c>PopGiftResult</c>): an icon, one line naming the
/// goods and their amount, and a short gift animation, after which the page closes by itself. Every entry shows the
/// page and restarts the animation; a second entry before the end replaces the first (no queue), and the opening
/// sound plays only when the page comes up. Callers pass the amount already as text. No input of its own.
/// </summary>
/// <remarks>
/// States: hidden → any entry → shown, gift playing → gift end → hidden; or, after an advert reward asked for it
/// (<see cref="IsAdClear"/>), gift end → follow-up playing → its end → hidden.
/// </remarks>
public sealed partial class GoodsResultPopup : UIPage, IGoodsResultPopup
{
    public required Image Img_GiftResult { get; init; }
    public required UILabelText Label_GiftResult { get; init; }
    public required SceneObject Ani_Gift { get; init; }
    public required AnimationEventRelay AniEvent_Gift { get; init; }
    public required SceneObject Ani_ADClear { get; init; }
    public required AnimationEventRelay AniEvent_AdClear { get; init; }

    /// <summary>The value shown in place of <c>{0}</c> in the result line.</summary>
    public string? ValueText { get; private set; }

    /// <summary>The follow-up animation plays after the gift animation; set by <see cref="Set_View"/>, cleared when it ends.</summary>
    public bool IsAdClear { get; private set; }

    /// <summary>Icon by goods type (others keep the last icon); the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    public void Set_GoodsView(E_GoodsType goodsType, int textNumber, string? valueText)
    {
        SetIcon(GameSprites.Icon, GoodsNameHelper.GetGoodsIconName(goodsType));
        Show_GiftResult(textNumber, valueText);
    }

    /// <summary>Icon by cost type (Gold and None keep the last icon); the line is <paramref name="textNumber"/> filled with <paramref name="valueText"/>.</summary>
    public void Set_GoodsView(E_CostType costType, int textNumber, string? valueText)
    {
        SetIcon(GameSprites.Icon, CostIcon(costType));
        Show_GiftResult(textNumber, valueText);
    }

    /// <summary>
    /// Icon by cost type; a <paramref name="textNumber"/> of 0 takes the cost type's own line (Cube 262002, Crystal
    /// 262001, Gas 262005, Point 262004); other cost types keep the icon and the number given. Note the argument order.
    /// </summary>
    public void Set_CostView(E_CostType costType, string? valueText, int textNumber)
    {
        SetIcon(GameSprites.Icon, CostIcon(costType));
        if (textNumber == 0) textNumber = DefaultLine(costType);
        Show_GiftResult(textNumber, valueText);
    }

    /// <summary>A store item received: the row's picture and its use text with its item count; nothing for no row.</summary>
    public void Set_ItemView(Data_Store? item)
    {
        if (item is null) return;
        SetPicture(GameSprites.Store, item.Tag_ResStore);
        Show_GiftResult(item.Key_UseDesc, ((int)item.ItemCount).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>An advertisement reward: the row's picture and description with the amount; nothing for no row.</summary>
    /// <param name="flag">The follow-up animation plays after the gift animation.</param>
    public void Set_View(Data_AD? advert, string? valueText, bool flag)
    {
        if (advert is null) return;
        IsAdClear = flag;
        SetPicture(GameSprites.Icon, advert.Tag_Res);
        Show_GiftResult(advert.Key_Desc, valueText);
    }

    /// <summary>The default line of a cost type's announcement; 0 for the kinds without one.</summary>
    public static int DefaultLine(E_CostType costType) => costType switch
    {
        E_CostType.Cube => 262002,
        E_CostType.Crystal => 262001,
        E_CostType.Gas => 262005,
        E_CostType.Point => 262004,
        _ => 0,
    };

    protected override void OnInitForm()
    {
        OnEnableEvent = OnShown;
        AniEvent_Gift.Set_Add(OnGiftAnimationEnd);
        AniEvent_AdClear.Set_Add(OnAdClearAnimationEnd);
        Label_GiftResult.Set_CustomText = Get_GiftResultText;
    }

    private void Show_GiftResult(int textNumber, string? valueText)
    {
        ValueText = valueText;
        Label_GiftResult.Label_Number = textNumber;
        Label_GiftResult.Set_Update();
        Ani_Gift.GetPart<Engine.Animation.Animator>()?.Stop();
        Ani_Gift.SetActive(false);
        Ani_Gift.SetActive(true);
        SetActive(true);
    }

    private string Get_GiftResultText(int textNumber, string text) => GameUtil.FormatText(text, ValueText ?? string.Empty);

    private void OnShown(object sender) => PopupSound.Play(SoundNames.GetResources);

    private void OnGiftAnimationEnd(float value)
    {
        Ani_Gift.SetActive(false);
        if (IsAdClear)
        {
            Ani_ADClear.SetActive(true);
            return;
        }
        SetActive(false);
    }

    private void OnAdClearAnimationEnd(float value)
    {
        Ani_ADClear.SetActive(false);
        IsAdClear = false;
        SetActive(false);
    }

    /// <summary>The icon of a kind: a kind without one (an empty name) keeps the icon the last use set.</summary>
    private void SetIcon(string package, string name)
    {
        if (name.Length > 0) SetPicture(package, name);
    }

    /// <summary>Puts the named picture on the icon; a name the catalogue lacks leaves the icon without one.</summary>
    private void SetPicture(string package, string? name) => Img_GiftResult.Sprite = ResourceItemCatalog.Instance?.Get_Item(package, name);

    private static string CostIcon(E_CostType costType) => costType switch
    {
        E_CostType.Cube => GoodsNameHelper.GetGoodsIconName(E_GoodsType.Cube),
        E_CostType.Crystal => GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal),
        E_CostType.Gas => GoodsNameHelper.GetGoodsIconName(E_GoodsType.Gas),
        E_CostType.Point => GoodsNameHelper.GetGoodsIconName(E_GoodsType.Point),
        _ => string.Empty,
    };
}
