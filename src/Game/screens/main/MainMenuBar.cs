using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens;

/// <summary>
/// The bottom menu bar of the main screen (window <c>Interface_Front</c>): the window buttons, the goods counters
/// and their arrival effects. These are the members other pages call; the bar itself is built with the main interface.
/// </summary>
public sealed partial class MainMenuBar : UIPage
{
    /// <summary>The bar's value keys.</summary>
    public enum ValueKey
    {
        /// <summary>Flag: shows or hides the store button's highlight.</summary>
        Clicked_Store = 0,
    }

    /// <summary>Clears the five window buttons' open flags and hides their highlights.</summary>
    public void ButtonClean() { }

    /// <summary>Rewrites the crystal counter from the player's goods.</summary>
    public void UpdateCrystal() { }

    /// <summary>Plays the gas arrival sound and restarts its effect.</summary>
    public void Play_GasEffect() { }

    /// <summary>Plays the point arrival sound and restarts its effect.</summary>
    public void Play_PointEffect() { }

    /// <summary>Plays the cube arrival sound and restarts its effect.</summary>
    public void Play_CubeEffect() { }

    /// <summary>Keeps the requisite (it may be none) and presses the manager button, which opens the character window on it.</summary>
    public void Arrange_EventManager(Data_Requisite? requisite) { }

    /// <summary>Keeps the requisite and opens the skill window on its tab.</summary>
    public void Arrange_EventSkill(Data_Requisite? requisite) { }
}
