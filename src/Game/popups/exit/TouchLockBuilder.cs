using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Popups;

/// <summary>The touch lock of a reset: an empty page over everything that takes the pointer, with a faint veil and a "please wait".</summary>
public sealed class TouchLockBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.TouchLock];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var area = kit.TapArea(root, "Area");
        area.SceneObject.GetPart<Engine.UI.EmptyGraphic>()!.Color = kit.Theme.Dim.WithAlpha(96);
        kit.Label(kit.Rect(root, "Label_Wait", AnchorPreset.StretchMiddle, Vector2.Zero, new Vector2(0f, 56f)), TextRole.Heading,
            DriverTexts.LoadingText, local: true);
        return root.SceneObject.AddPart(new EmptyPopup { IsPageName = kind });
    }
}
