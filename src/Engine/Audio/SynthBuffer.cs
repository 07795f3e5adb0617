namespace CrystalNebula.Engine.Audio;

/// <summary>
/// A mono mixing buffer that notes, sweeps, chords and noise bursts are added into, then turned into a clip.
/// Frequencies are in hertz; a sweep glides exponentially from the start to the end frequency.
/// </summary>
public sealed class SynthBuffer
{
    private readonly float[] _samples;
    private uint _noise;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
        _noise = (uint)seed | 1u;
    }

    public const int DefaultSampleRate = 22050;

    public int SampleRate { get; }
    public float Seconds => _samples.Length / (float)SampleRate;

    /// <summary>The frequency of a note <paramref name="semitones"/> above (or below) A4 = 440 Hz.</summary>
    public static float Note(float semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    public SynthBuffer Tone(float start, float duration, float frequency, Waveform wave, Envelope envelope, float volume) =>
        Sweep(start, duration, frequency, frequency, wave, envelope, volume);

    public SynthBuffer Sweep(float start, float duration, float fromHz, float toHz, Waveform wave, Envelope envelope, float volume)
    {
        int first = Math.Max(0, (int)(start * SampleRate));
        int count = Math.Min(_samples.Length - first, (int)(duration * SampleRate));
        double phase = 0;
        double ratio = fromHz > 0 && toHz > 0 ? Math.Log(toHz / (double)fromHz) : 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            double hz = fromHz * Math.Exp(ratio * t / duration);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            _samples[first + i] += Oscillate(wave, (float)phase) * envelope.Level(t, duration) * volume;
        }
        return this;
    }

    /// <summary>Several tones at once, each at volume / count so a chord is no louder than one note.</summary>
    public SynthBuffer Chord(float start, float duration, float[] frequencies, Waveform wave, Envelope envelope, float volume)
    {
        foreach (float hz in frequencies) Tone(start, duration, hz, wave, envelope, volume / frequencies.Length);
        return this;
    }

    /// <summary>Notes one after another, in semitones from A4, each <paramref name="step"/> seconds long.</summary>
    public SynthBuffer Melody(float start, float step, float[] semitones, Waveform wave, Envelope envelope, float volume)
    {
        for (int i = 0; i < semitones.Length; i++)
            Tone(start + i * step, step * 1.1f, Note(semitones[i]), wave, envelope, volume);
        return this;
    }

    /// <summary>
    /// A noise burst through a one-pole low-pass: <paramref name="brightness"/> 1 is raw white noise, lower is
    /// duller (rumble). The filter can open or close over the burst toward <paramref name="endBrightness"/>.
    /// </summary>
    public SynthBuffer Noise(float start, float duration, Envelope envelope, float volume, float brightness, float endBrightness = -1f)
    {
        if (endBrightness < 0f) endBrightness = brightness;
        int first = Math.Max(0, (int)(start * SampleRate));
        int count = Math.Min(_samples.Length - first, (int)(duration * SampleRate));
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float k = Math.Clamp(brightness + (endBrightness - brightness) * t / duration, 0.001f, 1f);
            low += (NextNoise() - low) * k;
            _samples[first + i] += low * envelope.Level(t, duration) * volume * (1.5f - 0.5f * k);
        }
        return this;
    }

    /// <summary>
    /// The finished clip, peak-normalised to <paramref name="peak"/> with 3 ms fades at both ends (left out for
    /// loops, whose ends must meet).
    /// </summary>
    public AudioClipData ToClip(string name, float peak = 0.9f, bool loop = false)
    {
        var samples = (float[])_samples.Clone();
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 0f ? peak / max : 0f;
        int fade = loop ? 0 : Math.Min(samples.Length / 2, SampleRate * 3 / 1000);
        for (int i = 0; i < samples.Length; i++)
        {
            float f = 1f;
            if (i < fade) f = i / (float)fade;
            else if (i >= samples.Length - fade) f = (samples.Length - 1 - i) / (float)fade;
            samples[i] *= gain * f;
        }
        return new AudioClipData(name, SampleRate, 1, samples);
    }

    /// <summary>Raw access for recipes that shape the whole buffer themselves (seamless loops).</summary>
    internal void Add(int index, float value) => _samples[index] += value;

    internal int Length => _samples.Length;

    private float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Saw => (2f * phase - 1f) * 0.7f,
        _ => NextNoise(),
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise >> 8) / (float)(1 << 23) - 1f;
    }
}
