using System.Numerics;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.Base;

// Sizes of rectangle nodes: each operation reads the size (relative to the anchors), changes the axes its mode
// selects and writes it back.
public abstract partial class UIElement
{
    /// <summary>The selected axes take the layout element's preferred size; nothing for a missing rectangle or <see cref="SizeMode.None"/>.</summary>
    public void SetAutoSize(RectNode? rect, ILayoutElement layout, SizeMode mode)
    {
        if (rect is null || mode == SizeMode.None) return;
        ArgumentNullException.ThrowIfNull(layout);
        rect.SizeDelta = Pick(rect.SizeDelta, new Vector2(layout.PreferredWidth, layout.PreferredHeight), mode);
    }

    /// <summary>A text widget's own rectangle takes the text's preferred size; a missing widget is the caller's error.</summary>
    public void SetAutoSize<TText>(TText text, SizeMode mode) where TText : Graphic, ILayoutElement
    {
        ArgumentNullException.ThrowIfNull(text);
        SetAutoSize(text.Rect, text, mode);
    }

    /// <summary>
    /// The selected axes take the preferred size bounded by the limit: at least the limit when
    /// <paramref name="limitIsMinimum"/>, at most the limit otherwise.
    /// </summary>
    public void SetAutoSize(RectNode? rect, ILayoutElement layout, int limitWidth, int limitHeight, bool limitIsMinimum, SizeMode mode)
    {
        if (rect is null) return;
        ArgumentNullException.ThrowIfNull(layout);
        float w = limitIsMinimum ? MathF.Max(layout.PreferredWidth, limitWidth) : MathF.Min(layout.PreferredWidth, limitWidth);
        float h = limitIsMinimum ? MathF.Max(layout.PreferredHeight, limitHeight) : MathF.Min(layout.PreferredHeight, limitHeight);
        rect.SizeDelta = Pick(rect.SizeDelta, new Vector2(w, h), mode);
    }

    /// <summary>
    /// The selected axes take the minimum when the preferred size is below it, else the smaller of the maximum and
    /// the preferred size (so a minimum above the maximum wins only below itself).
    /// </summary>
    public void SetAutoSize(RectNode? rect, ILayoutElement layout, int minWidth, int minHeight, int maxWidth, int maxHeight, SizeMode mode)
    {
        if (rect is null) return;
        ArgumentNullException.ThrowIfNull(layout);
        float w = Bound(layout.PreferredWidth, minWidth, maxWidth);
        float h = Bound(layout.PreferredHeight, minHeight, maxHeight);
        rect.SizeDelta = Pick(rect.SizeDelta, new Vector2(w, h), mode);
    }

    public void SetSize(RectNode? rect, int width, int height, SizeMode mode)
    {
        if (rect is null) return;
        rect.SizeDelta = Pick(rect.SizeDelta, new Vector2(width, height), mode);
    }

    public void SetAddSize(RectNode? rect, int addWidth, int addHeight)
    {
        if (rect is null) return;
        rect.SizeDelta += new Vector2(addWidth, addHeight);
    }

    private static float Bound(float preferred, int min, int max) => preferred < min ? min : MathF.Min(max, preferred);

    private static Vector2 Pick(Vector2 current, Vector2 wanted, SizeMode mode) => mode switch
    {
        SizeMode.Both => wanted,
        SizeMode.Width => new Vector2(wanted.X, current.Y),
        SizeMode.Height => new Vector2(current.X, wanted.Y),
        _ => current,
    };
}
