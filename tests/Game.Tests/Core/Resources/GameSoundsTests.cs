/*
 * Checks that GameSounds maps the names in its Music table to looping library clips and hands
 * other names to the synthesised library. The music rows come from the table itself, so a new
 * entry is tested without editing this class.
 */
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Audio;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>Game clip names play synthesised clips under their own names; library names pass through.</summary>
public sealed class GameSoundsTests
{
    public static TheoryData<string> MusicNames => new(GameSounds.Music.Keys);

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void A_music_name_gives_a_looping_clip_named_as_asked(string name)
    {
        var sounds = new GameSounds();
        var clip = sounds.GetClip(name.ToUpperInvariant());
        Assert.NotNull(clip);
        // The lookup used upper case, so the clip carries the table's spelling, not the caller's.
        Assert.Equal(name, clip.Name);
        Assert.True(SynthClipLibrary.IsLoop(GameSounds.Music[name]));
        Assert.Same(clip, sounds.GetClip(name));
        // The renamed clip shares the library clip's sample array instead of holding a copy.
        Assert.Same(sounds.Library.Get(GameSounds.Music[name])!.Samples, clip.Samples);
    }

    [Fact]
    public void Each_music_name_plays_its_own_loop()
    {
        // Equal counts mean no two music names share a loop.
        Assert.Equal(GameSounds.Music.Count, GameSounds.Music.Values.Distinct().Count());
        Assert.All(GameSounds.Music.Values, v => Assert.Contains(v, SynthClipLibrary.Names));
    }

    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("UI.Click", "ui.click")]
    [InlineData("BGM_Nowhere", null)]
    [InlineData("../BGM_Main", null)]
    [InlineData(null, null)]
    public void Other_names_go_to_the_library(string? name, string? expected)
    {
        var clip = new GameSounds().GetClip(name);
        Assert.Equal(expected, clip?.Name);
    }
}
