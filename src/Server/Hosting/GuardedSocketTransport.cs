using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// Kestrel's transport for the game server: binds the loopback endpoint (or answers on a socket already bound
/// and listening, taken once) and accepts through <see cref="GuardedSocketListener"/>. Idle connections get no
/// read buffer until data arrives, so thousands of them cost little memory.
/// </summary>
internal sealed class GuardedSocketTransport(Socket? bound, int backlog, ILoggerFactory loggers) : IConnectionListenerFactory
{
    private Socket? _bound = bound;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        var socket = Interlocked.Exchange(ref _bound, null) ?? Listen(endpoint, backlog);
        var logger = loggers.CreateLogger<GuardedSocketListener>();
        var connections = new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions { WaitForDataBeforeAllocatingBuffer = true }, logger);
        return ValueTask.FromResult<IConnectionListener>(new GuardedSocketListener(socket, connections, logger));
    }

    private static Socket Listen(EndPoint endpoint, int backlog)
    {
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(endpoint);
            socket.Listen(backlog);
            return socket;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            throw new AddressInUseException(e.Message, e);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
