using System.Runtime.InteropServices;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Fixes the C library's thresholds for handing freed memory back to the system. The software renderer keeps
/// textures and their upload copies in the C heap, megabytes each; glibc raises both thresholds to the size of the
/// largest block freed so far, after which freed megabytes stay resident for good, in every thread's arena. Fixed
/// at a few megabytes, texture-sized blocks are mapped on their own and given back when freed, and a heap's free top
/// above that is trimmed; the smaller blocks the renderer takes and frees every frame still reuse the heap (fixed
/// lower, each frame would map and trim anew and cost CPU). Nothing on other C libraries.
/// </summary>
internal static partial class NativeHeapLimits
{
    /// <summary>Blocks at least this large get a mapping of their own; freed space above it on a heap's top is given back.</summary>
    public const int Threshold = 4 * 1024 * 1024;

    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Sets both thresholds; answers whether the C library took them (false off Linux or without glibc).</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, Threshold) == 1 && mallopt(TrimThreshold, Threshold) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
