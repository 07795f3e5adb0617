using System.Numerics;
using System.Text;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Driver;

/// <summary>
/// Plays a player's hands on the game's screens through the engine's real input: pages opened by kind, objects
/// found by path or name, and clicks, holds, drags, wheel turns and the back key sent as input events that the
/// event system delivers as it does for the mouse. A click first checks that the object is what the pointer would
/// hit at its centre, so a covered button is a failure, not a silent pass. Frames advance through the step given to
/// the driver (one frame of the headless host in tests).
/// </summary>
public sealed class UiDriver
{
    /// <summary>Frames after opening a page, so its opening motion has ended before anything is clicked.</summary>
    private const int MaxScrollTurns = 200;

    public const int SettleFrames = 12;

    private readonly World world;
    private readonly Action step;
    private EventSystem? events;
    private Canvas? canvas;

    /// <param name="step">Runs one frame.</param>
    public UiDriver(World world, Action step)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.step = step ?? throw new ArgumentNullException(nameof(step));
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) step();
    }

    /// <summary>Shows the page of <paramref name="kind"/> through the navigator and lets it settle.</summary>
    public UIPage Open(WindowKind kind)
    {
        if (!MenuNavigator.IsCreated) throw new UiDriverException("the windows are not made yet: await the game (or use --page) before opening " + kind);
        MenuNavigator.Show(true, kind);
        var page = MenuNavigator.Get(kind) ?? throw new UiDriverException("no page can be made for " + kind);
        Step(SettleFrames);
        return page;
    }

    /// <summary>The page of the kind is open and visible in the scene; none is before the windows are made.</summary>
    public static bool IsShown(WindowKind kind) =>
        MenuNavigator.IsCreated && MenuNavigator.IsActive(kind) && MenuNavigator.Get(kind) is { } page && page.SceneObject.ActiveInHierarchy;

    /// <summary>The object at <paramref name="path"/> below the open page of <paramref name="kind"/>.</summary>
    public static Node Find(WindowKind kind, string path)
    {
        if (!MenuNavigator.IsCreated || !MenuNavigator.IsLoaded(kind)) throw new UiDriverException(kind + " is not open");
        var page = MenuNavigator.Get(kind)!;
        return (path.Length == 0 ? page.Node : page.Node.Find(path)) ?? throw new UiDriverException(kind + " has no '" + path + "'" + Listing(page.Node));
    }

    /// <summary>The first active object named <paramref name="name"/> below <paramref name="root"/>, depth first.</summary>
    public static Node FindByName(Node root, string name) =>
        FindName(root, name) ?? throw new UiDriverException("no active '" + name + "' below '" + root.SceneObject.Name + "'");

    public void Click(WindowKind kind, string path) => Click(Find(kind, path));

    /// <summary>Press and release at the object's centre within one frame.</summary>
    public void Click(Node target)
    {
        var at = Reachable(target);
        Send(InputEventKind.PointerMove, at);
        Send(InputEventKind.PointerDown, at);
        Send(InputEventKind.PointerUp, at);
        Step(2);
    }

    /// <summary>Moves the pointer over the object's centre without pressing, as a mouse comes to rest on it.</summary>
    public void Hover(Node target)
    {
        Send(InputEventKind.PointerMove, Reachable(target));
        Step(2);
    }

    /// <summary>Moves the pointer to a screen point without pressing.</summary>
    public void Hover(Vector2 at)
    {
        Send(InputEventKind.PointerMove, at);
        Step(2);
    }

    /// <summary>Press and release at a screen point within one frame, whatever is there.</summary>
    public void Tap(Vector2 at)
    {
        Send(InputEventKind.PointerMove, at);
        Send(InputEventKind.PointerDown, at);
        Send(InputEventKind.PointerUp, at);
        Step(2);
    }

    public void Hold(WindowKind kind, string path, float seconds, float frameSeconds = 1f / 60f) => Hold(Find(kind, path), seconds, frameSeconds);

    /// <summary>Presses at the object's centre, keeps it pressed for about <paramref name="seconds"/> of frames, releases.</summary>
    public void Hold(Node target, float seconds, float frameSeconds = 1f / 60f)
    {
        var at = Reachable(target);
        Send(InputEventKind.PointerMove, at);
        Send(InputEventKind.PointerDown, at);
        Step(Math.Max(1, (int)MathF.Round(seconds / frameSeconds)));
        Send(InputEventKind.PointerUp, at);
        Step(2);
    }

    /// <summary>
    /// Presses at the object's centre (or where it shows) and keeps it pressed; answers the point, for
    /// <see cref="Release"/>. For holds during which the test does something else.
    /// </summary>
    public Vector2 Press(Node target)
    {
        var at = Reachable(target);
        Send(InputEventKind.PointerMove, at);
        Send(InputEventKind.PointerDown, at);
        Step();
        return at;
    }

    /// <summary>Lets go of a press at <paramref name="at"/>, whatever is there now.</summary>
    public void Release(Vector2 at)
    {
        Send(InputEventKind.PointerUp, at);
        Step(2);
    }

    /// <summary>Presses at the object's centre, moves by <paramref name="delta"/> (screen pixels, y down) over frames, releases.</summary>
    public void Drag(Node target, Vector2 delta, int frames = 8)
    {
        var from = Reachable(target);
        Send(InputEventKind.PointerMove, from);
        Send(InputEventKind.PointerDown, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Send(InputEventKind.PointerMove, from + delta * (i / (float)frames));
            Step();
        }
        Send(InputEventKind.PointerUp, from + delta);
        Step(2);
    }

    /// <summary>Wheel turns over the object (positive away from the player, as the mouse sends them).</summary>
    public void Scroll(Node target, float notches)
    {
        var at = Center(target);
        Send(InputEventKind.PointerMove, at);
        world.Input.Enqueue(new InputEvent(InputEventKind.Scroll, at, notches));
        Step(2);
    }

    /// <summary>
    /// Turns the wheel over the list holding <paramref name="target"/> until the target lies wholly inside the list's
    /// viewport, as a player scrolls to a cell below the fold. Nothing happens for a target outside any list.
    /// </summary>
    public void ScrollIntoView(Node target)
    {
        var view = target.SceneObject.GetPartInParent<ScrollView>();
        if (view is null || target is not RectNode rect || (view.Viewport ?? view.SceneObject.Node) is not RectNode port) return;
        for (int turn = 0; turn < MaxScrollTurns; turn++)
        {
            var inner = rect.ScreenBounds;
            var outer = port.ScreenBounds;
            float below = inner.Y + inner.Height - (outer.Y + outer.Height);
            float above = outer.Y - inner.Y;
            float right = inner.X + inner.Width - (outer.X + outer.Width);
            float left = outer.X - inner.X;
            if (below <= 0.5f && above <= 0.5f && right <= 0.5f && left <= 0.5f) break;
            // Wheel turns away from the player move the content down, towards the player up.
            float notches = view.Vertical ? (below > 0.5f ? -1f : 1f) : (right > 0.5f ? -1f : 1f);
            Scroll(port, notches);
        }
        Step(SettleFrames);
    }

    /// <summary>Types the text as key presses of characters, into whatever input field has the focus.</summary>
    public void Type(string text)
    {
        foreach (char c in text) world.Input.Enqueue(new InputEvent(InputEventKind.Character, default, Codepoint: c));
        Step(2);
    }

    public void Back()
    {
        Send(InputEventKind.BackDown, default);
        Send(InputEventKind.BackUp, default);
        Step(2);
    }

    /// <summary>The text of the label on the object, or of every label below it joined by spaces, in tree order.</summary>
    public static string Text(Node node)
    {
        if (node.SceneObject.GetPart<Label>() is { } own) return own.Text;
        var sb = new StringBuilder();
        foreach (var text in Texts(node))
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(text);
        }
        return sb.ToString();
    }

    public static string Text(WindowKind kind, string path) => Text(Find(kind, path));

    /// <summary>Every non-empty text of the active labels below <paramref name="node"/>, in tree order.</summary>
    public static List<string> Texts(Node node)
    {
        var result = new List<string>();
        Collect(node, result);
        return result;
    }

    /// <summary>The screen point at the centre of the object's rectangle.</summary>
    public static Vector2 Center(Node node)
    {
        if (node is not RectNode rect) throw new UiDriverException("'" + node.SceneObject.Name + "' has no rectangle");
        var b = rect.ScreenBounds;
        return new Vector2(b.X + b.Width * 0.5f, b.Y + b.Height * 0.5f);
    }

    /// <summary>
    /// Where a player would touch the object: its centre, or when something covers the centre (a backdrop behind
    /// its window) the first point of a grid over the object where the pointer reaches it (or something inside it).
    /// A failure when no such point exists.
    /// </summary>
    private Vector2 Reachable(Node target)
    {
        if (!target.SceneObject.ActiveInHierarchy) throw new UiDriverException("'" + Path(target) + "' is not shown");
        if (TryReach(target, out var at, out var hit)) return at;
        if (!OnScreen(Center(target), Screen())) throw new UiDriverException("'" + Path(target) + "' lies off the screen at " + Center(target));
        if (hit is null) throw new UiDriverException("nothing takes the pointer on '" + Path(target) + "'");
        throw new UiDriverException("'" + Path(target) + "' is covered by '" + Path(hit.Node) + "' at " + Center(target));
    }

    /// <summary>The object is shown and a click would reach it somewhere (see <see cref="Click(Node)"/>).</summary>
    public bool Reaches(Node target) => target.SceneObject.ActiveInHierarchy && target is RectNode && TryReach(target, out _, out _);

    // The centre, else the first point of a grid over the object that the pointer reaches; the object hit at the centre.
    private bool TryReach(Node target, out Vector2 at, out SceneObject? hitAtCentre)
    {
        var events = Events();
        var screen = Screen();
        at = Center(target);
        hitAtCentre = OnScreen(at, screen) ? events.Raycast(at) : null;
        if (Hits(hitAtCentre, target)) return true;
        var b = ((RectNode)target).ScreenBounds;
        const int Steps = 8;
        for (int y = 0; y <= Steps; y++)
        for (int x = 0; x <= Steps; x++)
        {
            at = new Vector2(b.X + b.Width * (0.03f + 0.94f * x / Steps), b.Y + b.Height * (0.03f + 0.94f * y / Steps));
            if (OnScreen(at, screen) && Hits(events.Raycast(at), target)) return true;
        }
        return false;
    }

    // A player's pointer never leaves the screen: an object scrolled off it cannot be touched.
    private static bool OnScreen(Vector2 at, Vector2 screen) => at.X >= 0f && at.Y >= 0f && at.X < screen.X && at.Y < screen.Y;

    private Vector2 Screen()
    {
        if (!Engine.EngineObject.IsAlive(canvas)) canvas = world.FindPart<Canvas>();
        return canvas?.DesignSize ?? Canvas.DefaultDesignSize;
    }

    /// <summary>
    /// The object is shown and the pointer at its centre reaches it (or something inside it): it is the topmost
    /// target there. The quick form of the check a click makes, which also tries other points over the object.
    /// </summary>
    public bool ReachesCentre(Node target)
    {
        if (!target.SceneObject.ActiveInHierarchy || target is not RectNode) return false;
        var at = Center(target);
        return OnScreen(at, Screen()) && Hits(Events().Raycast(at), target);
    }

    // Kept while it lives: finding it walks the whole scene.
    private EventSystem Events()
    {
        if (Engine.EngineObject.IsAlive(events) && events!.IsActiveAndEnabled) return events;
        events = world.FindPart<EventSystem>() ?? throw new UiDriverException("the scene has no event system");
        return events;
    }

    private static bool Hits(SceneObject? hit, Node target) => hit is not null && (hit == target.SceneObject || hit.Node.IsChildOf(target));

    private void Send(InputEventKind kind, Vector2 at) => world.Input.Enqueue(new InputEvent(kind, at));

    private static Node? FindName(Node node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i)!;
            if (!child.SceneObject.ActiveSelf) continue;
            if (child.SceneObject.Name == name) return child;
            if (FindName(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static void Collect(Node node, List<string> into)
    {
        if (!node.SceneObject.ActiveSelf) return;
        if (node.SceneObject.GetPart<Label>() is { Text.Length: > 0 } label && label.IsActiveAndEnabled) into.Add(label.Text);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i)!, into);
    }

    private static string Path(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null; n = n.Parent) parts.Add(n.SceneObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static string Listing(Node root)
    {
        var names = new List<string>();
        void Walk(Node n, string prefix)
        {
            for (int i = 0; i < n.ChildCount && names.Count < 40; i++)
            {
                var c = n.GetChild(i)!;
                names.Add(prefix + c.SceneObject.Name);
                Walk(c, prefix + c.SceneObject.Name + "/");
            }
        }
        Walk(root, "");
        return names.Count == 0 ? "" : " (it has: " + string.Join(", ", names) + ")";
    }
}
