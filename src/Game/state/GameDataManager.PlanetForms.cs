using CrystalNebula.State.Facets;
using CrystalNebula.State.Planets;

namespace CrystalNebula.State;

// The planet-form map's members on the manager; the map is a part of its own.
public partial class GameDataManager
{
    internal PlanetFormMap PlanetForms => parts.PlanetForms;

    public void Set_AddPlanetForm(IPlanetForm? form) => PlanetForms.Set_AddPlanetForm(form);

    public IPlanetForm? Get_PlanetForm(int idx) => PlanetForms.Get_PlanetForm(idx);
}
