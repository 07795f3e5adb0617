using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using Xunit;
using CrystalNebula.Popups.Grid;

namespace CrystalNebula.Game.Tests.Popups.Grid;

/// <summary>A cell that notes what its box hands it.</summary>
public sealed class NotingCell : ListForm
{
    public List<string> Calls { get; } = [];

    public override void Work(object? item) => Calls.Add("work " + item);

    public override void Init<Type>(Type item) => Calls.Add("init " + item);
}

/// <summary>The grid box: where cells land when added one by one and when laid out again, the box's size, removals and the broadcast of Init and Work.</summary>
[Collection(UiCollection.Name)]
public sealed class GridBoxTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    private GridBox Box(GridDirection direction, bool horizontalInverse, bool verticalInverse, int perLine, Vector2 margin)
    {
        var rect = scene.Rect("Box", new Vector2(300f, 300f), Vector2.Zero);
        return rect.SceneObject.AddPart(new GridBox
        {
            UseDirection = direction,
            HorizentalInverse = horizontalInverse,
            VerticalInverse = verticalInverse,
            OtherSideMaxCount = perLine,
            FormMargin = margin,
        });
    }

    private NotingCell Cell(float width, float height) =>
        scene.Rect("Cell", new Vector2(10f, 10f), new Vector2(width, height)).SceneObject.AddPart(new NotingCell());

    private static string Positions(GridBox box) => string.Join(" ", box.NowForm.Select(f =>
        F(f.Node.LocalPosition.X) + "," + F(f.Node.LocalPosition.Y)));

    private static string Size(GridBox box) => F(box.rectTransform!.Width) + "x" + F(box.rectTransform.Height);

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    private GridBox Filled(GridDirection direction, bool h, bool v, int perLine, Vector2 margin, string sizes)
    {
        var box = Box(direction, h, v, perLine, margin);
        foreach (var size in sizes.Split(' '))
        {
            var wh = size.Split('x');
            box.AddForm(Cell(float.Parse(wh[0], CultureInfo.InvariantCulture), float.Parse(wh[1], CultureInfo.InvariantCulture)), false);
        }
        return box;
    }

    /// <summary>Cells added one at a time: in a line the margin comes before each cell; in a grid a cell joins the unfinished line.</summary>
    [Theory]
    [InlineData(GridDirection.Vertical, false, true, 1, 0f, 0f, "50x100 60x120 40x80", "0,0 0,100 0,220", "60x300")]
    [InlineData(GridDirection.Vertical, false, false, 1, 0f, 10f, "50x100 60x120 40x80", "0,-10 0,-120 0,-250", "60x330")]
    [InlineData(GridDirection.Horizental, false, false, 1, 5f, 0f, "50x100 60x120", "5,0 60,0", "120x120")]
    [InlineData(GridDirection.Horizental, true, false, 1, 0f, 0f, "50x100 60x120", "0,0 -50,0", "110x120")]
    [InlineData(GridDirection.Vertical, false, false, 2, 5f, 5f, "50x40 50x40 50x40", "0,0 50,0 0,-40", "105x80")]
    [InlineData(GridDirection.Horizental, false, false, 2, 5f, 5f, "50x40 50x40 50x40", "0,0 0,-40 50,0", "100x85")]
    public void Adding_places_each_cell_after_the_ones_there(GridDirection direction, bool h, bool v, int perLine, float mx, float my,
        string sizes, string positions, string size)
    {
        var box = Filled(direction, h, v, perLine, new Vector2(mx, my), sizes);

        Assert.Equal(positions, Positions(box));
        Assert.Equal(size, Size(box));
    }

    /// <summary>Laying out again starts from nothing: no margin before the first cell; a grid counts a margin after its last line.</summary>
    [Theory]
    [InlineData(GridDirection.Vertical, 1, 0f, 10f, "50x100 60x120 40x80", "0,0 0,-110 0,-240", "60x320")]
    [InlineData(GridDirection.Vertical, 2, 5f, 5f, "50x40 50x40 50x40 50x40 50x40", "0,0 55,0 0,-45 55,-45 0,-90", "105x135")]
    [InlineData(GridDirection.Horizental, 2, 5f, 5f, "50x40 50x40 50x40", "0,0 0,-45 55,0", "110x85")]
    public void Relocation_lays_every_cell_out_again(GridDirection direction, int perLine, float mx, float my, string sizes, string positions,
        string size)
    {
        var box = Filled(direction, false, false, perLine, new Vector2(mx, my), sizes);

        box.GridRelocation();

        Assert.Equal(positions, Positions(box));
        Assert.Equal(size, Size(box));
    }

    /// <summary>A cell joining the unfinished line takes the last cell's cross coordinate, whichever way the box runs.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_joining_cell_shares_the_line_of_the_last_cell(bool h, bool v)
    {
        var box = Filled(GridDirection.Vertical, h, v, 2, Vector2.Zero, "50x40 30x40 50x40 30x40");
        var p = box.NowForm.Select(f => f.Node.LocalPosition).ToArray();

        Assert.Equal(p[0].Y, p[1].Y);
        Assert.Equal(p[2].Y, p[3].Y);
        Assert.Equal(h ? -50f : 50f, p[1].X);
        Assert.Equal(v ? 40f : -40f, p[2].Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Fewer_than_one_cell_per_line_is_one(int perLine)
    {
        var box = Box(GridDirection.Vertical, false, false, perLine, Vector2.Zero);
        Assert.Equal(1, box.OtherSideMaxCount);
    }

    /// <summary>A cell already in the box is left where it is; an empty box keeps its size when laid out; removals move nothing.</summary>
    [Fact]
    public void Adding_twice_relocating_empty_and_removing_change_nothing_else()
    {
        var empty = Box(GridDirection.Vertical, false, false, 1, Vector2.Zero);
        empty.rectTransform!.SetSize(new Vector2(70f, 90f));
        empty.GridRelocation();
        Assert.Equal("70x90", Size(empty));

        var box = Filled(GridDirection.Vertical, false, false, 1, Vector2.Zero, "50x100 60x120 40x80");
        var first = box.NowForm[0];
        first.Node.LocalPosition = new Vector3(7f, 7f, 0f);
        box.AddForm(first, false);
        Assert.Equal(3, box.NowFormCount);
        Assert.Equal(7f, first.Node.LocalPosition.X);

        var kept = box.NowForm[1];
        box.RemoveForm_DontDestroy(kept);
        box.RemoveForm(box.NowForm[1]);
        scene.Step();
        Assert.Equal(1, box.NowFormCount);
        Assert.Same(box.Node, kept.Node.Parent);
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.Equal("60x300", Size(box));

        box.GridRelocation();
        Assert.Equal("50x100", Size(box));
    }

    /// <summary>Work fills cell i with value i up to the shorter of the two; Init goes to every cell; the box owner can be passed on.</summary>
    [Theory]
    [InlineData(5, "a b c", "work a|work b|work c||")]
    [InlineData(3, "a b c d e", "work a|work b|work c")]
    public void Work_hands_each_cell_its_own_value(int cells, string values, string expected)
    {
        var box = Box(GridDirection.Vertical, false, false, 1, Vector2.Zero);
        for (int i = 0; i < cells; i++) box.AddForm(Cell(10f, 10f), copyParent: true);

        box.Work(values.Split(' ').ToList(), false);
        box.Work<string>(null, false);
        box.Work(new List<string>(), false);

        Assert.Equal(expected, string.Join("|", box.NowForm.Select(f => string.Join(",", ((NotingCell)f).Calls))));
        box.Init(7);
        Assert.All(box.NowForm, f => Assert.Equal("init 7", ((NotingCell)f).Calls[^1]));
    }
}
