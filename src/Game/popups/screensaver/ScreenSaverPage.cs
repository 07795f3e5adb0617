using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.ScreenSaver;

/// <summary>
/// The screen saver (window <c>ScreenSaver</c>), shown by the touch watcher after a while without a touch. Over
/// everything, it takes every touch so the one that wakes the game acts on nothing beneath, and it hides on a tap.
/// While it shows in the game, the galaxy, interface and character layers are switched off; they come back when it
/// hides. The crystal amount is rewritten once a second, and only redrawn when its short text changes.
/// </summary>
public sealed partial class ScreenSaverPage : UIPage
{
    /// <summary>The local text of the wake line.</summary>
    public const int TapToContinue = 153;

    private static readonly WaitForSeconds CrystalInterval = new(1f);

    public required UIEventTriggerHelper Btn_Wake { get; init; }
    public required Label Label_Crystal { get; init; }

    private TaskSlot crystalTask;
    private bool switchedCameraOff;

    protected override void OnInitForm()
    {
        Btn_Wake.AddClickEvent(_ => SetActive(false));
        OnEnableEvent = _ =>
        {
            SetSibling(true);
            SwitchCameraOff();
            TickScheduler.RestartTask(ref crystalTask, CrystalRoutine());
        };
        OnDisableEvent = _ =>
        {
            TickScheduler.StopTask(ref crystalTask);
            SwitchCameraBack();
        };
    }

    /// <summary>Rewrites the crystal amount from the player's goods.</summary>
    public void UpdateCrystal()
    {
        if (GameDataManager.Instance is not null && GameDataManager.UserData.UserInfo.UserGoods is { } goods)
            MainMenuBar.ShowShort(Label_Crystal, goods.Crystal);
    }

    private IEnumerator CrystalRoutine()
    {
        while (true)
        {
            UpdateCrystal();
            yield return CrystalInterval;
        }
    }

    // Only a running game has its layers switched: the title and the page previews keep theirs.
    private void SwitchCameraOff()
    {
        if (GameDriver.Instance is not { InGame: true, IsCameraActive: true } game) return;
        game.IsCameraActive = false;
        switchedCameraOff = true;
    }

    private void SwitchCameraBack()
    {
        if (!switchedCameraOff) return;
        switchedCameraOff = false;
        if (GameDriver.Instance is { } game) game.IsCameraActive = true;
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        crystalTask = default;
        switchedCameraOff = false;
    }
}
