using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.TakeOffStop;

/// <summary>The take-off stop page: a veil over the whole screen that takes the pointer, with a loading flash in its middle.</summary>
public sealed class GamePageMiscBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Loading];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, "Loading");
        kit.Fill(root, kit.Theme.Backdrop, raycast: true);
        var flash = kit.Effect(root, "Img_Loading", GameSprites.EffectFlash, AnchorPreset.Center, Vector2.Zero, new Vector2(220f), 0.08f);
        flash.IsAuto = true;
        flash.IsLoop = true;
        flash.IsEndOff = false;
        flash.SceneObject.SetActive(true);
        return root.SceneObject.AddPart(new GamePageMisc { IsPageName = kind });
    }
}
