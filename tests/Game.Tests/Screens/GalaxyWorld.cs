using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using CrystalNebula.Popups.Buy;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Results;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// The galaxy page on the game's scene with a brand-new player (or the demo player), the real dialogs, stand-ins
/// for the result pages and the refusal toast of other windows, and the local saves counted. The page is open and
/// settled; nothing produces until <see cref="Enter"/>.
/// </summary>
internal sealed class GalaxyWorld : IDisposable
{
    private int localSavesBefore;

    public GalaxyWorld(bool demo = false, string language = "en", Action<GameDataManager>? before = null)
    {
        World = new ScreenWorld(demo, [new GalaxyInterfaceBuilder(), new TwoButtonDialogBuilder(), new OneButtonDialogBuilder(), new ToastMessagePopupBuilder(), new BlackPanelPopupBuilder(), new BuyConfirmPopupBuilder(),
            new PlanetLevelUpResultPopupBuilder(), new PlanetUnlockResultPopupBuilder()], language);
        if (!demo) DemoPlayer.ApplyFresh(Manager);
        before?.Invoke(Manager);
        LocalSaves = 0;
        Page = (GalaxyInterface)Driver.Open(WindowKind.Galaxy);
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameDataManager Manager => World.Manager;

    public GalaxyInterface Page { get; }

    public UniverseScrollView Universe => Page.Universe!;

    /// <summary>
    /// The local saves of both files since the count was last set, as the frame save counts them (one waiting for the
    /// end of the frame included); setting it counts on from that number.
    /// </summary>
    public int LocalSaves
    {
        get => FrameSaves - localSavesBefore;
        set => localSavesBefore = FrameSaves - value;
    }

    private int FrameSaves => Manager.FrameSave.Saves + (Manager.FrameSave.IsPending ? 1 : 0);

    public XInt Crystal
    {
        get => Manager.UserInfo.UserGoods!.Crystal;
        set => Manager.UserInfo.UserGoods!.Crystal = value;
    }

    public PlanetForm Planet(int planet) => (PlanetForm)Manager.Get_PlanetForm(planet)!;

    public Data_Planet Row(int planet) => Manager.Get_Planet(planet)!;

    public Node PlanetButton(int planet) => Planet(planet).Node.Find("Btn_Planet")!;

    /// <summary>The console that sits on the planet, or none.</summary>
    public PlanetConsoleMenu? ConsoleOf(int planet)
    {
        foreach (var console in Page.Consoles)
        {
            if (console is not null && console.Node.Parent == Planet(planet).Node) return console;
        }
        return null;
    }

    /// <summary>Production runs, as when the game is entered.</summary>
    public void Enter() => Manager.Set_CollectCrystal_Work();

    public void RunSeconds(float seconds) => Driver.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Buys the planet as the player does: a tap, then OK in the question; gives the crystals it costs first.</summary>
    public void Buy(int planet)
    {
        Crystal += Row(planet).UnlockCost;
        Driver.Click(PlanetButton(planet));
        Driver.Step(UiDriver.SettleFrames);
        Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        RunSeconds(1f);
    }

    /// <summary>Taps the planet and waits for its ring to open.</summary>
    public PlanetConsoleMenu OpenConsole(int planet)
    {
        Driver.Click(PlanetButton(planet));
        RunSeconds(0.5f);
        return ConsoleOf(planet)!;
    }

    /// <summary>The clips the effect channel plays now; <paramref name="loop"/> only looped ones.</summary>
    public static List<string> Playing(bool loop = false)
    {
        var found = new List<string>();
        foreach (var record in SoundManager.GetChannel(SoundNames.ChannelSE)!.Records)
        {
            if (record?.Source is { IsPlaying: true } source && source.Clip is { } clip && (!loop || source.Loop)) found.Add(clip.Name);
        }
        return found;
    }

    /// <summary>Scrolls the universe to its top and lets the motion end.</summary>
    public void ScrollToTop()
    {
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (false, float.MaxValue));
        RunSeconds(0.8f);
    }

    public static bool Shown(Node node) => node.SceneObject.ActiveInHierarchy;

    public void Dispose() => World.Dispose();
}
