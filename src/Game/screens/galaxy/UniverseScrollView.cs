using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.Popups.Grid;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The scrolling column of opened galaxies on the galaxy page, galaxy 1 at the bottom and each newer one on top.
/// It shows only the galaxies near the screen, moves the near planet with a parallax as the player scrolls, and
/// scrolls smoothly to a height or to a galaxy on request. It is driven through <see cref="UniverseCommand"/> and
/// reports <see cref="UniverseReport.Event_GalaxyOpen"/>; the battle field reads where the galaxies lie and passes
/// drags on to its scroll view.
/// </summary>
public sealed partial class UniverseScrollView : ListForm, IUniverseScrollView
{
    /// <summary>Half the screen's height: the visibility probes sit this far below and above the view's middle.</summary>
    private const float ProbeReach = 640f;

    public RectNode? NearPlanet { get; init; }
    public required ScrollView _ScrollView { get; init; }
    public required GridBox GridBox { get; init; }
    public required RectNode UniverseWay { get; init; }

    /// <summary>Highest local height of the near planet.</summary>
    public float NP_StartPosY = 55f;

    /// <summary>The near planet moves this many units for each unit the content moves.</summary>
    public float NP_ScrollScope = 1.5f;

    /// <summary>Near-space decorations; the one at position i shows with the galaxy at grid position i.</summary>
    public List<SceneObject?> Prefab_NearSpaces = [];

    /// <summary>The template of galaxy n at position n − 1; each template's <c>IDX</c> is its galaxy number.</summary>
    public List<GalaxyForm?> Prefab_Galaxys = [];

    /// <summary>Added below and above a galaxy's extent by the visibility test.</summary>
    public float ActiveMargin = 50f;

    private SortedDictionary<int, GalaxyForm> GalaxyForms = [];

    // The same forms in ascending galaxy number, for the per-frame visibility pass: walking a sorted dictionary
    // allocates its enumerator's stack every time.
    private List<GalaxyForm> FormsInOrder = [];
    private Vector3 LastContentPosition;
    private Action<Vector2>? scrolledHandler;

    /// <summary>The view that exists now, or none; the battle field reads it through <see cref="IUniverseScrollView.Active"/>.</summary>
    public static UniverseScrollView? activeInstance => IUniverseScrollView.Active as UniverseScrollView;

    /// <summary>The view's scroll view.</summary>
    public ScrollView? ScrollView => _ScrollView;

    /// <summary>Grid position (1 for the lowest) of the galaxy at the lower probe after the last visibility pass; −2 for none.</summary>
    public int ActiveFirstGalaxy { get; set; } = -2;

    /// <summary>Grid position of the galaxy at the upper probe; −2 for none.</summary>
    public int ActiveSecondGalaxy { get; set; } = -2;

    /// <summary>The galaxy forms made so far, by galaxy number; they are kept for the view's whole life.</summary>
    public IReadOnlyDictionary<int, GalaxyForm> Forms => GalaxyForms;

    /// <summary>The grid the galaxy forms are stacked in.</summary>
    public GridBox? Grid => GridBox;

    /// <summary>The vertical local position of galaxy <paramref name="galaxy"/>'s form; 0 when the view has no form for it.</summary>
    public float Get_GalaxyStartYValue(int galaxy) => GalaxyForms.TryGetValue(galaxy, out var form) ? form.Node.LocalPosition.Y : 0f;

    /// <summary>The height the content scrolls through: its scroll view's viewport when it has one, else this view.</summary>
    private float ViewHeight(RectNode view) => (_ScrollView.Viewport ?? view).Size.Y;

    /// <summary>How far the content is scrolled from the bottom, in content units.</summary>
    public float Get_View_Y()
    {
        if (_ScrollView.Content is not { } content || Node is not RectNode view) return 0f;
        return (content.Size.Y - ViewHeight(view)) * _ScrollView.VerticalNormalizedPosition;
    }

