/*
 * Builds the skill menu window and returns the SkillMenuPopup that runs it. Build lays out the
 * frame, then the tab row, then an empty place for the tab page, then a hidden holder with one
 * page template per tab. The popup part is added last because its initializer takes references to
 * the pieces made before it. The tab numbers come from SkillMenuPopup constants, so buttons and
 * popup agree on which number means which page. Preview works on a page that Build has made and
 * ignores a page of another type.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.SkillMenu;

/// <summary>The skill menu: three tab buttons over the place of the tab pages, and the three page templates kept hidden.</summary>
public sealed class SkillMenuPopupBuilder : IPageBuilder, IPagePreview
{
    public const float Width = UiTheme.BigWindowWidth;
    public const float Height = UiTheme.BigWindowHeight;
    public const float TabHeight = 72f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSkillMenu];

    public PageLayer Layer => PageLayer.Window;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.BigWindow(shelf, "PopSkillMenu", Width);
        kit.LabelFor(shell.Title!, SatelliteSkillTexts.MenuTitle);
        // The body is inset by one margin on each side, so this is the width left inside it. The
        // page templates are built to this width and must change with that inset.
        float pageWidth = Width - 2f * t.Margin;
        // No button row: the tab pages reach down to the frame's margin.
        shell.Body.OffsetMin = new Vector2(t.Margin, t.Margin);
        var tabs = kit.Rect(shell.Body, "MainTabControl", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, TabHeight));
        var row = kit.Stack(tabs, vertical: false, spacing: t.Spacing * 0.6f, fit: false);
        row.MainAlign = StackAlign.Center;
        // The row runs sideways, so its cross axis is the height: the buttons take the height of
        // the tab row.
        row.StretchCross = true;
        // Each call both adds a button under the row and puts it in the list, so the order of the
        // calls is the order of both. A button is known by its TabNumber, not by its place here.
        var buttons = new List<TabButton?>
        {
            Tab(kit, tabs, "Tab_Reinforcement", SkillMenuPopup.TabReinforcement, SatelliteSkillTexts.TabReinforcement),
            Tab(kit, tabs, "Tab_Battle", SkillMenuPopup.TabBattle, SatelliteSkillTexts.TabBattle),
            Tab(kit, tabs, "Tab_Production", SkillMenuPopup.TabProduction, SatelliteSkillTexts.TabProduction),
        };
        var tabControl = tabs.SceneObject.AddPart(new TabControl { StartTabNumber = SkillMenuPopup.TabReinforcement, Btn_TabList = buttons });
        // The row is left inactive once it is complete, so the tabs stay unseen until this object
        // is switched on.
        tabs.SceneObject.SetActive(false);
        // The top inset clears the tab row and one spacing. The template height below subtracts
        // the same two amounts, so change both together or the templates no longer match their
        // place.
        var pagePlace = kit.Rect(shell.Body, "Trans_DummySkillTabPage", new Padding(0f, 0f, TabHeight + t.Spacing, 0f));

        // The page templates: hidden, sized like the place they are copied into.
        var templates = kit.Rect(shell.Root, "Templates", AnchorPreset.Center, Vector2.Zero,
            new Vector2(pageWidth, Height - 2f * t.Margin - t.TitleHeight - TabHeight - 2f * t.Spacing));
        templates.SceneObject.SetActive(false);
        string gas = GoodsNameHelper.GetCostIconName(Space_Data.E_CostType.Gas);
        string point = GoodsNameHelper.GetCostIconName(Space_Data.E_CostType.Point);
        var battle = SkillWidgets.Page(kit, templates, "Origin_Battle_Skill_Form", pageWidth, SkillListTab.Normal, gas);
        var production = SkillWidgets.Page(kit, templates, "Origin_Production_Skill_Form", pageWidth, SkillListTab.Normal, gas);
        // Reinforcement pages get the point icon as their cost mark, while battle and production
        // pages get the gas icon.
        var reinforcement = SkillWidgets.Page(kit, templates, "Origin_Reinforcement_Skill_Form", pageWidth, SkillListTab.Normal, point);
        return shell.Root.SceneObject.AddPart(new SkillMenuPopup
        {
            IsPageName = kind,
            MainTabControl = tabControl,
            Origin_Battle_Skill_Form = battle,
            Origin_Production_Skill_Form = production,
            Origin_Reinforcement_Skill_Form = reinforcement,
            Trans_DummySkillTabPage = pagePlace,
            Btn_Close = shell.Close?.Trigger(),
        });
    }

    /// <summary>The menu as the menu bar opens it: on the tab shown last (the first one for a new window).</summary>
    public void Preview(UIPage page) => (page as SkillMenuPopup)?.Set_BackToLastTabSetting();

    private static TabButton Tab(PageKit kit, RectNode parent, string name, int number, int caption)
    {
        var t = kit.Theme;
        var rect = kit.Rect(parent, name, AnchorPreset.TopLeft, Vector2.Zero, new Vector2(200f, TabHeight));
        // Starts with the same sprite as Sprite_UnSelect, so a tab looks unselected until its
        // first update.
        var face = rect.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        var touch = rect.SceneObject.AddPart(new UIEventTriggerHelper());
        kit.Label(kit.Rect(rect, "Label", new Padding(10f, 10f, 4f, 6f)), TextRole.Button, caption).Shrink();
        return rect.SceneObject.AddPart(new TabButton
        {
            TabNumber = number,
            Btn_Tab = touch,
            TabChangeMode = TabChangeMode.Sprite,
            Img_Base = face,
            Sprite_Select = t.Sprite(GameSprites.KitTabOn),
            Sprite_UnSelect = t.Sprite(GameSprites.KitTab),
        });
    }
}
