namespace CrystalNebula.Text;

/// <summary>The kinds of mixer parameter the sound manager writes; the name is part of the parameter's name.</summary>
public enum MixerParameter
{
    None = 0,
    Volume = 1,
    Pitch = 2,
}
