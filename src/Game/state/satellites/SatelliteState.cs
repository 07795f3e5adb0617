using CrystalNebula.Net;
using CrystalNebula.State.Facets;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Satellites;

/// <summary>
/// The player's satellites, filed by key, by planet and by ability: look-ups, levels from experience, promotion,
/// creation and deletion, and their piece of the save.
/// </summary>
public sealed class SatelliteState
{
    /// <summary>Result of a refused promotion.</summary>
    public const int PromotionRefused = -5;

    private readonly StateContext context;
    private readonly SatelliteTableState tables;
    private readonly ICalcData calc;
    private readonly Func<E_CostType, int, XInt, bool> pay;
    private readonly SortedDictionary<int, User_Satellite> owned = new();
    private readonly CubeMenuList<int, int, User_Satellite> byPlanet = new();
    private readonly CubeMenuList<E_AbilityType, int, User_Satellite> byAbility = new();

    /// <param name="pay">Takes a price in one goods kind (the promotion check has tested cubes and points).</param>
    public SatelliteState(StateContext context, SatelliteTableState tables, ICalcData calc, Func<E_CostType, int, XInt, bool> pay)
    {
        this.context = context;
        this.tables = tables;
        this.calc = calc;
        this.pay = pay;
    }

    internal SortedDictionary<int, User_Satellite> SortUserSatellite => owned;
    internal CubeMenuList<int, int, User_Satellite> CubeUserSatellite_Planet => byPlanet;
    internal CubeMenuList<E_AbilityType, int, User_Satellite> CubeUserSatellite_Ability => byAbility;

    public User_Satellite? Get_UserSatellite(int idx) => owned.TryGetValue(idx, out User_Satellite? satellite) ? satellite : null;

    public SortedDictionary<int, User_Satellite> Get_UserSatelliteList() => owned;

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Planet(int planet) => byPlanet.GetGroup(planet);

    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type) => byAbility.GetGroup(type);

    public int Get_UserSatelliteLevel(User_Satellite? satellite)
    {
        if (satellite is null) return 0;
        return tables.Get_SatelliteLvInfo(GradeOf(satellite), satellite.LvExp) is { } info ? info.Lv : 0;
    }

    public bool Get_IsUserSatelliteMaxLevel(int idx)
    {
        if (Get_UserSatellite(idx) is not { } satellite || tables.Get_SatelliteGradeInfo(GradeOf(satellite)) is not { } grade) return false;
        return tables.Get_SatelliteExp(GradeOf(satellite), grade.MaxLv) is { } top && top.LvExp <= satellite.LvExp;
    }

    /// <summary>True when the satellite is at the top of its grade, the grade can be promoted and the price is held.</summary>
    public bool Get_PromotionCheck(int idx)
    {
        if (Get_UserSatellite(idx) is not { } satellite || tables.Get_SatelliteGradeInfo(GradeOf(satellite)) is not { } grade || !grade.UseNextLv)
            return false;
        User_Goods? goods = context.UserInfo.UserGoods;
        if (grade.CostType == E_CostType.Point && grade.PromotionCost > (goods?.Point ?? 0)) return false;
        if (grade.CostType == E_CostType.Cube && grade.PromotionCost > (goods?.Cube ?? 0)) return false;
        return tables.Get_SatelliteExp(GradeOf(satellite), grade.MaxLv) is { } top && satellite.LvExp >= top.LvExp;
    }

    public void Req_SatellitePromotion(int idx, byte grade, Action<NetResultCode, int>? completion)
    {
        int result = Get_PromotionCheck(idx) ? Set_SatellitePromotion(idx, grade) : PromotionRefused;
        completion?.Invoke(NetResultCode.S_OK, result);
    }

    /// <summary>Raises the grade and takes the price; refused when the satellite has no row for the next grade.</summary>
    internal int Set_SatellitePromotion(int idx, byte grade)
    {
        if (tables.Get_SatelliteGradeInfo(grade) is not { } gradeRow) return 0;
        if (Get_UserSatellite(idx) is not { } satellite || GradeOf(satellite) != grade) return PromotionRefused;
        if (grade == byte.MaxValue || tables.Get_Satellite(idx, (byte)(grade + 1)) is not { } next) return PromotionRefused;
        if (!pay(gradeRow.CostType, gradeRow.PromotionCost, 0)) return PromotionRefused;
        satellite.GradeLv = (short)(grade + 1);
        calc.GlobalCalc?.Satellite.Set_UpdateAbility(next.AbilityType, true);
        context.SaveGameData();
        return 1;
    }

    public User_Satellite? Create_UserSatellite(int idx)
    {
        if (Get_UserSatellite(idx) is not null || tables.Get_SatelliteLowValue(idx) is not { } low) return null;
        Set_UserSatellite(new Packet_User_Satellite { Key_Satellite = idx, GradeLv = GradeOf(low.GradeLv), LvExp = 0 });
        return Get_UserSatellite(idx);
    }

    public bool Delete_UserSatellite(int idx)
    {
        if (Get_UserSatellite(idx) is null) return true;
        if (tables.Get_SatelliteLowValue(idx) is not { } low) return false;
        owned.Remove(idx);
        byPlanet.RemoveItem(low.Key_Planet, idx);
        byAbility.RemoveItem(low.AbilityType, idx);
        return true;
    }

    public bool Set_SatelliteClear()
    {
        owned.Clear();
        // ClearAll empties the groups too, so one a caller still holds does not show the old satellites.
        byAbility.ClearAll();
        byPlanet.ClearAll();
        return true;
    }

    /// <summary>A satellite is filed by its key, its planet and its ability; applied again, it replaces itself in every index.</summary>
    public void Set_UserSatellite(Packet_User_Satellite record)
    {
        var satellite = new User_Satellite();
        satellite.Set_Packet(record);
        owned[record.Key_Satellite] = satellite;
        if (tables.Get_Satellite(record.Key_Satellite, record.GradeLv) is not { } row) return;
        byPlanet.AddChangeItem(row.Key_Planet, record.Key_Satellite, satellite);
        byAbility.AddChangeItem(row.AbilityType, record.Key_Satellite, satellite);
    }

    /// <summary>The saved satellite list; none when the player has no satellite.</summary>
    public List<Packet_User_Satellite?>? Gather() => StateRows.PacketsOf(owned, static s => s.Get_Packet());

    /// <summary>Applies the saved satellite list; a bad entry is kept for the next save.</summary>
    public void Apply(List<Packet_User_Satellite?>? list, UnappliedEntries unapplied) =>
        unapplied.Apply(nameof(User_GameData.SatelliteList), list, Set_UserSatellite);

    private static byte GradeOf(User_Satellite satellite) => GradeOf(satellite.GradeLv);

    private static byte GradeOf(short grade) => unchecked((byte)grade);
}
