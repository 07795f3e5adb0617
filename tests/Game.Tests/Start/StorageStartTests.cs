using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.Server;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Storage;
using CrystalNebula.State.Kernel;
using CrystalNebula.UI.Driver;
using DataKit;
using Microsoft.Data.Sqlite;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// The real start-up with the game's own server on the player's data folder, as the program runs them: a server
/// database that is damaged is set aside and a new one made, the player is told once what it held, and the saved
/// game loads; a data folder that takes no writes (not writable, its disk full) is told with the folder, the game
/// plays on from the saved game, and every save that then fails is counted and told no second time.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class StorageStartTests
{
    private const long SavedCrystals = 4_321_987;

    public enum Damage { SlotPages, Header }

    /// <summary>What the server held is told where it still reads, and as unknown where it does not.</summary>
    [Theory]
    [InlineData(Damage.SlotPages, "en", "saved games on the server (unknown), posts not yet received (1), used coupons (1)")]
    [InlineData(Damage.Header, "en", "saved games on the server (unknown), posts not yet received (unknown), used coupons (unknown)")]
    [InlineData(Damage.SlotPages, "ko", "서버에 저장된 게임(알 수 없음), 받지 않은 우편(1), 사용한 쿠폰(1)")]
    public async Task A_damaged_server_database_is_set_aside_told_once_and_the_saved_game_loads(Damage damage, string language, string lost)
    {
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            var settings = GameSettings.Load(null, _ => null);
            await using (var first = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, null, null, folder))
            {
                PlayAndSave(folder, Address(first), language);
                Hold(first.Server!.Stores);
            }
            SqliteConnection.ClearAllPools();
            byte[] damaged = Spoil(Path.Combine(folder, ServerSettings.DefaultServerDatabaseName), damage);

            await using var server = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, null, null, folder);
            var report = server.StorageReport!;
            Assert.Equal(ServerStorageOutcome.SetAside, report.Outcome);
            using var start = new StartUpWorld(folder, Address(server), language: language, serverStorage: () => server.StorageReport);
            start.World.Step();
            if (start.ConsentShown) start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
            start.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message of the set-aside records");
            string message = UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc");
            Assert.Contains(report.SetAsidePath!, message);
            Assert.Contains(lost, message);
            // Nothing goes on behind the message: the tables wait for the player to close it.
            Assert.False(start.TitleReady);
            Assert.Equal(damaged, File.ReadAllBytes(report.SetAsidePath!));

            start.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
            start.PlayUntil(() => start.TitleReady, "the title");
            start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
            Assert.True(start.Main.InGame);
            Assert.Equal(SavedCrystals.ToString(System.Globalization.CultureInfo.InvariantCulture), start.World.Manager.UserInfo.UserGoods!.Crystal.ToString());
            Assert.Equal(1, start.Main.Storage.Told);
            Assert.False(StartUpWorld.Shown(WindowKind.PopNotifySingle));
            // The game saves again, and the new records took the place of the old ones.
            Assert.True(File.Exists(Path.Combine(folder, ServerSettings.DefaultServerDatabaseName)));
            Assert.Equal(damaged, File.ReadAllBytes(report.SetAsidePath!));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A data folder that takes no writes: the server keeps its records in memory and the start says so with the
    /// folder, in the player's language; the saved game loads and plays on, its files stay as they were, and the saves
    /// that fail are each counted on the failure log and never told a second time.
    /// </summary>
    [Theory]
    [InlineData(StorageFault.NotWritable, "en", "The game cannot write to its folder {0}.")]
    [InlineData(StorageFault.DiskFull, "en", "The disk holding the game's folder {0} is full.")]
    [InlineData(StorageFault.NotWritable, "ko", "게임 폴더 {0}에 쓸 수 없습니다.")]
    [InlineData(StorageFault.DiskFull, "ko", "게임 폴더 {0}이(가) 있는 디스크가 가득 찼습니다.")]
    public async Task A_data_folder_that_takes_no_writes_is_told_with_the_folder_and_the_game_plays_on_unsaved(StorageFault fault,
        string language, string said)
    {
        string folder = StartUpRoadTests.NewFolder();
        try
        {
            var settings = GameSettings.Load(null, _ => null);
            await using (var first = await EmbeddedServer.StartUnlessConfiguredAsync(settings.Server, null, null, folder))
                PlayAndSave(folder, Address(first), language);
            SqliteConnection.ClearAllPools();
            // The disk refuses every write of the player files from here on (a folder in the way of each temporary
            // file), and says why when asked.
            foreach (var name in new[] { SaveTexts.UserData01File, SaveTexts.UserData01Backup, SaveTexts.UserData02File, SaveTexts.UserData02Backup })
                Directory.CreateDirectory(Path.Combine(folder, name + ".tmp"));
            StorageFault Check(string asked) => Path.TrimEndingDirectorySeparator(asked) == Path.TrimEndingDirectorySeparator(folder) ? fault : StorageFault.None;
            var saves = StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak");
            byte[] database = File.ReadAllBytes(Path.Combine(folder, ServerSettings.DefaultServerDatabaseName));

            var options = GameServerOptions.FromSettings(settings.Server, folder);
            options.StorageCheck = Check;
            await using var server = new GameServer(options, GameExchangeSetup.Create(settings.Protocol, GameExchangeSetup.PackagedTables(settings.Protocol)));
            string address = (await server.StartAsync()).ToString().TrimEnd('/');
            using var start = new StartUpWorld(folder, address, language: language, serverStorage: () => server.StorageReport, storageCheck: Check);
            start.World.ExpectLoggedProblems = true;
            start.World.Step();
            if (start.ConsentShown) start.World.Driver.Click(UiDriver.FindByName(start.Main.Panel_GDPR!.Node, "Btn_Start"));
            start.PlayUntil(() => StartUpWorld.Shown(WindowKind.PopNotifySingle), "the message of the folder");
            Assert.StartsWith(string.Format(said, folder), UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc"));

            start.World.Driver.Click(WindowKind.PopNotifySingle, "Frame/Buttons/Btn_Click");
            start.PlayUntil(() => start.TitleReady, "the title");
            start.World.Driver.Click(WindowKind.Title03, "Panel_Title/Btn_Title");
            Assert.True(start.Main.InGame);
            Assert.Equal(SavedCrystals.ToString(System.Globalization.CultureInfo.InvariantCulture), start.World.Manager.UserInfo.UserGoods!.Crystal.ToString());

            int failures = start.World.Manager.Failures.Count;
            start.World.Manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(SavedCrystals + 1);
            start.World.Manager.Save_UserData();
            start.World.Step();
            // Both files of the save, each counted; the start's own saves came before.
            Assert.True(start.World.Manager.Failures.Count >= failures + 2, start.World.Manager.Failures.Count + " failures after " + failures);
            Assert.Contains(start.World.Engine.Log.Errors, e => e.Message.Contains(Path.GetFileName(SaveTexts.UserData01File), StringComparison.Ordinal));
            Assert.False(StartUpWorld.Shown(WindowKind.PopNotifySingle));
            Assert.Equal(1, start.Main.Storage.Told);
            Assert.Equal(saves, StartUpRoadTests.Snapshot(folder, "*.sav", "*.bak"));
            Assert.Equal(database, File.ReadAllBytes(Path.Combine(folder, ServerSettings.DefaultServerDatabaseName)));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Address(EmbeddedServer server) => server.Address.ToString().TrimEnd('/');

    // A first start into the game, a saved game of known crystals, and the end of the program.
    private static void PlayAndSave(string folder, string server, string language)
    {
        using var start = new StartUpWorld(folder, server, language: language);
        start.StartAndEnter();
        start.World.Manager.UserInfo.UserGoods!.Crystal = XInt.FromTruncated(SavedCrystals);
        Assert.True(start.World.Manager.Save_UserData());
        start.World.Quit();
    }

    // What a player's account holds on the server: a saved game, a post waiting, a coupon used.
    private static void Hold(ServerStores stores)
    {
        var now = new DateTime(2026, 12, 30, 10, 0, 0, DateTimeKind.Unspecified);
        string account = stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "held"), now).Id;
        stores.SaveBlocks.WriteSlot(account, 1, new Dictionary<string, byte[]> { ["UserData01"] = [1] }, now);
        stores.PostBox.Send(account, new PostItem(0, 1, 2, CostKind.Cube, 3, null, null, null));
        stores.Coupons.Define(new CouponDefinition("HELD", 1, now.AddDays(-1), now.AddDays(1), CostKind.Point, 1));
        stores.Coupons.Use(account, "HELD", now);
    }

    // Zeroes the saved games' table and its index, or the file's header, as a disk that lost those blocks would.
    private static byte[] Spoil(string file, Damage damage)
    {
        var pages = new List<long>();
        long pageSize;
        using (var connection = GameDatabase.OpenUnchanged(file))
        {
            pageSize = Scalar(connection, "PRAGMA page_size;");
            foreach (var name in new[] { "save_slots", "sqlite_autoindex_save_slots_1" })
                pages.Add(Scalar(connection, "SELECT rootpage FROM sqlite_master WHERE name = '" + name + "';"));
        }
        using (var stream = File.OpenWrite(file))
        {
            if (damage == Damage.Header)
            {
                stream.Write(new byte[100]);
            }
            else
            {
                foreach (long page in pages)
                {
                    stream.Position = (page - 1) * pageSize;
                    stream.Write(new byte[pageSize]);
                }
            }
        }
        return File.ReadAllBytes(file);
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
