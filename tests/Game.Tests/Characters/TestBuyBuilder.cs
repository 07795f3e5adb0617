using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>A stand-in of the buy confirmation page: the page exists for its openers; the test plays its Yes.</summary>
internal sealed class TestBuyBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopBuy];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf) =>
        Engine.UI.UiFactory.Rect(shelf, kind.ToString()).SceneObject.AddPart(new BuyConfirmPopup { IsPageName = kind });
}
