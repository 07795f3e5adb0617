/*
 * Checks the sounds that SynthClipLibrary makes, how it caches them, and the Envelope that shapes
 * a level over time. Clips are fetched by name and their samples measured directly, so no audio
 * backend is involved. Tests that need a clip made afresh create a new library, because one
 * library hands back the same instance for a name.
 */
using CrystalNebula.Engine.Audio;
using Xunit;

namespace CrystalNebula.Engine.Tests.Audio;

/// <summary>Guards the synthesised clips: every name makes an audible, unclipped, repeatable sound; loops meet at their ends.</summary>
public sealed class SynthClipLibraryTests
{
    /// <summary>
    /// Taken from the library's own list, so a name added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllNames => new(SynthClipLibrary.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_within_range_and_the_same_each_time(string name)
    {
        var clip = new SynthClipLibrary().Get(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.04, 10);
        float peak = 0f;
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.False(float.IsNaN(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        Assert.InRange(peak, 0.3f, 1f);
        // The root mean square catches a clip that has one loud peak but is otherwise nearly
        // silent, which the peak check alone would pass.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, "too quiet");
        // A second library makes the samples again; asking the first would only compare the cached
        // clip with itself.
        Assert.Equal(clip.Samples, new SynthClipLibrary().Get(name)!.Samples);
    }

    [Theory]
    [InlineData("music.calm")]
    [InlineData("music.battle")]
    [InlineData("alarm.boss")]
    public void Loops_end_where_they_begin(string name)
    {
        var s = new SynthClipLibrary().Get(name)!.Samples;
        // Looped playback jumps from the last sample to the first, so that jump may be no larger
        // than the biggest step already inside the clip, or it could be heard as a click.
        float seam = MathF.Abs(s[^1] - s[0]);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(SynthClipLibrary.IsLoop(name));
        Assert.True(seam <= typicalStep, $"seam {seam} exceeds the largest step inside the clip {typicalStep}");
    }

    [Fact]
    public void Clips_are_cached_by_name_ignoring_case_and_unknown_names_give_none()
    {
        var library = new SynthClipLibrary();
        Assert.Same(library.Get("coin"), library.Get("COIN"));
        Assert.Null(library.Get("no.such.sound"));
        Assert.Null(library.Get(null));
    }

    [Fact]
    public async Task A_clip_made_ahead_or_asked_for_by_several_threads_at_once_is_made_once()
    {
        var library = new SynthClipLibrary();
        await Task.Run(() => library.Prepare(["music.calm", "ui.open"]));
        var calm = library.Get("music.calm");
        Assert.NotNull(calm);
        Assert.Same(calm, library.Get("MUSIC.CALM"));

        var clips = new AudioClipData?[8];
        // Several threads may ask before the clip exists, yet each must receive the same instance.
        Parallel.For(0, clips.Length, i => clips[i] = library.Get("music.battle"));
        Assert.All(clips, clip => Assert.Same(clips[0], clip));
    }

    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence_at_the_end()
    {
        // For a sound of length 1, the level climbs to 1 at 0.1, falls to 0.5 by 0.2, and holds
        // until the release starts at 1 - 0.2 = 0.8. At 0.9 the release is half done, giving 0.25.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.Level(0f, 1f));
        Assert.Equal(0.5f, e.Level(0.05f, 1f), 4);
        Assert.Equal(1f, e.Level(0.1f, 1f), 4);
        Assert.Equal(0.5f, e.Level(0.5f, 1f), 4);
        Assert.Equal(0.25f, e.Level(0.9f, 1f), 4);
        Assert.Equal(0f, e.Level(1f, 1f));
    }
}
