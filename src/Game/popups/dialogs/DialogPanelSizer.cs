using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// How the message dialogs fit their frame to the description: the frame is at least <see cref="WidthBound"/> plus
/// <see cref="WidthMargin"/> wide, as wide as the text's longest line needs, and grows in height by what the text
/// takes beyond <see cref="HeightThreshold"/> (plus a little air). Every fit starts from the frame's size as built,
/// so a long message never leaves a large frame behind for the next, short one.
/// </summary>
internal static class DialogPanelSizer
{
    public const float WidthBound = 328f;
    public const float WidthMargin = 50f;
    public const float HeightThreshold = 120f;
    private const float HeightAir = 30f;

    /// <summary>The widest the text may make the frame: the screen less a margin either side.</summary>
    public const float MaxWidth = 660f;

    /// <summary>Fits <paramref name="panel"/> (built at <paramref name="baseSize"/>) to <paramref name="text"/>; the height only when asked.</summary>
    public static void Fit(RectNode? panel, Vector2 baseSize, UILabelText? text, bool height)
    {
        if (panel is null || text?.Label is not { } widget) return;
        float width = MathF.Min(MathF.Max(WidthBound, widget.PreferredWidth) + WidthMargin, MathF.Max(MaxWidth, baseSize.X));
        width = MathF.Max(width, baseSize.X);
        var size = new Vector2(width, height ? baseSize.Y : panel.SizeDelta.Y);
        panel.SizeDelta = size;
        if (!height) return;
        // The text wraps at the width it now has; measure it there.
        widget.Rect?.EnsureLayout();
        float excess = MathF.Floor(widget.PreferredHeight) - HeightThreshold;
        if (excess > 0f) panel.SizeDelta = new Vector2(width, baseSize.Y + excess + HeightAir);
    }
}
