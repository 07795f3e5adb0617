namespace CrystalNebula.Screens.Contracts;

/// <summary>The main interface (<c>Interface_Back</c>) as the galaxy map updates it when a galaxy opens.</summary>
public interface IMainInterfaceFront
{
    /// <summary>Shows the buttons of the open galaxies and animates the panel to the current open state.</summary>
    void UpdateGalaxyButton();

    /// <summary>Chooses the gauge again from the game state.</summary>
    void UpdateBattleShipOpen();
}
