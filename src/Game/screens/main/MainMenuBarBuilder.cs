using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The menu bar: the four goods counters across the top of the screen, the five window buttons along the bottom,
/// and the fold button with its column of shortcuts above the bar's right end. Only the strips and buttons take
/// touches; the rest of the screen passes them on to the pages below. The fold button and the column stand over the
/// big windows' band, so they sit in a group ("Shortcuts") that gives way to windows; the strips lie outside it.
/// </summary>
public sealed class MainMenuBarBuilder : IPageBuilder
{
    public const float GoodsHeight = 68f;
    public const float BarHeight = 128f;
    /// <summary>A shortcut and its caption, so the column clears the boost tab above it and the fold button below.</summary>
    public const float ShortcutStep = 98f;

    /// <summary>The group of the fold button and the column, which steps aside while a window is shown.</summary>
    public const string ShortcutsPath = "Shortcuts";

    /// <summary>
    /// The group's scale while it stands aside: a shortcut of 70 becomes about 44, the width of the strip right of a
    /// big window's body.
    /// </summary>
    public const float AsideScale = 0.62f;

    private const float ShortcutSize = 70f, ColumnWidth = 92f, ColumnRight = 10f;
    private const float FoldSize = 68f, FoldBottom = BarHeight + 10f;
    private const float FoldRight = ColumnRight + (ColumnWidth - FoldSize) * 0.5f;

    private static readonly (string Name, E_GoodsType Goods, bool Flash)[] Counters =
    [
        ("Crystal", E_GoodsType.Crystal, false), ("Gas", E_GoodsType.Gas, true), ("Point", E_GoodsType.Point, true), ("Cube", E_GoodsType.Cube, true),
    ];

    private static readonly (string Name, string Highlight, string? Mark, IconSymbol Symbol, int Caption)[] Buttons =
    [
        ("UIBtn_Manager", "IMG_Manager", "Obj_ManagerFlash", IconSymbol.Heart, MainScreenTexts.Managers),
        ("UIBtn_Planet", "IMG_Planet", "Obj_QuestFlash", IconSymbol.Star, MainScreenTexts.Planets),
        ("UIBtn_Store", "IMG_Store", null, IconSymbol.Coin, MainScreenTexts.Store),
        ("UIBtn_Skill", "IMG_Skill", null, IconSymbol.Skill, MainScreenTexts.Skills),
        ("UIBtn_Option", "IMG_Option", "Obj_OptionFlash", IconSymbol.Gear, MainScreenTexts.Options),
    ];

