using System.Globalization;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Text;

// Levels, mutes and fades on the mixer's exposed parameters. A parameter the mixer does not expose is ignored.
public sealed partial class SoundManagerWorker
{
    public const int FadeStepsPerSecond = 25;

    private const float Silence = -80f;

    // Names of "<group>_<kind>" made once per group: the charge weapon sets a level every frame it charges.
    private readonly Dictionary<string, string> _volumeNames = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _pitchNames = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The one wait of every step of every fade.</summary>
    internal WaitForSeconds FadeStep { get; } = new(1f / FadeStepsPerSecond);

    /// <summary>Installs the mixer, indexes its groups by lower-cased name and routes each channel to its group; none is ignored.</summary>
    public void SetMixer(AudioMixer? mixer)
    {
        if (mixer is null) return;
        Mixer = mixer;
        _groups.Clear();
        var groups = mixer.Groups;
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (group is null) continue;
            _groups[group.Name.ToLowerInvariant()] = group;
            if (_channels.TryGetValue(group.Name, out var sound)) sound.SetOutputGroup(group);
        }
    }

    public void SetMixerParameter(MixerParameter kind, string? group, float value)
    {
        if (ParameterName(kind, group) is not { } name) return;
        SetParameter(name, kind == MixerParameter.Volume ? LinearToDecibel(value) : value);
    }

    /// <summary>The parameter as the mixer holds it (decibels for a level); 0 when it is not exposed.</summary>
    public float GetMixerParameter(MixerParameter kind, string? group) =>
        ParameterName(kind, group) is { } name && Mixer is { } mixer && mixer.TryGetFloat(name, out float value) ? value : 0f;

    /// <summary>Returns the parameter to the mixer's authored value.</summary>
    public void ClearMixerParameter(string? name)
    {
        if (name is not null) Mixer?.ClearFloat(name.ToLowerInvariant());
    }

    public void MuteGroup(string? group, bool muted)
    {
        if (group is not null) SetParameter(group.ToLowerInvariant() + SoundNames.MuteSuffix, muted ? Silence : 0f);
    }

    public void FadeOut(string? group, float duration, float delay)
    {
        if (duration > 0f && group is not null) StartFade(group + SoundNames.FadeOutSuffix, 0f, Silence, duration, delay);
    }

    public void FadeIn(string? group, float duration, float delay)
    {
        if (duration > 0f && group is not null) StartFade(group + SoundNames.FadeInSuffix, Silence, 0f, duration, delay);
    }

    /// <summary>Fades between two levels (0 to 1), each turned into decibels by <see cref="LinearToDecibel"/>.</summary>
    public void FadeVolume(string? group, float from, float to, float duration, float delay)
    {
        if (duration > 0f && group is not null)
            StartFade(group + SoundNames.FadeVolumeSuffix, LinearToDecibel(from), LinearToDecibel(to), duration, delay);
    }

    /// <summary>
    /// Starts a <see cref="FadeRoutine"/> on the registry's host; nothing when the values are equal, the duration is not
    /// positive, or the host cannot run tasks. Fades are not tracked: two on one parameter run side by side.
    /// </summary>
    public void StartFade(string? name, float from, float to, float duration, float delay)
    {
        if (name is null || from == to || !(duration > 0f)) return;
        SoundManager.CurrentHost?.StartTask(new FadeRoutine(this, name, from, to, duration, delay).Run());
    }

    /// <summary>
    /// A sine-shaped curve: −26 × (1 − sin(level × 90°)), so 1 gives 0 dB, 0.5 about −7.6 and 0.1 about −21.9;
    /// anything below −25 dB (levels under about 0.0245) is silence, −80. The level is not clamped.
    /// </summary>
    public float LinearToDecibel(float level)
    {
        float db = -26f * (1f - MathF.Sin(level * 90f * 0.017453292f));
        return db < -25f ? Silence : db;
    }

    /// <summary>A straight line, decibels ÷ 80 + 1; not the inverse of <see cref="LinearToDecibel"/>.</summary>
    public float DecibelToLinear(float decibels) => decibels / 80f + 1f;

    internal void SetParameter(string name, float value) => Mixer?.SetFloat(name, value);

    private string? ParameterName(MixerParameter kind, string? group)
    {
        if (group is null) return null;
        var names = kind switch
        {
            MixerParameter.Volume => _volumeNames,
            MixerParameter.Pitch => _pitchNames,
            _ => null,
        };
        if (names is null) return null;
        if (!names.TryGetValue(group, out var name))
        {
            name = FormatParameterName(group, kind);
            names.Add(group, name);
        }
        return name;
    }

    /// <summary>The exposed name of a group's parameter of that kind, as the mixer must expose it.</summary>
    internal static string FormatParameterName(string group, MixerParameter kind) =>
        string.Format(CultureInfo.InvariantCulture, SoundNames.ParameterFormat, group, kind.ToString()).ToLowerInvariant();
}
