namespace CrystalNebula.Net;

/// <summary>Reports the current network state; asked afresh each time, never cached.</summary>
public interface IReachabilitySource
{
    NetworkReachability Current { get; }
}
