using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Physics;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// The touch watcher's object: a rectangle over the whole of <c>overlay</c> with the collider the pointer ray hits,
/// the touch spark as its effect template and a soft tail. It takes no pointer from the pages (it has no graphic that
/// the event system hits). The driver places it over the game's layers.
/// </summary>
public static class TouchEffectLayout
{
    /// <summary>Half the side, in design pixels, of the square around a press inside which a release is no second touch.</summary>
    public const float ReleaseSlack = 24f;

    public static TouchEffectManager Build(PageKit kit, RectNode overlay)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(overlay);
        var rect = kit.Rect(overlay, "TouchEffectManager");
        var collider = rect.SceneObject.AddPart(new BoxCollider2D());
        var template = kit.Effect(rect, "TouchEffect", GameSprites.EffectTouch, size: new Vector2(112f, 112f), frameSeconds: 0.03f);
        var tail = kit.Rect(rect, "TouchTail", AnchorPreset.Center, Vector2.Zero, new Vector2(34f, 34f));
        var trace = tail.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.SelectFrame), Type = ImageType.Sliced, Color = kit.Theme.Accent.WithAlpha(110), RaycastTarget = false });
        tail.SceneObject.AddPart(new TouchTailFade { Tail = trace });
        return rect.SceneObject.AddPart(new TouchEffectManager
        {
            TouchCol = collider,
            TouchAniObj = template,
            TouchTailObj = tail,
            InvalidityLength = ReleaseSlack,
        });
    }
}
