using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

// What the main interface's builder needs of the weapon bar: its layout under the rectangle the front keeps for it.
public sealed partial class WeaponSelectBar
{
    /// <summary>Builds the bar's buttons under <paramref name="rect"/>, which carries the bar; nothing until the bar has its layout.</summary>
    internal static void BuildLayout(PageKit kit, RectNode rect)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(rect);
    }
}
