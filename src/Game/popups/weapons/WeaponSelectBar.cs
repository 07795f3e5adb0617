using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The weapon selector of the main screen, handed out by the front as its <c>SpaceKit</c>; the bar itself comes with the weapon buttons.</summary>
public sealed partial class WeaponSelectBar : ListForm
{
    /// <summary>Sets the front's weapon gauge back to white and deselects every weapon button.</summary>
    public void Reset_WeaponsActiveControl() { }
}
