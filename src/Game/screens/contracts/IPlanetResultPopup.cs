using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>A planet result window (level-up, unlock) as the galaxy map shows it.</summary>
public interface IPlanetResultPopup
{
    void SetActive(bool flag);

    /// <summary>Fills the window with the planet and starts it; a planet it cannot show closes it at once.</summary>
    void Set_PlanetInfo(Data_Planet? planet);
}
