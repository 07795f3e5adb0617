using System.Reflection;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.State;

namespace CrystalNebula.App;

/// <summary>How <see cref="GameRoot"/> composes the scene: the renderer pictures upload through, where the fonts are, the
/// state manager's services, which tables to load and whether to show the demo player.</summary>
public sealed class GameRootOptions
{
    /// <summary>Uploads the catalogue's pictures; the window's renderer, or a recording one in tests.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>The folder holding fonts/ (the program's assets folder when none).</summary>
    public string? AssetsPath { get; init; }

    /// <summary>The game state manager's outside world; none builds one from the world's clocks and settings.</summary>
    public GameStateServices? Services { get; init; }

    /// <summary>Load the packaged tables into the state manager at once.</summary>
    public bool LoadTables { get; init; } = true;

    /// <summary>Put the demo player into the state manager (after the tables).</summary>
    public bool DemoPlayer { get; init; }

    /// <summary>Where page builders are looked for; the game's own assembly when empty.</summary>
    public IReadOnlyList<Assembly> PageAssemblies { get; init; } = [];

    /// <summary>When given, exactly these builders and no search of assemblies (tests of one page).</summary>
    public IReadOnlyList<UI.IPageBuilder>? Builders { get; init; }
}
