namespace CrystalNebula.Core.Base;

/// <summary>
/// ENGINE STAND-IN: the part of the engine's asset store the tick scheduler uses. Replace with the engine's asset
/// store when it lands.
/// </summary>
public interface IAssetLoader
{
    /// <summary>Starts a background load; none when the store has nothing under the path.</summary>
    IAssetRequest? LoadAsync(string path);

    /// <summary>Releases the assets nothing references any more.</summary>
    void UnloadUnusedAssets();
}
