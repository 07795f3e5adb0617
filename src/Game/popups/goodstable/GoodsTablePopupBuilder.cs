using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using Space_Data;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.GoodsTable;

/// <summary>The goods table: a fitted frame with a row per goods (icon, name, what it is for) and the close mark.</summary>
public sealed class GoodsTablePopupBuilder : IPageBuilder
{
    /// <summary>The goods in the order a player meets them, each with its name and its line of the table.</summary>
    private static readonly (E_GoodsType Goods, int Name, int Line)[] Rows =
    [
        (E_GoodsType.Crystal, 110203, 110213),
        (E_GoodsType.Gas, 110202, 110212),
        (E_GoodsType.Cube, 110201, 110211),
        (E_GoodsType.Point, 110204, 110214),
    ];

    private const float RowHeight = 132f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopGoodsTable];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopGoodsTable", "", width: 640f);
        kit.LabelFor(shell.Title!, StoreTexts.GoodsTableTitle);
        var close = kit.CloseButton(shell.Frame, "Btn_GoodsTableClose");
        // The table closes by its mark and its backdrop; it has no row of buttons.
        shell.Buttons.SceneObject.SetActive(false);
        for (int i = 0; i < Rows.Length; i++)
        {
            var (goods, name, line) = Rows[i];
            var row = kit.Rect(shell.Body, "Row_" + goods, AnchorPreset.StretchTop, size: new Vector2(0f, RowHeight));
            kit.Panel(row, GameSprites.KitPanelInner);
            kit.Picture(kit.Rect(row, "Icon", AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(t.IconSize, t.IconSize)),
                GameSprites.Icon, GoodsNameHelper.GetGoodsIconName(goods));
            float left = 16f + t.IconSize + t.Spacing;
            var title = kit.Rect(row, "Name", AnchorPreset.StretchTop, new Vector2(0f, 10f), new Vector2(0f, 36f));
            Indent(title, left);
            kit.Label(title, TextRole.Heading, name, anchor: TextAnchor.MiddleLeft, shrink: true);
            var text = kit.Rect(row, "Desc", new Padding(left, 16f, 50f, 8f));
            kit.Label(text, TextRole.Small, line, anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        }
        return shell.Root.SceneObject.AddPart(new GoodsTablePopup
        {
            IsPageName = kind,
            Btn_GoodsTableClose = close.Trigger(),
            Btn_GoodsTableClose_Back = shell.Dim.Trigger(),
        });
    }

    private static void Indent(RectNode rect, float left) => rect.OffsetMin = new Vector2(left, rect.OffsetMin.Y);
}
