/*
 * Builds the planet window's node tree and the GalaxyTabMenuWindow page that drives it. Build
 * stacks the main tabs, the galaxy tab row and the planet list, and puts two cell templates in
 * that one list; the page picks between them by main tab each time it lists planets.
 * BuildQuestCell makes the advancement template and is called from inside the list's construction,
 * while PlanetListItemForm builds the other. Preview fills in demo progress and then opens the
 * finished window through the page's own entry point.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.PlanetInfo;

/// <summary>
/// The planet window: the two main tabs, the row of galaxy tabs under them and the planet list, whose two template
/// cells (advancement and planet list) lie side by side in the list.
/// </summary>
public sealed class GalaxyTabMenuWindowBuilder : IPageBuilder, IPagePreview
{
    public const float Width = 660f;
    /// <summary>
    /// The BigWindow call does not receive this value; Build uses it only to work out the list's
    /// height, so it has to agree with the height the window really gets.
    /// </summary>
    public const float Height = UiTheme.BigWindowHeight;
    public const float TabHeight = 70f;
    public const float GalaxyRowHeight = 64f;
    /// <summary>
    /// Shared by both templates, so the list's layout holds whichever one the page selects. The
    /// fixed positions in BuildQuestCell assume this 580 by 150 size.
    /// </summary>
    public static readonly Vector2 CellSize = new(580f, 150f);
    public static readonly Vector2 GalaxyCellSize = new(150f, 56f);

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopPlanetInfo];

    public PageLayer Layer => PageLayer.Window;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.BigWindow(shelf, "PopPlanetInfo", Width);
        kit.LabelFor(shell.Title!, 264004);
        float inner = Width - t.Margin * 2;
        // The order of the two captions must match the page's main tabs: the first for
        // advancements, the second for the planet list.
        var tabs = kit.Tabs(shell.Body, "MainTabControl", AnchorPreset.Top, Vector2.Zero, new Vector2(inner, TabHeight), [264005, 264006]);
        // A sideways list whose cells are 56 high in a row of 64. Its cells are TabButtonForm
        // because the page's Select_GalaxyTab triggers the chosen tab only when the cell is of
        // that type.
        var galaxies = kit.List(shell.Body, "GalaxyTab_ListBox", AnchorPreset.Top, new Vector2(0f, TabHeight + t.Spacing), new Vector2(inner, GalaxyRowHeight),
            GalaxyCellSize, cell => TabButtonForm.Build(kit, cell), vertical: false);
        float top = TabHeight + GalaxyRowHeight + t.Spacing * 2;
        // What is left of the window after the margins, the title, the spacing under it and
        // everything above the list, with 10 kept free at the bottom.
        float listHeight = Height - 2 * t.Margin - t.TitleHeight - t.Spacing - top - 10f;
        // Set by the callback while the list is being built, and read when the page is created
        // below; it relies on kit.List running that callback before it returns.
        PlanetQuestForm? questCell = null;
        var list = kit.List(shell.Body, "ListBox", AnchorPreset.Top, new Vector2(0f, top), new Vector2(inner, listHeight), CellSize,
            cell => questCell = BuildQuestCell(kit, cell));
        // The second template lies beside the list's own one and stays inactive, since it only
        // serves as a pattern. The page makes it the list's OriginForm when main tab 2 is chosen.
        var second = kit.Rect((RectNode)list.Node, "Template_List", AnchorPreset.Top, Vector2.Zero, CellSize);
        second.Pivot = new Vector2(0.5f, 1f);
        second.SceneObject.SetActive(false);
        var listCell = PlanetListItemForm.BuildTemplate(kit, second);
        // The close button and the dimmed backdrop both get triggers, and the page closes on
        // either.
        return shell.Root.SceneObject.AddPart(new GalaxyTabMenuWindow
        {
            IsPageName = kind,
            ListBox = list,
            MainTabControl = tabs,
            GalaxyTab_ListBox = galaxies,
            QuestTemplate = questCell!,
            ListTemplate = listCell,
            Btn_Close = shell.Close?.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
        });
    }

    /// <summary>
    /// An advancement cell: the planet (with its level-up burst and its target level), its name, what the advancement
    /// brings, the level it needs, and the quest button with its reward badge, its glow and its cover.
    /// </summary>
    public static PlanetQuestForm BuildQuestCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanel);
        // The planet covers 18 to 122 across the cell; the text column starts at 138 and ends at
        // 396, before the button at 414.
        var planet = kit.Rect(cell, "Img_Planet", AnchorPreset.Left, new Vector2(18f, -8f), new Vector2(104f, 104f));
        var planetImage = kit.Picture(planet, GameSprites.Planet, "Planet_01");
        var burst = kit.Rect(planet, "Ani_LevelUp", AnchorPreset.Center, Vector2.Zero, new Vector2(150f, 150f));
        var burstImage = burst.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.Effect, GameSprites.EffectLevelUp), RaycastTarget = false });
        // Plays the burst as a sprite sheet, at 0.05 seconds a frame or 20 frames a second. The
        // grid and frame count come from GameSprites and must match the effect picture.
        var burstPlayer = burst.SceneObject.AddPart(new ImageFrameAnimator
        {
            Img_Anima = burstImage,
            UseMat = new Material(SpriteSheetTexts.Shader),
            HorizontalCount = GameSprites.EffectSheetColumns,
            VertialCount = GameSprites.EffectSheetRows,
            TotalCount = GameSprites.EffectSheetFrames,
            FrameSec = 0.05f,
        });
        // The burst, like the glow, reward badge and cover below, starts hidden so that a fresh
        // cell shows none of its special states.
        burst.SceneObject.SetActive(false);

        var name = kit.Label(cell, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(138f, 12f), new Vector2(250f, 40f), anchor: TextAnchor.MiddleLeft);
        // The name has a fixed box of 250 and text of unknown length, so it shrinks rather than
        // running under the button.
        name.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var percent = kit.Rect(cell, "Obj_Percent", AnchorPreset.TopLeft, new Vector2(138f, 60f), new Vector2(28f, 28f));
        percent.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.Icon, "Icon_Crystal"), PreserveAspect = true, RaycastTarget = false });
        var desc = kit.Label(cell, "Label_Desc", TextRole.Small, AnchorPreset.TopLeft, new Vector2(170f, 54f), new Vector2(226f, 40f), anchor: TextAnchor.MiddleLeft,
            wrap: true);
        desc.SceneObject.GetPart<Label>()!.ShrinkToFit = true;

        // The wording (168) and the level value (84) share this strip of 258, which leaves 6
        // between them.
        var level = kit.Rect(cell, "Panel_Lv", AnchorPreset.TopLeft, new Vector2(138f, 98f), new Vector2(258f, 40f));
        var levelMent = kit.Label(level, "Label_LvMent", TextRole.Small, AnchorPreset.Left, Vector2.Zero, new Vector2(168f, 40f), anchor: TextAnchor.MiddleLeft);
        levelMent.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var levelValue = kit.Text(level, "Label_Lv", TextRole.Number, AnchorPreset.Right, Vector2.Zero, new Vector2(84f, 40f), anchor: TextAnchor.MiddleLeft);

        // Added before the button so that it lies behind it, and made larger: it covers 410 to 578
        // across the cell and the button 414 to 564, leaving a rim that pulses.
        var glow = kit.Rect(cell, "Ani_LevelUpBtn", AnchorPreset.Right, new Vector2(2f, 0f), new Vector2(168f, 120f));
        kit.Picture(glow, GameSprites.Guide, "Guide_Advance");
        glow.SceneObject.AddPart(new AttentionPulse());
        glow.SceneObject.SetActive(false);
        var look = kit.StateButton(cell, "Btn_Quest", ControlState.NotYet, AnchorPreset.Right, new Vector2(16f, 8f), new Vector2(150f, t.ButtonHeight),
            PlanetQuestForm.TextButton);
        var button = look.Button;
        var rect = (RectNode)button.Node;
        // A child of the button, so it moves with it. The negative offsets push it 10 past the
        // button's right edge and 22 above its top; with the button 16 inside the cell, the badge
        // still ends 6 short of the cell's edge.
        var reward = kit.Rect(rect, "Obj_FirstClearReward", AnchorPreset.TopRight, new Vector2(-10f, -22f), new Vector2(92f, 34f));
        kit.Panel(reward, GameSprites.KitHeader);
        kit.Picture(kit.Rect(reward, "Img_RewardType", AnchorPreset.Left, new Vector2(2f, 0f), new Vector2(30f, 30f)), GameSprites.Icon, "Icon_Cube");
        var rewardCount = kit.Text(reward, "Label_RewardCount", TextRole.Caption, AnchorPreset.Right, new Vector2(6f, 0f), new Vector2(58f, 30f),
            anchor: TextAnchor.MiddleRight);
        rewardCount.Color = t.Text;
        reward.SceneObject.SetActive(false);
        // The cover of a button that cannot advance shows the level it stands for.
        var cover = kit.Rect(rect, "Img_Disable");
        // An alpha of 170 out of 255, about two thirds, darkens the button but leaves it visible
        // underneath.
        kit.Fill(cover, new Color(8, 10, 24, 170));
        var levelTitle = kit.Text(cover, "Label_LvTitle", TextRole.Number, AnchorPreset.Bottom, new Vector2(0f, 2f), new Vector2(140f, 28f));
        levelTitle.Color = t.Text;
        cover.SceneObject.SetActive(false);
        // Both the trigger and the button itself are handed over, along with the look that holds
        // the button's state and face.
        return cell.SceneObject.AddPart(new PlanetQuestForm
        {
            Label_Name = name,
            Img_Planet = planetImage,
            Panel_Lv = level.SceneObject,
            Label_Lv = levelValue,
            Label_LvTitle = levelTitle,
            Label_LvMent = levelMent,
            Label_Desc = desc,
            Obj_Percent = percent.SceneObject,
            Ani_LevelUp = burstPlayer,
            Ani_LevelUpBtn = glow.SceneObject,
            Btn_Quest = button.Trigger(),
            SelectEvent = button,
            Img_Disable = cover.SceneObject,
            Obj_FirstClearReward = reward.SceneObject,
            Label_RewardCount = rewardCount,
            Look_Btn = look,
            Img_BtnClear = look.Face,
            Label_Btn = button.CaptionLabel(),
        });
    }

    /// <summary>The advancements of the first galaxy over the demo player.</summary>
    public void Preview(UIPage page)
    {
        if (page is not GalaxyTabMenuWindow window) return;
        // Must come before the opening, because Set_MainOpenMenu reads the galaxies and planets at
        // once and returns without showing the window when there is no galaxy.
        CampaignPreview.EnsureProgress(page);
        // Chooses main tab 1 only; the galaxy is the page's current one, which is 1 on a new page.
        window.Set_MainOpenMenu(1);
    }
}
