using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A popup made only of kit parts, whose OK and close mark hide it and count the clicks.</summary>
public sealed class KitSamplePopup : UIPage
{
    public required Button Close { get; init; }
    public required Button Ok { get; init; }
    public required Label Description { get; init; }

    public int Clicks { get; private set; }

    protected override void OnInitForm()
    {
        Close.OnClick.AddListener(Hide);
        Ok.OnClick.AddListener(Hide);
    }

    private void Hide()
    {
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
        var desc = kit.BodyText(shell, "Label_Desc", text);
        var ok = kit.RowButton(shell, "Btn_OK", ButtonStyle.Primary, "확인");
        return shell.Root.SceneObject.AddPart(new KitSamplePopup { IsPageName = k, Close = shell.Close!, Ok = ok, Description = desc });
    }
}
