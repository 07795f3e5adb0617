/*
 * Lays out a window of fixed height with a description, a time row and the store button down its
 * body, and the cancel and send buttons in the shell's own row. Build hands the time label and the
 * triggers to ResetReadyPopup, which reacts to them and writes the time. Preview does not touch
 * the page: it calls the state manager's wait event, which the popup subscribes to while shown.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Popups.Reset;

/// <summary>The reset ready window: what the arrival now does, the time to the next reset point, the store button, cancel and send.</summary>
public sealed class ResetReadyPopupBuilder : IPageBuilder, IPagePreview
{
    private const float FrameWidth = 620f, FrameHeight = 548f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopEmptyReset];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopEmptyReset", "", FrameWidth, FrameHeight, fit: false, close: true);
        kit.LabelFor(shell.Title!, ResetTexts.EmptyTitle);
        var body = shell.Body;
        ResetLayout.Description(kit, body, "Label_Desc", 0f, 120f, ResetTexts.EmptyDesc);
        var time = ResetLayout.ValueRow(kit, body, "Row_Time", 132f, GameSprites.Ui, GameSprites.KitIcon(Engine.Art.IconSymbol.Clock),
            ResetTexts.NextPointIn, "Label_ResetTime");
        // Placed under the time row by sum: 132 plus the row's 56 gives 188, then the theme's
        // spacing. Moving the row means changing the 132 here as well.
        var buy = kit.Button(body, "Btn_BuyReset", ButtonStyle.Secondary, "", AnchorPreset.Top, new Vector2(0f, 132f + ResetLayout.RowHeight + t.Spacing),
            new Vector2(360f, t.SmallButtonHeight), number: ResetTexts.BuyPoints);
        var cancel = kit.RowButton(shell, "Btn_Cancel", ButtonStyle.Secondary, "", number: ResetTexts.Cancel);
        var send = kit.RowButton(shell, "Btn_OK", ButtonStyle.Danger, "", number: ResetTexts.SendShip);
        kit.ConfirmOrder(send, cancel);
        return shell.Root.SceneObject.AddPart(new ResetReadyPopup
        {
            IsPageName = kind,
            Label_ResetTime = time,
            Btn_Close = shell.Close!.Trigger(),
            Btn_OK = send.Trigger(),
            Btn_Cancel = cancel.Trigger(),
            Btn_BuyReset = buy.Trigger(),
        });
    }

    /// <summary>A wait under way: the time left as the state manager's next step would show it.</summary>
    public void Preview(UIPage page)
    {
        // Needs a running state manager and a popup already shown, since hiding it clears the
        // event; otherwise nothing happens. Without config data the total is 0 and the label shows
        // zero time. With a total of 600, 240 count as elapsed and the popup writes 360 seconds
        // left.
        if (GameDataManager.Instance is not { } data) return;
        float total = data.ConfigData?.TRChargeSec ?? 0f;
        data.RPWait_Event?.Invoke(WaitTimePhase.Progress, total, total * 0.4f);
    }
}
