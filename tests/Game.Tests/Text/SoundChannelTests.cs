/*
 * Tests a sound channel through the two that SoundScene provides: Effects with seven sources and
 * Music with one. Each record pairs a source with the time it started, and that time decides which
 * busy source gives way when none is idle. A play that finds no source, or meets a muted or
 * released channel, answers false and does not throw. Time passes only when a test advances the
 * clock or steps the scene.
 */
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Which source of a channel plays the next clip, and what muting and clip matches do.</summary>
[Collection(UiCollection.Name)]
public sealed class SoundChannelTests
{
    /// <summary>Seven busy one-shots: with take-over the oldest is restarted and stamped now; without, the play is dropped.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void All_sources_busy_gives_the_next_clip_to_the_oldest_one_shot_or_drops_it(bool takeOver)
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        effects.CanTakeOver = takeOver;
        // Fills all seven sources. Moving the clock after each play gives every record its own
        // stamp and makes record 0 the oldest.
        for (int i = 0; i < 7; i++)
        {
            Assert.True(effects.PlayClipOnce(SoundScene.Clip("one" + i, 10f), 0f));
            s.Clock.Advance(1);
        }
        // Copied to an array now, because a lazy query would read the stamps after the late play
        // had changed them.
        var stamps = effects.Records.Select(r => r!.StartedAt).ToArray();
        var late = SoundScene.Clip("late", 10f);

        bool played = effects.PlayClipOnce(late, 0f);

