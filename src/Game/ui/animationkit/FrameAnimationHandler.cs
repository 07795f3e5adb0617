namespace AnimationKit;

/// <summary>Listeners that fire at one frame (1-based) of a sequence, or at every frame with −1.</summary>
public sealed class FrameAnimationHandler
{
    public int ExcuteFrame { get; set; }

    public FrameAnimationEvent? FrameEvents { get; set; }

    public void Fire(int frame)
    {
        if (ExcuteFrame == -1 || ExcuteFrame == frame) FrameEvents?.Invoke(frame);
    }

    /// <summary>The same frame on a copied player, without the listeners (a copy binds its own).</summary>
    internal FrameAnimationHandler CopyWithoutListeners() =>
        new() { ExcuteFrame = ExcuteFrame, FrameEvents = FrameEvents is null ? null : new FrameAnimationEvent() };
}
