/*
 * Fills a vertical scroll view with numbered cells that cycle through a fixed set of icons, then
 * fits the content once the cells exist.
 */
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>The gallery's list: 100 cells, each a sliced panel with an icon and a two-language caption.</summary>
public static class GalleryScrollList
{
    private static readonly string[] Icons =
    [
        "icon.crystal", "icon.gas", "icon.cube", "icon.coin", "icon.star", "icon.gift", "icon.ticket", "icon.trophy",
    ];

    /// <summary>
    /// With zero cells the loop is skipped and an empty, fitted view is returned.
    /// </summary>
    public static ScrollView Build(SceneObject parent, SpriteStore sprites, UiFont font, int cells = GalleryLayout.ListCells)
    {
        var r = GalleryLayout.List;
        var view = UiFactory.VerticalList(parent, "List", GalleryLayout.TopLeft(r), r.Size, GalleryLayout.CellHeight, GalleryLayout.CellSpacing,
            new Color(8, 10, 24), new Color(120, 160, 255));
        var content = view.Content!.SceneObject;
        var panel = sprites.Get("stock", "panel");
        for (int i = 0; i < cells; i++)
        {
            var cell = UiFactory.Rect(content, "Cell");
            var background = UiFactory.Image(cell, panel, ImageType.Sliced);
            // Alternate cells are tinted so that neighbours can be told apart while scrolling.
            background.Color = i % 2 == 0 ? Color.White : new Color(200, 215, 255);
            var icon = UiFactory.Rect(cell.SceneObject, "Icon", new System.Numerics.Vector2(10, 6), new System.Numerics.Vector2(52, 52));
            // The index wraps round the eight icons, so cell 9 (i = 8) shows the crystal again.
            UiFactory.Image(icon, sprites.Get("stock", Icons[i % Icons.Length])).RaycastTarget = false;
            var caption = UiFactory.Rect(cell.SceneObject, "Caption", new System.Numerics.Vector2(76, 0), new System.Numerics.Vector2(340, GalleryLayout.CellHeight));
            UiFactory.Label(caption, font, "Cell " + (i + 1) + " · 셀 " + (i + 1), 26f, GalleryLayout.TextColor, TextAnchor.MiddleLeft);
        }
        // Must follow the loop, as it fits the content to the cells: 100 of 64 pixels with 99 gaps
        // of 6 come to 6994, against a view 420 high.
        UiFactory.FitContent(view);
        return view;
    }
}
