using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Campaign;

/// <summary>The campaign list: a tall window with its title, the two tabs of the main mode and the list of quest cells in an inner panel.</summary>
public sealed class CampaignListPopupBuilder : IPageBuilder, IPagePreview
{
    public const float Width = 640f;
    public const float Height = 1040f;
    public const float TabHeight = 70f;
    public static readonly Vector2 CellSize = new(560f, 132f);

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopCampaignList];

    public PageLayer Layer => PageLayer.Popup;

    /// <summary>The window's title, for both modes.</summary>
    private const int CampaignListTitle = 264001;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopCampaignList", "", Width, Height, fit: false, close: true);
        kit.LabelFor(shell.Title!, CampaignListTitle);
        // No button row: the body reaches down to the frame's margin.
        float m = t.Margin;
        shell.Body.Fill(new Padding(m, m, m * 0.6f + t.TitleHeight + t.Spacing, m));
        float inner = Width - m * 2;
        var tabs = kit.Tabs(shell.Body, "TabMenu", AnchorPreset.Top, Vector2.Zero, new Vector2(inner, TabHeight), [264002, 264003]);
        var panel = kit.Rect(shell.Body, "Panel_01", new Padding(0f, 0f, TabHeight + t.Spacing, 0f));
        kit.Panel(panel, GameSprites.KitPanelInner);
        var list = kit.List(kit.Rect(panel, "ListArea", new Padding(10f, 10f, 10f, 10f)), "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, CellSize,
            cell => BuildCell(kit, cell));
        return shell.Root.SceneObject.AddPart(new CampaignListPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
            TabMenu = tabs,
            ListBox = list,
        });
    }

    /// <summary>A quest cell: its description on the left, the talk button on the right with the cover that locks it.</summary>
    public static CampaignQuestForm BuildCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanel);
        const float buttonWidth = 170f;
        var desc = kit.Label(kit.Rect(cell, "Label_Desc", new Padding(t.Margin, buttonWidth + t.Margin * 1.5f, 10f, 10f)), TextRole.Body,
            anchor: TextAnchor.MiddleLeft, wrap: true);
        desc.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var look = kit.StateButton(cell, "Btn_Replay", ControlState.Running, AnchorPreset.Right, new Vector2(t.Margin * 0.6f, 0f),
            new Vector2(buttonWidth, t.SmallButtonHeight), CampaignQuestTexts.Replay);
        var button = look.Button;
        var rect = (RectNode)button.Node;
        // The cover takes the taps of a locked button; the look is the button's own.
        var cover = kit.Rect(rect, "Obj_LockPanel");
        cover.SceneObject.AddPart(new EmptyGraphic());
        var coverTrigger = cover.SceneObject.AddPart(new UIEventTriggerHelper());
        var mark = kit.Rect(cover, "Img_Lock", AnchorPreset.Left, new Vector2(8f, 0f), new Vector2(36f, 36f));
        mark.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitLock), PreserveAspect = true, RaycastTarget = false });
        cover.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new CampaignQuestForm
        {
            Label_Desc = desc,
            Btn_Replay = button.Trigger(),
            Obj_LockPanel = coverTrigger,
            Img_Lock = mark.SceneObject,
            Label_Btn = button.CaptionLabel(),
            Look_Btn = look,
        });
    }

    /// <summary>The main story tab over the demo player: cleared, ready and locked chapters.</summary>
    public void Preview(UIPage page)
    {
        if (page is not CampaignListPopup list) return;
        CampaignPreview.EnsureProgress(page);
        list.Set_OpenCampaignList(CampaignListPopup.ListMode.Main, Space_Data.E_EventType.None, 0, null);
    }
}
