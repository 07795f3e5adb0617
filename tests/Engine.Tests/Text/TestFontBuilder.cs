/*
 * Assembles a font file in memory from codepoint runs and advance widths. Each table is filled in
 * its own array, then a directory of tags, offsets and lengths goes out first and the padded
 * tables follow in the same order. Numbers are big-endian, as the format demands, and unwritten
 * fields, such as the directory checksums, stay zero. Glyph numbers are not checked against the
 * glyph count, so a test can map a codepoint past it.
 */
using System.Buffers.Binary;

namespace CrystalNebula.Engine.Tests.Text;

/// <summary>
/// Writes a minimal TrueType file (head, hhea, maxp, hmtx, a format-12 cmap) so the reader can be tested on
/// mappings the bundled font lacks, such as codepoints beyond the Basic Multilingual Plane.
/// </summary>
internal static class TestFontBuilder
{
    /// <param name="groups">(first codepoint, last codepoint, first glyph) runs of the cmap.</param>
    /// <param name="advances">Advance width of each glyph; the glyph count is their number.</param>
    public static byte[] Build((uint First, uint Last, uint Glyph)[] groups, ushort[] advances, short ascent = 800, short descent = -200)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);

        var hhea = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(hhea, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descent);
        // The metric count equals the glyph count, so hmtx holds one full four-byte record,
        // advance then a zero bearing, for each glyph.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)advances.Length);

        var maxp = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(maxp, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(4), (ushort)advances.Length);

        var hmtx = new byte[advances.Length * 4];
        for (int i = 0; i < advances.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), advances[i]);

        // 16 header bytes plus 12 per group: three groups make 52, and a cmap of 64 with the 12
        // bytes in front.
        int subLength = 16 + groups.Length * 12;
        var cmap = new byte[12 + subLength];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 10);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        var sub = cmap.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)subLength);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(sub[(16 + i * 12)..], groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(sub[(20 + i * 12)..], groups[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(sub[(24 + i * 12)..], groups[i].Glyph);
        }

        var tables = new (string Tag, byte[] Data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx), ("maxp", maxp) };
        // Five tables put the first at 12 + 5 × 16 = 92; the variable then moves on as the
        // position of the next table.
        int offset = 12 + tables.Length * 16;
        using var file = new MemoryStream();
        var directory = new byte[offset];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(directory.AsSpan(4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            var entry = directory.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)tables[i].Data.Length);
            // Rounds up to a multiple of four: the 54 bytes of head take 56, while its recorded
            // length stays 54. The padding written below must round the same way, or later offsets
            // would miss their tables.
            offset += (tables[i].Data.Length + 3) & ~3;
        }
        file.Write(directory);
        foreach (var (_, data) in tables)
        {
            file.Write(data);
            file.Write(new byte[((data.Length + 3) & ~3) - data.Length]);
        }
        return file.ToArray();
    }
}
