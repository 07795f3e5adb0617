/*
 * Provides a full-screen page with a scrolling list of 100 numbered rows. The builder lays out the
 * backdrop and the list, and gives the list a factory that turns a rect into a row cell. The page
 * receives its list before it is added to the scene, so the set-up can fill it with the numbers 1
 * to 100. Each cell then writes its own texts from the number handed to Work.
 */
using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A list cell of the kit: a framed row with an icon, a name and a number.</summary>
public sealed class KitRowCell : ListForm
{
    private Label name = null!;
    private Label count = null!;

    public string Caption => name.Text;

    public override void Work(object? item)
    {
        // An item of another type, null included, leaves the texts as they were. For 3 the row
        // reads "Planet 3 · 행성" and 3750, with digits that do not depend on the machine's culture.
        if (item is not int n) return;
        name.Text = "Planet " + n.ToString(CultureInfo.InvariantCulture) + " · 행성";
        count.Text = (n * 1250).ToString(CultureInfo.InvariantCulture);
    }

    public static KitRowCell Build(PageKit kit, RectNode rect)
    {
        kit.Panel(rect, CrystalNebula.Core.Resources.GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(rect, "Icon", AnchorPreset.Left, new Vector2(14, 0), new Vector2(64, 64)), "icon", "Goods_Crystal");
        Label name = kit.Text(kit.Rect(rect, "Name", AnchorPreset.StretchMiddle, new Vector2(0, -14), new Vector2(0, 36), 0f), TextRole.Heading,
            "", TextAnchor.MiddleLeft);
        // The left offset of 92 starts the name past the icon, which sits 14 in and is 64 wide.
        name.Rect!.OffsetMin = new Vector2(92, -32);
        Label count = kit.Text(rect, "Count", TextRole.Number, AnchorPreset.BottomRight, new Vector2(18, 12), new Vector2(200, 30), "",
            TextAnchor.MiddleRight);
        return rect.SceneObject.AddPart(new KitRowCell { name = name, count = count });
    }
}

/// <summary>A full-screen page holding a 100-cell list.</summary>
public sealed class KitListPage : UIPage
{
    public required ScrollListView List { get; init; }

    protected override void OnInitForm()
    {
        var items = new List<int>(100);
        for (int i = 1; i <= 100; i++) items.Add(i);
        // Cell 0 holds item 1, so a cell's caption is one above its index.
        List.Work<int, KitRowCell>(items, false);
    }
}

public sealed class KitListPageBuilder(WindowKind kind) : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [kind];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind k, SceneObject shelf)
    {
        var root = kit.Rect(shelf, "KitList");
        kit.Fill(root, kit.Theme.Backdrop);
        ScrollListView list = kit.List(root, "List", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(660, 104), r => KitRowCell.Build(kit, r));
        list.Rect().Fill(new Padding(30, 30, 120, 40));
        return root.SceneObject.AddPart(new KitListPage { IsPageName = k, List = list });
    }
}

internal static class PartRectExtensions
{
    /// <summary>
    /// The cast throws for a part whose node is not a RectNode, so call it on UI parts only.
    /// </summary>
    public static RectNode Rect(this Part part) => (RectNode)part.Node;
}
