namespace CrystalNebula.Engine.Audio;

/// <summary>What an exposed mixer parameter controls on its group.</summary>
public enum MixerGroupProperty
{
    /// <summary>The level in decibels.</summary>
    VolumeDb,
    /// <summary>The pitch multiplier.</summary>
    Pitch,
}
