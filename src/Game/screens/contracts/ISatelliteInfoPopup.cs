using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The satellite info window (<c>PopSatellite</c>) as a satellite cell opens it.</summary>
public interface ISatelliteInfoPopup
{
    /// <summary>Keeps the satellite and shows the window; false, hidden, without both records or with a level of 0.</summary>
    bool Apply_SatelliteInfo(Data_Satellite? data, User_Satellite? user, int currentLevel, int maxLevel);
}
