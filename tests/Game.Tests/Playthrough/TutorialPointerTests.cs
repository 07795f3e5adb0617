using CrystalNebula.Battle.Campaign;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Soak;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Tutorial;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.Playthrough;

/// <summary>
/// The first run's tutorial followed the way a new player follows it: the talks read, and between them only what
/// the tutorial's pointer shows, tapped (or held, where the pointer asks for a hold) through the UI driver, with
/// the game running meanwhile. Nothing in the test knows which control a step needs.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class TutorialPointerTests(ITestOutputHelper output)
{
    /// <summary>Game seconds a player waits on a step (for crystals or for a unit to come) before trying again.</summary>
    private const double Patience = 10;

    /// <summary>Uses of one control without the way moving on before the player waits (a wreck takes many shots).</summary>
    private const int Tries = 10;

    /// <summary>Game time the player may look at a screen without any way forward shown before the test fails.</summary>
    private const double Lost = 120;

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void A_new_player_reaches_the_end_of_the_tutorial_by_following_only_its_pointer(string language)
    {
        var trail = new List<string>();
        using var game = new SoakGame(demoInstall: false, language: language);
        var player = new PlaythroughPlayer(game, trail.Add);
        try
        {
            game.Launch(new SoakChecks());
            player.Settle();
            var cleared = new List<int>();
            game.Manager.CampaignQuestCleared += cleared.Add;
            double lost = 0, onField = 0;
            int unchanged = 0;
            for (int round = 0; round < 5000 && !CampaignProgressManager.Current.Is_ChainCleared(1); round++)
            {
                if (PlaythroughPlayer.Shown(WindowKind.PopCampaign))
                {
                    player.ReadTalk();
                    lost = 0;
                    continue;
                }
                var shown = Pointer()?.ShownGuide;
                // The pointer looks a few times a second: a window that came meanwhile is pointed at next.
                if (shown is null || shown.Target is { } pointed && !game.Driver.Reaches(pointed))
                {
                    Assert.True(lost < Lost, "no way forward shown after quests " + string.Join(",", cleared) + " on " + Screen());
                    game.Step();
                    lost += 1.0 / 60;
                    continue;
                }
                lost = 0;
                if (shown.Target is not { } target)
                {
                    // The guide marks the battle field: the units it asks for are on their way.
                    Assert.True(onField < Lost * 10, "no unit came for step " + Pointer()!.Quest);
                    game.Stride(0.5);
                    onField += 0.5;
                    continue;
                }
                onField = 0;
                int step = Pointer()!.Quest;
                // A moving target (a unit) is followed from its place of the frame before.
                var before = target.ScreenBounds;
                game.Step();
                if (before == target.ScreenBounds)
                    Assert.False(Covers(shown, target), "the guide of step " + step + " covers '" + target.SceneObject.Name + "' at " + target.ScreenBounds
                    + ": " + shown.Img_Arrow?.ScreenBounds + " " + shown.Img_Guide?.ScreenBounds);
                if (shown.AsksHold)
                {
                    trail.Add("hold " + target.SceneObject.Name);
                    game.Driver.Hold(target, 3f);
                }
                else player.Tap(target);
                player.Settle();
                // Used a few times without the step or the way moving on (too few crystals yet): the game runs on.
                unchanged = Pointer()?.Quest == step && Pointed()?.Target == target ? unchanged + 1 : 0;
                if (unchanged < Tries) continue;
                unchanged = 0;
                player.Wait(Patience);
                Assert.True(game.Played < TimeSpan.FromHours(3), "step " + step + " does not finish by using '" + target.SceneObject.Name + "'");
            }
            Assert.True(CampaignProgressManager.Current.Is_ChainCleared(1), "the tutorial did not end; cleared " + string.Join(",", cleared));
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 40, 41, 42, 60, 61, 71, 72, 73, 74], cleared);
            player.Settle();
            Assert.Null(Pointed());
        }
        finally
        {
            foreach (var line in trail.TakeLast(60)) output.WriteLine(line);
        }
    }

    /// <summary>
    /// A new player who scrolled the map away from Earth, or opened a window over it, before claiming it: the
    /// pointer brings Earth back into view, or points at the window's close mark until the window is gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointer_scrolls_its_control_into_view_and_leads_out_of_a_window_over_it(bool window)
    {
        using var game = new SoakGame(demoInstall: false);
        var player = new PlaythroughPlayer(game, _ => { });
        game.Launch(new SoakChecks());
        player.Settle();
        player.ReadTalk();
        player.Settle();
        var earth = Pointed()!.Target!;
        Assert.Equal("Btn_Planet", earth.SceneObject.Name);
        if (window)
        {
            game.Driver.Open(WindowKind.PopQuest);
            player.Settle();
            Assert.Equal("Btn_Close", Pointed()?.Target?.SceneObject.Name);
            player.Tap(Pointed()!.Target!);
            player.Settle();
        }
        else
        {
            // Scrolled while the pointer is away (as before the game was saved), then the step comes back.
            MenuNavigator.Show(false, WindowKind.TutorialPointer);
            var map = UiDriver.FindByName(MenuNavigator.Get(WindowKind.Galaxy)!.Node, "Content");
            for (int i = 0; i < 6; i++) game.Driver.Scroll(map, 3f);
            player.Settle();
            Assert.False(game.Driver.Reaches(earth), "the wheel did not take Earth off the screen");
            CampaignProgressManager.Open_ChainTalk(1, null);
            player.Settle();
        }
        Assert.Same(earth, Pointed()?.Target);
        Assert.True(game.Driver.Reaches(earth), "Earth at " + earth.ScreenBounds + " is out of reach");
    }

    /// <summary>The guide's arrow or picture lies over the control it points at.</summary>
    private static bool Covers(CampaignGuideEffect guide, RectNode target)
    {
        var t = target.ScreenBounds;
        foreach (var part in new[] { guide.Img_Arrow, guide.Img_Guide })
        {
            if (part is null || !part.SceneObject.ActiveInHierarchy) continue;
            var b = part.ScreenBounds;
            // A few pixels of the arrow's tip may touch the edge.
            float w = MathF.Min(b.X + b.Width, t.X + t.Width) - MathF.Max(b.X, t.X), h = MathF.Min(b.Y + b.Height, t.Y + t.Height) - MathF.Max(b.Y, t.Y);
            if (w > 6f && h > 6f) return true;
        }
        return false;
    }

    private static TutorialPointerPage? Pointer() =>
        UiDriver.IsShown(WindowKind.TutorialPointer) ? MenuNavigator.Get<TutorialPointerPage>(WindowKind.TutorialPointer) : null;

    /// <summary>The pointer's guide while it points at a control on the screen.</summary>
    private static CampaignGuideEffect? Pointed() => Pointer()?.ShownGuide is { Target: not null } guide ? guide : null;

    private static string Screen() => string.Join(",", MenuNavigator.GetActiveKinds());
}
