using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Events;

public sealed partial class EventSystem
{
    /// <summary>
    /// The topmost object under <paramref name="screenPoint"/> with an enabled graphic that takes hits: the reverse
    /// of drawing order (kept objects first, then later roots, later siblings and children before their parent).
    /// Rectangular masks hide what lies outside them. None when nothing is hit.
    /// </summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        var kept = World.PersistentScene;
        for (int i = kept.RootCount - 1; i >= 0; i--)
        {
            var hit = HitObject(kept.GetRoot(i), screenPoint);
            if (hit is not null) return hit;
        }
        var active = World.ActiveScene;
        for (int i = active.RootCount - 1; i >= 0; i--)
        {
            var hit = HitObject(active.GetRoot(i), screenPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static SceneObject? HitObject(SceneObject obj, Vector2 p)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is RectMask mask && mask.IsActiveAndEnabled && !mask.Contains(p)) return null;
        }
        var node = obj.Node;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitObject(node.GetChild(i)!.SceneObject, p);
            if (hit is not null) return hit;
        }
        for (int i = obj.PartCount - 1; i >= 0; i--)
        {
            if (obj.GetPartAt(i) is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.HitTest(p)) return obj;
        }
        return null;
    }
}
