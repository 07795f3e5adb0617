using BenchmarkDotNet.Attributes;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Text;

namespace CrystalNebula.Bench;

/// <summary>
/// The sound calls the game makes most: an effect played on the seven-source channel (taking over the oldest once
/// all are busy), a boss sound's volume set by clip every frame, and the charge weapon's level set on the mixer
/// every frame it charges. Once the clip is cached none of them may allocate beyond what the audio backend
/// allocates to start a voice, which <see cref="SourcePlay"/> (a source started directly) shows.
/// </summary>
[MemoryDiagnoser]
public class TextSoundBenchmarks
{
    private HeadlessHost _host = null!;
    private Engine.Audio.AudioSource _source = null!;
    private float _level;

    private sealed class Host : Part
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var host = _host.World.CreateObject("GameMain").AddPart(new Host());
        SoundStartup.Install(host, GameAudioMixer.Create(), SoundStartup.CreateSoundTable(_host.World));
        SoundManager.PlaySoundLoop(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.BattleShipMove, 0f);
        // Warm up: the clip's first load and the parameter name are made here, not in the measured calls.
        for (int i = 0; i < 8; i++) PlayEffect();
        ChargeLevel();
        _source = SoundManager.GetChannel(SoundNames.ChannelBGM)!.GetSource(0)!;
        _source.Clip = SoundManager.GetClip(SoundNames.AudioPack, SoundNames.ButtonBasic);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SoundManager.Release();
        _host.Dispose();
    }

    [Benchmark]
    public void SourcePlay() => _source.Play();

    [Benchmark]
    public bool PlayEffect() => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);

    [Benchmark]
    public void BossVolume() => SoundManager.SetSoundVolume(SoundNames.ChannelSE, SoundNames.BattleShipMove, _level = 1f - _level);

    [Benchmark]
    public void ChargeLevel() => SoundManager.SetMixerParameter(MixerParameter.Volume, SoundNames.ChannelSE, _level = 1f - _level);
}
