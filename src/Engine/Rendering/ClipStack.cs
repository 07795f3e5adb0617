namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// The nested clip rectangles of a frame (each the intersection of what it was pushed with and the one below), over
/// the target's own rectangle when one is set. Renderers keep one, so drawables can ask whether a rectangle can show
/// at all before they draw it.
/// </summary>
public sealed class ClipStack
{
    private readonly List<Rect> _clips = new(8);

    /// <summary>The whole target (the design-size screen); none clips only by pushed rectangles.</summary>
    public Rect? Target { get; set; }

    public int Depth => _clips.Count;

    /// <summary>The rectangle drawing is limited to now; none when nothing limits it.</summary>
    public Rect? Current => _clips.Count > 0 ? _clips[^1] : Target;

    /// <summary>Pushes <paramref name="rect"/> intersected with the current clip; answers the new clip.</summary>
    public Rect Push(Rect rect)
    {
        var clip = Current is { } current ? current.Intersect(rect) : rect;
        _clips.Add(clip);
        return clip;
    }

    /// <summary>Drops the last clip; false when none was pushed.</summary>
    public bool Pop()
    {
        if (_clips.Count == 0) return false;
        _clips.RemoveAt(_clips.Count - 1);
        return true;
    }

    public void Clear() => _clips.Clear();

    /// <summary>False when <paramref name="bounds"/> lies wholly outside the current clip (or the clip is empty).</summary>
    public bool IsVisible(Rect bounds)
    {
        if (Current is not { } clip) return true;
        return clip.Width > 0f && clip.Height > 0f
            && bounds.Right >= clip.X && bounds.X <= clip.Right && bounds.Bottom >= clip.Y && bounds.Y <= clip.Bottom;
    }
}
