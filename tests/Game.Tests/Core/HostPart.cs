using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Game.Tests.Core;

/// <summary>A part with no behaviour, to host tasks and workers.</summary>
public sealed class HostPart : Part
{
}
