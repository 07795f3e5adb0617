using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The full-body view of a satellite's character (the templates of the satellite package), with a blinking face and a body touch; the view comes with the characters.</summary>
public sealed partial class ShipGirlTouchView : UIPage
{
}
