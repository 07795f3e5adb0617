using CrystalNebula.Engine.Tweens;

namespace CrystalNebula.Engine;

public sealed partial class World
{
    private TweenRunner? _tweens;

    /// <summary>Runs the world's tweens once a frame, after the part frame steps and before tasks.</summary>
    public TweenRunner Tweens => _tweens ??= new TweenRunner(Time, Log);

    private void RunTweenStep() => _tweens?.Update();
}
