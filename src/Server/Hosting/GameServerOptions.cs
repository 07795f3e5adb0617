using CrystalNebula.Protocol.Settings;
using CrystalNebula.Protocol.Storage;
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

    /// <summary>
    /// Most connections held at once; a connection past it is closed as soon as it is accepted, and the ones
    /// held go on being answered. Fewer when the process's descriptor limit leaves less room (see
    /// <see cref="DescriptorHeadroom"/>). One machine's players and tools need a few dozen.
    /// </summary>
    public int MaxConnections { get; set; } = 4096;

    /// <summary>Descriptors kept free below the process's limit for the runtime, the log and the database's own files.</summary>
    public int DescriptorHeadroom { get; set; } = 512;

    /// <summary>The least headroom a server starts with: below it the runtime could find no descriptor and end the process.</summary>
    public const int MinDescriptorHeadroom = 64;

    /// <summary>
    /// How long a connection may wait for its next request (its first one too) before it is closed. Longer than the
    /// game client's own pool keeps an idle connection (a minute), so the client lets go first.
    /// </summary>
    public TimeSpan KeepAliveTimeout { get; set; } = TimeSpan.FromSeconds(75);

    /// <summary>How long a request may take to send its headers once it has begun.</summary>
    public TimeSpan RequestHeadersTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Largest request line and headers together; the game sends a few hundred bytes.</summary>
    public int MaxRequestHeaderBytes { get; set; } = 16 * 1024;

    /// <summary>Most request headers; the game sends five.</summary>
    public int MaxRequestHeaderCount { get; set; } = 32;

    /// <summary>
    /// Collects fully once the server is idle again after its working set grew (<see cref="IdleMemoryTrim"/>). For a
    /// server in a process of its own; a server inside the game leaves it off, since the game's frames allocate
    /// nothing and its working set grows with its pictures, which a collection would not give back.
    /// </summary>
    public bool TrimMemoryWhenIdle { get; set; }

    /// <summary>What keeps a folder from being written; asked of the database's folder at start (the disk itself unless a test says otherwise).</summary>
    public Func<string, StorageFault> StorageCheck { get; set; } = StorageProbe.Check;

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
        if (MaxConnections < 1)
            throw new ArgumentOutOfRangeException(nameof(MaxConnections), MaxConnections, "Must be positive.");
        if (DescriptorHeadroom < MinDescriptorHeadroom)
            throw new ArgumentOutOfRangeException(nameof(DescriptorHeadroom), DescriptorHeadroom, $"Must be at least {MinDescriptorHeadroom}.");
        if (KeepAliveTimeout <= TimeSpan.Zero || RequestHeadersTimeout <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(KeepAliveTimeout), "The idle limits must be positive.");
        if (MaxRequestHeaderBytes < 1024 || MaxRequestHeaderCount < 1)
            throw new ArgumentOutOfRangeException(nameof(MaxRequestHeaderBytes), "The header limits are too small for any request.");
        ArgumentNullException.ThrowIfNull(StorageCheck);
        if (!AnswerFrame.IsValid)
            throw new ArgumentOutOfRangeException(nameof(AnswerFrame), AnswerFrame, "Unknown answer compression.");
    }
}
