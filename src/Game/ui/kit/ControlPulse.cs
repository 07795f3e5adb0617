using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The short swell of a control that answers a press: out to a little over its size and back. A node tween needs
/// no delegates and comes from the runner's pool, so a pulse at every step of a hold allocates nothing.
/// </summary>
public static class ControlPulse
{
    public const float Scale = 1.14f;

    /// <summary>Seconds out; as many back.</summary>
    public const float HalfSeconds = 0.07f;

    /// <summary>Starts the pulse from the control's own size; a pulse still running is cut and started again.</summary>
    public static void Play(Node node)
    {
        node.KillTweens();
        node.LocalScale = Vector3.One;
        node.TweenLocalScale(Scale, HalfSeconds).SetLoops(2, LoopMode.Yoyo);
    }
}
