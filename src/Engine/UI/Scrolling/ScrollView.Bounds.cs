using System.Numerics;

namespace CrystalNebula.Engine.UI.Scrolling;

public sealed partial class ScrollView
{
    /// <summary>Both axes; see <see cref="GetNormalizedPosition"/>.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(RectAxis.Horizontal), GetNormalizedPosition(RectAxis.Vertical));
        set
        {
            SetNormalizedPosition(value.X, RectAxis.Horizontal);
            SetNormalizedPosition(value.Y, RectAxis.Vertical);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(RectAxis.Horizontal);
        set => SetNormalizedPosition(value, RectAxis.Horizontal);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(RectAxis.Vertical);
        set => SetNormalizedPosition(value, RectAxis.Vertical);
    }

    /// <summary>
    /// 0 with the content's left/bottom edge on the view's, 1 with its right/top edge on the view's; values outside
    /// while overshooting. Content no larger than the view answers 0, or 1 when it lies above the view's start.
    /// </summary>
    public float GetNormalizedPosition(RectAxis axis)
    {
        if (!TryGetBounds(out var view, out var content)) return 0f;
        int i = (int)axis;
        float hidden = Get(content.Size, i) - Get(view.Size, i);
        if (hidden <= 0.001f) return Get(view.Min, i) > Get(content.Min, i) + 0.001f ? 1f : 0f;
        return (Get(view.Min, i) - Get(content.Min, i)) / hidden;
    }

    /// <summary>Moves the content so the axis reads <paramref name="value"/>; stops coasting along it.</summary>
    public void SetNormalizedPosition(float value, RectAxis axis)
    {
        if (Content is null || !TryGetBounds(out var view, out var content)) return;
        int i = (int)axis;
        float hidden = Get(content.Size, i) - Get(view.Size, i);
        float targetMin = Get(view.Min, i) - value * hidden;
        float move = targetMin - Get(content.Min, i);
        if (MathF.Abs(move) <= 0.01f) return;
        var position = Content.AnchoredPosition;
        if (i == 0) position.X += move; else position.Y += move;
        Content.AnchoredPosition = position;
        if (i == 0) _velocity.X = 0f; else _velocity.Y = 0f;
    }

    private static float Get(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
    }

    /// <summary>
    /// The view's rectangle and the content's, both in the viewport's local space. Content smaller than the view
    /// counts as the view's size, placed around the content's pivot, so it rests where its pivot says.
    /// </summary>
    private bool TryGetBounds(out Bounds view, out Bounds content)
    {
        view = content = default;
        if (Content is null || ViewRect is not { } viewport) return false;
        var v = viewport.LocalRect;
        view = new Bounds(new Vector2(v.X, v.Y), new Vector2(v.X + v.Width, v.Y + v.Height));
        if (!System.Numerics.Matrix4x4.Invert(viewport.LocalToScreen, out var toView)) return false;
        var toScreen = Content.LocalToScreen;
        var c = Content.LocalRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(k is 0 or 1 ? c.X : c.X + c.Width, k is 0 or 3 ? c.Y : c.Y + c.Height);
            var p = RectNode.Transform(toView, RectNode.Transform(toScreen, corner));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var viewSize = view.Size;
        var pivot = Content.Pivot;
        if (size.X < viewSize.X)
        {
            min.X -= (viewSize.X - size.X) * pivot.X;
            max.X = min.X + viewSize.X;
        }
        if (size.Y < viewSize.Y)
        {
            min.Y -= (viewSize.Y - size.Y) * pivot.Y;
            max.Y = min.Y + viewSize.Y;
        }
        content = new Bounds(min, max);
        return true;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit inside the ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || !TryGetBounds(out var view, out var content)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.Min.X, view.Max.X, content.Min.X + delta.X, content.Max.X + delta.X);
        if (Vertical) offset.Y = AxisOffset(view.Min.Y, view.Max.Y, content.Min.Y + delta.Y, content.Max.Y + delta.Y);
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float min, float max)
    {
        float toMin = viewMin - min, toMax = viewMax - max;
        if (toMin < -0.001f) return toMin;
        if (toMax > 0.001f) return toMax;
        return 0f;
    }
}
