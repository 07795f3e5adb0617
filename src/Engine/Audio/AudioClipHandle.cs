namespace CrystalNebula.Engine.Audio;

/// <summary>A clip loaded into an <see cref="IAudioBackend"/>; <see cref="None"/> (0) is no clip.</summary>
public readonly record struct AudioClipHandle(int Id)
{
    public static readonly AudioClipHandle None = default;
    public bool IsNone => Id == 0;
}
