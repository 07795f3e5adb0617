using System.Reflection;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.App;

/// <summary>How <see cref="GameRoot"/> composes the scene: the renderer pictures upload through, where the fonts are, the
/// state manager's services, the game server, whether the start-up road runs, which tables to load and whether to
/// show the demo player.</summary>
public sealed class GameRootOptions
{
    /// <summary>Uploads the catalogue's pictures; the window's renderer, or a recording one in tests.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>The folder holding fonts/ (the program's assets folder when none).</summary>
    public string? AssetsPath { get; init; }

    /// <summary>The game state manager's outside world; none builds one from the world's clocks and settings.</summary>
    public GameStateServices? Services { get; init; }

    /// <summary>
    /// The game server's base address: the driver makes the request runner for it and asks it at the table load
    /// whether it can be reached. None composes the game without a server (previews, page tests): nothing is sent and
    /// the network counts as reachable.
    /// </summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// What the game server's start did with its records (set aside for new ones, or kept in memory because the data
    /// folder takes no writes), asked once the server has answered; none for a server the program did not start.
    /// </summary>
    public Func<Protocol.Storage.ServerStorageReport?>? ServerStorage { get; init; }

    /// <summary>
    /// Run the start-up road: the intro and consent panels, the title page opened by the driver, which loads the
    /// tables and the player itself. The tables and the demo player options are then not used.
    /// </summary>
    public bool StartUp { get; init; }

    /// <summary>Load the packaged tables into the state manager at once (without the start-up road).</summary>
    public bool LoadTables { get; init; } = true;

    /// <summary>Put the demo player into the state manager (after the tables) and save it in the services' folder.</summary>
    public bool DemoPlayer { get; init; }

    /// <summary>Where page builders are looked for; the game's own assembly when empty.</summary>
    public IReadOnlyList<Assembly> PageAssemblies { get; init; } = [];

    /// <summary>When given, exactly these builders and no search of assemblies (tests of one page).</summary>
    public IReadOnlyList<UI.Kit.IPageBuilder>? Builders { get; init; }
}
