using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The planet level-up result window (window <c>PopPlanetLvUpResult</c>); the window itself comes with the main interface's result pages.</summary>
public sealed partial class PlanetLevelUpResultPopup : UIPage
{
    /// <summary>Fills the window with the planet and starts it; the caller shows the page first.</summary>
    public void Set_PlanetInfo(Data_Planet? planet) { }
}
