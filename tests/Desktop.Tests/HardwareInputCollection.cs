using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Tests that move the X server's one pointer and keyboard, or watch what happens to their windows: they run
/// alone, after the others, so no other program's window is on the screen to take their input or cover theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HardwareInputCollection
{
    public const string Name = "Hardware input";
}
