using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>What the cells of one template did; copies of a template share its journal.</summary>
public sealed class CellLog
{
    public int Made;
    public int SetActiveCalls;
    public int FormSetUps;
}

/// <summary>A list cell that keeps the last item it was given and reports to its template's journal.</summary>
public class TestCell : ListForm
{
    public CellLog Log = new();
    public object? Item;
    public object? InitArgument;
    public UIForm? ParentAtInit;

    public override void Init(object? setting)
    {
        Log.Made++;
        InitArgument = setting;
        ParentAtInit = IsParent;
    }

    public override void Work(object? item) => Item = item;

    public override void SetActive(bool flag)
    {
        Log.SetActiveCalls++;
        base.SetActive(flag);
    }

    protected override void OnInitForm() => Log.FormSetUps++;
}

/// <summary>A cell of another class, for lists asked to fill cells it is not.</summary>
public sealed class OtherCell : TestCell
{
}

/// <summary>
/// A scroll list as a page builds it: a masked view with the scroll view and the list on it, a content rectangle
/// anchored at the view's top-left with the grid, and an inactive template cell (top-centre pivot) elsewhere on the
/// canvas. The view's top-left is at (100, 100) on screen.
/// </summary>
public sealed class ListFixture
{
    public static readonly Vector2 ViewTopLeft = new(100, 100);

    public required ScrollListView List { get; init; }
    public required ScrollView View { get; init; }
    public required GridLayoutGroup Grid { get; init; }
    public required RectNode Content { get; init; }
    public required TestCell Template { get; init; }

    public CellLog Log => Template.Log;

    public TestCell Cell(int index) => (TestCell)List.GetFormList[index];

    /// <summary>The items of the cells in list order.</summary>
    public object?[] Items()
    {
        var items = new object?[List.GetFormList.Count];
        for (int i = 0; i < items.Length; i++) items[i] = Cell(i).Item;
        return items;
    }

    public int[] Indices()
    {
        var indices = new int[List.GetFormList.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = List.GetFormList[i].IDX;
        return indices;
    }

    public static RectNode HolderOf(ListForm cell) => (RectNode)cell.Node.Parent!;

    public static List<int> Numbers(int count) => Enumerable.Range(0, count).ToList();

    public void Fill(int count) => List.Work<int, TestCell>(Numbers(count), false);

    public static ListFixture Build(
        UiScene scene,
        bool manage = true,
        bool horizontal = false,
        Vector2? cellSize = null,
        Vector2? spacing = null,
        GridConstraint constraint = GridConstraint.FixedColumnCount,
        int constraintCount = 1,
        bool countCells = false,
        Vector2? viewSize = null,
        ScrollMovement movement = ScrollMovement.Elastic,
        TestCell? template = null)
    {
        var size = viewSize ?? (horizontal ? new Vector2(500, 120) : new Vector2(400, 500));
        var cell = cellSize ?? (horizontal ? new Vector2(100, 100) : new Vector2(400, 100));
        var viewRect = scene.Rect("List", ViewTopLeft, size);
        viewRect.SceneObject.AddPart(new EmptyGraphic());
        viewRect.SceneObject.AddPart(new RectMask());
        var content = scene.Rect("Content", Vector2.Zero, Vector2.Zero, viewRect.SceneObject);
        var grid = content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = cell,
            Spacing = spacing ?? (horizontal ? new Vector2(10, 0) : new Vector2(0, 10)),
            Constraint = constraint,
            ConstraintCount = constraintCount,
        });
        var view = viewRect.SceneObject.AddPart(new ScrollView { Horizontal = horizontal, Vertical = !horizontal, MovementType = movement });
        template ??= MakeTemplate(scene, new TestCell());
        var list = viewRect.SceneObject.AddPart(new ScrollListView
        {
            IsAutoInit = true,
            ScrollView = view,
            GridBox = grid,
            OriginForm = template,
            IsManageMode = manage,
            IsAcitveContraintCount = countCells,
        });
        return new ListFixture { List = list, View = view, Grid = grid, Content = content, Template = template };
    }

    /// <summary>An inactive cell template on the canvas: a hit target with its pivot at the top centre.</summary>
    public static T MakeTemplate<T>(UiScene scene, T cell, string name = "Cell") where T : TestCell
    {
        var rect = scene.Target(name, new Vector2(0, 1300), new Vector2(50, 50));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject.AddPart(cell);
    }

    public static SceneObject ObjectOf(Part part) => part.SceneObject;
}
