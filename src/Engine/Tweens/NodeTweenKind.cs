namespace CrystalNebula.Engine.Tweens;

/// <summary>Which local transform value a <see cref="NodeTween"/> drives.</summary>
public enum NodeTweenKind : byte
{
    LocalPosition,
    LocalScale,
    /// <summary>Euler angles in degrees, blended as numbers, so a turn of more than 180° spins the long way.</summary>
    LocalEulerAngles,
}
