namespace CrystalNebula.Engine.Audio;

/// <summary>Finds a clip by name; a miss gives none, never an error. Names are looked up, never used as file paths.</summary>
public interface IAudioClipSource
{
    AudioClipData? GetClip(string? name);
}
