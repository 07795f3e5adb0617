using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Goods;

/// <summary>
/// The goods announcement: a framed icon and line that pops up, holds and ends with the gift animation's end event;
/// the advert follow-up is a golden ring that swells and fades. Nothing takes the pointer, so play goes on under it.
/// </summary>
public sealed class GoodsResultPopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>Seconds from the pop to the gift animation's end event.</summary>
    public const float GiftSeconds = 1.8f;

    public const float AdClearSeconds = 0.9f;

    private const string EndEvent = nameof(AnimationEventRelay.Set_AnimationEvent);

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopGiftResult];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var root = kit.Rect(shelf, "PopGiftResult");
        var gift = kit.Rect(root, "Ani_Gift", AnchorPreset.Center, new Vector2(0f, -80f), new Vector2(500f, 250f));
        kit.Panel(kit.Rect(gift, "Frame"), GameSprites.KitPanel);
        var icon = kit.Picture(kit.Rect(gift, "Img_GiftResult", AnchorPreset.Top, new Vector2(0f, t.Margin), new Vector2(110f, 110f)),
            GameSprites.Icon, "Icon_Crystal");
        var line = kit.Label(kit.Rect(gift, "Label_GiftResult", AnchorPreset.StretchBottom, new Vector2(0f, t.Margin), new Vector2(0f, 70f), t.Margin),
            TextRole.Heading, wrap: true, shrink: true);
        var giftEnd = Animate(gift, Pop());
        var follow = kit.Rect(root, "Ani_ADClear", AnchorPreset.Center, new Vector2(0f, -80f), new Vector2(520f, 270f));
        kit.Panel(kit.Rect(follow, "Ring"), GameSprites.KitTabOn);
        var followEnd = Animate(follow, Swell());
        follow.SceneObject.SetActive(false);
        return root.SceneObject.AddPart(new GoodsResultPopup
        {
            IsPageName = kind,
            Img_GiftResult = icon,
            Label_GiftResult = line,
            Ani_Gift = gift.SceneObject,
            AniEvent_Gift = giftEnd,
            Ani_ADClear = follow.SceneObject,
            AniEvent_AdClear = followEnd,
        });
    }

    /// <summary>What a crystal grant looks like: the crystals a time warp brought in.</summary>
    public void Preview(UIPage page)
    {
        if (page is GoodsResultPopup popup) popup.Set_CostView(E_CostType.Crystal, "12.5B", 309702);
    }

    /// <summary>An animator playing the clip from its start whenever its object is switched on, and the relay of its end event.</summary>
    private static AnimationEventRelay Animate(RectNode rect, AnimationClip clip)
    {
        var animator = rect.SceneObject.AddPart(new Animator { DefaultState = clip.Name, UseUnscaledTime = true });
        animator.AddState(clip);
        return rect.SceneObject.AddPart(new AnimationEventRelay());
    }

    private static AnimationClip Pop()
    {
        var clip = new AnimationClip("Gift", GiftSeconds);
        clip.Track("", ClipProperty.LocalScale)
            .Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.16f, new Vector3(1.08f, 1.08f, 1f)).Key(0.28f, Vector3.One)
            .Key(GiftSeconds - 0.2f, Vector3.One).Key(GiftSeconds, new Vector3(0.92f, 0.92f, 1f));
        clip.AddEvent(GiftSeconds, EndEvent, 1f);
        return clip;
    }

    private static AnimationClip Swell()
    {
        var clip = new AnimationClip("AdClear", AdClearSeconds);
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.9f, 0.9f, 1f)).Key(AdClearSeconds, new Vector3(1.25f, 1.25f, 1f));
        clip.Track("Ring", ClipProperty.Alpha).Key(0f, 1f).Key(AdClearSeconds, 0f);
        clip.AddEvent(AdClearSeconds, EndEvent, 1f);
        return clip;
    }
}
