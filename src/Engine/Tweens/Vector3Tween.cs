/*
 * Blends each of the three components linearly; progress is not clamped, so 1.5 overshoots the
 * end.
 */
using System.Numerics;

namespace CrystalNebula.Engine.Tweens;

public sealed class Vector3Tween : PropertyTween<Vector3>
{
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float progress) => from + (to - from) * progress;
}
