namespace CrystalNebula.Engine.Assets;

/// <summary>
/// A load spread over frames: poll <see cref="IsDone"/> once a frame (or wait on it from a task with
/// <c>Wait.Until(() => request.IsDone)</c>). <see cref="Asset"/> is none until done, and stays none for a miss.
/// </summary>
public sealed class AssetRequest<T> : IAssetRequest where T : class
{
    private readonly AssetStore _store;
    // Queue tickets: this request's, and how many loads had finished when it was asked.
    private readonly long _ticket;
    private readonly long _finishedWhenAsked;

    internal AssetRequest(AssetStore store, string path, long ticket, long finishedWhenAsked)
    {
        _store = store;
        Path = path;
        _ticket = ticket;
        _finishedWhenAsked = finishedWhenAsked;
    }

    public string Path { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// 0 when asked; then the share of the loads queued up to and including this one that have finished (with
    /// three ahead: 0.25, 0.5, 0.75); 1 when done.
    /// </summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            long span = _ticket - _finishedWhenAsked + 1;
            long finished = _store.FinishedLoads - _finishedWhenAsked;
            return Math.Clamp((float)finished / span, 0f, 1f);
        }
    }

    public T? Asset { get; private set; }

    object? IAssetRequest.Asset => Asset;

    /// <summary>Raised once, in the frame the load finishes.</summary>
    public event Action<AssetRequest<T>>? Completed;

    internal void Finish(T? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
