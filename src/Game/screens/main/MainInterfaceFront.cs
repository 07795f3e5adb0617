using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Popups;

namespace CrystalNebula.Screens;

/// <summary>
/// The front layer of the main screen (window <c>Interface_Back</c>; the menu bar is <c>Interface_Front</c>). The
/// battle field, the weapon bar and the windows push their changes into it through these members and the
/// <see cref="FrontValueKey"/> values; the page itself is built with the main interface.
/// </summary>
public sealed partial class MainInterfaceFront : UIPage
{
    /// <summary>The weapon selection bar of the front.</summary>
    public WeaponSelectBar? SpaceKit { get; internal set; }

    /// <summary>Shows the battle calculator's ammunition in the kit count and restarts its effect.</summary>
    public void Set_UpdateLabel() { }

    /// <summary>Redraws the ship gauge shown now (boss hit points or battle-ship points).</summary>
    public void UpdateShipGauge() { }

    /// <summary>Shows the seconds until the battle ship departs (0 when it departs).</summary>
    public void Set_BattleShip_SuddenTime(float seconds) { }

    /// <summary>Shows the command ship's estimated seconds to arrival.</summary>
    public void Set_CommandShip_SuddenTime(float seconds) { }

    /// <summary>Tints the weapon gauge, when the front has one.</summary>
    public void Set_UpdateKitProgress_Color(Color colour) { }

    /// <summary>Shows the galaxy buttons of the open galaxies.</summary>
    public void UpdateGalaxyButton() { }

    /// <summary>Chooses the ship gauge from the game state again.</summary>
    public void UpdateBattleShipOpen() { }
}
