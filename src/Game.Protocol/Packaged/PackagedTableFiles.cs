using System.Globalization;

namespace CrystalNebula.Protocol.Packaged;

/// <summary>
/// Names of the packaged table files, relative to the program's <c>packaged/</c> folder. The table loader builds
/// the name of index i as <see cref="TableFilePath"/> + i formatted with <see cref="IndexFormat"/> +
/// <see cref="Suffix"/>; every file is the table download as UTF-8 JSON enciphered whole with file codec 0.
/// </summary>
public static class PackagedTableFiles
{
    /// <summary>Folder and name prefix of the table files.</summary>
    public const string TableFilePath = "tables/GameTable_";

    public const string IndexFormat = "{0:D2}";

    public const string Suffix = ".bytes";

    /// <summary>The version header (<c>Packet_Header_Old</c>), enciphered like the tables.</summary>
    public const string VersionHeaderPath = "tables/TableVersion.bytes";

    /// <summary>
    /// Every character the shipped texts use, as plain UTF-8 text in code point order (not enciphered: it holds no
    /// secret), so the glyph atlas is built from it once while loading.
    /// </summary>
    public const string TextCodepointsPath = "texts/TextCodepoints.bytes";

    public const int FirstIndex = 1;
    public const int LastIndex = 35;

    /// <summary>Index with no table; the loader skips it without counting a failure.</summary>
    public const int ReservedIndex = 23;

    public static string TableFileName(int index) =>
        TableFilePath + string.Format(CultureInfo.InvariantCulture, IndexFormat, index) + Suffix;
}
