using System.Numerics;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>A disc of <see cref="Radius"/> around the node's origin plus the offset.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool ContainsLocal(Vector2 local) => Vector2.DistanceSquared(local, Offset) <= Radius * Radius;
}
