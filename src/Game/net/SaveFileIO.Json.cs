using System.Diagnostics;

namespace CrystalNebula.Net;

public static partial class SaveFileIO
{
    /// <summary>A record from a packaged JSON file (read beside the program), through the transform; null on any failure.</summary>
    public static T? ReadPackagedJson<T>(string path, ByteTransform? transform) where T : class =>
        ReadPackagedJson<T>(PackagedAssetReader.BesideProgram, path, transform);

    public static T? ReadPackagedJson<T>(PackagedAssetReader assets, string path, ByteTransform? transform) where T : class
    {
        byte[]? bytes = assets.ReadAll(path);
        if (bytes is null || bytes.Length == 0)
        {
            Debug.WriteLine("Packaged file missing or empty.");
            return null;
        }
        return DecodePlainJson<T>(bytes, transform);
    }

    /// <summary>A record from a local file of the older plain format (JSON enciphered whole, no header); null on any failure.</summary>
    public static T? ReadJsonFile<T>(string? path, ByteTransform? transform) where T : class
    {
        byte[]? bytes;
        try
        {
            if (!ReadRawFile(path, out bytes) || bytes is null || bytes.Length == 0)
            {
                Debug.WriteLine("Local file missing or empty.");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return DecodePlainJson<T>(bytes, transform);
    }

    private static T? DecodePlainJson<T>(byte[] bytes, ByteTransform? transform) where T : class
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
