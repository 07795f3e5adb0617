namespace CrystalNebula.Engine.Audio;

/// <summary>
/// How a voice starts: gain (0..1, the mixer's share already multiplied in), pitch (speed; 2 plays twice as fast
/// and ends in half the time), whether it loops, and a delay in seconds before it starts.
/// </summary>
public readonly record struct VoiceSettings(float Gain = 1f, float Pitch = 1f, bool Loop = false, double Delay = 0)
{
    public static readonly VoiceSettings Default = new(1f, 1f, false, 0);
}
