using CrystalNebula.UI;

namespace CrystalNebula.Popups;

// The message label that callers format before they show the toast again.
public sealed partial class ToastMessagePopup
{
    /// <summary>The toast's message: the first text label of the page, or none.</summary>
    public UILabelText? Label_Message => SceneObject.GetPartInChildren<UILabelText>(includeInactive: true);
}
