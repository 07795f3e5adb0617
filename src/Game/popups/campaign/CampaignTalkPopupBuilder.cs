using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// The story scene over the game: a backdrop that dims, two sides whose characters stand above the text box, the
/// text box (lowered out of sight as built, raised to the bottom of the screen or moved to the top by the scene),
/// the guides' layer and a touch area over everything. Building it also registers the stage's bodies and guides.
/// </summary>
public sealed class CampaignTalkPopupBuilder : IPageBuilder, IPagePreview
{
    public const float TextBoxWidth = 680f;
    public const float TextBoxHeight = 300f;

    /// <summary>How far from the screen's centre each side stands; the two characters overlap a little in the middle.</summary>
    public const float SideOffset = 150f;

    /// <summary>The campaign the preview plays: the first personal story, a character and a full text box.</summary>
    public const int PreviewCampaign = 4001;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopCampaign];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        CampaignStageTemplates.Register(kit.World.Assets, kit);
        var t = kit.Theme;
        var root = UiFactory.Rect(shelf, "PopCampaign").Fill();
        var backdrop = kit.Fill(kit.Rect(root, "Img_BG"), new Color(0, 0, 0, 0));
        var left = Side(kit, root, "Left", -SideOffset);
        var right = Side(kit, root, "Right", SideOffset);

        // Laid out just below the screen: the scene raises it into view.
        var box = kit.Rect(root, "Trans_TextBox", AnchorPreset.Center, new Vector2(0f, 640f + TextBoxHeight * 0.5f),
            new Vector2(TextBoxWidth, TextBoxHeight));
        kit.Panel(box);
        float m = t.Margin;
        var name = kit.Text(kit.Rect(box, "Label_Name", AnchorPreset.StretchTop, new Vector2(0f, m * 0.7f), new Vector2(0f, t.TitleHeight), m),
            TextRole.Title, anchor: TextAnchor.MiddleLeft);
        name.ShrinkToFit = true;
        var talk = kit.Text(kit.Rect(box, "Label_Talk", new Padding(m, m, m * 0.7f + t.TitleHeight + t.Spacing * 0.5f, m + 8f)), TextRole.Body,
            anchor: TextAnchor.UpperLeft, wrap: true);
        var next = kit.Rect(box, "Obj_NextBtn", AnchorPreset.BottomRight, new Vector2(m * 0.6f, m * 0.5f), new Vector2(44f, 44f));
        next.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitNext), PreserveAspect = true, RaycastTarget = false });
        next.SceneObject.SetActive(false);

        var guides = kit.Rect(root, "Trans_GuideParent");
        var page = kit.Rect(root, "Btn_Page");
        page.SceneObject.AddPart(new EmptyGraphic());
        var pageTrigger = page.SceneObject.AddPart(new UIEventTriggerHelper());

        var packages = kit.Rect(root, "Packages").SceneObject;
        packages.SetActive(false);
        var bodies = packages.CreateChild("CharacterInfo").AddPart(new CharacterInfoTemplatePackage { ResDefaultPath = CampaignStageTemplates.BodyPath });
        var effects = packages.CreateChild("CampaignEffect").AddPart(new CampaignEffectTemplatePackage { ResDefaultPath = CampaignStageTemplates.GuidePath });
        return root.SceneObject.AddPart(new CampaignTalkPopup
        {
            IsPageName = kind,
            Btn_Page = pageTrigger,
            Img_BG = backdrop,
            Trans_LeftBodyParent = left.Parent,
            Trans_RightBodyParent = right.Parent,
            Trans_LeftSummonPoint = left.Point,
            Trans_RightSummonPoint = right.Point,
            Obj_LeftMask = left.Mask,
            Obj_RightMask = right.Mask,
            Label_Name = name,
            Label_Talk = talk,
            Trans_TextBox = box,
            Trans_GuideParent = guides,
            Obj_NextBtn = next.SceneObject,
            OwnBodies = bodies,
            OwnEffects = effects,
        });
    }

    /// <summary>A side: its summon point out of the screen as built, with the mask that darkens its character while it stands behind.</summary>
    private static (RectNode Parent, RectNode Point, SceneObject Mask) Side(PageKit kit, RectNode root, string side, float x)
    {
        var parent = kit.Rect(root, "Trans_" + side + "BodyParent", AnchorPreset.Center, new Vector2(x, 0f), new Vector2(720f, 1280f));
        var point = kit.Rect(parent, "Trans_" + side + "SummonPoint", AnchorPreset.Center, new Vector2(x < 0f ? -700f : 700f, 0f),
            CampaignStageTemplates.BodySize);
        // Over the bodies, which always go in front of it: it moves and scales with them.
        var mask = kit.Rect(point, "Obj_" + side + "Mask", AnchorPreset.Center, new Vector2(0f, CampaignStageTemplates.BodyDrop), CampaignStageTemplates.BodySize);
        kit.Fill(mask, new Color(0, 0, 0, 120));
        mask.SceneObject.SetActive(false);
        return (parent, point, mask.SceneObject);
    }

    /// <summary>A personal story with its first line typed out, as the player sees it once the opening is over.</summary>
    public void Preview(UIPage page)
    {
        if (page is not CampaignTalkPopup talk) return;
        CampaignPreview.EnsureProgress(page);
        talk.Open_FirstLineShown(PreviewCampaign);
    }
}
