using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// A guide of the campaign talk: a halo (pulsing on its own <see cref="AttentionPulse"/>) that sits over the control its quest asks for (see
/// <see cref="CampaignGuideTargets"/>), found on its page while the guide is shown and followed as it moves. While
/// the control is not on screen the halo waits at the place it was made and looks again a few times a second.
/// </summary>
public sealed class CampaignGuideEffect : UIElement
{
    private const float SearchInterval = 0.25f;

    /// <summary>The guide's name, which is also its template's.</summary>
    public string GuideName = string.Empty;

    private RectNode? target;
    private bool onFallback;
    private float nextSearch;
    private double shownAt;

    /// <summary>The control pointed at now; none while it is not on screen or the guide marks the battle field.</summary>
    public RectNode? Target => IsOnScreen(target) ? target : null;

    protected override void OnEnabled()
    {
        target = null;
        onFallback = false;
        nextSearch = 0f;
        shownAt = Time.UnscaledTime;
        var goal = CampaignGuideTargets.Of(GuideName);
        if (!goal.HasWidget && Node.Parent is RectNode) Node.LocalPosition = new Vector3(goal.FieldPoint, 0f);
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        float age = (float)(Time.UnscaledTime - shownAt);
        if (!IsOnScreen(target)) target = null;
        // On its fallback the guide keeps looking for the control itself, which may come up at any moment.
        if (target is null || onFallback)
        {
            if (age >= nextSearch)
            {
                nextSearch = age + SearchInterval;
                var goal = CampaignGuideTargets.Of(GuideName);
                var found = Find(goal, goal.ObjectName);
                onFallback = found is null && goal.Fallback.Length > 0 && (found = Find(goal, goal.Fallback)) is not null;
                if (found is not null) target = found;
            }
            if (target is null) return;
        }
        if (Node.Parent is not RectNode parent) return;
        var b = target.ScreenBounds;
        if (parent.ScreenToLocal(new Vector2(b.X + b.Width * 0.5f, b.Y + b.Height * 0.5f), out var local))
            Node.LocalPosition = new Vector3(local, 0f);
    }

    private static RectNode? Find(CampaignGuideTarget goal, string name)
    {
        if (!goal.HasWidget || !MenuNavigator.IsCreated) return null;
        if (goal.Kind != WindowKind.None) return MenuNavigator.IsActive(goal.Kind) ? Named(MenuNavigator.Get(goal.Kind)?.Node, name) : null;
        var kinds = MenuNavigator.GetActiveKinds();
        for (int i = 0; i < kinds.Count; i++)
        {
            if (Named(MenuNavigator.Get(kinds[i])?.Node, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The first shown rectangle of that name below <paramref name="root"/>, depth first.</summary>
    private static RectNode? Named(Node? root, string name)
    {
        if (root is null || !root.SceneObject.ActiveInHierarchy) return null;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i)!;
            if (!child.SceneObject.ActiveSelf) continue;
            if (child is RectNode rect && child.SceneObject.Name == name) return rect;
            if (Named(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static bool IsOnScreen(RectNode? node) => node is not null && EngineObject.IsAlive(node.SceneObject) && node.SceneObject.ActiveInHierarchy;
}
