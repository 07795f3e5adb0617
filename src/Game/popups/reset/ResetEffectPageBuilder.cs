using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The two effect pages that end the reset road. The warp reset covers the screen (a slowly turning starfield and a
/// burst with its title) and takes every touch while it plays; the reset-save effect is a shield with its title over
/// the running game, which goes on under it. Each animation reports its end once.
/// </summary>
public sealed class ResetEffectPageBuilder : IPageBuilder, IPagePreview
{
    public const float EffectSeconds = 3.2f;
    public const float SaveEffectSeconds = 2.4f;

    /// <summary>How long past its animation a page may wait for the end event.</summary>
    public const float TimeoutMargin = 2f;

    private static readonly AnimationClip Warp = MakeEffect("Warp", EffectSeconds);
    private static readonly AnimationClip Save = MakeEffect("Save", SaveEffectSeconds);
    private static readonly AnimationClip Drift = MakeDrift();

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopResetEffect, WindowKind.PopResetSaveEffect];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        if (kind == WindowKind.PopResetEffect)
        {
            kit.Fill(root, kit.Theme.Backdrop, raycast: true);
            var sky = kit.Rect(root, "Anime_BGEffect", AnchorPreset.Center, Vector2.Zero, new Vector2(1500f, 1500f));
            sky.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitStarfield), RaycastTarget = false });
            Animate(sky.SceneObject, Drift);
            var (warp, warpEnd) = Effect(kit, root, GameSprites.KitBurst, ResetTexts.EffectTitle, ResetTexts.EffectDesc, Warp);
            return root.SceneObject.AddPart(new ResetEffectPage
            {
                IsPageName = kind,
                TimeoutSeconds = EffectSeconds + TimeoutMargin,
                Anime_Effect = warp,
                AniEvent_Listener = warpEnd,
                Anime_BGEffect = sky.SceneObject,
            });
        }
        var (save, saveEnd) = Effect(kit, root, GameSprites.KitIcon(IconSymbol.Shield), ResetTexts.SaveEffectTitle, ResetTexts.SaveEffectDesc, Save);
        return root.SceneObject.AddPart(new ResetSaveEffectPage
        {
            IsPageName = kind,
            TimeoutSeconds = SaveEffectSeconds + TimeoutMargin,
            Anime_Effect = save,
            AniEvent_Listener = saveEnd,
        });
    }

    /// <summary>The effect half-way through, where the tour's picture is taken.</summary>
    public void Preview(UIPage page)
    {
        var animator = (page as TimedEffectPage)?.Anime_Effect.GetPart<Animator>();
        if (animator?.CurrentState is { } state) animator.Play(state, 0.45f);
    }

    /// <summary>"Anime_Effect": a picture with the title and a line under it, growing in, standing, fading, then the end event; answers it and its end relay.</summary>
    private static (SceneObject Effect, AnimationEventRelay End) Effect(PageKit kit, RectNode root, string picture, int title, int desc, AnimationClip clip)
    {
        var t = kit.Theme;
        var effect = kit.Rect(root, "Anime_Effect", AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(640f, 620f));
        kit.Picture(kit.Rect(effect, "Img_Effect", AnchorPreset.Top, Vector2.Zero, new Vector2(320f, 320f)), GameSprites.Ui, picture);
        var heading = kit.Text(kit.Rect(effect, "Label_Title", AnchorPreset.StretchTop, new Vector2(0f, 330f), new Vector2(0f, 96f)), TextRole.Display);
        heading.FontSize = t.Style(TextRole.Display).Size * 0.75f;
        heading.ShrinkToFit = true;
        kit.LabelFor(heading, title);
        var line = kit.Text(kit.Rect(effect, "Label_Desc", AnchorPreset.StretchTop, new Vector2(0f, 440f), new Vector2(0f, 150f), t.Margin),
            TextRole.Heading, wrap: true);
        line.ShrinkToFit = true;
        line.OutlineColor = t.Outline;
        line.OutlineWidth = 2f;
        kit.LabelFor(line, desc);
        Animate(effect.SceneObject, clip);
        return (effect.SceneObject, effect.SceneObject.AddPart(new AnimationEventRelay()));
    }

    private static void Animate(SceneObject obj, AnimationClip clip)
    {
        var animator = obj.AddPart(new Animator { DefaultState = clip.Name });
        animator.AddState(clip);
    }

    private static AnimationClip MakeEffect(string name, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.35f, new Vector3(1.05f, 1.05f, 1f))
            .Key(0.5f, Vector3.One).Key(seconds, new Vector3(1.08f, 1.08f, 1f));
        foreach (var path in new[] { "Img_Effect", "Label_Title", "Label_Desc" })
            clip.Track(path, ClipProperty.Alpha).Key(0f, 0f).Key(0.3f, 1f).Key(seconds - 0.5f, 1f).Key(seconds, 0f);
        clip.AddEvent(seconds, "Set_AnimationEvent", 1f);
        return clip;
    }

    /// <summary>The starfield turning slowly, for as long as the page is up.</summary>
    private static AnimationClip MakeDrift()
    {
        var clip = new AnimationClip("Drift", 24f, loop: true);
        clip.Track("", ClipProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(24f, new Vector3(0f, 0f, 360f));
        return clip;
    }
}
