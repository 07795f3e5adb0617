using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// Rendered pictures kept in a folder between runs, each in a file named by the SHA-256 of its <see cref="RecipeKey"/>:
/// a header (tag, the key itself, size, nine-slice border, packed length) and the pixels, deflated. A file is written whole under
/// another name and then moved into place. Whatever does not read back exactly (another key, a short or damaged file)
/// counts as missing, so the picture is drawn again and the file replaced. Safe to use from several threads for
/// different keys.
/// </summary>
public sealed class ArtCache
{
    private const uint Tag = 0x54524E43; // "CNRT"
    private const int MaxSide = 4096;

    public ArtCache(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    public string Folder { get; }

    public string PathOf(string key)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(key), hash);
        return Path.Combine(Folder, Convert.ToHexStringLower(hash) + ".art");
    }

    public bool TryLoad(string key, out PixelImage? image)
    {
        image = null;
        try
        {
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Tag || reader.ReadString() != key) return false;
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return false;
            var border = new NineSliceBorder(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            long packed = reader.ReadInt64();
            // The deflated pixels run exactly to the end of the file.
            if (packed <= 0 || file.Position + packed != file.Length) return false;
            var picture = new PixelImage(width, height) { Border = border };
            using (var inflate = new DeflateStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(picture.Pixels);
                if (inflate.ReadByte() >= 0) return false;
            }
            image = picture;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Keeps the picture under the key; false (and nothing left behind) when the folder cannot be written.</summary>
    public bool Store(string key, PixelImage image)
    {
        string path = PathOf(key);
        string temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Tag);
                    writer.Write(key);
                    writer.Write(image.Width);
                    writer.Write(image.Height);
                    writer.Write(image.Border.Left);
                    writer.Write(image.Border.Top);
                    writer.Write(image.Border.Right);
                    writer.Write(image.Border.Bottom);
                    writer.Write(0L);
                }
                long start = file.Position;
                using (var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(image.Pixels);
                long packed = file.Position - start;
                file.Position = start - sizeof(long);
                using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true)) writer.Write(packed);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception f) when (f is IOException or UnauthorizedAccessException)
            {
            }
            return false;
        }
    }
}
