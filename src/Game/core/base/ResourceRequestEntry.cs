using CrystalNebula.Engine.Assets;

namespace CrystalNebula.Core.Base;

/// <summary>One pending background load and its callbacks.</summary>
public sealed class ResourceRequestEntry(IAssetRequest request, Action<float>? onProgress, Action<object?> onLoaded)
{
    /// <summary>The pending load; none after <see cref="Clear"/>.</summary>
    public IAssetRequest? Request { get; private set; } = request;

    /// <summary>The progress last reported; 0 when made.</summary>
    public float LastProgress { get; internal set; }

    public Action<float>? OnProgress { get; private set; } = onProgress;

    public Action<object?>? OnLoaded { get; private set; } = onLoaded;

    public void Clear()
    {
        Request = null;
        OnProgress = null;
        OnLoaded = null;
    }
}
