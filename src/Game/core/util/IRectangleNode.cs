using System.Numerics;

namespace CrystalNebula.Core.Util;

/// <summary>
/// ENGINE STAND-IN: what the game reads and writes of a rectangle node until the engine's rectangle node lands:
/// its anchors (fractions of the parent) and its size relative to them. Point the users at the engine's type then
/// and delete this.
/// </summary>
public interface IRectangleNode
{
    Vector2 AnchorMin { get; }

    Vector2 AnchorMax { get; }

    /// <summary>Width and height relative to the anchors; the plain size when the anchors meet.</summary>
    Vector2 SizeDelta { get; set; }
}
