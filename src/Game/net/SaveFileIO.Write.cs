using System.Security.Cryptography;
using System.Text;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Net;

public static partial class SaveFileIO
{
    /// <summary>
    /// The four parts of a save file: header image, body, user block, digest. Null when the record is missing,
    /// serializes to nothing, is larger than a save may be (<see cref="NetLimits.MaxSaveLength"/>, so nothing is
    /// written that the reader would refuse), or the transform fails.
    /// </summary>
    public static byte[][]? BuildFile<T>(T? record, string? userText, int callerCode, ByteTransform? transform,
        TimeProvider? clock = null) =>
        BuildFile(record, userText, callerCode, transform, ZoneClock.NowTicks(clock ?? TimeProvider.System));

    /// <summary>
    /// As <see cref="BuildFile{T}(T, string, int, ByteTransform, TimeProvider)"/>, the header stamped with
    /// <paramref name="recTick"/> (zone ticks read when the record was gathered), so a file built later on another
    /// thread carries the time of its state.
    /// </summary>
    public static byte[][]? BuildFile<T>(T? record, string? userText, int callerCode, ByteTransform? transform, long recTick)
    {
        if (record is null) return null;
        byte[] json;
        try
        {
            json = JsonCodec.ToJsonBytes(record);
        }
        catch (Exception)
        {
            return null;
        }
        if (json.Length == 0 || json.Length > NetLimits.MaxSaveLength) return null;

        byte[]? body = Lz4Block.Encode(json, highCompression: false);
        if (transform is not null) body = PacketCodec.Apply(transform, body);
        if (body is null || body.Length > NetLimits.MaxSaveLength) return null;

        byte[] user = Encoding.UTF8.GetBytes(userText ?? string.Empty);
        if (user.Length > ushort.MaxValue) return null;

        var header = new Data_Header
        {
            Cmd = 0,
            RecTick = recTick,
            Len_Decode = json.Length,
            Len_Data = body.Length,
            Len_User = (ushort)user.Length,
            CCode = callerCode,
            GID = GameId,
        };
        byte[] image = header.ToBytes();
        return [image, body, user, SHA256.HashData(image)];
    }

    /// <summary>
    /// Writes the parts that are present, in order, as the new content of the file: to a temporary file that is
    /// read back, then moved over the old one. False while <see cref="WriteLocked"/> is set or when the write or
    /// its read-back fails (the old file then stays as it was). Errors creating the folder or the file reach the caller.
    /// </summary>
    public static bool WriteParts(string path, IReadOnlyList<byte[]?>? parts) => WriteParts(path, parts, null);

    internal static bool WriteParts(string path, IReadOnlyList<byte[]?>? parts, WriteInterruption? cut)
    {
        if (parts is null || WriteLocked) return false;
        return WriteReplacing(path, parts, cut);
    }

    public static bool WriteFile<T>(string path, T? record, string? userText, int callerCode, ByteTransform? transform) =>
        WriteParts(path, BuildFile(record, userText, callerCode, transform));

    /// <summary>
    /// Copies the current file to the backup path when it verifies, then writes the record. A damaged current file
    /// never replaces a good backup. The current file is checked whole when <paramref name="verifyTransform"/> (the
    /// inverse of <paramref name="transform"/>) is given or no transform is used; otherwise its header, lengths and
    /// digest are checked. False when the record is missing or the write fails.
    /// </summary>
    public static bool WriteFileWithBackup<T>(string path, string backupPath, T? record, string? userText, int callerCode,
        ByteTransform? transform, ByteTransform? verifyTransform = null) where T : class =>
        WriteFileWithBackup(path, backupPath, record, userText, callerCode, transform, verifyTransform, null, null);

