using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The purchase window of the store's reset items (window <c>PopReset</c>); the window itself comes with the reset road.</summary>
public sealed partial class ResetPurchasePopup : UIPage
{
    /// <summary>Run after a successful purchase; set by the caller before <see cref="Open"/>, never cleared by the window.</summary>
    public Action? BuySuccessEvent;

    /// <summary>Offers the reset item and shows the window; nothing for no row or a row that is not a reset item.</summary>
    public void Open(Data_Store? row) { }
}
