using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Galaxies and the highest open galaxy.</summary>
public interface IGalaxyData
{
    int OpenGalaxy { get; }

    void Init_GalaxyState();

    Data_Galaxy? Get_Galaxy(int idx);

    Data_Galaxy? Get_OpenGalaxyNext();

    /// <summary>The listed galaxies by ascending number (a new list), or none without galaxies.</summary>
    List<Data_Galaxy>? Get_GalaxyList();

    bool Get_GalaxyCostCheck(int idx);

    bool Set_GalaxyOpen(int idx);

    bool Set_GalaxyReset();

    bool Set_GalaxyClear();
}
