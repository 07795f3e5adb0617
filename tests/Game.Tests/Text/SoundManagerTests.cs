/*
 * Tests the static SoundManager, whose worker exists between Create and Release and must be there
 * before any other operation is called. SoundScene normally sets up the worker, the mixer and the
 * SE and BGM channels; with install false a test does this itself. A play finds its channel by
 * name, gets the clip from the cache or the loader, and starts it on one of the channel's sources.
 * Volume levels and fades are written to separate mixer parameters, and fades move on only when
 * the scene is stepped.
 */
using CrystalNebula.Engine.Audio;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Channels by name, the clip cache and loader, levels and mutes on the mixer, and fades on the fake clock.</summary>
[Collection(UiCollection.Name)]
public sealed class SoundManagerTests
{
    [Fact]
    public void Every_operation_fails_before_the_worker_exists()
    {
        using var s = new SoundScene(install: false);
        Assert.Throws<InvalidOperationException>(() => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f));
        // Even this conversion, which touches no channel, needs the worker.
        Assert.Throws<InvalidOperationException>(() => SoundManager.LinearToDecibel(1f));
    }

    [Fact]
    public void Setting_a_channel_up_again_resizes_it_from_the_end_and_keeps_the_rest()
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        var kept = effects.GetSource(2)!;
        var surplus = effects.GetSource(6)!;
        Assert.Equal(["SE_0", "SE_1", "SE_2", "SE_3", "SE_4", "SE_5", "SE_6"], effects.Records.Select(r => r!.Source!.SceneObject.Name));

        // The name is matched without regard to case and the size is the same, so this call
        // changes nothing but the take-over flag.
        SoundManager.SetupChannel("se", 7, false);
        Assert.False(effects.CanTakeOver);
        Assert.Equal(7, effects.Records.Count);

        // Shrinking from seven to three drops positions 3 to 6, so the source at 2 stays the same
        // object and the one at 6 is destroyed.
        SoundManager.SetupChannel(SoundNames.ChannelSE, 3, true);
        s.Step(0.01f);
        Assert.True(effects.CanTakeOver);
        Assert.Equal(3, effects.Records.Count);
        Assert.Same(kept, effects.GetSource(2));
        Assert.True(surplus.IsDestroyed);

        // Growing again makes a new source, named after its position and routed to the channel's
        // mixer group at once.
        SoundManager.SetupChannel(SoundNames.ChannelSE, 4, true);
        Assert.Equal("SE_3", effects.GetSource(3)!.SceneObject.Name);
        Assert.Same(s.Mixer.FindGroup(SoundNames.ChannelSE), effects.GetSource(3)!.OutputGroup);

        // A null record at the end makes five; shrinking to two has to get past it without
        // failing.
        effects.Records.Add(null);
        SoundManager.SetupChannel(SoundNames.ChannelSE, 2, true);
        Assert.Equal(2, effects.Records.Count);
    }

    [Fact]
    public void Channels_set_up_before_the_mixer_are_routed_when_it_comes_and_an_empty_name_makes_nothing()
    {
        using var s = new SoundScene(install: false);
        SoundManager.Create(s.Ui.Host);
        // An empty or null name is ignored, so the host gets no child object.
        SoundManager.SetupChannel("", 3, true);
        SoundManager.SetupChannel(null, 3, true);
        Assert.Equal(0, s.Ui.Host.Node.ChildCount);

        SoundManager.SetupChannel("se", 2, true);
        var source = SoundManager.GetChannel("SE")!.GetSource(1)!;
        Assert.Null(source.OutputGroup);

        // Setting the mixer also goes through the channels that already exist. Without that, a
        // source made earlier would keep a null output group.
        SoundManager.SetMixer(s.Mixer);
        Assert.Same(s.Mixer.FindGroup("SE"), source.OutputGroup);
        Assert.Same(SoundManager.GetChannel("se"), SoundManager.GetChannel("Se"));
    }

    /// <summary>Names look up without regard to case; the clip matches on playing sources do not.</summary>
    [Fact]
    public void Look_ups_ignore_case_and_source_matches_compare_the_clip_name_exactly()
    {
        using var s = new SoundScene();
        Assert.True(SoundManager.PlaySound("se", "gameaudiopack", "SE_BUTTON_BASIC", 0f));
        var source = s.Effects.GetSource(0)!;
        // The clip keeps the spelling it was loaded with, whatever spelling found it. That is why
        // the stop by capital letters below misses it.
        Assert.Equal(SoundNames.ButtonBasic, source.Clip!.Name);

        SoundManager.StopSound(SoundNames.ChannelSE, "SE_BUTTON_BASIC");
        Assert.True(source.IsPlaying);
        SoundManager.SetSoundVolume(SoundNames.ChannelSE, SoundNames.ButtonBasic, 0.25f);
        SoundManager.SetSoundPitch(SoundNames.ChannelSE, SoundNames.ButtonBasic, 1.05f);
        Assert.Equal(0.25f, source.Volume);
        Assert.Equal(1.05f, source.Pitch);
        SoundManager.StopSound("se", SoundNames.ButtonBasic);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_muted_channel_refuses_without_loading_and_restarts_nothing_when_unmuted()
    {
        using var s = new SoundScene();
        var asked = new List<string?>();
        // Logs each request to the loader, so the test can tell a cached clip from a loaded one.
        SoundManager.ClipLoader = (package, clip) =>
        {
            asked.Add(clip);
            return clip == "found" ? SoundScene.Clip("found") : null;
        };
        Assert.True(SoundManager.PlaySoundLoop(SoundNames.ChannelSE, "pack", "found", 0f));

        SoundManager.SetChannelMute(SoundNames.ChannelSE, true);
        Assert.False(SoundManager.PlaySound(SoundNames.ChannelSE, "pack", "other", 0f));
        Assert.False(s.Effects.GetSource(0)!.IsPlaying);
        SoundManager.SetChannelMute(SoundNames.ChannelSE, false);
        Assert.False(s.Effects.GetSource(0)!.IsPlaying);

        Assert.False(SoundManager.PlaySound(SoundNames.ChannelSE, "pack", "missing", 0f));
        Assert.False(SoundManager.PlaySound(SoundNames.ChannelSE, "pack", "missing", 0f));
        Assert.True(SoundManager.PlaySound(SoundNames.ChannelSE, "PACK", "FOUND", 0f));
        // "found" is loaded once and then served from the cache, even in capitals. "other" is not
        // asked for, because the mute refuses it before loading. A failed load is not remembered,
        // so "missing" is asked for twice.
        Assert.Equal(["found", "missing", "missing"], asked);
        Assert.False(SoundManager.PlaySound("nowhere", "pack", "found", 0f));
    }

    [Fact]
    public void Unloading_a_clip_stops_it_everywhere_and_asks_the_loader_again()
    {
        using var s = new SoundScene();
        int loads = 0;
        SoundManager.ClipLoader = (_, clip) =>
        {
            loads++;
            return SoundScene.Clip(clip!, 10f);
        };
        SoundManager.PlaySound(SoundNames.ChannelSE, "pack", "hum", 0f);
        SoundManager.PlaySoundLoop(SoundNames.ChannelBGM, "pack", "hum", 0f);

        // Both channels play the one cached clip. Unloading must stop it in each and empty the
        // cache, so the GetClip below causes the second load.
        SoundManager.UnloadClip("pack", "hum");

        Assert.Null(s.Effects.GetSource(0)!.Clip);
        Assert.False(s.Music.GetSource(0)!.IsPlaying);
        Assert.NotNull(SoundManager.GetClip("pack", "hum"));
        Assert.Equal(2, loads);
    }

    /// <summary>The level curve: −26 × (1 − sin(level × 90°)), with everything below −25 dB silent.</summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -7.615f)]
    [InlineData(0.1f, -21.933f)]
    [InlineData(0.025f, -24.979f)]
    [InlineData(0.024f, -80f)]
    [InlineData(0.02f, -80f)]
    [InlineData(0f, -80f)]
    public void Levels_turn_into_decibels_on_the_sine_curve(float level, float decibels)
    {
        using var s = new SoundScene();
        // For level 0.5 the sine is 0.7071, so −26 × 0.2929 gives −7.615. Level 0.025 comes to
        // −24.979 and is kept, while 0.024 comes to about −25.02, falls below the limit and
        // becomes −80.
        Assert.Equal(decibels, SoundManager.LinearToDecibel(level), 0.002f);

        SoundManager.SetMixerParameter(MixerParameter.Volume, "se", level);
        Assert.Equal(decibels, s.Parameter("se_volume"), 0.002f);
        // Written under "se" and read under "SE": both names lead to the same parameter, and the
        // value read is in decibels, not the level passed in.
        Assert.Equal(decibels, SoundManager.GetMixerParameter(MixerParameter.Volume, "SE"), 0.002f);
    }

    /// <summary>What is heard is the source's volume × 10^(dB/20) of its group and those above it.</summary>
    [Fact]
    public void A_level_on_the_group_sets_what_a_playing_source_is_heard_at()
    {
        using var s = new SoundScene();
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.Charge, 0f);
        var source = s.Effects.GetSource(0)!;
        source.Volume = 0.8f;

        SoundManager.SetMixerParameter(MixerParameter.Volume, SoundNames.ChannelSE, 0.5f);

        // Level 0.5 is −7.615 dB, a factor of about 0.416, so a source at 0.8 is heard at about
        // 0.333.
        Assert.Equal(0.8f * MathF.Pow(10f, SoundManager.LinearToDecibel(0.5f) / 20f), source.EffectiveGain, 1e-5f);
        SoundManager.MuteGroup(SoundNames.ChannelSE, true);
        Assert.Equal(0f, source.EffectiveGain);
        SoundManager.MuteGroup(SoundNames.ChannelSE, false);
        // Muting the group must not lose its level: after unmuting, the volume parameter still
        // holds the same decibels.
        Assert.Equal(SoundManager.LinearToDecibel(0.5f), s.Parameter("se_volume"));
        Assert.True(source.EffectiveGain > 0.3f);
    }

    [Fact]
    public void A_pitch_is_written_as_it_is_and_a_kind_of_none_writes_nothing()
    {
        using var s = new SoundScene();
        SoundManager.SetMixerParameter(MixerParameter.Pitch, SoundNames.ChannelBGM, 1.5f);
        SoundManager.SetMixerParameter(MixerParameter.None, SoundNames.ChannelBGM, 0.1f);

        Assert.Equal(1.5f, s.Parameter("bgm_pitch"));
        Assert.Equal(0f, s.Parameter("bgm_volume"));
        // A kind of none reads as 0, and the write above left the volume at its starting value.
        Assert.Equal(0f, SoundManager.GetMixerParameter(MixerParameter.None, SoundNames.ChannelBGM));
        SoundManager.ClearMixerParameter("BGM_Pitch");
        Assert.Equal(1f, s.Parameter("bgm_pitch"));
        // This is not the inverse of LinearToDecibel, which turns 0.5 into about −7.6 dB. Here
        // −40, halfway between −80 and 0, gives 0.5.
        Assert.Equal(0.5f, SoundManager.DecibelToLinear(-40f));
    }

    /// <summary>A 0.5 second fade makes 12 steps: 11 values 0.04 seconds apart, the first at once, then the end value.</summary>
    [Fact]
    public void A_fade_writes_its_steps_every_four_hundredths_of_a_second_on_the_game_clock()
    {
        using var s = new SoundScene();
        var seen = new List<float>();

        SoundManager.FadeOut(SoundNames.ChannelSE, 0.5f, 0f);
        // Read before any step, because the first value is written within the call itself.
        seen.Add(s.Parameter("se_fade"));
        for (int frame = 0; frame < 13; frame++)
        {
            s.Step(0.04f);
            seen.Add(s.Parameter("se_fade"));
        }

        // The values fall evenly in decibels, from −6.67 at k = 1 to −73.33 at k = 11. The end
        // value is expected three times, since the 13 steps run two past the end of the fade; that
        // makes 14 readings in all.
        var expected = Enumerable.Range(1, 11).Select(k => -80f * k / 12f).Append(-80f).Append(-80f).Append(-80f);
        Assert.Equal(expected, seen, new ToleranceComparer(1e-3f));
        // The fade has a parameter of its own, so the channel's volume level is untouched.
        Assert.Equal(0f, s.Parameter("se_volume"));
    }

    [Fact]
    public void A_fade_waits_out_its_delay_and_a_fade_of_nothing_starts_nothing()
    {
        using var s = new SoundScene();
        // None of these three may start a fade: the first has equal start and end levels, the
        // others a length of zero and a negative one.
        SoundManager.FadeVolume(SoundNames.ChannelBGM, 0.5f, 0.5f, 1f, 0f);
        SoundManager.FadeIn(SoundNames.ChannelBGM, 0f, 0f);
        SoundManager.FadeOut(SoundNames.ChannelBGM, -1f, 0f);
        s.Step(0.5f);
        Assert.Equal(0f, s.Parameter("bgm_fade"));

        SoundManager.FadeVolume(SoundNames.ChannelBGM, 1f, 0f, 1f, 0.2f);
        s.Step(0.1f);
        Assert.Equal(0f, s.Parameter("bgm_fade"));
        s.Step(0.1f);
        // The two steps of 0.1 use up the delay of 0.2 seconds, and the first value is written at
        // once. One second at 0.04 per step makes 25 steps, so it is −80 / 25 = −3.2.
        Assert.Equal(-80f / 25f, s.Parameter("bgm_fade"), 1e-3f);
        // Thirty steps cover 1.2 seconds, more than the fade's one second, so the end value must
        // have been reached and held.
        for (int i = 0; i < 30; i++) s.Step(0.04f);
        Assert.Equal(-80f, s.Parameter("bgm_fade"));
    }

    [Fact]
    public void Releasing_the_worker_destroys_the_sound_objects()
    {
        using var s = new SoundScene();
        // Fetched while the worker still exists, so that its destruction can be checked after the
        // release.
        var root = s.Ui.Host.Node.GetChild(0)!.SceneObject;
        Assert.Equal("SoundRoot", root.Name);

        SoundManager.Release();
        s.Step(0.01f);

        Assert.True(root.IsDestroyed);
        Assert.False(SoundManager.IsCreated);
    }

    /// <summary>
    /// Lets whole sequences of floats be compared with room for rounding errors, which exact
    /// equality would reject.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code. Closeness can chain from one value to
        /// the next, so only a constant satisfies that for every pair.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
