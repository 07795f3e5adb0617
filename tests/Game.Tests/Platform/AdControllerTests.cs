using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Platform;
using Xunit;

namespace CrystalNebula.Game.Tests.Platform;

/// <summary>The advert player over the placeholder advert: loads, readiness, one showing at a time, its end reported with its token.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class AdControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AdControllerTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        host.Dispose();
    }

    private AdController Player(RewardedAdStandIn? advert) =>
        host.World.CreateObject("AdController").AddPart(new AdController { NativeAd = advert });

    [Fact]
    public void Without_an_advert_service_nothing_is_ever_ready_and_nothing_shows()
    {
        var ads = Player(null);
        ads.LoadAD();
        host.Step();
        Assert.False(ads.isReady());
        Assert.Equal(0, ads.ShowAD(_ => Assert.Fail("no showing")));
        ads.CloseAD();
    }

    /// <summary>Guards one reward per showing: a showing is asked only of a ready advert, uses it up and reports once with its own token.</summary>
    [Fact]
    public void A_loaded_advert_shows_once_and_reports_its_end_on_real_frames()
    {
        var advert = new RewardedAdStandIn(1f, loadSeconds: 0.5f);
        var ads = Player(advert);
        Assert.False(ads.isReady());
        ads.LoadAD();
        ads.LoadAD();
        Assert.False(ads.isReady());
        Assert.Equal(2, advert.LoadRequests);
        for (int i = 0; i < 40; i++) host.Step();
        Assert.True(ads.isReady());

        var ends = new List<RewardedAdResult>();
        int token = ads.ShowAD(ends.Add);
        Assert.NotEqual(0, token);
        Assert.False(ads.isReady());
        Assert.Equal(0, ads.ShowAD(ends.Add));
        for (int i = 0; i < 70; i++) host.Step();
        Assert.Equal([new RewardedAdResult(token, true)], ends);
        Assert.False(ads.isReady());
    }
}
