/*
 * Builds the planet unlock result page from the same burst and frame as the level-up result,
 * adding a face picture and a wrapped line of text. PlanetUnlockResultPopup receives these parts,
 * puts the manager's face and name into them in Set_PlanetInfo, and hides when the burst's relay
 * fires.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Results;

/// <summary>The unlock result: the new manager's face and the line that names the manager.</summary>
public sealed class PlanetUnlockResultPopupBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopPlanetUnlockResult];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var (frame, effect, effectEnd) = PlanetResultLayout.Build(kit, root, MainScreenTexts.NewPlanet, 440f);
        var face = kit.Rect(frame, "Img_Face", AnchorPreset.Top, new Vector2(0f, 90f), new Vector2(200f, 200f));
        // The image starts without a sprite; Set_PlanetInfo assigns one and then calls
        // SetNativeSize, so the 200 by 200 box is only the starting size.
        var picture = face.SceneObject.AddPart(new Image { PreserveAspect = true, RaycastTarget = false });
        var desc = kit.Text(kit.Rect(frame, "Label_Desc", AnchorPreset.StretchBottom, new Vector2(0f, 24f), new Vector2(0f, 90f), 24f), TextRole.Heading,
            "", TextAnchor.MiddleCenter, wrap: true);
        desc.ShrinkToFit = true;
        // The popup hooks its FormatDesc into this label, which puts the manager's name into the
        // text.
        var line = kit.LabelFor(desc, MainScreenTexts.ManagerToHire);
        return root.SceneObject.AddPart(new PlanetUnlockResultPopup
        {
            IsPageName = kind,
            Img_Face = picture,
            Label_Desc = line,
            Anime_Effect = effect,
            AniEvent_Listener = effectEnd,
        });
    }

    /// <summary>The demo's newest planet with a manager.</summary>
    public void Preview(UIPage page)
    {
        if (page is PlanetUnlockResultPopup popup && GameDataManager.Instance is not null) popup.Set_PlanetInfo(GameDataManager.PlanetData.Get_Planet(2));
    }
}
