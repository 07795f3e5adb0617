using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Layout;

/// <summary>
/// Puts the active rectangle children of its object one after another, top to bottom (or left to right), with
/// <see cref="Spacing"/> between them inside <see cref="Padding"/>. Across the axis a child fills the stack
/// (<see cref="StretchCross"/>) or keeps its size and is aligned. Along the axis a child that carries a label or a
/// stack takes its preferred size (a wrapped label at the width it is given), any other child keeps its own size.
/// With <see cref="FitContent"/> the stack's own size along the axis follows its content, so a frame grows with its
/// text and the rows below it move down. Runs every frame; setters that change nothing write nothing.
/// </summary>
public sealed class StackLayout : Part, ILayoutElement
{
    public bool Vertical { get; set; } = true;

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    public bool StretchCross { get; set; } = true;

    public StackAlign CrossAlign { get; set; } = StackAlign.Center;

    public bool FitContent { get; set; } = true;

    /// <summary>Where the content sits along the axis when the stack is larger than it (not fitting).</summary>
    public StackAlign MainAlign { get; set; } = StackAlign.Start;

    /// <summary>The content's size along the axis, padding included, as of the last layout.</summary>
    public float ContentSize { get; private set; }

    public float PreferredWidth => Vertical ? (Node is RectNode r ? r.Width : 0f) : MeasureNow();

    public float PreferredHeight => Vertical ? MeasureNow() : (Node is RectNode r ? r.Height : 0f);

    protected override void OnEnabled() => LayoutNow();

    protected override void OnFrame() => LayoutNow();

    /// <summary>Places the children now and, when fitting, sizes the stack along its axis.</summary>
    public void LayoutNow()
    {
        if (Node is not RectNode own) return;
        float total = Place(own);
        ContentSize = total;
        if (!FitContent) return;
        var axis = Vertical ? RectAxis.Vertical : RectAxis.Horizontal;
        float current = Vertical ? own.Height : own.Width;
        if (current != total) own.SetSizeWithCurrentAnchors(axis, total);
    }

    private float MeasureNow()
    {
        if (Node is not RectNode own) return 0f;
        return Place(own);
    }

    private float Place(RectNode own)
    {
        float total = PlaceFrom(own, 0f);
        if (FitContent || MainAlign == StackAlign.Start) return total;
        float space = (Vertical ? own.Height : own.Width) - total;
        if (space > 0f) PlaceFrom(own, MainAlign == StackAlign.End ? space : space * 0.5f);
        return total;
    }

    private float PlaceFrom(RectNode own, float lead)
    {
        var pad = Padding;
        float cross = Vertical ? own.Width - pad.Horizontal : own.Height - pad.Vertical;
        float cursor = (Vertical ? pad.Top : pad.Left) + lead;
        bool first = true;
        var top = new Vector2(0f, 1f);
        var node = Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is not RectNode child || !child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed) continue;
            if (child.SceneObject.GetPart<LayoutIgnore>() is not null) continue;
            if (!first) cursor += Spacing;
            first = false;
            child.SetAnchors(top, top);
            var size = child.SizeDelta;
            if (StretchCross)
            {
                if (Vertical) size.X = cross;
                else size.Y = cross;
                child.SizeDelta = size;
            }
            float main = Preferred(child, Vertical ? size.Y : size.X);
            if (Vertical) size.Y = main;
            else size.X = main;
            child.SizeDelta = size;
            float crossSize = Vertical ? size.X : size.Y;
            float crossStart = Align(cross, crossSize) + (Vertical ? pad.Left : pad.Top);
            var pivot = child.Pivot;
            child.AnchoredPosition = Vertical
                ? new Vector2(crossStart + pivot.X * size.X, -cursor - (1f - pivot.Y) * size.Y)
                : new Vector2(cursor + pivot.X * size.X, -crossStart - (1f - pivot.Y) * size.Y);
            cursor += main;
        }
        return cursor - lead + (Vertical ? pad.Bottom : pad.Right);
    }

    private float Align(float space, float size) => CrossAlign switch
    {
        StackAlign.Start => 0f,
        StackAlign.End => space - size,
        _ => (space - size) * 0.5f,
    };

    /// <summary>A label's or a nested stack's preferred size along the axis; otherwise the child's own.</summary>
    private float Preferred(RectNode child, float own)
    {
        var obj = child.SceneObject;
        for (int p = 0; p < obj.PartCount; p++)
        {
            var part = obj.GetPartAt(p);
            if (part is Label or StackLayout && part.IsActiveAndEnabled)
            {
                var element = (ILayoutElement)part;
                child.EnsureLayout();
                return Vertical ? element.PreferredHeight : element.PreferredWidth;
            }
        }
        return own;
    }
}
