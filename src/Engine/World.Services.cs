using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Tweens;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private TweenRunner? _tweens;
    private AudioSystem? _audio;
    private AssetStore? _assets;

    /// <summary>The parts' work off the main thread, counted while it runs.</summary>
    public BackgroundWork Background { get; }

    /// <summary>Runs the world's tweens once a frame, after the part frame steps and before tasks.</summary>
    public TweenRunner Tweens => _tweens ??= new TweenRunner(Time, Log);

    /// <summary>Mixer, sound backend (silent until a host installs a device) and clip source; updated at the end of each frame.</summary>
    public AudioSystem Audio => _audio ??= new AudioSystem(() => Time.RealTimeSinceStartup, Log);

    /// <summary>Pictures, clips and templates by path; its queued loads advance once a frame, before the part frame steps.</summary>
    public AssetStore Assets => _assets ??= new AssetStore(this, new SpriteCatalogue(), Audio.Clips, Log);

    private void RunAssetStep() => _assets?.Update();

    private void RunTweenStep() => _tweens?.Update();

    private void RunAudioStep() => _audio?.Update();
}
