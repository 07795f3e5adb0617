/*
 * Builds the store window and the product cells of its list. Build works downwards through the
 * body: tab row, then a strip shared by the ordinary and the gas panel, then the list in the
 * remaining height, each offset derived from the one above. ProductCell is handed to the list as
 * its cell builder and returns a StoreProductForm wired to the cell's pieces. The finished
 * StorePage switches panels and fills rows when a menu is chosen, which Preview triggers through
 * the same value that other windows use.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Store;

/// <summary>
/// The store window: a tall frame over the main screen that leaves the menu bar below it free, with the title,
/// help and close marks, the tab row, the ordinary or the gas panel, and the list of product cells. It sits among the
/// full-screen pages, so the menu bar stays over it and its store button can close it again.
/// </summary>
public sealed class StorePageBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The tabs of the store, in their order on screen: menu number and caption.</summary>
    public static readonly IReadOnlyList<(int Menu, int Text)> Tabs =
    [
        (1, StoreTexts.TabBase + 1),
        (2, StoreTexts.TabBase + 2),
        (4, StoreTexts.TabBase + 4),
        (StorePage.GasMenu, StoreTexts.TabBase + StorePage.GasMenu),
        (6, StoreTexts.TabBase + 6),
        (StorePage.SummonMenu, StoreTexts.TabBase + StorePage.SummonMenu),
    ];

    private const float FrameWidth = 672f;

    private const float TabHeight = 72f;
    private const float PanelHeight = 58f;
    private const float CellHeight = 196f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopStore];

    public PageLayer Layer => PageLayer.Window;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.BigWindow(shelf, "PopStore", FrameWidth);
        kit.LabelFor(shell.Title!, StoreTexts.Title);
        var help = HelpButton(kit, shell.Frame);
        var body = shell.Body;
        // The padding runs left, right, top, bottom. The top inset clears the title and a spacing
        // below it.
        body.Fill(new Padding(t.Margin, t.Margin, t.Margin * 0.6f + t.TitleHeight + t.Spacing, t.Margin));
        // Must match the side margins of the body above, since the list cells are made exactly
        // this wide.
        float width = FrameWidth - 2f * t.Margin;
        // Menu 3 has no entry in Tabs, yet StorePage handles it, so it can still be chosen through
        // the StoreValueKey.Menu value.
        var tabs = kit.TabStrip(body, "TabControl", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(width, TabHeight), Tabs);

        float panelTop = TabHeight + t.Spacing;
        // Panel_Default and Panel_Reset take the same strip and both are left active here.
        // StorePage.ShowPanels turns one on and the other off when a menu is opened.
        var normal = kit.Rect(body, "Panel_Default", AnchorPreset.StretchTop, new Vector2(0f, panelTop), new Vector2(0f, PanelHeight));
        kit.Label(kit.Rect(normal, "Label_Tagline"), TextRole.Small, StoreTexts.Tagline, shrink: true);
        var gas = kit.Rect(body, "Panel_Reset", AnchorPreset.StretchTop, new Vector2(0f, panelTop), new Vector2(0f, PanelHeight));
        var restCost = GasPanel(kit, gas);

        // The tab row, the strip and two spacings lie above the list: 72 + 58 = 130 plus twice the
        // theme's spacing. The list then fills the body from there to the bottom.
        float listTop = panelTop + PanelHeight + t.Spacing;
        var list = kit.List(body, "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(width, CellHeight), r => ProductCell(kit, r));
        ((RectNode)list.Node).Fill(new Padding(0f, 0f, listTop, 0f));
        return shell.Root.SceneObject.AddPart(new StorePage
        {
            IsPageName = kind,
            ListBox = list,
            TabControl = tabs,
            Panel_Default = normal.SceneObject,
            Panel_Reset = gas.SceneObject,
            Label_RestCost = restCost,
            Btn_Help = help.Trigger(),
            Btn_Close = shell.Close!.Trigger(),
        });
    }

    /// <summary>The store as the menu bar opens it: on the menu shown last.</summary>
    public void Preview(UIPage page)
    {
        // The value is bound to StorePage.Set_OpenMenu, so the preview takes the same path as the
        // menu bar. LastNumber starts at 1, so a new window shows menu 1.
        if (page is StorePage store) store.UpdateValue(StoreValueKey.Menu, store.LastNumber);
    }

    /// <summary>A round "?" in the frame's top-left corner.</summary>
    private static Button HelpButton(PageKit kit, RectNode frame)
    {
        float s = kit.Theme.CloseSize;
        // The negative offsets push the button out over the corner by 0.3 of its size: a size of
        // 60 would leave 18 outside the frame on the left and at the top.
        var rect = kit.Rect(frame, "Btn_Help", AnchorPreset.TopLeft, new Vector2(-s * 0.3f, -s * 0.3f), new Vector2(s, s));
        // Keeps the button out of any automatic layout of the frame, so the corner position above
        // holds.
        rect.SceneObject.AddPart(new LayoutIgnore());
        kit.Panel(rect, GameSprites.KitHeader, raycast: true);
        kit.Text(rect, TextRole.Title, "?");
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        return rect.SceneObject.AddPart(new Button());
    }

    /// <summary>The gas panel: the gas mark, its caption and the collected amount.</summary>
    private static Label GasPanel(PageKit kit, RectNode panel)
    {
        kit.Panel(panel, GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(panel, "Img_Gas", AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(44f, 44f)), GameSprites.Icon, "Icon_Gas");
        kit.Label(kit.Rect(panel, "Label_Caption", AnchorPreset.Left, new Vector2(72f, 0f), new Vector2(300f, 40f)), TextRole.Heading,
            StoreTexts.CollectedGas, anchor: TextAnchor.MiddleLeft, shrink: true);
        // The "0" stands until StorePage.ShowRestCost writes the collected gas, on opening the gas
        // menu and then at each refresh.
        var restCost = kit.Text(panel, "Label_RestCost", TextRole.Number, AnchorPreset.Right, new Vector2(20f, 0f), new Vector2(260f, 40f), "0",
            TextAnchor.MiddleRight);
        restCost.ShrinkToFit = true;
        return restCost;
    }

    /// <summary>
    /// The product cell: the picture with its discount badge, the name and explanation, and the buy button whose faces
    /// are captions over the price; the cover that shows an unbuyable row lets touches through to the button.
    /// </summary>
    internal static StoreProductForm ProductCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanelInner);
        var size = StoreProductForm.ImageSize;
        var image = kit.Picture(kit.Rect(cell, "StoreImage", AnchorPreset.Left, new Vector2(12f, 0f), size), GameSprites.Store, "Store_20001");

        var badge = kit.Rect(cell, "Obj_DC", AnchorPreset.TopLeft, new Vector2(6f, 8f), new Vector2(96f, 40f));
        // The badge lies over the picture as decoration, so it takes no touches.
        badge.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Danger), Type = ImageType.Sliced, RaycastTarget = false });
        var discount = kit.Text(kit.Rect(badge, "Label_DC", new Padding(6f, 6f, 2f, 4f)), TextRole.Button, "-0%");
        discount.ShrinkToFit = true;

        const float ButtonWidth = 172f, ButtonHeight = 120f;
        // The text column begins after the picture's own 12 offset, its width and a spacing. It
        // follows StoreProductForm.ImageSize if that changes.
        float left = 12f + size.X + t.Spacing;
        // Reserves the button's 14 offset and 172 width plus a spacing, 186 and the spacing in
        // all, so long texts do not run under the button.
        float right = 14f + ButtonWidth + t.Spacing;
        var name = kit.Rect(cell, "Label_Name", new Padding(left, right, 14f, CellHeight - 14f - 40f));
        var nameLabel = kit.Label(name, TextRole.Heading, anchor: TextAnchor.MiddleLeft, shrink: true);
        var explain = kit.Rect(cell, "Label_Explain", new Padding(left, right, 60f, 14f));
        var explainLabel = kit.Label(explain, TextRole.Small, anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);

        var button = kit.Rect(cell, "Btn_Contract", AnchorPreset.Right, new Vector2(14f, 0f), new Vector2(ButtonWidth, ButtonHeight));
        var buttonFace = button.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Confirm), Type = ImageType.Sliced });
        // The bottom inset of 60 confines this face to the upper half of the button, 50 high, so
        // the caption clears the price strip below.
        var normal = Face(kit, button, "Panel_Normal", StoreTexts.Buy, new Padding(8f, 8f, 10f, ButtonHeight * 0.5f));
        var reset = Face(kit, button, "Panel_Reset", StoreTexts.Collect, new Padding(8f, 8f, 10f, ButtonHeight * 0.5f));
        // This face has no price to leave room for: it takes 100 of the 120 height and reaches
        // over the area of the price strip.
        var free = Face(kit, button, "Panel_Free", StoreTexts.Free, new Padding(8f, 8f, 10f, 10f));
        var cost = kit.Rect(button, "Panel_Cost", AnchorPreset.StretchBottom, new Vector2(0f, 10f), new Vector2(0f, 44f), 8f);
        var costIcon = kit.Picture(kit.Rect(cost, "Cost_Goods", AnchorPreset.Left, new Vector2(4f, 0f), new Vector2(40f, 40f)), GameSprites.Icon, "Cost_Cube");
        var price = kit.Text(kit.Rect(cost, "Label_BtnCost", new Padding(48f, 4f, 0f, 0f)), TextRole.Number, "0");
        price.ShrinkToFit = true;
        var trigger = button.SceneObject.AddPart(new UIEventTriggerHelper());
        var select = button.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Confirm, pressed: true) });
        // Needs the button, its image and the three captions, so it comes after the faces are
        // built.
        var look = button.SceneObject.AddPart(new ControlLook(t, select, buttonFace, Caption(normal), Caption(reset), Caption(free)));

        // The veil of an unbuyable row lies over the whole row, its button too.
        var cover = kit.MayOverlap(kit.Rect(cell, "Img_Enable"));
        // With no raycast target, a touch on a covered row still reaches the buy button, whose
        // click handler then answers with the fail sound.
        cover.SceneObject.AddPart(new Image { Color = t.Dim, RaycastTarget = false });
        cover.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new StoreProductForm
        {
            StoreImage = image,
            Obj_DC = badge.SceneObject,
            Label_DC = discount,
            Label_Name = nameLabel,
            Label_Explain = explainLabel,
            Cost_Goods = costIcon,
            Label_BtnCost = price,
            Panel_Cost = cost.SceneObject,
            Panel_Normal = normal,
            Panel_Reset = reset,
            Panel_Free = free,
            Btn_Contract = trigger,
            SelectEvent = select,
            Img_Contract = buttonFace,
            Look_Contract = look,
            Img_Enable = cover.SceneObject,
        });
    }

    /// <summary>
    /// Relies on Face having put a Label on the face object itself; a face built otherwise would
    /// give null here.
    /// </summary>
    private static Label Caption(SceneObject face) => face.GetPart<Label>()!;

    private static SceneObject Face(PageKit kit, RectNode button, string name, int caption, Padding inset)
    {
        var face = kit.Rect(button, name, inset);
        var text = kit.Text(face, TextRole.Button, "");
        text.ShrinkToFit = true;
        kit.LabelFor(text, caption);
        // The name decides which face is visible at first. Renaming Panel_Normal in ProductCell
        // without changing this test would leave the button with no caption showing.
        face.SceneObject.SetActive(name == "Panel_Normal");
        return face.SceneObject;
    }
}
