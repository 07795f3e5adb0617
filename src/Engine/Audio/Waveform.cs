namespace CrystalNebula.Engine.Audio;

/// <summary>The oscillator shapes of <see cref="SynthBuffer"/>.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
