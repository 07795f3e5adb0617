using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>A page without behaviour of its own; what it shows is its template's (the touch lock of a reset is one).</summary>
public sealed class EmptyPopup : UIPage
{
}
