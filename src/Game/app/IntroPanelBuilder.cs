using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>
/// Builds the intro and loading screen (hidden) under <c>parent</c>: a full sheet that takes the pointer, the emblem
/// and the name, a hint line, the step line with its blinker and the loading bar.
/// </summary>
public static class IntroPanelBuilder
{
    public const string Name = "Panel_Intro";

    public static IntroLoadingScreen Build(PageKit kit, RectNode parent)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var t = kit.Theme;
        var root = kit.Rect(parent, Name);
        root.SceneObject.SetActive(false);
        kit.Fill(root, t.Backdrop, raycast: true);
        StartUpArt.EmblemAndName(kit, kit.Rect(root, "Panel_Logo"), 250f);

        var message = kit.Rect(root, "Panel_Message", AnchorPreset.StretchTop, new Vector2(0f, 820f), new Vector2(0f, 60f), t.Margin * 2f);
        // The hint stands whole: written out letter by letter it read as a stray word ("Cha") between the logo and the step.
        kit.Label(message, TextRole.Small, DriverTexts.IntroHint, local: true, shrink: true);

        var step = kit.Text(root, "Label_CurrentProcessing", TextRole.Body, AnchorPreset.StretchBottom, new Vector2(0f, 190f),
            new Vector2(0f, 48f));
        step.ShrinkToFit = true;
        var blinker = kit.Blink(step.Rect!);
        // A plain fill, so the bar shows its step colours as they are.
        var track = kit.Rect(root, "Gauge", AnchorPreset.Bottom, new Vector2(0f, 130f), new Vector2(560f, t.GaugeHeight));
        kit.Panel(track, Core.Resources.GameSprites.KitGaugeTrack);
        var bar = kit.Rect(track, "Img_LoadingProgress", new Padding(4f, 4f, 4f, 4f)).SceneObject.AddPart(new Image
        {
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            FillAmount = 1f,
            RaycastTarget = false,
        });

        var intro = root.SceneObject.AddPart(new IntroLoadingScreen
        {
            Label_CurrentProcessing = step,
            Anim_COBlinker = blinker,
            Img_LoadingProgress = bar,
        });
        bar.Color = intro.Color_Progressing;
        return intro;
    }
}
