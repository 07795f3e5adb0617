using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Screens;
using CrystalNebula.Text;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The close overlay behind the big windows (window <c>PopClose</c>): a touch anywhere outside the open window, or on
/// its close mark, clears the menu bar's buttons and hides the big windows, this overlay among them. Without a menu
/// bar at its set-up it only hides itself.
/// </summary>
public sealed class FrontCloseOverlay : UIPage
{
    [Widget("Btn_Close")] private UIEventTriggerHelper? Btn_Close = null;
    [Widget("Btn_Close/Mark", Optional = true)] private UIEventTriggerHelper? Btn_CloseMark = null;

    private MainMenuBar? front;

    protected override void OnInitForm()
    {
        front = MenuNavigator.IsCreated ? MenuNavigator.Get<MainMenuBar>(WindowKind.Interface_Front) : null;
        Btn_Close?.AddClickEvent(_ => OnClose());
        Btn_CloseMark?.AddClickEvent(_ => OnClose());
    }

    private void OnClose()
    {
        if (front is null || front.IsDestroyed)
        {
            SetActive(false);
            return;
        }
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        front.ButtonClean();
        GameMain.Instance?.PageClean();
    }
}
