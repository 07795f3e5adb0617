using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The player's satellites: look-ups, levels from experience, promotion, creation and deletion.
public partial class GameDataManager
{
    /// <summary>Result of a refused promotion.</summary>
    public const int PromotionRefused = -5;

    public Data_Satellite? Get_SatelliteLowValue(int idx) =>
        DicSatelliteLowData.Count > 0 && DicSatelliteLowData.TryGetValue(idx, out Data_Satellite? row) ? row : null;

    public User_Satellite? Get_UserSatellite(int idx) =>
        SortUserSatellite.TryGetValue(idx, out User_Satellite? owned) ? owned : null;

    public SortedDictionary<int, User_Satellite> Get_UserSatelliteList() => SortUserSatellite;

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Planet(int planet) => CubeUserSatellite_Planet.GetGroup(planet);

    public Data_Satellite_Exp? Get_SatelliteExp(byte grade, byte level) => CubeSatelliteExpData.GetItem(grade, level);

    public Data_Satellite_Exp? Get_SatelliteExp(int grade, int level) =>
        grade is >= 0 and <= byte.MaxValue && level is >= 0 and <= byte.MaxValue ? Get_SatelliteExp((byte)grade, (byte)level) : null;

    public Data_Satellite_Grade? Get_SatelliteGradeInfo(byte grade) =>
        DicSatelliteGradeData.TryGetValue(grade, out Data_Satellite_Grade? row) ? row : null;

    public int Get_UserSatelliteLevel(User_Satellite? satellite)
    {
        if (satellite is null) return 0;
        return Get_SatelliteLvInfo(GradeOf(satellite), satellite.LvExp) is { } info ? info.Lv : 0;
    }

    public bool Get_IsUserSatelliteMaxLevel(int idx)
    {
        if (Get_UserSatellite(idx) is not { } owned || Get_SatelliteGradeInfo(GradeOf(owned)) is not { } grade) return false;
        return Get_SatelliteExp(GradeOf(owned), grade.MaxLv) is { } top && top.LvExp <= owned.LvExp;
    }

    public bool Get_IsNewSatellite(int idx) => SortNewSatellite.Count > 0 && SortNewSatellite.ContainsKey(idx);

    /// <summary>True when the satellite is at the top of its grade, the grade can be promoted and the price is held.</summary>
    public bool Get_PromotionCheck(int idx)
    {
        if (Get_UserSatellite(idx) is not { } owned || Get_SatelliteGradeInfo(GradeOf(owned)) is not { } grade || !grade.UseNextLv)
            return false;
        if (grade.CostType == E_CostType.Point && grade.PromotionCost > (_UserInfo.UserGoods?.Point ?? 0)) return false;
        if (grade.CostType == E_CostType.Cube && grade.PromotionCost > (_UserInfo.UserGoods?.Cube ?? 0)) return false;
        return Get_SatelliteExp(GradeOf(owned), grade.MaxLv) is { } top && owned.LvExp >= top.LvExp;
    }

    public void Req_SatellitePromotion(int idx, byte grade, Action<NetResultCode, int>? completion)
    {
        int result = Get_PromotionCheck(idx) ? Set_SatellitePromotion(idx, grade) : PromotionRefused;
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    /// <summary>Raises the grade and takes the price; refused when the satellite has no row for the next grade.</summary>
    internal int Set_SatellitePromotion(int idx, byte grade)
    {
        if (Get_SatelliteGradeInfo(grade) is not { } gradeRow) return 0;
        if (Get_UserSatellite(idx) is not { } owned || GradeOf(owned) != grade) return PromotionRefused;
        if (grade == byte.MaxValue || Get_Satellite(idx, (byte)(grade + 1)) is not { } next) return PromotionRefused;
        if (!TryTakeGoods(gradeRow.CostType, gradeRow.PromotionCost, 0)) return PromotionRefused;
        owned.GradeLv = (short)(grade + 1);
        GlobalCalc?.Satellite.Set_UpdateAbility(next.AbilityType, true);
        Save_GameData();
        return 1;
    }

    public User_Satellite? Create_UserSatellite(int idx)
    {
        if (Get_UserSatellite(idx) is not null || Get_SatelliteLowValue(idx) is not { } low) return null;
        Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = idx, GradeLv = GradeOf(low.GradeLv), LvExp = 0 });
        return Get_UserSatellite(idx);
    }

    public bool Delete_UserSatellite(int idx)
    {
        if (Get_UserSatellite(idx) is null) return true;
        if (Get_SatelliteLowValue(idx) is not { } low) return false;
        SortUserSatellite.Remove(idx);
        CubeUserSatellite_Planet.RemoveItem(low.Key_Planet, idx);
        CubeUserSatellite_Ability.RemoveItem(low.AbilityType, idx);
        return true;
    }

    public bool Set_SatelliteClear()
    {
        SortUserSatellite.Clear();
        CubeUserSatellite_Ability.Clear();
        CubeUserSatellite_Planet.Clear();
        return true;
    }

    private static byte GradeOf(User_Satellite satellite) => GradeOf(satellite.GradeLv);

    private static byte GradeOf(short grade) => unchecked((byte)grade);
}
