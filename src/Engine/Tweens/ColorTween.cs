using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Tweens;

/// <summary>Blends each channel; overshooting eases are held at the ends (a channel cannot pass 0 or 255).</summary>
public sealed class ColorTween : PropertyTween<Color>
{
    protected override Color Interpolate(Color from, Color to, float progress) => from.Lerp(to, progress);
}
