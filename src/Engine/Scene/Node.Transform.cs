/*
 * Keeps a node's position, rotation and scale relative to its parent and derives world values from
 * them. Each local setter stores its value and then calls Changed, which marks the cached matrices
 * of the node and its subtree stale and runs OnTransformChanged. World setters convert into the
 * parent's space and go through the local setters. World reads climb the parent chain, and
 * LocalToWorld rebuilds its matrix only when stale.
 */
using System.Numerics;

namespace CrystalNebula.Engine.Scene;

public partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// MarkWorldDirty stops at a node that is already stale, so its descendants must be stale too;
    /// LocalToWorld keeps that true by refreshing the parent before clearing this flag.
    /// </summary>
    private bool _worldDirty = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied z first, then x, then y; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set { _localRotation = Rotations.FromEuler(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    /// <summary>Local to world; row-vector convention (<c>Vector3.Transform(p, LocalToWorld)</c>).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix that can't be inverted, such as one with a zero scale axis, gives the identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = _parent is null ? value : Vector3.Transform(value, _parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale ignoring shear; exact when no ancestor is both rotated and non-uniformly scaled.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns the node so its forward (+z) points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var forward = worldTarget - Position;
        // A target at the node's own position gives no direction, so the rotation stays as it was.
        if (forward.LengthSquared() > 0f) Rotation = Rotations.LookRotation(forward, up);
    }

    /// <summary>
    /// Writes the fields directly so that OnTransformChanged runs once, not three times.
    /// </summary>
    public void SetLocalValues(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        _localScale = scale;
        Changed();
    }
}
