using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// What a builder hands its page: the trigger helper that the kit puts on every button, close mark and tap area, so a
/// page takes typed references to its controls instead of looking them up by path.
/// </summary>
public static class WidgetParts
{
    /// <summary>The trigger helper on the control's object; a control the kit made without one is a builder fault.</summary>
    public static UIEventTriggerHelper Trigger(this Part control) => Trigger(control.SceneObject);

    public static UIEventTriggerHelper Trigger(this RectNode control) => Trigger(control.SceneObject);

    /// <summary>
    /// The text-number label on a kit button's caption ("Label"); a button built without a text number has none, which
    /// is a builder fault when its page wants one.
    /// </summary>
    public static UILabelText Caption(this Button button) =>
        button.Node.Find("Label")?.SceneObject.GetPart<UILabelText>() ?? throw new InvalidOperationException("'" + button.SceneObject.Name + "' has no caption label");

    private static UIEventTriggerHelper Trigger(SceneObject control) =>
        control.GetPart<UIEventTriggerHelper>() ?? throw new InvalidOperationException("'" + control.Name + "' has no trigger helper");
}
