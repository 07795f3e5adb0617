using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The text under a numbered label, for a builder to hand its page next to what the kit methods return (a button's
/// caption comes from <see cref="ButtonCaptions"/>), so a page holds it as a typed reference instead of finding it by path.
/// </summary>
public static class WidgetTexts
{
    /// <summary>The text a numbered label shows (the two sit on one object); one without it is a builder fault.</summary>
    public static Label Text(this UILabelText label) =>
        label.SceneObject.GetPart<Label>() ?? throw new InvalidOperationException("'" + label.SceneObject.Name + "' has no text");
}
