/*
 * Checks the contract of RewardedAdStandIn, whose clock moves only when a test calls Step. Load
 * must finish before Show returns a token other than 0, and each accepted showing reports one
 * result carrying that token, rewarded only if it ran to its end.
 */
using CrystalNebula.Platform;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Quests;

public sealed class RewardedAdStandInTests
{
    [Fact]
    public void A_showing_watched_to_the_end_reports_its_own_token_rewarded_once()
    {
        var ad = new RewardedAdStandIn(2f);
        var results = new List<RewardedAdResult>();
        ad.Load();
        Assert.True(ad.IsReady);
        int token = ad.Show(results.Add);
        Assert.False(ad.IsReady);
        // Ten steps make 5 seconds against a length of 2, so the steps after the end must not
        // report again.
        for (int i = 0; i < 10; i++) ad.Step(0.5f);
        Assert.Equal([new RewardedAdResult(token, true)], results);
        Assert.False(ad.IsShowing);
    }

    [Fact]
    public void Closing_early_reports_no_reward_and_a_second_showing_meanwhile_is_refused()
    {
        var ad = new RewardedAdStandIn(2f);
        var first = new List<RewardedAdResult>();
        var second = new List<RewardedAdResult>();
        ad.Load();
        int token = ad.Show(first.Add);
        Assert.Equal(0, ad.Show(second.Add));
        ad.Step(1f);
        ad.Close();
        // The second Close finds nothing showing and must not add a second result.
        ad.Close();
        Assert.Equal([new RewardedAdResult(token, false)], first);
        Assert.Empty(second);

        ad.Load();
        int next = ad.Show(first.Add);
        Assert.NotEqual(token, next);
        // A new showing starts at the full 2 seconds, not at the 1 second left when the first was
        // closed.
        Assert.Equal(2f, ad.RemainingSeconds);
    }

    /// <summary>Guards the advert service's side of the contract: nothing shows, and nothing is reported, until an advert is loaded.</summary>
    [Fact]
    public void Without_a_loaded_advert_a_showing_answers_0_and_reports_nothing()
    {
        var ad = new RewardedAdStandIn(2f, loadSeconds: 1f);
        var results = new List<RewardedAdResult>();
        Assert.Equal(0, ad.Show(results.Add));
        ad.Load();
        Assert.False(ad.IsReady);
        Assert.Equal(0, ad.Show(results.Add));
        ad.Step(1f);
        Assert.True(ad.IsReady);
        Assert.NotEqual(0, ad.Show(results.Add));
        Assert.Empty(results);
    }
}
