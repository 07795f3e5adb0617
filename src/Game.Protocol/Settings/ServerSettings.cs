using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Protocol.Settings;

/// <summary>
/// The game server's own settings, kept in the program's settings beside what it shares with the client
/// (<see cref="Protocol"/>): its loopback port, its database file and the frame of its answers.
/// </summary>
public sealed class ServerSettings
{
    public const string DefaultServerDatabaseName = "server.db";

    private readonly SettingsSource source;

    private ServerSettings(SettingsSource source, ProtocolSettings protocol)
    {
        this.source = source;
        Protocol = protocol;
    }

    /// <summary>The request header, the codec keys and the server address, as the client of the same settings has them.</summary>
    public ProtocolSettings Protocol { get; }

    /// <summary>Loopback port of the embedded server; 0 takes a free one.</summary>
    public int ServerPort { get; private set; }

    /// <summary>
    /// The embedded server's SQLite file; empty means <see cref="DefaultServerDatabaseName"/> in the game's data
    /// folder, and a relative path is taken inside that folder.
    /// </summary>
    public string ServerDatabase { get; private set; } = string.Empty;

    /// <summary>
    /// Header and compression of the embedded server's answers: None is the lite header, the frame the client
    /// itself sends; the other two are the full header with an LZ4 body.
    /// </summary>
    public PacketCompression ServerAnswerCompression { get; private set; } = PacketCompression.None;

    /// <summary>True sends the embedded server's answer bodies as BSON instead of JSON.</summary>
    public bool ServerAnswerBson { get; private set; }

    /// <summary>Names of settings whose given value was unusable and was ignored (the shared ones included).</summary>
    public IReadOnlyList<string> Problems => source.Problems;

    /// <summary>Settings for this run: the file beside the program, then the process environment.</summary>
    public static ServerSettings Load() => Load(SettingsSource.Load());

    /// <param name="path">The settings file; a missing file leaves the defaults.</param>
    /// <param name="environment">Looks up an environment variable by name.</param>
    public static ServerSettings Load(string? path, Func<string, string?> environment) =>
        Load(SettingsSource.Load(path, environment));

    /// <summary>The server's settings of <paramref name="source"/>, sharing <paramref name="protocol"/> read from it before.</summary>
    public static ServerSettings Read(SettingsSource source, ProtocolSettings protocol)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(protocol);
        var settings = new ServerSettings(source, protocol);
        source.Apply(settings.Setters());
        return settings;
    }

    /// <summary>The embedded server's database file: <see cref="ServerDatabase"/> resolved against <paramref name="dataFolder"/>.</summary>
    public string ServerDatabasePath(string dataFolder) =>
        Path.GetFullPath(Path.Combine(dataFolder, ServerDatabase.Length == 0 ? DefaultServerDatabaseName : ServerDatabase));

    private static ServerSettings Load(SettingsSource source) => Read(source, ProtocolSettings.Read(source));

    private Setting[] Setters() =>
    [
        Setting.Checked(nameof(ServerPort), x => int.TryParse(x, out int p) && p is >= 0 and <= 65535,
            x => ServerPort = int.Parse(x, System.Globalization.CultureInfo.InvariantCulture)),
        Setting.Checked(nameof(ServerDatabase), IsFilePath, x => ServerDatabase = x),
        Setting.Checked(nameof(ServerAnswerCompression), x => Enum.TryParse(x, true, out PacketCompression c) && Enum.IsDefined(c),
            x => ServerAnswerCompression = Enum.Parse<PacketCompression>(x, true)),
        Setting.Checked(nameof(ServerAnswerBson), x => bool.TryParse(x, out _), x => ServerAnswerBson = bool.Parse(x)),
    ];

    private static bool IsFilePath(string text) =>
        text.Length == 0 || (text.IndexOfAny(Path.GetInvalidPathChars()) < 0 && !text.Any(char.IsControl)
                             && !text.EndsWith('/') && !text.EndsWith('\\'));
}
