using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Backdrop;

/// <summary>
/// The backdrop behind the big windows: deep space over the whole screen (two tiles, one over the other, so the
/// stars keep their shape), under a light veil of the theme's dim colour; it takes the touches meant for the galaxy below.
/// The page itself does nothing: the menu bar and the close overlay show and hide it.
/// </summary>
public sealed class WindowBackdropPageBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.BG01];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var top = kit.Rect(root, "StarsTop", AnchorPreset.StretchTop, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, 640f));
        var bottom = kit.Rect(root, "StarsBottom", AnchorPreset.StretchBottom, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, 640f));
        foreach (var half in new[] { top, bottom })
            half.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitStarfield), RaycastTarget = false });
        kit.Fill(kit.Rect(root, "Veil"), kit.Theme.Dim.WithAlpha((byte)40), raycast: true);
        return root.SceneObject.AddPart(new EmptyPopup { IsPageName = kind });
    }
}
