using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>An object's path from its root, as the faults name it.</summary>
public static class LayoutPaths
{
    public static string Of(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var parts = new List<string>();
        for (var n = node; n is not null; n = n.Parent) parts.Add(n.SceneObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
