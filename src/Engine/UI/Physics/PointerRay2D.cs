using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>
/// Casts a ray through a screen point into a tree whose root maps its world units to the screen (a
/// <see cref="Camera2D"/> or a <see cref="Canvas"/>). The frontmost enabled collider wins: the one drawn last,
/// so later siblings and children before their parents. Walks the tree; meant for a few casts a frame.
/// </summary>
public static class PointerRay2D
{
    public static bool Cast(SceneObject root, Vector2 screenPoint, out RaycastHit2D hit)
    {
        hit = default;
        if (!root.ActiveInHierarchy || !Matrix4x4.Invert(ToScreen(root.Node), out var toWorld)) return false;
        var collider = Find(root, screenPoint);
        if (collider is null) return false;
        hit = new RaycastHit2D(collider, RectNode.Transform(toWorld, screenPoint));
        return true;
    }

    private static Collider2D? Find(SceneObject obj, Vector2 screen)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        var node = obj.Node;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var found = Find(node.GetChild(i)!.SceneObject, screen);
            if (found is not null) return found;
        }
        Matrix4x4 toLocal = default;
        bool inverted = false;
        for (int i = obj.PartCount - 1; i >= 0; i--)
        {
            if (obj.GetPartAt(i) is not Collider2D collider || !collider.IsActiveAndEnabled) continue;
            if (!inverted)
            {
                if (!Matrix4x4.Invert(ToScreen(node), out toLocal)) return null;
                inverted = true;
            }
            if (collider.ContainsLocal(RectNode.Transform(toLocal, screen))) return collider;
        }
        return null;
    }

    private static Matrix4x4 ToScreen(Node node) => node is RectNode rect ? rect.LocalToScreen : node.LocalToWorld;
}
