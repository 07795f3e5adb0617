using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// A progress bar drawn as the width of a fill rectangle, <see cref="Grid"/>: the value is the fill's width over
/// <see cref="FullWidth"/>, the bar's own width (its size relative to its anchors, so give the bar fixed horizontal
/// anchors) taken at set-up. Setting the value also shows it in the label.
/// </summary>
public sealed class GridProgressBar : ProgressBar
{
    /// <summary>The bar's own width, taken at set-up; 0 reads as an empty bar.</summary>
    public float FullWidth;

    /// <summary>The fill rectangle.</summary>
    public RectNode? Grid;

    public override float ProgressSize
    {
        get => Grid is null || FullWidth == 0f ? 0f : Grid.Width / FullWidth;
        set
        {
            Grid?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, FullWidth * value);
            ShowProgressValue(ProgressSize);
        }
    }

    protected override void OnInitForm()
    {
        FullWidth = rectTransform?.SizeDelta.X ?? 0f;
        base.OnInitForm();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Grid = map.Map(Grid);
    }
}
