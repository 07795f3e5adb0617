using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Table and player look-ups that the table load and the calculator bindings need. A missing key answers none.
public partial class GameDataManager
{
    public IDictionary<int, Data_Skill>? Get_SkillAbilityList(E_AbilityType type) => CubeSkillData_Ability.GetGroup(type);

    public Data_Weapon? Get_WeaponConfigData(F_WeaponType type) =>
        DicWeaponData.TryGetValue(type, out Data_Weapon? row) ? row : null;

    public Data_Satellite? Get_Satellite(int idx, byte grade) => CubeSatelliteData.GetItem(idx, grade);

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type) =>
        CubeUserSatellite_Ability.GetGroup(type);

    public Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp)
    {
        if (CubeSatelliteExpData.GetGroup(grade) is not { Count: > 0 } rows) return null;
        Data_Satellite_Exp? best = null;
        foreach (Data_Satellite_Exp? row in rows.Values)
        {
            if (row is null) continue;
            if (best is null)
            {
                best = row;
                continue;
            }
            if (exp < row.LvExp) break;
            if (best.LvExp <= row.LvExp) best = row;
        }
        return best is not null && best.LvExp <= exp ? best : null;
    }

    public Data_ShipGirl? Get_ShipGirl(int idx) => DicShipGirlData.TryGetValue(idx, out Data_ShipGirl? row) ? row : null;

    public IDictionary<int, User_ShipGirl>? Get_UserShipGirl_Ability(E_AbilityType type) => CubeUserShipGirl_Ability.GetGroup(type);
}
