using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.UI;

/// <summary>
/// A progress bar drawn as the handle size of a scroll bar. Setting the value does not touch the label, which
/// changes only through the animated steps.
/// </summary>
public sealed class ScrollBarProgressBar : ProgressBar
{
    /// <summary>The scroll bar whose handle size shows the value.</summary>
    public Scrollbar? ScrollBar;

    public override float ProgressSize
    {
        get => ScrollBar?.Size ?? 0f;
        set
        {
            if (ScrollBar is { } bar) bar.Size = value;
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        ScrollBar = map.Map(ScrollBar);
    }
}
