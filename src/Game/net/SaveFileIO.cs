using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Settings;

namespace CrystalNebula.Net;

/// <summary>
/// The game's file layer. A save file is, in order: a 48-byte <see cref="Data_Header"/>; the body (the record's
/// UTF-8 JSON as one LZ4 block, then the caller's transform); a user block (UTF-8 text); and a trailer of 1 to 32
/// bytes, the first bytes of the SHA-256 of the 48 header bytes as stored (the writer stores all 32). A memory
/// image (cloud or server copy) has the same layout.
/// </summary>
/// <remarks>
/// Files are written to a temporary file that is read back and then moved over the old one, and only a main
/// file that verifies is copied to its backup, so an interrupted save leaves the previous good file readable.
/// Every length is checked against the bytes present and against the game's save size
/// (<see cref="NetLimits.MaxSaveLength"/>) before anything is allocated. Files are opened and closed within one call.
/// </remarks>
public static partial class SaveFileIO
{
    /// <summary>The game identifier stored in every header (one to six ASCII characters).</summary>
    public const string GameId = "CRYNEB";

    /// <summary>The caller code every save of the game passes.</summary>
    public const int DefaultCallerCode = 1000;

    /// <summary>Largest save file accepted: header, capped body, the largest user block, digest.</summary>
    public const long MaxFileLength = Data_Header.Size + NetLimits.MaxSaveLength + ushort.MaxValue + DigestLength;

    /// <summary>Largest raw file read (<see cref="ReadRawFile"/>): the table cache holds a whole answer.</summary>
    public const long MaxRawFileLength = NetLimits.MaxBodyLength;

    internal const int DigestLength = 32;
    internal const string TempSuffix = ".tmp";

    private static volatile bool writeLocked;

    /// <summary>The storage root for this run: this game's folder in the user's data folder (see <see cref="StorageRoot"/>).</summary>
    public static string RootPath { get; } = StorageRoot.FromEnvironment(Engine.App.DataFolders.UserDataRoot());

    /// <summary>While set, <see cref="WriteParts"/> writes nothing and answers false (set while all game data is cleared for a reload).</summary>
    public static bool WriteLocked
    {
        get => writeLocked;
        set => writeLocked = value;
    }

    /// <summary>Writes are allowed again; tests start each run from here.</summary>
    internal static void ResetStatics() => writeLocked = false;

    /// <summary>The full path of a local file name under <see cref="RootPath"/>.</summary>
    public static string LocalPath(string name) => Path.Join(RootPath, name);

    public static bool FileExists(string? path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    public static void DeleteFile(string? path)
    {
        if (FileExists(path)) File.Delete(path!);
    }

    /// <summary>Creates the folder that would hold the file, if missing.</summary>
    public static void EnsureFolderOf(string path) => EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path)));

    public static void EnsureFolder(string? folder)
    {
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    /// <summary>All bytes of the file when it exists and is not past <see cref="MaxRawFileLength"/>; read errors reach the caller.</summary>
    public static bool ReadRawFile(string? path, out byte[]? bytes)
    {
        bytes = null;
        if (!FileExists(path)) return false;
        using var stream = new FileStream(path!, FileMode.Open, FileAccess.Read, FileShare.Read);
        bytes = ReadAllCapped(stream, MaxRawFileLength);
        return bytes is not null;
    }

    public static bool ReadRawFileOrBackup(string? path, string? backupPath, out byte[]? bytes) =>
        ReadRawFile(path, out bytes) || ReadRawFile(backupPath, out bytes);

    /// <summary>All bytes of a stream just opened; null when it is longer than the cap.</summary>
    private static byte[]? ReadAllCapped(FileStream stream, long cap)
    {
        long length = stream.Length;
        if (length > cap) return null;
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
