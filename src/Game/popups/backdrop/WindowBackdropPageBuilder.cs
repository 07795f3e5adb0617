using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

/// <summary>The veil behind the big windows: the theme's dim colour over the whole screen, taking the touches meant for the galaxy below.</summary>
public sealed class WindowBackdropPageBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.BG01];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        kit.Fill(root, kit.Theme.Dim, raycast: true);
        return root.SceneObject.AddPart(new WindowBackdropPage { IsPageName = kind });
    }
}
