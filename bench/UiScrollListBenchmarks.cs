using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.Core.UI;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;

namespace CrystalNebula.Bench;

/// <summary>
/// Frames of a 100-cell <see cref="ScrollListView"/> (each cell a copied template: a sliced panel, an icon and a
/// two-language caption in its own holder) on the headless host's recording renderer. <see cref="SteadyFrame"/> is
/// the list at rest; <see cref="ScrollingFrame"/> moves it every frame, so the visible window is refreshed and
/// cells are switched on and off as they enter and leave it. Both must allocate nothing once warmed up.
/// </summary>
[MemoryDiagnoser]
public class UiScrollListBenchmarks
{
    private sealed class CaptionCell : ListForm
    {
        public Label? Caption;

        public override void Work(object? item)
        {
            if (item is string text && Caption is not null) Caption.Text = text;
        }

        protected override void OnCloned(Engine.Scene.CloneMap map)
        {
            base.OnCloned(map);
            Caption = map.Map(Caption);
        }
    }

    private HeadlessHost _host = null!;
    private ScrollView _view = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(_host.World, "Canvas");
        var assets = GalleryAssets.Load(_host.Renderer, Path.Combine(AppContext.BaseDirectory, "assets"));

        var root = UiFactory.Rect(canvas.SceneObject, "List", new Vector2(20, 100), new Vector2(450, 900));
        root.SceneObject.AddPart(new Image { Color = new Color(8, 10, 24) });
        root.SceneObject.AddPart(new RectMask());
        var content = UiFactory.Rect(root.SceneObject, "Content", Vector2.Zero, Vector2.Zero);
        var grid = content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(450, 64),
            Spacing = new Vector2(0, 6),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 1,
        });
        _view = root.SceneObject.AddPart(new ScrollView { Horizontal = false, Vertical = true, MovementType = ScrollMovement.Elastic });

        var cellRect = UiFactory.Rect(canvas.SceneObject, "Cell", new Vector2(0, 1300), new Vector2(450, 64));
        cellRect.Pivot = new Vector2(0.5f, 1f);
        cellRect.AnchoredPosition = Vector2.Zero;
        cellRect.SceneObject.SetActive(false);
        UiFactory.Image(cellRect, assets.Sprites.Get("stock", "panel"), ImageType.Sliced);
        var icon = UiFactory.Rect(cellRect.SceneObject, "Icon", new Vector2(10, 6), new Vector2(52, 52));
        UiFactory.Image(icon, assets.Sprites.Get("stock", "icon.crystal")).RaycastTarget = false;
        var caption = UiFactory.Rect(cellRect.SceneObject, "Caption", new Vector2(76, 0), new Vector2(340, 64));
        var label = UiFactory.Label(caption, assets.Font, "", 26f, new Color(236, 240, 255), TextAnchor.MiddleLeft);
        var template = cellRect.SceneObject.AddPart(new CaptionCell { Caption = label });

        var list = root.SceneObject.AddPart(new ScrollListView { IsAutoInit = true, ScrollView = _view, GridBox = grid, OriginForm = template });
        var items = new List<string>(100);
        for (int i = 1; i <= 100; i++) items.Add("Cell " + i + " · 셀 " + i);
        list.Work<string, CaptionCell>(items, false);

        // Warm up: every cell shown once (first layouts, font atlas), the frame lists grown.
        for (int i = 0; i <= 200; i++)
        {
            _view.VerticalNormalizedPosition = 1f - i / 200f;
            _host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    [Benchmark]
    public void ScrollingFrame()
    {
        _frame = (_frame + 1) % 200;
        _view.VerticalNormalizedPosition = 1f - _frame / 200f;
        _host.Step();
    }
}
