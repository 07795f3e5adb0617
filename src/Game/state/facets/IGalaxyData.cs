using Space_Data;

namespace CrystalNebula.State;

/// <summary>Galaxies and the highest open galaxy.</summary>
public interface IGalaxyData
{
    int OpenGalaxy { get; }

    Data_Galaxy? Get_Galaxy(int idx);
}
