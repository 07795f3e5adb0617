/*
 * Checks that the SQLite stores keep text and data intact and that the schema version is guarded.
 * The tests write through Stores and read back through the same stores, while Scalar and CountRows
 * go around them with plain SQL on a connection of their own. Db gives access to the file itself:
 * opening a connection, closing and reopening it, and migrating it.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;
using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Tests;

public sealed class StorageSafetyTests : StoreTestBase
{
    /// <summary>Text that looks like SQL is stored and found verbatim everywhere text reaches a query.</summary>
    [Theory]
    [InlineData("'; DROP TABLE accounts; --")]
    [InlineData("\" OR \"1\"=\"1")]
    [InlineData("x'); DELETE FROM posts; SELECT ('")]
    [InlineData("$id")]
    [InlineData("名前\0null")]
    public void Injection_looking_text_is_stored_verbatim(string text)
    {
        var account = Stores.Accounts.Login(new LoginIdentity(LoginKind.PlatformAccount, text), Now);
        // The second login must find the account made by the first. Were the text cut or changed
        // on the way in, for example at the NUL in the last case, the lookup would miss and the
        // ids would differ.
        Assert.Equal(account.Id, Stores.Accounts.Login(new LoginIdentity(LoginKind.PlatformAccount, text), Now).Id);

        Stores.SaveBlocks.WriteSlot(account.Id, 1, new Dictionary<string, byte[]> { [text] = [1] }, Now);
        Assert.Equal([text], Stores.SaveBlocks.ReadSlot(account.Id, 1)!.Keys);

        Stores.Coupons.Define(new CouponDefinition(text, 1, Now.AddDays(-1), Now.AddDays(1), CostKind.Point, 1));
        // A first use within the coupon's dates answers NoUse; a repeated one answers Used, as the
        // restart test shows.
        Assert.Equal(CouponUseOutcome.NoUse, Stores.Coupons.Use(account.Id, text, Now).Outcome);

        Stores.PostBox.Send(account.Id, new PostItem(0, 1, 2, CostKind.Crystal, 0, text, null, null));
        Assert.Equal(text, Assert.Single(Stores.PostBox.List(account.Id, 0, Now)).Cost_XInt);

        Stores.DailyQuests.Replace([new KeyValuePair<int, string>(1, text)]);
        Assert.Equal(text, Assert.Single(Stores.DailyQuests.List()).Value);

        Stores.ClientLog.Add(new ClientLogEntry(account.Id, Now, text, text, 0, 0, text, text));
        Assert.Equal(text, Assert.Single(Stores.ClientLog.Recent(1)).Model);

        // Two logins gave one row, and the table is still there after the text that tries to drop
        // it.
        Assert.Equal(1, CountRows("accounts"));
    }

    /// <summary>Everything written survives closing and reopening the file.</summary>
    [Fact]
    public void A_restart_keeps_the_data()
    {
        var account = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "install-1"), Now);
        Stores.SaveBlocks.WriteSlot(account.Id, 2, new Dictionary<string, byte[]> { ["UserData01"] = [7, 8] }, Now);
        var post = Stores.PostBox.Send(account.Id, new PostItem(0, 1, 2, CostKind.Cube, 3, null, null, null));
        Stores.Coupons.Define(new CouponDefinition("C", 1, Now.AddDays(-1), Now.AddDays(1), CostKind.Point, 4));
        Stores.Coupons.Use(account.Id, "C", Now);
        Stores.DailyQuests.Replace([new KeyValuePair<int, string>(5, "{}")]);

        // From here on the data has to come from the reopened file.
        Db.Reopen();

        Assert.Equal(account, Stores.Accounts.FindBySession(account.Id, account.LoginValue));
        Assert.Equal([7, 8], Stores.SaveBlocks.ReadSlot(account.Id, 2)!["UserData01"]);
        Assert.Equal(Now, Stores.SaveBlocks.SlotTimes(account.Id).Slot02_Time);
        Assert.Equal(post, Assert.Single(Stores.PostBox.List(account.Id, 0, Now)).IDX);
        Assert.Equal(CouponUseOutcome.Used, Stores.Coupons.Use(account.Id, "C", Now).Outcome);
        // The coupon was used before and after the restart but credited once: 4 points, not 8.
        Assert.Equal(4, Stores.AccountData.Get(account.Id)!.Point);
        Assert.Single(Stores.DailyQuests.List());
    }

    [Fact]
    public void The_file_is_in_WAL_mode_at_the_latest_schema()
    {
        using var connection = Db.Database.Open();
        Assert.Equal("wal", Scalar(connection, "PRAGMA journal_mode;"));
        // SQLite integers come back as long, so the expected values are long too.
        Assert.Equal((long)SchemaMigrations.LatestVersion, Scalar(connection, "SELECT version FROM schema_version;"));

        // The file already has the latest version, so this migration must change nothing; a second
        // row in schema_version would show that it ran again.
        Db.Database.Migrate();
        Assert.Equal(1L, Scalar(connection, "SELECT COUNT(*) FROM schema_version;"));
    }

    [Fact]
    public void A_file_from_a_newer_server_is_refused()
    {
        // The block closes this connection before Migrate runs. The UPDATE returns no row, so
        // Scalar's null result is ignored.
        using (var connection = Db.Database.Open())
            Scalar(connection, "UPDATE schema_version SET version = 999;");

        var error = Assert.Throws<InvalidOperationException>(() => Db.Database.Migrate());
        Assert.Contains("999", error.Message, StringComparison.Ordinal);
    }

    private long CountRows(string table)
    {
        using var connection = Db.Database.Open();
        // A table name cannot be bound as a parameter, so it is put into the text; pass only
        // constant names. COUNT(*) gives one row with a long, which the cast relies on.
        return (long)Scalar(connection, $"SELECT COUNT(*) FROM {table};")!;
    }

    /// <summary>
    /// Gives the first column of the first row, or null when the statement returns no row.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
