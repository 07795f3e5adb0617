/*
 * Builds the sound data for a clip name by mixing oscillator and noise layers into a new buffer
 * and turning that into a clip. Get calls Synthesise through its cache with the name in lower
 * case, so a recipe's result, null included, is kept for later requests. Effects chain calls on
 * the buffer, while music goes through Pad, which computes its samples one by one with Oscillator.
 * The only library state read here is SampleRate.
 */
namespace CrystalNebula.Engine.Audio;

public sealed partial class SynthClipLibrary
{
    /// <summary>
    /// Labels must be lower case, since Get lowers the key and the switch compares exactly. A new
    /// clip also needs an entry in Names, and a looping one must satisfy IsLoop.
    /// </summary>
    private AudioClipData? Synthesise(string name)
    {
        switch (name)
        {
            case "ui.click":
                return Buffer(0.07f).Sweep(0, 0.05f, 1800, 900, Waveform.Square, Envelope.Pluck, 0.5f)
                    .Noise(0, 0.02f, Envelope.Pluck, 0.25f, 0.9f).ToClip(name, 0.6f);
            case "ui.open":
                return Buffer(0.14f).Sweep(0, 0.13f, 420, 940, Waveform.Triangle, Envelope.Pluck, 0.7f).ToClip(name, 0.6f);
            case "ui.close":
                return Buffer(0.14f).Sweep(0, 0.13f, 940, 420, Waveform.Triangle, Envelope.Pluck, 0.7f).ToClip(name, 0.6f);
            case "ui.error":
                return Buffer(0.3f).Tone(0, 0.12f, 220, Waveform.Square, Envelope.Organ, 0.5f)
                    .Tone(0.14f, 0.15f, 175, Waveform.Square, Envelope.Organ, 0.5f).ToClip(name, 0.6f);
            case "ui.notify":
                // Notes count semitones from A4, so 12 is an octave up, 880 Hz. The second note
                // enters at 0.1 s, before the first ends at 0.12 s, and fills the buffer to 0.35
                // s.
                return Buffer(0.35f).Tone(0, 0.12f, SynthBuffer.Note(12), Waveform.Sine, Envelope.Pluck, 0.6f)
                    .Tone(0.1f, 0.25f, SynthBuffer.Note(19), Waveform.Sine, Envelope.Hit, 0.6f).ToClip(name, 0.7f);
            case "purchase":
                // Four notes 0.07 s apart take 0.28 s, which is where the held top note starts;
                // change the step and that start must move too.
                return Buffer(0.55f).Melody(0, 0.07f, [15, 19, 22, 27], Waveform.Triangle, Envelope.Pluck, 0.6f)
                    .Tone(0.28f, 0.27f, SynthBuffer.Note(27), Waveform.Sine, Envelope.Hit, 0.5f)
                    .Noise(0.26f, 0.25f, Envelope.Hit, 0.12f, 1f).ToClip(name, 0.75f);
            case "coin":
                return Buffer(0.32f).Tone(0, 0.06f, SynthBuffer.Note(14), Waveform.Square, Envelope.Organ, 0.45f)
                    .Tone(0.06f, 0.26f, SynthBuffer.Note(19), Waveform.Square, Envelope.Hit, 0.45f).ToClip(name, 0.65f);
            case "collect":
                return Buffer(0.2f).Sweep(0, 0.18f, 600, 1700, Waveform.Sine, Envelope.Pluck, 0.6f)
                    .Sweep(0.02f, 0.16f, 900, 2400, Waveform.Triangle, Envelope.Pluck, 0.25f).ToClip(name, 0.65f);
            case "levelup":
                // Five steps of 0.09 s put the chord at 0.45 s, and its 0.45 s length ends with
                // the buffer.
                return Buffer(0.9f).Melody(0, 0.09f, [3, 7, 10, 15, 19], Waveform.Square, Envelope.Pluck, 0.35f)
                    .Chord(0.45f, 0.45f, [SynthBuffer.Note(15), SynthBuffer.Note(19), SynthBuffer.Note(22)], Waveform.Triangle, Envelope.Hit, 0.8f)
                    .ToClip(name, 0.8f);
            case "reward.fanfare":
                // Both melodies run in step, and 4 × 0.13 s gives the 0.52 s at which the chord
                // and its bass enter. The with expressions copy the preset, leaving the shared
                // Swell as it was.
                return Buffer(1.7f).Melody(0, 0.13f, [-2, 3, 7, 10], Waveform.Saw, Envelope.Pluck, 0.35f)
                    .Melody(0, 0.13f, [-14, -9, -5, -2], Waveform.Triangle, Envelope.Pluck, 0.3f)
                    .Chord(0.52f, 1.15f, [SynthBuffer.Note(3), SynthBuffer.Note(7), SynthBuffer.Note(10), SynthBuffer.Note(15)], Waveform.Saw, Envelope.Swell with { Attack = 0.02f }, 0.6f)
                    .Tone(0.52f, 1.15f, SynthBuffer.Note(-9), Waveform.Triangle, Envelope.Swell with { Attack = 0.02f }, 0.4f)
                    .ToClip(name, 0.8f);
            case "alarm.boss":
            {
                // The calls below change b in place, so their return values can be dropped.
                var b = Buffer(1.2f);
                for (int i = 0; i < 2; i++)
                {
                    // Each pass rises for 0.3 s and falls for 0.3 s, so two passes fill 1.2 s and
                    // the last sweep ends on the 520 Hz the loop starts with.
                    b.Sweep(i * 0.6f, 0.3f, 520, 880, Waveform.Square, Envelope.Organ, 0.5f);
                    b.Sweep(i * 0.6f + 0.3f, 0.3f, 880, 520, Waveform.Square, Envelope.Organ, 0.5f);
                }
                return b.ToClip(name, 0.6f, loop: true);
            }
            case "hit":
                return Buffer(0.12f).Noise(0, 0.1f, Envelope.Hit, 0.6f, 0.8f, 0.2f)
                    .Sweep(0, 0.1f, 320, 140, Waveform.Square, Envelope.Hit, 0.3f).ToClip(name, 0.7f);
            case "explosion":
                return Buffer(0.9f).Noise(0, 0.9f, Envelope.Hit with { Decay = 0.4f }, 0.9f, 0.6f, 0.03f)
                    .Sweep(0, 0.6f, 130, 40, Waveform.Sine, Envelope.Hit, 0.7f).ToClip(name, 0.85f);
            case "explosion.large":
                return Buffer(1.8f).Noise(0, 1.8f, new Envelope(0.005f, 0.8f, 0.3f, 0.9f), 0.9f, 0.5f, 0.02f)
                    .Noise(0.12f, 1.2f, Envelope.Hit with { Decay = 0.5f }, 0.6f, 0.3f, 0.02f)
                    .Sweep(0, 1.2f, 90, 30, Waveform.Sine, Envelope.Hit with { Decay = 0.6f }, 0.9f).ToClip(name, 0.9f);
            case "laser.pulse":
                return Buffer(0.16f).Sweep(0, 0.15f, 1500, 280, Waveform.Square, Envelope.Pluck with { Sustain = 0.6f }, 0.5f).ToClip(name, 0.6f);
            case "laser.beam":
                // Tones of 880 and 887 Hz beat against each other 7 times a second, which makes
                // the beam shimmer.
                return Buffer(0.55f).Tone(0, 0.55f, 880, Waveform.Saw, Envelope.Organ, 0.35f)
                    .Tone(0, 0.55f, 887, Waveform.Saw, Envelope.Organ, 0.35f)
                    .Sweep(0, 0.12f, 2400, 880, Waveform.Sine, Envelope.Pluck, 0.3f).ToClip(name, 0.55f);
            case "laser.charge":
                // The charge climbs for 0.6 s with a quieter layer an octave above; the discharge
                // starts at that same 0.6 s and ends with the buffer at 0.85 s.
                return Buffer(0.85f).Sweep(0, 0.6f, 180, 1300, Waveform.Sine, new Envelope(0.3f, 0.1f, 0.9f, 0.02f), 0.5f)
                    .Sweep(0, 0.6f, 360, 2600, Waveform.Triangle, new Envelope(0.3f, 0.1f, 0.9f, 0.02f), 0.15f)
                    .Sweep(0.6f, 0.25f, 1800, 200, Waveform.Saw, Envelope.Hit, 0.6f)
                    .Noise(0.6f, 0.25f, Envelope.Hit, 0.4f, 0.9f, 0.1f).ToClip(name, 0.7f);
            case "laser.scatter":
            {
                var b = Buffer(0.25f);
                // Shots start at 0, 0.045 and 0.09 s from 1700, 1550 and 1400 Hz, overlapping
                // because each lasts 0.1 s.
                for (int i = 0; i < 3; i++) b.Sweep(i * 0.045f, 0.1f, 1700 - i * 150, 520, Waveform.Square, Envelope.Pluck, 0.35f);
                return b.ToClip(name, 0.6f);
            }
            case "laser.missile":
                return Buffer(0.6f).Noise(0, 0.6f, new Envelope(0.05f, 0.2f, 0.6f, 0.25f), 0.6f, 0.08f, 0.5f)
                    .Sweep(0, 0.5f, 220, 110, Waveform.Triangle, Envelope.Hit, 0.4f).ToClip(name, 0.6f);
            case "music.calm":
                // A pulse of 0 keeps the volume free of throbbing. Pad does not round other rates,
                // so rate times length must be whole: 2 Hz over 8 s gives 16 pulses.
                return Pad(name, 8f, [[-24, -12, -9, -5], [-28, -16, -12, -9]], pulseHz: 0f, Waveform.Sine);
            case "music.battle":
                return Pad(name, 8f, [[-26, -14, -11, -7], [-29, -17, -14, -10]], pulseHz: 2f, Waveform.Triangle);
            case "music.boss":
                // Minor chords a tritone apart under a fast pulse: urgent without the alarm's siren.
                return Pad(name, 8f, [[-27, -15, -12, -8], [-21, -9, -6, -2]], pulseHz: 4f, Waveform.Triangle);
            case "music.command":
                // Low, slow and dark: a diminished shift and a heavy half-speed throb.
                return Pad(name, 8f, [[-33, -21, -18, -14], [-30, -18, -15, -12]], pulseHz: 1f, Waveform.Sine);
            default:
                return null;
        }
    }

