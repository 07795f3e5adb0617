namespace CrystalNebula.Engine.Assets;

/// <summary>
/// A load spread over frames: poll <see cref="IsDone"/> once a frame (or wait on it from a task with
/// <c>Wait.Until(() => request.IsDone)</c>). <see cref="Asset"/> is none until done, and stays none for a miss.
/// </summary>
public sealed class AssetRequest<T> where T : class
{
    internal AssetRequest(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 while queued, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public T? Asset { get; private set; }

    /// <summary>Raised once, in the frame the load finishes.</summary>
    public event Action<AssetRequest<T>>? Completed;

    internal void Finish(T? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
