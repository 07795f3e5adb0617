using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.Popups.Tutorial;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The first-run tutorial pages through a player's taps: the wait, the next mark, the chain, leaving by itself, removing itself.</summary>
[Collection(UiCollection.Name)]
public sealed class TutorialPageTests
{
    private static TutorialPage Page(WindowKind kind) => MenuNavigator.Get<TutorialPage>(kind)!;

    private static bool MarkShown(WindowKind kind) => UiDriver.Find(kind, "Frame/Obj_NextMark").SceneObject.ActiveSelf;

    /// <summary>Taps during the wait do nothing; once the mark shows, a tap (button or backdrop) shows the next page first and this one removes itself; the last only closes.</summary>
    [Theory]
    [InlineData("Frame/Buttons/Btn_Close")]
    [InlineData("Dim")]
    public void Each_page_waits_then_leads_to_the_next_and_removes_itself(string control)
    {
        using var s = new CampaignScreen();
        s.Driver.Open(TutorialPageBuilder.First);
        s.Driver.Click(WindowKind.Tutorial01, control);
        Assert.True(UiDriver.IsShown(WindowKind.Tutorial01));
        Assert.False(MarkShown(WindowKind.Tutorial01));
        s.Seconds(TutorialPageBuilder.CardWaitSec);
        Assert.True(MarkShown(WindowKind.Tutorial01));
        s.Driver.Click(WindowKind.Tutorial01, control);
        Assert.True(UiDriver.IsShown(WindowKind.Tutorial02));
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Tutorial01));

        s.Seconds(TutorialPageBuilder.CardWaitSec);
        s.Driver.Click(WindowKind.Tutorial02, control);
        s.Seconds(TutorialPageBuilder.CardWaitSec);
        Assert.Equal("OK", UiDriver.Text(WindowKind.Tutorial03, "Frame/Buttons/Btn_Close"));
        s.Driver.Click(WindowKind.Tutorial03, control);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Tutorial03));
        Assert.DoesNotContain(MenuNavigator.GetActiveKinds(), k => k is >= WindowKind.Tutorial01 and <= WindowKind.Tutorial03);
    }

    /// <summary>A page that moves on by itself with no wait goes on after one wait step, without a button's sound.</summary>
    [Fact]
    public void An_auto_page_without_wait_moves_on_after_one_step()
    {
        using var s = new CampaignScreen();
        var first = Page(WindowKind.Tutorial01);
        first.IsAutoNext = true;
        first.WaitSec = 0f;
        MenuNavigator.Show(true, WindowKind.Tutorial01);
        Assert.True(UiDriver.IsShown(WindowKind.Tutorial01));
        var sounds = new SoundMark();
        sounds.Set();
        s.Driver.Step(2);
        Assert.True(UiDriver.IsShown(WindowKind.Tutorial02));
        Assert.DoesNotContain(SoundNames.ButtonContinue, sounds.Since());
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Tutorial01));
    }

    /// <summary>Hidden any other way, a page stops its wait and removes itself all the same.</summary>
    [Fact]
    public void A_page_hidden_from_outside_removes_itself()
    {
        using var s = new CampaignScreen();
        s.Driver.Open(WindowKind.Tutorial02);
        MenuNavigator.Show(false, WindowKind.Tutorial02);
        s.Seconds(TutorialPageBuilder.CardWaitSec + 0.5f);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Tutorial02));
        Assert.False(UiDriver.IsShown(WindowKind.Tutorial03));
    }
}
