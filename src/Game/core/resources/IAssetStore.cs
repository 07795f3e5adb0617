using CrystalNebula.Core.Base;

namespace CrystalNebula.Core.Resources;

/// <summary>
/// ENGINE STAND-IN: the engine's asset store as the resource packages use it: a load at once, a background load
/// polled once a frame, and the release of unused assets. Adapt the engine's store to this when it lands.
/// </summary>
public interface IAssetStore : IAssetLoader
{
    /// <summary>The asset stored under the path, at once; none when there is none.</summary>
    object? Load(string path);
}
