using CrystalNebula.Engine.UI;

namespace AnimationKit;

/// <summary>Listeners of a frame animation, each called with one number (a frame, 0 at the start, the count at the end).</summary>
public sealed class FrameAnimationEvent : UiEvent<int>;
