using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// What a player can touch at this moment: every shown object with an enabled part that takes pointer input (a
/// button, a trigger, a list, a text field) that the pointer reaches at its centre, as the UI driver's check finds
/// the topmost target. The list is made again on every call and reused.
/// </summary>
public sealed class SoakTargets
{
    private readonly List<Node> found = new(128);

    public IReadOnlyList<Node> Collect(World world, UiDriver driver)
    {
        found.Clear();
        var kept = world.PersistentScene;
        for (int i = 0; i < kept.RootCount; i++) Walk(kept.GetRoot(i), driver);
        var active = world.ActiveScene;
        for (int i = 0; i < active.RootCount; i++) Walk(active.GetRoot(i), driver);
        return found;
    }

    /// <summary>The reachable targets below one node (a page), for the controls of one window.</summary>
    public IReadOnlyList<Node> Collect(Node below, UiDriver driver)
    {
        found.Clear();
        Walk(below.SceneObject, driver);
        return found;
    }

    private void Walk(SceneObject obj, UiDriver driver)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (TakesPointer(obj) && driver.ReachesCentre(obj.Node)) found.Add(obj.Node);
        var node = obj.Node;
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i)!.SceneObject, driver);
    }

    private static bool TakesPointer(SceneObject obj)
    {
        if (obj.Node is not RectNode) return false;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is { IsActiveAndEnabled: true } part
                && part is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler or IScrollHandler or ISelectHandler)
                return true;
        }
        return false;
    }
}
