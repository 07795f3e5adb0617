using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// A frame of the game's composed scene on the headless host: a 100-cell kit list on the back layer (each cell a
/// framed row with an icon, a heading and a number) under the one-button dialog, open and settled. Must allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class UiKitFrameBenchmarks
{
    private sealed class RowCell : ListForm
    {
        public required Label Heading { get; init; }
        public required Label Count { get; init; }

        public override void Work(object? item)
        {
            if (item is not int n) return;
            Heading.Text = "Planet " + n.ToString(CultureInfo.InvariantCulture) + " · 행성";
            Count.Text = (n * 1250).ToString(CultureInfo.InvariantCulture);
        }
    }

    private HeadlessHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        folder = Path.Combine(Path.GetTempPath(), "cn-bench-kit-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(folder);
        var root = GameRoot.Build(host.World, new GameRootOptions
        {
            Renderer = host.Renderer,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Builders = [new OneButtonDialogBuilder()],
            Services = new GameStateServices { LocalFolder = folder, RealClock = host.Clock },
        });
        var kit = root.Kit;
        var list = kit.List(root.Layer(PageLayer.Back), "List", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(660, 104), rect =>
        {
            kit.Panel(rect, Core.Resources.GameSprites.KitPanelInner);
            kit.Picture(kit.Rect(rect, "Icon", AnchorPreset.Left, new Vector2(14, 0), new Vector2(64, 64)), "icon", "Goods_Crystal");
            Label name = kit.Text(rect, "Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(92, 16), new Vector2(440, 36), "",
                TextAnchor.MiddleLeft);
            Label count = kit.Text(rect, "Count", TextRole.Number, AnchorPreset.BottomRight, new Vector2(18, 12), new Vector2(200, 30), "",
                TextAnchor.MiddleRight);
            return rect.SceneObject.AddPart(new RowCell { Heading = name, Count = count });
        });
        ((RectNode)list.Node).Fill(new Padding(30, 30, 120, 40));
        var items = new List<int>(100);
        for (int i = 1; i <= 100; i++) items.Add(i);
        list.Work<int, RowCell>(items, false);
        var dialog = MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle)!;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_Desc, 170119);
        host.RunFrames(120);
        Console.WriteLine("// draw calls a frame: " + host.Renderer.DrawCalls);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameStatics.Reset();
        host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void ListUnderOpenDialog() => host.Step();
}
