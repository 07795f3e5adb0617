using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The rank-up window (<c>PopSatelliteRank</c>) as the satellite info window fills it.</summary>
public interface ISatelliteRankUpPopup
{
    /// <summary>Keeps the satellite to show, hidden; true when both records and both levels are given. The caller shows the window.</summary>
    bool Set_UpgradeSatelliteTarget(Data_Satellite? row, User_Satellite? user, int level, int maxLevel);
}
