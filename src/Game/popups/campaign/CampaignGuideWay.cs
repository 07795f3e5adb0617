using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;
using CrystalNebula.Screens.Galaxy;
using Space_Data;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// Where a guide points now: the first shown control along its way (<see cref="CampaignGuideTarget.Way"/>), the
/// close mark of a window that lies over that control, or a unit of the battle field that the step asks to shoot.
/// A control outside its list's view or off the screen is scrolled into view.
/// </summary>
public static class CampaignGuideWay
{
    /// <summary>Room kept between a control brought into view and the edge of its list, design pixels.</summary>
    private const float ViewMargin = 12f;

    /// <summary>The control the player should use now for the goal, or none while nothing of its way is on screen.</summary>
    public static RectNode? Find(CampaignGuideTarget goal, EventSystem? events)
    {
        if (!MenuNavigator.IsCreated) return null;
        if (!goal.HasWidget) return goal.Unit is { } kind ? UnitOf(kind, events) : null;
        foreach (var step in goal.Way)
        {
            if (Find(step) is not { } found || !IsUsable(found)) continue;
            BringIntoView(found, centre: false);
            // In view but under the menus: the list brings it to the middle of its view, as far as it goes.
            if (UnderMainPage(found, events)) BringIntoView(found, centre: true);
            return Uncovered(found, events);
        }
        return null;
    }

    /// <summary>
    /// False for a level-up the player cannot pay for yet: the way goes on to the planet, whose tap collects the
    /// crystals it needs.
    /// </summary>
    private static bool IsUsable(RectNode control) =>
        control.SceneObject.GetPartInParent<PlanetConsoleMenu>() is not { } console || control != console.Btn_Upgrade?.Node || console.CanPayLevelUp;

