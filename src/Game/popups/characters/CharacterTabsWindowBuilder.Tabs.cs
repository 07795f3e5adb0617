/*
 * Builds the three tab rows across the top of the character window's body. Build calls the methods
 * here and hands the resulting controls to CharacterTabsWindow. The main row stays visible, while
 * the galaxy and ship-class rows share the band at TabRowTop and both start inactive, so the
 * window decides which one appears. Tabs are numbered by meaning rather than by list position.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Characters;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Characters;

// The tab rows of the character window.
public sealed partial class CharacterTabsWindowBuilder
{
    private static TabControl MainTabRow(PageKit kit, RectNode body)
    {
        var row = kit.Rect(body, "MainTabs", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 64f));
        var control = row.SceneObject.AddPart(new TabControl { StartTabNumber = (int)CharacterTabKind.Tab_Manager });
        // 652 stands in when the body has no positive SizeDelta.X. Four tabs then get w = 163:
        // they start at 0, 163, 326 and 489, each 155 wide with a gap of 8.
        float w = (body.SizeDelta.X > 0f ? body.SizeDelta.X : 652f) / MainTabs.Length;
        for (int i = 0; i < MainTabs.Length; i++)
        {
            // The tab carries its enum value, the same numbering StartTabNumber uses, so
            // reordering MainTabs moves a tab without changing what it selects.
            var tab = CharacterLayouts.Tab(kit, row, "Tab_" + (int)MainTabs[i].Tab, (int)MainTabs[i].Tab, new Vector2(i * w, 0f), new Vector2(w - 8f, 64f));
            kit.Label(kit.Rect(tab.Node as RectNode ?? row, "Label", new Padding(8f, 8f, 4f, 6f)), TextRole.Button, MainTabs[i].Text).SceneObject.GetPart<Label>()!.ShrinkToFit = true;
            control.Btn_TabList.Add(tab);
        }
        return control;
    }

    private static ScrollListView GalaxyTabRow(PageKit kit, RectNode body)
    {
        var list = kit.List(body, "GalaxyTabs", AnchorPreset.StretchTop, new Vector2(0f, TabRowTop), new Vector2(0f, 60f), new Vector2(148f, 56f),
            cell => TabButtonForm.Build(kit, cell), vertical: false);
        list.SceneObject.SetActive(false);
        return list;
    }

    /// <summary>The ship-class tab strip and the glow of each tab (element class − 1), hidden at first.</summary>
    private static (TabControl Tabs, SceneObject?[] Glows) ShipClassTabRow(PageKit kit, RectNode body)
    {
        var row = kit.Rect(body, "ShipClassTabs", AnchorPreset.StretchTop, new Vector2(0f, TabRowTop), new Vector2(0f, 60f));
        var control = row.SceneObject.AddPart(new TabControl { StartTabNumber = 1 });
        float w = 652f / ShipClassTexts.Length;
        // Sized by the window's class count, not by the captions: ShipClassTexts must not be
        // longer, or the loop writes past the end, and slots without a caption stay null.
        var glows = new SceneObject?[CharacterTabsWindow.ShipClassCount];
        for (int i = 0; i < ShipClassTexts.Length; i++)
        {
            // Tab numbers start at 1 but glows at 0, so class 3 is tab 3 and glows[2].
            var tab = CharacterLayouts.Tab(kit, row, "Tab_" + (i + 1), i + 1, new Vector2(i * w, 0f), new Vector2(w - 8f, 56f));
            var rect = (RectNode)tab.Node;
            kit.Label(kit.Rect(rect, "Label", new Padding(8f, 8f, 4f, 6f)), TextRole.Small, ShipClassTexts[i]).SceneObject.GetPart<Label>()!.ShrinkToFit = true;
            var glow = CharacterLayouts.Glow(kit, rect, "FX_BS", new Engine.Rendering.Color(255, 200, 90));
            glow.SceneObject.SetActive(false);
            glows[i] = glow.SceneObject;
            control.Btn_TabList.Add(tab);
        }
        row.SceneObject.SetActive(false);
        return (control, glows);
    }
}
