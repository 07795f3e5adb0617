using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Clips its object's children to the rectangle (its screen bounds; a turned mask clips to the box around it) and
/// hides from the pointer whatever lies outside. Masks nest by intersection.
/// </summary>
public sealed class RectMask : Part, IDrawable
{
    private bool _pushed;
    private bool _hidden;

    /// <summary>The mask lay wholly outside the clip when last drawn: none of its children can show.</summary>
    public bool HidesChildren => _hidden;

    /// <summary>True when the screen point lies inside the mask.</summary>
    public bool Contains(Vector2 screenPoint) => Node is not RectNode r || r.ContainsScreenPoint(screenPoint);

    public void Draw(IRenderer renderer)
    {
        _pushed = Node is RectNode;
        _hidden = false;
        if (!_pushed) return;
        var bounds = ((RectNode)Node).ScreenBounds;
        _hidden = !renderer.IsVisible(bounds);
        renderer.PushClip(bounds);
    }

    public void DrawAfterChildren(IRenderer renderer)
    {
        if (!_pushed) return;
        _pushed = false;
        _hidden = false;
        renderer.PopClip();
    }
}
