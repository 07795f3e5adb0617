using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// A page with nothing of its own: everything it shows is its template, and the navigator shows, hides and closes
/// it like any page. The dim starfield behind the big windows (window <c>BG01</c>) is one.
/// </summary>
public sealed class EmptyPopup : UIPage
{
}
