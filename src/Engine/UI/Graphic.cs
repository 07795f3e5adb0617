using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A part that paints inside its object's rectangle node and can be hit by the pointer. The world draws it in tree
/// order (so a later sibling is in front); the <see cref="EventSystem"/> hit-tests in the reverse order. A graphic on
/// an object without a <see cref="RectNode"/> draws nothing and is never hit.
/// </summary>
public abstract class Graphic : Part, IDrawable
{
    /// <summary>The colour the graphic is multiplied by (its tint and alpha).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second multiplier for state looks (a button's pressed tint), so <see cref="Color"/> stays the caller's.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour actually drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Tint == Color.White ? Color : Color.Multiply(Tint);

    /// <summary>Whether the pointer can hit this graphic; false lets presses fall through to what is behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle node, or none.</summary>
    public RectNode? Rect => SceneObject.Node as RectNode;

    /// <summary>Hit test in screen pixels; the default is the whole (possibly rotated) rectangle.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 screenPoint) => Rect is { } r && r.ContainsScreenPoint(screenPoint);

    public void Draw(IRenderer renderer)
    {
        if (Node is not RectNode rect) return;
        // Wholly outside the clip (a mask, the screen): none of it would show.
        if (!renderer.IsVisible(GetDrawBounds(rect))) return;
        OnDraw(renderer, rect);
    }

    /// <summary>
    /// The screen rectangle that holds everything this graphic paints; the default is the node's rectangle. A graphic
    /// that paints past its rectangle says how far.
    /// </summary>
    protected virtual Rect GetDrawBounds(RectNode rect) => rect.ScreenBounds;

    /// <summary>Paints the graphic; called in tree order while the part is enabled and its object active.</summary>
    protected abstract void OnDraw(IRenderer renderer, RectNode rect);
}
