using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class RectNodeTests
{
    /// <summary>A 400x200 panel whose bottom-left sits at (100, 300) in canvas units (screen x 100..500, y 780..980).</summary>
    private static (HeadlessHost Host, RectNode Panel) Panel()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var panel = UiTestScene.Rect(canvas.SceneObject, "Panel");
        panel.SetAnchors(Vector2.Zero, Vector2.Zero);
        panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(400, 200);
        panel.AnchoredPosition = new Vector2(100, 300);
        return (host, panel);
    }

    /// <summary>
    /// Anchors, pivot, anchored position and size delta (or the two offsets) give the rectangle on screen
    /// (x, y top-left in y-down screen pixels, width, height).
    /// </summary>
    [Theory]
    // centred fixed size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, false, 250f, 855f, 100f, 50f)]
    // stretched over the parent
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, false, 100f, 780f, 400f, 200f)]
    // stretched with offsets in from each edge
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 10f, 20f, -30f, -40f, true, 110f, 820f, 360f, 140f)]
    // pinned to the top-left corner, moved right and down
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 50f, 60f, false, 120f, 810f, 50f, 60f)]
    // pinned to the bottom-right corner by its own bottom-right
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 80f, 40f, false, 410f, 930f, 80f, 40f)]
    // a full-width band: top edge 80 below the parent's top, bottom edge 50 above its bottom
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 50f, 0f, -80f, true, 100f, 860f, 400f, 70f)]
    // a top strip: stretched across, fixed height, hanging from the top
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -20f, 30f, false, 110f, 790f, 380f, 30f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float ax, float ay, float bx, float by, bool offsets,
        float x, float y, float w, float h)
    {
        var (host, panel) = Panel();
        using var owner = host;
        var child = UiTestScene.Rect(panel.SceneObject, "Child");
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(pivotX, pivotY);
        if (offsets)
        {
            child.OffsetMin = new Vector2(ax, ay);
            child.OffsetMax = new Vector2(bx, by);
            Assert.Equal(new Vector2(ax, ay), child.OffsetMin);
            Assert.Equal(new Vector2(bx, by), child.OffsetMax);
        }
        else
        {
            child.AnchoredPosition = new Vector2(ax, ay);
            child.SizeDelta = new Vector2(bx, by);
        }

        UiTestScene.Near(new Rect(x, y, w, h), child.ScreenBounds);
        Assert.Equal(new Vector2(w, h), child.Size);
    }

    /// <summary>The cached rectangle follows a parent that changes size, and is not recomputed while nothing changes.</summary>
    [Fact]
    public void A_stretched_child_follows_its_parent_and_stays_cached()
    {
        var (host, panel) = Panel();
        using var owner = host;
        var child = UiTestScene.Rect(panel.SceneObject, "Child");
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.SizeDelta = Vector2.Zero;
        Assert.Equal(new Vector2(400, 200), child.Size);
        int stamp = child.LayoutStamp;

        for (int i = 0; i < 3; i++) _ = child.LocalRect;
        Assert.Equal(stamp, child.LayoutStamp);

        panel.SizeDelta = new Vector2(300, 100);
        Assert.Equal(new Vector2(300, 100), child.Size);
        Assert.NotEqual(stamp, child.LayoutStamp);
        UiTestScene.Near(new Rect(100, 880, 300, 100), child.ScreenBounds);
    }

    /// <summary>Setting the local position directly moves the anchored position with it; re-parenting lays the node out again.</summary>
    [Fact]
    public void Local_position_and_parent_changes_keep_the_layout_consistent()
    {
        var (host, panel) = Panel();
        using var owner = host;
        var child = UiTestScene.Rect(panel.SceneObject, "Child");
        child.SizeDelta = new Vector2(10, 10);
        _ = child.LocalRect;
        child.LocalPosition += new Vector3(5, -7, 0);
        Assert.Equal(new Vector2(5, -7), child.AnchoredPosition);

        var other = UiTestScene.Rect(panel.SceneObject.Parent!, "Other");
        other.SetAnchors(Vector2.Zero, Vector2.Zero);
        other.Pivot = Vector2.Zero;
        other.SizeDelta = new Vector2(100, 100);
        child.SetParent(other, keepWorld: false);
        // Centred in the new 100x100 parent at the canvas origin, shifted by the anchored position.
        var centre = child.ScreenBounds.Center;
        UiTestScene.Near(new Vector2(50 + 5, 1280 - 50 + 7), centre);
    }

    /// <summary>Hit tests follow rotation: a square turned 45° holds its centre and diamond tips, not its old corners.</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, -68f, true)]
    [InlineData(68f, 0f, true)]
    [InlineData(48f, -48f, false)]
    [InlineData(-49f, 49f, false)]
    public void Screen_points_hit_a_rotated_rectangle(float dx, float dy, bool inside)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var box = UiTestScene.Rect(canvas.SceneObject, "Box");
        box.SizeDelta = new Vector2(100, 100);
        box.LocalEulerAngles = new Vector3(0, 0, 45);
        var centre = new Vector2(360, 640);
        Assert.Equal(inside, box.ContainsScreenPoint(centre + new Vector2(dx, dy)));
    }
}
