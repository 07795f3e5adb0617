/*
 * Computes eased progress for tweens without keeping any state. Evaluate settles both ends first,
 * then picks a formula by Ease for t strictly between 0 and 1. The InOut curves switch formula at
 * 0.5, where both halves meet at one half, and the bounce family is built from OutBounce by
 * mirroring and halving.
 */
namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// The ease curves: each maps progress t in [0, 1] to 0 at t = 0 and 1 at t = 1. Back and elastic curves
/// overshoot in between, so a tweened value may briefly pass its ends. Input outside [0, 1] is clamped.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Scales the dip below 0 and the rise above 1: InBack at t = 0.5 gives about 0.338 - 0.425 =
    /// -0.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negation so NaN also returns 0. Returning early makes the ends exact, where
        // the InElastic formula would give about -0.0005 at 0.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InQuart => Sq(t * t),
            Ease.OutQuart => 1f - Sq(Sq(1f - t)),
            Ease.InOutQuart => t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Sq(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Sq(2f * t) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Sq(2f * t - 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Sq(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas with the same steepness that meet at height 1. Since n equals d squared, t =
    /// 1 / d gives 1 from the first piece and 0.25 + 0.75 = 1 from the second. The later low points
    /// are 0.75, 0.9375 and 0.984375, so each bounce is shallower.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * Sq(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d) return n * Sq(t - 2.25f / d) + 0.9375f;
        return n * Sq(t - 2.625f / d) + 0.984375f;
    }
}
