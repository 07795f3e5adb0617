using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Every active object of the world in the order the world draws them (the active scene's roots, then the kept
/// objects'; each object before its children, siblings in order), with the clip of the masks above it and what its
/// enabled graphics paint. Inside a scroll view's content the room of texts and controls is the content's rectangle.
/// </summary>
public sealed class SceneDrawOrder
{
    private const float Whole = 1f;

    private readonly List<DrawnElement> elements = [];
    private readonly Dictionary<SceneObject, DrawnElement> byObject = [];
    private readonly Rect screen;

    public SceneDrawOrder(World world, Rect screen)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.screen = screen;
        var contents = new Dictionary<Node, ScrollView>();
        foreach (var scene in new[] { world.ActiveScene, world.PersistentScene })
        {
            for (int i = 0; i < scene.RootCount; i++) Walk(scene.GetRoot(i), screen, screen, "the screen", null, false, contents);
        }
    }

    public Rect Screen => screen;

    public IReadOnlyList<DrawnElement> Elements => elements;

    public DrawnElement? Of(SceneObject obj) => byObject.GetValueOrDefault(obj);

    private void Walk(SceneObject obj, Rect clip, Rect room, string roomOwner, ScrollView? scroll, bool mayOverlap, Dictionary<Node, ScrollView> contents)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (contents.TryGetValue(obj.Node, out var view) && obj.Node is RectNode content)
        {
            room = Scrollable(content.ScreenBounds, clip, view);
            roomOwner = "the scroll content " + LayoutPaths.Of(obj.Node);
            scroll = view;
        }
        mayOverlap |= obj.GetPart<LayoutOverlap>() is not null;
        var painted = Paint(obj).Intersect(clip);
        var element = new DrawnElement(obj, elements.Count, clip, room, roomOwner, scroll)
        {
            Painted = painted,
            MayOverlap = mayOverlap,
            Backdrop = Covers(painted, screen),
            Blocks = Covers(HitArea(obj).Intersect(clip), screen),
        };
        elements.Add(element);
        byObject[obj] = element;
        var childClip = clip;
        var childRoom = room;
        var childRoomOwner = roomOwner;
        for (int i = 0; i < obj.PartCount; i++)
        {
            switch (obj.GetPartAt(i))
            {
                case RectMask { IsActiveAndEnabled: true } when obj.Node is RectNode masked:
                    childClip = childClip.Intersect(masked.ScreenBounds);
                    childRoom = childRoom.Intersect(masked.ScreenBounds);
                    childRoomOwner = "the mask " + LayoutPaths.Of(obj.Node);
                    break;
                case ScrollView { Content: { } scrolled } scrollView:
                    contents[scrolled] = scrollView;
                    break;
            }
        }
        var node = obj.Node;
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i)!.SceneObject, childClip, childRoom, childRoomOwner, scroll, mayOverlap, contents);
        element.End = elements.Count - 1;
    }

    /// <summary>The room a scroll view gives its content: the content along the axes it scrolls, its view across them.</summary>
    private static Rect Scrollable(Rect content, Rect view, ScrollView scroll)
    {
        float x = scroll.Horizontal ? content.X : view.X, w = scroll.Horizontal ? content.Width : view.Width;
        float y = scroll.Vertical ? content.Y : view.Y, h = scroll.Vertical ? content.Height : view.Height;
        return new Rect(x, y, w, h);
    }

    /// <summary>The box around what the object's enabled graphics draw; empty when none draws.</summary>
    private static Rect Paint(SceneObject obj)
    {
        Rect box = default;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is not Graphic { IsActiveAndEnabled: true } graphic || graphic.DrawColor.A == 0 || graphic.Rect is not { } rect) continue;
            var drawn = graphic switch
            {
                Label label => label.TextScreenBounds,
                Image { Type: ImageType.Filled, FillAmount: <= 0f } => default,
                Image image => image.PictureScreenBounds,
                _ => rect.ScreenBounds,
            };
            box = Union(box, drawn);
        }
        return box;
    }

    /// <summary>The object's rectangle when a graphic on it takes the pointer; empty otherwise.</summary>
    private static Rect HitArea(SceneObject obj)
    {
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is Graphic { IsActiveAndEnabled: true, RaycastTarget: true, Rect: { } rect }) return rect.ScreenBounds;
        }
        return default;
    }

    private static Rect Union(Rect a, Rect b)
    {
        if (a.Width <= 0f || a.Height <= 0f) return b;
        if (b.Width <= 0f || b.Height <= 0f) return a;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static bool Covers(Rect painted, Rect screen) =>
        painted.X <= screen.X + Whole && painted.Y <= screen.Y + Whole && painted.Right >= screen.Right - Whole && painted.Bottom >= screen.Bottom - Whole;
}
