using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

public class GalleryAllocationTests
{
    /// <summary>
    /// Guards the UI draw path against per-frame garbage: the gallery's 100-cell list (sliced panels, icons and
    /// laid-out labels), scrolled by the wheel so layout and value-changed run, then left to settle.
    /// </summary>
    [Fact]
    public void Drawing_the_gallery_list_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(host.World, "Canvas");
        var assets = GalleryAssets.Load(host.Renderer, Path.Combine(AppContext.BaseDirectory, "assets"));
        var list = GalleryScrollList.Build(canvas.SceneObject, assets.Sprites, assets.Font);
        var wheelAt = GalleryLayout.TopLeft(GalleryLayout.List) + new System.Numerics.Vector2(100, 100);
        host.Scroll(wheelAt, -3f);
        host.RunFrames(30);
        Assert.True(list.Content!.AnchoredPosition.Y > 100f);

        long allocated = CrystalNebula.Engine.Tests.AllocationProbe.LeastAllocated(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                list.VerticalNormalizedPosition = i / 100f;
                host.Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Contains(host.Renderer.Commands, c => c.Kind == Engine.Rendering.DrawCommandKind.Glyph);
    }
}
