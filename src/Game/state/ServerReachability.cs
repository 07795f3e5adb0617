using CrystalNebula.Net;

namespace CrystalNebula.State;

/// <summary>
/// The network state as the start-up's table step sees it: a game server on this machine (a loopback address)
/// is always reachable, whatever the network interfaces say; any other server follows the system's state.
/// </summary>
public sealed class ServerReachability : IReachabilitySource
{
    private readonly bool loopback;
    private readonly IReachabilitySource system;

    public ServerReachability(string serverAddress, IReachabilitySource? system = null)
    {
        loopback = IsLoopback(serverAddress);
        this.system = system ?? new SystemReachability();
    }

    public NetworkReachability Current => loopback ? NetworkReachability.ReachableViaLocalAreaNetwork : system.Current;

    public static bool IsLoopback(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.IsLoopback) return true;
        return System.Net.IPAddress.TryParse(uri.DnsSafeHost, out var ip) && System.Net.IPAddress.IsLoopback(ip);
    }
}
