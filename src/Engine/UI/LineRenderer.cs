using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A straight band of <see cref="Width"/> from <see cref="Start"/> to <see cref="End"/> (points in the node's local
/// space, y-up) painted with a sprite. The material's main texture scale says how many times the picture repeats
/// along the line and its offset slides it (a scrolling path); the picture's texture must repeat at its edges.
/// Without a sprite the band is the colour.
/// </summary>
public sealed class LineRenderer : Part, IDrawable
{
    private Material? _material;

    public Vector2 Start { get; set; }

    public Vector2 End { get; set; }

    public float Width { get; set; } = 8f;

    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>This line's own material, made on first use.</summary>
    public Material Material => _material ??= new Material();

    protected override void OnCloned(CloneMap map)
    {
        if (_material is not null) _material = new Material(_material);
    }

    /// <summary>Sets a point by index (0 is the start), as lines with a point list do.</summary>
    public void SetPosition(int index, Vector2 point)
    {
        if (index == 0) Start = point;
        else if (index == 1) End = point;
    }

    public void Draw(IRenderer renderer)
    {
        if (Color.A == 0 || Width <= 0f) return;
        var m = Node.LocalToWorld;
        if (Node is RectNode rect) m = rect.LocalToScreen;
        var a = RectNode.Transform(m, Start);
        var b = RectNode.Transform(m, End);
        var along = b - a;
        float length = along.Length();
        if (length <= 1e-4f) return;
        // Width in local units, carried to the screen by the transform's scale across the line.
        var sideLocal = new Vector2(-(End.Y - Start.Y), End.X - Start.X);
        sideLocal = Vector2.Normalize(sideLocal) * (Width * 0.5f);
        var side = RectNode.Transform(m, Start + sideLocal) - a;

        Span<Vector2> points = stackalloc Vector2[4] { a + side, b + side, b - side, a - side };
        Span<Vector2> uvs = stackalloc Vector2[4];
        var texture = Sprite?.Texture ?? default;
        if (Sprite is { } sprite && texture.IsValid)
        {
            var offset = _material?.MainTextureOffset ?? Vector2.Zero;
            var scale = _material?.MainTextureScale ?? Vector2.One;
            float tw = texture.Width, th = texture.Height;
            var s = sprite.Source;
            float u0 = (s.X + offset.X * s.Width) / tw, u1 = (s.X + (offset.X + scale.X) * s.Width) / tw;
            float v0 = (s.Y + (1f - offset.Y - scale.Y) * s.Height) / th, v1 = (s.Y + (1f - offset.Y) * s.Height) / th;
            uvs[0] = new Vector2(u0, v0);
            uvs[1] = new Vector2(u1, v0);
            uvs[2] = new Vector2(u1, v1);
            uvs[3] = new Vector2(u0, v1);
        }
        renderer.DrawTexturedPolygon(texture, points, uvs, Color);
    }
}
