using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>A flat shape on a scene object that a pointer ray can hit; it follows the node's transform.</summary>
public abstract class Collider2D : Part
{
    /// <summary>The shape's centre relative to the node, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True when the local point (y-up, relative to the node) lies in the shape.</summary>
    public abstract bool ContainsLocal(Vector2 local);
}
