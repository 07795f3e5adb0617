/*
 * Harms, locks and interrupts saves on disk and checks which version can still be read. Most tests
 * fill the folder with WriteVersions, spoil or replace the main file, and then use ReadVersion,
 * which tries the main file before the backup; the version text in ClientVersion tells which file
 * was read. Flip damages a copy of an image and leaves the digest stale, while Forge and
 * ForgeShort recompute it, so the checks behind the digest are reached. The write lock is static
 * state of SaveFileIO, so Dispose clears it for the tests that follow.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>Damaged, forged and interrupted saves never cost the player a readable save.</summary>
[Collection(SaveFileCollection.Name)]
public sealed class SaveFileSafetyTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly FileCodec codec = TestCodecs.Create("safety-key");
    private readonly string main, backup;

    public SaveFileSafetyTests()
    {
        main = folder.File("user01.dat");
        backup = folder.File("user01.bak");
    }

    public void Dispose()
    {
        // Left set, the lock would make writes in later tests fail, because it outlives this
        // instance.
        SaveFileIO.WriteLocked = false;
        codec.Dispose();
        folder.Dispose();
    }

    private static Ack_Sample Version(string v) => new() { ClientVersion = v, ItemList = [new Packet_Item { IDX = 1, Key_Text = v }] };

    /// <summary>
    /// Deletes all files first, so no backup or temporary file survives from an earlier round. Each
    /// file is then written with WriteFile and not with the backup variant, which would copy one
    /// version over the other. A null version means that the file does not exist.
    /// </summary>
    private void WriteVersions(string? backupVersion, string? mainVersion)
    {
        foreach (string path in Directory.GetFiles(folder.Root)) File.Delete(path);
        if (backupVersion is not null) Assert.True(SaveFileIO.WriteFile(backup, Version(backupVersion), "u", 1000, codec.Encipher));
        if (mainVersion is not null) Assert.True(SaveFileIO.WriteFile(main, Version(mainVersion), "u", 1000, codec.Encipher));
    }

    /// <summary>
    /// The returned flag is not needed: when neither file can be read the record is null, and so is
    /// the version.
    /// </summary>
    private string? ReadVersion()
    {
        SaveFileIO.TryReadFileOrBackup(main, backup, out Ack_Sample? record, codec.Decipher);
        return record?.ClientVersion;
    }

    /// <summary>
    /// Each entry turns a good image into a bad one. The saves have the one-byte user text "u", so
    /// the file ends in one user byte and 32 digest bytes, and the last body byte is at Length - 33
    /// - 1. Cutting 16 bytes leaves half the digest, whose last byte is at Length - 17; cutting 31
    /// leaves one digest byte at Length - 32. Flips in the header are caught by the stale digest,
    /// whereas the forged entries have a matching one and must fail on the field itself.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "Cmd bit 0", b => Flip(b, 0, 0x01) },
        { "Cmd high byte", b => Flip(b, 1, 0x80) },
        { "RecTick", b => Flip(b, 5, 0x10) },
        { "Len_Decode", b => Flip(b, 10, 0x01) },
        { "Len_Data", b => Flip(b, 14, 0x01) },
        { "Len_User", b => Flip(b, 18, 0x01) },
        { "CCode", b => Flip(b, 21, 0x01) },
        { "GID", b => Flip(b, 24, 0x20) },
        { "reserved byte", b => Flip(b, 40, 0x01) },
        { "body byte", b => Flip(b, 48 + 3, 0x55) },
        { "last body byte", b => Flip(b, b.Length - 33 - 1, 0x01) },
        { "digest byte", b => Flip(b, b.Length - 1, 0x01) },
        { "trailer cut to 16 bytes, last one wrong", b => Flip(b[..^16], b.Length - 17, 0x01) },
        { "trailer cut to its first byte, which is wrong", b => Flip(b[..^31], b.Length - 32, 0x80) },
        { "trailer missing", b => b[..^32] },
        { "trailer and a user byte missing", b => b[..^33] },
        { "trailer one byte long", b => [.. b, 0] },
        { "47 bytes", b => b[..47] },
        { "empty file", _ => [] },
        { "Len_Data past the end, digest forged", b => Forge(b, 14, int.MaxValue - 100) },
        { "Len_Data negative, digest forged", b => Forge(b, 14, -5) },
        { "Len_Decode past the cap, digest forged", b => Forge(b, 10, NetLimits.MaxBodyLength + 1) },
        { "Len_Decode past a save's size, digest forged", b => Forge(b, 10, NetLimits.MaxSaveLength + 1) },
        { "Len_Decode wrong, digest forged", b => Forge(b, 10, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(10)) + 1) },
        { "Len_User past the end, digest forged", b => ForgeShort(b, 18, ushort.MaxValue) },
        { "Cmd bit 0, digest forged", b => ForgeShort(b, 0, 1) },
    };

    /// <summary>Each damage makes the main file unreadable, and the reader falls back to the backup.</summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_main_file_is_refused_and_the_backup_is_read(string name, Func<byte[], byte[]> damage)
    {
        WriteVersions("older", "newer");
        File.WriteAllBytes(main, damage(File.ReadAllBytes(main)));

        Assert.False(SaveFileIO.TryReadFile(main, out Ack_Sample? record, codec.Decipher), name);
        Assert.Null(record);
        // The two files hold different versions, so "older" can only have come from the backup.
        Assert.Equal("older", ReadVersion());
    }

    [Fact]
    public void Memory_images_skip_the_Cmd_check_and_report_damage_as_a_null_record()
    {
        WriteVersions(null, "cloud");
        // The digest is recomputed, so the first header field is the only thing wrong. The same
        // change makes a file unreadable, but an image in memory is still accepted.
        byte[] image = ForgeShort(File.ReadAllBytes(main), 0, 1);
        Assert.True(SaveFileIO.TryReadBytes(image, out Ack_Sample? record, codec.Decipher));
        Assert.Equal("cloud", record!.ClientVersion);

        // For images in memory the return value and the record say different things: a damaged
        // image gives true with a null record, and a null image gives false. Callers have to check
        // the record as well.
        Assert.True(SaveFileIO.TryReadBytes(Flip(image, image.Length - 1, 0x01), out record, codec.Decipher));
        Assert.Null(record);
        Assert.False(SaveFileIO.TryReadBytes<Ack_Sample>(null, out record, codec.Decipher));
    }

    /// <summary>A trailer cut to its first bytes still checks the header: accepted when those bytes match the digest.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(31)]
    [InlineData(32)]
    public void A_trailer_cut_to_its_first_bytes_is_accepted_when_they_match(int kept)
    {
        WriteVersions("older", "newer");
        byte[] whole = File.ReadAllBytes(main);
        // With kept = 16 this drops 16 of the 32 digest bytes; with 32 it drops nothing. Keeping
        // none is not in the rows, because a file without any trailer is refused.
        byte[] cut = whole[..^(32 - kept)];
        File.WriteAllBytes(main, cut);

        Assert.True(SaveFileIO.TryReadFile(main, out Ack_Sample? record, codec.Decipher));
        Assert.Equal("newer", record!.ClientVersion);
        Assert.True(SaveFileIO.TryReadBytes(cut, out record, codec.Decipher));
        Assert.Equal("newer", record!.ClientVersion);

        // At least one digest byte is kept, so the last byte of the cut image belongs to the
        // digest and the flip makes it mismatch.
        byte[] wrong = Flip(cut, cut.Length - 1, 0x01);
        File.WriteAllBytes(main, wrong);
        Assert.False(SaveFileIO.TryReadFile(main, out record, codec.Decipher));
        Assert.True(SaveFileIO.TryReadBytes(wrong, out record, codec.Decipher));
        Assert.Null(record);
        Assert.Equal("older", ReadVersion());
    }

    [Fact]
    public void A_damaged_main_file_never_replaces_a_good_backup()
    {
        WriteVersions("good", "newer");
        // Offset 20 lies in the header, so the digest no longer matches and the main file must not
        // be copied over the backup.
        File.WriteAllBytes(main, Flip(File.ReadAllBytes(main), 20, 0x01));

        Assert.True(SaveFileIO.WriteFileWithBackup(main, backup, Version("latest"), "u", 1000, codec.Encipher, codec.Decipher));
        Assert.True(SaveFileIO.TryReadFile(backup, out Ack_Sample? kept, codec.Decipher));
        Assert.Equal("good", kept!.ClientVersion);
        // The new save still goes into the main file; only the backup copy was skipped.
        Assert.Equal("latest", ReadVersion());
    }

    [Fact]
    public void With_the_inverse_transform_a_damaged_body_is_caught_before_the_backup_copy()
    {
        WriteVersions("good", "newer");
        // Offset 50 is the third body byte, after the 48-byte header. The digest covers just the
        // header and still matches, so the damage shows up only when the body is deciphered and
        // decoded.
        File.WriteAllBytes(main, Flip(File.ReadAllBytes(main), 50, 0x55));

        // The last argument is what allows the body check: with the inverse transform the old main
        // file can be read in full before it is copied.
        SaveFileIO.WriteFileWithBackup(main, backup, Version("latest"), "u", 1000, codec.Encipher, codec.Decipher);
        Assert.True(SaveFileIO.TryReadFile(backup, out Ack_Sample? kept, codec.Decipher));
        Assert.Equal("good", kept!.ClientVersion);
    }

    [Fact]
    public void A_good_main_file_becomes_the_backup()
    {
        WriteVersions("oldest", "previous");
        // The old main file is copied to the backup before the new one takes its place, so
        // "oldest" drops out and "previous" moves down.
        Assert.True(SaveFileIO.WriteFileWithBackup(main, backup, Version("current"), "u", 1000, codec.Encipher, codec.Decipher));
        Assert.True(SaveFileIO.TryReadFile(backup, out Ack_Sample? previous, codec.Decipher));
        Assert.Equal("previous", previous!.ClientVersion);
        Assert.Equal("current", ReadVersion());
        Assert.False(SaveFileIO.WriteFileWithBackup<Ack_Sample>(main, backup, null, "u", 1000, codec.Encipher));
    }

    [Fact]
    public void While_write_locked_the_backup_is_still_copied_and_the_write_refused()
    {
        WriteVersions("oldest", "previous");
        SaveFileIO.WriteLocked = true;
        try
        {
            // The lock stops the new content but not the copy that comes first. Afterwards both
            // files hold "previous", and the false result tells the caller that the save was not
            // stored.
            Assert.False(SaveFileIO.WriteFileWithBackup(main, backup, Version("current"), "u", 1000, codec.Encipher));
            // WriteParts obeys the same lock and must not create its file at all.
            Assert.False(SaveFileIO.WriteParts(folder.File("raw.bin"), [[1]]));
        }
        finally
        {
            SaveFileIO.WriteLocked = false;
        }
        Assert.True(SaveFileIO.TryReadFile(backup, out Ack_Sample? copied, codec.Decipher));
        Assert.Equal("previous", copied!.ClientVersion);
        Assert.Equal("previous", ReadVersion());
        Assert.False(File.Exists(folder.File("raw.bin")));
    }

    /// <summary>
    /// A save that cannot be opened for writing is not read as a save (the backup is read instead), also when the
    /// process could write it anyway, as a superuser can; its raw bytes can still be read for upload.
    /// </summary>
    [Fact]
    public void A_read_only_save_is_refused_and_the_backup_is_read()
    {
        WriteVersions("older", "newer");
        File.SetAttributes(main, FileAttributes.ReadOnly);

        Assert.False(SaveFileIO.TryReadFile(main, out Ack_Sample? record, codec.Decipher));
        Assert.Null(record);
        Assert.Equal("older", ReadVersion());
        // Reading raw bytes does not require a writable file, so the main file is returned here
        // and not the backup that ReadVersion fell back to.
        Assert.True(SaveFileIO.ReadRawFileOrBackup(main, backup, out byte[]? raw));
        Assert.Equal(File.ReadAllBytes(main), raw);
    }

    [Fact]
    public void A_save_another_reader_holds_open_is_read()
    {
        WriteVersions(null, "kept");
        // This handle shares reading but not writing, so a reader that asked for write access
        // itself would fail to open the file.
        using var otherReader = new FileStream(main, FileMode.Open, FileAccess.Read, FileShare.Read);
        Assert.True(SaveFileIO.TryReadFile(main, out Ack_Sample? record, codec.Decipher));
        Assert.Equal("kept", record!.ClientVersion);
    }

    /// <summary>
    /// A power cut after any number of written bytes (backup copy, new file, or just before either move) leaves
    /// the previous or the new save readable.
    /// </summary>
    [Fact]
    public void A_save_cut_off_at_any_byte_leaves_a_readable_save()
    {
        int cuts = 0;
        // Each round lets the save run one step further before the simulated cut. The loop has no
        // fixed bound; it ends with the first save that completes.
        for (long steps = 0; ; steps++)
        {
            // Starts each round from the same two files, so what one cut left behind cannot help
            // or harm the next.
            WriteVersions("before-previous", "previous");
            bool finished;
            try
            {
                SaveFileIO.WriteFileWithBackup(main, backup, Version("current"), "u", 1000, codec.Encipher, codec.Decipher,
                    null, new WriteInterruption(steps));
                finished = true;
            }
            catch (SimulatedPowerCut)
            {
                finished = false;
                cuts++;
            }
            string? read = ReadVersion();
            // Reading "before-previous" counts as a failure too: the main file was good when the
            // save began, so falling back two versions would lose a save.
            Assert.True(read is "previous" or "current", $"after {steps} steps the save read {read ?? "nothing"}");
            if (finished)
            {
                Assert.Equal("current", read);
                break;
            }
        }
        // If the interruption never fired, the first round would finish and prove nothing. A save
        // writes two files, the backup copy and the new one, and the floor asks for about a
        // hundred cuts in each.
        Assert.True(cuts > 2 * 100, $"only {cuts} cut points were tried");

        // A temporary file left by a cut is simply replaced by the next save.
        WriteVersions(null, "previous");
        File.WriteAllBytes(main + ".tmp", [1, 2, 3]);
        Assert.True(SaveFileIO.WriteFileWithBackup(main, backup, Version("current"), "u", 1000, codec.Encipher));
        Assert.Equal("current", ReadVersion());
        Assert.False(File.Exists(main + ".tmp"));
    }

    /// <summary>
    /// XOR with a non-zero mask always changes the byte: 0x43, the C that opens the tag at offset
    /// 24, becomes 0x63 with mask 0x20. The work is done on a clone, so the caller's image stays
    /// intact.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index, byte mask)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[index] ^= mask;
        return copy;
    }

    /// <summary>
    /// For the four-byte length fields at offsets 10 and 14, written little-endian as the header
    /// stores them.
    /// </summary>
    private static byte[] Forge(byte[] bytes, int offset, int value)
    {
        byte[] copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(offset), value);
        return Redigest(copy);
    }

    /// <summary>
    /// For the two-byte fields at offsets 0 and 18; a four-byte write there would spill into the
    /// field that follows.
    /// </summary>
    private static byte[] ForgeShort(byte[] bytes, int offset, ushort value)
    {
        byte[] copy = (byte[])bytes.Clone();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(offset), value);
        return Redigest(copy);
    }

    /// <summary>Recomputes the digest so only the forged field is wrong; assumes the trailer is still last.</summary>
    private static byte[] Redigest(byte[] image)
    {
        // Hashes the 48 header bytes and puts the result in the last 32 bytes. The body is not
        // covered by the digest, so nothing else has to be recomputed.
        SHA256.HashData(image.AsSpan(0, 48)).CopyTo(image.AsSpan(image.Length - 32));
        return image;
    }
}
