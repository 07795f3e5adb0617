using CrystalNebula.State.Facets;

namespace CrystalNebula.State.Planets;

/// <summary>
/// The planet forms of the galaxy map by planet number, so other screens reach a planet's form (to start its
/// collection when its manager is employed). The map holds the last form each planet registered; a form that has
/// been destroyed with its page answers none.
/// </summary>
public sealed class PlanetFormMap
{
    private readonly Dictionary<int, IPlanetForm> forms = [];

    /// <summary>The planet forms on the galaxy map by planet number.</summary>
    internal IReadOnlyDictionary<int, IPlanetForm> DicPlanetForm => forms;

    public void Set_AddPlanetForm(IPlanetForm? form)
    {
        if (form is not null) forms[form.PlanetID] = form;
    }

    public IPlanetForm? Get_PlanetForm(int idx) =>
        forms.TryGetValue(idx, out var form) && !form.IsDestroyed ? form : null;
}
