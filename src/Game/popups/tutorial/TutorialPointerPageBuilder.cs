using CrystalNebula.Core.Resources.Templates;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Tutorial;

/// <summary>The tutorial's pointer: a layer over everything that takes no touches, holding the guide of the step in progress.</summary>
public sealed class TutorialPointerPageBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The guide the preview shows: a battle step's, whose picture marks the field.</summary>
    public const string PreviewGuide = "Guide_Shoot";

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.TutorialPointer];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        CampaignStageTemplates.Register(kit.World.Assets, kit);
        var root = UiFactory.Rect(shelf, kind.ToString()).Fill();
        var guides = kit.Rect(root, "Trans_GuideParent");
        var packages = kit.Rect(root, "Packages").SceneObject;
        packages.SetActive(false);
        var effects = packages.CreateChild("CampaignEffect").AddPart(new CampaignEffectTemplatePackage { ResDefaultPath = CampaignStageTemplates.GuidePath });
        return root.SceneObject.AddPart(new TutorialPointerPage { IsPageName = kind, Trans_GuideParent = guides, Effects = effects });
    }

    public void Preview(UIPage page) => (page as TutorialPointerPage)?.Preview(PreviewGuide);
}
