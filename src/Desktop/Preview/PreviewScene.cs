using CrystalNebula.App;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Time;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Desktop.Preview;

/// <summary>
/// The game's scene over the demo player, for looking at pages (<c>--page</c>, <c>--tour</c>): composed as the game
/// composes it, on the packaged tables, with its files in a fresh temporary folder so no real save is read or
/// written, and no server. Its device clock starts at <see cref="DemoTime"/> and runs with the world's real clock,
/// and its generators come from <see cref="Seed"/>, so on a host with stepped time two runs show the same pictures.
/// </summary>
public static class PreviewScene
{
    /// <summary>The device's time (UTC) when the preview starts: noon of the game clock.</summary>
    public static readonly DateTimeOffset DemoTime = new(2026, 12, 30, 3, 0, 0, TimeSpan.Zero);

    public const int Seed = 20261230;

    public static GameRoot Build(World world, IRenderer renderer, string? language)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cn-preview-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
        // Completions of the state manager (a page that loads the player again) are run at the end of each frame.
        var pump = new CompletionPump(world.Log);
        pump.AttachTo(world);
        var root = GameRoot.Build(world, new GameRootOptions
        {
            Renderer = renderer,
            DemoPlayer = true,
            Services = new GameStateServices
            {
                LocalFolder = folder,
                Settings = null,
                DeviceClock = new FixedStartTimeProvider(DemoTime, world.Time.RealClock),
                RealClock = world.Time.RealClock,
                Random = new Random(Seed),
                Randoms = RandomSource.Seeded(Seed),
                MainThread = pump,
                SystemLanguage = language ?? world.App.SystemLanguage,
            },
        });
        if (language is not null) root.Manager.CountryCode = language == "en" ? CountryCode.International : CountryCode.KOR;
        return root;
    }

    /// <summary>Shows the page of <paramref name="kind"/> and lets its builder fill it as a caller would.</summary>
    public static void Open(GameRoot root, Core.UI.WindowKind kind)
    {
        UI.MenuNavigator.Show(true, kind);
        if (root.Catalog.BuilderOf(kind) is UI.Kit.IPagePreview preview && UI.MenuNavigator.Get(kind) is { } page) preview.Preview(page);
        DriverTick();
    }

    /// <summary>
    /// What the driver's quarter-second tick does in a game: the menu bar's crystal counter is rewritten. The preview
    /// enters no game, so the tick does not run; each picture gets it once.
    /// </summary>
    public static void DriverTick()
    {
        if (UI.MenuNavigator.IsCreated && UI.MenuNavigator.IsLoaded(Core.UI.WindowKind.Interface_Front))
            UI.MenuNavigator.Get<Screens.Main.MainMenuBar>(Core.UI.WindowKind.Interface_Front)?.UpdateCrystal();
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
