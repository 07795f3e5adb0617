using System.Security.Cryptography;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Net;

public static partial class SaveFileIO
{
    /// <summary>
    /// Reads and checks a save file: it must be writable (a read-only file is not read), then identifier,
    /// <c>Cmd</c> bit 0 clear, lengths within the save size that leave a trailer of 1 to 32 bytes matching the first
    /// bytes of the header's digest, then the body through the transform, LZ4 and JSON. False, with a null record,
    /// when any check fails or anything on the way throws.
    /// </summary>
    /// <remarks>True with a null record when the stored JSON is the literal null.</remarks>
    public static bool TryReadFile<T>(string? path, out T? record, ByteTransform? transform) where T : class
    {
        record = null;
        try
        {
            if (!FileExists(path) || (File.GetAttributes(path!) & FileAttributes.ReadOnly) != 0) return false;
            byte[]? image;
            // Opened for writing as well, only to learn that it can be: nothing is written.
            using (var stream = new FileStream(path!, FileMode.Open, FileAccess.ReadWrite, FileShare.Read))
            {
                if (!stream.CanWrite || !stream.CanSeek || stream.Length < Data_Header.Size) return false;
                image = ReadAllCapped(stream, MaxFileLength);
            }
            return image is not null && TryDecodeImage(image, checkCmd: true, transform, out record);
        }
        catch (Exception)
        {
            record = null;
            return false;
        }
    }

    /// <summary>
    /// <see cref="TryReadFile{T}"/> on the path, and on the backup path when the main file is unreadable or holds
    /// no record.
    /// </summary>
    public static bool TryReadFileOrBackup<T>(string? path, string? backupPath, out T? record, ByteTransform? transform)
        where T : class =>
        (TryReadFile(path, out record, transform) && record is not null) || TryReadFile(backupPath, out record, transform);

    /// <summary>
    /// Checks and decodes a save-file image held in memory (a cloud or server copy). False only when the image is
    /// missing; otherwise true, with a null record when a check fails. <c>Cmd</c> is not checked.
    /// </summary>
    public static bool TryReadBytes<T>(byte[]? image, out T? record, ByteTransform? transform) where T : class
    {
        record = null;
        if (image is null) return false;
        TryDecodeImage(image, checkCmd: false, transform, out record);
        return true;
    }

    /// <summary>
    /// The image's header, lengths and trailer check out (the body is not decoded): identifier, <c>Cmd</c> when
    /// asked, both lengths within the save size, and after the user block a trailer of 1 to 32 bytes equal to the
    /// first bytes of the SHA-256 of the header.
    /// </summary>
    public static bool IsSoundImage(byte[]? image, bool checkCmd, out Data_Header header)
    {
        header = default;
        if (image is null || !header.FromBytes(image, 0)) return false;
        if (header.GID != GameId) return false;
        if (checkCmd && (header.Cmd & 1) != 0) return false;
        if (header.Len_Data < 0 || header.Len_Data > NetLimits.MaxSaveLength) return false;
        if (header.Len_Decode <= 0 || header.Len_Decode > NetLimits.MaxSaveLength) return false;
        long trailer = image.LongLength - Data_Header.Size - header.Len_Data - header.Len_User;
        if (trailer < 1 || trailer > DigestLength) return false;

        Span<byte> digest = stackalloc byte[DigestLength];
        SHA256.HashData(image.AsSpan(0, Data_Header.Size), digest);
        return digest[..(int)trailer].SequenceEqual(image.AsSpan(image.Length - (int)trailer));
    }

    private static bool IsReadableImage<T>(byte[] image, ByteTransform? transform) where T : class =>
        TryDecodeImage<T>(image, checkCmd: true, transform, out T? record) && record is not null;

    private static bool TryDecodeImage<T>(byte[] image, bool checkCmd, ByteTransform? transform, out T? record)
        where T : class
    {
        record = null;
        try
        {
            if (!IsSoundImage(image, checkCmd, out Data_Header header)) return false;

            byte[]? body = image.AsSpan(Data_Header.Size, header.Len_Data).ToArray();
            if (transform is not null) body = PacketCodec.Apply(transform, body);
            if (body is null) return false;

            byte[]? json = Lz4Block.Decode(body, header.Len_Decode, NetLimits.MaxSaveLength);
            if (json is null) return false;
            record = JsonCodec.FromJsonBytes<T>(json);
            return true;
        }
        catch (Exception)
        {
            record = null;
            return false;
        }
    }
}
