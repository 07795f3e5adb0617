namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>
    /// Interpolates two colours through hue, saturation and value, with <paramref name="t"/> clamped to
    /// [0, 1]. The hue moves as a plain number (red to blue passes green), and the result has alpha 1
    /// whatever the alphas of a and b.
    /// </summary>
    public static Rgba LerpHsv(Rgba a, Rgba b, float t)
    {
        var (ha, sa, va) = HsvColor.FromRgb(a.R, a.G, a.B);
        var (hb, sb, vb) = HsvColor.FromRgb(b.R, b.G, b.B);
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return HsvColor.ToRgb(ha + (hb - ha) * t, sa + (sb - sa) * t, va + (vb - va) * t);
    }
}
