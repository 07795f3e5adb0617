using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>
    /// The axes on which the rectangle stretches over its parent: those whose anchors are exactly 0 at the
    /// minimum and exactly 1 at the maximum. Never answers <see cref="GameUtil.Direction.All"/>.
    /// </summary>
    public static GameUtil.Direction GetStretchDirection(RectNode? rect)
    {
        var result = GameUtil.Direction.None;
        if (rect is null) return result;
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        if (min.X == 0f && max.X == 1f) result |= GameUtil.Direction.Horizental;
        if (min.Y == 0f && max.Y == 1f) result |= GameUtil.Direction.Vertical;
        return result;
    }

    /// <summary>
    /// The rectangle-layout node of a scene node: the node itself when it is one, else none (a node's layout is
    /// its own kind here, never a separate part of its object).
    /// </summary>
    public static RectNode? GetRectNode(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node as RectNode;
    }

    /// <summary>
    /// Puts the node at <paramref name="position"/> in its parent. A rectangle node is laid out first: one that was
    /// just moved to another parent would otherwise recompute its place from its anchors and drop the position.
    /// </summary>
    public static void SetLocalPosition(Node? node, Vector3 position)
    {
        if (node is null) return;
        (node as RectNode)?.EnsureLayout();
        node.LocalPosition = position;
    }
}
