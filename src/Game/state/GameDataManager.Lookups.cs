using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Table and player look-ups that the table load and the calculator bindings need. A missing key answers none.
public partial class GameDataManager
{
    public int OpenGalaxy => _OpenGalaxy;

    public Data_Galaxy? Get_Galaxy(int idx) => SortGalaxyData.TryGetValue(idx, out Data_Galaxy? row) ? row : null;

    public Data_Planet? Get_Planet(int idx) => SortPlanetData.TryGetValue(idx, out Data_Planet? row) ? row : null;

    public List<Data_Planet> Get_PlanetList() => [.. SortPlanetData.Values];

    public List<Data_Planet>? Get_GalaxyPlanetList(int galaxy) =>
        CubePlanetData_Galaxy.GetGroup(galaxy) is { } group ? [.. group.Values] : null;

    public List<Data_Planet>? Get_OpenPlanetList()
    {
        if (_OpenGalaxy < 0) return null;
        if (_OpenGalaxy == OpenPlanetListGalaxy) return ListOpenPlanet;
        ListOpenPlanet.Clear();
        for (int g = 0; g <= _OpenGalaxy; g++)
            if (CubePlanetData_Galaxy.GetGroup(g) is { } group) ListOpenPlanet.AddRange(group.Values);
        OpenPlanetListGalaxy = _OpenGalaxy;
        return ListOpenPlanet;
    }

    public Data_Manager? Get_Manager(int idx) => SortManagerData.TryGetValue(idx, out Data_Manager? row) ? row : null;

    public List<Data_Manager> Get_ManagerList() => [.. SortManagerData.Values];

    public List<Data_GlobalManager> Get_GlobalManagerList() => [.. SortGlobalManagerData.Values];

    public IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type) =>
        CubeGlobalManagerData_Ability.GetGroup(type);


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

    /// <summary>Adds produced crystals (halved under a debuff) and the gas mileage they earn; answers the amount added.</summary>
    public XInt CollectCrystal(XInt amount)
    {
        if (_UserInfo.UserGoods is not { } goods) return XInt.Zero;
        if (IsDebuff && amount > 1) amount /= 2;
        goods.Crystal += amount;
        float f = (GlobalCalc?.Goods.CollectGasAddPer ?? 0f) + 1f;
        XInt mileage = f == 1f ? amount : amount * XInt.FromTruncated(MathF.Truncate(f * 1000f)) / 1000;
        goods.GasMileage += mileage;
        XInt rate = ConfigData is { } config ? config.GasMileage : XInt.Zero;
        if (rate > 0 && rate <= goods.GasMileage)
        {
            goods.GasCollect += goods.GasMileage / rate;
            goods.GasMileage %= rate;
        }
        return amount;
    }
}
