using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Platform;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.AdGift;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The advert gift window with the placeholder advert: an advert watched to its end pays once, one closed early or
/// left behind by a hidden window pays nothing, and no report but the one of this window's own showing pays at all.
/// While it waits it checks once a second, asking for an advert to be loaded while none is.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class AdGiftWindowTests
{
    private const float AdvertSeconds = 3f;
    private const string YesPath = "Frame/Buttons/Btn_Yes";

    private static AdGiftPopup Page => MenuNavigator.Get<AdGiftPopup>(WindowKind.PopGift)!;

    private static RewardScreen Screen(float loadSeconds = 0f) =>
        new(platform: true, advert: new RewardedAdStandIn(AdvertSeconds, loadSeconds));

    /// <summary>The window open and its advert playing.</summary>
    private static RewardScreen Watching()
    {
        var screen = Screen();
        screen.Driver.Open(WindowKind.PopGift);
        screen.Click(WindowKind.PopGift, YesPath);
        return screen;
    }

    private static RewardedAdStandIn Advert => AdController.Instance!.NativeAd!;

    private static string Subject() => UiDriver.Text(WindowKind.PopGift, "Frame/Body/Label_Subject");

    private static bool Offered() => UiDriver.IsShown(WindowKind.PopGift) && RewardScreen.Shown(Page.Node, YesPath);

    private static int Views(RewardScreen screen) => screen.Manager.AdInfo.AdViewCount;

    /// <summary>Guards the reward of a watched advert: paid once at its end, shown, the window closed, the next offer in ten minutes.</summary>
    [Fact]
    public void An_advert_watched_to_the_end_pays_once()
    {
        using var screen = Screen();
        screen.Driver.Open(WindowKind.PopGift);
        Assert.True(Offered());
        Assert.Equal("A supply drop is ready! Watch a short ad to receive it?", Subject());

        screen.Click(WindowKind.PopGift, YesPath);
        Assert.True(Page.IsBusy);
        Assert.True(RewardScreen.Shown(Page.Node, "Frame/Body/Panel_Advert"));
        Assert.False(RewardScreen.Shown(Page.Node, YesPath));
        Assert.Equal("Your supply drop arrives in 3 seconds.", UiDriver.Text(WindowKind.PopGift, "Frame/Body/Panel_Advert/Label_AdTime"));
        int token = Advert.Token;
        Assert.Equal(0, Views(screen));

        screen.Wait(AdvertSeconds + 0.2f);
        Assert.Equal(1, Views(screen));
        Assert.False(UiDriver.IsShown(WindowKind.PopGift));
        Assert.False(Page.IsBusy);
        Assert.NotNull(screen.Manager.Get_AD(screen.Manager.Key_AdNow));
        // The demo's draw is an instant harvest; the window shows the state's amount text (already short) as it is.
        Assert.Equal(301, screen.Manager.Key_AdNow);
        Assert.NotEmpty(screen.Manager.CommitGoodsValue);
        Assert.Equal("Instant harvest: +" + screen.Manager.CommitGoodsValue + " crystals at once.", RewardScreen.GoodsLine());
        Assert.Contains(SoundNames.GetResources, screen.Sounds());

        // The same report again, and the window shown again before the interval has passed.
        Page.Req_ViewResult(new RewardedAdResult(token, true));
        Assert.Equal(1, Views(screen));
        screen.Driver.Open(WindowKind.PopGift);
        Assert.False(Offered());
        Assert.Equal("Next supply drop in 10 min 00 s.", Subject());
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_the_offer_comes_back()
    {
        using var screen = Watching();
        var goods = (screen.Goods.Crystal, (int)screen.Goods.Cube, screen.Goods.Gas);
        screen.Wait(1f);
        screen.Click(WindowKind.PopGift, "Frame/Body/Panel_Advert/Btn_AdClose");
        Assert.False(Page.IsBusy);
        Assert.Equal(0, Views(screen));
        Assert.Equal(goods, (screen.Goods.Crystal, (int)screen.Goods.Cube, screen.Goods.Gas));
        Assert.True(Offered());
        screen.Wait(AdvertSeconds);
        Assert.Equal(0, Views(screen));
    }

    /// <summary>Guards the sender check of an advert's end: a report with another token, one while nothing is pending, and the genuine one repeated pay nothing.</summary>
    [Fact]
    public void A_forged_or_repeated_report_pays_nothing()
    {
        using var screen = Screen();
        screen.Driver.Open(WindowKind.PopGift);
        Page.Req_ViewResult(new RewardedAdResult(1, true));
        Assert.Equal(0, Views(screen));

        screen.Click(WindowKind.PopGift, YesPath);
        int token = Advert.Token;
        Page.Req_ViewResult(new RewardedAdResult(token + 1, true));
        Page.Req_ViewResult(new RewardedAdResult(0, true));
        Assert.Equal(0, Views(screen));
        Assert.True(Page.IsBusy);
        Assert.True(Advert.IsShowing);

        screen.Wait(AdvertSeconds + 0.2f);
        Assert.Equal(1, Views(screen));
        Page.Req_ViewResult(new RewardedAdResult(token, true));
        Assert.Equal(1, Views(screen));
    }

    [Fact]
    public void Hiding_the_window_ends_its_advert_unrewarded()
    {
        using var screen = Watching();
        screen.Click(WindowKind.PopGift, PopupShell.ClosePath);
        Assert.False(UiDriver.IsShown(WindowKind.PopGift));
        Assert.False(Advert.IsShowing);
        Assert.False(Page.IsBusy);
        screen.Wait(AdvertSeconds + 0.2f);
        Assert.Equal(0, Views(screen));
    }

    /// <summary>Guards the reward check of the window: a watched advert while no viewing is allowed pays nothing and shows nothing.</summary>
    [Fact]
    public void A_watched_advert_when_no_viewing_is_allowed_pays_nothing_and_shows_nothing()
    {
        using var screen = Watching();
        // Another window of the game took the viewing meanwhile.
        screen.Manager.AdInfo.LastViewTime = screen.Manager.Clock.SyncTime;
        screen.MarkSounds();
        screen.Wait(AdvertSeconds + 0.2f);
        Assert.Equal(0, Views(screen));
        Assert.Null(RewardScreen.Dialog());
        Assert.Null(RewardScreen.GoodsLine());
        Assert.DoesNotContain(SoundNames.ButtonFail, screen.Sounds());
        Assert.True(UiDriver.IsShown(WindowKind.PopGift));
    }

    [Fact]
    public void While_no_advert_is_loaded_every_check_asks_for_one_and_the_offer_comes_with_the_advert()
    {
        using var screen = Screen(loadSeconds: 2.5f);
        screen.Driver.Open(WindowKind.PopGift);
        Assert.False(Offered());
        int asked = Advert.LoadRequests;
        Assert.True(asked >= 2);
        screen.Wait(1f);
        Assert.Equal(asked + 1, Advert.LoadRequests);
        screen.Wait(2f);
        Assert.True(Offered());
        int atOffer = Advert.LoadRequests;
        screen.Wait(3f);
        Assert.Equal(atOffer, Advert.LoadRequests);
    }

    [Fact]
    public void Before_the_interval_has_passed_the_window_counts_down_and_stops_checking_when_hidden()
    {
        using var screen = Screen();
        screen.Manager.AdInfo.LastViewTime = screen.Manager.Clock.SyncTime.AddMinutes(-9);
        screen.Driver.Open(WindowKind.PopGift);
        Assert.Equal("Next supply drop in 1 min 00 s.", Subject());
        screen.World.Device.UtcNow = screen.World.Device.UtcNow.AddSeconds(1);
        screen.Wait(1f);
        Assert.Equal("Next supply drop in 0 min 59 s.", Subject());
        // An advert is loaded all the while, so no further load is asked for.
        int asked = Advert.LoadRequests;
        screen.Wait(2f);
        Assert.Equal(asked, Advert.LoadRequests);

        screen.World.Device.UtcNow = screen.World.Device.UtcNow.AddMinutes(1);
        screen.Wait(1f);
        Assert.True(Offered());

        screen.Click(WindowKind.PopGift, "Frame/Buttons/Btn_No");
        Assert.False(UiDriver.IsShown(WindowKind.PopGift));
        // With the loaded advert used up a check would ask for a load: none comes once the window is hidden.
        Advert.Show(_ => { });
        int hidden = Advert.LoadRequests;
        screen.Wait(2f);
        Assert.Equal(hidden, Advert.LoadRequests);
    }
}
