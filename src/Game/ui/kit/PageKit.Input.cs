using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;

namespace CrystalNebula.UI.Kit;

// One-line text entries: a framed box with the typed text, a dim placeholder while it is empty, and the caret.
public sealed partial class PageKit
{
    /// <summary>
    /// A text entry named <paramref name="name"/>: a press gives it the keyboard; it keeps at most
    /// <paramref name="maxLength"/> characters. The typed text shows in "Text", the placeholder (text number
    /// <paramref name="placeholder"/>) in "Placeholder" while nothing is typed.
    /// </summary>
    public InputField TextInput(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, int maxLength,
        int placeholder = 0, InputCharacterFilter filter = InputCharacterFilter.None)
    {
        var rect = Rect(parent, name, preset, offset, size);
        Panel(rect, GameSprites.KitPanelInner, raycast: true);
        var inset = new Padding(Theme.Spacing, Theme.Spacing, 4f, 4f);
        var hint = Text(Rect(rect, "Placeholder", inset), TextRole.Body, "", TextAnchor.MiddleLeft);
        hint.Color = Theme.TextDim;
        hint.ShrinkToFit = true;
        if (placeholder > 0) LabelFor(hint, placeholder);
        var typed = Text(Rect(rect, "Text", inset), TextRole.Body, "", TextAnchor.MiddleLeft);
        typed.ShrinkToFit = true;
        return rect.SceneObject.AddPart(new InputField
        {
            TextLabel = typed,
            Placeholder = hint,
            MaxLength = maxLength,
            CharacterFilter = filter,
            CaretColor = Theme.Accent,
        });
    }
}
