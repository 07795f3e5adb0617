namespace CrystalNebula.Engine.Audio;

/// <summary>
/// Attack, decay and release in seconds and a sustain level (0..1). The release ends with the note, so a note is
/// at full length <c>duration</c> and fades over its last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A click-free blip: quick rise, immediate fall.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.08f, 0.35f, 0.06f);

    /// <summary>Quick rise, steady level, short fade.</summary>
    public static readonly Envelope Organ = new(0.01f, 0.02f, 0.9f, 0.05f);

    /// <summary>Slow swell and fade, for pads.</summary>
    public static readonly Envelope Swell = new(0.4f, 0.3f, 0.8f, 0.6f);

    /// <summary>Sharp hit, then a long tail.</summary>
    public static readonly Envelope Hit = new(0.002f, 0.25f, 0.15f, 0.3f);

    /// <summary>Level at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        float untilEnd = duration - t;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
