using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Results;

/// <summary>
/// The layout both planet result windows share: a burst behind a centred frame with a title. The burst's animation
/// reports its end once, which closes the window; the page itself takes no touches, so play goes on under it.
/// </summary>
internal static class PlanetResultLayout
{
    public const float Seconds = 2.6f;

    private static readonly AnimationClip Burst = MakeBurst();

    /// <summary>Builds the burst ("Anime_Effect") and the frame ("Frame") under <paramref name="root"/>; answers the frame, the burst and its end relay.</summary>
    public static (RectNode Frame, SceneObject Effect, AnimationEventRelay EffectEnd) Build(PageKit kit, RectNode root, int title, float height)
    {
        var effect = kit.Rect(root, "Anime_Effect", AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(560f, 560f));
        effect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitBurst), PreserveAspect = true, RaycastTarget = false });
        var animator = effect.SceneObject.AddPart(new Animator { DefaultState = Burst.Name });
        animator.AddState(Burst);
        var effectEnd = effect.SceneObject.AddPart(new AnimationEventRelay());

        var frame = kit.Rect(root, "Frame", AnchorPreset.Center, Vector2.Zero, new Vector2(520f, height));
        kit.Panel(frame);
        var heading = kit.Text(kit.Rect(frame, "Title", AnchorPreset.StretchTop, new Vector2(0f, 16f), new Vector2(0f, kit.Theme.TitleHeight), 20f),
            TextRole.Title);
        heading.ShrinkToFit = true;
        kit.LabelFor(heading, title);
        return (frame, effect.SceneObject, effectEnd);
    }

    private static AnimationClip MakeBurst()
    {
        var clip = new AnimationClip("Burst", Seconds);
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.3f, 0.3f, 1f)).Key(0.4f, new Vector3(1.1f, 1.1f, 1f))
            .Key(Seconds, new Vector3(1.25f, 1.25f, 1f));
        clip.Track("", ClipProperty.Alpha).Key(0f, 0f).Key(0.3f, 1f).Key(Seconds - 0.6f, 0.8f).Key(Seconds, 0f);
        clip.AddEvent(Seconds, "Set_AnimationEvent", 1f);
        return clip;
    }
}
