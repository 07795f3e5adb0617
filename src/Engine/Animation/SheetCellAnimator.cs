using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Steps an <see cref="ISpriteSheetTarget"/> on the same object through the cells of a sprite sheet, on game
/// time (so it follows the time scale): cell n = floor((t − start) / period). Looping plays repeat until
/// stopped; a single pass holds the last cell and raises <see cref="Completed"/>. Starts by itself when enabled
/// with <see cref="PlayOnEnable"/>; disabling stops it.
/// </summary>
public sealed class SheetCellAnimator : Part, ISpriteFrameTarget
{
    private double _start;
    private int _shown = -1;
    private ISpriteSheetTarget? _target;

    public SpriteSheetLayout Layout { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The cell shown now, −1 before any.</summary>
    public int CurrentFrame => _shown;

    /// <summary>Raised once when a pass that does not loop is over.</summary>
    public event Action<SheetCellAnimator>? Completed;

    /// <summary>Starts from cell 0 now, showing it at once.</summary>
    public void Play()
    {
        _start = Time.Time;
        _shown = -1;
        IsPlaying = Layout.FrameCount > 0;
        if (IsPlaying) Show(0);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Shows one cell without playing (clips key sheets this way).</summary>
    public void ShowFrame(int frame)
    {
        IsPlaying = false;
        if (frame >= 0 && frame < Layout.FrameCount) Show(frame);
    }

    protected override void OnEnabled()
    {
        _target = SceneObject.GetPart<ISpriteSheetTarget>();
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying) return;
        double elapsed = Time.Time - _start;
        int frame = Layout.FrameAt(elapsed, Loop);
        if (frame != _shown && frame >= 0) Show(frame);
        if (Loop || !Layout.IsOver(elapsed)) return;
        IsPlaying = false;
        Completed?.Invoke(this);
    }

    private void Show(int frame)
    {
        _shown = frame;
        _target ??= SceneObject.GetPart<ISpriteSheetTarget>();
        if (_target is null) return;
        Layout.CellUv(frame, out var offset, out var size);
        _target.ShowTextureRegion(offset, size);
    }
}
