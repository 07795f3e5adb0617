namespace CrystalNebula.Engine.Audio;

/// <summary>
/// Level conversions of the mixer. Levels are kept between <see cref="Silence"/> and <see cref="MaxBoost"/>;
/// -80 dB and below is exact silence (gain 0), not merely quiet.
/// </summary>
public static class Decibels
{
    public const float Silence = -80f;
    public const float MaxBoost = 20f;

    public static float Clamp(float db) => float.IsNaN(db) ? 0f : Math.Clamp(db, Silence, MaxBoost);

    /// <summary>10^(dB/20), with -80 dB and below giving 0.</summary>
    public static float ToGain(float db)
    {
        db = Clamp(db);
        return db <= Silence ? 0f : MathF.Pow(10f, db / 20f);
    }

    /// <summary>20·log10(gain); a gain of 0.0001 (-80 dB) or less gives <see cref="Silence"/>.</summary>
    public static float FromGain(float gain) => gain <= 1e-4f || float.IsNaN(gain) ? Silence : Clamp(20f * MathF.Log10(gain));

    /// <summary>The gain a voice is played at: its volume (clamped to 0..1) × 10^(dB/20).</summary>
    public static float Gain(float volume, float db) => Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f) * ToGain(db);
}
