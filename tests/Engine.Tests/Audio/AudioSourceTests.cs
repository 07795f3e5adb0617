using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Engine.Tests.Audio;

/// <summary>The audio source part on the world's null backend, whose clock is the headless host's manual clock.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClipData _oneSecond = new("beep", 1000, 1, new float[1000]);

    public void Dispose() => _host.Dispose();

    private NullAudioBackend Backend => (NullAudioBackend)_host.World.Audio.Backend;

    private AudioSource MakeSource(MixerGroup? group = null)
    {
        var source = _host.World.CreateObject("speaker").AddPart(new AudioSource());
        source.Clip = _oneSecond;
        source.OutputGroup = group;
        return source;
    }

    /// <summary>
    /// Gain = volume × 10^(dB/20) of the group and each ancestor, 0 when muted or at −80 dB; set through the
    /// source part and read where the backend would play it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, false, 1f)]
    [InlineData(0.5f, 0f, 0f, false, 0.5f)]
    [InlineData(1f, -6f, 0f, false, 0.501187f)]
    [InlineData(0.8f, -20f, 0f, false, 0.08f)]
    [InlineData(1f, -10f, -10f, false, 0.1f)]     // -10 dB on the group and on its parent multiply
    [InlineData(1f, 6f, 0f, false, 1.995262f)]
    [InlineData(1f, -80f, 0f, false, 0f)]
    [InlineData(1f, 0f, 0f, true, 0f)]
    [InlineData(2f, 0f, 0f, false, 1f)]           // volume is clamped to 1
    public void Gain_formula_through_the_source(float volume, float groupDb, float parentDb, bool mute, float expected)
    {
        var mixer = _host.World.Audio.Mixer;
        var parent = mixer.AddGroup("Effects", volumeDb: parentDb);
        var group = mixer.AddGroup("Laser", parent, groupDb);
        var source = MakeSource(group);
        source.Volume = volume;
        source.Mute = mute;

        source.Play();

        Assert.Equal(expected, Backend.GetGain(source.Voice), 4);
        Assert.Equal(expected, source.EffectiveGain, 4);
    }

    /// <summary>A level set on an exposed mixer parameter reaches a voice already playing by the end of the frame.</summary>
    [Fact]
    public void Mixer_changes_apply_live_to_playing_sources()
    {
        var mixer = _host.World.Audio.Mixer;
        var music = mixer.AddGroup("BGM");
        mixer.Expose("bgm_volume", music, MixerGroupProperty.VolumeDb);
        var source = MakeSource(music);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();

        Assert.True(mixer.SetFloat("bgm_volume", -20f));
        _host.Step();
        Assert.Equal(0.05f, Backend.GetGain(source.Voice), 4);

        source.Mute = true;
        Assert.Equal(0f, Backend.GetGain(source.Voice));
        Assert.True(source.IsPlaying); // muted voices play on, silently
    }

    /// <summary>Play, delayed play, pause and stop answer as time passes on the backend's clock.</summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.5f, true)]
    [InlineData(0f, 1f, false, 1.05f, false)]
    [InlineData(0f, 2f, false, 0.55f, false)]   // pitch 2: done in half the time
    [InlineData(0.5f, 1f, false, 0.3f, true)]   // still waiting counts as playing
    [InlineData(0.5f, 1f, false, 1.4f, true)]
    [InlineData(0.5f, 1f, false, 1.55f, false)]
    [InlineData(0f, 1f, true, 5.2f, true)]      // loops until stopped
    public void Play_and_is_playing_follow_the_clock(float delay, float pitch, bool loop, float after, bool expectPlaying)
    {
        var source = MakeSource();
        source.Pitch = pitch;
        source.Loop = loop;
        source.PlayDelayed(delay);
        Assert.True(source.IsPlaying);

        _host.RunFor(after, 0.05f);

        Assert.Equal(expectPlaying, source.IsPlaying);
        Assert.Equal(expectPlaying ? 1 : 0, _host.World.Audio.PlayingSourceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_stop_or_disable_end_the_voice()
    {
        var source = MakeSource();
        source.Play();
        _host.RunFor(0.4f, 0.05f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        _host.RunFor(3f, 0.05f);
        Assert.Equal(0.4, source.PlaybackPosition, 3);

        source.UnPause();
        _host.RunFor(0.5f, 0.05f);
        Assert.True(source.IsPlaying);
        _host.RunFor(0.15f, 0.05f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play(); // refused while disabled
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.ActiveVoiceCount);
    }

    [Fact]
    public void Clips_by_name_come_from_the_clip_source()
    {
        var source = _host.World.CreateObject("s").AddPart(new AudioSource());
        Assert.True(source.SetClip("ui.click"));
        Assert.Equal("ui.click", source.Clip!.Name);
        Assert.False(source.SetClip("../ui.click"));
        Assert.Null(source.Clip);
        source.Play(); // no clip: nothing happens
        Assert.False(source.IsPlaying);
    }
}
