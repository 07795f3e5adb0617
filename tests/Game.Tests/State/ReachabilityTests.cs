/*
 * Checks that ServerReachability decides from the address before it asks the network: loopback
 * addresses count as reachable, and other addresses get the answer of the source it was given.
 */
using CrystalNebula.Net;
using CrystalNebula.State;
using Xunit;

namespace CrystalNebula.Game.Tests.State;

public sealed class ReachabilityTests
{
    /// <summary>
    /// Reports no network at all, so a reachable answer in the test can only come from the address
    /// itself, as with 127.1.2.3.
    /// </summary>
    private sealed class Offline : IReachabilitySource
    {
        public NetworkReachability Current => NetworkReachability.NotReachable;
    }

    /// <summary>The embedded server on loopback is reachable even on a machine with no network.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("http://localhost:5000", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("http://[::1]:5000", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("http://127.1.2.3", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("https://game.example.org", NetworkReachability.NotReachable)]
    [InlineData("", NetworkReachability.NotReachable)]
    public void Loopback_servers_are_always_reachable(string address, NetworkReachability expected) =>
        Assert.Equal(expected, new ServerReachability(address, new Offline()).Current);
}
