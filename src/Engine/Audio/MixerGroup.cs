namespace CrystalNebula.Engine.Audio;

/// <summary>
/// One node of the mixer tree. A voice routed here plays at its volume × this group's gain × every ancestor's
/// gain, and at its pitch × the product of the groups' pitches.
/// </summary>
public sealed class MixerGroup
{
    private readonly List<MixerGroup> _children = [];
    private float _volumeDb;
    private float _pitch = 1f;

    internal MixerGroup(string name, MixerGroup? parent, float volumeDb, float pitch)
    {
        Name = name;
        Parent = parent;
        DefaultVolumeDb = Decibels.Clamp(volumeDb);
        DefaultPitch = ClampPitch(pitch);
        _volumeDb = DefaultVolumeDb;
        _pitch = DefaultPitch;
        parent?._children.Add(this);
    }

    public string Name { get; }
    public MixerGroup? Parent { get; }
    public IReadOnlyList<MixerGroup> Children => _children;

    /// <summary>The authored level that clearing an exposed parameter returns to.</summary>
    public float DefaultVolumeDb { get; }
    public float DefaultPitch { get; }

    /// <summary>Level in decibels, clamped to -80..+20.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Decibels.Clamp(value);
    }

    /// <summary>Pitch multiplier, clamped to 0.01..10.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = ClampPitch(value);
    }

    /// <summary>Product of the gains of this group and its ancestors.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToGain(g._volumeDb);
            return gain;
        }
    }

    public float EffectivePitch
    {
        get
        {
            float pitch = 1f;
            for (var g = this; g is not null; g = g.Parent) pitch *= g._pitch;
            return pitch;
        }
    }

    /// <summary>The gain of a voice of <paramref name="volume"/> (0..1) routed to this group.</summary>
    public float GainFor(float volume) => Decibels.Gain(volume, 0f) * EffectiveGain;

    private static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.01f, 10f);
}