    internal static bool WriteFileWithBackup<T>(string path, string backupPath, T? record, string? userText, int callerCode,
        ByteTransform? transform, ByteTransform? verifyTransform, TimeProvider? clock, WriteInterruption? cut) where T : class
    {
        bool decodeWhole = transform is null || verifyTransform is not null;
        CopyToBackup(path, backupPath, image => decodeWhole
            ? IsReadableImage<T>(image, verifyTransform)
            : IsSoundImage(image, checkCmd: true, out _), cut);
        if (record is null) return false;
        return WriteParts(path, BuildFile(record, userText, callerCode, transform, clock), cut);
    }

    /// <summary>
    /// The disk half of <see cref="WriteFileWithBackup{T}(string, string, T, string, int, ByteTransform, ByteTransform)"/>
    /// for parts built beforehand with <see cref="BuildFile{T}"/>: the current file becomes the backup when it decodes
    /// whole as a <typeparamref name="T"/> through <paramref name="verifyTransform"/>, then the parts replace it through
    /// a temporary file that is read back. No parts writes nothing after the backup copy. <see cref="WriteLocked"/> is
    /// not looked at: whoever built the parts, or handed over the record to build them from, decided that.
    /// </summary>
    public static bool WriteBuiltFileWithBackup<T>(string path, string backupPath, IReadOnlyList<byte[]?>? parts,
        ByteTransform? verifyTransform) where T : class
    {
        CopyToBackup(path, backupPath, image => IsReadableImage<T>(image, verifyTransform), null);
        return parts is not null && WriteReplacing(path, parts, null);
    }

    /// <summary>Copies the file over the backup path when it exists and its header, lengths and digest check out.</summary>
    public static bool CopyToBackup(string path, string backupPath) =>
        CopyToBackup(path, backupPath, image => IsSoundImage(image, checkCmd: true, out _), null);

    /// <summary>
    /// Copies the file over the backup path when it exists and decodes whole as a <typeparamref name="T"/> through
    /// <paramref name="verifyTransform"/>, so a file whose body is damaged or past the game's sizes never replaces a
    /// good backup.
    /// </summary>
    public static bool CopyToBackup<T>(string path, string backupPath, ByteTransform? verifyTransform) where T : class =>
        CopyToBackup(path, backupPath, image => IsReadableImage<T>(image, verifyTransform), null);

    private static bool CopyToBackup(string path, string backupPath, Func<byte[], bool> verifies, WriteInterruption? cut)
    {
        if (!FileExists(path)) return false;
        byte[]? image;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            image = ReadAllCapped(stream, MaxFileLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (image is null || !verifies(image)) return false;
        return WriteReplacing(backupPath, [image], cut);
    }

    private static bool WriteReplacing(string path, IReadOnlyList<byte[]?> parts, WriteInterruption? cut)
    {
        EnsureFolderOf(path);
        string temp = path + TempSuffix;
        long length = 0;
        // Unbuffered: each part goes to the disk as it is written, so a full disk fails the write itself, never the
        // closing, and the temporary file is always removed.
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            try
            {
                for (int i = 0; i < parts.Count; i++)
                {
                    byte[]? part = parts[i];
                    if (part is null || part.Length == 0) continue;
                    if (cut is null) stream.Write(part);
                    else cut.Write(stream, part);
                    length += part.Length;
                }
                stream.Flush(flushToDisk: true);
            }
            catch (IOException)
            {
                stream.Dispose();
                TryDelete(temp);
                return false;
            }
        }
        try
        {
            if (!ReadsBack(temp, parts, length))
            {
                TryDelete(temp);
                return false;
            }
            cut?.Checkpoint();
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>True when the file holds exactly the parts, in order.</summary>
    private static bool ReadsBack(string path, IReadOnlyList<byte[]?> parts, long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length != length) return false;
        byte[] buffer = new byte[Math.Min(length, 81920)];
        for (int i = 0; i < parts.Count; i++)
        {
            byte[]? part = parts[i];
            if (part is null) continue;
            for (int done = 0; done < part.Length;)
            {
                int n = Math.Min(buffer.Length, part.Length - done);
                stream.ReadExactly(buffer, 0, n);
                if (!buffer.AsSpan(0, n).SequenceEqual(part.AsSpan(done, n))) return false;
                done += n;
            }
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }
}
