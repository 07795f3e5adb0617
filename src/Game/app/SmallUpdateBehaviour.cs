using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.App;

/// <summary>
/// Writes its label's text out at ten characters a second of game time from the first character, and starts again
/// from nothing once the whole text has stood for a moment, for as long as it is active. It looks up the label and
/// its <see cref="TypewriterTextEffect"/> on its own object every frame, so either may be replaced meanwhile.
/// </summary>
public sealed class SmallUpdateBehaviour : Part
{
    private const float CharactersPerSecond = 10f;

    /// <summary>Seconds since the current pass began.</summary>
    public float RevealTime;

    protected override void OnFrame()
    {
        if (SceneObject.GetPart<Label>() is not { } label || SceneObject.GetPart<TypewriterTextEffect>() is not { } effect) return;
        RevealTime += Time.DeltaTime;
        int shown = (int)(RevealTime * CharactersPerSecond);
        if (shown > label.Text.Length)
        {
            RevealTime = 0f;
            return;
        }
        effect.visibleCharacterCount = shown;
    }
}
