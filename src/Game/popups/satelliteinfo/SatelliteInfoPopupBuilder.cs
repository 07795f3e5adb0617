/*
 * Builds the satellite window from the kit's popup shell: a body panel, an empty star row, a level
 * row, an experience row and two buttons. All texts, stars and pictures that depend on a satellite
 * are left blank here, and SatelliteInfoPopup fills them each time it is shown. Preview does what
 * an opener does, passing a satellite's records and levels to Apply_SatelliteInfo.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Title;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.SatelliteInfo;

/// <summary>The satellite window: the name as title, the body, the stars, level and experience rows, then close or rank up.</summary>
public sealed class SatelliteInfoPopupBuilder : IPageBuilder, IPagePreview
{
    public const float Width = 600f;
    public const float Height = 830f;
    public const float BodyHeight = 420f;

    /// <summary>The satellite the preview shows: the demo player's first one, at the top of its grade.</summary>
    public const int PreviewSatellite = 101;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSatellite];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopSatellite", "", Width, Height, fit: false);
        // The shell's title is created empty because the satellite's name takes its place, set
        // through this label.
        var name = kit.LabelFor(shell.Title!);
        var body = shell.Body;
        var place = kit.Rect(body, "Trans_Body", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, BodyHeight));
        kit.Panel(place, GameSprites.KitPanelInner);
        var picture = kit.Picture(kit.Rect(place, "Img_Body", new Padding(30f, 30f, 20f, 20f)), GameSprites.Satellite, "");
        // The row starts with 0 stars; the popup fills it from the star template below and clears
        // it again on hiding.
        var stars = SatelliteWidgets.StarRow(kit, body, "DummyStarGrid", AnchorPreset.Top, new Vector2(0f, BodyHeight + t.Spacing), 0, 40f);
        // Stacks the rows below the body and the 40-high stars. With a spacing of 10, y is 420 +
        // 10 + 40 + 15 = 485, and the experience row starts at 549, 10 below the end of the
        // 54-high level row.
        float y = BodyHeight + t.Spacing + 40f + t.Spacing * 1.5f;
        var levels = Pair(kit, body, "Levels", y, "Label_CurrentLevel", "Label_MaxLevel", plainFirst: true);
        var exps = Pair(kit, body, "Exps", y + 64f, "Label_CurrentExp", "Label_MaxExp", plainFirst: false);

        var templates = kit.Rect(shell.Root, "Templates", AnchorPreset.Center, Vector2.Zero, new Vector2(100f, 100f));
        // The holder is switched off so that the template star inside it is not drawn.
        templates.SceneObject.SetActive(false);
        var star = SatelliteWidgets.Star(kit, templates, "RankStar", 40f);

        var exit = kit.RowButton(shell, "Btn_Exit", ButtonStyle.Secondary, "", number: 263005);
        var rankUp = kit.RowButton(shell, "Btn_RankUp", ButtonStyle.Primary, "", number: SatelliteSkillTexts.RankUp);
        kit.ConfirmOrder(rankUp, exit);
        return shell.Root.SceneObject.AddPart(new SatelliteInfoPopup
        {
            IsPageName = kind,
            Btn_RankUp = rankUp.Trigger(),
            Btn_Exit = exit.Trigger(),
            DummyStarGrid = stars,
            Label_Name = name,
            Label_CurrentLevel = levels.Left.SceneObject.GetPart<Label>()!,
            Label_MaxLevel = levels.Right,
            Label_CurrentExp = exps.Left.SceneObject.GetPart<UILabelText>()!,
            Label_MaxExp = exps.Right,
            Img_Body = picture,
            _RankStarForm = star,
        });
    }

    /// <summary>The demo player's first satellite with its level and top level, as the list cell opens it.</summary>
    public void Preview(UIPage page)
    {
        if (page is not SatelliteInfoPopup info) return;
        var data = GameDataManager.SatelliteData;
        if (data.Get_UserSatellite(PreviewSatellite) is not { } owned) return;
        var (level, max) = SatelliteView.LevelOf(owned);
        // The casts keep the low 8 bits of the grade, so 3 stays 3. The result is not needed: when
        // a record is missing or a level is 0, Apply_SatelliteInfo leaves the page hidden.
        info.Apply_SatelliteInfo(data.Get_Satellite(PreviewSatellite, unchecked((byte)(short)owned.GradeLv)), owned, level, max);
    }

    /// <summary>Two texts side by side in a panel row; the first a plain text or, like the second, a table text with a value.</summary>
    private static (RectNode Left, UILabelText Right) Pair(PageKit kit, RectNode body, string name, float y, string first, string second,
        bool plainFirst)
    {
        var row = kit.Rect(body, name, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 54f));
        kit.Panel(row, GameSprites.KitPanelInner);
        // Half of the width between the margins. With a margin of 20 it is 280, so each text is
        // 262 wide and starts 12 from its side, ending 6 short of the middle.
        float half = (Width - 2f * kit.Theme.Margin) * 0.5f;
        var left = kit.Rect(row, first, AnchorPreset.Left, new Vector2(12f, 0f), new Vector2(half - 18f, 46f));
        // The kind of text made here must match the part that Build fetches from Left: Label for
        // the levels, UILabelText for the experience.
        if (plainFirst) kit.Text(left, TextRole.Heading, "").ShrinkToFit = true;
        else kit.Label(left, TextRole.Body).Shrink();
        var right = kit.Label(kit.Rect(row, second, AnchorPreset.Right, new Vector2(12f, 0f), new Vector2(half - 18f, 46f)), TextRole.Body);
        right.Shrink();
        return (left, right);
    }
}
