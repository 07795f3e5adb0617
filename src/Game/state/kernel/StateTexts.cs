using CrystalNebula.Protocol.Packaged;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// The manager's built-in texts: stored-setting keys, file names, the time header. Each item has one key or
/// name, read and written under the same text.
/// </summary>
public static class StateTexts
{
    /// <summary>The table version last seen, as decimal text.</summary>
    public const string TableVersionKey = "State.TableVersion";

    /// <summary>Set once the options file was written.</summary>
    public const string OptionsWrittenKey = "State.OptionsWritten";
    public const string OptionsWrittenValue = "1";

    public const string OptionsFile = "LocalOptions.dat";
    public const string OptionsBackupFile = "LocalOptions.bak";
    public const string OptionsUserText = "options";

    /// <summary>Local copy of the full-table answer.</summary>
    public const string TableCacheFile = "GameTable.cache";

    /// <summary>Folder and name prefix of the packaged table files, then the index format and the ending: the names the pack step writes.</summary>
    public const string TableFilePath = PackagedTableFiles.TableFilePath;
    public const string TableIndexFormat = PackagedTableFiles.IndexFormat;
    public const string TableFileSuffix = PackagedTableFiles.Suffix;
    public const string VersionHeaderPath = PackagedTableFiles.VersionHeaderPath;

    /// <summary>Entry appended to the failed-table list per failed index; the last comma is trimmed at the end.</summary>
    public const string TableFailedFormat = "{0},";

    /// <summary>The time source: any answer of the game server carries the standard Date header.</summary>
    public const string TimeHeader = "Date";

    /// <summary>Marks the end of the time in an RFC 1123 Date value ("... 12:34:56 GMT"); 3 more characters keep "GMT".</summary>
    public const string TimeMarker = "GMT";

    /// <summary>First day of the 14-day battle-ship cycle (a Monday, server zone).</summary>
    public const string BattleCycleAnchor = "2024-01-01 02:00:00";

    /// <summary>The five unit texts shown after an ability value.</summary>
    public static readonly string[] AbilityUnits = ["%", "%", "s", "", "%"];
}
