using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>
/// The yes-or-no question before a purchase with in-game goods (window <c>PopBuy</c>). An opener sets
/// <see cref="BuySuccessEvent"/> and then calls an open operation; the popup shows itself. The popup comes with the store.
/// </summary>
public sealed partial class BuyConfirmPopup : UIPage
{
    /// <summary>Run after a successful purchase; set by the opener before it opens the popup.</summary>
    public Action? BuySuccessEvent;

    /// <summary>Offers the production boost of the planet.</summary>
    public void Open_Boost(Data_Planet? planet) { }

    /// <summary>Offers costume <paramref name="costumeNumber"/> of the manager.</summary>
    public void Open_Costume(Data_ManagerInfo? manager, byte costumeNumber) { }
}
