using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The text parts a builder hands its page next to what the kit methods return: the text under a numbered label and
/// the caption of a button, so a page holds them as typed references instead of finding them by path.
/// </summary>
public static class WidgetTexts
{
    /// <summary>The text a numbered label shows (the two sit on one object); one without it is a builder fault.</summary>
    public static Label Text(this UILabelText label) =>
        label.SceneObject.GetPart<Label>() ?? throw new InvalidOperationException("'" + label.SceneObject.Name + "' has no text");

    /// <summary>The caption text of a kit button (its child "Label").</summary>
    public static Label Caption(this Button button) =>
        button.SceneObject.Node.Find("Label")?.SceneObject.GetPart<Label>()
        ?? throw new InvalidOperationException("'" + button.SceneObject.Name + "' has no caption");
}
