using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Dialogs;

/// <summary>
/// The description and captions of the message dialogs: their option bindings, and how the frame fits the description: the frame is at least <see cref="WidthBound"/> plus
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

    /// <summary>
    /// Binds a dialog's description options: its number (the frame is fitted to the text, width and height), its
    /// local-text flag, and its formatting function (the label is redrawn and the frame's width fitted).
    /// </summary>
    public static void BindDescription<K>(Core.UI.UIForm dialog, UILabelText desc, RectNode? panel, Vector2 baseSize, K number, K local, K custom)
        where K : struct, Enum
    {
        dialog.BindUpdateValue(number, (int n) =>
        {
            desc.Label_Number = n;
            Fit(panel, baseSize, desc, height: true);
        });
        dialog.BindUpdateValue(local, (bool on) => desc.UseLocalText = on);
        dialog.BindUpdateValue(custom, (Func<int, string, string>? format) =>
        {
            desc.Set_CustomText = format;
            desc.Set_Update();
            Fit(panel, baseSize, desc, height: false);
        });
    }

    /// <summary>Binds a label's number option, and its formatting function when a key is given (the label is redrawn).</summary>
    public static void BindNumber<K>(Core.UI.UIForm dialog, UILabel label, K number, K? custom = null) where K : struct, Enum
    {
        dialog.BindUpdateValue(number, (int n) => label.Label_Number = n);
        if (custom is not { } key) return;
        dialog.BindUpdateValue(key, (Func<int, string, string>? format) =>
        {
            label.Set_CustomText = format;
            label.Set_Update();
        });
    }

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
