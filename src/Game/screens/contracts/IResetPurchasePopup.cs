using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The reset purchase window (<c>PopReset</c>) as a store cell opens it.</summary>
public interface IResetPurchasePopup
{
    /// <summary>Run after a successful purchase; set by the caller before <see cref="Open"/>, never cleared by the window.</summary>
    Action? BuySuccessEvent { get; set; }

    /// <summary>Offers the reset item and shows the window; nothing for no row or a row that is not a reset item.</summary>
    void Open(Data_Store? row);
}
