using System.Runtime.InteropServices;
using CrystalNebula.Engine.Raylib;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

public sealed class NativeHeapLimitsTests
{
    /// <summary>glibc takes both thresholds: a wrong entry point or a refused value would leave the rising defaults that keep freed memory.</summary>
    [Fact]
    public void Glibc_takes_both_thresholds()
    {
        bool glibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal);
        Assert.Equal(glibc, NativeHeapLimits.Apply());
    }
}
