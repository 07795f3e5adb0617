using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Title;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// One start of the game on its own composition with the start-up road: a <see cref="ScreenWorld"/> with the intro,
/// consent and title, the player's files and stored settings in <see cref="Folder"/> (a second start on the same
/// folder is the same install started again). Steps that wait on a server play frames until an answer came, in
/// real time but with a limit against a hang only, so a hang fails the test instead of stalling it.
/// </summary>
public sealed class StartUpWorld : IDisposable
{
    public const string ConsentStart = "Frame/Buttons/Btn_Start";

    public StartUpWorld(string? folder = null, string? server = null, TimeSpan? timeout = null, IEnumerable<string>? linkHosts = null,
        CrystalNebula.Protocol.Packaged.PackagedAssetReader? packaged = null, string language = "en",
        Func<CrystalNebula.Protocol.Storage.ServerStorageReport?>? serverStorage = null,
        Func<string, CrystalNebula.Protocol.Storage.StorageFault>? storageCheck = null)
    {
        World = new ScreenWorld(startUp: true, language: language, serverAddress: server, requestTimeout: timeout, folder: folder, linkHosts: linkHosts,
            packaged: packaged, serverStorage: serverStorage, storageCheck: storageCheck);
    }

    public ScreenWorld World { get; }

    public GameMain Main => World.Root.Main;

    public string Folder => World.Folder;

    public bool ConsentShown => Main.Panel_GDPR is { ActiveInHierarchy: true };

    public bool IntroShown => Main.Panel_Intro is { } intro && intro.SceneObject.ActiveInHierarchy;

    public TitlePage? Title => MenuNavigator.IsCreated && MenuNavigator.IsLoaded(WindowKind.Title03) ? MenuNavigator.Get<TitlePage>(WindowKind.Title03) : null;

    /// <summary>The title's start panel is up: every loading step is over.</summary>
    public bool TitleReady => Title is { } title && UiDriver.Find(WindowKind.Title03, "Panel_Title").SceneObject.ActiveInHierarchy;

    /// <summary>The page of the kind is open and visible (false while the navigator is not made yet).</summary>
    public static bool Shown(WindowKind kind) => MenuNavigator.IsCreated && UiDriver.IsShown(kind);

    public string PathOf(string file) => System.IO.Path.Join(Folder, file);

    /// <summary>Frames until the condition holds; fails after <paramref name="frames"/> frames.</summary>
    public void StepUntil(Func<bool> condition, int frames = 120, string what = "the condition")
    {
        for (int i = 0; i < frames && !condition(); i++) World.Step();
        Assert.True(condition(), what + " did not come within " + frames + " frames");
    }

    /// <summary>Frames, a millisecond of wall time apart, until the condition holds; a server's answer arrives meanwhile. Only a hang fails it.</summary>
    public void PlayUntil(Func<bool> condition, string what = "the condition")
    {
        var guard = new HangGuard(what);
        while (!condition())
        {
            guard.Check();
            World.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Takes the consent when the panel is shown, then waits for the title and taps it.</summary>
    public void StartAndEnter()
    {
        World.Step();
        if (ConsentShown) World.Driver.Click(UiDriver.FindByName(Main.Panel_GDPR!.Node, "Btn_Start"));
        PlayUntil(() => TitleReady, "the title");
        World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
        Assert.True(Main.InGame);
    }

    public void Dispose() => World.Dispose();
}
