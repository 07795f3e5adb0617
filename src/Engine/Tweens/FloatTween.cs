/*
 * Blends floats linearly without clamping, so overshooting eases pass the ends.
 */
namespace CrystalNebula.Engine.Tweens;

public sealed class FloatTween : PropertyTween<float>
{
    protected override float Interpolate(float from, float to, float progress) => from + (to - from) * progress;
}
