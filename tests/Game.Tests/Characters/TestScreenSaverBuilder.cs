using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>A stand-in of the screen-saver page: a blank page of its kind.</summary>
internal sealed class TestScreenSaverBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.ScreenSaver];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf) =>
        Engine.UI.UiFactory.Rect(shelf, kind.ToString()).SceneObject.AddPart(new BlankPage { IsPageName = kind });

    private sealed class BlankPage : UIPage;
}
