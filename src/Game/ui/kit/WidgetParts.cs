using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// What a builder hands its page beside what the kit methods return: the trigger helper the kit puts on every button,
/// close mark and tap area, a button's caption and the text under a numbered label, so a page takes typed references
/// to its controls instead of looking them up by path. A part the kit did not make is a builder fault and throws.
/// </summary>
public static class WidgetParts
{
    public static UIEventTriggerHelper Trigger(this Part control) => Trigger(control.SceneObject);

    public static UIEventTriggerHelper Trigger(this RectNode control) => Trigger(control.SceneObject);

    /// <summary>The caption text of a kit button (its child "Label").</summary>
    public static Label Caption(this Button button) => CaptionOf(button).Text;

    /// <summary>The caption's text-number label; a button made without a number has none.</summary>
    public static UILabelText CaptionLabel(this Button button) =>
        CaptionOf(button).Number ?? throw new InvalidOperationException("'" + button.SceneObject.Name + "' has no " + nameof(UILabelText));

    /// <summary>The text a numbered label shows (the two sit on one object).</summary>
    public static Label Text(this UILabelText label) => Required<Label>(label.SceneObject, "text");

    private static UIEventTriggerHelper Trigger(SceneObject control) => Required<UIEventTriggerHelper>(control, "trigger helper");

    private static ButtonCaption CaptionOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return Required<ButtonCaption>(button.SceneObject, "caption");
    }

    private static T Required<T>(SceneObject owner, string what) where T : Part =>
        owner.GetPart<T>() ?? throw new InvalidOperationException("'" + owner.Name + "' has no " + what);
}
