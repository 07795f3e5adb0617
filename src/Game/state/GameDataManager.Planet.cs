using CrystalNebula.State.Planets;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The planets' members on the manager; the planet part holds the rows.
public partial class GameDataManager
{
    public const int LevelWithoutManager = PlanetState.LevelWithoutManager;

    public const int LevelsPerManagerLevel = PlanetState.LevelsPerManagerLevel;

    internal PlanetState Planets => parts.Planets;

    /// <summary>The planet rows, read by the battle stage.</summary>
    internal IReadOnlyDictionary<int, Data_Planet> SortPlanetData => Planets.Rows;

    public Data_Planet? Get_Planet(int idx) => Planets.Get_Planet(idx);

    public List<Data_Planet> Get_PlanetList() => Planets.Get_PlanetList();

    public List<Data_Planet>? Get_GalaxyPlanetList(int galaxy) => Planets.Get_GalaxyPlanetList(galaxy);

    public List<Data_Planet>? Get_OpenPlanetList() => Planets.Get_OpenPlanetList();

    public int Get_GalaxyIDX(int idx) => Planets.Get_GalaxyIDX(idx);

    public bool Set_BuyPlanet(int idx) => Planets.Set_BuyPlanet(idx);

    public LevelUpResult Set_LevelUpPlanet(int idx) => Planets.Set_LevelUpPlanet(idx);

    public LevelUpResult Set_LevelUpPlanet_Loop(int idx) => Planets.Set_LevelUpPlanet_Loop(idx);

    /// <summary>The save at the release of a held level-up button.</summary>
    public void Set_LevelUpPlanet_Save() => Save_LocalBoth();

    public bool Set_AdvantageLevelUpPlanet(int idx) => Planets.Set_AdvantageLevelUpPlanet(idx);

    public void Set_UserPlanet(Packet_User_GameInfo record) => Planets.Set_UserPlanet(record);

    /// <summary>Prestige reset: nothing produces and every planet is back to locked level 1.</summary>
    public bool Set_PlanetReset()
    {
        Production.Reset();
        Planets.Reset();
        return true;
    }

    public bool Set_PlanetClear() => Set_PlanetReset();
}