    /// <summary>The first shown rectangle of the step's name on its open page (on any open page for no kind).</summary>
    public static RectNode? Find(GuideStep step)
    {
        if (step.Kind != WindowKind.None) return MenuNavigator.IsActive(step.Kind) ? Named(MenuNavigator.Get(step.Kind)?.Node, step.Name) : null;
        var kinds = MenuNavigator.GetActiveKinds();
        for (int i = 0; i < kinds.Count; i++)
        {
            if (Named(MenuNavigator.Get(kinds[i])?.Node, step.Name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The touch area of a living unit of that kind whose centre is on the screen and not under a control.</summary>
    private static RectNode? UnitOf(E_SpaceObjectType kind, EventSystem? events)
    {
        if (BattleSpaceManager.Instance is not { } field) return null;
        foreach (var list in field.Units.DicActiveUnits.Values)
        foreach (var unit in list)
        {
            if (unit.HP <= 0 || unit.ObjData?.ObjectType != kind || unit.Btn_Touch?.Node is not RectNode touch) continue;
            if (touch.SceneObject.ActiveInHierarchy && OnScreen(touch) && IsTopmost(touch, events)) return touch;
        }
        return null;
    }

    /// <summary>
    /// The control itself, or while a window of its own lies over it, that window's close mark: the way to the
    /// control goes through closing it. The tutorial's own pages never count as covering.
    /// </summary>
    private static RectNode? Uncovered(RectNode control, EventSystem? events)
    {
        if (events is null || !OnScreen(control)) return control;
        if (IsTopmost(control, events)) return control;
        if (HitAtCentre(control, events) is not { } hit) return control;
        var over = hit.GetPartInParent<UIPage>();
        var own = control.SceneObject.GetPartInParent<UIPage>();
        if (over is null || ReferenceEquals(over, own) || IsGuidePage(over.IsPageName)) return control;
        // A window still on its way in (its answer not shown yet) is waited for.
        return WayOut(over) ?? (IsMainPage(over.IsPageName) ? control : null);
    }

    /// <summary>
    /// How the player gets past a window: a question that the step's own tap asks (buy, confirm, take the summoned
    /// satellite) is answered yes; any other window is closed.
    /// </summary>
    private static RectNode? WayOut(UIPage window)
    {
        if (window.IsPageName is WindowKind.PopNotifyDouble or WindowKind.PopBuy or WindowKind.PopSatelliteSummon)
        {
            foreach (string yes in Answers)
                if (Named(window.Node, yes) is { } answer) return answer;
        }
        return Named(window.Node, "Btn_Close") ?? Named(window.Node, "Btn_OK");
    }

    private static readonly string[] Answers = ["Btn_OK", "Btn_Yes", "Btn_ComeHere"];

    private static bool IsTopmost(RectNode node, EventSystem? events)
    {
        if (events is null) return true;
        var hit = HitAtCentre(node, events);
        return hit is not null && (hit.Node == node || hit.Node.IsChildOf(node));
    }

    /// <summary>What a touch at the centre of the node would reach.</summary>
    private static SceneObject? HitAtCentre(RectNode node, EventSystem events) => events.Raycast(node.ScreenBounds.Center);

    /// <summary>The pages of the running game under every window, which nothing closes.</summary>
    private static bool IsMainPage(WindowKind kind) =>
        kind is WindowKind.Interface_Back or WindowKind.Interface_Front or WindowKind.Galaxy or WindowKind.Characters or WindowKind.BG01;

    private static bool IsGuidePage(WindowKind kind) => kind is WindowKind.PopCampaign or WindowKind.TutorialPointer;

    private static bool UnderMainPage(RectNode control, EventSystem? events)
    {
        if (events is null || !OnScreen(control) || IsTopmost(control, events)) return false;
        var over = HitAtCentre(control, events)?.GetPartInParent<UIPage>();
        return over is not null && !ReferenceEquals(over, control.SceneObject.GetPartInParent<UIPage>()) && IsMainPage(over.IsPageName);
    }

    /// <summary>
    /// Moves the list holding the control so that it lies wholly inside the list's view (<paramref name="centre"/>:
    /// in its middle), never past the list's ends.
    /// </summary>
    private static void BringIntoView(RectNode control, bool centre)
    {
        var view = control.SceneObject.GetPartInParent<ScrollView>();
        if (view?.Content is not { } content || (view.Viewport ?? view.SceneObject.Node) is not RectNode port) return;
        var inner = control.ScreenBounds;
        var outer = port.ScreenBounds;
        var screen = ScreenOf(control);
        float top = MathF.Max(outer.Y, 0f) + ViewMargin, bottom = MathF.Min(outer.Y + outer.Height, screen.Y) - ViewMargin;
        float left = MathF.Max(outer.X, 0f) + ViewMargin, right = MathF.Min(outer.X + outer.Width, screen.X) - ViewMargin;
        // Screen y runs down, the content's y up: a control below the view moves up with the content.
        float dy = !view.Vertical ? 0f : inner.Y + inner.Height > bottom ? inner.Y + inner.Height - bottom : inner.Y < top ? inner.Y - top : 0f;
        float dx = !view.Horizontal ? 0f : inner.X + inner.Width > right ? right - (inner.X + inner.Width) : inner.X < left ? left - inner.X : 0f;
        if (centre)
        {
            dy = view.Vertical ? inner.Y + inner.Height * 0.5f - (top + bottom) * 0.5f : 0f;
            dx = view.Horizontal ? (left + right) * 0.5f - (inner.X + inner.Width * 0.5f) : 0f;
        }
        if (MathF.Abs(dx) < 0.5f && MathF.Abs(dy) < 0.5f) return;
        view.StopMovement();
        content.AnchoredPosition += new Vector2(dx, dy);
        if (view.Vertical) view.VerticalNormalizedPosition = Math.Clamp(view.VerticalNormalizedPosition, 0f, 1f);
        if (view.Horizontal) view.HorizontalNormalizedPosition = Math.Clamp(view.HorizontalNormalizedPosition, 0f, 1f);
    }

    private static bool OnScreen(RectNode node)
    {
        var centre = node.ScreenBounds.Center;
        var screen = ScreenOf(node);
        return centre.X >= 0f && centre.Y >= 0f && centre.X < screen.X && centre.Y < screen.Y;
    }

    private static Vector2 ScreenOf(Node node) => node.SceneObject.GetPartInParent<Canvas>()?.DesignSize ?? Canvas.DefaultDesignSize;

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

    internal static bool IsAlive(RectNode? node) => node is not null && EngineObject.IsAlive(node.SceneObject) && node.SceneObject.ActiveInHierarchy;
}
