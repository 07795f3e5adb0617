namespace CrystalNebula.Engine.Tweens;

/// <summary>How a tween with more than one pass repeats: from its start again, or back and forth.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
}
