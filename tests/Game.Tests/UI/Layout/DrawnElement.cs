using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// An active object of the scene as the renderer meets it: its place in drawing order (<see cref="Order"/>, and the
/// last order inside it, <see cref="End"/>), the clip its own pictures are drawn in (masks and the screen), what it
/// paints inside that clip, and the room its texts and controls may use: the clip, or inside a scroll view's content
/// the whole content, which scrolling brings into view.
/// </summary>
public sealed record DrawnElement(SceneObject Object, int Order, Rect Clip, Rect Room, string RoomOwner, ScrollView? Scroll)
{
    public int End { get; set; }

    /// <summary>What it paints, clipped; empty when it paints nothing.</summary>
    public Rect Painted { get; init; }

    /// <summary>A decoration meant to lie over what is drawn before it (it or an object above it is marked).</summary>
    public bool MayOverlap { get; init; }

    /// <summary>What it paints covers the whole screen: a backdrop that dims and blocks everything behind it.</summary>
    public bool Backdrop { get; init; }

    /// <summary>It takes the pointer over the whole screen: a modal veil or tap-anywhere area, out of play behind it.</summary>
    public bool Blocks { get; init; }

    public bool Paints => Painted.Width > 0f && Painted.Height > 0f;

    /// <summary>The other element is drawn after this one and is not inside it.</summary>
    public bool IsBehind(DrawnElement other) => other.Order > End;
}
