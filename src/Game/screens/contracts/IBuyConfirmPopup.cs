using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The purchase confirmation (<c>PopBuy</c>) as the store, the planet console and the costume choice open it.</summary>
public interface IBuyConfirmPopup
{
    /// <summary>Run once after a successful purchase; set by the opener before it opens the popup, cleared when Yes hands the purchase over.</summary>
    Action? BuySuccessEvent { get; set; }

    /// <summary>Offers a store row; nothing for none.</summary>
    void Open(Data_Store? item);

    /// <summary>Offers the production boost of the planet; nothing for none.</summary>
    void Open_Boost(Data_Planet? planet);

    /// <summary>Offers costume <paramref name="costumeNumber"/> of the manager with its picture.</summary>
    void Open_Costume(Data_ManagerInfo? manager, byte costumeNumber);
}
