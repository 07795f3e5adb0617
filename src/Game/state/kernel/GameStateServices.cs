using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Engine.Time;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Protocol.Storage;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// Everything the game state manager takes from outside: clocks, randomness, stored settings, files and the
/// program settings. The start-up fills it from the engine before <see cref="GameDataManager.Init"/>; tests pass
/// fakes. Read once by the manager's set-up step; later changes to this object are not seen.
/// </summary>
public sealed class GameStateServices
{
    /// <summary>The device's wall clock (UTC); only used until the server time is known.</summary>
    public TimeProvider DeviceClock { get; init; } = TimeProvider.System;

    /// <summary>Seconds since the program started, unaffected by game speed and running in the background.</summary>
    public IRealClock RealClock { get; init; } = new StopwatchClock();

    public Random Random { get; init; } = new();

    /// <summary>Where the parts that draw numbers of their own get their generators.</summary>
    public RandomSource Randoms { get; init; } = RandomSource.Unseeded;

    /// <summary>The engine's key-value store; without one nothing is remembered between runs.</summary>
    public StoredSettings? Settings { get; init; }

    public PackagedAssetReader Packaged { get; init; } = PackagedAssetReader.BesideProgram;

    /// <summary>Folder of the local files (options, table cache).</summary>
    public string LocalFolder { get; init; } = SaveFileIO.RootPath;

    /// <summary>What keeps a folder from being written, asked after a save there failed; the disk's own probe unless a test fakes the disk.</summary>
    public Func<string, StorageFault> StorageCheck { get; init; } = StorageProbe.Check;

    /// <summary>Codec keys and the server address.</summary>
    public GameSettings Program { get; init; } = GameSettings.Load();

    /// <summary>Where work for the main thread is posted (the tick scheduler's queue in the game); the default reports to standard error.</summary>
    public IMainThreadQueue MainThread { get; init; } = new CompletionPump(new ConsoleLog());

    /// <summary>The device language as an ISO 639-1 code ("ko", "ja", "zh", ...).</summary>
    public string SystemLanguage { get; init; } = Engine.App.SystemLanguage.Detect();

    public string DeviceId { get; init; } = string.Empty;

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>Builds marked as tests report the test variants of the platform.</summary>
    public bool IsTestBuild { get; init; }

    /// <summary>Base address of the game server, without a trailing slash.</summary>
    public string ServerAddress { get; init; } = "http://127.0.0.1";

    /// <summary>The request runner; none means the one registered with the HttpClient facade.</summary>
    public HttpWorker? Http { get; init; }

    /// <summary>The start-up's debug line; none in tests unless a test records it.</summary>
    public Action<string>? DebugText { get; init; }
}
