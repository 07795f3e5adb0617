using System.Diagnostics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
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
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Playthrough;

/// <summary>
/// The whole game as a new player meets it, from a fresh install against the game server on loopback, only
/// through the player's taps, holds and back key and the passing of time: the start-up, the tutorial, planets,
/// managers, the second galaxy, the battle, the store, satellites, skills, quests, posts, coupons, adverts, the
/// language, the saved-games window, the command ship and the reset, and the quit; then a second start that must bring back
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
    public Task A_new_player_plays_the_whole_game_and_the_next_start_brings_it_back() => PlayAsync(demoInstall: false, server =>
    [
        ("logo, consent and title", StartUp),
        ("the tutorial", Tutorial),
        ("planets bought and levelled by tap and by hold", Planets),
        ("a manager employed and levelled", ManagerLevel),
        ("the second galaxy opened", SecondGalaxy),
        ("a purchase in the store", StorePurchase),
        ("a placeholder advert watched", Advert),
        ("the language switched", Language),
        ("the saved games: slot 1 stamped by the cloud saves, its load refused by the server", SavedGames),
        ("a daily quest cleared", DailyQuest),
        ("the post box opened", () => PostBox(server)),
        ("a coupon used", Coupon),
        ("the quit and the next start", QuitAndStartAgain),
    ]);

    /// <summary>
    /// The later game from the demo player's install (a player some hours in, as the game's own demo prepares
    /// it: learnt skills, gas, satellites at the top of their grade, a reset point), which a new player reaches
    /// only after days of play: a skill trained that brings a weapon, space objects and a boss part hit with two
    /// weapon kinds, a satellite ranked up, the command ship reached and the reset; then the quit and the next start.
    /// </summary>
    [Fact]
    public Task A_player_some_hours_in_trains_fights_ranks_up_resets_and_the_next_start_brings_it_back() => PlayAsync(demoInstall: true, _ =>
    [
        ("the demo install started", StartUp),
        ("a skill trained", TrainSkill),
        ("space objects hit with two weapon kinds", TwoWeapons),
        ("a satellite ranked up", RankUp),
        ("the command ship reached, a boss part hit with two weapon kinds, and the reset", CommandShipAndReset),
        ("the quit and the next start", QuitAndStartAgain),
    ]);

    /// <summary>One install against a fresh server on loopback, its steps in order; the moves and the time taken go to the output.</summary>
    private async Task PlayAsync(bool demoInstall, Func<LoopbackGameServer, (string Name, Action Act)[]> steps)
    {
        var clock = Stopwatch.StartNew();
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        using (game = new SoakGame(demoInstall, server.Address))
        {
            player = new PlaythroughPlayer(game, Note);
            foreach (var (name, act) in steps(server)) Step(name, act);
            output.WriteLine(trail.ToString());
        }
        output.WriteLine(game.Played + " of game time in " + clock.Elapsed.TotalSeconds.ToString("0.0") + " s");
    }

    /// <summary>The cluster cannon's skill: its own level 1 adds the cluster weapon to the bar.</summary>
    private const int ClusterSkill = 1010;

    private void TrainSkill()
    {
        player.OpenFromBar("Bar/UIBtn_Skill");
        player.Tap(UiDriver.FindByName(UiDriver.Find(WindowKind.PopSkillMenu, ""), "Tab_Battle"));
        player.Settle();
        var menu = MenuNavigator.Get<CrystalNebula.Popups.SkillMenu.SkillMenuPopup>(WindowKind.PopSkillMenu)!;
        var node = menu.BattlePage!.Nodes.Single(n => n.SceneObject.ActiveSelf && n.Skill?.IDX == ClusterSkill);
        var button = UiDriver.FindByName(node.Node, "Btn_Skill");
        game.Driver.ScrollIntoView(button);
        player.Tap(button);
        player.Settle();
        XInt gas = Goods.Gas;
        player.Tap(WindowKind.PopSkillInfo, "Frame/Buttons/Btn_Yes");
        player.Confirm();
        player.Settle();
        Assert.Equal(1, (int)(Manager.Get_UserSkill(ClusterSkill)?.SkillLv ?? 0));
        Assert.True(Goods.Gas < gas, "training is paid in gas");
        Assert.True(Manager.GlobalCalc!.Skill.IsChoiceableWeapon(F_WeaponType.Cluster), "the cluster weapon is on the bar");
        player.CloseAll();
    }

    private void TwoWeapons()
    {
        player.CloseAll();
        foreach (var weapon in new[] { F_WeaponType.Cluster, F_WeaponType.Normal })
        {
            player.ChooseWeapon(weapon);
            Assert.Equal(weapon, Manager.GlobalCalc!.Skill.CurrentSelectWeapon);
            player.HitUnit(weapon.ToString());
        }
    }

    private void RankUp()
    {
        player.OpenFromBar("Bar/UIBtn_Manager");
        player.Tap(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_2");
        player.Settle();
        var window = MenuNavigator.Get<CrystalNebula.Popups.Characters.CharacterTabsWindow>(WindowKind.PopManager)!;
        var satellite = Manager.Get_UserSatellite(RankedSatellite)!;
        int grade = satellite.GradeLv;
        var cell = window.SubSatelliteListForm!.SatelliteGirl_ListBox!.GetFormList.OfType<CrystalNebula.Screens.Satellites.SatelliteInfoForm>()
            .Single(c => c.UserSatellite?.Key_Satellite == RankedSatellite);
        var portrait = UiDriver.FindByName(cell.Node, "Btn_Portrait");
        game.Driver.ScrollIntoView(portrait);
        player.Tap(portrait);
        player.Settle();
        player.Tap(WindowKind.PopSatellite, "Frame/Buttons/Btn_RankUp");
        player.Settle();
        player.Tap(WindowKind.PopSatelliteRank, "Frame/Buttons/Btn_RankUp");
        player.Confirm();
        player.Settle();
        Assert.Equal(grade + 1, (int)Manager.Get_UserSatellite(RankedSatellite)!.GradeLv);
        player.CloseAll();
    }

    /// <summary>A demo satellite at the top level of its first grade.</summary>
    private const int RankedSatellite = 111;

    private void CommandShipAndReset()
    {
        var field = BattleSpaceManager.Instance!;
        int points = Manager.SpaceWork!.ResetPoint;
        bool spent = false;
        bool Arrived()
        {
            spent |= Manager.SpaceWork!.ResetPoint < points;
            return !field.Is_CSAppeared;
        }

        // The first ship that arrives ends the tutorial of the reset; the next spends the reset point on the reset.
        for (int ship = 0; ship < 2 && !spent; ship++)
        {
            player.CloseAll();
            player.Tap(WindowKind.Galaxy, "Btn_Quasar");
            player.Settle();
            // The ship's advent takes its time; the player leaves the gate's window open and waits.
            player.WaitUntil(() => UiDriver.Find(WindowKind.PopQuasar, "Frame/Body/Panel_Normal").SceneObject.ActiveInHierarchy, "the command ship's advent", 1);
            player.Tap(WindowKind.PopQuasar, "Frame/Body/Panel_Normal/Buttons/Btn_OK_01");
            player.Settle();
            if (UiDriver.IsShown(WindowKind.PopEmptyReset)) player.Tap(WindowKind.PopEmptyReset, "Frame/Buttons/Btn_OK");
            // The ship's coming is told first.
            if (UiDriver.IsShown(WindowKind.PopCampaign)) player.ReadTalk();
            player.Until(() => field.Is_CSAppeared, "the command ship on the field", 60 * 60);
            if (ship == 0)
            {
                foreach (var weapon in new[] { F_WeaponType.Cluster, F_WeaponType.Normal })
                {
                    player.ChooseWeapon(weapon);
                    player.HitPart(field.CommandShipObject!, weapon.ToString());
                }
            }
            // The ship crosses the galaxies to the first screen's floor; the player watches it come.
            // Looked at every second: the point spent at the arrival may come back at once when its recharge is full.
            player.WaitUntil(Arrived, "the command ship's arrival", 1, stride: 1);
            player.Settle();
            if (UiDriver.IsShown(WindowKind.PopCampaign)) player.ReadTalk();
        }
        Assert.True(spent, "the second ship's arrival spends the reset point on the reset");
        player.Until(() => !UiDriver.IsShown(WindowKind.PopResetSaveEffect) && !UiDriver.IsShown(WindowKind.PopResetEffect), "the reset's effect to end", 60 * 10);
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
        player.WaitUntil(() => Goods.Crystal >= second.UnlockCost, "the second planet's price");
        player.TapPlanet(2);
        Assert.True(player.Confirm(), "buying the second planet asks first");
        Assert.True(second.Unlock, "the second planet is bought");

        int level = second.PlanetLevel;
        player.WaitUntil(() => Goods.Crystal >= second.NowUpgradeCost * XInt.FromTruncated(30), "crystals for levels");
        player.Upgrade(2, hold: 0f);
        Assert.Equal(level + 1, second.PlanetLevel);
        player.Upgrade(2, hold: 3f);
        Assert.True(second.PlanetLevel > level + 2, "holding the upgrade levels on: level " + second.PlanetLevel);
    }

    private void ManagerLevel()
    {
        var manager = Manager.Get_Manager(1)!;
        int level = manager.ManagerLevel;
        player.OpenFromBar("Bar/UIBtn_Manager");
        player.Tap(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_1");
        var contract = UiDriver.Find(WindowKind.PopManager, "Frame/Body/SubManagerList/ManagerForm/Buttons/Btn_Contract");
        Assert.Equal(1, (int)MenuNavigator.Get<CrystalNebula.Popups.Characters.CharacterTabsWindow>(WindowKind.PopManager)!.SubManagerListForm!.ManagerForm!.ManagerRecord!.IDX);
        player.Tap(contract);
        player.Confirm();
        player.Until(() => manager.ManagerLevel > level, "the manager's level-up");
        Assert.Equal(level + 1, manager.ManagerLevel);
        player.Close(WindowKind.PopManager);
    }

    private void SecondGalaxy()
    {
        var next = Manager.Get_Galaxy(2)!;
        player.WaitUntil(() => Goods.Crystal >= next.UnlockCost, "the second galaxy's price");
        player.CloseAll();
        var card = MenuNavigator.Get<CrystalNebula.Screens.Galaxy.GalaxyInterface>(WindowKind.Galaxy)!.OpenButton!;
        var button = card.Node.Find("Btn_NextGalaxy")!;
        game.Driver.ScrollIntoView(button);
        player.Tap(button);
        Assert.True(player.Confirm(), "opening a galaxy asks first");
        Assert.Equal(2, Manager.OpenGalaxy);
        player.Settle();
        if (UiDriver.IsShown(WindowKind.PopGalaxyUnlockResult)) player.Close(WindowKind.PopGalaxyUnlockResult);
    }

    private void StorePurchase()
    {
        player.OpenFromBar("Bar/UIBtn_Store");
        var before = (Goods.Crystal, (int)Goods.Cube, (int)Goods.Point, Goods.Gas);
        // The player looks through the menus for something the goods in hand pay for.
        foreach (int menu in new[] { 1, 2, 4, 6 })
        {
            player.Tap(UiDriver.FindByName(UiDriver.Find(WindowKind.PopStore, "Frame/Body/TabControl"), "Tab_" + menu));
            player.Settle();
            var list = UiDriver.Find(WindowKind.PopStore, "Frame/Body/ListBox").SceneObject.GetPart<CrystalNebula.UI.ScrollListView>()!;
            foreach (var form in list.GetFormList)
            {
                if (form is not CrystalNebula.Popups.Store.StoreProductForm { CurrentStore: { } row, IsBuyable: true } cell || !Manager.Get_ItemCostCheck(row)) continue;
                if (row.ItemType is E_ItemType.Reset) continue;
                var buy = cell.Node.Find("Btn_Contract")!;
                game.Driver.ScrollIntoView(buy);
                player.Tap(buy);
                Assert.True(player.Confirm(), "buying store item " + row.IDX + " asks first");
                player.UntilAnswered(() => (Goods.Crystal, (int)Goods.Cube, (int)Goods.Point, Goods.Gas) != before, "the purchase of store item " + row.IDX);
                Note("bought store item " + row.IDX);
                player.CloseAll();
                return;
            }
        }
        throw new PlaythroughFailure("the store offers nothing the player can pay for");
    }

    private void DailyQuest()
    {
        player.CloseAll();
        player.Tap(UiDriver.FindByName(UiDriver.Find(WindowKind.Interface_Back, ""), "Btn_Quest"));
        player.Settle();
        var list = UiDriver.Find(WindowKind.PopQuest, CrystalNebula.Popups.Quest.QuestPopup.ListPath).SceneObject.GetPart<CrystalNebula.UI.ScrollListView>()!;
        CrystalNebula.Popups.Quest.DailyQuestForm? done = null;
        foreach (var cell in list.GetFormList)
            if (cell is CrystalNebula.Popups.Quest.DailyQuestForm { QuestInfo: { } row } form && Manager.Get_UserDailyQuest(row.IDX) is { IsReceipt: false } mine
                && mine.QuestValue >= row.QuestValue) done ??= form;
        Assert.True(done is not null, "no daily quest is ready to clear");
        int quest = done!.QuestInfo!.IDX;
        game.Driver.ScrollIntoView(done.Node.Find("Btn_Clear")!);
        player.Tap(done.Node.Find("Btn_Clear")!);
        player.UntilAnswered(() => Manager.Get_UserDailyQuest(quest)!.IsReceipt, "daily quest " + quest + "'s reward");
        player.CloseAll();
    }

    private void Advert()
    {
        player.CloseAll();
        int views = Manager.AdInfo.AdViewCount;
        player.Tap(UiDriver.FindByName(UiDriver.Find(WindowKind.Interface_Back, ""), "Btn_GiftBox"));
        player.Settle();
        // The gift window's first opening tells its story over it.
        if (UiDriver.IsShown(WindowKind.PopCampaign)) player.ReadTalk();
        player.Tap(WindowKind.PopGift, "Frame/Buttons/Btn_Yes");
        player.Until(() => Manager.AdInfo.AdViewCount > views, "the advert's end", 60 * 30);
        player.Settle();
        player.CloseAll();
    }

    private void Language()
    {
        foreach (var (choice, country) in new[] { ("Lang_KOR", CountryCode.KOR), ("Lang_International", CountryCode.International) })
        {
            player.OpenFromBar("Bar/UIBtn_Option");
            player.Tap(WindowKind.PopOption, "Frame/Body/Btn_Language");
            player.Settle();
            player.Tap(WindowKind.PopLanguage, "Frame/Body/" + choice);
            player.Confirm();
            player.Settle();
            Assert.Equal(country, Manager.CountryCode);
            player.CloseAll();
        }
    }

    private void SavedGames()
    {
        player.CloseAll();
        // Every save of a change that must not be lost uploads the player files; the last upload's time is slot 1's.
        DateTime? stamped = Manager.SaveSlotInfo?.Slot01_Time;
        Assert.True(stamped is not null, "no cloud save stamped slot 1");
        if (!game.Driver.Reaches(UiDriver.Find(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_SaveSlot")))
            player.Tap(WindowKind.Interface_Front, "Shortcuts/Btn_BtnPanel");
        player.Tap(WindowKind.Interface_Front, "Shortcuts/Obj_BtnPanel/Btn_SaveSlot");
        player.Settle();
        var popup = MenuNavigator.Get<CrystalNebula.Popups.SaveSlot.SaveSlotPopup>(WindowKind.PopCloudLoad)!;
        Assert.Equal(CrystalNebula.State.Kernel.PlayerTimeOfDay.DateMinute(stamped!.Value, TimeZoneInfo.Local),
            UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot01/Label_Slot01"));
        player.Tap(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot02");
        Assert.False(UiDriver.Find(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load").SceneObject.ActiveInHierarchy, "an empty slot asks nothing");

        // The server holds no older-format save of this player in slot 1: the load is refused and play goes on.
        var goods = ((int)Goods.Cube, (int)Goods.Point);
        player.Tap(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot01");
        player.Tap(WindowKind.PopCloudLoad, "Frame/Body/Panel_Load/Row/Btn_Load");
        player.UntilAnswered(() => !popup.IsBusy, "the slot load");
        Assert.Equal("Loading failed. Please try again.", UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Label_SuccessInfo"));
        Assert.True(Manager.UserInfo.IsLogined, "the slot load signs in to the server");
        Assert.True(game.Main.InGame, "the game is in play again after the refused load");
        Assert.True(((int)Goods.Cube, (int)Goods.Point) == goods, "the refused load changed the goods");
        player.CloseAll();
    }

    private void PostBox(LoopbackGameServer server)
    {
        // The operator sends a post through the server's own store, as its admin tools do. The box lists the posts the
        // player data brought and asks the server for none, so the post stays on the server.
        string account = server.AccountOf(Manager.UserInfo.Key_User, Manager.UserInfo.LoginValues);
        long post = server.Stores.PostBox.Send(account, new CrystalNebula.Server.Storage.PostItem(0, 1, 2, CrystalNebula.Server.Storage.CostKind.Cube, 30, null, null, null));
        int cubes = Goods.Cube;
        player.CloseAll();
        player.Tap(UiDriver.FindByName(UiDriver.Find(WindowKind.Interface_Back, ""), "Btn_PostBox"));
        player.Settle();
        Assert.True(UiDriver.IsShown(WindowKind.PopPostBox), "the post box button opens the post box");
        var list = UiDriver.Find(WindowKind.PopPostBox, CrystalNebula.Popups.PostBox.PostBoxPopup.ListPath).SceneObject.GetPart<CrystalNebula.UI.ScrollListView>()!;
        Assert.Equal(Manager.Get_UserPostBoxList().Count, list.GetFormList.Count);
        Assert.Null(Manager.Get_User_PostBox(post));
        Assert.True((int)Goods.Cube == cubes, "opening the post box changed the cubes");
        player.CloseAll();
    }

    private void Coupon()
    {
        int cubes = Goods.Cube;
        player.OpenFromBar("Bar/UIBtn_Option");
        player.Tap(WindowKind.PopOption, "Frame/Body/Menu/Btn_Coupon");
        player.Settle();
        player.Tap(WindowKind.PopCoupon, "Frame/Body/Input_Code");
        game.Driver.Type(CrystalNebula.Game.Tests.State.EndToEnd.GameRunEndToEndTests.DeviceCoupon);
        player.Tap(WindowKind.PopCoupon, "Frame/Buttons/Btn_Request");
        player.UntilAnswered(() => (int)Goods.Cube == cubes + 50, "the coupon's 50 cubes");
        player.Settle();
        player.CloseAll();
    }

    private void QuitAndStartAgain()
    {
        player.CloseAll();
        game.Driver.Back();
        player.Settle();
        Assert.True(UiDriver.IsShown(WindowKind.PopQuit), "the back key shows the quit window");
        player.Tap(WindowKind.PopQuit, "Frame/Buttons/Btn_Yes");
        Assert.True(game.World.Engine.World.QuitRequested, "the quit window's yes ends the program");
        var saved = game.Quit() ?? throw new PlaythroughFailure("the player files the quit left do not verify");
        List<string>? differences = null;
        game.Launch(checks, () =>
        {
            var loaded = SoakState.Of(Manager);
            differences = saved.Differences(loaded, [.. SoakRun.GatherMarks, .. saved.DueResets(Manager.Clock.NowTime), .. saved.BossPlacements(loaded)]);
        });
        Assert.True(differences is { Count: 0 }, "the next start differs from the state saved: " + string.Join("; ", differences ?? []));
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
            throw new PlaythroughFailure("step '" + name + "' failed after " + game.Played + " of game time: " + e.Message + "\nlast moves:\n" + trail
                + "\nlast lines of the game's log:\n  " + string.Join("\n  ", LastLines()) + "\n" + e);
        }
    }

    private IEnumerable<string> LastLines()
    {
        try
        {
            var infos = game.World.Engine.Log.Infos;
            return infos.Skip(Math.Max(0, infos.Count - 12));
        }
        catch (InvalidOperationException)
        {
            return [];
        }
    }

    private void Note(string move) => trail.Add(game.Played, move);
}
