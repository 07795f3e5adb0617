using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Touch;

// The two speech boxes. A talk line opens the box of the figure shown when its typing begins and closes it at its
// end; the closing animation hides both boxes when it is over. Each box is fitted to its label: as wide as the text
// up to the screen's limit, then as tall as the wrapped text, plus the label's margins.
public sealed partial class ShipGirlTouchPopup
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    /// <summary>Shown in a speech label before any line.</summary>
    public const string EmptyTalk = "";

    public required RectNode Panel_TalkBox { get; init; }

    /// <summary>The full-figure box's picture; its look belongs to the layout.</summary>
    public Image? IMG_TalkBox { get; init; }
    public required Label Label_Talk { get; init; }
    public required Animator Anima_TalkBox { get; init; }
    public required RectNode Panel_TalkBox_SD { get; init; }

    /// <summary>The small figure's box picture; its look belongs to the layout.</summary>
    public Image? IMG_TalkBox_SD { get; init; }
    public required Label Label_Talk_SD { get; init; }
    public required Animator Anima_TalkBox_SD { get; init; }

    /// <summary>The text of the full-figure speech box and whether it is shown.</summary>
    public string SpeechText => Label_Talk.Text ?? string.Empty;


    public bool IsSpeechShown => Panel_TalkBox is { } box && box.SceneObject.ActiveSelf;

    public bool IsSpeechShownSD => Panel_TalkBox_SD is { } box && box.SceneObject.ActiveSelf;

    /// <summary>
    /// Writes the text into both speech labels, or with <paramref name="onlyShown"/> into those whose object is
    /// shown, and fits both boxes. A whole-text write opens the box of the figure shown when it is closed.
    /// </summary>
    public void Set_Speech(string? text, bool onlyShown)
    {
        text ??= string.Empty;
        if (!onlyShown)
        {
            if (Label_Talk is not null) Label_Talk.Text = text;
            if (Label_Talk_SD is not null) Label_Talk_SD.Text = text;
            OpenTalkBox();
        }
        else
        {
            if (Label_Talk_SD is { } sd && sd.SceneObject.ActiveInHierarchy) sd.Text = text;
            if (Label_Talk is { } full && full.SceneObject.ActiveInHierarchy) full.Text = text;
        }
        FitTalkBox(Panel_TalkBox, Label_Talk);
        FitTalkBox(Panel_TalkBox_SD, Label_Talk_SD);
    }

    /// <summary>Closes the shown speech boxes and puts the face back to the basic one.</summary>
    public void Set_EndTalk()
    {
        CloseTalkBox(Anima_TalkBox, Panel_TalkBox);
        CloseTalkBox(Anima_TalkBox_SD, Panel_TalkBox_SD);
        ChangeFace(Space_Data.E_TalkCondition.Basic);
    }

    /// <summary>Hides both speech boxes.</summary>
    public void Set_OffTalkBox()
    {
        Panel_TalkBox.SceneObject.SetActive(false);
        Panel_TalkBox_SD.SceneObject.SetActive(false);
    }

    private void ResetTalk()
    {
        if (Label_Talk is not null) Label_Talk.Text = EmptyTalk;
        if (Label_Talk_SD is not null) Label_Talk_SD.Text = EmptyTalk;
        Panel_TalkBox.SceneObject.SetActive(false);
        Panel_TalkBox_SD.SceneObject.SetActive(false);
    }

    private void OpenTalkBox()
    {
        var (animator, box) = IsFullBody ? (Anima_TalkBox, Panel_TalkBox) : (Anima_TalkBox_SD, Panel_TalkBox_SD);
        if (box is null || box.SceneObject.ActiveSelf) return;
        box.SceneObject.SetActive(true);
        animator?.Play(OpenState);
    }

    private static void CloseTalkBox(Animator? animator, RectNode? box)
    {
        if (animator is null || !animator.IsActiveAndEnabled || box is null || !box.SceneObject.ActiveSelf) return;
        animator.Play(CloseState);
    }

    /// <summary>The box as wide as the text allows within the screen's limit, then as tall as the wrapped text, plus the label's margins.</summary>
    private void FitTalkBox(RectNode? box, Label? label)
    {
        if (box is null || label?.Rect is not { } text) return;
        var margin = text.OffsetMin - text.OffsetMax;
        var screen = Canvas.DefaultDesignSize;
        float ratio = (int)screen.Y / (int)screen.X;
        int limit = ratio < 1.777778f ? 360 : (int)(ratio * 1280f) / 2;
        int maxWidth = (int)(limit - (margin.X + box.LocalPosition.X));
        SetAutoSize(box, label, maxWidth, 0, false, SizeMode.Width);
        SetAddSize(box, (int)MathF.Abs(margin.X), 0);
        SetAutoSize(box, label, SizeMode.Height);
        SetAddSize(box, 0, (int)margin.Y);
    }
}
