/*
 * Builds the planet level-up result page. PlanetResultLayout supplies the burst, its end relay and
 * the titled frame; the planet picture, a caption and the level label are then placed inside that
 * frame. The pieces go to a PlanetLevelUpResultPopup on the root, which writes the real picture
 * and level in Set_PlanetInfo and hides itself when the relay reports the burst's end.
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

/// <summary>The level-up result: the planet's picture and, under a caption, the level it reached.</summary>
public sealed class PlanetLevelUpResultPopupBuilder : IPageBuilder, IPagePreview
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopPlanetLvUpResult];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var (frame, effect, effectEnd) = PlanetResultLayout.Build(kit, root, MainScreenTexts.PlanetMilestone, 420f);
        var planet = kit.Picture(kit.Rect(frame, "Img_Planet", AnchorPreset.Top, new Vector2(0f, 90f), new Vector2(180f, 180f)), GameSprites.Planet, "Planet_01");
        var caption = kit.Text(kit.Rect(frame, "Caption", AnchorPreset.Bottom, new Vector2(0f, 86f), new Vector2(300f, 34f)), TextRole.Small);
        caption.ShrinkToFit = true;
        kit.LabelFor(caption, MainScreenTexts.LevelReached);
        // Offset 24 plus height 60 ends at 84, just below the caption's offset of 86; a taller
        // label needs the caption moved too.
        var level = kit.Text(kit.Rect(frame, "Label_Level", AnchorPreset.Bottom, new Vector2(0f, 24f), new Vector2(300f, 60f)), TextRole.Title);
        level.FontSize = kit.Theme.Style(TextRole.Title).Size * 1.5f;
        level.ShrinkToFit = true;
        return root.SceneObject.AddPart(new PlanetLevelUpResultPopup
        {
            IsPageName = kind,
            Img_Planet = planet,
            Label_Level = level,
            Anime_Effect = effect,
            AniEvent_Listener = effectEnd,
        });
    }

    /// <summary>The first planet of the demo at its milestone.</summary>
    public void Preview(UIPage page)
    {
        // Get_Planet's answer goes on unchecked because Set_PlanetInfo accepts null and closes the
        // window.
        if (page is PlanetLevelUpResultPopup popup && GameDataManager.Instance is not null) popup.Set_PlanetInfo(GameDataManager.PlanetData.Get_Planet(1));
    }
}
