using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// A guide of the campaign: an arrow (pulsing on its own <see cref="AttentionPulse"/>) beside the control its step
/// asks for (see <see cref="CampaignGuideTargets"/> and <see cref="CampaignGuideWay"/>), so that the control stays in
/// sight: below a control in the upper part of the screen, above one in the lower part. A battle step's guide
/// shows the step's picture on the field where its units come, until one is on screen. The control is looked for
/// a few times a second and followed as it moves; while nothing of its way is on screen the guide waits.
/// </summary>
public sealed class CampaignGuideEffect : UIElement
{
    private const float SearchInterval = 0.25f;

    /// <summary>Below this share of the screen's height a control is pointed at from above.</summary>
    private const float LowerPart = 0.55f;

    /// <summary>The guide's name, which is also its template's.</summary>
    public string GuideName = string.Empty;

    public RectNode? Img_Guide { get; init; }
    public RectNode? Img_Arrow { get; init; }

    private RectNode? target;
    private float nextSearch;
    private double shownAt;
    private EventSystem? events;
    private TickCallback? lateFollow;

    /// <summary>The control pointed at now; none while nothing of the guide's way is on screen.</summary>
    public RectNode? Target => CampaignGuideWay.IsAlive(target) ? target : null;

    /// <summary>The control pointed at is the one the step asks to hold down (not a control on the way to it).</summary>
    public bool AsksHold => Target is { } t && CampaignGuideTargets.Of(GuideName) is { Hold: true } goal && t.SceneObject.Name == goal.ObjectName;

    protected override void OnEnabled()
    {
        target = null;
        nextSearch = 0f;
        shownAt = Time.UnscaledTime;
        var goal = CampaignGuideTargets.Of(GuideName);
        if (!goal.HasWidget && Node.Parent is RectNode) Node.LocalPosition = new Vector3(goal.FieldPoint, 0f);
        Follow();
        // At the end of the frame, once units and lists have moved: the guide never lags behind its control.
        lateFollow ??= (_, _) => Follow();
        TickScheduler.AddEndOfFrame(lateFollow);
    }

    protected override void OnDisabled() => TickScheduler.RemoveEndOfFrame(lateFollow);

    protected override void OnDestroying() => TickScheduler.RemoveEndOfFrame(lateFollow);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        lateFollow = null;
        target = null;
        events = null;
    }

    private void Follow()
    {
        if (!EngineObject.IsAlive(this) || !SceneObject.ActiveInHierarchy) return;
        float age = (float)(Time.UnscaledTime - shownAt);
        var goal = CampaignGuideTargets.Of(GuideName);
        if (!CampaignGuideWay.IsAlive(target)) target = null;
        // The way changes as windows open and close: the guide looks again a few times a second.
        if (age >= nextSearch)
        {
            nextSearch = age + SearchInterval;
            if (!EngineObject.IsAlive(events) || !events!.IsActiveAndEnabled) events = World.FindPart<EventSystem>();
            target = CampaignGuideWay.Find(goal, events);
        }
        if (Node.Parent is not RectNode parent) return;
        // The step's picture marks the field while no control is pointed at; beside a control it would hide its neighbours.
        if (Img_Guide is { } picture && picture.SceneObject.ActiveSelf != (target is null)) picture.SceneObject.SetActive(target is null);
        if (Img_Arrow is { } pointer && pointer.SceneObject.ActiveSelf != (target is not null)) pointer.SceneObject.SetActive(target is not null);
        if (target is null)
        {
            // A battle step with none of its units on screen marks the field where they come.
            if (!goal.HasWidget) Node.LocalPosition = new Vector3(goal.FieldPoint, 0f);
            return;
        }
        var b = target.ScreenBounds;
        var centre = b.Center;
        if (!parent.ScreenToLocal(centre, out var local)) return;
        Node.LocalPosition = new Vector3(local, 0f);
        if (Img_Arrow is not { } a) return;
        var screen = SceneObject.GetPartInParent<Canvas>()?.DesignSize ?? Canvas.DefaultDesignSize;
        // Screen y runs down: from above, the arrow stands over the control and points down. The first side whose
        // arrow keeps off the control's own labels (a planet's name and level) and on the screen is taken.
        float down = centre.Y > screen.Y * LowerPart ? -1f : 1f, inward = centre.X > screen.X * 0.5f ? -1f : 1f;
        float size = a.Height;
        Span<Vector2> sides = [new(0f, down), new(0f, -down), new(inward, 0f), new(-inward, 0f)];
        var pick = sides[0];
        var place = ArrowAt(centre, b, pick, size);
        foreach (var dir in sides)
        {
            var at = ArrowAt(centre, b, dir, size);
            if (!Clear(target, new Rect(at.X - size * 0.5f, at.Y - size * 0.5f, size, size), screen)) continue;
            pick = dir;
            place = at;
            break;
        }
        Place(parent, local, a, place);
        // As drawn the arrow points right (screen x); it turns to point back at the control.
        float angle = pick.X > 0f ? 180f : pick.X < 0f ? 0f : pick.Y > 0f ? 90f : -90f;
        a.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    /// <summary>The arrow's centre on that side of the control, just clear of it.</summary>
    private static Vector2 ArrowAt(Vector2 centre, Rect control, Vector2 side, float size) =>
        centre + side * ((side.X != 0f ? control.Width : control.Height) * 0.5f + size * 0.5f);

    /// <summary>The arrow's place lies on the screen and off the labels that stand beside the control.</summary>
    private static bool Clear(RectNode target, Rect arrow, Vector2 screen)
    {
        if (arrow.X < 0f || arrow.Y < 0f || arrow.Right > screen.X || arrow.Bottom > screen.Y) return false;
        if (target.Parent is not { } parent) return true;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i) is not RectNode sibling || sibling == target || !sibling.SceneObject.ActiveSelf) continue;
            if (sibling.SceneObject.GetPart<Label>() is not { IsActiveAndEnabled: true, Text.Length: > 0 }) continue;
            var l = sibling.ScreenBounds;
            if (arrow.X < l.Right && l.X < arrow.Right && arrow.Y < l.Bottom && l.Y < arrow.Bottom) return false;
        }
        return true;
    }

    private static void Place(RectNode parent, Vector2 origin, RectNode? part, Vector2 screenPoint)
    {
        if (part is not null && parent.ScreenToLocal(screenPoint, out var at)) part.LocalPosition = new Vector3(at - origin, 0f);
    }
}
