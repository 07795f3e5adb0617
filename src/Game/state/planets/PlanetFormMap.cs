using CrystalNebula.Engine;
using CrystalNebula.Screens.Galaxy;

namespace CrystalNebula.State.Planets;

/// <summary>
/// The planet forms of the galaxy map by planet number, so other screens reach a planet's form (to start its
/// collection when its manager is employed). The map holds the last form each planet registered; a form that has
/// been destroyed with its page answers none.
/// </summary>
public sealed class PlanetFormMap
{
    private readonly Dictionary<int, PlanetForm> forms = [];

    public void Set_AddPlanetForm(PlanetForm? form)
    {
        if (form is not null) forms[form.PlanetID] = form;
    }

    public PlanetForm? Get_PlanetForm(int idx) =>
        forms.TryGetValue(idx, out var form) && EngineObject.IsAlive(form) ? form : null;
}
