using Space_Data;

namespace CrystalNebula.State;

/// <summary>Planets, their production and the crystal collection.</summary>
public interface IPlanetData
{
    Data_Planet? Get_Planet(int idx);

    List<Data_Planet> Get_PlanetList();

    /// <summary>The planets of the open galaxies (one list object, rebuilt when the open galaxy changes), or none.</summary>
    List<Data_Planet>? Get_OpenPlanetList();

    List<Data_Planet>? Get_GalaxyPlanetList(int galaxy);
}
