/*
 * Blends two-component values linearly; progress 0.5 from (0, 10) to (10, 20) gives (5, 15).
 */
using System.Numerics;

namespace CrystalNebula.Engine.Tweens;

public sealed class Vector2Tween : PropertyTween<Vector2>
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float progress) => from + (to - from) * progress;
}