    private SynthBuffer Buffer(float seconds) => new(seconds, SampleRate);

    /// <summary>
    /// A seamless loop: two chords (semitones from A4) crossfading on a sin² curve over the loop, with every partial
    /// and the optional volume pulse tuned to a whole number of cycles, so the end meets the start exactly.
    /// </summary>
    private AudioClipData Pad(string name, float seconds, float[][] chords, float pulseHz, Waveform colour)
    {
        var b = Buffer(seconds);
        int n = b.Length;
        // Taken from the real sample count, not from seconds, so the cycle fitting matches the
        // buffer's true length.
        float period = n / (float)SampleRate;
        for (int c = 0; c < chords.Length; c++)
        {
            foreach (float semitone in chords[c])
            {
                // Whole cycles over the loop; the detuned twin beats slowly for movement.
                float hz = MathF.Round(SynthBuffer.Note(semitone) * period) / period;
                // Two extra cycles per loop keep the twin seamless too; over 8 s that is 0.25 Hz,
                // one beat every 4 s.
                float twin = hz + 1f / period * 2f;
                for (int i = 0; i < n; i++)
                {
                    float t = i / (float)SampleRate;
                    // The half-turn offset makes the two weights sin² and cos², which sum to 1.
                    // The second chord is full at the loop's ends and the first in the middle; a
                    // third chord would peak together with the first.
                    float fade = MathF.Sin(MathF.PI * (t / period + c * 0.5f));
                    float weight = fade * fade;
                    float tone = Oscillator(colour, hz * t) + 0.5f * MathF.Sin(MathF.Tau * twin * t);
                    // Swings between 1 and 0.2, starting at full volume.
                    float pulse = pulseHz > 0f ? 0.6f + 0.4f * MathF.Cos(MathF.Tau * pulseHz * t) : 1f;
                    b.Add(i, tone * weight * pulse * 0.2f);
                }
            }
        }
        return b.ToClip(name, 0.5f, loop: true);
    }

    /// <summary>
    /// Takes cycles, not radians. Only Triangle has its own shape; every other waveform comes out
    /// as a sine.
    /// </summary>
    private static float Oscillator(Waveform wave, float cycles)
    {
        float phase = cycles - MathF.Floor(cycles);
        // The triangle starts at its trough: phase 0 gives -1, 0.25 gives 0 and 0.5 gives 1.
        return wave == Waveform.Triangle ? 1f - 4f * MathF.Abs(phase - 0.5f) : MathF.Sin(phase * MathF.Tau);
    }
}
