using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>The account block of each player; the points and cubes in it are what posts and coupons pay into.</summary>
public sealed class AccountDataStore(GameDatabase database)
{
    private const string Columns =
        "point, cube, ad_view_count, last_view_time, is_ad_receipt, is_new_notice, rec_check, last_save_time, " +
        "bs_lv, cs_lv, gacha_normal_single, gacha_normal_multy, gacha_special_single, gacha_special_multy";

    public AccountData? Get(string accountId)
    {
        using var connection = database.Open();
        using var select = connection.Command(null, $"SELECT {Columns} FROM account_data WHERE account_id = $id;")
            .With("$id", accountId);
        using var r = select.ExecuteReader();
        if (!r.Read())
            return null;
        return new AccountData
        {
            Point = r.GetInt32(0),
            Cube = r.GetInt32(1),
            AdViewCount = r.GetByte(2),
            LastViewTime = r.GetTime(3),
            IsAdReceipt = r.GetFlag(4),
            IsNewNotice = r.GetFlag(5),
            RecCheck = r.GetFlag(6),
            LastSaveTime = r.GetTime(7),
            BS_Lv = r.GetInt16(8),
            CS_Lv = r.GetInt16(9),
            Gacha_Normal_Single = r.GetByte(10),
            Gacha_Normal_Multy = r.GetByte(11),
            Gacha_Special_Single = r.GetByte(12),
            Gacha_Special_Multy = r.GetByte(13),
        };
    }

    /// <summary>Replaces the account block; false when the account does not exist.</summary>
    public bool Put(string accountId, AccountData data)
    {
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var update = connection.Command(null,
            """
            UPDATE account_data SET point = $p, cube = $c, ad_view_count = $avc, last_view_time = $lvt,
                is_ad_receipt = $iar, is_new_notice = $inn, rec_check = $rc, last_save_time = $lst,
                bs_lv = $bs, cs_lv = $cs, gacha_normal_single = $g1, gacha_normal_multy = $g2,
                gacha_special_single = $g3, gacha_special_multy = $g4
            WHERE account_id = $id;
            """)
            .With("$p", data.Point).With("$c", data.Cube).With("$avc", data.AdViewCount)
            .With("$lvt", data.LastViewTime).With("$iar", data.IsAdReceipt).With("$inn", data.IsNewNotice)
            .With("$rc", data.RecCheck).With("$lst", data.LastSaveTime).With("$bs", data.BS_Lv)
            .With("$cs", data.CS_Lv).With("$g1", data.Gacha_Normal_Single).With("$g2", data.Gacha_Normal_Multy)
            .With("$g3", data.Gacha_Special_Single).With("$g4", data.Gacha_Special_Multy).With("$id", accountId);
        return update.ExecuteNonQuery() == 1;
    }

    /// <summary>
    /// Inside the caller's transaction, pays <paramref name="amount"/> of points or cubes into the account,
    /// saturating at the 32-bit range, and returns the new total; other kinds live in the player's save and
    /// change nothing here (0 is returned).
    /// </summary>
    internal static int Pay(SqliteConnection connection, SqliteTransaction transaction, string accountId,
        CostKind kind, int amount)
    {
        var column = kind switch
        {
            CostKind.Point => "point",
            CostKind.Cube => "cube",
            _ => null,
        };
        if (column is null)
            return 0;
        // The column name comes from the switch above, never from input.
        using var update = connection.Command(transaction,
            $"UPDATE account_data SET {column} = MAX(0, MIN(2147483647, {column} + $n)) WHERE account_id = $id RETURNING {column};")
            .With("$n", (long)amount).With("$id", accountId);
        return update.ExecuteScalar() is long total ? (int)total : 0;
    }
}
