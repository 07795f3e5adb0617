namespace CrystalNebula.Popups.SatelliteRank;

/// <summary>The two columns of the rank-up window: the satellite as it is and as it will be.</summary>
public enum RankColumn
{
    Before = 0,
    After = 1,
    MAX = 2,
}
