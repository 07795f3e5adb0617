namespace CrystalNebula.Screens.Contracts;

/// <summary>The main interface (<c>Interface_Back</c>) as the galaxy map and the battle field update it.</summary>
public interface IMainInterfaceFront
{
    /// <summary>Shows the buttons of the open galaxies and animates the panel to the current open state.</summary>
    void UpdateGalaxyButton();

    /// <summary>Chooses the gauge again from the game state.</summary>
    void UpdateBattleShipOpen();

    /// <summary>The weapon selection bar of the front, as the store and the battle field reset it.</summary>
    IWeaponSelectBar? SpaceKit { get; }

    /// <summary>Tints the kit gauge, when the front has one; the weapon bar shows the chosen weapon's colour on it.</summary>
    void Set_UpdateKitProgress_Color(Engine.Rendering.Color colour);

    /// <summary>Redraws the gauge shown now from the boss's hit points or the battle-ship points.</summary>
    void UpdateShipGauge();

    /// <summary>Shows the battle calculator's ammunition in the kit count and restarts its effect.</summary>
    void Set_UpdateLabel();

    /// <summary>Seconds until the battle ship departs (0 when it departs).</summary>
    void Set_BattleShip_SuddenTime(float seconds);

    /// <summary>The command ship's seconds to arrival.</summary>
    void Set_CommandShip_SuddenTime(float seconds);
}
