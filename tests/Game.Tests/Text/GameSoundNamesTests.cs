using System.Reflection;
using CrystalNebula.Core.Resources;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Every clip name of the program and of the tables plays a synthesised clip through the audio package.</summary>
[Collection(UiCollection.Name)]
public sealed class GameSoundNamesTests
{
    /// <summary>The program's clip names and the tables' music names (the content's <c>Tag_BGM</c> values).</summary>
    public static TheoryData<string> ClipNames => new(SoundNames.Clips.Concat(GameSounds.Music.Keys));

    /// <summary>The null backend ends a one-shot voice once the clip's length has passed, so a real clip ran.</summary>
    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_clip_name_plays_a_clip_for_its_length(string name)
    {
        using var s = new SoundScene();
        Assert.True(SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, name, 0f), name + " did not play");
        var source = s.Effects.GetSource(0)!;
        var clip = source.Clip!;
        Assert.Equal(name, clip.Name, StringComparer.OrdinalIgnoreCase);
        Assert.True(clip.Length > 0.05, name + " is too short to hear");

        s.Step((float)clip.Length - 0.02f);
        Assert.True(source.IsPlaying);
        s.Step(0.03f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_loops_past_its_length_on_the_music_channel()
    {
        using var s = new SoundScene();
        Assert.True(SoundManager.PlaySoundLoop(SoundNames.ChannelBGM, SoundNames.AudioPack, SoundNames.MainMusic, 0f));
        var source = s.Music.GetSource(0)!;

        s.Step((float)source.Clip!.Length + 1f);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_clip_list_holds_every_clip_constant_once()
    {
        var constants = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => v.StartsWith("bgm_", StringComparison.Ordinal) || v.StartsWith("se_", StringComparison.Ordinal))
            .Order();
        Assert.Equal(constants, SoundNames.Clips.Order());
        Assert.Equal(SoundNames.Clips.Count, SoundNames.Clips.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }
}
