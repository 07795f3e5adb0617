using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Battle;

/// <summary>
/// The templates of the weapons' visuals: one hit effect per <see cref="HitEffectKind"/> (a flash sheet in the
/// weapon's colour that plays whenever the effect is shown; the Charge kind also carries the glow that grows with
/// the charge) and the disruption area (a field drawn at scale 1 for a reach of 160). Built from the picture
/// catalogue; they stay inactive under their holder and the field copies them.
/// </summary>
internal static class BattleEffectTemplates
{
    private const float SheetFrameSeconds = 0.045f;

    // Per kind: drawn size, seconds before it switches itself off (0: its holder ends it), and whether its flash loops.
    private static readonly (float Size, float Off, bool Loop)[] Kinds =
    [
        (110f, 0.45f, false), (160f, 0.45f, false), (150f, 0f, true), (230f, 0.6f, false), (140f, 0.5f, false), (90f, 0.3f, false),
    ];

    public static DamageEffect[] BuildDamageEffects(PageKit kit, SceneObject holder)
    {
        var all = new DamageEffect[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++)
        {
            var kind = (HitEffectKind)k;
            var (size, off, loop) = Kinds[k];
            var root = UiFactory.Rect(holder, "FX_" + kind);
            root.SizeDelta = new Vector2(size);
            RectNode? glow = null;
            if (kind == HitEffectKind.Charge)
            {
                glow = kit.Rect(root, "FX_ChargeScale");
                glow.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Unit, GameSprites.UnitChargeGlow), RaycastTarget = false });
                glow.LocalScale = new Vector3(DamageEffect.GlowRestScale);
            }
            Flash(kit, root, "Img_Hit", GameSprites.EffectHits[k], loop);
            var effect = root.SceneObject.AddPart(new DamageEffect { WeaponType = kind, InActiveTime = off, FX_ChargeScale = glow });
            root.SceneObject.SetActive(false);
            all[k] = effect;
        }
        return all;
    }

    public static DisruptionArea BuildDisruptionArea(PageKit kit, SceneObject holder)
    {
        var root = UiFactory.Rect(holder, DisruptionAreas.DisruptionAreaName);
        root.SizeDelta = new Vector2(DisruptionArea.ReachPerScale * 2f);
        var field = kit.Rect(root, "Img_Field");
        field.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Unit, GameSprites.UnitDisruptionField), RaycastTarget = false });
        var sparks = Flash(kit, root, "Img_Sparks", GameSprites.EffectHits[(int)HitEffectKind.Disruption], loop: true);
        var area = root.SceneObject.AddPart(new DisruptionArea { Trans_EffectArray = [field, sparks] });
        root.SceneObject.SetActive(false);
        return area;
    }

    /// <summary>A flash sheet over the whole of <paramref name="parent"/>, played from its start whenever it is shown.</summary>
    private static RectNode Flash(PageKit kit, RectNode parent, string name, string sheet, bool loop)
    {
        var rect = kit.Rect(parent, name);
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Effect, sheet), RaycastTarget = false });
        rect.SceneObject.AddPart(new ImageSheetTarget());
        rect.SceneObject.AddPart(new SheetCellAnimator
        {
            Layout = new SpriteSheetLayout(GameSprites.EffectSheetColumns, GameSprites.EffectSheetRows, GameSprites.EffectSheetFrames, SheetFrameSeconds),
            Loop = loop,
            PlayOnEnable = true,
        });
        return rect;
    }
}
