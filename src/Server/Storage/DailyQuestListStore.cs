namespace CrystalNebula.Server.Storage;

/// <summary>
/// The daily-quest rows the server hands out, each kept as the JSON of its wire row by quest number.
/// The server does not read the rows; the operator (or the packaged content at start) sets the list.
/// </summary>
public sealed class DailyQuestListStore(GameDatabase database)
{
    /// <summary>Replaces the whole list in one transaction.</summary>
    public void Replace(IReadOnlyList<KeyValuePair<int, string>> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var transaction = connection.BeginTransaction();
        using (var clear = connection.Command(transaction, "DELETE FROM daily_quests;"))
            clear.ExecuteNonQuery();
        using var insert = connection.Command(transaction,
            "INSERT INTO daily_quests (quest_key, row_json) VALUES ($key, $json);").With("$key", 0).With("$json", "");
        for (var i = 0; i < rows.Count; i++)
        {
            insert.Parameters["$key"].Value = rows[i].Key;
            insert.Parameters["$json"].Value = rows[i].Value ?? throw new ArgumentException("A row is missing.", nameof(rows));
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The rows in quest-number order.</summary>
    public List<KeyValuePair<int, string>> List()
    {
        var rows = new List<KeyValuePair<int, string>>();
        using var connection = database.Open();
        using var select = connection.Command(null, "SELECT quest_key, row_json FROM daily_quests ORDER BY quest_key;");
        using var reader = select.ExecuteReader();
        while (reader.Read())
            rows.Add(new KeyValuePair<int, string>(reader.GetInt32(0), reader.GetString(1)));
        return rows;
    }
}
