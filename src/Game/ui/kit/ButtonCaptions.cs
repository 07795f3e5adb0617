using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The caption the kit puts on a button (its child "Label"), for a builder to hand its page: the text, and the label
/// that binds it to a text number when the button was made with one.
/// </summary>
public static class ButtonCaptions
{
    private const string CaptionName = "Label";

    public static Label Caption(this Button button) => CaptionPart<Label>(button);

    /// <summary>The caption's text-number label; a button made without a number has none, which is a builder fault.</summary>
    public static UILabelText CaptionLabel(this Button button) => CaptionPart<UILabelText>(button);

    private static T CaptionPart<T>(Button button) where T : Part
    {
        ArgumentNullException.ThrowIfNull(button);
        var caption = button.Node.Find(CaptionName) ?? throw new InvalidOperationException("'" + button.SceneObject.Name + "' has no caption");
        return caption.SceneObject.GetPart<T>()
            ?? throw new InvalidOperationException("'" + button.SceneObject.Name + "' caption has no " + typeof(T).Name);
    }
}
