using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

// Short effects: a sheet of the effect package played once by a frame animator, hidden before and after.
public sealed partial class PageKit
{
    /// <summary>
    /// An effect named <paramref name="name"/> playing the sheet <paramref name="sheet"/> of the effect package once
    /// over <paramref name="size"/>, <paramref name="frameSeconds"/> a frame, switched off when it ends (and until it plays).
    /// </summary>
    public ImageFrameAnimator Effect(RectNode parent, string name, string sheet, AnchorPreset preset = AnchorPreset.Center,
        Vector2 offset = default, Vector2? size = null, float frameSeconds = 0.05f)
    {
        var rect = Rect(parent, name, preset, offset, size ?? new Vector2(Theme.IconSize * 2f, Theme.IconSize * 2f));
        var image = rect.SceneObject.AddPart(new Image { Sprite = Theme.Sprite(GameSprites.Effect, sheet), RaycastTarget = false });
        var animator = rect.SceneObject.AddPart(new ImageFrameAnimator
        {
            Img_Anima = image,
            UseMat = new Material(SpriteSheetTexts.Shader),
            HorizontalCount = GameSprites.EffectSheetColumns,
            VertialCount = GameSprites.EffectSheetRows,
            TotalCount = GameSprites.EffectSheetFrames,
            FrameSec = frameSeconds,
        });
        rect.SceneObject.SetActive(false);
        return animator;
    }
}
