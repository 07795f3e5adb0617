using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.UI;
using DataKit;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>The running game's reload from saved data and its prestige reset.</summary>
[Collection(UiCollection.Name)]
public sealed class GameFlowTests
{
    private static readonly XInt Saved = XInt.Parse("424242");

    /// <summary>
    /// A reload stops the automatic save and writes nothing (a pause included) until the saved data is applied; then the
    /// game is entered on that data with the back key and the screen saver as they were.
    /// </summary>
    [Fact]
    public void A_reload_writes_nothing_until_the_saved_data_is_applied()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        var state = start.World.Manager;
        state.UserInfo.UserGoods!.Crystal = Saved;
        Assert.True(state.Save_UserData());
        state.UserInfo.LocalOptions!.IsScreenSaving = true;
        // The save layer still copies a sound main file over its backup while writes are off; the main files are what must not change.
        var before = StartUpRoadTests.Snapshot(start.Folder, "*.sav");

        start.Main.LoadGame(false);
        Assert.True(SaveFileIO.WriteLocked);
        Assert.False(start.Main.IsBackKeyEnabled);
        Assert.False(state.UserInfo.LocalOptions.IsScreenSaving);
        start.World.Engine.World.SetPaused(true);
        Assert.False(state.Save_UserData());
        Assert.Equal(before, StartUpRoadTests.Snapshot(start.Folder, "*.sav"));
        start.World.Engine.World.SetPaused(false);

        start.World.Step();
        Assert.False(SaveFileIO.WriteLocked);
        Assert.False(start.Main.IsLoadingGame);
        Assert.True(start.Main.IsBackKeyEnabled);
        Assert.True(state.UserInfo.LocalOptions.IsScreenSaving);
        // The options are saved as they stand once the screen saver has its value back.
        Assert.True(SaveFileIO.TryReadFileOrBackup(start.PathOf(StateTexts.OptionsFile), start.PathOf(StateTexts.OptionsBackupFile),
            out Space_Data.User_Options? written, null));
        Assert.True(written!.IsScreenSaving);
        Assert.Equal(Saved, state.UserInfo.UserGoods!.Crystal);
        Assert.True(state.Save_UserData());
    }

    /// <summary>A reload whose data cannot be used never enters and never writes; it offers a retry and the exit.</summary>
    [Fact]
    public void A_failed_reload_never_enters_and_offers_a_retry_or_the_exit()
    {
        using var start = new StartUpWorld();
        start.World.ExpectLoggedProblems = true;
        start.StartAndEnter();
        start.World.Manager.Save_UserData();
        StartUpRoadTests.WriteBlockedSave(start.Folder);
        var before = StartUpRoadTests.Snapshot(start.Folder, "*.sav", "*.bak");
        start.Main.InGame = false;

        start.Main.LoadGame(false);
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        Assert.StartsWith("The saved game on this computer", UiDriver.Text(WindowKind.PopNotifyDouble, "Frame/Body/Label_Desc"));
        Assert.True(start.Main.IsLoadingGame);
        start.World.Manager.Save_UserData();
        start.World.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.True(UiDriver.IsShown(WindowKind.PopNotifyDouble));
        start.World.Driver.Click(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_Cancel");
        Assert.True(start.World.Engine.World.QuitRequested);
        start.World.Quit();
        Assert.Equal(before, StartUpRoadTests.Snapshot(start.Folder, "*.sav", "*.bak"));
    }

    /// <summary>
    /// A reload from the older-format files a slot load wrote, one of which is there but does not read, never saves the
    /// state it half holds over the player's files: it stays in the reload, offers the retry and the exit, and the
    /// saved-games window's driver answers that the reload stopped. A missing file is skipped as before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reload_from_slot_files_that_do_not_read_whole_saves_nothing(bool damaged)
    {
        using var start = new StartUpWorld();
        start.World.ExpectLoggedProblems = damaged;
        start.StartAndEnter();
        var state = start.World.Manager;
        Assert.True(state.Save_UserData());
        state.FinishSaves();
        byte[] Old(object record) => state.FileCodecs![1].Encipher(CrystalNebula.Protocol.Codec.JsonCodec.ToJsonBytes(record))!;
        File.WriteAllBytes(start.PathOf(SaveTexts.OldGoodsFile), Old(new Space_Data.Packet_User_Goods { Crystal = "777", Gas = "0", GasMileage = "0", GasCollect = "0" }));
        if (damaged) File.WriteAllBytes(start.PathOf(SaveTexts.OldStoreFile), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);
        var before = StartUpRoadTests.Snapshot(start.Folder, "*.sav");
        int failures = state.Failures.Count;

        Assert.Equal(!damaged, CrystalNebula.Screens.Main.GameMainSession.Shared.LoadGame(true));

        Assert.Equal(XInt.Parse("777"), state.UserInfo.UserGoods!.Crystal);
        Assert.Equal(damaged, start.Main.IsLoadingGame);
        Assert.Equal(damaged ? failures + 1 : failures, state.Failures.Count);
        start.World.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal(damaged, UiDriver.IsShown(WindowKind.PopNotifyDouble));
        if (!damaged) return;
        Assert.True(SaveFileIO.WriteLocked);
        Assert.False(state.Save_UserData());
        Assert.Equal(before, StartUpRoadTests.Snapshot(start.Folder, "*.sav"));
    }

    /// <summary>
    /// The last save, made while the program closes and the state manager has already left its registration, is
    /// stamped by the game clock like every other save, not by the computer's own clock.
    /// </summary>
    [Fact]
    public void The_last_save_on_quitting_is_stamped_by_the_game_clock()
    {
        using var start = new StartUpWorld();
        start.World.Device.UtcNow = new DateTimeOffset(2031, 5, 5, 12, 0, 0, TimeSpan.Zero);
        start.StartAndEnter();
        var state = start.World.Manager;
        DateTime now = state.Clock.NowTime;

        start.World.Quit();

        Assert.True(SaveFileIO.TryReadFile(start.PathOf(SaveTexts.UserData02File), out Space_Data.User_GameData? saved, state.FileCodecs![0].Decipher));
        Assert.Equal(now, saved!.AccountInfo!.LastSaveTime);
    }

    /// <summary>The prestige reset leaves a clean running game: goods and planets back to a start, the back key on, the touch lock gone.</summary>
    [Fact]
    public void A_reset_returns_to_a_clean_running_game()
    {
        using var start = new StartUpWorld();
        start.StartAndEnter();
        var state = start.World.Manager;
        state.UserInfo.UserGoods!.Crystal = Saved;
        var planet = state.Get_Planet(1)!;
        planet.PlanetLevel = 40;
        state.UserInfo.LocalOptions!.IsScreenSaving = true;

        start.Main.ResetGame();

        Assert.Equal(XInt.Zero, state.UserInfo.UserGoods.Crystal);
        Assert.True(planet.PlanetLevel <= 1);
        Assert.True(start.Main.InGame);
        Assert.True(start.Main.IsBackKeyEnabled);
        Assert.True(state.UserInfo.LocalOptions.IsScreenSaving);
        Assert.False(MenuNavigator.IsActive(WindowKind.TouchLock));
        start.World.Driver.Step(5);
        start.World.Driver.Back();
        Assert.True(UiDriver.IsShown(WindowKind.PopQuit));
    }
}
