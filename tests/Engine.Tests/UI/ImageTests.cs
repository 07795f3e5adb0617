using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>A 200x200 image centred on the canvas (screen 260..460 x 540..740).</summary>
    private static (HeadlessHost Host, Image Image) Centred()
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiTestScene.Rect(canvas.SceneObject, "Image");
        rect.SizeDelta = new Vector2(200, 200);
        var image = rect.SceneObject.AddPart(new Image());
        return (host, image);
    }

    /// <summary>
    /// A radial fill from the top, clockwise, is a fan from the centre through the top middle and the corners it
    /// passes to the end point; a quarter ends at the middle of the right edge.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, new[] { 360f, 640f, 360f, 540f, 460f, 540f, 460f, 640f })]
    [InlineData(0.125f, true, new[] { 360f, 640f, 360f, 540f, 460f, 540f })]
    [InlineData(0.5f, false, new[] { 360f, 640f, 360f, 540f, 260f, 540f, 260f, 740f, 360f, 740f })]
    [InlineData(0.75f, true, new[] { 360f, 640f, 360f, 540f, 460f, 540f, 460f, 740f, 260f, 740f, 260f, 640f })]
    public void Radial_fill_draws_the_swept_fan(float amount, bool clockwise, float[] expected)
    {
        var (host, image) = Centred();
        using var owner = host;
        image.Sprite = UiTestScene.Sprites(host).Get("stock", "planet.rocky");
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        host.Step();

        var polygon = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Polygon);
        Assert.Equal(image.Sprite.Texture.Id, polygon.TextureId);
        Assert.Equal(expected.Length / 2, polygon.VertexCount);
        for (int i = 0; i < polygon.VertexCount; i++)
        {
            UiTestScene.Near(new Vector2(expected[i * 2], expected[i * 2 + 1]), host.Renderer.PolygonPoints[polygon.VertexStart + i]);
            // Texture coordinates follow the position across the picture.
            var uv = host.Renderer.PolygonUvs[polygon.VertexStart + i];
            UiTestScene.Near(new Vector2((expected[i * 2] - 260f) / 200f, (expected[i * 2 + 1] - 540f) / 200f), uv);
        }
    }

    /// <summary>Linear fills show the share of the rectangle and of the picture from the origin edge; amounts are clamped.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 260f, 540f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 410f, 540f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 260f, 640f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 3f, 260f, 540f, 200f, 200f)]
    public void Linear_fill_draws_the_filled_share(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var (host, image) = Centred();
        using var owner = host;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.Color = new Color(10, 200, 30);
        host.Step();
        var fill = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.FillRect);
        UiTestScene.Near(new Rect(x, y, w, h), fill.Rect);
        Assert.Equal(new Color(10, 200, 30), fill.Color);
        Assert.InRange(image.FillAmount, 0f, 1f);
    }

    /// <summary>Nine-slice keeps the corners at their pixel size and stretches edges and middle.</summary>
    [Fact]
    public void Sliced_image_keeps_its_corners()
    {
        var (host, image) = Centred();
        using var owner = host;
        var sprites = UiTestScene.Sprites(host);
        image.Sprite = sprites.Get("stock", "panel");
        image.Type = ImageType.Sliced;
        var border = image.Sprite.Border;
        Assert.False(border.IsEmpty);
        host.Step();

        var pieces = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Texture).ToList();
        Assert.Equal(9, pieces.Count);
        // Drawn top row first is not required; find the top-left corner piece.
        var corner = pieces.Single(c => c.Rect.X == 260f && c.Rect.Y == 540f);
        Assert.Equal(new Vector2(border.Left, border.Top), corner.Rect.Size);
        Assert.Equal(new Rect(0, 0, border.Left, border.Top), corner.Source);
        float area = pieces.Sum(c => c.Rect.Width * c.Rect.Height);
        Assert.Equal(200f * 200f, area, 1);
    }

    /// <summary>A sprite is uploaded once however many images use it; an unknown name shows the placeholder.</summary>
    [Fact]
    public void Sprites_are_uploaded_once_and_misses_get_the_placeholder()
    {
        using var host = new HeadlessHost();
        var sprites = UiTestScene.Sprites(host);
        var a = sprites.Get("stock", "ship.vega");
        var b = sprites.Get("STOCK", "Ship.Vega");
        Assert.Same(a, b);
        var miss1 = sprites.Get("stock", "no-such");
        var miss2 = sprites.Get("nope", "../../etc/passwd");
        Assert.Same(miss1, miss2);
        Assert.Equal(2, sprites.TextureCount);
        Assert.Equal(2, host.Renderer.Textures.Count);
    }

    /// <summary>An own material copy moves the picture's texture window without touching the shared material.</summary>
    [Fact]
    public void Instance_material_offsets_the_source_and_leaves_the_shared_one()
    {
        var (host, image) = Centred();
        using var owner = host;
        image.Sprite = UiTestScene.Sprites(host).Get("stock", "starfield");
        var shared = new Material("Scroll");
        shared.SetFloat("_Speed", 2f);
        image.Material = shared;
        image.InstanceMaterial.MainTextureOffset = new Vector2(0.25f, 0f);
        image.InstanceMaterial.MainTextureScale = new Vector2(2f, 1f);
        image.InstanceMaterial.SetFloat("_Speed", 5f);
        host.Step();

        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Equal(2f, shared.GetFloat("_Speed"));
        Assert.Equal(5f, image.InstanceMaterial.GetFloat("_Speed"));
        var draw = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Texture);
        float w = image.Sprite.Source.Width;
        Assert.Equal(new Rect(0.25f * w, 0, 2f * w, image.Sprite.Source.Height), draw.Source);
    }
}
