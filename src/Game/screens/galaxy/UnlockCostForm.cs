using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The floating price of a locked planet: a plate with the crystal mark and the price, as wide as the price needs.
/// Planet forms take one from the galaxy page's pool while their planet is locked and send it the price text.
/// </summary>
public sealed class UnlockCostForm : ListForm
{
    public enum ValueKey
    {
        /// <summary>The price text.</summary>
        Label_Cost = 0,
    }

    /// <summary>Room for the mark and the plate's rounded ends beside the price; the mark's and the price's shifts.</summary>
    private const float PlateExtra = 62f, IconOffset = 16f, LabelShift = 10f;

    public required Label Label_Cost { get; init; }
    public RectNode? Img_Plate { get; init; }
    public RectNode? Img_Icon { get; init; }

    protected override void OnInitForm() => BindUpdateValue(ValueKey.Label_Cost, (string text) => SetCostText(text));

    private void SetCostText(string text)
    {
        if (Label_Cost is not { } label) return;
        label.Text = text;
        SetAutoSize(label, SizeMode.Width);
        float width = label.Rect?.SizeDelta.X ?? 0f;
        if (Img_Plate is { } plate) plate.SizeDelta = new Vector2(width + PlateExtra, plate.SizeDelta.Y);
        if (Img_Icon is { } icon) icon.AnchoredPosition = new Vector2(-(width * 0.5f + IconOffset), icon.AnchoredPosition.Y);
        if (label.Rect is { } rect) rect.AnchoredPosition = new Vector2(LabelShift, rect.AnchoredPosition.Y);
    }
}
