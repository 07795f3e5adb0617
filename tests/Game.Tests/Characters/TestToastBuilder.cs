using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>A stand-in of the refusal toast pages (the no-goods toast): its message label on its text number, shown until hidden.</summary>
internal sealed class TestToastBuilder : IPageBuilder
{
    public const int NoGoodsText = 210206;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopNoGoodsResult];

    public PageLayer Layer => PageLayer.Toast;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(Engine.UI.UiFactory.Rect(shelf, kind.ToString()), "Message");
        kit.Label(root, TextRole.Body, NoGoodsText);
        return root.SceneObject.Parent!.AddPart(new ToastMessagePopup { IsPageName = kind });
    }
}
