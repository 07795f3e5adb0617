using CrystalNebula.Engine;

using CrystalNebula.Screens.Galaxy;
namespace CrystalNebula.State;

// The planet forms of the galaxy map by planet number, so other screens reach a planet's form (to start its
// collection when its manager is employed). The map holds the last form each planet registered; a form that has
// been destroyed with its page answers none.
public partial class GameDataManager
{
    private readonly Dictionary<int, PlanetForm> SortPlanetForm = [];

    public void Set_AddPlanetForm(PlanetForm? form)
    {
        if (form is not null) SortPlanetForm[form.PlanetID] = form;
    }

    public PlanetForm? Get_PlanetForm(int idx) =>
        SortPlanetForm.TryGetValue(idx, out var form) && EngineObject.IsAlive(form) ? form : null;
}
