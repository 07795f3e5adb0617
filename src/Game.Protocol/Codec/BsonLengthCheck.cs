using System.Buffers.Binary;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Walks a BSON document and checks every length it declares against the bytes present, before the BSON reader
/// runs: the reader allocates a string, symbol or binary value at its declared length first and reads it after,
/// so one forged length in a small body would allocate up to 2 GiB. Also refuses the element types the bridge has
/// no JSON form for and nesting deeper than the JSON side allows. Nothing is allocated.
/// </summary>
internal static class BsonLengthCheck
{
    private const byte Double = 0x01, String = 0x02, Document = 0x03, Array = 0x04, Binary = 0x05, Undefined = 0x06,
        ObjectId = 0x07, Boolean = 0x08, DateTime = 0x09, Null = 0x0A, Symbol = 0x0E, Int32 = 0x10, Timestamp = 0x11,
        Int64 = 0x12, Decimal128 = 0x13;

    /// <summary>True when <paramref name="bson"/> is exactly one document whose every declared length fits.</summary>
    public static bool IsSound(ReadOnlySpan<byte> bson) => DocumentLength(bson, 0) == bson.Length;

    /// <summary>The document's length when it fits in <paramref name="space"/> and every element checks out; else -1.</summary>
    private static int DocumentLength(ReadOnlySpan<byte> space, int depth)
    {
        if (depth > JsonBounds.MaxDepth || space.Length < 5) return -1;
        int length = BinaryPrimitives.ReadInt32LittleEndian(space);
        if (length < 5 || length > space.Length || space[length - 1] != 0) return -1;

        ReadOnlySpan<byte> elements = space[4..(length - 1)];
        while (!elements.IsEmpty)
        {
            byte type = elements[0];
            int nameEnd = elements[1..].IndexOf((byte)0);
            if (nameEnd < 0) return -1;
            elements = elements[(nameEnd + 2)..];
            int size = Value(type, elements, depth);
            if (size < 0) return -1;
            elements = elements[size..];
        }
        return length;
    }

    /// <summary>The size of a value of <paramref name="type"/> at the start of <paramref name="rest"/>; -1 when it does not fit.</summary>
    private static int Value(byte type, ReadOnlySpan<byte> rest, int depth)
    {
        int size = type switch
        {
            Double or DateTime or Timestamp or Int64 => 8,
            Int32 => 4,
            Boolean => 1,
            Undefined or Null => 0,
            ObjectId => 12,
            Decimal128 => 16,
            String or Symbol => Text(rest),
            Binary => Bytes(rest),
            Document or Array => DocumentLength(rest, depth + 1),
            _ => -1,
        };
        return size <= rest.Length ? size : -1;
    }

    // A length that counts its own terminating zero, then the text and that zero.
    private static int Text(ReadOnlySpan<byte> rest)
    {
        if (rest.Length < 4) return -1;
        int length = BinaryPrimitives.ReadInt32LittleEndian(rest);
        if (length < 1 || length > rest.Length - 4 || rest[4 + length - 1] != 0) return -1;
        return 4 + length;
    }

    // A length, a subtype byte, then that many bytes.
    private static int Bytes(ReadOnlySpan<byte> rest)
    {
        if (rest.Length < 5) return -1;
        int length = BinaryPrimitives.ReadInt32LittleEndian(rest);
        if (length < 0 || length > rest.Length - 5) return -1;
        return 5 + length;
    }
}
