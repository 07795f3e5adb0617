using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.Backdrop;

/// <summary>The dim veil over the main screen behind the big windows (window <c>BG01</c>); the menu bar stays over it.</summary>
public sealed class WindowBackdropPage : UIPage
{
}
