using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>
    /// Tweens a property from its value when the tween begins to <paramref name="to"/>. <paramref name="target"/>
    /// is what the tween is killed by; when it is a scene object, part or node, the tween stops once that is destroyed.
    /// </summary>
    public FloatTween To(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        Bind(Make<FloatTween>(target, duration), getter, setter, to);

    public Vector2Tween To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Bind(Make<Vector2Tween>(target, duration), getter, setter, to);

    public Vector3Tween To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Bind(Make<Vector3Tween>(target, duration), getter, setter, to);

    public ColorTween To(object? target, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Bind(Make<ColorTween>(target, duration), getter, setter, to);

    /// <summary>Tweens a local transform value of <paramref name="node"/>; the node is the kill target.</summary>
    public NodeTween To(Scene.Node node, NodeTweenKind kind, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        var tween = Make<NodeTween>(node, duration);
        tween.Bind(node, kind);
        tween.To = to;
        return tween;
    }

    private static TTween Bind<TTween, T>(TTween tween, Func<T> getter, Action<T> setter, T to)
        where TTween : PropertyTween<T> where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        tween.Bind(getter, setter);
        tween.To = to;
        return tween;
    }
}
