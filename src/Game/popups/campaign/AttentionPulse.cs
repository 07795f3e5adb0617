using System.Numerics;
using CrystalNebula.Core.Base;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// Breathes its object's scale around 1 while shown, on unscaled time, from the moment it is shown: the halo of a
/// guide, the glow of a button that waits for the player. Nothing is allocated per frame.
/// </summary>
public sealed class AttentionPulse : UIElement
{
    public float Period = 1.2f;
    public float Amount = 0.08f;

    private double shownAt;

    protected override void OnEnabled() => shownAt = Time.UnscaledTime;

    protected override void OnDisabled() => Node.LocalScale = Vector3.One;

    protected override void OnFrame()
    {
        float s = 1f + Amount * MathF.Sin((float)(Time.UnscaledTime - shownAt) * MathF.Tau / Period);
        Node.LocalScale = new Vector3(s, s, 1f);
    }
}
