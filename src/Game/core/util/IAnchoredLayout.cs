using System.Numerics;

namespace CrystalNebula.Core.Util;

/// <summary>
/// ENGINE STAND-IN: the anchors of a rectangle node, as fractions of its parent. Replace with the
/// engine's rectangle node when it lands.
/// </summary>
internal interface IAnchoredLayout
{
    Vector2 AnchorMin { get; }

    Vector2 AnchorMax { get; }
}
