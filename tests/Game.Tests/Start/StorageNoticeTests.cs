using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// The message of what keeps the game from keeping the player's progress: each thing told once a run, however often
/// it comes and from where (the server's start, a failed save); one that comes while the message box is in use waits
/// for it, and what waits on a message goes on only once the player has closed it.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class StorageNoticeTests : IDisposable
{
    private ScreenWorld? world;

    private ScreenWorld screen => world ??= World("en");

    public void Dispose() => world?.Dispose();

    private ScreenWorld World(string language) => world = new ScreenWorld(demo: false, builders: [new OneButtonDialogBuilder()], language: language);

    private StorageNotice Notice() => new(n => LocalTextManager.Instance!.Get_LocalText(n), screen.Engine.Log);

    private static string Shown => UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc");

    private void Close()
    {
        screen.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
        screen.Driver.Step(2);
    }

    public enum From { Server, Save }

    /// <summary>The same fault of the same folder is one thing, whichever told it first and however its path was written.</summary>
    [Theory]
    [InlineData(StorageFault.NotWritable, "/data/game", From.Save, StorageFault.NotWritable, "/data/game", 1)]
    [InlineData(StorageFault.NotWritable, "/data/game", From.Save, StorageFault.NotWritable, "/data/game/", 1)]
    [InlineData(StorageFault.DiskFull, "/data/game", From.Server, StorageFault.DiskFull, "/data/game", 1)]
    [InlineData(StorageFault.NotWritable, "/data/game", From.Save, StorageFault.DiskFull, "/data/game", 2)]
    [InlineData(StorageFault.NotWritable, "/data/game", From.Save, StorageFault.NotWritable, "/data/other", 2)]
    [InlineData(StorageFault.DiskFull, "/data/game", From.Save, StorageFault.None, "/data/game", 1)]
    public void A_fault_of_a_folder_is_told_once(StorageFault first, string firstFolder, From second, StorageFault again, string againFolder,
        int told)
    {
        var notice = Notice();
        var outcome = first == StorageFault.DiskFull ? ServerStorageOutcome.DiskFull : ServerStorageOutcome.NotWritable;
        bool went = false;
        notice.Tell(new ServerStorageReport(outcome, Path.Combine(firstFolder, "server.db")), () => went = true);
        Assert.False(went);
        Assert.Equal(notice.Message(first, firstFolder), Shown);
        if (second == From.Server && again != StorageFault.None)
            notice.Tell(new ServerStorageReport(again == StorageFault.DiskFull ? ServerStorageOutcome.DiskFull : ServerStorageOutcome.NotWritable,
                Path.Combine(againFolder, "server.db")), () => { });
        else
            notice.Tell(again, againFolder);
        Assert.Equal(told, notice.Told);

        Close();
        Assert.True(went);
        Assert.Equal(told == 2, UiDriver.IsShown(WindowKind.PopNotifySingle));
        if (told == 2) Assert.Equal(notice.Message(again, againFolder), Shown);
    }

    /// <summary>Records set aside are told with where they went and what they held; the same report twice is one message, and its load goes on at once.</summary>
    [Theory]
    [InlineData(2, 0, 1, "What they held is lost: saved games on the server (2), posts not yet received (0), used coupons (1).")]
    [InlineData(null, 3, null, "What they held is lost: saved games on the server (unknown), posts not yet received (3), used coupons (unknown).")]
    [InlineData(0, 0, 0, "They held no saved games, posts or used coupons, so nothing was lost.")]
    public void Records_set_aside_are_told_with_what_they_held(int? saves, int? posts, int? coupons, string held)
    {
        var notice = Notice();
        var report = new ServerStorageReport(ServerStorageOutcome.SetAside, "/data/game/server.db", "/data/game/server.db.unreadable",
            "damaged", saves, posts, coupons);
        int went = 0;
        notice.Tell(report, () => went++);
        Assert.Equal("The game server's records on this computer could not be read. They were kept as /data/game/server.db.unreadable, "
            + "and new records were made. " + held, Shown);
        notice.Tell(report, () => went++);
        Assert.Equal(1, went);
        Close();
        Assert.Equal(2, went);
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifySingle));
        // A server that opened its records as they were, or none at all, holds nothing up.
        notice.Tell(new ServerStorageReport(ServerStorageOutcome.Opened, "/data/game/server.db"), () => went++);
        notice.Tell(null, () => went++);
        Assert.Equal(4, went);
        Assert.Equal(1, notice.Told);
    }

    /// <summary>A message that comes while the message box tells something else waits until it is closed, then shows; the box's next user, resetting it or not, sees its own text.</summary>
    [Fact]
    public void A_message_waits_for_the_message_box_and_leaves_it_clean()
    {
        var notice = Notice();
        FailureNotice.Show(DriverTexts.ServerUnreachable);
        string other = Shown;
        notice.Tell(StorageFault.DiskFull, "/data/game");
        screen.Driver.Step(3);
        Assert.Equal(other, Shown);

        Close();
        Assert.Equal(notice.Message(StorageFault.DiskFull, "/data/game"), Shown);
        Assert.StartsWith("The disk holding the game's folder /data/game is full.", Shown);
        Close();
        Assert.False(UiDriver.IsShown(WindowKind.PopNotifySingle));

        // A user that fills the box without resetting it (as the title's messages do) sees its own text too.
        var box = MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle)!;
        box.SetActive(true);
        box.UpdateValue(OneButtonDialog.Option.Label_Desc_LocalText, false);
        box.UpdateValue(OneButtonDialog.Option.Label_Desc, DriverTexts.ServerUnreachable);
        Assert.Equal(other, Shown);
        Close();

        FailureNotice.Show(DriverTexts.ServerUnreachable);
        Assert.Equal(other, Shown);
        Assert.NotNull(MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle));
    }

    /// <summary>The longest messages, with a long folder, lie inside their frame in both languages, their button in reach.</summary>
    [Theory]
    [InlineData("en", ServerStorageOutcome.SetAside)]
    [InlineData("ko", ServerStorageOutcome.SetAside)]
    [InlineData("en", ServerStorageOutcome.NotWritable)]
    [InlineData("ko", ServerStorageOutcome.NotWritable)]
    [InlineData("en", ServerStorageOutcome.DiskFull)]
    [InlineData("ko", ServerStorageOutcome.DiskFull)]
    public void The_messages_fit_their_frame(string language, ServerStorageOutcome outcome)
    {
        var screen = World(language);
        var notice = Notice();
        const string Folder = "/home/a-player-with-a-rather-long-name/.local/share/CrystalNebula";
        notice.Tell(new ServerStorageReport(outcome, Folder + "/server.db", Folder + "/server.db.unreadable-12", "damaged"), () => { });
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Contains(Folder, Shown);
        var faults = new UI.Layout.LayoutChecker(screen.Engine.World, screen.Driver)
            .Check(MenuNavigator.Get(WindowKind.PopNotifySingle)!.Node, "PopNotifySingle", language, UI.Layout.LayoutCheckTests.Alone);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
