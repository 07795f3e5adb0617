/*
 * Builds the rank-up window in code and gives it demo content for a preview. Build lays out a
 * popup shell, has Column make the Before and After halves from the same recipe, then adds the
 * price, the hidden glow and the two buttons. It ends by adding a SatelliteRankUpPopup to the
 * shell's root and handing it the widgets, so the page works through those references. Preview
 * runs on such a finished page: it gives it a satellite as target and shows the window only if the
 * page accepts it.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Popups.SatelliteInfo;
using CrystalNebula.Popups.Title;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.SatelliteRank;

/// <summary>The rank-up window: the Before and After columns side by side, the price, then close or rank up; a glow plays after a rank-up.</summary>
public sealed class SatelliteRankUpPopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>
    /// Also the base of the column widths in Build, so a wider window gets wider columns, while
    /// Height goes only to the shell.
    /// </summary>
    public const float Width = 680f;
    public const float Height = 840f;
    /// <summary>
    /// Used both as the clip's length and as the time of its last keys, so changing it keeps the
    /// glow's end and the clip's end together.
    /// </summary>
    public const float EffectSeconds = 0.8f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSatelliteRank];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopSatelliteRank", "", Width, Height, fit: false);
        kit.LabelFor(shell.Title!, SatelliteSkillTexts.RankUpTitle);
        // One margin is taken off each side, then the two columns share what the spacing between
        // them leaves. With a margin of 30 and a spacing of 20, for example, inner is 620 and each
        // column 300.
        float inner = Width - 2f * t.Margin;
        float column = (inner - t.Spacing) * 0.5f;
        var before = Column(kit, shell.Body, "Before", AnchorPreset.TopLeft, column, SatelliteSkillTexts.Before);
        var after = Column(kit, shell.Body, "After", AnchorPreset.TopRight, column, SatelliteSkillTexts.After);
        var price = kit.Label(shell.Body, "Label_CostCubeCount", TextRole.Heading, AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 48f));
        price.Shrink();

        var effect = kit.Rect(shell.Frame, "Anim_PageEffect", AnchorPreset.Center, new Vector2(0f, -60f), new Vector2(420f, 420f));
        // Keeps the glow out of the frame's automatic layout, so it stays where it is placed and
        // moves nothing else. RaycastTarget is off on its image so that it takes no clicks meant
        // for the buttons.
        effect.SceneObject.AddPart(new LayoutIgnore());
        effect.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitGlow), PreserveAspect = true, RaycastTarget = false });
        // The state is named by the page's own constant, so the name it is stored under and the
        // one the page knows cannot drift apart.
        var clip = new AnimationClip(SatelliteRankUpPopup.RankUpState, EffectSeconds);
        // The 420 unit square grows from 168 to 630 units, which still fits the window's width of
        // 680, while it fades to nothing.
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.4f)).Key(EffectSeconds, new Vector3(1.5f));
        clip.Track("", ClipProperty.Alpha).Key(0f, 1f).Key(EffectSeconds, 0f);
        // The clip switches the glow on at its start and off at its end, so no invisible object is
        // left active after a run.
        clip.Track("", ClipProperty.Active).Key(0f, true).Key(EffectSeconds, false);
        var animator = effect.SceneObject.AddPart(new Animator());
        animator.AddState(clip);
        // Hidden from the start, or the glow would stand at full strength before any rank-up.
        effect.SceneObject.SetActive(false);

        // The parent is inactive, so the star below it is never drawn in place, yet the page can
        // hold it as _RankStarForm.
        var templates = kit.Rect(shell.Root, "Templates", AnchorPreset.Center, Vector2.Zero, new Vector2(100f, 100f));
        templates.SceneObject.SetActive(false);
        var star = SatelliteWidgets.Star(kit, templates, "RankStar", 30f);

        var exit = kit.RowButton(shell, "Btn_Exit", ButtonStyle.Secondary, "", number: SatelliteRankUpPopup.ExitText);
        var rankUp = kit.RowButton(shell, "Btn_RankUp", ButtonStyle.Primary, "", number: SatelliteSkillTexts.RankUp);
        kit.ConfirmOrder(rankUp, exit);
        // Added last because the initializer needs the finished widgets. Img_RankUp is the image
        // on the same object as Btn_RankUp; the lookup relies on RowButton having put one there,
        // as a missing image would pass here as null and fail only when used.
        return shell.Root.SceneObject.AddPart(new SatelliteRankUpPopup
        {
            IsPageName = kind,
            Label_NameBefore = before.Name,
            Label_NameAfter = after.Name,
            Label_LevelBefore = before.Level,
            Label_LevelAfter = after.Level,
            Img_PortraitBefore = before.Portrait,
            Img_PortraitAfter = after.Portrait,
            DummyRankGridBefore = before.Stars,
            DummyRankGridAfter = after.Stars,
            Label_DescBefore = before.Desc,
            Label_DescAfter = after.Desc,
            Label_CurrentExpBefore = before.CurrentExp,
            Label_CurrentExpAfter = after.CurrentExp,
            Label_MaxExpBefore = before.MaxExp,
            Label_MaxExpAfter = after.MaxExp,
            Btn_RankUp = rankUp.Trigger(),
            Img_RankUp = rankUp.SceneObject.GetPart<Image>()!,
            Label_CostCubeCount = price,
            Btn_Exit = exit.Trigger(),
            Label_Exit = exit.CaptionLabel(),
            Anim_PageEffect = animator,
            _RankStarForm = star,
        });
    }

    /// <summary>The demo player's satellite at the top of its grade, as the satellite window opens the rank-up.</summary>
    public void Preview(UIPage page)
    {
        // A page of another type, or a demo player who does not own the satellite, ends the
        // preview quietly with no window shown.
        if (page is not SatelliteRankUpPopup rankUp) return;
        var data = GameDataManager.SatelliteData;
        int key = SatelliteInfoPopupBuilder.PreviewSatellite;
        if (data.Get_UserSatellite(key) is not { } owned) return;
        var (level, max) = SatelliteView.LevelOf(owned);
        // The target is set before the window is shown, and a false result leaves it closed. The
        // grade is cut to its low eight bits without an overflow error: 3 stays 3, while 257 would
        // become 1.
        if (rankUp.Set_UpgradeSatelliteTarget(data.Get_Satellite(key, unchecked((byte)(short)owned.GradeLv)), owned, level, max))
            MenuNavigator.Show(true, WindowKind.PopSatelliteRank);
    }

    /// <summary>The widgets of one column that the page fills.</summary>
    private sealed record ColumnParts(UILabelText Name, Label Level, Image Portrait, RectNode Stars, UILabelText Desc, UILabelText CurrentExp,
        UILabelText MaxExp);

    /// <summary>
    /// Called once per side, with only the name, the anchored corner and the caption differing, so
    /// both halves stay aligned row by row. The caption is fixed here; the other widgets are
    /// returned for the page to fill.
    /// </summary>
    private static ColumnParts Column(PageKit kit, RectNode body, string name, AnchorPreset preset, float width, int caption)
    {
        var col = kit.Rect(body, name, preset, Vector2.Zero, new Vector2(width, 530f));
        kit.Panel(col, GameSprites.KitPanelInner);
        // Running top edge of the next row; each step is the row's height plus a small gap. The
        // rows start at 10, 44, 90, 256, 294, 340, 430 and 468, and the last ends at 502, inside
        // the column's 530. A taller row must fit in the 28 units left.
        float y = 10f;
        kit.Label(col, "Caption", TextRole.Small, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 30f), caption);
        y += 34f;
        var title = kit.Label(col, "Label_Name", TextRole.Heading, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 40f));
        title.Shrink();
        y += 46f;
        var portrait = kit.Picture(kit.Rect(col, "Img_Portrait", AnchorPreset.Top, new Vector2(0f, y), new Vector2(160f, 160f)), GameSprites.Satellite, "");
        y += 166f;
        var stars = SatelliteWidgets.StarRow(kit, col, "DummyRankGrid", AnchorPreset.Top, new Vector2(0f, y), 0, 30f);
        y += 38f;
        // Returned as a plain Label, unlike the name and experience texts, so its shrinking is set
        // through the property.
        var level = kit.Text(col, "Label_Level", TextRole.Number, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 40f), "");
        level.ShrinkToFit = true;
        y += 46f;
        // The one text here that wraps; the name, level and experience rows shrink to fit instead.
        var desc = kit.Label(kit.Rect(col, "Label_Desc", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 84f), 14f), TextRole.Body, wrap: true);
        y += 90f;
        var currentExp = kit.Label(col, "Label_CurrentExp", TextRole.Small, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 34f));
        currentExp.Shrink();
        y += 38f;
        var maxExp = kit.Label(col, "Label_MaxExp", TextRole.Small, AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, 34f));
        maxExp.Shrink();
        return new ColumnParts(title, level, portrait, stars, desc, currentExp, maxExp);
    }
}
