using Space_Data;

namespace CrystalNebula.State;

/// <summary>Satellites, their levels, summons and promotion.</summary>
public interface ISatelliteData
{
    Data_Satellite? Get_Satellite(int idx, byte grade);

    IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type);

    /// <summary>The experience row of the level reached with that experience, or none.</summary>
    Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp);

    void Set_UpdateUnlockManagerToSatellite(int idx);
}
