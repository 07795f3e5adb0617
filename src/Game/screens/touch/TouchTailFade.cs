using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// Lets the touch tail fade once the pointer stops moving it: full while it follows the pointer, gone within
/// <see cref="FadeSeconds"/> after, so no mark is left where the last touch was. Nothing is allocated per frame.
/// </summary>
public sealed class TouchTailFade : UIElement
{
    public float FadeSeconds = 0.3f;

    /// <summary>The tail's picture; its colour's alpha at full is the one it was built with.</summary>
    public Image? Tail;

    private Vector3 lastPlace;
    private float sinceMoved = float.MaxValue;
    private byte fullAlpha;

    protected override void OnEnabled()
    {
        if (Tail is not null && fullAlpha == 0) fullAlpha = Tail.Color.A;
        lastPlace = Node.LocalPosition;
        sinceMoved = float.MaxValue;
        Apply();
    }

    protected override void OnFrame()
    {
        var place = Node.LocalPosition;
        if (place != lastPlace)
        {
            lastPlace = place;
            sinceMoved = 0f;
        }
        else if (sinceMoved < FadeSeconds)
        {
            sinceMoved += Time.UnscaledDeltaTime;
        }
        else
        {
            // Faded out already: nothing to write until the pointer moves it again.
            if (Tail is { Enabled: false }) return;
        }
        Apply();
    }

    private void Apply()
    {
        if (Tail is null) return;
        float left = FadeSeconds > 0f && sinceMoved < FadeSeconds ? 1f - sinceMoved / FadeSeconds : 0f;
        Tail.Enabled = left > 0f;
        Tail.Color = Tail.Color.WithAlpha((byte)MathF.Round(fullAlpha * left));
    }
}
