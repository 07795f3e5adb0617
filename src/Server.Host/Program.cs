using System.Runtime.InteropServices;
using CrystalNebula.Engine.App;
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Host;
using Microsoft.Extensions.Logging;

var parsed = HostArguments.Parse(args, out var error, out bool help);
if (parsed is null)
{
    (help ? Console.Out : Console.Error).WriteLine(error);
    if (!help) Console.Error.WriteLine("Try --help.");
    return help ? 0 : 2;
}

// The same settings file and variables as the game, so the request header and table keys match its client;
// the command line overrides the server's own settings. The database lives in the game's data folder.
var settings = ServerSettings.Load();
var options = GameServerOptions.FromSettings(settings, StorageRoot.FromEnvironment(DataFolders.UserDataRoot()));
if (parsed.Port is { } port)
    options.Port = port;
if (parsed.Compression is { } compression)
    options.AnswerFrame = options.AnswerFrame with { Compression = compression };
if (parsed.Bson)
    options.AnswerFrame = options.AnswerFrame with { Bson = true };
if (parsed.DatabasePath is not null)
    options.DatabasePath = Path.GetFullPath(parsed.DatabasePath);
// The server has the process to itself: memory that floods of connections leave behind goes back once it is idle.
options.TrimMemoryWhenIdle = true;
if (parsed.MaxConnections is { } maxConnections)
    options.MaxConnections = maxConnections;
if (parsed.DescriptorHeadroom is { } headroom)
    options.DescriptorHeadroom = headroom;

// Kestrel warns once per connection refused past the cap; a flood of them would flood the console too.
using var loggers = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information)
    .AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error));
var tables = GameExchangeSetup.PackagedTables(settings.Protocol, parsed.PackagedFolder);
if (tables.Load() is null)
    Console.Error.WriteLine($"warning: packaged tables unreadable (indexes {string.Join(", ", tables.MissingIndexes)}); the table answer will fail");

using var stop = new CancellationTokenSource();
void Stop(PosixSignalContext signal)
{
    signal.Cancel = true;
    stop.Cancel();
}
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await GameServer.RunAsync(options, GameExchangeSetup.Create(settings.Protocol, tables),
    address => Console.WriteLine($"listening on {address} (database {options.DatabasePath})"), loggers, stop.Token);
return 0;
