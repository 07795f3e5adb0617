namespace CrystalNebula.Core.Base;

/// <summary>
/// ENGINE STAND-IN: one background load of the engine's asset store, polled once a frame. Replace with the
/// engine's request type when its asset store lands.
/// </summary>
public interface IAssetRequest
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float Progress { get; }

    /// <summary>The loaded asset once done; none when the load failed.</summary>
    object? Asset { get; }
}
