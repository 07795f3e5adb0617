using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>
/// A toolkit scene with the game's sound installed as the driver installs it: the sound table with the audio
/// package, the game's mixer, the music and effect channels on the "GameMain" host. The channels take their start
/// times from <see cref="Clock"/>; the null backend runs on the host's manual clock, so clips end by their length.
/// </summary>
public sealed class SoundScene : IDisposable
{
    public SoundScene(bool install = true)
    {
        if (!install) return;
        Table = SoundStartup.CreateSoundTable(Ui.Engine.World);
        SoundStartup.Install(Ui.Host, Mixer, Table);
        Music.Clock = Clock;
        Effects.Clock = Clock;
    }

    public UiScene Ui { get; } = new();

    public StepClock Clock { get; } = new();

    public AudioMixer Mixer { get; } = GameAudioMixer.Create();

    public ResourceItemTable? Table { get; }

    public SoundChannel Music => SoundManager.GetChannel(SoundNames.ChannelBGM)!;

    public SoundChannel Effects => SoundManager.GetChannel(SoundNames.ChannelSE)!;

    /// <summary>A silent clip of <paramref name="seconds"/> at 1000 samples a second.</summary>
    public static AudioClipData Clip(string name, float seconds = 1f) => new(name, 1000, 1, new float[(int)(1000 * seconds)]);

    /// <summary>The mixer parameter's value; NaN when it is not exposed.</summary>
    public float Parameter(string name) => Mixer.TryGetFloat(name, out float value) ? value : float.NaN;

    /// <summary>One frame of <paramref name="seconds"/> on the manual clock.</summary>
    public void Step(float seconds) => Ui.Engine.Step(seconds);

    public void Dispose() => Ui.Dispose();
}

/// <summary>A wall clock that moves only when told.</summary>
public sealed class StepClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2025, 3, 10, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
