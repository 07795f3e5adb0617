/*
 * Handles the front's gift, notice, post box and quest buttons, mostly by opening popups through
 * MenuNavigator. The state manager pushes the gift timer into OnGiftTimer and quest completion
 * into ShowQuestEffect. A notice click first sends a request, and its popup opens only when
 * OnNotifyResult receives the reply.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The gift button with its timer, the notices, the post box and the quest button.
public sealed partial class MainInterfaceFront
{
    public required UIEventTriggerHelper Btn_GiftBox { get; init; }
    public required Image Img_GiftProgress { get; init; }
    public required Label Label_GiftRemainingTime { get; init; }
    public required SceneObject Ani_Gift { get; init; }
    public required SceneObject Ani_GiftReady { get; init; }

    /// <summary>
    /// These caches are read through Page, which fetches a page again once its object has gone.
    /// </summary>
    private MainMenuBar? MenuBarPage;
    private UIPage? GiftPage;
    private IQuestPopup? QuestPage;

    /// <summary>The state manager's gift timer: the ready animations at 0, the progress while an advert is ready, the time left.</summary>
    private void OnGiftTimer(float remainingSeconds, float progress)
    {
        bool ready = remainingSeconds <= 0f;
        Ani_Gift.SetActive(ready);
        Ani_GiftReady.SetActive(ready);
        if (Img_GiftProgress is { } fill)
        {
            // The fill is hidden and keeps its last amount while no advert is ready; the time
            // label is updated either way.
            bool advert = AdController.BeInstanced && AdController.Instance!.isReady();
            fill.SceneObject.SetActive(advert);
            if (advert) fill.FillAmount = progress;
        }
        if (Label_GiftRemainingTime is not null) Label_GiftRemainingTime.Text = BuiltInStringTable.Get_TimeText_MS(remainingSeconds);
    }

    private void OnClickGiftBox()
    {
        // Without a menu bar the click hides this front and opens nothing.
        if (Page(ref MenuBarPage, WindowKind.Interface_Front) is not { } bar)
        {
            SetActive(false);
            return;
        }
        bar.ButtonClean();
        // Read before PageClean, which may change what is shown. A click that finds the popup open
        // thus ends after the clean-up, while any other click opens it.
        bool wasShown = Page(ref GiftPage, WindowKind.PopGift) is { IsActive: true };
        GameDriver.Instance?.PageClean();
        if (wasShown)
        {
            PlaySound(SoundNames.ButtonBasic);
            return;
        }
        PlaySound(SoundNames.Popup);
        MenuNavigator.Show(true, WindowKind.PopGift);
    }

    private void OnClickNotification()
    {
        PlaySound(SoundNames.ButtonBasic);
        if (GameDataManager.Instance is null) return;
        GameDataManager.TextData.Req_Notify(OnNotifyResult);
    }

    private void OnNotifyResult(NetResultCode result, int value)
    {
        // The reply can arrive after the page was destroyed, when its objects must no longer be
        // touched.
        if (IsDestroyed) return;
        // The popup opens even when the request failed; only the steps below need S_OK and a value
        // of 1.
        MenuNavigator.Show(true, WindowKind.PopNotification);
        if (result != NetResultCode.S_OK || value != 1 || GameDataManager.Instance is null) return;
        if (GameDataManager.TextData.IsNewNotice) GameDataManager.TextData.Req_NotifyView(null);
        Obj_New_Notification?.SetActive(false);
    }

    private void OnClickPostBox()
    {
        PlaySound(SoundNames.Popup);
        MenuNavigator.Show(true, WindowKind.PopPostBox);
    }

    private void OnClickQuest()
    {
        Page(ref QuestPage, WindowKind.PopQuest)?.Set_OpenPopQuest(1);
    }

    /// <summary>
    /// Only switches the effect on; the Event_Quest value set up in OnInitForm can switch it off.
    /// </summary>
    private void ShowQuestEffect() => Effect_Quest?.SetActive(true);
}
