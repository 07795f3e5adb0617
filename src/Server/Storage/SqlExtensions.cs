using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// Parameter and column helpers. Every value reaches SQL as a bound parameter; times are stored as
/// the ticks of the game's zone clock, kind unspecified, as the records carry them.
/// </summary>
internal static class SqlExtensions
{
    public static SqliteCommand Command(this SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    public static SqliteCommand With(this SqliteCommand command, string name, object? value)
    {
        command.Parameters.AddWithValue(name, value switch
        {
            null => DBNull.Value,
            DateTime time => time.Ticks,
            bool flag => flag ? 1L : 0L,
            _ => value,
        });
        return command;
    }

    public static DateTime? GetTime(this SqliteDataReader reader, int ordinal) =>
        reader.IsDBNull(ordinal) ? null : new DateTime(reader.GetInt64(ordinal), DateTimeKind.Unspecified);

    public static string? GetText(this SqliteDataReader reader, int ordinal) =>
        reader.IsDBNull(ordinal) ? null : reader.GetString(ordinal);

    public static bool GetFlag(this SqliteDataReader reader, int ordinal) => reader.GetInt64(ordinal) != 0;
}
