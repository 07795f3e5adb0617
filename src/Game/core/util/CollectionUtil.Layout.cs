namespace CrystalNebula.Core.Util;

public static partial class CollectionUtil
{
    /// <summary>
    /// The axes on which the layout stretches over its parent: those whose anchors are exactly 0 at the
    /// minimum and exactly 1 at the maximum. Never answers <see cref="GameUtil.Direction.All"/>.
    /// </summary>
    internal static GameUtil.Direction GetStretchDirection(IAnchoredLayout layout)
    {
        var result = GameUtil.Direction.None;
        if (layout is null) return result;
        var min = layout.AnchorMin;
        var max = layout.AnchorMax;
        if (min.X == 0f && max.X == 1f) result |= GameUtil.Direction.Horizental;
        if (min.Y == 0f && max.Y == 1f) result |= GameUtil.Direction.Vertical;
        return result;
    }
}
