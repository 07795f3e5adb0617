using System.Numerics;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>A rectangle of <see cref="Size"/> around the node's origin plus the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool ContainsLocal(Vector2 local)
    {
        var d = local - Offset;
        return MathF.Abs(d.X) <= Size.X * 0.5f && MathF.Abs(d.Y) <= Size.Y * 0.5f;
    }
}
