using System.Text.Json;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Checks a JSON text against the game's sizes before the serializer builds anything from it: no list or object
/// with more than <see cref="NetLimits.MaxListLength"/> entries, no more than <see cref="NetLimits.MaxContainers"/>
/// objects and lists in all. A three-byte <c>{}</c> can become a record of hundreds of bytes, so a small compressed
/// body could otherwise grow into gigabytes of records. The scan allocates nothing.
/// </summary>
internal static class JsonBounds
{
    public const int MaxDepth = 64;

    /// <summary>
    /// Throws <see cref="JsonException"/> when the text is past a bound (or, when scanned, malformed). Every entry
    /// and every object or list takes at least two bytes, so a text shorter than twice the list bound cannot pass
    /// either bound and is not scanned; the serializer checks it as it reads.
    /// </summary>
    public static void Check(ReadOnlySpan<byte> json)
    {
        if (json.Length < 2 * NetLimits.MaxListLength) return;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        Span<int> entries = stackalloc int[MaxDepth + 1];
        int containers = 0;
        while (reader.Read())
        {
            int depth = reader.CurrentDepth;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    continue;
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    if (++containers > NetLimits.MaxContainers) throw new JsonException("Too many objects and lists.");
                    CountEntry(entries, depth);
                    entries[depth] = 0;
                    break;
                default:
                    CountEntry(entries, depth);
                    break;
            }
        }
    }

    // A value at depth d is an entry of the container that opened at depth d - 1.
    private static void CountEntry(Span<int> entries, int depth)
    {
        if (depth > 0 && ++entries[depth - 1] > NetLimits.MaxListLength)
            throw new JsonException("A list or object is longer than any the game writes.");
    }
}
