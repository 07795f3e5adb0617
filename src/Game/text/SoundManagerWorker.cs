using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Text;

/// <summary>
/// The state behind <see cref="SoundManager"/>: the channels and their objects under <see cref="SoundRoot"/> (a child
/// of the registry's host), the installed mixer and its groups by lower-cased name, and the clip cache by package
/// and clip. Sources are made once per channel and reused; playing allocates nothing but a clip's first load.
/// </summary>
public sealed partial class SoundManagerWorker : ServiceWorkerBase
{
    private const string SoundRootName = "SoundRoot";
    private const string SourceSeparator = "_";

    private readonly Dictionary<string, MixerGroup> _groups = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SoundChannel> _channels = new(StringComparer.OrdinalIgnoreCase);

    public override string WorkerName => "SoundManager";

    /// <summary>The object every channel object hangs under; none until the first channel is set up.</summary>
    public SceneObject? SoundRoot { get; private set; }

    public AudioMixer? Mixer { get; private set; }

    /// <summary>
    /// Creates the channel when missing and gives it exactly <paramref name="count"/> sources (a negative count is 0):
    /// surplus sources are stopped and destroyed from the end, new ones routed to the group named like the channel
    /// (none until a mixer with that group is installed). An empty name creates nothing.
    /// </summary>
    public void SetupChannel(string? channel, int count, bool takeOver)
    {
        if (string.IsNullOrEmpty(channel)) return;
        var root = EnsureSoundRoot();
        if (root is null) return;
        if (!_channels.TryGetValue(channel, out var sound))
        {
            sound = new SoundChannel { ChannelObject = CreateChild(root, channel) };
            _channels.Add(channel, sound);
        }
        sound.CanTakeOver = takeOver;
        count = Math.Max(0, count);
        var records = sound.Records;
        if (count == records.Count) return;
        sound.TrimRecords(count);
        if (!EngineObject.IsAlive(sound.ChannelObject)) return;
        _groups.TryGetValue(channel, out var group);
        for (int p = records.Count; p < count; p++)
        {
            var holder = CreateChild(sound.ChannelObject, channel + SourceSeparator + p.ToString(CultureInfo.InvariantCulture));
            var source = holder.AddPart(new AudioSource { OutputGroup = group });
            records.Add(new SoundPlayRecord(source));
        }
    }

    public SoundChannel? GetChannel(string? channel) =>
        channel is not null && _channels.TryGetValue(channel, out var sound) ? sound : null;

    /// <summary>Registers the channel unless the name is empty or taken.</summary>
    public void AddChannel(string? channel, SoundChannel? sound)
    {
        if (string.IsNullOrEmpty(channel) || sound is null) return;
        _channels.TryAdd(channel, sound);
    }

    public void RemoveChannel(string? channel)
    {
        if (GetChannel(channel) is not { } sound) return;
        sound.ReleaseSources();
        _channels.Remove(channel!);
    }

    public bool PlaySound(string? channel, string? package, string? clip, float delay, bool loop)
    {
        if (GetChannel(channel) is not { IsMuted: false } sound) return false;
        var found = GetClip(package, clip);
        if (found is null) return false;
        return loop ? sound.PlayClipLooped(found, delay) : sound.PlayClipOnce(found, delay);
    }

    public void StopSound(string? channel, string? clip) => GetChannel(channel)?.ForEachSourceOfClip(clip, SoundChannel.StopAction);

    public void EndSoundLoop(string? channel, string? clip) => GetChannel(channel)?.ForEachSourceOfClip(clip, SoundChannel.EndLoopAction);

    public void StopChannel(string? channel) => GetChannel(channel)?.StopAllSources();

    public void PauseChannel(string? channel, bool pause) => GetChannel(channel)?.PauseAll(pause);

    public void PauseSound(string? channel, string? clip, bool pause) =>
        GetChannel(channel)?.ForEachSourceOfClip(clip, pause ? SoundChannel.PauseAction : SoundChannel.ResumeAction);

    public void SetSoundVolume(string? channel, string? clip, float volume) => GetChannel(channel)?.SetVolumeOfClip(clip, volume);

    public void SetSoundPitch(string? channel, string? clip, float pitch) => GetChannel(channel)?.SetPitchOfClip(clip, pitch);

    public void SetSoundMute(string? channel, string? clip, bool muted) => GetChannel(channel)?.SetMuteOfClip(clip, muted);

    public void SetChannelMute(string? channel, bool muted) => GetChannel(channel)?.SetMuted(muted);

    public void ForEachChannelSource(string? channel, Action<AudioSource>? action) => GetChannel(channel)?.ForEachSource(action);

    public void ForEachSoundSource(string? channel, string? clip, Action<AudioSource>? action) =>
        GetChannel(channel)?.ForEachSourceOfClip(clip, action);

    /// <summary>The channel's <see cref="SoundChannel.GetFreeRecord"/>, or none for a missing channel.</summary>
    public SoundPlayRecord? GetChannelFreeRecord(string? channel) => GetChannel(channel)?.GetFreeRecord();

    protected override void OnDispose(bool disposing)
    {
        if (!disposing) return;
        _groups.Clear();
        foreach (var sound in _channels.Values) sound.Dispose();
        _channels.Clear();
        foreach (var clips in _clips.Values) clips.Clear();
        _clips.Clear();
        if (EngineObject.IsAlive(SoundRoot)) SoundRoot.Destroy();
        SoundRoot = null;
        Mixer = null;
    }

    private SceneObject? EnsureSoundRoot()
    {
        if (EngineObject.IsAlive(SoundRoot)) return SoundRoot;
        var host = SoundManager.CurrentHost;
        if (!EngineObject.IsAlive(host)) return null;
        return SoundRoot = CreateChild(host.SceneObject, SoundRootName);
    }

    /// <summary>An active child at the parent's origin with scale 1.</summary>
    private static SceneObject CreateChild(SceneObject parent, string name)
    {
        var child = parent.World.CreateObject(name, parent);
        child.Node.LocalPosition = System.Numerics.Vector3.Zero;
        child.Node.LocalScale = System.Numerics.Vector3.One;
        child.SetActive(true);
        return child;
    }
}
