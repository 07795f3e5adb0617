namespace CrystalNebula.Server.Storage;

/// <summary>
/// Save blocks per account and slot: slot 0 holds the current game data, slots 1 to 3 the save slots.
/// A slot is written whole: its old blocks go in the same transaction, so a reader sees either the old
/// set or the new one.
/// </summary>
public sealed class SaveBlockStore(GameDatabase database)
{
    public const byte GameDataSlot = 0;
    public const byte LastSlot = 3;
    public const int MaxBlocksPerSlot = 16;
    public const int MaxNameLength = 64;

    /// <summary>Replaces every block of the slot and stamps the slot with <paramref name="savedAt"/>.</summary>
    public void WriteSlot(string accountId, byte slot, IReadOnlyDictionary<string, byte[]> blocks, DateTime savedAt)
    {
        CheckSlot(slot);
        ArgumentNullException.ThrowIfNull(blocks);
        if (blocks.Count > MaxBlocksPerSlot)
            throw new ArgumentException($"At most {MaxBlocksPerSlot} blocks per slot.", nameof(blocks));
        foreach (var (name, data) in blocks)
        {
            if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength)
                throw new ArgumentException("A block name is empty or too long.", nameof(blocks));
            ArgumentNullException.ThrowIfNull(data);
        }

        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var transaction = connection.BeginTransaction();
        using (var stamp = connection.Command(transaction,
                   """
                   INSERT INTO save_slots (account_id, slot, saved_at) VALUES ($id, $slot, $at)
                   ON CONFLICT (account_id, slot) DO UPDATE SET saved_at = excluded.saved_at;
                   """)
                   .With("$id", accountId).With("$slot", (int)slot).With("$at", savedAt))
            stamp.ExecuteNonQuery();
        using (var clear = connection.Command(transaction,
                   "DELETE FROM save_blocks WHERE account_id = $id AND slot = $slot;")
                   .With("$id", accountId).With("$slot", (int)slot))
            clear.ExecuteNonQuery();
        using var insert = connection.Command(transaction,
            "INSERT INTO save_blocks (account_id, slot, name, data) VALUES ($id, $slot, $name, $data);")
            .With("$id", accountId).With("$slot", (int)slot).With("$name", "").With("$data", Array.Empty<byte>());
        foreach (var (name, data) in blocks)
        {
            insert.Parameters["$name"].Value = name;
            insert.Parameters["$data"].Value = data;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The blocks of a slot ordered by name (ordinal), or none when the slot was never written.</summary>
    public SortedList<string, byte[]>? ReadSlot(string accountId, byte slot)
    {
        CheckSlot(slot);
        using var connection = database.Open();
        // One read transaction, so the stamp and the blocks come from the same write.
        using var transaction = connection.BeginTransaction(deferred: true);
        using (var exists = connection.Command(transaction,
                   "SELECT 1 FROM save_slots WHERE account_id = $id AND slot = $slot;")
                   .With("$id", accountId).With("$slot", (int)slot))
        {
            if (exists.ExecuteScalar() is null)
                return null;
        }
        var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal);
        using var select = connection.Command(transaction,
            "SELECT name, data FROM save_blocks WHERE account_id = $id AND slot = $slot;")
            .With("$id", accountId).With("$slot", (int)slot);
        using var reader = select.ExecuteReader();
        while (reader.Read())
            blocks[reader.GetString(0)] = reader.GetFieldValue<byte[]>(1);
        return blocks;
    }

    /// <summary>The times of save slots 1 to 3.</summary>
    public SaveSlotTimes SlotTimes(string accountId)
    {
        var times = new DateTime?[LastSlot + 1];
        using var connection = database.Open();
        using var select = connection.Command(null, "SELECT slot, saved_at FROM save_slots WHERE account_id = $id;")
            .With("$id", accountId);
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var slot = reader.GetInt32(0);
            if (slot is >= 0 and <= LastSlot)
                times[slot] = reader.GetTime(1);
        }
        return new SaveSlotTimes(times[1], times[2], times[3]);
    }

    private static void CheckSlot(byte slot)
    {
        if (slot > LastSlot)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Slots run from 0 to {LastSlot}.");
    }
}
