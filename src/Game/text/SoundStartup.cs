using System.Collections;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Text;

/// <summary>
/// The start-up's share of the sound, in the order the game driver runs it: <see cref="CreateSoundTable"/> and
/// <see cref="Install"/> when the driver's object is created, <see cref="ApplyOptions"/> when the intro loading
/// screen is shown, <see cref="StartMainMusic"/> on entering the game and <see cref="PlayMainBGM"/> whenever the
/// music changes.
/// </summary>
public static class SoundStartup
{
    private const string SoundTableName = "ResourceItemTable";

    // The music's fade-in: 0.01 of volume every 0.01 seconds.
    private const float FadeInStep = 0.01f;

    /// <summary>
    /// The sound package table with the game's audio package, whose clips the world's asset store (and its audio
    /// sources' names) serve from one <see cref="GameSounds"/>. Not set up yet: <see cref="Install"/> does that
    /// after taking its loader.
    /// </summary>
    public static ResourceItemTable CreateSoundTable(World world, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Assets.Clips is not GameSounds)
        {
            var sounds = new GameSounds();
            world.Assets.Clips = sounds;
            world.Audio.Clips = sounds;
        }
        var table = world.CreateObject(SoundTableName, parent).AddPart(new ResourceItemTable());
        table.InitItem.Add(world.CreateObject(SoundNames.AudioPack, table.SceneObject).AddPart(new SoundPackage()));
        return table;
    }

    /// <summary>
    /// Makes the sound worker on <paramref name="host"/>, installs the mixer, sets up the music channel (one source,
    /// no take-over) and the effect channel (seven sources, take-over), makes the table's <c>Load</c> the clip loader
    /// and sets the table up.
    /// </summary>
    public static void Install(Part host, AudioMixer mixer, ResourceItemTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        SoundManager.Create(host);
        SoundManager.SetMixer(mixer);
        SoundManager.SetupChannel(SoundNames.ChannelBGM, 1, false);
        SoundManager.SetupChannel(SoundNames.ChannelSE, 7, true);
        SoundManager.ClipLoader = table.Load;
        table.Init();
    }

    /// <summary>The stored options: both channels' mute flags, then both groups' levels (0 to 1).</summary>
    public static void ApplyOptions(bool muteBgm, bool muteSe, float volumeBgm, float volumeSe)
    {
        SoundManager.SetChannelMute(SoundNames.ChannelBGM, muteBgm);
        SoundManager.SetChannelMute(SoundNames.ChannelSE, muteSe);
        SoundManager.SetMixerParameter(MixerParameter.Volume, SoundNames.ChannelBGM, volumeBgm);
        SoundManager.SetMixerParameter(MixerParameter.Volume, SoundNames.ChannelSE, volumeSe);
    }

    /// <summary>
    /// Stops the music, then, unless it is muted, loops <paramref name="bossMusic"/> (the battle field's boss music
    /// while a boss or a command ship is on the field) or else the main music. No cross-fade.
    /// </summary>
    public static void PlayMainBGM(string? bossMusic, bool muted)
    {
        SoundManager.StopChannel(SoundNames.ChannelBGM);
        if (muted) return;
        string clip = string.IsNullOrEmpty(bossMusic) ? SoundNames.MainMusic : bossMusic;
        SoundManager.PlaySoundLoop(SoundNames.ChannelBGM, SoundNames.AudioPack, clip, 0f);
    }

    /// <summary>
    /// Entering the game: unless the music is muted, plays it (<see cref="PlayMainBGM"/>) and raises the music
    /// source's volume from where it stands to full (<see cref="FadeIn_Task"/>), in a task on
    /// <paramref name="host"/>; a source already at full volume stays there. None when muted, when there is no music
    /// channel, or when the host cannot run tasks.
    /// </summary>
    public static TaskHandle? StartMainMusic(Part host, string? bossMusic, bool muted)
    {
        if (muted || SoundManager.GetChannel(SoundNames.ChannelBGM) is not { } music) return null;
        PlayMainBGM(bossMusic, muted);
        var source = music.GetSource(0);
        return EngineObject.IsAlive(host) ? host.StartTask(FadeIn_Task(source)) : null;
    }

    /// <summary>Raises the source's volume by 0.01 every 0.01 seconds while it is below 1, then sets it to 1.</summary>
    public static IEnumerator FadeIn_Task(AudioSource? source)
    {
        if (!EngineObject.IsAlive(source)) yield break;
        var step = new WaitForSeconds(FadeInStep);
        while (EngineObject.IsAlive(source) && source.Volume < 1f)
        {
            source.Volume += FadeInStep;
            yield return step;
        }
        if (EngineObject.IsAlive(source)) source.Volume = 1f;
    }
}
