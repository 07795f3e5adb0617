namespace CrystalNebula.Screens.Contracts;

/// <summary>The main interface (<c>Interface_Back</c>) as the galaxy map updates it when a galaxy opens.</summary>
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
}
