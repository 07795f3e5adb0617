using System.Net;
using System.Net.Sockets;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Ports on 127.0.0.1 for tests.</summary>
public static class Loopback
{
    /// <summary>A port that was free a moment ago: bound and released at once.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Connects to the port on <paramref name="address"/> and returns the socket error, or none when it connected.</summary>
    public static async Task<SocketError?> ConnectErrorAsync(IPAddress address, int port)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(new IPEndPoint(address, port));
            return null;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode;
        }
    }
}
