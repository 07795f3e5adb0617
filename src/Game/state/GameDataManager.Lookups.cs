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