    protected override void OnInitForm()
    {
        if (GridBox is not { } grid) return;
        // One column, stacked from the bottom up.
        grid.IsParent = this;
        grid.HorizentalInverse = false;
        grid.VerticalInverse = true;
        grid.UseDirection = GridDirection.Vertical;
        grid.OtherSideMaxCount = 1;
        grid.FormMargin = Vector2.Zero;
        grid.SetActive(true);
        BattleSpaceManager.Instance?.Set_RegUniverseWay(UniverseWay);
        if (_ScrollView.Content is { } content)
        {
            content.EnsureLayout();
            LastContentPosition = content.LocalPosition;
        }
        if (NearPlanet is { } near)
        {
            near.SceneObject.SetActive(true);
            for (int i = 0; i < Prefab_NearSpaces.Count; i++) Prefab_NearSpaces[i]?.SetActive(false);
        }
        BindUpdateValue(UniverseCommand.GalaxyOpen, (int galaxy) => OpenGalaxyForm(galaxy));
        BindUpdateValue(UniverseCommand.GalaxyOpenNow, (int count) => OpenGalaxiesUpTo(count));
        BindUpdateValue(UniverseCommand.GalaxyMove, ((bool Centre, float Height) move) => ScrollToY(move.Centre, move.Height));
        BindUpdateValue(UniverseCommand.GalaxyRemote, (int position) => ScrollToGalaxy(position));
        scrolledHandler = OnUniverseScrolled;
        _ScrollView.OnValueChanged.AddListener(scrolledHandler);
        OnEnableEvent = OnViewEnabled;
    }

    /// <summary>Visibility and decorations brought up to date whenever the view is shown again.</summary>
    private void OnViewEnabled(object sender) => OnUniverseScrolled(Vector2.Zero);

    /// <summary>Opens galaxy <paramref name="galaxy"/> on top of the column (its form is made once), registers it and reports it.</summary>
    public void OpenGalaxyForm(int galaxy)
    {
        if (GridBox is not { } grid) return;
        if (!GalaxyForms.TryGetValue(galaxy, out var form))
        {
            var template = galaxy >= 1 && galaxy <= Prefab_Galaxys.Count ? Prefab_Galaxys[galaxy - 1] : null;
            form = template is null ? null : CloneElement(template, null);
            if (form is null)
            {
                World.Log.Error(string.Concat("The universe has no galaxy ", galaxy.ToString(System.Globalization.CultureInfo.InvariantCulture), "."));
                return;
            }
            GalaxyForms[galaxy] = form;
            FormsInOrder = [.. GalaxyForms.Values];
        }
        grid.AddForm(form, true);
        UpdateUniverseWay();
        form.RegisterForm(galaxy);
        form.RegisterPlanets();
        form.SetActive(true);
        ReportValue(UniverseReport.Event_GalaxyOpen, form);
    }

    /// <summary>Opens galaxies 1 to <paramref name="count"/>, in order.</summary>
    public void OpenGalaxiesUpTo(int count)
    {
        for (int i = 1; i <= count; i++) OpenGalaxyForm(i);
    }

    /// <summary>Back to the first galaxy after a game reset: the other forms leave the grid (they are kept), every planet is reset.</summary>
    public void Set_Reset()
    {
        if (GridBox is not { } grid) return;
        foreach (var form in GalaxyForms.Values)
        {
            if (form.IDX == 1) continue;
            form.SetActive(false);
            form.Node.SetParent(Node, keepWorld: false);
            grid.RemoveForm_DontDestroy(form);
        }
        foreach (var form in GalaxyForms.Values) form.Set_Reset();
        grid.GridRelocation();
        ScrollToY(false, GetGalaxyPositionY(1));
        UpdateUniverseWay();
    }

    /// <summary>The universe way covers the grid and is drawn over the galaxies.</summary>
    private void UpdateUniverseWay()
    {
        if (UniverseWay is not { } way || GridBox.Node is not RectNode grid) return;
        way.SetSize(grid.Size);
        way.SetSiblingIndex(grid.ChildCount - 1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IUniverseScrollView.Active = this;
    }

    protected override void OnDestroyed()
    {
        IUniverseScrollView.Active = null;
        base.OnDestroyed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var galaxies = new List<GalaxyForm?>(Prefab_Galaxys.Count);
        for (int i = 0; i < Prefab_Galaxys.Count; i++) galaxies.Add(map.Map(Prefab_Galaxys[i]));
        Prefab_Galaxys = galaxies;
        var spaces = new List<SceneObject?>(Prefab_NearSpaces.Count);
        for (int i = 0; i < Prefab_NearSpaces.Count; i++) spaces.Add(map.Map(Prefab_NearSpaces[i]));
        Prefab_NearSpaces = spaces;
        GalaxyForms = [];
        FormsInOrder = [];
        scrolledHandler = null;
        VerticalRoutineHandle = default;
        HorizontalRoutineHandle = default;
        ActiveFirstGalaxy = ActiveSecondGalaxy = -2;
    }
}