    private static readonly (string Name, IconSymbol Symbol, int Caption)[] Shortcuts =
    [
        ("Btn_UnitTable", IconSymbol.Shield, MainScreenTexts.Units), ("Btn_CubeStore", IconSymbol.Cube, MainScreenTexts.CubeStore),
        ("Btn_GasReset", IconSymbol.Gas, MainScreenTexts.Gas), ("Btn_SaveSlot", IconSymbol.Clock, MainScreenTexts.Saves),
    ];

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Interface_Front];

    public PageLayer Layer => PageLayer.Front;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var (labels, flashes) = BuildGoods(kit, root);
        var (buttons, highlights, marks) = BuildBar(kit, root);
        var (fold, arrow, column, shortcuts) = BuildShortcuts(kit, root);
        return root.SceneObject.AddPart(new MainMenuBar
        {
            IsPageName = kind,
            Label_Crystal = labels[0],
            Label_Gas = labels[1],
            Label_Point = labels[2],
            Label_Cube = labels[3],
            Obj_Flash_Gas = flashes[1]!,
            Obj_Flash_Point = flashes[2]!,
            Obj_Flash_Cube = flashes[3]!,
            UIBtn_Manager = buttons[0],
            UIBtn_Planet = buttons[1],
            UIBtn_Store = buttons[2],
            UIBtn_Skill = buttons[3],
            UIBtn_Option = buttons[4],
            IMG_Manager = highlights[0],
            IMG_Planet = highlights[1],
            IMG_Store = highlights[2],
            IMG_Skill = highlights[3],
            IMG_Option = highlights[4],
            Obj_ManagerFlash = marks[0]!,
            Obj_QuestFlash = marks[1]!,
            Obj_OptionFlash = marks[4]!,
            Btn_BtnPanel = fold,
            Obj_BtnArrow = arrow,
            Obj_BtnPanel = column,
            Btn_UnitTable = shortcuts[0],
            Btn_CubeStore = shortcuts[1],
            Btn_GasReset = shortcuts[2],
            Btn_SaveSlot = shortcuts[3],
        });
    }

    /// <summary>The counters' texts and flash frames (none where the counter has none), in the order of <see cref="Counters"/>.</summary>
    private static (Label[] Labels, SceneObject?[] Flashes) BuildGoods(PageKit kit, RectNode root)
    {
        var labels = new Label[Counters.Length];
        var flashes = new SceneObject?[Counters.Length];
        var strip = kit.Rect(root, "Goods", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, GoodsHeight));
        kit.Panel(strip, GameSprites.KitHeader);
        float width = (Canvas.DefaultDesignSize.X - 16f - 3 * 6f) / Counters.Length;
        for (int i = 0; i < Counters.Length; i++)
        {
            var (name, goods, flash) = Counters[i];
            var cell = kit.Rect(strip, name, AnchorPreset.Left, new Vector2(8f + i * (width + 6f), 0f), new Vector2(width, 54f));
            kit.Panel(cell, GameSprites.KitPanelInner);
            kit.Picture(kit.Rect(cell, "Icon", AnchorPreset.Left, new Vector2(4f, 0f), new Vector2(44f, 44f)), GameSprites.Icon,
                Core.Util.GoodsNameHelper.GetGoodsIconName(goods));
            var label = kit.Text(kit.Rect(cell, "Label_" + name, new Padding(52f, 8f, 4f, 4f)), TextRole.Number, "", TextAnchor.MiddleLeft);
            label.ShrinkToFit = true;
            label.Color = kit.Theme.Text;
            labels[i] = label;
            if (!flash) continue;
            flashes[i] = MainScreenParts.FlashFrame(kit, cell, "Obj_Flash_" + name);
            flashes[i]!.SetActive(false);
        }
        return (labels, flashes);
    }

    /// <summary>The buttons' triggers, highlights and marks (none where a button has none), in the order of <see cref="Buttons"/>.</summary>
    private static (UIEventTriggerHelper[] Buttons, SceneObject[] Highlights, SceneObject?[] Marks) BuildBar(PageKit kit, RectNode root)
    {
        var triggers = new UIEventTriggerHelper[Buttons.Length];
        var highlights = new SceneObject[Buttons.Length];
        var marks = new SceneObject?[Buttons.Length];
        var bar = kit.Rect(root, "Bar", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, BarHeight));
        kit.Panel(bar, GameSprites.KitHeader, raycast: true);
        float width = (Canvas.DefaultDesignSize.X - 16f - 4 * 5f) / Buttons.Length;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, highlight, mark, symbol, caption) = Buttons[i];
            var button = kit.Rect(bar, name, AnchorPreset.TopLeft, new Vector2(8f + i * (width + 5f), 8f), new Vector2(width, BarHeight - 16f));
            button.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
            triggers[i] = button.SceneObject.AddPart(new UIEventTriggerHelper());
            button.SceneObject.AddPart(new Button { PressedSprite = kit.Theme.Sprite(GameSprites.KitTabOn) });
            kit.Picture(kit.Rect(button, "Icon", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(64f, 64f)), GameSprites.Ui, GameSprites.KitIcon(symbol));
            var text = kit.Text(kit.Rect(button, "Caption", AnchorPreset.StretchBottom, new Vector2(0f, 6f), new Vector2(0f, 30f), 4f), TextRole.Small);
            text.ShrinkToFit = true;
            text.Color = kit.Theme.Text;
            kit.LabelFor(text, caption);
            var glow = kit.Rect(button, highlight, new Padding(-4f, -4f, -4f, -4f));
            glow.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitHighlight), Type = ImageType.Sliced, RaycastTarget = false });
            glow.SceneObject.SetActive(false);
            highlights[i] = glow.SceneObject;
            if (mark is null) continue;
            var dot = kit.Rect(button, mark, AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(28f, 28f));
            dot.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitDot), RaycastTarget = false });
            dot.SceneObject.SetActive(false);
            marks[i] = dot.SceneObject;
        }
        return (triggers, highlights, marks);
    }

    /// <summary>The fold button's trigger and arrow, the column and its buttons' triggers in the order of <see cref="Shortcuts"/>.</summary>
    private static (UIEventTriggerHelper Fold, Node Arrow, SceneObject Column, UIEventTriggerHelper[] Shortcuts) BuildShortcuts(PageKit kit, RectNode page)
    {
        var root = kit.Rect(page, ShortcutsPath);
        // The fold button stands under the column's middle, so the two shrink into one narrow strip.
        var fold = kit.Rect(root, "Btn_BtnPanel", AnchorPreset.BottomRight, new Vector2(FoldRight, FoldBottom), new Vector2(FoldSize, FoldSize));
        fold.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        var foldTrigger = fold.SceneObject.AddPart(new UIEventTriggerHelper());
        fold.SceneObject.AddPart(new Button());
        var arrow = kit.Rect(fold, "Obj_BtnArrow", new Padding(10f, 10f, 10f, 10f));
        kit.Picture(arrow, GameSprites.Ui, GameSprites.KitIcon(IconSymbol.Arrow));

        var column = kit.Rect(root, "Obj_BtnPanel", AnchorPreset.BottomRight, new Vector2(ColumnRight, BarHeight + 92f),
            new Vector2(ColumnWidth, Shortcuts.Length * ShortcutStep));
        var shortcuts = new UIEventTriggerHelper[Shortcuts.Length];
        var captions = new SceneObject[Shortcuts.Length];
        for (int i = 0; i < Shortcuts.Length; i++)
        {
            var (name, symbol, caption) = Shortcuts[i];
            var button = MainScreenParts.IconButton(kit, column, name, symbol, AnchorPreset.Top, new Vector2(0f, i * ShortcutStep), ShortcutSize);
            captions[i] = MainScreenParts.Caption(kit, button, caption).SceneObject;
            shortcuts[i] = button.Trigger();
        }
        root.SceneObject.AddPart(new GivesWayToWindows { AsideScale = AsideScale, AsidePivot = AsidePivot(kit.Theme), HiddenAside = captions });
        return (foldTrigger, arrow, column.SceneObject, shortcuts);
    }

    /// <summary>
    /// Where the group shrinks about while a window is shown: the middle of the column goes to the middle of the strip
    /// between a big window's body and the screen's right edge, the foot of the fold button to just above the window's
    /// foot. A point p that stays put while the rest shrinks by s about it moves a onto b when p = (b - s a) / (1 - s).
    /// </summary>
    private static Vector2 AsidePivot(UiTheme theme)
    {
        var screen = Canvas.DefaultDesignSize;
        float bodyRight = (screen.X + UiTheme.BigWindowWidth) * 0.5f - theme.Margin;
        float middle = screen.X - ColumnRight - ColumnWidth * 0.5f;
        float foot = screen.Y - FoldBottom;
        float x = ((bodyRight + screen.X) * 0.5f - AsideScale * middle) / (1f - AsideScale);
        float y = (screen.Y - UiTheme.MenuBarRoom - 4f - AsideScale * foot) / (1f - AsideScale);
        // The pivot counts from the rectangle's lower left, the screen from its top.
        return new Vector2(x / screen.X, 1f - y / screen.Y);
    }
}
