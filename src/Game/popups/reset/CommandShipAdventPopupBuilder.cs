/*
 * Builds the whole window in one pass and ends by attaching a CommandShipAdventPopup that holds
 * the nodes and triggers it needs. Build stacks the ship, name and point row from the top of the
 * body, then lays two panels over the same area below them. Panel, ButtonRow and PaidButton make
 * the pieces that the kit has no single call for here. Only the ready panel starts visible, and
 * nothing here switches them: the popup receives both panel objects for that.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The command-ship advent window: the ship, its name and level, the reset points, and the two panels in the same
/// place with their own buttons: the ready panel (call, cancel) and the waiting panel (time left, call now for
/// cubes, cancel).
/// </summary>
public sealed class CommandShipAdventPopupBuilder : IPageBuilder
{
    private const float FrameWidth = 620f, FrameHeight = 800f;
    /// <summary>
    /// Where both panels begin, measured from the top of the body. The point row sits at 232 and is
    /// 56 high (ResetLayout.RowHeight), so it ends at 288 and 22 units stay free; moving or growing
    /// anything above means raising this too.
    /// </summary>
    private const float PanelTop = 310f;
    /// <summary>
    /// The height is shared by the paid button and the row that holds it. It is split in
    /// PaidButton: the caption keeps off the lower half, 56 units, and the price line takes 44
    /// units starting 10 from the bottom, so it ends at 54, just under the caption.
    /// </summary>
    private const float PaidButtonWidth = 260f, PaidButtonHeight = 112f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopQuasar];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, "PopQuasar", ResetTexts.AdventTitle, FrameWidth, FrameHeight);
        var body = shell.Body;
        kit.Picture(kit.Rect(body, "Img_Ship", AnchorPreset.Top, Vector2.Zero, new Vector2(190f, 170f)), GameSprites.Unit, "Boss_CS_1");
        var name = kit.Label(body, "Label_Name_Lv", TextRole.Heading, AnchorPreset.StretchTop, new Vector2(0f, 176f), new Vector2(0f, 44f), shrink: true);
        var points = ResetLayout.ValueRow(kit, body, "Row_ResetPoint", 232f, GameSprites.Store, "Store_900001", ResetTexts.ResetPoints, "Label_ResetPoint");

        var ready = Panel(kit, body, "Panel_Normal");
        ResetLayout.Description(kit, ready, "Label_Desc", 0f, 200f, ResetTexts.AdventReady);
        // The row is as high as the theme's button here; the waiting panel passes the paid
        // button's height instead, because its row must hold that taller button.
        var readyButtons = ButtonRow(kit, ready, t.ButtonHeight);
        var readyCancel = kit.Button(readyButtons, "Btn_Cancel_01", ButtonStyle.Secondary, "", AnchorPreset.TopLeft, size: new Vector2(t.ButtonWidth, t.ButtonHeight),
            number: ResetTexts.Cancel);
        var readyCall = kit.Button(readyButtons, "Btn_OK_01", ButtonStyle.Primary, "", AnchorPreset.TopLeft, size: new Vector2(t.ButtonWidth, t.ButtonHeight),
            number: ResetTexts.Call);
        // Takes the confirming button first and the cancelling one second, as in the other
        // windows, and needs both to exist already. The cancel button is created first in both
        // panels, so creation order alone does not decide the arrangement.
        kit.ConfirmOrder(readyCall, readyCancel);

        var waiting = Panel(kit, body, "Panel_NoTime");
        ResetLayout.Description(kit, waiting, "Label_Desc", 0f, 100f, ResetTexts.AdventWaiting);
        // The description above ends at 100, so the row at 112 leaves a gap of 12. The returned
        // value text becomes Label_Timer_02, which the popup needs for the time left.
        var timer = ResetLayout.ValueRow(kit, waiting, "Row_Timer", 112f, GameSprites.Ui, GameSprites.KitIcon(Engine.Art.IconSymbol.Clock),
            ResetTexts.ArrivesIn, "Label_Timer_02");
        var waitingButtons = ButtonRow(kit, waiting, PaidButtonHeight);
        var waitingCancel = kit.Button(waitingButtons, "Btn_Cancel_02", ButtonStyle.Secondary, "", AnchorPreset.TopLeft, size: new Vector2(t.ButtonWidth, t.ButtonHeight),
            number: ResetTexts.Cancel);
        // Three results, because each has its own use: the trigger goes to the popup for the
        // click, the Button to ConfirmOrder, and the price text to the popup as Label_CubeCount.
        var (paidCall, paidButton, cubes) = PaidButton(kit, waitingButtons);
        kit.ConfirmOrder(paidButton, waitingCancel);
        // Both panels fill the same rectangle, so leaving this one active would draw the two on
        // top of each other when the window first opens.
        waiting.SceneObject.SetActive(false);
        return shell.Root.SceneObject.AddPart(new CommandShipAdventPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Label_Name_Lv = name,
            Label_ResetPoint = points,
            Panel_Normal = ready.SceneObject,
            Btn_OK_01 = readyCall.Trigger(),
            Btn_Cancel_01 = readyCancel.Trigger(),
            Panel_NoTime = waiting.SceneObject,
            Label_Timer_02 = timer,
            Label_CubeCount = cubes,
            Btn_OK_02 = paidCall,
            Btn_Cancel_02 = waitingCancel.Trigger(),
        });
    }

    private static RectNode Panel(PageKit kit, RectNode body, string name)
    {
        var panel = kit.Rect(body, name);
        // The panel follows the body's size except for the inset of PanelTop at its top, so its
        // button row ends up at the bottom of the body.
        panel.Fill(new Padding(0f, 0f, PanelTop, 0f));
        return panel;
    }

    /// <summary>A row of buttons along the panel's bottom, centred in the theme's order.</summary>
    private static RectNode ButtonRow(PageKit kit, RectNode panel, float height)
    {
        var row = kit.Rect(panel, "Buttons", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, height), kit.Theme.Spacing);
        var stack = kit.Stack(row, vertical: false, spacing: kit.Theme.Spacing * 1.5f, fit: false);
        stack.MainAlign = StackAlign.Center;
        return row;
    }

    /// <summary>The call-now button: its caption over the cube price, whose label takes the width of its text. Answers its trigger and the price.</summary>
    private static (UIEventTriggerHelper Call, Button Button, Label Price) PaidButton(PageKit kit, RectNode row)
    {
        var t = kit.Theme;
        // Put together by hand because kit.Button, as used for the others, gives a single caption,
        // while this one needs a caption and a price line. The row's stack positions it, as it
        // does the other buttons.
        var button = kit.Rect(row, "Btn_OK_02", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(PaidButtonWidth, PaidButtonHeight));
        // Sliced, so the sprite's borders keep their shape when it is stretched to this button's
        // size.
        button.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Confirm), Type = ImageType.Sliced });
        var caption = kit.Text(kit.Rect(button, "Label", new Padding(10f, 10f, 8f, PaidButtonHeight * 0.5f)), TextRole.Button);
        caption.ShrinkToFit = true;
        kit.LabelFor(caption, ResetTexts.CallNow);
        var price = kit.Rect(button, "Price", AnchorPreset.StretchBottom, new Vector2(0f, 10f), new Vector2(0f, 44f), 10f);
        var line = kit.Stack(price, vertical: false, spacing: 6f, fit: false);
        line.MainAlign = StackAlign.Center;
        kit.Picture(kit.Rect(price, "Img_Cube", AnchorPreset.Left, Vector2.Zero, new Vector2(40f, 40f)), GameSprites.Icon,
            Core.Util.GoodsNameHelper.GetCostIconName(E_CostType.Cube));
        // The "0" only stands until the popup writes the price; the label is returned for that
        // purpose.
        var count = kit.Text(kit.Rect(price, "Label_CubeCount", AnchorPreset.Left, Vector2.Zero, new Vector2(80f, 40f)), TextRole.Number, "0");
        var call = button.SceneObject.AddPart(new UIEventTriggerHelper());
        var press = button.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Confirm, pressed: true) });
        return (call, press, count);
    }
}
