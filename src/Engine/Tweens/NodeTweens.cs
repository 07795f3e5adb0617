using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Tweens;

/// <summary>Tween shortcuts on nodes; each uses the node's world's <see cref="TweenRunner"/> and the node as kill target.</summary>
public static class NodeTweens
{
    public static NodeTween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        node.SceneObject.World.Tweens.To(node, NodeTweenKind.LocalPosition, to, duration);

    public static NodeTween TweenLocalScale(this Node node, Vector3 to, float duration) =>
        node.SceneObject.World.Tweens.To(node, NodeTweenKind.LocalScale, to, duration);

    /// <summary>Uniform scale to <paramref name="to"/> on all three axes.</summary>
    public static NodeTween TweenLocalScale(this Node node, float to, float duration) =>
        node.SceneObject.World.Tweens.To(node, NodeTweenKind.LocalScale, new Vector3(to), duration);

    /// <summary>Local Euler angles in degrees; a target of (0, 0, 720) spins twice.</summary>
    public static NodeTween TweenLocalEulerAngles(this Node node, Vector3 to, float duration) =>
        node.SceneObject.World.Tweens.To(node, NodeTweenKind.LocalEulerAngles, to, duration);

    /// <summary>Stops the node's tweens where they stand, or at their ends with <paramref name="complete"/>.</summary>
    public static int KillTweens(this Node node, bool complete = false) =>
        node.SceneObject.World.Tweens.Kill(node, complete);
}
