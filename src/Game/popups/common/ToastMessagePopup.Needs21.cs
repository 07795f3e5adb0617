using CrystalNebula.Core.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

// What the galaxy map needs of the toast before the toast is filled in: its message label, to which a refusal
// gives a formatter (the name of the missing goods) before showing the toast again. None on a page without one.
public sealed partial class ToastMessagePopup
{
    [Widget("Label_Message", Optional = true)] private UILabelText? messageLabel = null;

    /// <summary>The message label; callers set its formatter, update it and show the page again.</summary>
    public UILabelText? Label_Message => messageLabel;
}
