using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using Space_Data;
using CrystalNebula.Popups.Summon;

namespace CrystalNebula.Popups.Store;

/// <summary>
/// One row of the item store: a store row's picture, discount badge, name, explanation, cost icon and price, and the
/// buy button with its three faces (ordinary price, reset product, free summon). A click checks that the row can be
/// bought now and that the player can pay, then hands it to the buy confirmation (or the reset purchase window); a
/// successful purchase shows its effect and refreshes the row. Refusals change nothing and are answered at once.
/// </summary>
public sealed partial class StoreProductForm : ListForm
{
    /// <summary>The size given to the product picture.</summary>
    public static readonly Vector2 ImageSize = new(170f, 170f);

    /// <summary>The reset product, shown with the reset face.</summary>
    public const int ResetProduct = 1000001;

    /// <summary>The premium-resource row whose explanation shows the added production buff.</summary>
    public const int PremiumResourceItem = 20001;

    /// <summary>The badge of a discounted row: its percentage, off.</summary>
    private const string DiscountFormat = "-{0}%";

    public required Image StoreImage { get; init; }
    public required SceneObject Obj_DC { get; init; }
    public required Label Label_DC { get; init; }
    public required UILabelText Label_Name { get; init; }
    public required UILabelText Label_Explain { get; init; }
    public required Image Cost_Goods { get; init; }
    public required Label Label_BtnCost { get; init; }
    public SceneObject? Panel_Cost { get; init; }
    public required SceneObject Panel_Normal { get; init; }
    public required SceneObject Panel_Reset { get; init; }
    public required SceneObject Panel_Free { get; init; }
    public required UIEventTriggerHelper Btn_Contract { get; init; }
    public required Button SelectEvent { get; init; }

    /// <summary>The buy button's face; its look follows whether the row can be bought (<see cref="Look_Contract"/>).</summary>
    public required Image Img_Contract { get; init; }
    public required SceneObject Img_Enable { get; init; }

    /// <summary>The buy button's look: ready to buy, or done (bought, or not on offer now).</summary>
    public required ControlLook Look_Contract { get; init; }

    private ScrollListView? ParentList;
    private Func<int, string, string>? ammoText, forceText, buffText, resetPointText, summonText;

    /// <summary>The row shown; none before the first <see cref="Work"/>.</summary>
    public Data_Store? CurrentStore { get; private set; }

    /// <summary>A click may buy; written only by <see cref="Set_Enable"/>.</summary>
    public bool IsBuyable { get; private set; }

