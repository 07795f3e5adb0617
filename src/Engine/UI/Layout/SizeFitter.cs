using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Layout;

/// <summary>
/// Sizes its rectangle to the preferred size of the layout elements on the same object (a label's text, an
/// image's picture, a grid's cells): the largest one along each fitted axis. Checked once a frame against the
/// last size written, so a steady element costs a comparison. The text auto-size of labels and dialogs.
/// </summary>
public sealed class SizeFitter : Part
{
    public bool FitWidth { get; set; } = true;

    public bool FitHeight { get; set; } = true;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    /// <summary>Applies the preferred size now.</summary>
    public void Fit()
    {
        if (Node is not RectNode rect) return;
        float width = 0f, height = 0f;
        var obj = SceneObject;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is not ILayoutElement element || !obj.GetPartAt(i).IsActiveAndEnabled) continue;
            if (FitWidth) width = MathF.Max(width, element.PreferredWidth);
            if (FitHeight) height = MathF.Max(height, element.PreferredHeight);
        }
        var size = rect.Size;
        if (FitWidth && size.X != width) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        if (FitHeight && size.Y != height) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }
}