        Assert.Equal(takeOver, played);
        var first = effects.GetRecord(0)!;
        Assert.Equal(takeOver ? "late" : "one0", first.Source!.Clip!.Name);
        Assert.True(first.Source.IsPlaying);
        Assert.Equal(takeOver ? s.Clock.Now.UtcDateTime : stamps[0], first.StartedAt);
        // Only record 0 may change; the other six keep their stamps whether or not the late clip
        // was played.
        Assert.Equal(stamps.Skip(1), effects.Records.Skip(1).Select(r => r!.StartedAt));
    }

    [Fact]
    public void Take_over_picks_the_earliest_start_and_the_lower_position_on_a_tie_and_never_a_loop()
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        for (int i = 0; i < 7; i++)
        {
            Assert.True(i == 2 ? effects.PlayClipLooped(SoundScene.Clip("loop", 10f), 0f) : effects.PlayClipOnce(SoundScene.Clip("one" + i, 10f), 0f));
            s.Clock.Advance(1);
        }
        var earliest = s.Clock.Now.UtcDateTime.AddHours(-1);
        // The loop at position 2 gets the earliest start of all, so a choice by time alone would
        // pick it. Records 3 and 5 tie for the earliest one-shot, and the lower position wins.
        effects.GetRecord(2)!.StartedAt = earliest.AddMinutes(-1);
        effects.GetRecord(3)!.StartedAt = earliest;
        effects.GetRecord(5)!.StartedAt = earliest;

        Assert.Same(effects.GetRecord(3), effects.GetFreeRecord());
    }

    [Fact]
    public void A_looping_source_blocks_a_one_source_channel_until_it_is_stopped()
    {
        using var s = new SoundScene();
        var music = s.Music;
        // Take-over is allowed here, yet the play is still refused: a loop is not taken over, and
        // this channel has no other source.
        music.CanTakeOver = true;
        Assert.True(music.PlayClipLooped(SoundScene.Clip("theme", 1f), 0f));

        Assert.False(music.PlayClipOnce(SoundScene.Clip("other", 1f), 0f));
        Assert.Equal("theme", music.GetSource(0)!.Clip!.Name);

        music.StopAllSources();
        Assert.True(music.PlayClipOnce(SoundScene.Clip("other", 1f), 0f));
    }

    /// <summary>
    /// The music channel has one record, so 0 is its only valid position. Those just below and
    /// above must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Positions_outside_the_records_give_none(int position, bool found)
    {
        using var s = new SoundScene();
        Assert.Equal(found, s.Music.GetRecord(position) is not null);
        Assert.Equal(found, s.Music.GetSource(position) is not null);
    }

    /// <summary>Muting stops what plays and refuses plays; unmuting restarts nothing; a repeated mute changes nothing.</summary>
    [Fact]
    public void Muting_stops_the_sources_once_and_refuses_plays_until_cleared()
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        Assert.True(effects.PlayClipOnce(SoundScene.Clip("a", 10f), 0f));

        effects.SetMuted(true);
        Assert.True(effects.IsMuted);
        Assert.False(effects.GetSource(0)!.IsPlaying);
        Assert.False(effects.PlayClipOnce(SoundScene.Clip("b", 10f), 0f));

        // Started on the source itself, as the muted channel would refuse the play. The second
        // SetMuted(true) leaves it running, which shows that sources are stopped only when the
        // mute state changes.
        effects.GetSource(1)!.Clip = SoundScene.Clip("started elsewhere", 10f);
        effects.GetSource(1)!.Play();
        effects.SetMuted(true);
        Assert.True(effects.GetSource(1)!.IsPlaying);

        effects.SetMuted(false);
        Assert.False(effects.GetSource(0)!.IsPlaying);
        Assert.True(effects.PlayClipOnce(SoundScene.Clip("b", 10f), 0f));
    }

    [Fact]
    public void Clip_matches_on_sources_compare_the_name_exactly()
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        effects.PlayClipOnce(SoundScene.Clip("Coin", 10f), 0f);
        int seen = 0;

        effects.ForEachSourceOfClip("coin", _ => seen++);
        effects.StopClip("COIN");
        Assert.Equal(0, seen);
        Assert.True(effects.GetSource(0)!.IsPlaying);

        effects.StopClip("Coin");
        Assert.False(effects.GetSource(0)!.IsPlaying);
        // Stopping a clip also takes it off the source, so later matches by name no longer find it
        // there.
        Assert.Null(effects.GetSource(0)!.Clip);
    }

    [Fact]
    public void A_new_play_resets_mute_and_pitch_but_keeps_a_lowered_volume()
    {
        using var s = new SoundScene();
        var source = s.Music.GetSource(0)!;
        source.Volume = 0.3f;
        source.Pitch = 2f;
        source.Mute = true;

        // The second argument is a delay. The position is still 0 right after the call, and after
        // a step of 0.75 seconds about 0.25 have been played, hence the check for more than 0.2.
        // The volume set beforehand survives, while pitch and mute go back to 1 and off.
        Assert.True(s.Music.PlayClipOnce(SoundScene.Clip("a"), 0.5f));

        Assert.Equal(0.3f, source.Volume);
        Assert.Equal(1f, source.Pitch);
        Assert.False(source.Mute);
        Assert.Equal(0.0, source.PlaybackPosition);
        s.Step(0.75f);
        Assert.True(source.IsPlaying);
        Assert.True(source.PlaybackPosition > 0.2);
    }

    [Fact]
    public void Releasing_destroys_every_source_and_the_channel_object()
    {
        using var s = new SoundScene();
        var effects = s.Effects;
        // The holder and a source are fetched before the release, since the channel gives up both
        // references in Dispose. Source 6 has not played, so idle sources are covered as well.
        var holder = effects.ChannelObject!;
        var source = effects.GetSource(6)!;
        effects.PlayClipOnce(SoundScene.Clip("a"), 0f);

        effects.Dispose();
        // The destruction is checked after a step of the scene, not straight after Dispose.
        s.Step(0.01f);

        Assert.Empty(effects.Records);
        Assert.Null(effects.ChannelObject);
        Assert.True(holder.IsDestroyed);
        Assert.True(source.IsDestroyed);
        Assert.False(effects.PlayClipOnce(SoundScene.Clip("b"), 0f));
    }
}
