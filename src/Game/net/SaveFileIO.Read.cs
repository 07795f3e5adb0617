using System.Security.Cryptography;

namespace CrystalNebula.Net;

public static partial class SaveFileIO
{
    /// <summary>
    /// Reads and checks a save file: identifier, <c>Cmd</c> bit 0 clear, lengths that add up to the file length
    /// with a 32-byte digest, the digest of the header, then the body through the transform, LZ4 and JSON.
    /// False, with a null record, when any check fails; the file is opened read-only.
    /// </summary>
    /// <remarks>True with a null record when the stored JSON is the literal null.</remarks>
    public static bool TryReadFile<T>(string? path, out T? record, ByteTransform? transform) where T : class
    {
        record = null;
        if (!FileExists(path)) return false;
        byte[]? image;
        try
        {
            image = ReadAllCapped(path!, MaxFileLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return image is not null && TryDecodeImage(image, checkCmd: true, transform, out record);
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

    /// <summary>The image's header, lengths and digest check out (the body is not decoded).</summary>
    public static bool IsSoundImage(byte[]? image, bool checkCmd, out Data_Header header)
    {
        header = default;
        if (image is null || !header.FromBytes(image, 0)) return false;
        if (header.GID != GameId) return false;
        if (checkCmd && (header.Cmd & 1) != 0) return false;
        if (header.Len_Data < 0 || header.Len_Data > NetLimits.MaxBodyLength) return false;
        if (header.Len_Decode <= 0 || header.Len_Decode > NetLimits.MaxBodyLength) return false;
        long expected = (long)Data_Header.Size + header.Len_Data + header.Len_User + DigestLength;
        if (image.LongLength != expected) return false;

        Span<byte> digest = stackalloc byte[DigestLength];
        SHA256.HashData(image.AsSpan(0, Data_Header.Size), digest);
        return digest.SequenceEqual(image.AsSpan(image.Length - DigestLength));
    }

    private static bool IsReadableImage<T>(byte[] image, ByteTransform? transform) where T : class =>
        TryDecodeImage<T>(image, checkCmd: true, transform, out T? record) && record is not null;

    private static bool TryDecodeImage<T>(byte[] image, bool checkCmd, ByteTransform? transform, out T? record)
        where T : class
    {
        record = null;
        if (!IsSoundImage(image, checkCmd, out Data_Header header)) return false;

        byte[]? body = image.AsSpan(Data_Header.Size, header.Len_Data).ToArray();
        if (transform is not null) body = PacketCodec.Apply(transform, body);
        if (body is null) return false;

        byte[]? json = Lz4Block.Decode(body, header.Len_Decode);
        if (json is null) return false;
        try
        {
            record = JsonCodec.FromJsonBytes<T>(json);
            return true;
        }
        catch (Exception e) when (PacketCodec.IsCodecError(e))
        {
            record = null;
            return false;
        }
    }
}
