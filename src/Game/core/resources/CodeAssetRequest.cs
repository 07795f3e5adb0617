using CrystalNebula.Core.Base;

namespace CrystalNebula.Core.Resources;

/// <summary>A background load of the code asset store: done from the frame after the one it was asked in.</summary>
internal sealed class CodeAssetRequest(CodeAssetStore store, string path, long askedInFrame) : IAssetRequest
{
    private bool resolved;
    private object? asset;

    public bool IsDone => store.World.Time.FrameCount > askedInFrame;

    public float Progress => IsDone ? 1f : 0f;

    public object? Asset
    {
        get
        {
            if (!IsDone) return null;
            if (!resolved)
            {
                asset = store.Resolve(path);
                resolved = true;
            }
            return asset;
        }
    }
}
