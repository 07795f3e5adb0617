using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Characters;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// The templates the campaign talk stages: a full-body form for every character portrait, keyed by the portrait's
/// name (the scrolls' <c>Tag_Left</c> and <c>Tag_Right</c>), and a guide effect for every guide of the story,
/// keyed by its name (<c>Tag_Guide</c>). They lie at <see cref="BodyPath"/> and <see cref="GuidePath"/> followed by
/// the key, where the character and campaign effect packages load them. Registering twice registers nothing more.
/// </summary>
public static class CampaignStageTemplates
{
    public const string BodyPath = "campaign.bodies.";
    public const string GuidePath = "campaign.guides.";

    /// <summary>The size of a body as it stands on the stage, design pixels.</summary>
    public static readonly Vector2 BodySize = new(400f, 500f);

    /// <summary>How far below its summon point a body's centre stands, so the feet meet the raised text box.</summary>
    public const float BodyDrop = 60f;

    public const float GuideSize = 150f;

    /// <summary>The step's picture beside the control, and the arrow between them, design pixels.</summary>
    public const float GuidePictureSize = 110f, GuideArrowSize = 64f;

    /// <summary>How large the character layout's body picture stands in the stage's body frame.</summary>
    private const float BodyScale = 0.55f;

    public static void Register(AssetStore store, PageKit kit)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        var portraits = store.Sprites.Names(GameSprites.Portrait);
        for (int i = 0; i < portraits.Count; i++)
        {
            string tag = portraits[i];
            if (store.HasTemplate(BodyPath + tag)) continue;
            store.RegisterTemplate(new ObjectTemplate(BodyPath + tag, (_, shelf) => Body(kit, shelf!, tag)));
        }
        foreach (string guide in CampaignGuideTargets.Names)
        {
            if (store.HasTemplate(GuidePath + guide)) continue;
            store.RegisterTemplate(new ObjectTemplate(GuidePath + guide, (_, shelf) => Guide(kit, shelf!, guide)));
        }
    }

    private static SceneObject Body(PageKit kit, SceneObject shelf, string tag)
    {
        var root = UiFactory.Rect(shelf, tag).Place(AnchorPreset.Center, new Vector2(0f, BodyDrop), BodySize);
        // The character window's body layout, showing the portrait of the scroll's tag.
        CharacterLayouts.BodyForm(kit, root, BodyScale).BodyImage.Sprite = kit.Theme.Sprite(GameSprites.Portrait, tag);
        return root.SceneObject;
    }

    private static SceneObject Guide(PageKit kit, SceneObject shelf, string guide)
    {
        // The root follows the control; arrow and picture stand beside it, placed by the effect.
        var root = UiFactory.Rect(shelf, guide).Place(AnchorPreset.Center, Vector2.Zero, new Vector2(GuideSize, GuideSize));
        var halo = kit.Rect(root, "Img_Guide", AnchorPreset.Center, Vector2.Zero, new Vector2(GuidePictureSize, GuidePictureSize));
        kit.Picture(halo, GameSprites.Guide, guide);
        halo.SceneObject.AddPart(new AttentionPulse());
        var arrow = kit.Rect(root, "Img_Arrow", AnchorPreset.Center, Vector2.Zero, new Vector2(GuideArrowSize, GuideArrowSize));
        kit.Picture(arrow, GameSprites.Guide, GameSprites.GuideArrow);
        arrow.SceneObject.AddPart(new AttentionPulse { Amount = 0.15f, Period = 0.8f });
        root.SceneObject.AddPart(new CampaignGuideEffect { GuideName = guide, Img_Guide = halo, Img_Arrow = arrow });
        return root.SceneObject;
    }
}
