using CrystalNebula.Net;
using CrystalNebula.State.Satellites;
using Space_Data;

namespace CrystalNebula.State;

// The satellite tables and the player's satellites live in their own parts; these are the manager's forwards.
public partial class GameDataManager
{
    /// <summary>Result of a refused promotion.</summary>
    public const int PromotionRefused = SatelliteState.PromotionRefused;

    internal SatelliteTableState SatelliteTables => parts.SatelliteTables;

    internal SatelliteState Satellites => parts.Satellites;

    public Data_Satellite? Get_Satellite(int idx, byte grade) => SatelliteTables.Get_Satellite(idx, grade);

    public Data_Satellite? Get_SatelliteLowValue(int idx) => SatelliteTables.Get_SatelliteLowValue(idx);

    public Data_Satellite_Exp? Get_SatelliteExp(byte grade, byte level) => SatelliteTables.Get_SatelliteExp(grade, level);

    public Data_Satellite_Exp? Get_SatelliteExp(int grade, int level) => SatelliteTables.Get_SatelliteExp(grade, level);

    public Data_Satellite_Grade? Get_SatelliteGradeInfo(byte grade) => SatelliteTables.Get_SatelliteGradeInfo(grade);

    public Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp) => SatelliteTables.Get_SatelliteLvInfo(grade, exp);

    public User_Satellite? Get_UserSatellite(int idx) => Satellites.Get_UserSatellite(idx);

    public SortedDictionary<int, User_Satellite> Get_UserSatelliteList() => Satellites.Get_UserSatelliteList();

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Planet(int planet) => Satellites.Get_UserSatelliteList_Planet(planet);

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type) => Satellites.Get_UserSatelliteList_Ability(type);

    public int Get_UserSatelliteLevel(User_Satellite? satellite) => Satellites.Get_UserSatelliteLevel(satellite);

    public bool Get_IsUserSatelliteMaxLevel(int idx) => Satellites.Get_IsUserSatelliteMaxLevel(idx);

    public bool Get_PromotionCheck(int idx) => Satellites.Get_PromotionCheck(idx);

    public void Req_SatellitePromotion(int idx, byte grade, Action<NetResultCode, int>? completion) =>
        Satellites.Req_SatellitePromotion(idx, grade, completion);

    public User_Satellite? Create_UserSatellite(int idx) => Satellites.Create_UserSatellite(idx);

    public bool Delete_UserSatellite(int idx) => Satellites.Delete_UserSatellite(idx);

    public bool Set_SatelliteClear() => Satellites.Set_SatelliteClear();

    public void Set_UserSatellite(Packet_User_Satellite record) => Satellites.Set_UserSatellite(record);
}
