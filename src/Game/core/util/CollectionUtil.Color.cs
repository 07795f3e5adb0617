using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>
    /// Interpolates two colours through hue, saturation and value (the engine colour's conversion), with
    /// <paramref name="t"/> clamped to [0, 1]. The hue moves as a plain number (red to blue passes green), and the
    /// result is opaque whatever the alphas of a and b.
    /// </summary>
    public static Color LerpHsv(Color a, Color b, float t)
    {
        a.ToHsv(out float ha, out float sa, out float va);
        b.ToHsv(out float hb, out float sb, out float vb);
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return Color.FromHsv(ha + (hb - ha) * t, sa + (sb - sa) * t, va + (vb - va) * t);
    }
}
