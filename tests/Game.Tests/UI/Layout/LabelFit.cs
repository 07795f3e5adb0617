using CrystalNebula.Engine.UI;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Measures a shown label's laid-out text (the engine's own layout with the label's font, size, wrapping and shrink)
/// against its rectangle, and against the room it shows in: its masks and the screen, or inside a scroll view's
/// content that whole content.
/// </summary>
public static class LabelFit
{
    public static IEnumerable<(LayoutFaultKind Kind, string Detail)> Faults(DrawnElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.Object.GetPart<Label>() is not { IsActiveAndEnabled: true } label || label.Text.Length == 0 || label.DrawColor.A == 0
            || label.Rect is not { } rect) yield break;
        var text = label.TextScreenBounds;
        if (text.Width <= 0f || text.Height <= 0f) yield break;
        var own = rect.ScreenBounds;
        if (LayoutChecker.Overrun(text, own) is { } over)
            yield return (LayoutFaultKind.TextOverflow, "its text " + LayoutChecker.Box(text) + " runs " + over + " its rectangle " + LayoutChecker.Box(own));
        if (LayoutChecker.Overrun(text, element.Room) is { } cut)
            yield return (LayoutFaultKind.TextCut, "its text " + LayoutChecker.Box(text) + " runs " + cut + " " + element.RoomOwner + " " + LayoutChecker.Box(element.Room));
    }
}
