using CrystalNebula.Engine.Audio;

namespace CrystalNebula.Text;

/// <summary>One source of a <see cref="SoundChannel"/> and when the channel last started it, for the take-over rule.</summary>
public sealed class SoundPlayRecord(AudioSource? source)
{
    /// <summary>The start time of a source the channel never started.</summary>
    public static readonly DateTime Never = DateTime.MinValue;

    public AudioSource? Source { get; set; } = source;

    /// <summary>UTC time of the last start request (of the request, also for a delayed start); <see cref="Never"/> at first.</summary>
    public DateTime StartedAt { get; set; } = Never;
}
