using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>A picture ready to draw: a texture, the pixels of it that belong to the picture, and its nine-slice border.</summary>
public sealed class Sprite
{
    public Sprite(string name, TextureHandle texture, Rect source, NineSliceBorder border = default)
    {
        Name = name;
        Texture = texture;
        Source = source;
        Border = border;
    }

    public string Name { get; }

    public TextureHandle Texture { get; }

    /// <summary>Texture pixels (top-left origin) of the picture.</summary>
    public Rect Source { get; }

    public NineSliceBorder Border { get; }

    /// <summary>The picture's own size in pixels, which <see cref="Image.SetNativeSize"/> gives a rectangle.</summary>
    public System.Numerics.Vector2 NativeSize => new(MathF.Abs(Source.Width), MathF.Abs(Source.Height));
}
