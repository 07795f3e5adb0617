using CrystalNebula.Protocol.Settings;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// The server's settings. The request header's name and value must match the client's: both come from
/// <see cref="ProtocolSettings"/> (its shipped defaults unless <see cref="FromSettings"/> is given loaded ones).
/// The header is a marker, not a secret, but its value is still never logged.
/// </summary>
public sealed class GameServerOptions
{
    private static readonly ProtocolSettings ShippedSettings = new();

    public static string DefaultRequestHeaderName => ShippedSettings.RequestHeaderName;

    public static string DefaultRequestHeaderValue => ShippedSettings.RequestHeaderValue;

    /// <summary>The loopback port; 0 takes a free one (read it from the base address after start).</summary>
    public int Port { get; set; }

    /// <summary>The SQLite file; its folder is created when missing. <see cref="FromSettings"/> places it in the data folder given.</summary>
    public string DatabasePath { get; set; } = string.Empty;

    public string RequestHeaderName { get; set; } = DefaultRequestHeaderName;

    public string RequestHeaderValue { get; set; } = DefaultRequestHeaderValue;

    /// <summary>Largest request body accepted; larger ones are refused before they are read.</summary>
    public long MaxRequestBodyBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>The frame every answer goes out in.</summary>
    public AnswerFrame AnswerFrame { get; set; } = AnswerFrame.LiteJson;

    /// <summary>
    /// The server of <paramref name="settings"/>: its port, database file and answer frame, and the request
    /// header the client of the same settings sends.
    /// </summary>
    /// <param name="dataFolder">The game's data folder (<see cref="StorageRoot"/>): where a relative database path points.</param>
    public static GameServerOptions FromSettings(ServerSettings settings, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        return new GameServerOptions
        {
            Port = settings.ServerPort,
            DatabasePath = settings.ServerDatabasePath(dataFolder),
            AnswerFrame = new AnswerFrame((AnswerCompression)settings.ServerAnswerCompression, settings.ServerAnswerBson),
            RequestHeaderName = settings.Protocol.RequestHeaderName,
            RequestHeaderValue = settings.Protocol.RequestHeaderValue,
        };
    }

    /// <summary>Throws on a setting the server cannot run with.</summary>
    public void Validate()
    {
        if (Port is < 0 or > 65535)
            throw new ArgumentOutOfRangeException(nameof(Port), Port, "A port runs from 0 to 65535.");
        if (string.IsNullOrWhiteSpace(DatabasePath))
            throw new ArgumentException("The database path is empty.", nameof(DatabasePath));
        if (string.IsNullOrWhiteSpace(RequestHeaderName) || string.IsNullOrEmpty(RequestHeaderValue))
            throw new ArgumentException("The request header needs a name and a value.", nameof(RequestHeaderName));
        if (MaxRequestBodyBytes < 1)
            throw new ArgumentOutOfRangeException(nameof(MaxRequestBodyBytes), MaxRequestBodyBytes, "Must be positive.");
        if (!AnswerFrame.IsValid)
            throw new ArgumentOutOfRangeException(nameof(AnswerFrame), AnswerFrame, "Unknown answer compression.");
    }
}
