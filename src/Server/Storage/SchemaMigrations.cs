/*
 * Brings a database's tables up to the version this build expects, with the reached version kept
 * as a row in the database itself. GameDatabase.Migrate calls Apply on an open connection once the
 * journal mode is set. Apply reads the stored version, runs the scripts past it in order, and
 * records the new count. Scripts and version row share one transaction, so a failure part way
 * leaves the schema and its number as they were. Apply begins that transaction itself, so the
 * connection must not already have one open.
 */
using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// Ordered schema scripts; script N brings the file to version N. Scripts are only ever appended:
/// a shipped script never changes, so every file on disk can be carried forward.
/// </summary>
public static class SchemaMigrations
{
    /// <summary>
    /// The position in this array is the version: Scripts[0] takes a file from 0 to 1, and a second
    /// entry would take it from 1 to 2. Inserting or reordering entries would make existing files
    /// skip or repeat a script. The stores rely on details here: INTEGER time columns hold ticks,
    /// save_blocks needs its save_slots row first, and AUTOINCREMENT never reuses a post number,
    /// which paging by number in PostBoxStore.List needs.
    /// </summary>
    private static readonly string[] Scripts =
    [
        """
        CREATE TABLE accounts (
            id          TEXT    NOT NULL PRIMARY KEY,
            login_kind  INTEGER NOT NULL,
            login_key   TEXT    NOT NULL,
            user_code   TEXT    NOT NULL UNIQUE,
            login_value INTEGER NOT NULL,
            is_block    INTEGER NOT NULL DEFAULT 0,
            created_at  INTEGER NOT NULL,
            UNIQUE (login_kind, login_key)
        );
        CREATE TABLE account_data (
            account_id           TEXT    NOT NULL PRIMARY KEY REFERENCES accounts(id),
            point                INTEGER NOT NULL DEFAULT 0,
            cube                 INTEGER NOT NULL DEFAULT 0,
            ad_view_count        INTEGER NOT NULL DEFAULT 0,
            last_view_time       INTEGER NULL,
            is_ad_receipt        INTEGER NOT NULL DEFAULT 0,
            is_new_notice        INTEGER NOT NULL DEFAULT 0,
            rec_check            INTEGER NOT NULL DEFAULT 0,
            last_save_time       INTEGER NULL,
            bs_lv                INTEGER NOT NULL DEFAULT 0,
            cs_lv                INTEGER NOT NULL DEFAULT 0,
            gacha_normal_single  INTEGER NOT NULL DEFAULT 0,
            gacha_normal_multy   INTEGER NOT NULL DEFAULT 0,
            gacha_special_single INTEGER NOT NULL DEFAULT 0,
            gacha_special_multy  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE save_slots (
            account_id TEXT    NOT NULL REFERENCES accounts(id),
            slot       INTEGER NOT NULL,
            saved_at   INTEGER NOT NULL,
            PRIMARY KEY (account_id, slot)
        );
        CREATE TABLE save_blocks (
            account_id TEXT    NOT NULL,
            slot       INTEGER NOT NULL,
            name       TEXT    NOT NULL,
            data       BLOB    NOT NULL,
            PRIMARY KEY (account_id, slot, name),
            FOREIGN KEY (account_id, slot) REFERENCES save_slots(account_id, slot)
        );
        CREATE TABLE daily_quests (
            quest_key INTEGER NOT NULL PRIMARY KEY,
            row_json  TEXT    NOT NULL
        );
        CREATE TABLE posts (
            id           INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            account_id   TEXT    NOT NULL REFERENCES accounts(id),
            key_subject  INTEGER NOT NULL,
            key_desc     INTEGER NOT NULL,
            cost_type    INTEGER NOT NULL,
            cost_int     INTEGER NOT NULL,
            cost_xint    TEXT    NULL,
            record_time  INTEGER NULL,
            invalid_time INTEGER NULL,
            received_at  INTEGER NULL
        );
        CREATE INDEX posts_by_account ON posts(account_id, received_at, id);
        CREATE TABLE coupons (
            code       TEXT    NOT NULL PRIMARY KEY,
            idx        INTEGER NOT NULL,
            start_time INTEGER NOT NULL,
            end_time   INTEGER NOT NULL,
            cost_type  INTEGER NOT NULL,
            cost_int   INTEGER NOT NULL
        );
        CREATE TABLE coupon_uses (
            account_id TEXT    NOT NULL REFERENCES accounts(id),
            code       TEXT    NOT NULL REFERENCES coupons(code),
            used_at    INTEGER NOT NULL,
            PRIMARY KEY (account_id, code)
        );
        CREATE TABLE client_log (
            id          INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            account_id  TEXT    NULL,
            received_at INTEGER NOT NULL,
            os          TEXT    NULL,
            model       TEXT    NULL,
            memory      INTEGER NOT NULL,
            log_type    INTEGER NOT NULL,
            message     TEXT    NULL,
            stack_trace TEXT    NULL
        );
        """,
    ];

    /// <summary>The version a file has after <see cref="Apply"/>.</summary>
    public static int LatestVersion => Scripts.Length;

    /// <summary>Applies the missing scripts in one transaction; refuses a file written by a newer server.</summary>
    public static void Apply(SqliteConnection connection)
    {
        // Takes SQLite's write lock at once, not at the first write, so no other connection can
        // change the version between the read below and the commit.
        using var transaction = connection.BeginTransaction();
        // Runs on every start, so the version query also works on a brand-new file.
        Run(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);");
        using var read = connection.CreateCommand();
        read.Transaction = transaction;
        read.CommandText = "SELECT MAX(version) FROM schema_version;";
        // MAX over an empty table gives one row holding NULL, which is not a long, so a new file
        // counts as version 0.
        var current = read.ExecuteScalar() is long v ? (int)v : 0;
        // Throwing here disposes the transaction uncommitted, so a refused file keeps its schema.
        if (current > Scripts.Length)
            throw new InvalidOperationException(
                $"The database has schema version {current}; this server knows up to {Scripts.Length}.");

        // The stored version is also the index of the first missing script: at 0 the loop starts
        // with Scripts[0]; at Scripts.Length it runs nothing.
        for (var i = current; i < Scripts.Length; i++)
            Run(connection, transaction, Scripts[i]);
        if (current < Scripts.Length)
        {
            using var write = connection.CreateCommand();
            write.Transaction = transaction;
            // Deleting first keeps the table at a single row.
            write.CommandText = "DELETE FROM schema_version; INSERT INTO schema_version (version) VALUES ($v);";
            write.Parameters.AddWithValue("$v", Scripts.Length);
            write.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static void Run(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        // The driver refuses a command that doesn't carry its connection's open transaction.
        command.Transaction = transaction;
        command.CommandText = sql;
        // Executes every statement in the text, so one script can hold many, separated by
        // semicolons.
        command.ExecuteNonQuery();
    }
}
