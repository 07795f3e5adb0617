using System.Net;
using System.Net.Sockets;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// Connections opened to the server and left idle: they send nothing and read nothing. The server closes those
/// past its cap at once, which shows here as a connection that was reset or ended.
/// </summary>
public sealed class IdleFlood : IDisposable
{
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(5);
    private readonly List<Socket> _sockets = [];

    /// <summary>Connections open, refused or not.</summary>
    public int Count => _sockets.Count;

    /// <summary>Connections that could not be made at all since the last <see cref="Close"/>.</summary>
    public int Failed { get; private set; }

    /// <summary>
    /// Opens <paramref name="count"/> more connections, <paramref name="parallel"/> at a time; a connect that fails
    /// or takes longer than a few seconds counts as failed and is let go.
    /// </summary>
    public async Task OpenAsync(IPEndPoint server, int count, int parallel = 64)
    {
        using var gate = new SemaphoreSlim(parallel);
        var connects = new Task<Socket?>[count];
        for (int i = 0; i < count; i++)
        {
            await gate.WaitAsync().ConfigureAwait(false);
            connects[i] = ConnectAsync(server, gate);
        }
        foreach (var socket in await Task.WhenAll(connects).ConfigureAwait(false))
        {
            if (socket is null) Failed++;
            else _sockets.Add(socket);
        }
    }

    /// <summary>How many of the connections the server has closed or reset; none of them sent anything, so any readable one is closed.</summary>
    public int CountClosed()
    {
        int closed = 0;
        foreach (var socket in _sockets)
        {
            try
            {
                if (socket.Poll(0, SelectMode.SelectRead) || socket.Poll(0, SelectMode.SelectError)) closed++;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                closed++;
            }
        }
        return closed;
    }

    public void Close()
    {
        foreach (var socket in _sockets)
            socket.Dispose();
        _sockets.Clear();
        Failed = 0;
    }

    public void Dispose() => Close();

    private static async Task<Socket?> ConnectAsync(IPEndPoint server, SemaphoreSlim gate)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var patience = new CancellationTokenSource(ConnectPatience);
            await socket.ConnectAsync(server, patience.Token).ConfigureAwait(false);
            return socket;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
        finally
        {
            gate.Release();
        }
    }
}
