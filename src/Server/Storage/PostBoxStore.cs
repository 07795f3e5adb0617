using Microsoft.Data.Sqlite;

namespace CrystalNebula.Server.Storage;

/// <summary>Posts sent to players; each is received once, its goods paid in the same transaction.</summary>
public sealed class PostBoxStore(GameDatabase database)
{
    /// <summary>Most posts one list answers: the post-list answer's ceiling holds this many at their longest; the rest follow once these are received.</summary>
    public const int MaxListed = 1000;

    /// <summary>Longest goods text of a post (a crystal count of hundreds of digits fits).</summary>
    public const int MaxCostTextLength = 256;

    private const string Columns = "id, key_subject, key_desc, cost_type, cost_int, cost_xint, record_time, invalid_time";

    /// <summary>Sends a post (its <see cref="PostItem.IDX"/> is ignored) and returns the new post number.</summary>
    public long Send(string accountId, PostItem post)
    {
        ArgumentNullException.ThrowIfNull(post);
        if (post.Cost_XInt is { Length: > MaxCostTextLength })
            throw new ArgumentException($"A post's goods text is at most {MaxCostTextLength} characters.", nameof(post));
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var insert = connection.Command(null,
            """
            INSERT INTO posts (account_id, key_subject, key_desc, cost_type, cost_int, cost_xint, record_time, invalid_time)
            VALUES ($id, $subject, $desc, $type, $int, $xint, $record, $invalid) RETURNING id;
            """)
            .With("$id", accountId).With("$subject", post.Key_Subject).With("$desc", post.Key_Desc)
            .With("$type", (int)post.CostType).With("$int", post.Cost_Int).With("$xint", post.Cost_XInt)
            .With("$record", post.RecordTime).With("$invalid", post.InvalidTime);
        return (long)insert.ExecuteScalar()!;
    }

    /// <summary>
    /// The posts still to receive, in number order: not received, not expired at <paramref name="now"/>,
    /// numbered above <paramref name="afterIdx"/> (0 lists them all), the first <see cref="MaxListed"/> of them.
    /// </summary>
    public List<PostItem> List(string accountId, long afterIdx, DateTime now)
    {
        var posts = new List<PostItem>();
        using var connection = database.Open();
        using var select = connection.Command(null,
            $"""
            SELECT {Columns} FROM posts
            WHERE account_id = $id AND received_at IS NULL AND id > $after
              AND (invalid_time IS NULL OR invalid_time >= $now)
            ORDER BY id LIMIT $max;
            """)
            .With("$id", accountId).With("$after", afterIdx).With("$now", now).With("$max", MaxListed);
        using var reader = select.ExecuteReader();
        while (reader.Read())
            posts.Add(Read(reader));
        return posts;
    }

    /// <summary>
    /// Receives a post of this account: marks it received and pays its goods, atomically. None when the
    /// post is not this account's, was already received or has expired; concurrent receives of one post
    /// give exactly one receipt.
    /// </summary>
    public PostReceipt? Receive(string accountId, long postIdx, DateTime now)
    {
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var transaction = connection.BeginTransaction();
        PostItem post;
        using (var claim = connection.Command(transaction,
                   $"""
                   UPDATE posts SET received_at = $now
                   WHERE id = $post AND account_id = $id AND received_at IS NULL
                     AND (invalid_time IS NULL OR invalid_time >= $now)
                   RETURNING {Columns};
                   """)
                   .With("$now", now).With("$post", postIdx).With("$id", accountId))
        using (var reader = claim.ExecuteReader())
        {
            if (!reader.Read())
                return null;
            post = Read(reader);
        }
        var total = AccountDataStore.Pay(connection, transaction, accountId, post.CostType, post.Cost_Int);
        transaction.Commit();
        return new PostReceipt(post.IDX, post.CostType, total, post.Cost_Int);
    }

    private static PostItem Read(SqliteDataReader r) =>
        new(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), (CostKind)r.GetInt32(3), r.GetInt32(4), r.GetText(5),
            r.GetTime(6), r.GetTime(7));
}
