using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// The root of a UI tree: a rectangle of the design resolution (720x1280 by default) whose y-up local space is
/// flipped onto the y-down screen, so every rectangle node below it has screen pixels as its world space.
/// Draw order and hit order follow the hierarchy: a later sibling is in front.
/// </summary>
public sealed class Canvas : Part
{
    public static readonly Vector2 DefaultDesignSize = new(720f, 1280f);

    public Vector2 DesignSize { get; private set; } = DefaultDesignSize;

    /// <summary>The canvas node; UI objects go below it.</summary>
    public RectNode Rect => (RectNode)Node;

    /// <summary>Makes a root object with a canvas of <paramref name="designSize"/> (the design resolution when none).</summary>
    public static Canvas Create(World world, string name, Vector2? designSize = null, SceneObject? parent = null)
    {
        var obj = world.CreateObject<RectNode>(name, parent);
        var canvas = obj.AddPart(new Canvas());
        canvas.Resize(designSize ?? DefaultDesignSize);
        return canvas;
    }

    /// <summary>Sets the design size and the flip that maps local (y-up) onto screen (y-down) pixels.</summary>
    public void Resize(Vector2 designSize)
    {
        DesignSize = designSize;
        var rect = (RectNode)Node;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = designSize;
        rect.AnchoredPosition = new Vector2(0f, designSize.Y);
        rect.LocalScale = new Vector3(1f, -1f, 1f);
        rect.LocalRotation = Quaternion.Identity;
        rect.EnsureLayout();
    }
}
