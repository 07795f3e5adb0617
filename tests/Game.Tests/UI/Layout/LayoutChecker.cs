using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Finds the layout faults of one shown page as a player meets them: controls the pointer does not reach at their
/// centre, controls partly under an element drawn after them, controls off the screen that no scroll view brings in,
/// and texts that run outside their rectangle or are cut by a mask or the screen (see <see cref="LabelFit"/>).
/// Backdrops that dim the whole screen neither count as controls nor cover them, and what is behind one that takes the
/// pointer (a popup's veil, a talk's tap-anywhere area) is out of play; only a control that paints itself can be
/// covered (a bare tap area shows what lies on it); decorations marked
/// <see cref="LayoutOverlap"/> may lie over what is before them.
/// </summary>
public sealed class LayoutChecker
{
    /// <summary>Pixels of overlap or overrun let pass: an edge shared by neighbours, a rounding of the layouts.</summary>
    public const float Slack = 2f;

    private const int TextLength = 40;

    /// <summary>Scroll positions tried, evenly from one end to the other, for a control that a scroll could bring clear.</summary>
    private const int ScrollSteps = 20;
    private const int CoverersNamed = 3;

    private readonly World world;
    private readonly UiDriver driver;

    public LayoutChecker(World world, UiDriver driver)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.driver = driver ?? throw new ArgumentNullException(nameof(driver));
    }

    /// <summary>
    /// Every fault of the page under <paramref name="root"/>, in the scene as it is drawn now. A veil of a page under
    /// <paramref name="shownBefore"/> (pages that were up before this one opened) keeps nothing of it out of play: it
    /// lies over the page only when the layers are wrong.
    /// </summary>
    public List<LayoutFault> Check(Node root, string page, string language, string mode, IReadOnlyCollection<Node>? shownBefore = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var canvas = world.FindPart<Canvas>();
        var size = canvas?.DesignSize ?? Canvas.DefaultDesignSize;
        var order = new SceneDrawOrder(world, new Rect(0f, 0f, size.X, size.Y));
        var events = world.FindPart<EventSystem>() ?? throw new InvalidOperationException("the scene has no event system");
        var faults = new List<LayoutFault>();
        void Add(LayoutFaultKind kind, Node node, string text, string detail) =>
            faults.Add(new LayoutFault(page, language, mode, kind, LayoutPaths.Of(node), Shorten(text), detail));

        if (order.Of(root.SceneObject) is not { } top) return faults;
        shownBefore ??= [];
        int lastBlocker = order.Elements.LastOrDefault(e => e.Blocks && !shownBefore.Any(b => e.Object.Node == b || e.Object.Node.IsChildOf(b)))?.Order ?? -1;
        for (int i = top.Order; i <= top.End; i++)
        {
            var element = order.Elements[i];
            var obj = element.Object;
            foreach (var (kind, detail) in LabelFit.Faults(element)) Add(kind, obj.Node, obj.GetPart<Label>()!.Text, detail);
            // A veil or a tap-anywhere area drawn after the control keeps it out of play on purpose.
            if (!IsControl(obj) || element.Backdrop || element.Blocks || lastBlocker > element.End || obj.Node is not RectNode rect) continue;
            string text = UiDriver.Text(obj.Node);
            var bounds = rect.ScreenBounds;
            if (OffScreen(element, bounds, order.Screen) is { } off)
            {
                Add(LayoutFaultKind.OffScreen, obj.Node, text, off);
                continue;
            }
            var centre = bounds.Center;
            // Asked at most once per control: whether a scroll can bring it clear of what lies over it.
            bool? scrollsClear = null;
            bool ScrollsClearOnce() => scrollsClear ??= ScrollsClear(element, rect, order.Screen);
            if (!element.Clip.Contains(centre))
            {
                // Scrolled out of its list's view: scrolling brings it in.
                if (element.Scroll is null) Add(LayoutFaultKind.Unreachable, obj.Node, text, "its centre lies outside " + element.RoomOwner);
            }
            else if (!driver.ReachesCentre(obj.Node) && !ScrollsClearOnce())
            {
                var hit = events.Raycast(centre);
                string at = " at its centre " + FormattableString.Invariant($"({centre.X:0},{centre.Y:0})") + " of " + Box(bounds);
                Add(LayoutFaultKind.Unreachable, obj.Node, text, hit is null ? "nothing takes the pointer" + at
                    : "the pointer hits " + LayoutPaths.Of(hit.Node) + (hit.Node is RectNode hitRect ? " " + Box(hitRect.ScreenBounds) : "") + at);
            }
            // A tap area that paints nothing shows whatever lies on it.
            if (element.Paints && Coverers(order, element, bounds.Intersect(element.Clip)) is { Count: > 0 } coverers && !ScrollsClearOnce())
                Add(LayoutFaultKind.Overlapped, obj.Node, text, "covered by " + Describe(coverers));
        }
        return faults;
    }

    /// <summary>
    /// An active control a player taps: an interactable button, an input field, a toggle, or a trigger bound to
    /// presses or clicks, with a graphic on it or inside it that takes the pointer.
    /// </summary>
    public static bool IsControl(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        bool taps = false;
        for (int i = 0; i < obj.PartCount && !taps; i++)
        {
            taps = obj.GetPartAt(i) switch
            {
                Button { IsActiveAndEnabled: true, Interactable: true } => true,
                InputField { IsActiveAndEnabled: true, Interactable: true } => true,
                UIToggle { IsActiveAndEnabled: true } => true,
                EventTrigger { IsActiveAndEnabled: true } trigger => trigger.Entries.Exists(e => e.Kind is PointerEventKind.PointerClick or PointerEventKind.PointerDown or PointerEventKind.PointerUp),
                _ => false,
            };
        }
        return taps && TakesPointer(obj);
    }

    private static bool TakesPointer(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is Graphic { IsActiveAndEnabled: true, RaycastTarget: true }) return true;
        }
        var node = obj.Node;
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (TakesPointer(node.GetChild(i)!.SceneObject)) return true;
        }
        return false;
    }

    /// <summary>Why the control cannot be brought onto the screen, or none.</summary>
    private static string? OffScreen(DrawnElement element, Rect bounds, Rect screen)
    {
        if (element.Scroll is not null)
            return Overrun(bounds, element.Room) is { } past ? "it lies " + past + " " + element.RoomOwner : null;
        return Overrun(bounds, screen) is { } off ? "it lies " + off + " the screen" : null;
    }

    /// <summary>How far <paramref name="inner"/> runs past each side of <paramref name="outer"/> ("12px past the right of"), or none within the slack.</summary>
    public static string? Overrun(Rect inner, Rect outer)
    {
        var sides = new List<string>();
        void Side(float by, string name)
        {
            if (by > Slack) sides.Add(MathF.Round(by).ToString(System.Globalization.CultureInfo.InvariantCulture) + "px past the " + name);
        }
        Side(outer.X - inner.X, "left");
        Side(inner.Right - outer.Right, "right");
        Side(outer.Y - inner.Y, "top");
        Side(inner.Bottom - outer.Bottom, "bottom");
        return sides.Count == 0 ? null : string.Join(", ", sides) + " of";
    }

    /// <summary>
    /// A control in a scroll view's content that something outside the view covers where it lies now (the
    /// interface over the map): whether the player can scroll it to a place where the pointer reaches its centre and
    /// nothing covers it. The content is put back where it was.
    /// </summary>
    private bool ScrollsClear(DrawnElement element, RectNode rect, Rect screen)
    {
        if (element.Scroll is not { Content: { } content } view) return false;
        var home = content.AnchoredPosition;
        try
        {
            foreach (var axis in new[] { RectAxis.Vertical, RectAxis.Horizontal })
            {
                if (axis == RectAxis.Vertical ? !view.Vertical : !view.Horizontal) continue;
                for (int step = 0; step <= ScrollSteps; step++)
                {
                    content.AnchoredPosition = home;
                    view.SetNormalizedPosition((float)step / ScrollSteps, axis);
                    content.EnsureLayout();
                    if (!driver.ReachesCentre(rect)) continue;
                    var order = new SceneDrawOrder(world, screen);
                    if (order.Of(element.Object) is { } moved && Coverers(order, moved, rect.ScreenBounds.Intersect(moved.Clip)).Count == 0) return true;
                }
            }
            return false;
        }
        finally
        {
            content.AnchoredPosition = home;
            content.EnsureLayout();
        }
    }

    private static List<DrawnElement> Coverers(SceneDrawOrder order, DrawnElement control, Rect shown)
    {
        var found = new List<DrawnElement>();
        if (shown.Width <= 0f || shown.Height <= 0f) return found;
        var elements = order.Elements;
        for (int i = control.End + 1; i < elements.Count; i++)
        {
            var other = elements[i];
            if (!other.Paints || other.MayOverlap || other.Backdrop) continue;
            var overlap = other.Painted.Intersect(shown);
            if (overlap.Width > Slack && overlap.Height > Slack) found.Add(other);
        }
        return found;
    }

    private static string Describe(List<DrawnElement> coverers)
    {
        var names = coverers.Take(CoverersNamed).Select(c => LayoutPaths.Of(c.Object.Node) + " " + Box(c.Painted));
        string more = coverers.Count > CoverersNamed ? " and " + (coverers.Count - CoverersNamed) + " more" : "";
        return string.Join("; ", names) + more;
    }

    public static string Box(Rect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");

    private static string Shorten(string text)
    {
        text = text.Replace('\n', ' ');
        return text.Length <= TextLength ? text : text[..TextLength] + "…";
    }
}
