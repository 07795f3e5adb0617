using System.Diagnostics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Time;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Start;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// The game as one install runs it, start after start: the game's own composition with the start-up road on a
/// folder that outlives each start (with no server the player's files are the whole truth), a device clock that
/// moves with every frame and carries over from one start to the next, frames of a 60th of a second while the
/// player's hands are on the screen, and long frames without drawing (<see cref="Stride"/>) or time away from the
/// window (<see cref="Away"/>) between them. <see cref="Played"/> counts the game time that passed.
/// </summary>
public sealed class SoakGame : IDisposable
{
    private const float FrameSeconds = HeadlessHost.DefaultStep;
    private const float StrideFrame = GameTime.MaximumDeltaTime;
    /// <summary>The runner's time-out with a server: every answer comes, in milliseconds; the time-out only ends a hang.</summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-soak-" + Guid.NewGuid().ToString("N"));
    private readonly string? server;
    private readonly string language;
    private DateTimeOffset deviceNow = new(2027, 3, 1, 8, 0, 0, TimeSpan.Zero);
    private StartUpWorld? start;

    /// <param name="demoInstall">Start on an install that holds the demo player's save (a player some hours in), not a fresh one.</param>
    /// <param name="server">The game server every start asks (none: the player's files are the whole truth).</param>
    /// <param name="language">The language the device asks for.</param>
    public SoakGame(bool demoInstall, string? server = null, string language = "en")
    {
        this.server = server;
        this.language = language;
        Directory.CreateDirectory(folder);
        if (!demoInstall) return;
        // The composition with the demo player saves it in its folder; the next start there loads it from the title.
        using var demo = new ScreenWorld(demo: true, folder: folder);
    }

    public ScreenWorld World => (start ?? throw new InvalidOperationException("the game is not running")).World;

    public GameMain Main => World.Root.Main;

    public GameDataManager Manager => World.Manager;

    public UiDriver Driver { get; private set; } = null!;

    public string Folder => folder;

    /// <summary>Game time since the first start: frames played, strides and time away.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>
    /// Starts the game on the folder and enters it through the consent (first start only) and the title;
    /// <paramref name="checks"/> watch the new start's log, and <paramref name="atTitle"/> runs once the title has
    /// loaded the player, before its tap.
    /// </summary>
    public void Launch(SoakChecks checks, Action? atTitle = null)
    {
        start = new StartUpWorld(folder, server, server is null ? null : RequestTimeout, language: language);
        checks.Watch(World.Engine.Log);
        World.Device.UtcNow = deviceNow;
        Driver = new UiDriver(World.Engine.World, Step);
        Step();
        if (start.ConsentShown) Driver.Click(UiDriver.FindByName(Main.Panel_GDPR!.Node, "Btn_Start"));
        var guard = new HangGuard("the title");
        // The tables load on a thread of their own; frames go on meanwhile, as the window's would.
        while (!start.TitleReady)
        {
            guard.Check();
            Step();
            if (guard.Waited.TotalMilliseconds > 200) Thread.Sleep(1);
        }
        atTitle?.Invoke();
        Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
        Assert.True(Main.InGame, "the title's tap did not enter the game");
    }

    /// <summary>
    /// Closes the window as the player does: the quit step saves, then the objects go. Answers the state the player
    /// files hold then, read with this start's codecs; none when they do not verify.
    /// </summary>
    public SoakState? Quit()
    {
        var world = World;
        world.Quit();
        var saved = SoakState.ReadMain(world.Manager, folder);
        // Problems are checked as they happen; the folder stays for the next start.
        world.ExpectLoggedProblems = true;
        start!.Dispose();
        start = null;
        return saved;
    }

    /// <summary>One frame of a 60th of a second, drawn, with the device clock moving along.</summary>
    public void Step()
    {
        World.Engine.Step(FrameSeconds);
        Pass(FrameSeconds);
        World.Pump.Drain();
    }

    /// <summary>
    /// About <paramref name="seconds"/> of play without input in the longest frames the engine takes, undrawn:
    /// production, charging, spawns and the automatic save run as in a slow window.
    /// </summary>
    public void Stride(double seconds)
    {
        var engine = World.Engine;
        for (double left = seconds; left > 0; left -= StrideFrame)
        {
            engine.Clock.Advance(StrideFrame);
            engine.World.RunFrame(StrideFrame);
            Pass(StrideFrame);
            World.Pump.Drain();
        }
    }

    /// <summary>The window loses the focus, <paramref name="seconds"/> pass on both clocks, and it comes back.</summary>
    public void Away(double seconds)
    {
        var engine = World.Engine;
        engine.World.SetPaused(true);
        engine.Clock.Advance(seconds);
        Pass(seconds);
        engine.World.SetPaused(false);
        Step();
    }

    private void Pass(double seconds)
    {
        var span = TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        deviceNow += span;
        World.Device.UtcNow = deviceNow;
        Played += span;
    }

    public void Dispose()
    {
        if (start is not null)
        {
            start.World.ExpectLoggedProblems = true;
            start.Dispose();
        }
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
