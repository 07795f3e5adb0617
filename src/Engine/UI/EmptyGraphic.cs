using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A plain graphic: paints its rectangle in its colour and takes part in hit tests. With a clear colour (the
/// default) it is an invisible hit target that lets an element receive pointer events without an image.
/// </summary>
public sealed class EmptyGraphic : Graphic
{
    public EmptyGraphic() => Color = Color.Clear;

    protected override void OnDraw(IRenderer renderer, RectNode rect)
    {
        if (DrawColor.A == 0) return;
        UiDraw.Quad(renderer, rect.LocalToScreen, rect.LocalRect, default, default, DrawColor);
    }
}
