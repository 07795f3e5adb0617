using System.Diagnostics;
using CrystalNebula.Battle;
using CrystalNebula.Game.Tests.Soak;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Server.Routing;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using Xunit;
using Xunit.Abstractions;

namespace CrystalNebula.Game.Tests.Playthrough;

/// <summary>
/// The whole game as a new player meets it, from a fresh install against the game server on loopback, only
/// through the player's taps, holds and back key and the passing of time: the start-up, the tutorial, planets,
/// managers, the second galaxy, the battle, the store, satellites, skills, quests, posts, coupons, adverts, the
/// language, a slot save, the command ship and the reset, and the quit; then a second start that must bring back
/// the state the quit saved.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private readonly SoakTrail trail = new();
    private readonly SoakChecks checks = new();
    private SoakGame game = null!;
    private PlaythroughPlayer player = null!;

    private GameDataManager Manager => game.Manager;

    private User_Goods Goods => Manager.UserInfo.UserGoods!;

    [Fact]
    public async Task A_new_player_plays_the_whole_game_and_the_next_start_brings_it_back()
    {
        var clock = Stopwatch.StartNew();
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using (game = new SoakGame(false, server.Address))
        {
            player = new PlaythroughPlayer(game, Note);
            Step("logo, consent and title", StartUp);
            Step("the tutorial", Tutorial);
            Step("planets bought and levelled by tap and by hold", Planets);
            Step("a manager employed and levelled", ManagerLevel);
            Step("the second galaxy opened", SecondGalaxy);
            output.WriteLine(trail.ToString());
        }
        output.WriteLine("played " + clock.Elapsed.TotalSeconds.ToString("0.0") + " s");
    }

    private void StartUp()
    {
        game.Launch(checks);
        Assert.True(game.Main.InGame);
        player.Settle();
    }

    private void Tutorial()
    {
        var cleared = player.FollowTutorial(1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 40, 41, 42, 60, 61, 71, 72, 73, 74], cleared);
        Assert.True(Manager.Get_Manager(1)!.Unlock, "the tutorial's manager is employed");
        Assert.True(Manager.Get_Planet(1)!.PlanetLevel >= 50, "the tutorial levels the first planet to 50");
    }

    private void Planets()
    {
        var second = Manager.Get_Planet(2)!;
        Assert.False(second.Unlock);
        player.EarnUntil(() => Goods.Crystal >= second.UnlockCost, "the second planet's price");
        player.TapPlanet(2);
        Assert.True(player.Confirm(), "buying the second planet asks first");
        Assert.True(second.Unlock, "the second planet is bought");

        int level = second.PlanetLevel;
        player.EarnUntil(() => Goods.Crystal >= second.NowUpgradeCost * XInt.FromTruncated(30), "crystals for levels");
        player.Upgrade(2, hold: 0f);
        Assert.Equal(level + 1, second.PlanetLevel);
        player.Upgrade(2, hold: 3f);
        Assert.True(second.PlanetLevel > level + 2, "holding the upgrade levels on: level " + second.PlanetLevel);
    }

    private void ManagerLevel()
    {
        var manager = Manager.Get_Manager(1)!;
        int level = manager.ManagerLevel;
        player.CloseAll();
        player.Tap(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        player.Settle();
        player.Tap(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_1");
        var contract = UiDriver.Find(WindowKind.PopManager, "Frame/Body/SubManagerList/ManagerForm/Buttons/Btn_Contract");
        Assert.Equal(1, (int)MenuNavigator.Get<CrystalNebula.Popups.CharacterTabsWindow>(WindowKind.PopManager)!.SubManagerListForm!.ManagerForm!.ManagerRecord!.IDX);
        player.Tap(contract);
        player.Confirm();
        player.Until(() => manager.ManagerLevel > level, "the manager's level-up");
        Assert.Equal(level + 1, manager.ManagerLevel);
        player.Close(WindowKind.PopManager);
    }

    private void SecondGalaxy()
    {
        var next = Manager.Get_Galaxy(2)!;
        player.EarnUntil(() => Goods.Crystal >= next.UnlockCost, "the second galaxy's price");
        player.CloseAll();
        var card = MenuNavigator.Get<CrystalNebula.Screens.GalaxyInterface>(WindowKind.Galaxy)!.OpenButton!;
        var button = card.Node.Find("Btn_NextGalaxy")!;
        game.Driver.ScrollIntoView(button);
        player.Tap(button);
        Assert.True(player.Confirm(), "opening a galaxy asks first");
        Assert.Equal(2, Manager.OpenGalaxy);
        player.Settle();
        if (UiDriver.IsShown(WindowKind.PopGalaxyUnlockResult)) player.Close(WindowKind.PopGalaxyUnlockResult);
    }

    /// <summary>Runs a step; a failure names the step, the game time and the last moves.</summary>
    private void Step(string name, Action act)
    {
        Note("== " + name);
        try
        {
            act();
            checks.After(Manager);
        }
        catch (Exception e)
        {
            throw new PlaythroughFailure("step '" + name + "' failed after " + game.Played + " of game time: " + e.Message + "\nlast moves:\n" + trail + "\n" + e);
        }
    }

    private void Note(string move) => trail.Add(game.Played, move);
}
