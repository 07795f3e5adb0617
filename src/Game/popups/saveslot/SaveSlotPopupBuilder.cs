/*
 * Builds the saved-games window in code and fills it with sample slots for a preview. Build stacks
 * three rows from BuildSlot, puts the result line under them and the load panel at the bottom, and
 * hands the parts to a new SaveSlotPopup. No click handler is attached here: the page does that in
 * OnInitForm, and its enable handler draws the slot marks and times. Preview stores sample times
 * first, then reopens the page and picks a slot through the same path as a tap.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.SaveSlot;

/// <summary>The saved-games window: three slot rows, a result line, and the panel of the picked slot with its load and cancel buttons.</summary>
public sealed class SaveSlotPopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>
    /// Sets the list's height, each row's offset and the place of the result line. The gap of 12
    /// between rows is written out in both Build and BuildSlot, so a change to it must be made in
    /// both.
    /// </summary>
    public const float RowHeight = 96f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopCloudLoad];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, kind.ToString(), width: 620f, height: 790f, fit: false, close: true);
        kit.LabelFor(shell.Title!, MainScreenTexts.SavedGames);
        var body = shell.Body;
        // Three rows and two gaps: 3 * 96 + 2 * 12 = 312.
        var slots = kit.Rect(body, "Slots", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 3 * RowHeight + 2 * 12f));
        var slot1 = BuildSlot(kit, slots, 1);
        var slot2 = BuildSlot(kit, slots, 2);
        var slot3 = BuildSlot(kit, slots, 3);

        // Starts at 3 * 96 + 36 = 324, which is 12 below the end of the slot list.
        var info = kit.Text(kit.Rect(body, "Label_SuccessInfo", AnchorPreset.StretchTop, new Vector2(0f, 3 * RowHeight + 36f), new Vector2(0f, 40f)),
            TextRole.Body);
        info.Color = kit.Theme.Accent;
        info.ShrinkToFit = true;
        // Bound without a text number, because the page's ShowResult sets the success or failure
        // number once a load ends.
        var infoText = kit.LabelFor(info);

        // With 80 units used by the question at the top and 16 below the button row, 100 are left
        // for the theme's button height before the two would overlap. The panel takes raycasts, so
        // a click between its buttons does not reach what lies behind it.
        var panel = kit.Rect(body, "Panel_Load", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 196f));
        kit.Panel(panel, GameSprites.KitPanelInner, raycast: true);
        var question = kit.Text(kit.Rect(panel, "Label_LoadInfo", AnchorPreset.StretchTop, new Vector2(0f, 14f), new Vector2(0f, 66f), 16f),
            TextRole.Body, "", TextAnchor.MiddleCenter, wrap: true);
        question.ShrinkToFit = true;
        // The page puts its FormatLoadInfo on this label and updates it at each pick, which writes
        // the picked slot's name into the question.
        var questionText = kit.LabelFor(question, MainScreenTexts.SlotQuestion);
        var row = kit.Rect(panel, "Row", AnchorPreset.StretchBottom, new Vector2(0f, 16f), new Vector2(0f, kit.Theme.ButtonHeight), 12f);
        // Both buttons are created at the same corner, and the stack is what sets them side by
        // side. They take 168 + 12 + 168 = 348 units, centred in the row.
        var stack = kit.Stack(row, vertical: false, spacing: 12f, fit: false);
        stack.MainAlign = StackAlign.Center;
        stack.StretchCross = true;
        var load = kit.Button(row, "Btn_Load", ButtonStyle.Primary, "", AnchorPreset.TopLeft, size: new Vector2(168f, kit.Theme.ButtonHeight), number: MainScreenTexts.Load);
        var cancel = kit.Button(row, "Btn_Cancel", ButtonStyle.Secondary, "", AnchorPreset.TopLeft, size: new Vector2(168f, kit.Theme.ButtonHeight),
            number: TwoButtonDialog.DefaultCancelText);
        kit.ConfirmOrder(load, cancel);
        // Stays hidden until a slot with a time is picked; the page hides it again each time it is
        // enabled.
        panel.SceneObject.SetActive(false);

        var success = kit.Rect(shell.Buttons, "Panel_Success", AnchorPreset.TopLeft, Vector2.Zero, new Vector2(200f, kit.Theme.ButtonHeight));
        var done = kit.Button(success, "Btn_Success", ButtonStyle.Primary, "", AnchorPreset.Center, size: new Vector2(200f, kit.Theme.ButtonHeight),
            number: TwoButtonDialog.DefaultOkText);
        success.SceneObject.SetActive(false);
        // Btn_CloseBack is the dimmed area of the shell, so a click there closes the window just
        // as the close button does. The slot names are not handed over, since their text is fixed
        // in BuildSlot.
        return shell.Root.SceneObject.AddPart(new SaveSlotPopup
        {
            IsPageName = kind,
            Btn_CloseBack = shell.Dim.Trigger(),
            Btn_Close = shell.Close!.Trigger(),
            Btn_Slot01 = slot1.Button,
            Btn_Slot02 = slot2.Button,
            Btn_Slot03 = slot3.Button,
            Icon_Slot01 = slot1.Mark,
            Icon_Slot02 = slot2.Mark,
            Icon_Slot03 = slot3.Mark,
            Label_Slot01 = slot1.Time,
            Label_Slot02 = slot2.Time,
            Label_Slot03 = slot3.Time,
            Panel_Load = panel.SceneObject,
            Label_LoadInfo = questionText,
            Btn_Load = load.Trigger(),
            Btn_Cancel = cancel.Trigger(),
            Label_SuccessInfo = infoText,
            Panel_Success = success.SceneObject,
            Btn_Success = done.Trigger(),
        });
    }

    /// <summary>Two slots saved on recent days, one empty, and the first one picked; the times in the server's zone, the same on every machine.</summary>
    public void Preview(UIPage page)
    {
        // Needs the state manager as well as the right page, because the sample times are stored
        // in the manager and not in the page.
        if (page is not SaveSlotPopup popup || State.GameDataManager.Instance is not { } manager) return;
        DateTime now = State.GameDataManager.NowTime;
        // The slots get times 51 and 5 hours back; Slot02_Time is left unset, so the second row
        // shows how an empty slot is drawn.
        manager.SaveSlotInfo = new Space_Data.User_SaveSlot { Slot01_Time = now.AddDays(-2).AddHours(-3), Slot03_Time = now.AddHours(-5) };
        popup.PlayerZone = CrystalNebula.State.Kernel.PlayerTimeOfDay.ServerZone;
        popup.SetReActive();
        // Must come last: the page's enable handler hides the load panel, and a pick opens it only
        // if the slot already has a time.
        popup.PreviewSelect(1);
    }

    /// <summary>A slot row: its mark, its name and the time it was saved.</summary>
    private static (UIEventTriggerHelper Button, RectNode Mark, Label Time) BuildSlot(PageKit kit, RectNode slots, int slot)
    {
        // Two digits, so slot 1 gives "01" and the object names match the page's members, such as
        // Btn_Slot01.
        string n = slot.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        // Slots count from 1, so the rows start at 0, 108 and 216, and the third ends at 312, the
        // height of the list.
        var button = kit.Rect(slots, "Btn_Slot" + n, AnchorPreset.StretchTop, new Vector2(0f, (slot - 1) * (RowHeight + 12f)), new Vector2(0f, RowHeight));
        kit.Panel(button, GameSprites.KitPanelInner, raycast: true);
        // This helper is returned as the row's button and is where the page attaches its click
        // handler; the raycast panel above gives the whole row a surface to hit.
        var tap = button.SceneObject.AddPart(new UIEventTriggerHelper());
        button.SceneObject.AddPart(new Button());
        var mark = kit.Rect(button, "Icon_Slot" + n, AnchorPreset.Left, new Vector2(14f, 0f), new Vector2(64f, 64f));
        kit.Picture(mark, GameSprites.Ui, GameSprites.KitIcon(IconSymbol.Check));
        // Hidden until the page's DrawSlot finds a usable time for the slot.
        mark.SceneObject.SetActive(false);
        var name = kit.Text(kit.Rect(button, "Name", AnchorPreset.Left, new Vector2(92f, 0f), new Vector2(200f, 44f)), TextRole.Heading, "",
            TextAnchor.MiddleLeft);
        name.ShrinkToFit = true;
        // Slot 1 gets text 251083 and slot 3 gets 251085. FormatLoadInfo uses the same sum, so the
        // question names the slot as its row does.
        kit.LabelFor(name, SaveSlotPopup.FirstSlotName + slot - 1);
        var time = kit.Text(kit.Rect(button, "Label_Slot" + n, AnchorPreset.Right, new Vector2(18f, 0f), new Vector2(250f, 40f)), TextRole.Number, "",
            TextAnchor.MiddleRight);
        time.ShrinkToFit = true;
        return (tap, mark, time);
    }
}
