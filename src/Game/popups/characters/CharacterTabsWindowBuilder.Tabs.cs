using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Characters;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Characters;

// The tab rows of the character window and of its note window.
public sealed partial class CharacterTabsWindowBuilder
{
    private static TabControl MainTabRow(PageKit kit, RectNode body)
    {
        var row = kit.Rect(body, "MainTabs", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 64f));
        var control = row.SceneObject.AddPart(new TabControl { StartTabNumber = (int)CharacterTabKind.Tab_Manager });
        float w = (body.SizeDelta.X > 0f ? body.SizeDelta.X : 652f) / MainTabs.Length;
        for (int i = 0; i < MainTabs.Length; i++)
        {
            var tab = Tab(kit, row, "Tab_" + (int)MainTabs[i].Tab, (int)MainTabs[i].Tab, new Vector2(i * w, 0f), new Vector2(w - 8f, 64f));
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
        var glows = new SceneObject?[CharacterTabsWindow.ShipClassCount];
        for (int i = 0; i < ShipClassTexts.Length; i++)
        {
            var tab = Tab(kit, row, "Tab_" + (i + 1), i + 1, new Vector2(i * w, 0f), new Vector2(w - 8f, 56f));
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

    /// <summary>One tab of a strip: its picture swaps between the plain and the chosen tab.</summary>
    private static TabButton Tab(PageKit kit, RectNode row, string name, int number, Vector2 offset, Vector2 size)
    {
        var rect = kit.Rect(row, name, AnchorPreset.TopLeft, offset, size);
        var image = rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        var touch = rect.SceneObject.AddPart(new UIEventTriggerHelper());
        return rect.SceneObject.AddPart(new TabButton
        {
            TabNumber = number,
            TabChangeMode = TabChangeMode.Sprite,
            Img_Base = image,
            Btn_Tab = touch,
            Sprite_Select = kit.Theme.Sprite(GameSprites.KitTabOn),
            Sprite_UnSelect = kit.Theme.Sprite(GameSprites.KitTab),
        });
    }

    /// <summary>The note window: four tabs of one to four hearts and the note, hidden until a manager opens it.</summary>
    private static ManagerNotePopup NotePopup(PageKit kit, RectNode root)
    {
        var shell = kit.Popup(root.SceneObject, "ManagerNote", title: "", width: 600f, height: 640f, fit: false, close: true);
        kit.LabelFor(shell.Title!, NoteTitleText);
        var body = shell.Body;
        var row = kit.Rect(body, "Tabs", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 64f));
        var control = row.SceneObject.AddPart(new TabControl { StartTabNumber = 1 });
        const float w = 552f / 4f;
        for (int i = 0; i < 4; i++)
        {
            var tab = Tab(kit, row, "Tab_" + (i + 1), i + 1, new Vector2(i * w, 0f), new Vector2(w - 8f, 60f));
            var rect = (RectNode)tab.Node;
            float heart = 24f, span = (i + 1) * heart;
            for (int h = 0; h <= i; h++)
            {
                var icon = kit.Rect(rect, "Heart_" + (h + 1), AnchorPreset.Left, new Vector2((w - 8f - span) * 0.5f + h * heart, 0f), new Vector2(heart, heart));
                icon.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.HeartManagerOn), PreserveAspect = true, RaycastTarget = false });
            }
            control.Btn_TabList.Add(tab);
        }
        var note = kit.Rect(body, "Note", new Padding(0f, 0f, 80f, 0f));
        kit.Panel(note, GameSprites.KitPanelInner);
        var text = kit.Label(kit.Rect(note, "Label_Note", AnchorPreset.StretchTop, new Vector2(0f, 20f), new Vector2(0f, 60f), 20f), TextRole.Body,
            anchor: TextAnchor.UpperLeft, wrap: true);
        text.SceneObject.GetPart<Label>()!.ShrinkToFit = false;
        var popup = shell.Root.SceneObject.AddPart(new ManagerNotePopup
        {
            Btn_Close = shell.Close!.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
            TabControl = control,
            Label_Note = text,
        });
        shell.Root.SceneObject.SetActive(false);
        return popup;
    }
}
