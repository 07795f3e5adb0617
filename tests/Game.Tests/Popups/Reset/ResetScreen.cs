using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Reset;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Reset;

/// <summary>
/// The main screen with the galaxy page over the demo player, the reset road's windows calling a stand-in command
/// ship, and the advent wait made short so a test can wait it out on the fake clock.
/// </summary>
internal sealed class ResetScreen : IDisposable
{
    public const float AdventSeconds = 6f;
    public const float ChargeSeconds = 8f;

    public ResetScreen(string language = "en")
    {
        Main = new MainScreen(language: language);
        Ship = new StandInCommandShip(Manager);
        Config.CSAdventSec = AdventSeconds;
        Config.TRChargeSec = ChargeSeconds;
        if (!UiDriver.IsShown(WindowKind.Galaxy)) Driver.Open(WindowKind.Galaxy);
        MenuNavigator.Get<CommandShipAdventPopup>(WindowKind.PopQuasar)!.Field = Ship;
        MenuNavigator.Get<ResetReadyPopup>(WindowKind.PopEmptyReset)!.Field = Ship;
    }

    public MainScreen Main { get; }

    public StandInCommandShip Ship { get; }

    public UiDriver Driver => Main.Driver;

    public GameDataManager Manager => Main.World.Manager;

    public Data_Config Config => Manager.ConfigData!;

    public User_SpaceWork Work => Manager.SpaceWork!;

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    /// <summary>The advent wait with <paramref name="left"/> seconds to go, running as after a start.</summary>
    public void AdventWaitLeft(float left)
    {
        Work.CS_ETSec = AdventSeconds - left;
        Manager.Run_CSAdventTimer();
    }

    /// <summary>The galaxy page's quasar gate, as a player reaches the command ship.</summary>
    public void OpenQuasarGate()
    {
        Driver.Click(WindowKind.Galaxy, "Btn_Quasar");
        Driver.Step(UiDriver.SettleFrames);
    }

    public static bool Shown(WindowKind kind, string path) => UiDriver.Find(kind, path).SceneObject.ActiveInHierarchy;

    public void Dispose() => Main.Dispose();
}
