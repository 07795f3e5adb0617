using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// Accepts the server's connections on its listening socket with the sockets transport's connection type, and
/// turns running out of descriptors or socket buffers into a refused connection. The transport's own loop
/// retries such an accept at once, forever: the waiting connection stays in the backlog, every retry fails
/// again and throws, and the process spins until it dies. Here one spare descriptor is held back; when an
/// accept fails for want of one, the spare is let go, the waiting connection is taken and reset at once, and
/// the spare is taken again (or, while none is free, the loop pauses instead of spinning). The connection cap
/// (<see cref="DescriptorBudget"/>) keeps the process below its limit; this is the guard for whatever else
/// takes the last descriptors.
/// </summary>
internal sealed partial class GuardedSocketListener : IConnectionListener
{
    private static readonly TimeSpan ShedWait = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private readonly Socket _listen;
    private readonly SocketConnectionContextFactory _connections;
    private readonly ILogger _logger;
    private Socket? _spare;
    private long _shed;

    public GuardedSocketListener(Socket listen, SocketConnectionContextFactory connections, ILogger logger)
    {
        _listen = listen;
        _connections = connections;
        _logger = logger;
        _spare = TakeSpare();
    }

    public EndPoint EndPoint => _listen.LocalEndPoint!;

    /// <summary>Connections reset at once because the process had no descriptor or buffer left for them.</summary>
    public long Shed => Interlocked.Read(ref _shed);

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (true)
        {
            Socket accepted;
            try
            {
                accepted = await _listen.AcceptAsync(cancellationToken).ConfigureAwait(false);
            }
            catch (ObjectDisposedException)
            {
                return null;
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.OperationAborted)
            {
                return null;
            }
            catch (SocketException e) when (IsExhaustion(e.SocketErrorCode))
            {
                await ShedAsync(cancellationToken).ConfigureAwait(false);
                continue;
            }
            catch (SocketException)
            {
                // Reset while it waited in the backlog: take the next one.
                continue;
            }

            try
            {
                if (accepted.LocalEndPoint is IPEndPoint) accepted.NoDelay = true;
                return _connections.Create(accepted);
            }
            catch (Exception e) when (e is SocketException or OutOfMemoryException or ObjectDisposedException)
            {
                Reset(accepted);
                await ShedAsync(cancellationToken).ConfigureAwait(false);
            }
        }
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
    {
        _listen.Dispose();
        return ValueTask.CompletedTask;
    }

    public ValueTask DisposeAsync()
    {
        _listen.Dispose();
        _spare?.Dispose();
        _spare = null;
        _connections.Dispose();
        return ValueTask.CompletedTask;
    }

    private static bool IsExhaustion(SocketError error) =>
        error is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable;

    private async Task ShedAsync(CancellationToken cancellationToken)
    {
        long shed = Interlocked.Increment(ref _shed);
        if (shed == 1 || shed % 1024 == 0) LogShed(_logger, shed);
        _spare?.Dispose();
        _spare = null;
        using (var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken))
        {
            wait.CancelAfter(ShedWait);
            try
            {
                Reset(await _listen.AcceptAsync(wait.Token).ConfigureAwait(false));
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // Nothing waiting, or the freed descriptor went elsewhere: the next accept tells.
            }
        }
        _spare = TakeSpare();
        if (_spare is null && !cancellationToken.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(Pause, cancellationToken).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Stopping.
            }
        }
    }

    // A reset, not a close: the client learns at once that it was refused.
    private static void Reset(Socket socket)
    {
        try
        {
            socket.LingerState = new LingerOption(true, 0);
        }
        catch (SocketException)
        {
            // Already gone.
        }
        socket.Dispose();
    }

    private static Socket? TakeSpare()
    {
        try
        {
            return new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        }
        catch (SocketException)
        {
            return null;
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused a connection: the process has no descriptor or socket buffer left ({Count} so far)")]
    private static partial void LogShed(ILogger logger, long count);
}
