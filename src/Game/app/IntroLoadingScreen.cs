using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;

namespace CrystalNebula.App;

/// <summary>
/// The panel over the main scene while the game starts: a bar that shows the driver's loading rate and one line
/// naming the current step, blinking while the step works and standing still in white, with the bar in the alert
/// colour, when the start-up has halted. When first made it tells the driver the intro is ready; each time it is
/// shown it pushes the stored sound options to the sound system and shows the driver's current rate.
/// </summary>
public sealed class IntroLoadingScreen : UIElement
{
    public Label? Label_CurrentProcessing;

    /// <summary>Blinks the step line while enabled; may be absent.</summary>
    public Animator? Anim_COBlinker;

    public Image? Img_LoadingProgress;

    public Color Color_Progressing = new(255, 179, 77);

    public Color Color_Alert = new(255, 51, 77);

    /// <summary>The bar shows <paramref name="rate"/>, held within empty and full; no motion.</summary>
    public void Set_LoadingProgressBar(float rate)
    {
        if (Img_LoadingProgress is { } bar) bar.FillAmount = Math.Clamp(rate, 0f, 1f);
    }

    /// <summary>The step line shows <paramref name="text"/>; working blinks it with the progress colour on the bar, halted holds it in white with the alert colour.</summary>
    public void Intro_ProgressingState(string? text, bool working)
    {
        if (Label_CurrentProcessing is { } line) line.Text = text ?? string.Empty;
        if (Anim_COBlinker is { } blinker)
        {
            blinker.Enabled = working;
            if (!working && Label_CurrentProcessing is { } halted) halted.Color = Color.White;
        }
        if (Img_LoadingProgress is { } bar) bar.Color = working ? Color_Progressing : Color_Alert;
    }

    protected override void OnCreated() => Notify_LogoReady();

    protected override void OnEnabled()
    {
        Apply_SoundOptions();
        Set_LoadingProgressBar(GameMain.Instance?.LoadingRate ?? 1f);
    }

    // Only the driver's own intro counts (a copy shown for a picture tells nobody).
    private void Notify_LogoReady()
    {
        if (GameMain.Instance is not { } main || main.Panel_Intro != this) return;
        main.LogoReady = true;
        main.CheckReady();
    }

    /// <summary>The sound options as the state manager holds them now (none loaded yet reads as unmuted at level 0).</summary>
    internal static void Apply_SoundOptions()
    {
        if (!SoundManager.IsCreated || GameDataManager.Instance is not { } state) return;
        SoundStartup.ApplyOptions(state.Mute_BGM, state.Mute_SE, state.Volume_BGM, state.Volume_SE);
    }
}
