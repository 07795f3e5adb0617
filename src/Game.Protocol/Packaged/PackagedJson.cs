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
    /// <summary>The line written when a packaged file is missing or empty.</summary>
    public const string MissingLine = "Packaged file missing or empty.";

    /// <summary>The line written when the transform of a packaged file throws.</summary>
    public const string TransformFailedLine = "Packaged file could not be deciphered.";

    /// <summary>The line written when the transform of a packaged file gives nothing.</summary>
    public const string TransformEmptyLine = "Packaged file deciphered to nothing.";

    /// <summary>A record from a packaged JSON file (read beside the program), through the transform; null on any failure.</summary>
    public static T? Read<T>(string path, ByteTransform? transform) where T : class =>
        Read<T>(PackagedAssetReader.BesideProgram, path, transform);

    /// <summary>
    /// A record from a packaged JSON file, through the transform; null on any failure. A missing or empty file, a
    /// transform that throws and one that gives nothing each write their own line to <paramref name="debugLine"/>
    /// (the debugger's output when none is given); a body that is no record of the type gives null without one.
    /// </summary>
    public static T? Read<T>(PackagedAssetReader assets, string path, ByteTransform? transform, Action<string>? debugLine = null)
        where T : class
    {
        byte[]? bytes = assets.ReadAll(path);
        if (bytes is null || bytes.Length == 0)
        {
            Report(debugLine, MissingLine);
            return null;
        }
        byte[]? json = bytes;
        if (transform is not null)
        {
            try
            {
                json = transform(bytes);
            }
            catch (Exception)
            {
                Report(debugLine, TransformFailedLine);
                return null;
            }
            if (json is not { Length: > 0 })
            {
                Report(debugLine, TransformEmptyLine);
                return null;
            }
        }
        return Decode<T>(json, null);
    }

    private static void Report(Action<string>? debugLine, string line)
    {
        if (debugLine is null) Debug.WriteLine(line);
        else debugLine(line);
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
