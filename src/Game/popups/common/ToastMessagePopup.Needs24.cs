using CrystalNebula.Engine;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

// What the store needs of the toast until its owner builds it: the message label, found in the page's tree.
public sealed partial class ToastMessagePopup
{
    private UILabelText? message;

    /// <summary>The message label: callers set its formatter and text number, then show the page again.</summary>
    public UILabelText? Label_Message =>
        EngineObject.IsAlive(message) ? message : message = SceneObject.GetPartInChildren<UILabelText>(includeInactive: true);
}
