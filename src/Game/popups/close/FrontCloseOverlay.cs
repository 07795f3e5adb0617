using CrystalNebula.Core.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.Engine;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Close;

/// <summary>
/// The close overlay behind the big windows (window <c>PopClose</c>): a touch anywhere outside the open window, or on
/// its close mark, clears the menu bar's buttons and hides the big windows, this overlay among them. Without a menu
/// bar at its set-up it only hides itself.
/// </summary>
public sealed class FrontCloseOverlay : UIPage
{
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public UIEventTriggerHelper? Btn_CloseMark { get; init; }

    private static readonly WindowKind[] BigWindows =
        [WindowKind.PopManager, WindowKind.PopPlanetInfo, WindowKind.PopStore, WindowKind.PopSkillMenu, WindowKind.PopOption];

    private static readonly WindowKind[] Backing = [WindowKind.BG01, WindowKind.PopClose];

    private IMainMenuBar? front;

    /// <summary>
    /// A big window has hidden itself through its own close mark: once none is left, the menu bar's buttons are
    /// cleared and the backdrop and this overlay hidden, as a tap on the overlay does; otherwise the starfield and the
    /// bar's open flag would stay behind, and the bar's next tap on that button would only close.
    /// </summary>
    public static void Set_WindowClosed()
    {
        if (!MenuNavigator.IsCreated) return;
        for (int i = 0; i < BigWindows.Length; i++)
        {
            if (MenuNavigator.IsActive(BigWindows[i])) return;
        }
        if (MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        MenuNavigator.Show(false, Backing);
    }

    protected override void OnInitForm()
    {
        front = MenuNavigator.IsCreated ? MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front) : null;
        Btn_Close.AddClickEvent(_ => OnClose());
        Btn_CloseMark?.AddClickEvent(_ => OnClose());
    }

    private void OnClose()
    {
        if (front is not { } bar || !EngineObject.IsAlive(bar as EngineObject))
        {
            SetActive(false);
            return;
        }
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        bar.ButtonClean();
        GameDriver.Instance?.PageClean();
    }
}
