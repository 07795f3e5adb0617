using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace AnimationKit;

/// <summary>
/// One named sequence of separate sprites for a <c>FrameAnimationPlayer</c>: the frames, where they show, the period,
/// how a play ends, and the listener lists. <see cref="IsPlaying"/> and <see cref="TimeScale"/> are the state of its
/// current play.
/// </summary>
public sealed class FrameAnimationData
{
    /// <summary>Key by which the player finds the sequence (exact, case-sensitive).</summary>
    public string? Name { get; set; }

    /// <summary>The frames in playing order.</summary>
    public Sprite[]? Frames { get; set; }

    /// <summary>A scene sprite that shows the frames, when set.</summary>
    public ISpriteTarget<Sprite>? Spr { get; set; }

    /// <summary>An image widget that shows the frames, when set (both may be).</summary>
    public Image? Img { get; set; }

    public float MilliSecPerFrame { get; set; } = 100f;

    /// <summary>Start again after the last frame.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Speed factor of this sequence; set by the player's play operations.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>At the end of a play that does not loop keep the last frame shown; otherwise show the first again.</summary>
    public bool Stay { get; set; } = true;

    /// <summary>At the end of a play that does not loop destroy the player's object (no completion is reported).</summary>
    public bool Destroy { get; set; }

    /// <summary>Play from the last frame to the first.</summary>
    public bool Inverse { get; set; }

    /// <summary>Asked at every frame, in order.</summary>
    public FrameAnimationHandler[]? FrameEvents { get; set; }

    /// <summary>Invoked with 0 when a play starts.</summary>
    public FrameAnimationEvent? StartEvents { get; set; }

    /// <summary>Invoked with the frame count when a play that does not loop ends (unless <see cref="Destroy"/>).</summary>
    public FrameAnimationEvent? CompletedEvents { get; set; }

    /// <summary>From the start of a play until it is paused, stopped or completed.</summary>
    public bool IsPlaying { get; set; }

    public float SecPerFrame => MilliSecPerFrame / 1000f;

    /// <summary>The number of frames; 0 when there are none.</summary>
    internal int FrameCount => Frames?.Length ?? 0;

    public void InvokeStart()
    {
        IsPlaying = true;
        StartEvents?.Invoke(0);
    }

    public void InvokeCompleted()
    {
        IsPlaying = false;
        CompletedEvents?.Invoke(FrameCount);
    }

    public void InvokeFrame(int frame)
    {
        var handlers = FrameEvents;
        if (handlers is null) return;
        for (int i = 0; i < handlers.Length; i++) handlers[i].Fire(frame);
    }

    /// <summary>Shows frame <paramref name="index"/> (1-based) on each target that is set; nothing outside 1 … count.</summary>
    internal void Show(int index)
    {
        if (index < 1 || index > FrameCount) return;
        ShowSprite(Frames![index - 1]);
    }

    internal void ShowSprite(Sprite? sprite)
    {
        Spr?.ShowSprite(sprite);
        if (Img is not null) Img.Sprite = sprite;
    }

    /// <summary>
    /// The sequence for a copied player: the same settings and frames, targets in the copy, not playing, and listener
    /// lists without listeners (a copy binds its own, as every copied widget does).
    /// </summary>
    internal FrameAnimationData CopyFor(CloneMap map)
    {
        var copy = (FrameAnimationData)MemberwiseClone();
        copy.Spr = map.Map(Spr);
        copy.Img = map.Map(Img);
        copy.IsPlaying = false;
        copy.StartEvents = StartEvents is null ? null : new FrameAnimationEvent();
        copy.CompletedEvents = CompletedEvents is null ? null : new FrameAnimationEvent();
        if (FrameEvents is { } handlers)
        {
            copy.FrameEvents = new FrameAnimationHandler[handlers.Length];
            for (int i = 0; i < handlers.Length; i++) copy.FrameEvents[i] = handlers[i].CopyWithoutListeners();
        }
        return copy;
    }
}
