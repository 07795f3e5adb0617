using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.State.EndToEnd;
using CrystalNebula.Game.Tests.State.Save;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Game.Tests.UI.Layout;
using CrystalNebula.Net;
using CrystalNebula.Server.Routing;
using CrystalNebula.State.Kernel;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using DataKit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// A saved game whose copies cannot be read, met through the real start-up as a player meets it: what the title
/// shows, what the log says, and what lies on the disk before and after the player's choice.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class UnreadableSaveTests
{
    public enum Damaged { MainOnly, BackupOnly, Both }

    public enum Files { First, Second, Both }

    private const string Desc = "Frame/Body/Label_Desc";

    /// <summary>Crystals (user data 01) and a cleared campaign quest (user data 02) the first start saves.</summary>
    private static readonly XInt Saved = XInt.Parse("987654321");

    private const int SavedQuest = 4011;

    /// <summary>
    /// A copy that cannot be read beside one that can loads the one that can (the damaged main file is kept before a
    /// save replaces it); with both copies of a file damaged the title tells the player, before the game goes on,
    /// which file, where the copies were kept and what starts over, writes nothing until the tap, and never logs
    /// the saved game as loaded. Going on keeps what could be read, writes both files and leaves the copies kept; the
    /// next start reads the two as one player's game.
    /// </summary>
    [Theory]
    [InlineData(Files.First, Damaged.MainOnly)]
    [InlineData(Files.First, Damaged.BackupOnly)]
    [InlineData(Files.First, Damaged.Both)]
    [InlineData(Files.Second, Damaged.MainOnly)]
    [InlineData(Files.Second, Damaged.BackupOnly)]
    [InlineData(Files.Second, Damaged.Both)]
    [InlineData(Files.Both, Damaged.MainOnly)]
    [InlineData(Files.Both, Damaged.BackupOnly)]
    [InlineData(Files.Both, Damaged.Both)]
    public void A_damaged_saved_game_is_told_kept_and_never_passed_off_as_loaded(Files files, Damaged damaged)
    {
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            PlayFirstStart(folder, null);
            string[] names = Names(files, damaged);
            foreach (string name in names) StartUpChainTests.Damage(Path.Join(folder, name));
            var damagedBytes = names.ToDictionary(name => name, name => File.ReadAllBytes(Path.Join(folder, name)));
            var onDisk = StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak");

            using var second = new StartUpWorld(folder);
            second.World.ExpectLoggedProblems = true;
            second.World.Step();
            second.PlayUntil(() => second.TitleReady || StartUpWorld.Shown(WindowKind.PopNotifySingle), "the title or the message");
            var log = second.World.Engine.Log;
            var state = second.World.Manager;
            bool firstLost = damaged == Damaged.Both && files != Files.Second;
            bool secondLost = damaged == Damaged.Both && files != Files.First;

            if (damaged != Damaged.Both)
            {
                // What could be read is the saved game: no message, the title as usual, the saved game loaded.
                Assert.True(second.TitleReady);
                Assert.False(StartUpWorld.Shown(WindowKind.PopNotifySingle));
                Assert.Contains("title: the saved game is loaded", log.Infos);
                Assert.Equal(Saved, state.UserInfo.UserGoods!.Crystal);
                Assert.True(state.Get_UserCampaignQuest(SavedQuest));
                // A damaged main file was said, counted and kept; a damaged backup goes unseen until the next save replaces it.
                foreach (string name in names)
                {
                    string kept = Path.Join(folder, name + SaveTexts.UnreadableSuffix);
                    bool main = name.EndsWith(".sav", StringComparison.Ordinal);
                    Assert.Equal(main, File.Exists(kept));
                    if (main) Assert.Equal(damagedBytes[name], File.ReadAllBytes(kept));
                    Assert.Equal(main, log.Infos.Any(line => line.StartsWith("title: " + name + " could not be read: its backup was loaded", StringComparison.Ordinal)));
                }
                Assert.Equal(damaged == Damaged.MainOnly ? names.Length : 0, log.Errors.Count);
                second.StartAndEnter();
                return;
            }

            // Both copies damaged: the message, before anything else, and nothing written.
            Assert.False(second.TitleReady);
            Assert.False(second.Main.InGame);
            Assert.True(UiDriver.IsShown(WindowKind.PopNotifySingle));
            string message = UiDriver.Text(WindowKind.PopNotifySingle, Desc);
            foreach (string name in names.Where(n => n.EndsWith(".sav", StringComparison.Ordinal))) Assert.Contains(name, message, StringComparison.Ordinal);
            Assert.Contains(folder, message, StringComparison.Ordinal);
            Assert.Contains(".unreadable", message, StringComparison.Ordinal);
            Assert.Contains(files switch
            {
                Files.First => "your crystals, galaxies, planets and managers start over",
                Files.Second => "your ship girls, satellites, skills, ship parts and campaign start over",
                _ => "a new game begins",
            }, message, StringComparison.Ordinal);
            Assert.DoesNotContain("title: the saved game is loaded", log.Infos);
            Assert.DoesNotContain("title: a new game begins", log.Infos);
            Assert.Contains("title: the saved game could not be read whole; the player is told before the game goes on", log.Infos);
            Assert.Equal(names.Length / 2, log.Errors.Count);
            Assert.Equal(onDisk, StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak"));
            Assert.False(state.Save_UserData());
            second.World.Engine.World.SetPaused(true);
            second.World.Engine.World.SetPaused(false);
            Assert.Equal(onDisk, StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak"));
            AssertKept(folder, damagedBytes);

            second.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
            second.PlayUntil(() => second.TitleReady, "the title");
            second.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
            Assert.True(second.Main.InGame);
            Assert.Equal(firstLost ? XInt.Zero : Saved, state.UserInfo.UserGoods!.Crystal);
            Assert.Equal(!secondLost, state.Get_UserCampaignQuest(SavedQuest));
            second.World.Quit();

            // Both files hold the game now played; the copies kept are as they were.
            Assert.True(state.Load_LocalFile(Path.Join(folder, SaveTexts.UserData01File), Path.Join(folder, SaveTexts.UserData01Backup), out GameData? first));
            Assert.Equal(firstLost ? "0" : Saved.ToString(), first!.GoodsInfo!.Crystal);
            Assert.True(state.Load_LocalFile(Path.Join(folder, SaveTexts.UserData02File), Path.Join(folder, SaveTexts.UserData02Backup), out User_GameData? next));
            Assert.Equal(!secondLost, next!.CampaignList?.Contains(SavedQuest) ?? false);
            AssertKept(folder, damagedBytes);

            // The start after it reads both files as one player's game: no message, nothing refused, nothing kept anew.
            using var third = new StartUpWorld(folder);
            third.StartAndEnter();
            Assert.Contains("title: the saved game is loaded", third.World.Engine.Log.Infos);
            Assert.Equal(firstLost ? XInt.Zero : Saved, third.World.Manager.UserInfo.UserGoods!.Crystal);
            Assert.Equal(!secondLost, third.World.Manager.Get_UserCampaignQuest(SavedQuest));
            Assert.Equal(names.Length, Directory.GetFiles(folder, "*.unreadable").Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A start that meets the same damaged files again keeps no second copy of them and leaves the first copies alone.</summary>
    [Fact]
    public void A_second_start_over_the_same_damaged_files_keeps_no_second_copy()
    {
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            PlayFirstStart(folder, null);
            string[] names = Names(Files.First, Damaged.Both);
            foreach (string name in names) StartUpChainTests.Damage(Path.Join(folder, name));
            var damagedBytes = names.ToDictionary(name => name, name => File.ReadAllBytes(Path.Join(folder, name)));
            for (int start = 0; start < 2; start++)
            {
                // The player closes the game at the message: nothing was written, the next start tells it again.
                using var again = new StartUpWorld(folder);
                again.World.ExpectLoggedProblems = true;
                again.World.Step();
                again.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message");
                again.World.Quit();
            }
            Assert.Equal(2, Directory.GetFiles(folder, "*.unreadable").Length);
            AssertKept(folder, damagedBytes);
            foreach (var (name, bytes) in damagedBytes) Assert.Equal(bytes, File.ReadAllBytes(Path.Join(folder, name)));

            // Other bytes under the same name later: the earlier copy stays, the new one takes the next name.
            File.WriteAllBytes(Path.Join(folder, SaveTexts.UserData01File), [9, 9, 9, 9]);
            using (var third = new StartUpWorld(folder))
            {
                third.World.ExpectLoggedProblems = true;
                third.World.Step();
                third.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message");
            }
            AssertKept(folder, damagedBytes);
            Assert.Equal([9, 9, 9, 9], File.ReadAllBytes(Path.Join(folder, SaveTexts.UserData01File + ".2" + SaveTexts.UnreadableSuffix)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The copy the game server holds is offered first; loading it replaces the damaged files with it and the game
    /// plays on from it, with no second message. The copies kept stay as they were.
    /// </summary>
    [Fact]
    public async Task The_game_servers_copy_is_offered_first_and_loads_in_place_of_the_damaged_files()
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            PlayFirstStart(folder, server.Address, first =>
            {
                // The server's copy is the saved game; the local files go on to a later state.
                var state = first.World.Manager;
                state.FinishSaves();
                var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal)
                {
                    [SaveTexts.LoadEntry01] = File.ReadAllBytes(first.PathOf(SaveTexts.UserData01File)),
                    [SaveTexts.LoadEntry02] = File.ReadAllBytes(first.PathOf(SaveTexts.UserData02File)),
                };
                Store(first, 0, blocks);
                state.UserInfo.UserGoods!.Crystal = XInt.Parse("5");
                Assert.True(state.Save_UserData());
                // Without a complete cloud save the load asks the game server.
                first.World.Engine.Settings.DeleteKey(SaveTexts.CloudSavedKey);
                first.World.Engine.Settings.Save();
            });
            string[] names = Names(Files.First, Damaged.Both);
            foreach (string name in names) StartUpChainTests.Damage(Path.Join(folder, name));
            var damagedBytes = names.ToDictionary(name => name, name => File.ReadAllBytes(Path.Join(folder, name)));

            using var second = new StartUpWorld(folder, server.Address);
            second.World.ExpectLoggedProblems = true;
            second.World.Step();
            second.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifyDouble), "the offer");
            string message = UiDriver.Text(WindowKind.PopNotifyDouble, Desc);
            Assert.Contains("Part of your saved game could not be read (UserData01.sav).", message, StringComparison.Ordinal);
            Assert.EndsWith("A copy of your saved game was found on the game server. Load it instead?", message, StringComparison.Ordinal);
            Assert.Equal("Load", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK"));
            AssertLaidOut(second, WindowKind.PopNotifyDouble, "en");

            second.World.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
            second.PlayUntil(() => second.TitleReady, "the title");
            Assert.False(StartUpWorld.Shown(WindowKind.PopNotifyDouble));
            Assert.Contains("title: the player chose the game server's copy of the saved game", second.World.Engine.Log.Infos);
            Assert.Contains("title: the saved game is loaded", second.World.Engine.Log.Infos);
            second.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
            Assert.Equal(Saved, second.World.Manager.UserInfo.UserGoods!.Crystal);
            Assert.True(second.World.Manager.Get_UserCampaignQuest(SavedQuest));
            AssertKept(folder, damagedBytes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// With the first file lost, a save slot of the game server is offered (in Korean too, inside its frame); loading
    /// it puts what the slot holds in place of the first file and keeps the second file as it was read. Declined, the
    /// message alone is left, and going on starts the first file over.
    /// </summary>
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ko")]
    public async Task A_save_slot_stands_in_for_a_lost_first_file(bool load, string language)
    {
        await using var server = await LoopbackGameServer.StartAsync(AnswerFrame.LiteJson);
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            PlayFirstStart(folder, server.Address, first =>
            {
                var state = first.World.Manager;
                Store(first, 2, OlderFormatSlot.EntriesOf(state));
                state.UserInfo.UserGoods!.Crystal = XInt.Parse("5");
                Assert.True(state.Save_UserData());
            });
            foreach (string name in Names(Files.First, Damaged.Both)) StartUpChainTests.Damage(Path.Join(folder, name));

            using var second = new StartUpWorld(folder, server.Address, language: language);
            second.World.ExpectLoggedProblems = true;
            second.World.Step();
            second.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifyDouble), "the offer");
            string message = UiDriver.Text(WindowKind.PopNotifyDouble, Desc);
            Assert.Contains(language == "ko" ? "슬롯 2에" : "Slot 2 holds a saved game from ", message, StringComparison.Ordinal);
            AssertLaidOut(second, WindowKind.PopNotifyDouble, language);

            if (load)
            {
                second.World.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
                second.PlayUntil(() => second.TitleReady, "the title");
                second.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
                Assert.Equal(Saved, second.World.Manager.UserInfo.UserGoods!.Crystal);
                Assert.True(second.World.Manager.Get_UserCampaignQuest(SavedQuest));
                second.World.Quit();
                Assert.True(second.World.Manager.Load_LocalFile(Path.Join(folder, SaveTexts.UserData01File),
                    Path.Join(folder, SaveTexts.UserData01Backup), out GameData? written));
                Assert.Equal(Saved.ToString(), written!.GoodsInfo!.Crystal);
                return;
            }
            second.World.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
            second.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message");
            Assert.DoesNotContain("Slot", UiDriver.Text(WindowKind.PopNotifySingle, Desc), StringComparison.Ordinal);
            AssertLaidOut(second, WindowKind.PopNotifySingle, language);
            second.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
            second.PlayUntil(() => second.TitleReady, "the title");
            second.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
            Assert.Equal(XInt.Zero, second.World.Manager.UserInfo.UserGoods!.Crystal);
            Assert.True(second.World.Manager.Get_UserCampaignQuest(SavedQuest));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A second file that is simply not there begins afresh beside the first, and the log says so, not that a new game began.</summary>
    [Fact]
    public void A_missing_second_file_is_logged_as_missing_not_as_a_new_game()
    {
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            PlayFirstStart(folder, null);
            File.Delete(Path.Join(folder, SaveTexts.UserData02File));
            File.Delete(Path.Join(folder, SaveTexts.UserData02Backup));
            using var second = new StartUpWorld(folder);
            second.StartAndEnter();
            var log = second.World.Engine.Log.Infos;
            Assert.Contains("title: user data 02 was not found; it begins afresh", log);
            Assert.DoesNotContain("title: a new game begins", log);
            Assert.DoesNotContain("title: the saved game is loaded", log);
            Assert.Equal(Saved, second.World.Manager.UserInfo.UserGoods!.Crystal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A reload in the game (after a load from the server or the cloud) that meets files it cannot read tells the
    /// player the same way before the game is entered again, and writes nothing until then.
    /// </summary>
    [Fact]
    public void A_reload_that_meets_damaged_files_tells_the_player_before_the_game_goes_on()
    {
        using var start = new StartUpWorld();
        start.World.ExpectLoggedProblems = true;
        start.StartAndEnter();
        var state = start.World.Manager;
        state.UserInfo.UserGoods!.Crystal = Saved;
        Assert.True(state.Save_UserData());
        Assert.True(state.Save_UserData());
        state.FinishSaves();
        foreach (string name in Names(Files.First, Damaged.Both)) StartUpChainTests.Damage(start.PathOf(name));
        var onDisk = StartUpRoadTests.Snapshot(start.Folder, "*.sav", "*.bak");

        start.Main.LoadGame(false);
        start.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message");
        Assert.True(start.Main.IsLoadingGame);
        Assert.Contains("UserData01.sav", UiDriver.Text(WindowKind.PopNotifySingle, Desc), StringComparison.Ordinal);
        Assert.False(state.Save_UserData());
        Assert.Equal(onDisk, StartUpRoadTests.Snapshot(start.Folder, "*.sav", "*.bak"));

        start.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        start.PlayUntil(() => !start.Main.IsLoadingGame, "the game");
        Assert.Equal(XInt.Zero, state.UserInfo.UserGoods!.Crystal);
        state.FinishSaves();
        Assert.True(state.Load_LocalFile(start.PathOf(SaveTexts.UserData01File), start.PathOf(SaveTexts.UserData01Backup), out GameData? written));
        Assert.Equal("0", written!.GoodsInfo!.Crystal);
    }

    // A first start into the game; the saved game holds Saved crystals and the quest, in both copies of each file.
    private static void PlayFirstStart(string folder, string? server, Action<StartUpWorld>? more = null)
    {
        using var first = new StartUpWorld(folder, server);
        first.StartAndEnter();
        var state = first.World.Manager;
        state.UserInfo.UserGoods!.Crystal = Saved;
        state.Set_UserCampaign(SavedQuest);
        Assert.True(state.Save_UserData());
        Assert.True(state.Save_UserData());
        more?.Invoke(first);
        first.World.Engine.World.SetPaused(true);
        first.World.Quit();
    }

    private static void Store(StartUpWorld world, byte slot, SortedList<string, byte[]> blocks)
    {
        bool? signedIn = null;
        world.Main.PlatformLogin(ok => signedIn = ok);
        world.PlayUntil(() => signedIn is not null, "the sign-in");
        Assert.True(signedIn);
        (NetResultCode, int)? result = null;
        OlderFormatSlot.Store(world.World.Manager, slot, blocks, (code, number) => result = (code, number));
        world.PlayUntil(() => result is not null, "the server's save");
        Assert.Equal((NetResultCode.S_OK, 1), result);
    }

    private static string[] Names(Files files, Damaged damaged)
    {
        string[] first = damaged switch
        {
            Damaged.MainOnly => [SaveTexts.UserData01File],
            Damaged.BackupOnly => [SaveTexts.UserData01Backup],
            _ => [SaveTexts.UserData01File, SaveTexts.UserData01Backup],
        };
        string[] second = [.. first.Select(name => name.Replace("01", "02", StringComparison.Ordinal))];
        return files switch
        {
            Files.First => first,
            Files.Second => second,
            _ => [.. first, .. second],
        };
    }

    private static void AssertKept(string folder, Dictionary<string, byte[]> damaged)
    {
        foreach (var (name, bytes) in damaged)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Join(folder, name + SaveTexts.UnreadableSuffix)));
    }

    // The message's texts lie inside its frame and every button is reached, in the language shown.
    private static void AssertLaidOut(StartUpWorld start, WindowKind kind, string language)
    {
        var page = MenuNavigator.Get(kind)!;
        var faults = new LayoutChecker(start.World.Engine.World, start.World.Driver).Check(page.Node, kind.ToString(), language, "start-up");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
