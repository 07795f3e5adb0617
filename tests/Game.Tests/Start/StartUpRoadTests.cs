using CrystalNebula.App;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Popups;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Space_Data;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;
using CrystalNebula.Text;
using CrystalNebula.Popups.Title;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// The start-up road of the game's own composition, driven through the player's clicks: intro, consent, title and
/// the running game; a second start of the same install; the title's gate; the back key; the exit after a failed start.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class StartUpRoadTests
{
    private static readonly XInt Saved = XInt.Parse("123456789");

    [Fact]
    public void A_first_start_asks_consent_then_the_title_enters_the_game_and_saves()
    {
        using var start = new StartUpWorld();
        Assert.True(start.IntroShown);
        start.World.Step();
        Assert.True(start.ConsentShown);
        start.PlayUntil(() => start.TitleReady, "the title");
        Assert.False(start.IntroShown);
        // The consent covers the title until it is accepted: the tap never reaches the title.
        Assert.Throws<UiDriverException>(() => start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title"));

        start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
        Assert.False(start.ConsentShown);
        Assert.Equal(1, start.World.Engine.Settings.GetInt(DriverTexts.ConsentKey));
        start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");

        Assert.True(start.Main.InGame);
        Assert.Equal(1f, start.Main.LoadingRate);
        start.World.Step();
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Title03));
        Assert.True(File.Exists(start.PathOf(SaveTexts.UserData01File)));
        Assert.True(File.Exists(start.PathOf(SaveTexts.UserData02File)));
    }

    /// <summary>
    /// The start panel takes a tap on the frame it first shows: no fade, guard or later frame stands between its
    /// showing and the entry. The consent is taken first, so only the title is waited for.
    /// </summary>
    [Fact]
    public void The_title_answers_a_tap_on_its_first_shown_frame()
    {
        using var start = new StartUpWorld();
        start.World.Step();
        start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
        start.PlayUntil(() => start.TitleReady, "the title");
        long shownFrame = start.World.Engine.World.Time.FrameCount;
        var button = UiDriver.Find(WindowKind.Title03, "Panel_Title/Btn_Title");
        Assert.True(start.World.Driver.Reaches(button));
        double shownAt = start.World.Engine.Clock.Seconds;

        // Pressed and let go in the one frame after the showing.
        start.World.Engine.Click(UiDriver.Center(button));
        start.World.Engine.Step();

        Assert.True(start.Main.InGame);
        Assert.True(start.Title is null || start.Title.IsEntered);
        Assert.Equal(shownFrame + 1, start.World.Engine.World.Time.FrameCount);
        Assert.True(start.World.Engine.Clock.Seconds - shownAt < 0.05, "the entry waited on the clock");
    }

    /// <summary>The title's page templates are built with the scene, and opening the title pages copies those very templates.</summary>
    [Fact]
    public void The_title_pages_templates_are_built_with_the_scene()
    {
        using var start = new StartUpWorld();
        var assets = start.World.Root.World.Assets;
        var paths = GameMain.TitlePages.Select(start.World.Root.Catalog.TemplatePath).ToArray();
        UIPage? Template(string path)
        {
            var page = assets.Load<UIPage>(path);
            assets.Release<UIPage>(path);
            return page;
        }
        foreach (var path in paths) Assert.True(assets.IsLoaded<UIPage>(path), path + " was not built with the scene");
        var built = paths.Select(Template).ToArray();
        start.StepUntil(() => MenuNavigator.IsCreated && GameMain.TitlePages.All(MenuNavigator.IsLoaded), what: "the title pages");
        for (int i = 0; i < paths.Length; i++) Assert.Same(built[i], Template(paths[i]));
    }

    [Fact]
    public void A_second_start_skips_the_consent_and_plays_on_from_the_first_starts_save()
    {
        SecondStart(first => first.World.Manager.UserInfo.UserGoods!.Crystal = Saved, folder =>
        {
            using var second = new StartUpWorld(folder);
            second.World.Step();
            Assert.False(second.ConsentShown);
            second.StartAndEnter();
            Assert.Equal(Saved, second.World.Manager.UserInfo.UserGoods!.Crystal);
        });
    }

    [Fact]
    public void A_corrupted_main_save_falls_back_to_its_backup()
    {
        SecondStart(first =>
        {
            var state = first.World.Manager;
            state.UserInfo.UserGoods!.Crystal = Saved;
            Assert.True(state.Save_UserData());
            state.UserInfo.UserGoods!.Crystal = XInt.Parse("5");
        }, folder =>
        {
            // The last save is damaged; the one before it is the backup.
            File.WriteAllBytes(Path.Join(folder, SaveTexts.UserData01File), [1, 2, 3, 4, 5, 6, 7, 8]);
            using var second = new StartUpWorld(folder);
            second.World.ExpectLoggedProblems = true;
            second.StartAndEnter();
            Assert.Equal(Saved, second.World.Manager.UserInfo.UserGoods!.Crystal);
            // The fall-back is said, the damaged file kept before a save replaces it, and the failure counted.
            var log = second.World.Engine.Log;
            Assert.Contains("title: UserData01.sav could not be read: its backup was loaded (kept as UserData01.sav.unreadable)", log.Infos);
            Assert.Contains(log.Errors, error => error.Message.Contains("its backup was loaded", StringComparison.Ordinal));
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], File.ReadAllBytes(Path.Join(folder, SaveTexts.UserData01File + SaveTexts.UnreadableSuffix)));
        });
    }

    /// <summary>The start panel waits for the last loading step: while the saved player data is still on its way it stays hidden.</summary>
    [Fact]
    public void The_title_waits_for_the_last_loading_step()
    {
        SecondStart(null, folder =>
        {
            using var second = new StartUpWorld(folder);
            // One frame without the main thread's completions: the tables are read, the saved data has not arrived.
            second.World.Engine.Step();
            var title = second.Title!;
            Assert.Equal(1f, second.Main.LoadingRate);
            Assert.False(title.IsReady);
            Assert.False(second.TitleReady);
            Assert.True(second.IntroShown);
            second.World.Step();
            Assert.True(title.IsReady);
            Assert.True(second.TitleReady);
        });
    }

    /// <summary>
    /// A version check that cannot read the packaged version header answers (S_OK, 0), which asks for a newer client:
    /// the start stops at the new-client window with the intro's line halted, and the title never opens.
    /// </summary>
    [Fact]
    public void A_version_check_without_its_header_opens_the_new_client_window()
    {
        string packaged = NewFolder();
        try
        {
            var source = PackagedAssetReader.BesideProgram.RootFolder;
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(source, file);
                if (relative.Replace('\\', '/') == StateTexts.VersionHeaderPath) continue;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Join(packaged, relative))!);
                File.Copy(file, Path.Join(packaged, relative));
            }
            using var start = new StartUpWorld(packaged: new PackagedAssetReader(packaged));
            start.World.ExpectLoggedProblems = true;
            start.PlayUntil(() => StartUpWorld.Shown(WindowKind.NewClient), "the new-client window");
            for (int i = 0; i < 30; i++) start.World.Step();
            Assert.True(UiDriver.IsShown(WindowKind.NewClient));
            Assert.False(start.TitleReady);
            Assert.False(start.Main.InGame);
            var intro = start.Main.Panel_Intro!;
            Assert.Equal(Color.White, intro.Label_CurrentProcessing!.Color);
            Assert.Equal(intro.Color_Alert, intro.Img_LoadingProgress!.Color);
        }
        finally
        {
            Directory.Delete(packaged, recursive: true);
        }
    }

    /// <summary>A quit before the game is entered (at the title, or still loading) leaves only whole, readable files and no temporary ones.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_at_the_title_saves_nothing_half_made(bool waitForTitle)
    {
        using var start = new StartUpWorld();
        if (waitForTitle) start.PlayUntil(() => start.TitleReady, "the title");
        else start.World.Engine.Step();
        var before = Snapshot(start.Folder);
        start.World.Quit();
        Assert.Equal(before, Snapshot(start.Folder));
        Assert.Empty(Directory.GetFiles(start.Folder, "*" + ".tmp", SearchOption.AllDirectories));
    }

    /// <summary>The back key: the end of the program before the game, the quit window in it, nothing while a reload works.</summary>
    [Theory]
    [InlineData("title", true, false)]
    [InlineData("game", false, true)]
    [InlineData("quit window", false, true)]
    [InlineData("reload", false, false)]
    public void The_back_key_at_each_depth(string depth, bool quits, bool quitWindow)
    {
        using var start = new StartUpWorld();
        if (depth == "title")
        {
            start.PlayUntil(() => start.TitleReady, "the title");
        }
        else
        {
            start.StartAndEnter();
            if (depth == "quit window") start.World.Driver.Back();
            // The reload is under way until the main thread's completions run.
            if (depth == "reload") start.Main.LoadGame(false);
        }
        if (depth == "reload")
        {
            start.World.Engine.World.Input.Enqueue(new Engine.Input.InputEvent(Engine.Input.InputEventKind.BackDown, default));
            start.World.Engine.World.Input.Enqueue(new Engine.Input.InputEvent(Engine.Input.InputEventKind.BackUp, default));
            start.World.Engine.Step();
        }
        else
        {
            start.World.Driver.Back();
        }
        Assert.Equal(quits, start.World.Engine.World.QuitRequested);
        Assert.Equal(quitWindow, UiDriver.IsShown(WindowKind.PopQuit));
    }

    [Fact]
    public void The_quit_window_goes_back_to_the_game_or_ends_it_with_a_save()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        start.World.Driver.Back();
        start.World.Driver.Click(WindowKind.PopQuit, "Frame/Buttons/Btn_No");
        Assert.False(UiDriver.IsShown(WindowKind.PopQuit));
        Assert.False(start.World.Engine.World.QuitRequested);

        start.World.Driver.Back();
        File.Delete(start.PathOf(SaveTexts.UserData01File));
        start.World.Driver.Click(WindowKind.PopQuit, "Frame/Buttons/Btn_Yes");
        Assert.True(start.World.Engine.World.QuitRequested);
        start.World.Quit();
        Assert.True(File.Exists(start.PathOf(SaveTexts.UserData01File)));
    }

    /// <summary>One pause saves once; a quit right after it saves no second time; a pause before the game saves nothing.</summary>
    [Fact]
    public void A_pause_in_the_game_saves_once_and_the_quit_after_it_not_again()
    {
        using var start = new StartUpWorld();
        start.PlayUntil(() => start.TitleReady, "the title");
        File.Delete(start.PathOf(SaveTexts.UserData01File));
        start.World.Engine.World.SetPaused(true);
        Assert.False(File.Exists(start.PathOf(SaveTexts.UserData01File)));
        start.World.Engine.World.SetPaused(false);

        start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
        start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
        start.World.Engine.World.SetPaused(true);
        Assert.True(start.Main.IsPaused);
        Assert.True(File.Exists(start.PathOf(SaveTexts.UserData01File)));
        File.Delete(start.PathOf(SaveTexts.UserData01File));
        start.World.Quit();
        Assert.False(File.Exists(start.PathOf(SaveTexts.UserData01File)));
    }

    /// <summary>
    /// The exit after a failed start forgets only what the next start rebuilds (the table version and the cached
    /// tables): the player's files stay as they are, and nothing is saved on the way out.
    /// </summary>
    [Fact]
    public void The_exit_after_a_failed_start_keeps_every_save()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        start.World.Manager.Save_UserData();
        File.WriteAllText(start.PathOf(StateTexts.TableCacheFile), "cached");
        var saves = Snapshot(start.Folder, "*.sav", "*.bak");
        Assert.NotEmpty(saves);
        start.Main.FailOff();
        start.World.Quit();

        Assert.True(start.World.Engine.World.QuitRequested);
        Assert.False(start.Main.InGame);
        Assert.True(start.Main.IsBackKeyEnabled);
        Assert.Equal(saves, Snapshot(start.Folder, "*.sav", "*.bak"));
        Assert.False(File.Exists(start.PathOf(StateTexts.TableCacheFile)));
        Assert.False(start.World.Engine.Settings.HasKey(StateTexts.TableVersionKey));
    }

    /// <summary>
    /// Data that is refused (a blocked player) never enters the game and writes nothing: the step line says why, no
    /// window opens and loading stops; the back key still ends the program.
    /// </summary>
    [Fact]
    public void A_refused_load_never_enters_and_never_writes()
    {
        SecondStart(null, folder =>
        {
            WriteBlockedSave(folder);
            var before = Snapshot(folder, "*.sav", "*.bak");
            using var second = new StartUpWorld(folder);
            second.World.ExpectLoggedProblems = true;
            string refused = LocalTextManager.Instance!.Get_LocalText(DriverTexts.StepDataRefused);
            second.PlayUntil(() => second.Main.Panel_Intro!.Label_CurrentProcessing!.Text == refused, "the refused step line");
            second.World.Driver.Step(UiDriver.SettleFrames);
            Assert.False(second.TitleReady);
            Assert.False(StartUpWorld.Shown(WindowKind.FailUserLoad));
            Assert.False(StartUpWorld.Shown(WindowKind.PopNotifySingle));
            Assert.Equal(refused, second.Main.Panel_Intro!.Label_CurrentProcessing!.Text);
            second.World.Manager.Save_UserData();
            second.World.Engine.World.SetPaused(true);
            second.World.Driver.Back();
            Assert.True(second.World.Engine.World.QuitRequested);
            second.World.Quit();
            Assert.False(second.Main.InGame);
            Assert.Equal(before, Snapshot(folder, "*.sav", "*.bak"));
        });
    }

    /// <summary>
    /// Player data that cannot be loaded at all never enters the game: the one-button message says the server cannot
    /// be reached and its one button ends the program.
    /// </summary>
    [Fact]
    public void A_failed_player_data_load_offers_only_the_end_of_the_program()
    {
        using var start = new StartUpWorld();
        start.World.Step();
        if (start.ConsentShown) start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
        var title = MenuNavigator.Get<TitlePage>(WindowKind.Title03)!;
        title.OnUserDataLoaded(NetResultCode.F_ERROR, 0);
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.True(StartUpWorld.Shown(WindowKind.PopNotifySingle));
        Assert.False(StartUpWorld.Shown(WindowKind.PopNotifyDouble));
        Assert.Equal("Could not connect to the game server.", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc"));
        Assert.Equal("OK", UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click"));
        start.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        Assert.True(start.World.Engine.World.QuitRequested);
        Assert.False(start.Main.InGame);
    }

    /// <summary>A first start of a new install into the game, <paramref name="inGame"/> there, the quit; then <paramref name="after"/> on the install's folder, deleted afterwards.</summary>
    internal static void SecondStart(Action<StartUpWorld>? inGame, Action<string> after)
    {
        string folder = NewFolder();
        try
        {
            using (var first = new StartUpWorld(folder))
            {
                first.StartAndEnter();
                inGame?.Invoke(first);
                first.World.Quit();
            }
            after(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Player data 01 (and its backup) of a blocked player, which every load refuses.</summary>
    internal static void WriteBlockedSave(string folder)
    {
        // The codec every local file is written with, from the shipped settings.
        using var codec = GameSettings.Load(null, _ => null).CreateFileCodec(0);
        var blocked = new GameData { IsBlock = true, GoodsInfo = new Packet_User_Goods { Crystal = "7" } };
        foreach (var name in new[] { SaveTexts.UserData01File, SaveTexts.UserData01Backup })
            Assert.True(SaveFileIO.WriteFile(Path.Join(folder, name), blocked, SaveTexts.UserData01UserText, SaveFileIO.DefaultCallerCode, codec.Encipher));
    }

    /// <summary>A folder for the files of one install, shared by its starts; the test deletes it.</summary>
    internal static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cn-install-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static Dictionary<string, string> Snapshot(string folder, params string[] patterns)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pattern in patterns.Length == 0 ? ["*"] : patterns)
        {
            foreach (var file in Directory.GetFiles(folder, pattern))
                files[Path.GetFileName(file)] = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));
        }
        return files;
    }
}
