using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Buy;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Goods;
using CrystalNebula.Popups.GoodsTable;
using CrystalNebula.Popups.Reset;
using CrystalNebula.Popups.Store;
using CrystalNebula.Popups.Summon;
using CrystalNebula.UI.Driver;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>
/// The store's windows on the game's scene over the demo player, with the refusal toasts and the windows purchases
/// are handed to; a player's taps on store rows, the buy question and the tabs go through the UI
/// driver, and the sounds started since a mark can be read back.
/// </summary>
public sealed class StoreScreen : IDisposable
{
    public const string ListPath = "Frame/Body/ListBox";
    public const string YesPath = "Frame/Buttons/Btn_Yes";
    public const string NoPath = "Frame/Buttons/Btn_No";

    private readonly SoundMark sounds = new();

    public StoreScreen(string language = "en", bool demo = true)
    {
        World = new ScreenWorld(demo, [new StorePageBuilder(), new BuyConfirmPopupBuilder(), new GoodsResultPopupBuilder(),
            new GoodsTablePopupBuilder(), new ToastMessagePopupBuilder(), new ResetPurchasePopupBuilder(), new SatelliteSummonPopupBuilder(),
            new TwoButtonDialogBuilder(), new OneButtonDialogBuilder()], language);
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameDataManager Manager => World.Manager;

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    public User_Store Store => Manager.UserInfo.UserStore!;

    public StorePage Page => MenuNavigator.Get<StorePage>(WindowKind.PopStore)!;

    public BuyConfirmPopup Confirm => MenuNavigator.Get<BuyConfirmPopup>(WindowKind.PopBuy)!;

    public ScrollListView List => UiDriver.Find(WindowKind.PopStore, ListPath).SceneObject.GetPart<ScrollListView>()!;

    public void Dispose() => World.Dispose();

    /// <summary>Opens the store on a menu as the menu bar does: shows it, then sends the menu number.</summary>
    public StorePage Open(int menu)
    {
        if (!UiDriver.IsShown(WindowKind.PopStore)) Driver.Open(WindowKind.PopStore);
        MenuNavigator.UpdateValue(WindowKind.PopStore, StoreValueKey.Menu, menu);
        Driver.Step(2);
        return Page;
    }

    public void ClickTab(int menu) => Driver.Click(WindowKind.PopStore, "Frame/Body/TabControl/Tab_" + menu);

    /// <summary>The store rows the list shows, in list order.</summary>
    public int[] Rows()
    {
        var cells = List.GetFormList;
        var rows = new int[cells.Count];
        for (int i = 0; i < cells.Count; i++) rows[i] = ((StoreProductForm)cells[i]).CurrentStore?.IDX ?? 0;
        return rows;
    }

    /// <summary>The cell of a store row, scrolled into view with the wheel as a player would.</summary>
    public StoreProductForm Cell(int idx)
    {
        var cells = List.GetFormList;
        StoreProductForm? cell = null;
        for (int i = 0; i < cells.Count && cell is null; i++)
            if (cells[i] is StoreProductForm { CurrentStore: { } row } form && row.IDX == idx) cell = form;
        if (cell is null) throw new InvalidOperationException("store row " + idx + " is not listed");
        var list = (RectNode)List.Node;
        // The cell's holder keeps its place in the list even while the cell is outside the visible window.
        var holder = (RectNode)cell.Node.Parent!;
        for (int turn = 0; turn < 120 && !InView(cell, list); turn++)
        {
            var b = holder.ScreenBounds;
            var l = list.ScreenBounds;
            Driver.Scroll(list, b.Y + b.Height > l.Y + l.Height ? -1f : 1f);
        }
        return cell;
    }

    /// <summary>A tap on the row's buy button.</summary>
    public void Tap(int idx)
    {
        var cell = Cell(idx);
        MarkSounds();
        Driver.Click(cell.Node.Find("Btn_Contract")!);
    }

    /// <summary>Taps the row's buy button and, when the buy question comes up, OK.</summary>
    public void Buy(int idx)
    {
        Tap(idx);
        if (UiDriver.IsShown(WindowKind.PopBuy)) Yes();
    }

    public void Yes()
    {
        Driver.Step(UiDriver.SettleFrames);
        MarkSounds();
        Driver.Click(WindowKind.PopBuy, YesPath);
    }

    /// <summary>The message of a shown toast; none when it is not shown.</summary>
    public static string? Toast(WindowKind kind) => UiDriver.IsShown(kind) ? UiDriver.Text(kind, "Ani_Message/Label_Message") : null;

    public void MarkSounds() => sounds.Set();

    /// <summary>The effect clips started since the last mark.</summary>
    public List<string> Sounds() => sounds.Since();

    private static bool InView(StoreProductForm cell, RectNode list)
    {
        if (!cell.SceneObject.ActiveInHierarchy) return false;
        var b = ((RectNode)cell.Node).ScreenBounds;
        var l = list.ScreenBounds;
        return b.Y >= l.Y - 0.5f && b.Y + b.Height <= l.Y + l.Height + 0.5f;
    }
}
