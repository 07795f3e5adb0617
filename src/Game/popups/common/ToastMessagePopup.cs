using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// A short animated message that hides itself when its animation ends (the no-goods, not-enough-gas, skill-at-max
/// and the other refusal pages are each one of these, with the message number set on the page). Callers only show
/// it again; the page comes with the shared dialogs.
/// </summary>
public sealed partial class ToastMessagePopup : UIPage
{
}
