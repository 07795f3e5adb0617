using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Tweens;

/// <summary>A tween of a node's local position, scale or rotation; needs no delegates, so making one allocates nothing once pooled.</summary>
public sealed class NodeTween : ValueTween<Vector3>
{
    private Node? _node;

    public NodeTweenKind Kind { get; private set; }

    internal void Bind(Node node, NodeTweenKind kind)
    {
        _node = node;
        Kind = kind;
    }

    protected override Vector3 Read() => Kind switch
    {
        NodeTweenKind.LocalPosition => _node!.LocalPosition,
        NodeTweenKind.LocalScale => _node!.LocalScale,
        _ => Unwrap(_node!.LocalEulerAngles),
    };

    protected override void Write(Vector3 value)
    {
        switch (Kind)
        {
            case NodeTweenKind.LocalPosition: _node!.LocalPosition = value; break;
            case NodeTweenKind.LocalScale: _node!.LocalScale = value; break;
            default: _node!.LocalEulerAngles = value; break;
        }
    }

    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float progress) => from + (to - from) * progress;

    protected override void Clear()
    {
        base.Clear();
        _node = null;
    }

    // Angles read back in [0, 360); (359.99..) from rounding is taken as 0 so a turn from rest does not add a lap.
    private static Vector3 Unwrap(Vector3 e) => new(Near360(e.X), Near360(e.Y), Near360(e.Z));

    private static float Near360(float a) => a > 359.999f ? 0f : a;
}
