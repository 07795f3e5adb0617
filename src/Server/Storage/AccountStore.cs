using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>Accounts and their sessions: find or create by login identity, check a session.</summary>
public sealed class AccountStore(GameDatabase database)
{
    private const string UserCodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const string Columns = "id, user_code, login_value, is_block, created_at";

    /// <summary>
    /// Finds the account of the identity or creates it (with empty account data), and starts a new
    /// session on it. Safe under concurrent logins of the same identity: one account results.
    /// </summary>
    public Account Login(LoginIdentity identity, DateTime now)
    {
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var transaction = connection.BeginTransaction();
        var loginValue = NewLoginValue();
        using var update = connection.Command(transaction,
            $"UPDATE accounts SET login_value = $lv WHERE login_kind = $kind AND login_key = $key RETURNING {Columns};")
            .With("$lv", loginValue).With("$kind", (int)identity.Kind).With("$key", identity.Key);
        var account = ReadOne(update) ?? Create(connection, transaction, identity, loginValue, now);
        transaction.Commit();
        return account;
    }

    /// <summary>The account whose current session this is, or none: a wrong or old login value is refused.</summary>
    public Account? FindBySession(string? keyUser, long loginValue)
    {
        if (string.IsNullOrEmpty(keyUser) || loginValue < 1)
            return null;
        using var connection = database.Open();
        using var select = connection.Command(null,
            $"SELECT {Columns} FROM accounts WHERE id = $id AND login_value = $lv;")
            .With("$id", keyUser).With("$lv", loginValue);
        return ReadOne(select);
    }

    public Account? Find(string id)
    {
        using var connection = database.Open();
        using var select = connection.Command(null, $"SELECT {Columns} FROM accounts WHERE id = $id;").With("$id", id);
        return ReadOne(select);
    }

    /// <summary>Blocks or unblocks an account (an operator's action); false when there is no such account.</summary>
    public bool SetBlock(string id, bool isBlock)
    {
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var update = connection.Command(null, "UPDATE accounts SET is_block = $b WHERE id = $id;")
            .With("$b", isBlock).With("$id", id);
        return update.ExecuteNonQuery() == 1;
    }

    private static Account Create(SqliteConnection connection, SqliteTransaction transaction,
        LoginIdentity identity, long loginValue, DateTime now)
    {
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        for (var attempt = 0; ; attempt++)
        {
            var userCode = RandomNumberGenerator.GetString(UserCodeAlphabet, 10);
            using var insert = connection.Command(transaction,
                $"""
                INSERT INTO accounts (id, login_kind, login_key, user_code, login_value, is_block, created_at)
                VALUES ($id, $kind, $key, $code, $lv, 0, $now) RETURNING {Columns};
                """)
                .With("$id", id).With("$kind", (int)identity.Kind).With("$key", identity.Key)
                .With("$code", userCode).With("$lv", loginValue).With("$now", now);
            try
            {
                var account = ReadOne(insert)!;
                using var data = connection.Command(transaction,
                    "INSERT INTO account_data (account_id) VALUES ($id);").With("$id", id);
                data.ExecuteNonQuery();
                return account;
            }
            catch (SqliteException e) when (e.SqliteErrorCode == 19 && attempt < 3)
            {
                // A user-code collision (1 in 2^50 per pair): draw another code.
            }
        }
    }

    private static long NewLoginValue()
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomNumberGenerator.Fill(bytes);
        var value = BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue;
        return value == 0 ? 1 : value;
    }

    private static Account? ReadOne(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new Account(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetFlag(3),
            reader.GetTime(4)!.Value);
    }
}