    /// <summary>Shows the store row; anything else changes nothing.</summary>
    public override void Work(object? item)
    {
        if (item is not Data_Store row) return;
        if (!ReferenceEquals(row, CurrentStore))
        {
            CurrentStore = row;
            StoreImage.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Store, row.Tag_ResStore);
            if (StoreImage.Node is RectNode rect) rect.SizeDelta = ImageSize;
            Obj_DC.SetActive(row.IsDC);
            Label_DC.Text = GameUtil.FormatText(DiscountFormat, (int)row.DCPercent);
        }
        Set_Enable(GameDataManager.StoreData.Get_StoreReady(row));
        Label_Name.Set_Update(row.Key_SaleSubject);
        ShowExplain(row, ExplainFormat(row));
        Set_Face(row);
        ShowCostIcon(row);
        Set_CostLabel();
    }

    /// <summary>Whether a click may buy: the button looks enabled and the cover is hidden, or the reverse.</summary>
    public void Set_Enable(bool enable)
    {
        IsBuyable = enable;
        Look_Contract.Show(enable ? ControlState.Ready : ControlState.Done, enable);
        Img_Enable.SetActive(!enable);
    }

    /// <summary>Shows the ordinary, the reset or the free face of the button; the price shows on all but the free one.</summary>
    public void Set_Panels(bool normal, bool reset, bool free)
    {
        Panel_Normal.SetActive(normal);
        Panel_Reset.SetActive(reset);
        Panel_Free.SetActive(free);
        Panel_Cost?.SetActive(!free);
    }

    /// <summary>Shows the icon of a cost type's goods beside the price.</summary>
    public void Set_CostIcon(E_CostType cost)
    {
        Cost_Goods.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Icon, GoodsNameHelper.GetCostIconName(cost));
        Cost_Goods.SceneObject.SetActive(true);
    }

    /// <summary>Writes the row's present price in the short number format; nothing without a row.</summary>
    public void Set_CostLabel()
    {
        if (CurrentStore is not { } row) return;
        var store = GameDataManager.StoreData;
        string digits = row.IsIntCost
            ? store.Get_CostInt(row).ToString(CultureInfo.InvariantCulture)
            : store.Get_CostXInt(row).ToString();
        Label_BtnCost.Text = BuiltInStringTable.Get_ShortNumber(digits, 1, 1);
    }

    protected override void OnInitForm()
    {
        ParentList = IsParent as ScrollListView;
        Btn_Contract.AddScrollRectEvent(ParentList?.ScrollView);
        Btn_Contract.AddClickEvent(OnClickContract);
    }

    private void ShowExplain(Data_Store row, Func<int, string, string>? format)
    {
        Label_Explain.Set_CustomText = format;
        Label_Explain.Set_Update(row.Key_SaleDesc);
    }

    private void Set_Face(Data_Store row)
    {
        if (row.IDX == ResetProduct)
        {
            Set_Panels(false, true, false);
            return;
        }
        if (SummonCounter(row.IDX) is { } count)
        {
            // The counter runs up to the free draw; the explanation shows how far it is.
            ShowExplain(row, summonText ??= FormatSummonCount);
            bool free = count >= GameDataManager.SatelliteData.Gacha_FreeCount;
            Set_Panels(!free, false, free);
            return;
        }
        Set_Panels(true, false, false);
    }

    private void ShowCostIcon(Data_Store row)
    {
        if (row.CostType is E_CostType.Cube or E_CostType.Crystal or E_CostType.Gas or E_CostType.Point)
        {
            Set_CostIcon(row.CostType);
            return;
        }
        if (row.ItemType == E_ItemType.Reset && row.CostBase_Int >= 1)
        {
            Set_CostIcon(E_CostType.Cube);
            return;
        }
        Cost_Goods.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The explanation's formatter by item type. Every row without values of its own gets none, so a cell reused for
    /// another row never shows the last row's values.
    /// </summary>
    private Func<int, string, string>? ExplainFormat(Data_Store row) => row.ItemType switch
    {
        E_ItemType.SpaceWork when row.Key_Target == 12 => ammoText ??= FormatAmmo,
        E_ItemType.SpaceWork when row.Key_Target == 11 => forceText ??= FormatForce,
        E_ItemType.PremiumResource when row.IDX == PremiumResourceItem => buffText ??= FormatBuff,
        E_ItemType.ResetPoint => resetPointText ??= FormatResetPoints,
        _ => null,
    };

    // The values are read when the label draws, so a refresh after a purchase shows the new ones.
    private string FormatAmmo(int number, string text)
    {
        short basis = unchecked((short)(Short(GameDataManager.StoreData.ConfigData?.BaseAmmo) + Short(StoreRecord()?.Stack_1100002)));
        int max = GameDataManager.BattleCalc?.MaxAmmo ?? 0;
        return GameUtil.FormatText(text, basis, max - basis);
    }

    private string FormatForce(int number, string text)
    {
        short basis = unchecked((short)(Short(GameDataManager.StoreData.ConfigData?.BaseForce) + Short(StoreRecord()?.Stack_1100001)));
        int force = GameDataManager.BattleCalc?.Force ?? 0;
        return GameUtil.FormatText(text, basis, force - basis);
    }

    private string FormatBuff(int number, string text)
    {
        float percent = (GameDataManager.PlanetCalc?.Set_ConvertAddedBuffPercent(3f) ?? 3f) * 100f;
        return GameUtil.FormatText(text, percent);
    }

    private string FormatResetPoints(int number, string text) =>
        GameUtil.FormatText(text, (int)(GameDataManager.SpaceObjectData.SWorkInfo?.UserSpaceInfo?.ResetPoint ?? 0));

    private string FormatSummonCount(int number, string text) =>
        GameUtil.FormatText(text, (int)(SummonCounter(CurrentStore?.IDX ?? 0) ?? 0));

    private static int Short(DataKit.MaskShort? value) => value is { } v ? (short)v : 0;

    private static User_Store? StoreRecord() => GameDataManager.UserData.UserInfo.UserStore;

    /// <summary>
    /// The store rows of the four paid summon kinds, each paired by position with its summon counter (normal one,
    /// normal six, special one, special six).
    /// </summary>
    public static readonly int[] PaidSummonIds =
    [
        (int)SatelliteSummonPopup.SummonKind.NormalOne, (int)SatelliteSummonPopup.SummonKind.NormalTen,
        (int)SatelliteSummonPopup.SummonKind.SpecialOne, (int)SatelliteSummonPopup.SummonKind.SpecialTen,
    ];

    /// <summary>The free-draw counter of a paid summon row; none for every other row.</summary>
    private static short? SummonCounter(int idx)
    {
        var summons = GameDataManager.SatelliteData;
        return Array.IndexOf(PaidSummonIds, idx) switch
        {
            0 => summons.Gacha_Normal_Single_Count,
            1 => summons.Gacha_Normal_Multy_Count,
            2 => summons.Gacha_Special_Single_Count,
            3 => summons.Gacha_Special_Multy_Count,
            _ => null,
        };
    }
}
