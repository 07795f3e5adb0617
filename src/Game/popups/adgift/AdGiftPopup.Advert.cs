using System.Collections;
using System.Globalization;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Main;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.AdGift;

// The advert itself: started by Yes, played in the window's placeholder panel, and its reported end.
public sealed partial class AdGiftPopup
{
    private const float AdvertRefreshSeconds = 0.25f;

    public required SceneObject Panel_Advert { get; init; }
    public required UILabelText Label_AdTime { get; init; }
    public required UIEventTriggerHelper Btn_AdClose { get; init; }

    private readonly PageLink<IGoodsResultPopup> resultPage = new(WindowKind.PopGiftResult);
    private readonly WaitForSeconds advertWait = new(AdvertRefreshSeconds);
    private Func<int, string, string>? advertTime;
    private TaskSlot advertSlot;
    private int pendingToken;

    /// <summary>
    /// The end of the advert this window started. It pays only while the window waits for that very showing (its
    /// token), only once, only for an advert watched to the end and only while a viewing is allowed; any other report
    /// is ignored. An advert closed early brings the offer back.
    /// </summary>
    public void Req_ViewResult(RewardedAdResult result)
    {
        if (!IsBusy || result.Token == 0 || result.Token != pendingToken)
        {
            World.Log.Info("advert report ignored");
            return;
        }
        pendingToken = 0;
        IsBusy = false;
        HideAdvert();
        if (!result.Rewarded)
        {
            if (IsActive) StartChecking();
            return;
        }
        if (!GameDataManager.AdData.IsViewAble)
        {
            Check_Again();
            return;
        }
        GameDataManager.AdData.Req_AdView(OnAdViewResult);
    }

    private void OnYes(PointerEventData data) => Watch();

    /// <summary>Accepts the offer: the advert plays in the window when one is ready; without one the window closes.</summary>
    internal void Watch()
    {
        if (IsBusy) return;
        IsBusy = true;
        PopupSound.Play(SoundNames.ButtonBasic);
        PurchaseEventReporter.Instance?.Event(PurchaseEvents.AdGift, PurchaseEvents.Accepted);
        if (AdController.Instance is { } ads && ads.isReady())
        {
            World.Log.Info("advert shown");
            pendingToken = ads.ShowAD(Req_ViewResult);
            if (pendingToken != 0)
            {
                ShowAdvert();
                return;
            }
        }
        IsBusy = false;
        SetActive(false);
    }

    private void OnAdViewResult(NetResultCode code, int number)
    {
        if (code != NetResultCode.S_OK || number != 1)
        {
            Check_Again();
            return;
        }
        var ads = GameDataManager.AdData;
        bool cubes = ads.IsAdNowReceipt || ads.NowAdGoodsType == E_GoodsType.Cube;
        resultPage.Page?.Set_View(ads.Get_AD(ads.Key_AdNow), ads.CommitGoodsValue, false);
        if (cubes && MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.Play_CubeEffect();
        if (CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(CampaignQuest))
            CampaignProgressManager.Set_ClearQuest(CampaignQuest, 0, null, true);
        SetActive(false);
    }

    /// <summary>A watched advert that brought nothing grants and shows nothing; the window stays and its offer comes back.</summary>
    private void Check_Again()
    {
        if (IsActive) StartChecking();
    }

    /// <summary>The placeholder advert takes the window's place until it ends.</summary>
    private void ShowAdvert()
    {
        TickScheduler.StopTask(ref checkSlot);
        SetOffer(false);
        Art.SetActive(false);
        Label_Subject.SceneObject.SetActive(false);
        Label_ADClear.SceneObject.SetActive(false);
        Panel_Advert.SetActive(true);
        Label_AdTime.Set_CustomText = advertTime ??= FormatAdvertTime;
        RestartTask(ref advertSlot, RefreshAdvert());
    }

    private void HideAdvert()
    {
        StopTask(ref advertSlot);
        Panel_Advert.SetActive(false);
        Art.SetActive(true);
        Label_Subject.SceneObject.SetActive(true);
    }

    private IEnumerator RefreshAdvert()
    {
        while (true)
        {
            Label_AdTime.Set_Update();
            yield return advertWait;
        }
    }

    private static string FormatAdvertTime(int number, string text)
    {
        float left = AdController.Instance?.RemainingSeconds ?? 0f;
        return GameUtil.FormatText(text, MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture));
    }

    private void OnAdvertClose(PointerEventData data)
    {
        PopupSound.Play(SoundNames.ButtonBasic);
        AdController.Instance?.CloseAD();
    }
}
