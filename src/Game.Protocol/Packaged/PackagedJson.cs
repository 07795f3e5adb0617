using System.Diagnostics;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Protocol.Packaged;

/// <summary>
/// The plain JSON file format: a record's UTF-8 JSON enciphered whole, no header. The packaged tables and their
/// version header are written so by the pack step, read so by the game and its server; the game's older local
/// files share the format.
/// </summary>
public static class PackagedJson
{
    /// <summary>A record from a packaged JSON file (read beside the program), through the transform; null on any failure.</summary>
    public static T? Read<T>(string path, ByteTransform? transform) where T : class =>
        Read<T>(PackagedAssetReader.BesideProgram, path, transform);

    public static T? Read<T>(PackagedAssetReader assets, string path, ByteTransform? transform) where T : class
    {
        byte[]? bytes = assets.ReadAll(path);
        if (bytes is null || bytes.Length == 0)
        {
            Debug.WriteLine("Packaged file missing or empty.");
            return null;
        }
        return Decode<T>(bytes, transform);
    }

    /// <summary>The record of a whole file's bytes, through the transform; null on any failure.</summary>
    public static T? Decode<T>(byte[] bytes, ByteTransform? transform) where T : class
    {
        byte[]? json = transform is null ? bytes : PacketCodec.Apply(transform, bytes);
        if (json is null) return null;
        try
        {
            return JsonCodec.FromJsonBytes<T>(json);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
