namespace CrystalNebula.Engine.Assets;

/// <summary>An <see cref="AssetRequest{T}"/> seen without its type, for code that polls loads of several kinds in one list.</summary>
public interface IAssetRequest
{
    string Path { get; }

    bool IsDone { get; }

    /// <summary>0 when asked, rising as the loads queued before it finish, 1 when done.</summary>
    float Progress { get; }

    /// <summary>The loaded asset once done; none until then and for a miss.</summary>
    object? Asset { get; }
}
