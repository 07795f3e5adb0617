using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The full-screen panel (window <c>BlackPanel</c>) that blocks touches while an operation runs; callers hide it with
/// <see cref="UIPage.SetActive(bool)"/> when the operation ends. The page comes with the shared dialogs.
/// </summary>
public sealed partial class BlackPanelPopup : UIPage
{
}
