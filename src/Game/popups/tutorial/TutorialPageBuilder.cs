using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Tutorial;

/// <summary>
/// The first-run tutorial: three cards over everything, each with a picture, a title, a few lines, the mark that
/// says a tap goes on, and a button; each leads to the next, the last ends the sequence.
/// </summary>
public sealed class TutorialPageBuilder : IPageBuilder
{
    /// <summary>Seconds each card is shown before it can be left.</summary>
    public const float CardWaitSec = 1.5f;

    public const int TextTapToContinue = 264010, TextNext = 264017;

    private static readonly (WindowKind Kind, WindowKind Next, int Title, int Text, string Package, string Picture)[] Cards =
    [
        (WindowKind.Tutorial01, WindowKind.Tutorial02, 264011, 264012, GameSprites.Planet, "Planet_01"),
        (WindowKind.Tutorial02, WindowKind.Tutorial03, 264013, 264014, GameSprites.Portrait, "Mgr_001"),
        (WindowKind.Tutorial03, WindowKind.None, 264015, 264016, GameSprites.Guide, "Guide_Shoot"),
    ];

    /// <summary>The first page of the sequence.</summary>
    public static WindowKind First => Cards[0].Kind;

    public IReadOnlyList<WindowKind> Kinds { get; } = Array.ConvertAll(Cards, c => c.Kind);

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        int index = Array.FindIndex(Cards, c => c.Kind == kind);
        var card = Cards[index];
        var t = kit.Theme;
        var shell = kit.Popup(shelf, kind.ToString(), "", t.PopupWidth, 720f, fit: false);
        kit.LabelFor(shell.Title!, card.Title);
        kit.Picture(kit.Rect(shell.Body, "Img_Picture", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(200f, 220f)), card.Package, card.Picture);
        kit.Label(kit.Rect(shell.Body, "Label_Desc", new Padding(0f, 0f, 240f, 44f)), TextRole.Body, card.Text, wrap: true).SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var mark = kit.Rect(shell.Frame, "Obj_NextMark", AnchorPreset.StretchBottom, new Vector2(0f, t.Margin + t.ButtonHeight + 4f), new Vector2(0f, 36f), t.Margin);
        kit.Label(mark, TextRole.Caption, TextTapToContinue, anchor: TextAnchor.MiddleCenter);
        mark.SceneObject.SetActive(false);
        var close = kit.RowButton(shell, "Btn_Close", ButtonStyle.Primary, "", number: card.Next == WindowKind.None ? OneButtonDialog.DefaultOkText : TextNext);
        return shell.Root.SceneObject.AddPart(new TutorialPage
        {
            IsPageName = kind,
            TutorialNumber = index + 1,
            NextPage = card.Next,
            WaitSec = CardWaitSec,
            Obj_NextMark = mark.SceneObject,
            Btn_Close = close.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
        });
    }
}
