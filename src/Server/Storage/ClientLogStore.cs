/*
 * Writes client error reports to the client_log table and reads them back. Add passes the four
 * free-text fields through Clean, so the length limits apply to the text left after scrubbing,
 * while Recent returns rows as they were stored. Each call opens its own connection and disposes
 * it on return.
 */
namespace CrystalNebula.Server.Storage;

/// <summary>Client error reports, scrubbed of credentials and cut to a bounded size before they are stored.</summary>
public sealed class ClientLogStore(GameDatabase database)
{
    /// <summary>
    /// The three limits count UTF-16 characters, not bytes; this one applies to OS and Model
    /// separately.
    /// </summary>
    public const int MaxShortText = 256;
    public const int MaxMessage = 8 * 1024;
    public const int MaxStackTrace = 32 * 1024;

    public void Add(ClientLogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var insert = connection.Command(null,
            """
            INSERT INTO client_log (account_id, received_at, os, model, memory, log_type, message, stack_trace)
            VALUES ($id, $at, $os, $model, $memory, $type, $message, $stack);
            """)
            .With("$id", entry.AccountId).With("$at", entry.ReceivedAt)
            .With("$os", Clean(entry.OS, MaxShortText)).With("$model", Clean(entry.Model, MaxShortText))
            .With("$memory", entry.Memory).With("$type", (int)entry.LogType)
            .With("$message", Clean(entry.Message, MaxMessage)).With("$stack", Clean(entry.StackTrace, MaxStackTrace));
        insert.ExecuteNonQuery();
    }

    /// <summary>The newest entries first.</summary>
    public List<ClientLogEntry> Recent(int count)
    {
        var entries = new List<ClientLogEntry>();
        using var connection = database.Open();
        // Sorted by id, not by received_at. The loop reads columns by position, so a change to
        // this list must be matched there. A count of 0 gives an empty list.
        using var select = connection.Command(null,
            """
            SELECT account_id, received_at, os, model, memory, log_type, message, stack_trace
            FROM client_log ORDER BY id DESC LIMIT $n;
            """).With("$n", count);
        using var r = select.ExecuteReader();
        while (r.Read())
            entries.Add(new ClientLogEntry(r.GetText(0), r.GetTime(1)!.Value, r.GetText(2), r.GetText(3),
                r.GetInt32(4), (byte)r.GetInt32(5), r.GetText(6), r.GetText(7)));
        return entries;
    }

    // Scrub before cutting, so a cut cannot split a credential out of its key and leave it readable.
    private static string? Clean(string? text, int max)
    {
        var scrubbed = TokenScrubber.Scrub(text);
        // Null or empty results pass through unchanged. A scrubbed message of 10,000 characters
        // keeps its first 8,192; one of exactly 8,192 stays whole.
        return scrubbed is { Length: > 0 } && scrubbed.Length > max ? scrubbed[..max] : scrubbed;
    }
}
