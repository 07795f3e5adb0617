using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// One galaxy of the universe view: its sky, its name, its five planet forms and the three landmarks the battle
/// field flies between (the star way its units live on, the portal they leave by, the worm hole). The universe
/// view copies the galaxy's template when the galaxy opens, registers it and shows it.
/// </summary>
public sealed class GalaxyForm : ListForm
{
    public enum ValueKey
    {
        /// <summary>Provides the planet forms.</summary>
        PlanetList = 0,
    }

    public enum ReportKey
    {
        Event_Open = 0,
    }

    /// <summary>The number of the galaxy record the form shows; a setting of the template.</summary>
    public int _OpenGalaxyNumber;

    /// <summary>The planet forms of the galaxy, in order; filled by the template.</summary>
    public List<PlanetForm?> PlanetList = [];

    public required RectNode StarWay { get; init; }
    public required RectNode Portal { get; init; }
    public RectNode? Default_Effect { get; init; }
    public required SceneObject WormHole { get; init; }
    public UILabelText? Label_Name { get; init; }

    public int OpenGalaxyNumber => _OpenGalaxyNumber;

    /// <summary>The galaxy record, fetched when the form is set up; none before, or when the tables lack it.</summary>
    public Data_Galaxy? GalaxyData { get; private set; }

    /// <summary>The universe view the form belongs to, taken when the form is set up.</summary>
    public UniverseScrollView? ScrollParent { get; private set; }

    protected override void OnInitForm()
    {
        ScrollParent = IsParent as UniverseScrollView;
        GalaxyData = GameDataManager.GalaxyData.Get_Galaxy(OpenGalaxyNumber);
        BindStatus(ValueKey.PlanetList, () => PlanetList);
        if (Label_Name is { } name && GalaxyData is { } galaxy) name.Label_Number = galaxy.Key_TextName;
        for (int i = 0; i < PlanetList.Count; i++)
        {
            if (PlanetList[i] is not { } planet) continue;
            planet.IsParent = ScrollParent;
            planet.SetActive(true);
        }
    }

    /// <summary>Registers the star way, the portal and the worm hole with the battle field under <paramref name="galaxyNumber"/>.</summary>
    public void RegisterForm(int galaxyNumber)
    {
        if (BattleSpaceManager.Instance is not { } field) return;
        field.Set_RegStarWay(galaxyNumber, StarWay);
        field.Set_RegPortal(galaxyNumber, Portal);
        field.Set_RegWormHole(galaxyNumber, WormHole);
    }

    public void RegisterPlanets()
    {
        for (int i = 0; i < PlanetList.Count; i++) PlanetList[i]?.Register_PlanetForm();
    }

    /// <summary>Every planet back to its locked look after a game reset.</summary>
    public void Set_Reset()
    {
        for (int i = 0; i < PlanetList.Count; i++) PlanetList[i]?.Set_Reset();
    }

    /// <summary>A copy holds its own copied planet forms.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var planets = new List<PlanetForm?>(PlanetList.Count);
        for (int i = 0; i < PlanetList.Count; i++) planets.Add(map.Map(PlanetList[i]));
        PlanetList = planets;
        GalaxyData = null;
        ScrollParent = null;
    }
}
