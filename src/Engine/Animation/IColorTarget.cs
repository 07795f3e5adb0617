using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Animation;

/// <summary>A part with a colour that clips can animate (an image's tint, a text's colour).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
