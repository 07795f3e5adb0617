using CrystalNebula.Core.Resources;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>The game driver's sound set-up on the headless host, in the driver's order.</summary>
[Collection(UiCollection.Name)]
public sealed class SoundStartupTests
{
    /// <summary>
    /// The channels and the options in the driver's order; entering the game plays the main music and raises its
    /// source's volume to full from where it stands: at full already it stays, lowered it rises 0.01 every 0.01 s.
    /// </summary>
    [Fact]
    public void The_driver_sets_up_both_channels_applies_the_options_and_fades_the_main_music_in()
    {
        using var s = new SoundScene();
        Assert.Equal((1, false), (s.Music.Records.Count, s.Music.CanTakeOver));
        Assert.Equal((7, true), (s.Effects.Records.Count, s.Effects.CanTakeOver));
        Assert.True(ResourceItemTable.Instance!.ContainsKey("gameaudiopack"));

        SoundStartup.ApplyOptions(muteBgm: false, muteSe: true, volumeBgm: 0.5f, volumeSe: 0.25f);
        Assert.False(SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f));
        Assert.Equal(SoundManager.LinearToDecibel(0.5f), s.Parameter("bgm_volume"));
        Assert.Equal(SoundManager.LinearToDecibel(0.25f), s.Parameter("se_volume"));

        var source = s.Music.GetSource(0)!;
        Assert.Equal(1f, source.Volume);
        var full = SoundStartup.StartMainMusic(s.Ui.Host, bossMusic: null, muted: false);
        Assert.Equal(SoundNames.MainMusic, source.Clip!.Name);
        Assert.True(source.Loop);
        Assert.Equal(1f, source.Volume);
        Assert.False(full!.IsRunning);

        source.Volume = 0f;
        var fade = SoundStartup.StartMainMusic(s.Ui.Host, bossMusic: null, muted: false);
        Assert.True(source.Volume <= 0.011f);
        s.Ui.RunFor(0.5f);
        Assert.InRange(source.Volume, 0.2f, 0.5f);
        s.Ui.RunFor(1.5f);
        Assert.Equal(1f, source.Volume);
        Assert.False(fade!.IsRunning);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Boss_music_replaces_the_music_at_once_and_muted_music_plays_nothing()
    {
        using var s = new SoundScene();
        SoundStartup.PlayMainBGM(null, muted: false);
        var source = s.Music.GetSource(0)!;

        SoundStartup.PlayMainBGM("BGM_BattleShip", muted: false);
        Assert.Equal("BGM_BattleShip", source.Clip!.Name);
        Assert.True(source.IsPlaying);

        SoundStartup.PlayMainBGM("BGM_Boss", muted: true);
        Assert.False(source.IsPlaying);
        Assert.Null(SoundStartup.StartMainMusic(s.Ui.Host, null, muted: true));
        Assert.False(source.IsPlaying);
    }
}
