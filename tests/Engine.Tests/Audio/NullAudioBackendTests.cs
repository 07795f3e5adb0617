/*
 * Drives a NullAudioBackend through a clock that moves only when a test assigns _now, so voice
 * timing is checked without waiting. Each test plays the shared one-second clip at time 0, moves
 * the clock, and asks for the voice's state or position. xUnit builds a new instance for each
 * case, so the clock starts at 0 and no voice carries over.
 */
using CrystalNebula.Engine.Audio;
using Xunit;

namespace CrystalNebula.Engine.Tests.Audio;

/// <summary>Guards the null backend's timing: delays, pitch, loops, pause and stop, on a clock stepped by hand.</summary>
public sealed class NullAudioBackendTests
{
    private double _now;
    private readonly NullAudioBackend _backend;
    private readonly AudioClipHandle _oneSecond;

    public NullAudioBackendTests()
    {
        // The lambda reads the field on each call, so assigning _now later moves the backend's
        // clock.
        _backend = new NullAudioBackend(() => _now);
        // 1000 mono samples at a rate of 1000 last exactly one second, which makes clip positions
        // and clock seconds agree at pitch 1.
        _oneSecond = _backend.Load(new AudioClipData("one", 1000, 1, new float[1000]));
    }

    [Theory]
    [InlineData(1f, 0.0, false, 0.0, VoiceState.Playing)]
    [InlineData(1f, 0.0, false, 0.999, VoiceState.Playing)]
    [InlineData(1f, 0.0, false, 1.0, VoiceState.Stopped)]
    [InlineData(2f, 0.0, false, 0.49, VoiceState.Playing)]    // pitch 2 ends in half the time
    [InlineData(2f, 0.0, false, 0.5, VoiceState.Stopped)]
    [InlineData(0.5f, 0.0, false, 1.9, VoiceState.Playing)]
    [InlineData(1f, 2.0, false, 1.9, VoiceState.Scheduled)]   // still waiting out the delay
    [InlineData(1f, 2.0, false, 2.5, VoiceState.Playing)]
    [InlineData(1f, 2.0, false, 3.0, VoiceState.Stopped)]
    [InlineData(1f, 0.0, true, 57.3, VoiceState.Playing)]     // loops never end by themselves
    [InlineData(0f, 0.0, false, 100.0, VoiceState.Playing)]   // pitch 0 holds the position
    public void Voice_state_follows_length_pitch_delay_and_loop(float pitch, double delay, bool loop, double at, VoiceState expected)
    {
        // The end falls at delay + 1 / pitch and counts as stopped: delay 2 at pitch 1 ends at
        // 3.0, and pitch 0.5 ends at 2.0. The clock must still be 0 here, since the delay counts
        // from the call to Play.
        var voice = _backend.Play(_oneSecond, new VoiceSettings(1f, pitch, loop, delay));
        _now = at;
        Assert.Equal(expected, _backend.GetState(voice));
        Assert.Equal(expected is VoiceState.Playing or VoiceState.Scheduled, _backend.IsPlaying(voice));
    }

    [Fact]
    public void Pause_freezes_the_position_and_resume_carries_on_from_it()
    {
        var voice = _backend.Play(_oneSecond, VoiceSettings.Default);
        _now = 0.4;
        _backend.Pause(voice);
        Assert.False(_backend.IsPlaying(voice));
        Assert.Equal(VoiceState.Paused, _backend.GetState(voice));
        // The long gap must not count as playing time. With 0.4 s played, 0.6 s remain, so
        // resuming at 10 puts the end at 10.6.
        _now = 10;
        Assert.Equal(0.4, _backend.GetPosition(voice), 6);
        _backend.Resume(voice);
        _now = 10.5;
        Assert.True(_backend.IsPlaying(voice));
        Assert.Equal(0.9, _backend.GetPosition(voice), 6);
        _now = 10.6;
        Assert.False(_backend.IsPlaying(voice));
    }

    [Fact]
    public void Pausing_a_delayed_voice_keeps_the_rest_of_its_delay()
    {
        var voice = _backend.Play(_oneSecond, new VoiceSettings(Delay: 1.0));
        // Pausing at 0.75 leaves 0.25 s of the delay, so after resuming at 5 the sound starts at
        // 5.25. At 5.3 it is therefore 0.05 s in.
        _now = 0.75;
        _backend.Pause(voice);
        _now = 5;
        _backend.Resume(voice);
        _now = 5.2;
        Assert.Equal(VoiceState.Scheduled, _backend.GetState(voice));
        _now = 5.3;
        Assert.Equal(VoiceState.Playing, _backend.GetState(voice));
        Assert.Equal(0.05, _backend.GetPosition(voice), 6);
    }

    [Fact]
    public void A_pitch_change_applies_from_that_moment()
    {
        var voice = _backend.Play(_oneSecond, VoiceSettings.Default);
        _now = 0.5;
        // Half the clip is played at pitch 1, and the other half takes 1 s at pitch 0.5, so the
        // end is 1.5. Applying the new pitch to the time already played would give 2.0.
        _backend.SetPitch(voice, 0.5f);
        _now = 1.49;
        Assert.True(_backend.IsPlaying(voice));
        _now = 1.5;
        Assert.False(_backend.IsPlaying(voice));
    }

    [Fact]
    public void Clearing_the_loop_flag_lets_the_current_pass_finish()
    {
        var voice = _backend.Play(_oneSecond, new VoiceSettings(Loop: true));
        _now = 3.25;
        Assert.Equal(0.25, _backend.GetPosition(voice), 6);
        // Three whole passes are already over, so the end must be reckoned from the current pass:
        // 0.25 s in, with 0.75 s left, it stops at 4.0 rather than at once.
        _backend.SetLoop(voice, false);
        _now = 3.99;
        Assert.True(_backend.IsPlaying(voice));
        _now = 4.0;
        Assert.False(_backend.IsPlaying(voice));
    }

    [Fact]
    public void Stop_unload_and_update_retire_voices_and_unknown_handles_are_harmless()
    {
        var a = _backend.Play(_oneSecond, new VoiceSettings(Loop: true));
        var b = _backend.Play(_oneSecond, VoiceSettings.Default);
        var c = _backend.Play(_oneSecond, new VoiceSettings(Loop: true));
        _backend.Stop(a);
        Assert.False(_backend.IsPlaying(a));
        _now = 2;
        _backend.Update();
        Assert.Equal(1, _backend.ActiveVoiceCount); // b finished, only c is left
        // Unloading a clip ends the voices still playing it, even looping ones, and a later Play
        // with that handle returns VoiceHandle.None.
        _backend.Unload(_oneSecond);
        Assert.False(_backend.IsPlaying(c));
        Assert.Equal(VoiceHandle.None, _backend.Play(_oneSecond, VoiceSettings.Default));

        // Calls on unknown, empty or finished handles must not throw; queries answer Stopped and
        // position 0.
        _backend.Pause(new VoiceHandle(999));
        _backend.Resume(VoiceHandle.None);
        _backend.SetGain(b, 0.5f);
        Assert.Equal(VoiceState.Stopped, _backend.GetState(new VoiceHandle(999)));
        Assert.Equal(0, _backend.GetPosition(b));
    }

    [Fact]
    public void Gain_set_on_a_voice_is_kept()
    {
        var voice = _backend.Play(_oneSecond, new VoiceSettings(Gain: 0.25f));
        Assert.Equal(0.25f, _backend.GetGain(voice));
        _backend.SetGain(voice, 0.75f);
        Assert.Equal(0.75f, _backend.GetGain(voice));
    }
}
