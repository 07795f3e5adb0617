using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Message;

/// <summary>
/// The message window (window <c>PopMessage</c>): one text by number on a panel sized to it, and a close button.
/// It shows in front of the other windows; a second message while it is shown replaces the first; closing only hides it.
/// </summary>
public sealed partial class MessageBoxPopup : UIPage, IMessageBoxPopup
{
    /// <summary>The widest the message may grow before it wraps (design units).</summary>
    public const float MaxTextWidth = 560f;

    public required RectNode Panel_BG { get; init; }
    public required UILabelText Label_Message { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }

    /// <summary>Added to the message's size to give the panel's.</summary>
    public Vector2 PanelMargin = new(70f, 70f);

    /// <summary>Shows the message page with the text of <paramref name="textNumber"/>; <paramref name="flag"/> changes nothing.</summary>
    public void Set_Message(int textNumber, bool flag)
    {
        // The fit goes in before the number: a first message set while the window is already up redraws at once,
        // and unfitted its text would run past its panel.
        Label_Message.Set_UpdateFinish = FitToMessage;
        Label_Message.Label_Number = textNumber;
        SetActive(true);
        // In front of the window it answers (the coupon window brings itself to the front when shown), which would
        // otherwise cover it.
        SetSibling(true);
    }

    /// <summary>Sets the panel to the given size; nothing calls it.</summary>
    public void Set_Size(int width, int height) => SetSize(Panel_BG, width, height, SizeMode.Both);

    protected override void OnInitForm() => Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, OnClose);

    private void OnClose(PointerEventData data) => SetActive(false);

    /// <summary>The message takes its own size (wrapping past <see cref="MaxTextWidth"/>), the panel that size and the margin.</summary>
    private void FitToMessage()
    {
        if (Label_Message.Label is not { } text || text.Rect is not { } rect) return;
        SetAutoSize(rect, text, 0, 0, (int)MaxTextWidth, int.MaxValue, SizeMode.Width);
        rect.EnsureLayout();
        SetAutoSize(text, SizeMode.Height);
        var size = rect.SizeDelta + PanelMargin;
        SetSize(Panel_BG, (int)size.X, (int)size.Y, SizeMode.Both);
    }
}
