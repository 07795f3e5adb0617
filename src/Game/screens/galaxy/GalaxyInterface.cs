using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The galaxy page (window <c>Galaxy</c>), the main playing field: the universe view with its galaxies, the
/// quasar button, the card that opens the next galaxy on the newest one, the pools the planets take their price
/// labels, unlock animations and boost glows from, and a ring of planet consoles lent to the planets being
/// pressed. Other pages move its universe view through the <see cref="ValueKey"/> values and close its consoles.
/// </summary>
public sealed partial class GalaxyInterface : UIPage, IGalaxyInterface
{
    /// <summary>The page's value keys; the first two keep the numbers of the universe view's keys, which they are forwarded to.</summary>
    public enum ValueKey
    {
        /// <summary>A pair (centre flag, height): scrolls the universe view to that height.</summary>
        GalaxyMove = 10,

        /// <summary>A grid position: scrolls the universe view to that galaxy.</summary>
        GalaxyRemote = 11,

        PotalActive = 12,
        WormholeActive = 13,
    }

    /// <summary>Where the next-galaxy card hangs on the newest galaxy (below its top edge).</summary>
    public static readonly Vector3 OpenButtonPosition = new(0f, -40f, 0f);

    public required UniverseScrollView GalaxyList { get; init; }
    public QuasarButtonPage? Btn_Quasar { get; init; }
    public required NextGalaxyUnlockForm Prefab_OpenButton { get; init; }
    public required UnlockCostForm Prefab_UnlockCostForm { get; init; }
    public required UI.ImageFrameAnimator Prefab_Ani_PlanetUnlock { get; init; }
    public required SceneObject Prefab_Boost { get; init; }
    public required PlanetConsoleMenu Prefab_ConsoleForm { get; init; }

    public int PoolCount_UnlockCost = 8;
    public int PoolCount_PlanetUnlock = 2;

    /// <summary>Kept as set; the boost pool holds ten glows whatever it says.</summary>
    public int PoolCount_PlanetBoost = 10;

    public int PoolCount_Console = 5;

    private List<PlanetConsoleMenu?> ConsoleList = [];
    private int NextConsole;

    /// <summary>The universe view.</summary>
    public UniverseScrollView? Universe => GalaxyList;

    /// <summary>The next-galaxy card made when the page was set up.</summary>
    public NextGalaxyUnlockForm? OpenButton { get; private set; }

    /// <summary>The planet consoles, in the order they are handed out.</summary>
    public IReadOnlyList<PlanetConsoleMenu?> Consoles => ConsoleList;

    protected override void OnInitForm()
    {
        RegisterPools();
        if (Prefab_OpenButton is { } openTemplate && CloneElement(openTemplate, null) is { } open)
        {
            open.Node.SetParent(Node, keepWorld: false);
            open.Node.LocalScale = Vector3.One;
            Core.Util.CollectionUtil.SetLocalPosition(open.Node, Vector3.Zero);
            open.Node.SetAsFirstSibling();
            OpenButton = open;
        }
        for (int i = 0; i < PoolCount_Console; i++)
        {
            if (Prefab_ConsoleForm is { } console) AddPooledChild(console, ConsoleList);
        }
        if (GalaxyList is { } universe)
        {
            universe.SetActive(true);
            BindUpdateValue(ValueKey.GalaxyMove, ((bool, float) move) => universe.UpdateValue(UniverseCommand.GalaxyMove, move));
            BindUpdateValue(ValueKey.GalaxyRemote, (int position) => universe.UpdateValue(UniverseCommand.GalaxyRemote, position));
            universe.BindReportValue(UniverseReport.Event_GalaxyOpen, (GalaxyForm form) => OnGalaxyOpened(form));
        }
        RefreshOpenGalaxy();
        OnEnableEvent = _ => OnInterfaceEnable();
        OnResetEvent = _ => OnInterfaceReset();
    }

    /// <summary>A showing of the page needs nothing of its own.</summary>
    private static void OnInterfaceEnable() { }

    /// <summary>Closes the ring of every planet console.</summary>
    public void ConsoleClose()
    {
        for (int i = 0; i < ConsoleList.Count; i++) ConsoleList[i]?.CloseButtons();
    }

    /// <summary>How far the universe view is scrolled, in content units.</summary>
    public float Get_View_Y() => GalaxyList.Get_View_Y();

    /// <summary>The <see cref="ValueKey.GalaxyMove"/> value with the centre flag set.</summary>
    public void Move_View(float height) => UpdateValue(ValueKey.GalaxyMove, (true, height));

    /// <summary>Opens galaxies 1 to the highest open one.</summary>
    public void OpenAllGalaxies() => GalaxyList.UpdateValue(UniverseCommand.GalaxyOpenNow, GameDataManager.GalaxyData.OpenGalaxy);

    /// <summary>Opens galaxy <paramref name="galaxy"/> in the universe view.</summary>
    public void OpenUnlockedGalaxy(int galaxy) => GalaxyList.UpdateValue(UniverseCommand.GalaxyOpen, galaxy);

    /// <summary>The name the initialisation gives <see cref="OpenAllGalaxies"/>.</summary>
    public void RefreshOpenGalaxy() => OpenAllGalaxies();

    /// <summary>The name the unlock's end gives <see cref="OpenUnlockedGalaxy"/>.</summary>
    public void SelectGalaxy(int galaxy) => OpenUnlockedGalaxy(galaxy);

    /// <summary>Empties every console.</summary>
    public void ClearConsoles()
    {
        for (int i = 0; i < ConsoleList.Count; i++) ConsoleList[i]?.ClearForm();
    }

    /// <summary>A copy of the template under the page, at its origin, last among its children, added to the list.</summary>
    public void AddPooledChild<T>(T template, List<T?> list) where T : UIForm
    {
        if (CloneElement(template, null) is not { } copy) return;
        copy.Node.SetParent(Node, keepWorld: false);
        copy.Node.LocalScale = Vector3.One;
        Core.Util.CollectionUtil.SetLocalPosition(copy.Node, Vector3.Zero);
        copy.Node.SetAsLastSibling();
        list.Add(copy);
    }

    /// <summary>After a game reset: consoles emptied, the card shown, the universe back to its first galaxy, then every open galaxy again.</summary>
    private void OnInterfaceReset()
    {
        ClearConsoles();
        OpenButton?.SetReset();
        GalaxyList.Set_Reset();
        OpenAllGalaxies();
    }

    protected override void OnDestroyed()
    {
        UnregisterPools();
        base.OnDestroyed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        ConsoleList = [];
        NextConsole = 0;
        OpenButton = null;
        poolsRegistered = false;
    }
}
