/*
 * Exposes galaxy look-ups, opening, reset and the loading of a saved galaxy record by forwarding
 * to one GalaxyState, which owns the data. The look-ups and the list have nullable results, so
 * callers must handle a missing galaxy before using it.
 */
using CrystalNebula.State.Galaxies;
using Space_Data;

namespace CrystalNebula.State;

// The galaxies' members on the manager; the galaxy part holds them.
public partial class GameDataManager
{
    internal GalaxyState Galaxies => parts.Galaxies;

    public int OpenGalaxy => Galaxies.OpenGalaxy;

    public Data_Galaxy? Get_Galaxy(int idx) => Galaxies.Get_Galaxy(idx);

    public Data_Galaxy? Get_OpenGalaxyNext() => Galaxies.Get_OpenGalaxyNext();

    public List<Data_Galaxy>? Get_GalaxyList() => Galaxies.Get_GalaxyList();

    public bool Set_GalaxyOpen(int idx) => Galaxies.Set_GalaxyOpen(idx);

    public void Init_GalaxyState() => Galaxies.Init_GalaxyState();

    public bool Set_GalaxyReset() => Galaxies.Set_GalaxyReset();

    public bool Set_GalaxyClear() => Galaxies.Set_GalaxyClear();

    public void Set_UserGalaxy(Packet_User_Galaxy record) => Galaxies.Set_UserGalaxy(record);
}
