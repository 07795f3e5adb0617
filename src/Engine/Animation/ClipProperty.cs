namespace CrystalNebula.Engine.Animation;

/// <summary>What a <see cref="ClipTrack"/> animates on its target object.</summary>
public enum ClipProperty : byte
{
    LocalPosition,
    LocalScale,
    /// <summary>Degrees; blended as numbers, so keys of 0 and 360 make one full turn.</summary>
    LocalEulerAngles,
    /// <summary>RGBA in 0..1 on the first <see cref="IColorTarget"/> part of the target, else its UI graphic.</summary>
    Color,
    /// <summary>Alpha alone, in 0..1, on the same target as <see cref="Color"/>.</summary>
    Alpha,
    /// <summary>The object's active flag: on when the key value is at least 0.5; held between keys.</summary>
    Active,
    /// <summary>A frame number on the first <see cref="ISpriteFrameTarget"/>; held between keys.</summary>
    SpriteFrame,
}
