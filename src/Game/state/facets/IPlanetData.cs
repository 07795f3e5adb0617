using Space_Data;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Facets;

/// <summary>Planets, their production and the crystal collection.</summary>
public interface IPlanetData
{
    Data_Planet? Get_Planet(int idx);

    List<Data_Planet> Get_PlanetList();

    /// <summary>The planets of the open galaxies (one list object, rebuilt when the open galaxy changes), or none.</summary>
    List<Data_Planet>? Get_OpenPlanetList();

    List<Data_Planet>? Get_GalaxyPlanetList(int galaxy);

    int Get_GalaxyIDX(int idx);

    bool Get_PlanetCostCheck(int idx);

    bool Set_BuyPlanet(int idx);

    LevelUpResult Set_LevelUpPlanet(int idx);

    /// <summary>A level-up without a save, while the button is held; end with <see cref="Set_LevelUpPlanet_Save"/>.</summary>
    LevelUpResult Set_LevelUpPlanet_Loop(int idx);

    void Set_LevelUpPlanet_Save();

    bool Set_AdvantageLevelUpPlanet(int idx);

    void Set_CollectCrystal(Data_Planet? planet);

    /// <summary>Keeps the form of a planet on the galaxy map under its planet number, replacing an earlier one.</summary>
    void Set_AddPlanetForm(IPlanetForm? form);

    /// <summary>The planet's form on the galaxy map, or none (also once its page is gone).</summary>
    IPlanetForm? Get_PlanetForm(int idx);

    void Set_CollectCrystal_Work();

    void Set_CollectCrystal_All();

    bool Set_PlanetReset();

    bool Set_PlanetClear();
}
