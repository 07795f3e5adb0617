namespace CrystalNebula.State.Kernel;

/// <summary>The fixed limits and codes the manager and its parts share.</summary>
public static class StateLimits
{
    /// <summary>The battle-ship gauge when full.</summary>
    public const int MaxBSPoint = 1000;

    public const int MaxGoodsCount = 99999;

    /// <summary>The number a save completion gets when the local files failed.</summary>
    public const int LocalSaveFailed = -10;
}
