using System.Net.NetworkInformation;

namespace CrystalNebula.Net;

/// <summary>
/// The desktop's network state: a local area network when any interface other than loopback is up. A desktop
/// has no carrier data network. A game that talks only to its embedded loopback server should use a source
/// that always reports reachable instead.
/// </summary>
public sealed class SystemReachability : IReachabilitySource
{
    public NetworkReachability Current => NetworkInterface.GetIsNetworkAvailable()
        ? NetworkReachability.ReachableViaLocalAreaNetwork
        : NetworkReachability.NotReachable;
}
