using CrystalNebula.UI;

namespace CrystalNebula.Popups;

public sealed partial class ToastMessagePopup
{
    /// <summary>
    /// The message label: callers set its text function (and sometimes its number), refresh it and show the page
    /// again. Until the page's own layout names it, the first bound label of the page.
    /// </summary>
    public UILabelText? Label_Message => SceneObject.GetPartInChildren<UILabelText>(includeInactive: true);
}
