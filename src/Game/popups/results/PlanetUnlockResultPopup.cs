using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The planet unlock result window (window <c>PopPlanetUnlockResult</c>); the window itself comes with the main interface's result pages.</summary>
public sealed partial class PlanetUnlockResultPopup : UIPage
{
    /// <summary>Fills the window with the bought planet and starts it; the caller shows the page first.</summary>
    public void Set_PlanetInfo(Data_Planet? planet) { }
}
