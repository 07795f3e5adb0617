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

    private static UIEventTriggerHelper Trigger(SceneObject control) =>
        control.GetPart<UIEventTriggerHelper>() ?? throw new InvalidOperationException("'" + control.Name + "' has no trigger helper");
}
