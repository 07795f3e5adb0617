/*
 * Separates satellite rows, looked up by number and grade, from the player's own satellites,
 * looked up by number alone. Summons and promotion are requests that report through optional
 * callbacks; the remaining calls answer directly.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Satellites, their levels, summons and promotion.</summary>
public interface ISatelliteData
{
    void Req_SatelliteGacha(int item, Action<NetResultCode, int>? completion);

    void Req_SatellitePromotion(int idx, byte grade, Action<NetResultCode, int>? completion);

    Data_Satellite? Get_SatelliteLowValue(int idx);

    Data_Satellite? Get_Satellite(int idx, byte grade);

    User_Satellite? Get_UserSatellite(int idx);

    /// <summary>
    /// Enumerates in ascending key order and is not nullable, unlike the planet and ability lookups
    /// below, which need a null check.
    /// </summary>
    SortedDictionary<int, User_Satellite> Get_UserSatelliteList();

    IDictionary<int, User_Satellite>? Get_UserSatelliteList_Planet(int planet);

    IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type);

    Data_Satellite_Exp? Get_SatelliteExp(byte grade, byte level);

    /// <summary>
    /// C# arithmetic on bytes gives an int, so this overload takes computed levels without a cast:
    /// with a byte level of 4, level + 1 is the int 5 and binds here, while two plain byte
    /// variables bind to the overload above.
    /// </summary>
    Data_Satellite_Exp? Get_SatelliteExp(int grade, int level);

    /// <summary>The experience row of the level reached with that experience, or none.</summary>
    Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp);

    Data_Satellite_Grade? Get_SatelliteGradeInfo(byte grade);

    bool Get_PromotionCheck(int idx);

    bool Get_IsNewSatellite(int idx);

    bool Get_IsUserSatelliteMaxLevel(int idx);

    int Get_UserSatelliteLevel(User_Satellite? satellite);

    bool Set_SatelliteClear();

    /// <summary>
    /// The result can be null, so check it before using the new record.
    /// </summary>
    User_Satellite? Create_UserSatellite(int idx);

    bool Delete_UserSatellite(int idx);

    float Get_SatelliteAbilityResultValue(User_Satellite? satellite);

    IDictionary<int, Data_Satellite_Gacha>? Get_SatelliteGacha_List(int table);

    Data_Satellite_Gacha? Get_SatelliteGacha_Info(int table, int target);

    DataKit.MaskShort Gacha_Normal_Single_Count { get; }

    DataKit.MaskShort Gacha_Normal_Multy_Count { get; }

    DataKit.MaskShort Gacha_Special_Single_Count { get; }

    DataKit.MaskShort Gacha_Special_Multy_Count { get; }

    DataKit.MaskShort Gacha_FreeCount { get; }

    List<Packet_SatelliteGacha>? _DrawSatellites { get; }

    void Set_UpdateUnlockManagerToSatellite(int idx);
}
