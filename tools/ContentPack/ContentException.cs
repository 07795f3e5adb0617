namespace CrystalNebula.ContentPack;

/// <summary>Content that cannot be packed: names the file and, where known, the row and the key.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? row, string? key, string reason)
        : base(file + ": " + Describe(row, key, reason))
    {
        File = file;
        Row = row;
        Key = key;
        Reason = reason;
    }

    public ContentException() { }

    public ContentException(string message) : base(message) { }

    public ContentException(string message, Exception inner) : base(message, inner) { }

    public string File { get; } = string.Empty;

    /// <summary>"row 3 (IDX 1003)" or null for a whole-file problem.</summary>
    public string? Row { get; }

    public string? Key { get; }

    public string Reason { get; } = string.Empty;

    /// <summary>The message without the file name.</summary>
    public string Detail => Describe(Row, Key, Reason);

    private static string Describe(string? row, string? key, string reason)
    {
        string where = row ?? string.Empty;
        if (key is not null) where += (where.Length > 0 ? ", " : string.Empty) + "key '" + key + "'";
        return where.Length > 0 ? where + ": " + reason : reason;
    }
}
