using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Layout;

/// <summary>Marks a child that the layouts of its parent leave where it is (a close button over a stacked frame).</summary>
public sealed class LayoutIgnore : Part
{
}
