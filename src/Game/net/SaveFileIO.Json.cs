using System.Diagnostics;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;

namespace CrystalNebula.Net;

public static partial class SaveFileIO
{
    /// <summary>
    /// A record from a packaged JSON file, through the transform; null when it is missing, empty or undecodable. A
    /// missing file and a failed transform each write a line of their own to <paramref name="debugLine"/>.
    /// </summary>
    public static T? ReadPackagedJson<T>(PackagedAssetReader assets, string path, ByteTransform? transform, Action<string>? debugLine)
        where T : class =>
        PackagedJson.Read<T>(assets, path, transform, debugLine);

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
        return PackagedJson.Decode<T>(bytes, transform);
    }
}
