using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Battle;

// The part targets of a boss template: two cannons and the shield core, on the body panel so they turn with the
// ship, above the body's own touch target so a finger on a part takes the part.
internal static partial class SpaceObjectTemplates
{
    // Where each part sits and how large it is, as rates of the boss picture's size: left cannon, right cannon, core.
    // The core's touch stays clear of the body's centre, so a finger there still takes the body.
    private static readonly (Vector2 At, float Size)[] PartPlaces =
    [
        (new Vector2(-0.3f, 0.06f), 0.34f), (new Vector2(0.3f, 0.06f), 0.34f), (new Vector2(0f, -0.25f), 0.3f),
    ];

    /// <summary>The scale of the hit effects shown on a part.</summary>
    private const float PartEffectScale = 0.45f;

    /// <summary>A hit on a part goes this far past its picture, for a finger.</summary>
    private const float PartTouchReach = 10f;

    static partial void AddBossParts(PageKit kit, SpaceObjectUnit boss, int partBase)
    {
        if (boss.Panel_Obj is not RectNode panel || boss.Node is not RectNode root) return;
        var size = root.SizeDelta;
        var parts = new SpaceObjectPartTarget[Math.Min(GameSprites.PartsPerBoss, PartPlaces.Length)];
        for (int i = 0; i < parts.Length; i++)
        {
            int serial = i + 1;
            var (at, rate) = PartPlaces[i];
            parts[i] = BuildPart(kit, panel, partBase + serial, serial, at * size, size.X * rate, mirrored: i == 1);
        }
        boss.PartsData = parts;
    }

    private static SpaceObjectPartTarget BuildPart(PageKit kit, RectNode panel, int row, int serial, Vector2 at, float size, bool mirrored)
    {
        var rect = kit.Rect(panel, "Part_" + Number(serial), AnchorPreset.Center, Vector2.Zero, new Vector2(size));
        rect.AnchoredPosition = at;
        var picture = kit.Rect(rect, "Obj_Part");
        kit.Picture(picture, GameSprites.Unit, "Part_" + Number(row));
        if (mirrored) picture.LocalScale = new Vector3(-1f, 1f, 1f);
        var touch = kit.Rect(rect, "Btn_Touch", new Padding(-PartTouchReach, -PartTouchReach, -PartTouchReach, -PartTouchReach));
        touch.SceneObject.AddPart(new EmptyGraphic());
        var trigger = touch.SceneObject.AddPart(new UIEventTriggerHelper());
        // The hit effects are drawn for ordinary units; on a part they are kept near the part's own size.
        var effectParent = kit.Rect(rect, "Trans_EffectParent", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        effectParent.LocalScale = new Vector3(PartEffectScale);
        var destroy = Burst(kit, rect, "Effect_Destroy", new Vector2(size * 2.2f), GameSprites.EffectUnlock);
        var part = rect.SceneObject.AddPart(new SpaceObjectPartTarget
        {
            IDX = row,
            Key_Serial = serial,
            Tag_DestroySound = Text.SoundNames.ObjectDestroy,
            DestroySec = 0.35f,
            DestroyFineSec = 0.8f,
            Obj_Part = picture,
            Btn_Touch = trigger,
            Trans_EffectParent = effectParent,
            Effect_Destroy = destroy,
        });
        return part;
    }
}
