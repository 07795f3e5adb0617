namespace CrystalNebula.Engine.Audio;

/// <summary>
/// A tree of mixer groups under <see cref="Master"/>, and named parameters exposed on them. Setting a parameter
/// the mixer does not expose does nothing and answers false. Group and parameter names ignore case.
/// </summary>
public sealed class AudioMixer
{
    private readonly record struct Exposed(MixerGroup Group, MixerGroupProperty Property);

    private readonly Dictionary<string, MixerGroup> _groups = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Exposed> _parameters = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<MixerGroup> _order = [];

    public AudioMixer(string masterName = "Master")
    {
        Master = new MixerGroup(masterName, null, 0f, 1f);
        _groups.Add(masterName, Master);
        _order.Add(Master);
    }

    public MixerGroup Master { get; }

    /// <summary>Every group, master first, in the order they were added.</summary>
    public IReadOnlyList<MixerGroup> Groups => _order;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when none). A name already in use throws.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, float volumeDb = 0f, float pitch = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_groups.ContainsKey(name)) throw new ArgumentException($"Mixer group '{name}' already exists.", nameof(name));
        if (parent is not null && !Owns(parent))
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new MixerGroup(name, parent ?? Master, volumeDb, pitch);
        _groups.Add(name, group);
        _order.Add(group);
        return group;
    }

    public MixerGroup? FindGroup(string? name) => name is not null && _groups.TryGetValue(name, out var g) ? g : null;

    /// <summary>Makes a group's level or pitch settable by <paramref name="name"/>; re-exposing a name moves it.</summary>
    public void Expose(string name, MixerGroup group, MixerGroupProperty property)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Owns(group))
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _parameters[name] = new Exposed(group, property);
    }

    public bool SetFloat(string? name, float value)
    {
        if (!TryFind(name, out var p)) return false;
        if (p.Property == MixerGroupProperty.Pitch) p.Group.Pitch = value;
        else p.Group.VolumeDb = value;
        return true;
    }

    /// <summary>The parameter's current value (after clamping); false and 0 when it is not exposed.</summary>
    public bool TryGetFloat(string? name, out float value)
    {
        if (!TryFind(name, out var p))
        {
            value = 0f;
            return false;
        }
        value = p.Property == MixerGroupProperty.Pitch ? p.Group.Pitch : p.Group.VolumeDb;
        return true;
    }

    /// <summary>Returns the parameter to its group's authored value.</summary>
    public bool ClearFloat(string? name)
    {
        if (!TryFind(name, out var p)) return false;
        if (p.Property == MixerGroupProperty.Pitch) p.Group.Pitch = p.Group.DefaultPitch;
        else p.Group.VolumeDb = p.Group.DefaultVolumeDb;
        return true;
    }

    private bool Owns(MixerGroup group) => _groups.TryGetValue(group.Name, out var known) && ReferenceEquals(known, group);

    private bool TryFind(string? name, out Exposed parameter)
    {
        if (name is not null && _parameters.TryGetValue(name, out parameter)) return true;
        parameter = default;
        return false;
    }
}
