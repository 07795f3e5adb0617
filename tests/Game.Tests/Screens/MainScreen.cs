using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// The main screen as entering the game leaves it: the front and the menu bar open over the demo player, with every
/// page of the game, the campaign progress, a driver object and a battle field (both still bare), and the session
/// stand-in on the front.
/// </summary>
public sealed class MainScreen : IDisposable
{
    /// <param name="without">Kinds whose pages the game is composed without, as if not built yet.</param>
    public MainScreen(bool demo = true, string language = "en", string? serverAddress = null, IReadOnlyCollection<WindowKind>? without = null)
    {
        World = new ScreenWorld(demo, Builders(without ?? []), language, serverAddress: serverAddress);
        Main = World.Root.Main;
        Main.InGame = true;
        Battle = BattleSpaceManager.Instance!;
        Session = new SessionStandIn(World.Manager);
        World.Driver.Open(WindowKind.Interface_Back);
        World.Driver.Open(WindowKind.Interface_Front);
        Front = MenuNavigator.Get<MainInterfaceFront>(WindowKind.Interface_Back)!;
        Bar = MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front)!;
        Front.Session = Session;
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameMain Main { get; }

    public BattleSpaceManager Battle { get; }

    public SessionStandIn Session { get; }

    public MainInterfaceFront Front { get; }

    public MainMenuBar Bar { get; }

    /// <summary>Steps frames covering <paramref name="seconds"/> of the fake clock.</summary>
    public void Play(float seconds) => Driver.Step((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => World.Dispose();

    /// <summary>Every builder of the game.</summary>
    private static List<IPageBuilder> Builders(IReadOnlyCollection<WindowKind> without)
    {
        var catalog = new PageCatalog(typeof(GameRoot).Assembly);
        var builders = new List<IPageBuilder>();
        foreach (var kind in catalog.Kinds)
        {
            var builder = catalog.BuilderOf(kind)!;
            if (without.Contains(kind)) continue;
            if (!builders.Contains(builder)) builders.Add(builder);
        }
        return builders;
    }
}
