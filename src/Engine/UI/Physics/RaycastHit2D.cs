using System.Numerics;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>What a pointer ray hit: the collider and the point, in the world space of the tree that was cast into.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point);
