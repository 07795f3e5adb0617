namespace CrystalNebula.Engine.Audio;

/// <summary>One playing (or finished) sound of an <see cref="IAudioBackend"/>; <see cref="None"/> (0) is no voice.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static readonly VoiceHandle None = default;
    public bool IsNone => Id == 0;
}
