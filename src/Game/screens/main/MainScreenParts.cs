using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The pieces the main screen's builders share: icon buttons with a caption, the looping attention pulse, the
/// one-shot flash that replays each time its object is shown again, and small text badges.
/// </summary>
internal static class MainScreenParts
{
    public const string PulseState = "Pulse";
    public const string FlashState = "Flash";
    public const float CaptionHeight = 26f;

    private static readonly AnimationClip Pulse = MakePulse();
    private static readonly AnimationClip Flash = MakeFlash();

    /// <summary>An icon on a kit plate that takes clicks, with a caption under it when <paramref name="caption"/> is a text number.</summary>
    public static RectNode IconButton(PageKit kit, RectNode parent, string name, IconSymbol symbol, AnchorPreset preset, Vector2 offset,
        float size, int caption = 0)
    {
        var rect = kit.Rect(parent, name, preset, offset, new Vector2(size, size));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitIcon(symbol)), PreserveAspect = true });
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        rect.SceneObject.AddPart(new Button());
        if (caption > 0) Caption(kit, rect, caption);
        return rect;
    }

    /// <summary>A caption under <paramref name="rect"/>, a little wider than it, shrunk to fit.</summary>
    public static UILabelText Caption(PageKit kit, RectNode rect, int number)
    {
        var text = kit.Text(kit.Rect(rect, "Caption", AnchorPreset.Bottom, new Vector2(0f, -CaptionHeight),
            new Vector2(rect.SizeDelta.X + 32f, CaptionHeight)), TextRole.Caption);
        text.ShrinkToFit = true;
        text.Color = kit.Theme.Text;
        text.OutlineColor = kit.Theme.Outline;
        text.OutlineWidth = 1.5f;
        return kit.LabelFor(text, number);
    }

    /// <summary>A picture of the kit filling <paramref name="parent"/> that pulses while shown: a waiting post, a quest to clear.</summary>
    public static SceneObject PulseFrame(PageKit kit, RectNode parent, string name, string sprite = GameSprites.KitHighlight)
    {
        var rect = kit.Rect(parent, name, new Padding(-8f, -8f, -8f, -8f));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(sprite), Type = ImageType.Sliced, RaycastTarget = false });
        Animate(rect.SceneObject, Pulse);
        return rect.SceneObject;
    }

    /// <summary>A bright frame over <paramref name="parent"/> that fades out once each time it is shown.</summary>
    public static SceneObject FlashFrame(PageKit kit, RectNode parent, string name, Padding inset = default) =>
        FlashOn(kit, kit.Rect(parent, name, inset));

    /// <summary>Makes <paramref name="rect"/> the bright frame that fades out once each time it is shown.</summary>
    public static SceneObject FlashOn(PageKit kit, RectNode rect)
    {
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitHighlight), Type = ImageType.Sliced, RaycastTarget = false });
        Animate(rect.SceneObject, Flash);
        return rect.SceneObject;
    }

    /// <summary>A small panel with one line of text by number.</summary>
    public static RectNode Badge(PageKit kit, RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, int number,
        string sprite = GameSprites.KitHeader)
    {
        var rect = kit.Rect(parent, name, preset, offset, size);
        kit.Panel(rect, sprite);
        var text = kit.Text(kit.Rect(rect, "Label", new Padding(8f, 8f, 2f, 2f)), TextRole.Small);
        text.Color = kit.Theme.Text;
        text.ShrinkToFit = true;
        kit.LabelFor(text, number);
        return rect;
    }

    /// <summary>An animator on <paramref name="obj"/> that plays <paramref name="clip"/> whenever the object is shown.</summary>
    public static Animator Animate(SceneObject obj, AnimationClip clip)
    {
        var animator = obj.AddPart(new Animator { DefaultState = clip.Name });
        animator.AddState(clip);
        return animator;
    }

    private static AnimationClip MakePulse()
    {
        var clip = new AnimationClip(PulseState, 1.2f, loop: true);
        clip.Track("", ClipProperty.Alpha).Key(0f, 0.35f).Key(0.6f, 1f).Key(1.2f, 0.35f);
        clip.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.6f, new Vector3(1.06f, 1.06f, 1f)).Key(1.2f, Vector3.One);
        return clip;
    }

    private static AnimationClip MakeFlash()
    {
        var clip = new AnimationClip(FlashState, 0.5f);
        clip.Track("", ClipProperty.Alpha).Key(0f, 1f).Key(0.5f, 0f);
        return clip;
    }
}
