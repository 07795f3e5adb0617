/*
 * Turns the raw table directory, cmap and kern bytes of a font into offsets and lengths that
 * lookups can use. ReadTableDirectory maps each tag to a range lying inside the file, and Table
 * hands out the offset of a required one. SelectCmap and ReadKern then work inside the ranges
 * found, reading through _data, so the constructor must set that field before calling them.
 * Missing required tables and unusable cmaps throw, while an unusable kern table just means no
 * kerning.
 */
using System.Buffers.Binary;

namespace CrystalNebula.Engine.Text;

public sealed partial class TrueTypeFont
{
    private readonly record struct TableEntry(int Offset, int Length);

    private static Dictionary<string, TableEntry> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12) throw Bad("too short");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != 0x00010000 && version != 0x74727565) throw Bad("not a TrueType outline font");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        // The header takes 12 bytes and each record 16, so 10 tables need 172 bytes.
        if (12 + count * 16 > data.Length) throw Bad("table directory runs past the end");
        var tables = new Dictionary<string, TableEntry>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 8));
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at + 12));
            // Offset is tested first so the unsigned subtraction cannot wrap. In a 100-byte file,
            // offset 90 with length 20 fails because only 10 bytes remain. Passing values also fit
            // the int casts below.
            if (offset > (uint)data.Length || length > (uint)data.Length - offset) throw Bad($"table '{tag}' runs past the end");
            // A repeated tag overwrites the earlier entry, so the last one wins.
            tables[tag] = new TableEntry((int)offset, (int)length);
        }
        return tables;
    }

    /// <summary>The offset of a required table at least <paramref name="minLength"/> bytes long.</summary>
    private static int Table(Dictionary<string, TableEntry> tables, string tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var t)) throw Bad($"no '{tag}' table");
        if (t.Length < minLength) throw Bad($"'{tag}' table too short");
        return t.Offset;
    }

    /// <summary>Picks the Unicode subtable: full-range format 12 first, then BMP format 4.</summary>
    private (int Offset, int Format, int Length) SelectCmap(int cmap, int cmapLength)
    {
        int count = U16(cmap + 2);
        if (4 + count * 8 > cmapLength) throw Bad("cmap directory runs past its table");
        (int Offset, int Format, int Length) best = (0, 0, 0);
        int bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap + 4 + i * 8), encoding = U16(cmap + 6 + i * 8);
            uint relative = U32(cmap + 8 + i * 8);
            // Leaves 8 bytes for the format and length reads below. Reaching here means count is
            // at least 1, hence cmapLength at least 12, so the subtraction cannot wrap.
            if (relative > (uint)cmapLength - 8) continue;
            int at = cmap + (int)relative;
            int format = U16(at);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int length, rank;
            if (format == 12)
            {
                length = (int)Math.Min(U32(at + 4), (uint)(cmap + cmapLength - at));
                rank = 2;
            }
            else if (format == 4)
            {
                length = Math.Min(U16(at + 2), cmap + cmapLength - at);
                rank = 1;
            }
            else continue;
            // The strict comparison keeps the first valid subtable of equal rank, and an invalid
            // format 12 leaves a valid format 4 in place.
            if (rank > bestRank && ValidCmap(at, format, length))
            {
                best = (at, format, length);
                bestRank = rank;
            }
        }
        if (bestRank == 0) throw Bad("no Unicode cmap of format 4 or 12");
        return best;
    }

    private bool ValidCmap(int at, int format, int length)
    {
        // The long arithmetic keeps a huge group count from overflowing; 2 groups need 16 + 24 =
        // 40 bytes.
        if (format == 12) return length >= 16 && 16 + (long)U32(at + 12) * 12 <= length;
        if (length < 14) return false;
        // The file stores twice the segment count. Three segments need 16 + 24 = 40 bytes for the
        // header, padding and four parallel arrays.
        int segCount = U16(at + 6) / 2;
        return segCount > 0 && 16 + segCount * 8 <= length;
    }

    /// <summary>The first horizontal format-0 subtable of a version-0 kern table; none otherwise.</summary>
    private (int PairsOffset, int PairCount) ReadKern(int kern, int length)
    {
        if (length < 4 || U16(kern) != 0) return (0, 0);
        int tables = U16(kern + 2), at = kern + 4, end = kern + length;
        for (int i = 0; i < tables && at + 6 <= end; i++)
        {
            int subLength = U16(at + 2), coverage = U16(at + 4);
            bool horizontal = (coverage & 1) != 0, minimum = (coverage & 2) != 0, cross = (coverage & 4) != 0;
            if (coverage >> 8 == 0 && horizontal && !minimum && !cross && at + 14 <= end)
            {
                int pairs = U16(at + 6);
                // Pairs start after 14 header bytes and take 6 each, so 20 remaining bytes cap the
                // count at 3, whatever the file declares.
                int available = (end - (at + 14)) / 6;
                return (at + 14, Math.Min(pairs, available));
            }
            // A length below the 6-byte header would leave the next read inside this same header,
            // so the scan stops.
            if (subLength < 6) break;
            at += subLength;
        }
        return (0, 0);
    }
}
