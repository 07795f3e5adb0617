using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The state a kit button was last shown in and the theme's look of it on the button's face, pressed face and
/// caption. The page decides the state; whether the button takes a tap stays on the button's own flag, which the page
/// sets from its handler's condition, so the two can be checked against each other.
/// </summary>
public sealed class ControlLook : Part
{
    private readonly UiTheme theme;
    private Label[] captions;

    /// <param name="captions">The button's captions (one per face it switches between), all coloured by the state.</param>
    public ControlLook(UiTheme theme, Button button, Image face, params Label[] captions)
    {
        this.theme = theme ?? throw new ArgumentNullException(nameof(theme));
        Button = button ?? throw new ArgumentNullException(nameof(button));
        Face = face ?? throw new ArgumentNullException(nameof(face));
        this.captions = captions ?? throw new ArgumentNullException(nameof(captions));
        // A button that takes no tap shows it through its state's look, not by fading.
        button.DisabledTint = Color.White;
    }

    /// <summary>The button whose look this is.</summary>
    public Button Button { get; private set; }

    /// <summary>The face the state's look paints.</summary>
    public Image Face { get; private set; }

    public IReadOnlyList<Label> Captions => captions;

    /// <summary>The state last shown; a new button shows <see cref="ControlState.Ready"/>.</summary>
    public ControlState State { get; private set; } = ControlState.Ready;

    /// <summary>Shows <paramref name="state"/>'s look; the button's taps are left to its page.</summary>
    public void Show(ControlState state)
    {
        State = state;
        var look = theme.Look(state);
        Face.Sprite = theme.Button(look.Face);
        Face.Color = look.Tint;
        Button.PressedSprite = theme.Button(look.Face, pressed: true);
        foreach (var caption in captions) caption.Color = look.Caption;
    }

    /// <summary>Shows <paramref name="state"/> and lets the button take taps when <paramref name="acts"/>.</summary>
    public void Show(ControlState state, bool acts)
    {
        Show(state);
        Button.Interactable = acts;
    }

    protected override void OnCloned(CloneMap map)
    {
        var own = new Label[captions.Length];
        for (int i = 0; i < own.Length; i++) own[i] = map.Map(captions[i])!;
        captions = own;
    }
}
