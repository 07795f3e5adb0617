namespace CrystalNebula.Net;

/// <summary>
/// Caps on lengths read from files, frames and answers, checked before anything is allocated. The game's
/// largest body (the full table answer) is a few MiB; 64 MiB leaves room without letting a forged length
/// allocate gigabytes.
/// </summary>
public static class NetLimits
{
    /// <summary>Largest decoded body, stored body or answer accepted.</summary>
    public const int MaxBodyLength = 64 * 1024 * 1024;

    /// <summary>LZ4 cannot expand a block by more than about 255 times; a longer claimed length is forged.</summary>
    public const int MaxLz4Ratio = 255;
}
