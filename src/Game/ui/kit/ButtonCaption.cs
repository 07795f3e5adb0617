using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>The caption a kit button was made with: its text and, for a numbered caption, the text-number label.</summary>
public sealed class ButtonCaption : Part
{
    public required Label Text { get; init; }

    /// <summary>None for a caption made without a text number.</summary>
    public UILabelText? Number { get; init; }
}
