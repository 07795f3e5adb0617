/*
 * Builds a notice popup from kit parts and counts how often its own buttons close it. The builder
 * makes the shell, text and OK button; the page then finds them by path and ties both buttons to
 * one handler.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

using CrystalNebula.UI.Kit;
namespace CrystalNebula.Game.Tests.UI;

/// <summary>A popup made only of kit parts, whose OK and close mark hide it and count the clicks.</summary>
public sealed class KitSamplePopup : UIPage
{
    [Widget(PopupShell.ClosePath)] private Button close = null!;
    /// <summary>
    /// The last path segments must match the names the builder passes, Btn_OK and Label_Desc;
    /// rename them together.
    /// </summary>
    [Widget("Frame/Buttons/Btn_OK")] private Button ok = null!;
    [Widget("Frame/Body/Label_Desc")] private Label desc = null!;

    public int Clicks { get; private set; }

    public Label Description => desc;

    protected override void OnInitForm()
    {
        close.OnClick.AddListener(Hide);
        ok.OnClick.AddListener(Hide);
    }

    private void Hide()
    {
        // Counted here and not on hiding, so a SetActive(false) from elsewhere leaves Clicks
        // unchanged.
        Clicks++;
        SetActive(false);
    }
}

/// <summary>Builds the sample popup for one kind.</summary>
public sealed class KitSamplePopupBuilder(WindowKind kind, string text) : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [kind];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind k, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, "KitSample", "알림 · Notice", close: true);
        kit.BodyText(shell, "Label_Desc", text);
        kit.RowButton(shell, "Btn_OK", ButtonStyle.Primary, "확인");
        return shell.Root.SceneObject.AddPart(new KitSamplePopup { IsPageName = k });
    }
}
