namespace CrystalNebula.Engine.Animation;

/// <summary>A named moment of a clip: at <see cref="Time"/> seconds the animator calls the handlers registered under <see cref="Name"/> with <see cref="Value"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Name, float Value);
