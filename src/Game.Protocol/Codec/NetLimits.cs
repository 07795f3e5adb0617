namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Caps on what is read from files, frames and answers, checked before anything is allocated. They follow the
/// game's own sizes: the full table answer is under 0.5 MB of JSON in about 3,300 objects and lists, its longest
/// list about 1,500 rows; a late-game save is a few tens of KB.
/// </summary>
public static class NetLimits
{
    /// <summary>
    /// Largest decoded body, stored body or answer accepted by any reader; each exchange's own, far smaller, is in
    /// <see cref="DecodeCeilings"/>.
    /// </summary>
    public const int MaxBodyLength = 64 * 1024 * 1024;

    /// <summary>Largest JSON and largest stored body of a save file: about fifty times a late-game save.</summary>
    public const int MaxSaveLength = 2 * 1024 * 1024;

    /// <summary>LZ4 cannot expand a block by more than about 255 times; a longer claimed length is forged.</summary>
    public const int MaxLz4Ratio = 255;

    /// <summary>Most entries in one JSON list or object: ten times the longest game table.</summary>
    public const int MaxListLength = 16 * 1024;

    /// <summary>Most objects and lists in one decoded body: twenty times the full table answer.</summary>
    public const int MaxContainers = 64 * 1024;
}
