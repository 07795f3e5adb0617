using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// A short text over a control that pops, rises and fades when shown, then hides: the number a collect or a level-up
/// answers with. Made once with its control and shown again for every answer; its three tweens come from the runner's
/// pool and its delegates are made once, so showing it allocates nothing beyond a text the caller has not kept.
/// </summary>
public sealed class RisingSign : Part
{
    public const float Pop = 1.35f;
    public const float PopSeconds = 0.12f;
    public const float RiseSeconds = 0.8f;
    public const float Height = 56f;

    /// <summary>The text holds still this long before it fades over the rest of the rise.</summary>
    public const float HoldSeconds = 0.45f;

    public required Label Label { get; init; }

    private Vector3 start;
    private Color color;
    private bool placed;
    private Func<float>? alpha;
    private Action<float>? setAlpha;
    private Action? hide;

    /// <summary>The sign is up: shown and not yet faded out.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    /// <summary>The text of the last showing.</summary>
    public string Text => Label.Text;

    /// <summary>Shows <paramref name="text"/> from the sign's place in its own colour; a showing still running starts again.</summary>
    public void Show(string text)
    {
        if (!placed)
        {
            start = Node.LocalPosition;
            color = Label.Color;
            placed = true;
        }
        alpha ??= () => Label.Color.Af;
        setAlpha ??= a => Label.Color = Label.Color.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));
        hide ??= () => SceneObject.SetActive(false);
        Node.KillTweens();
        World.Tweens.Kill(Label);
        Label.Text = text;
        Label.Color = color;
        Node.LocalPosition = start;
        Node.LocalScale = new Vector3(Pop);
        SceneObject.SetActive(true);
        Node.SetAsLastSibling();
        Node.TweenLocalScale(1f, PopSeconds);
        Node.TweenLocalPosition(start + new Vector3(0f, Height, 0f), RiseSeconds);
        World.Tweens.To(Label, alpha, setAlpha, 0f, RiseSeconds - HoldSeconds).SetDelay(HoldSeconds).OnComplete(hide);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        alpha = null;
        setAlpha = null;
        hide = null;
        placed = false;
    }
}
