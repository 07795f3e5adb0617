using System.Collections;
using System.Globalization;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.AdGift;

/// <summary>
/// The advert gift window (window <c>PopGift</c>): a gift for watching a rewarded advert. While shown it checks
/// once a second whether an advert is ready and a viewing is allowed, and shows the offer (Yes and No), the time to
/// the next offer, or a no-network notice; each check that finds no advert asks for one to be loaded. Accepting plays
/// the advert inside the window; only the end of that showing, reported with its own token while the window waits
/// for it, asks the state manager for the reward, and only once.
/// </summary>
/// <remarks>
/// States: hidden → shown and checking → offer → advert playing (busy) → reward shown and hidden; an advert closed
/// early, or a hidden window, ends the showing unrewarded and clears the busy flag.
/// </remarks>
public sealed partial class AdGiftPopup : UIPage
{
    /// <summary>The campaign chain and quest a viewing advances.</summary>
    public const int CampaignChain = 25, CampaignQuest = 25;

    // One wait for every window and routine; the engine takes each deadline when it is yielded.
    private static readonly WaitForSeconds Wait_OneSecond = new(1f);

    private static readonly Func<int, string, string> CountdownText = static (_, text) =>
        GameUtil.FormatText(text, BuiltInStringTable.Get_TimeText_MS(GameDataManager.AdData.AdRemainTime));

    public required UILabelText Label_Subject { get; init; }
    public required UILabelText Label_ADClear { get; init; }
    public required SceneObject Art { get; init; }
    public required Animator Ani_Borwser { get; init; }
    public required Animator Ani_Wifi { get; init; }
    public required UIEventTriggerHelper Btn_Yes { get; init; }
    public required UIEventTriggerHelper Btn_No { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_Close_Back { get; init; }
    public required SceneObject ButtonRow { get; init; }

    private TaskSlot checkSlot;
    private bool? loggedReady;

    /// <summary>An advert was started from this window and its end is awaited; Yes does nothing meanwhile.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>
    /// Asks the advert player three times, as its answer can change with each ask: once for the log, once more to
    /// ask for a load when none is ready, and once to decide. Shows the offer and answers true only when an advert is
    /// ready and a viewing is allowed now; otherwise shows the wait or the no-network notice.
    /// </summary>
    public bool Checking_AdReady()
    {
        var ads = AdController.Instance;
        bool first = ads?.isReady() ?? false;
        if (loggedReady != first)
        {
            loggedReady = first;
            World.Log.Info("advert ready " + (first ? "yes" : "no"));
        }
        if (ads is not null && !ads.isReady()) ads.LoadAD();
        bool ready = (ads?.isReady() ?? false) && GameDataManager.AdData.IsViewAble;
        SetOffer(ready);
        if (ready)
        {
            ShowArt(Ani_Borwser, true);
            ShowArt(Ani_Wifi, false);
            ShowSubject(AdGiftTexts.Ready, null);
            return true;
        }
        ShowArt(Ani_Borwser, false);
        bool online = !HttpClient.IsCreated || HttpClient.IsReachable;
        ShowArt(Ani_Wifi, !online);
        if (online) ShowSubject(AdGiftTexts.Waiting, CountdownText);
        else ShowSubject(AdGiftTexts.NoNetwork, null);
        return false;
    }

    /// <summary>A new waiting routine owned by this window, not started.</summary>
    public IEnumerator Wait_AdReady()
    {
        while (!Checking_AdReady()) yield return Wait_OneSecond;
    }

    protected override void OnInitForm()
    {
        Btn_Yes.AddTriggerEvent(PointerEventKind.PointerClick, OnYes);
        Btn_No.AddTriggerEvent(PointerEventKind.PointerClick, OnNo);
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, OnClose);
        Btn_Close_Back.AddTriggerEvent(PointerEventKind.PointerClick, OnClose);
        Btn_AdClose.AddTriggerEvent(PointerEventKind.PointerClick, OnAdvertClose);
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    private void OnShown()
    {
        SetSibling(true);
        HideAdvert();
        StartChecking();
        if ((int)(GameDataManager.StoreData.ConfigData?.ADMaxCount ?? 0) < 1)
        {
            Label_ADClear.SceneObject.SetActive(false);
            return;
        }
        Label_ADClear.SceneObject.SetActive(true);
        // Next tick: the navigator brings this window to the front after showing it, which would bury a talk opened now.
        if (CampaignProgressManager.IsCreated) TickScheduler.QueueAction(openChainTalk ??= OpenChainTalk);
        IsBusy = false;
    }

    private Action? openChainTalk;

    private void OpenChainTalk()
    {
        if (CrystalNebula.Engine.EngineObject.IsAlive(this) && SceneObject.ActiveInHierarchy && CampaignProgressManager.IsCreated)
            CampaignProgressManager.Open_ChainTalk(CampaignChain, null);
    }

    private void OnHidden()
    {
        TickScheduler.StopTask(ref checkSlot);
        StopTask(ref advertSlot);
        // An advert nobody can see any more ends here, unrewarded; its report clears the busy flag.
        if (IsBusy) AdController.Instance?.CloseAD();
    }

    /// <summary>The first check, then the routine on the scheduler's host, whose first pass checks again at once.</summary>
    private void StartChecking()
    {
        Checking_AdReady();
        TickScheduler.RestartTask(ref checkSlot, Wait_AdReady());
    }

    /// <summary>Shows or hides Yes and No; their row goes with them, so the frame leaves no gap.</summary>
    private void SetOffer(bool on)
    {
        Btn_Yes.SceneObject.SetActive(on);
        Btn_No.SceneObject.SetActive(on);
        ButtonRow.SetActive(on);
    }

    private void ShowSubject(int number, Func<int, string, string>? format)
    {
        Label_Subject.Set_CustomText = format;
        Label_Subject.Label_Number = number;
        Label_Subject.Set_Update();
    }

    private static void ShowArt(Animator art, bool on)
    {
        if (!on) art.Stop();
        art.SceneObject.SetActive(on);
    }

    private void OnNo(PointerEventData data)
    {
        PurchaseEventReporter.Instance?.Event(PurchaseEvents.AdGift, PurchaseEvents.Declined);
        OnClose(data);
    }

    /// <summary>Closes the main screen's big windows, this one among them, as the menu bar's own buttons do.</summary>
    private void OnClose(PointerEventData data)
    {
        if (!MenuNavigator.IsLoaded(WindowKind.Interface_Front) || GameDriver.Instance is not { } main)
        {
            SetActive(false);
            return;
        }
        PopupSound.Play(SoundNames.ButtonBasic);
        MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        main.PageClean();
    }
}
