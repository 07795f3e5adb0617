using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Debug;

/// <summary>
/// The debug log: a dim strip at the top of the screen with the log's lines, over everything and letting every
/// touch through. Registered in debug builds only; a release build has no such window.
/// </summary>
public sealed class DebugConsolePopupBuilder : IPageBuilder
{
#if DEBUG
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Debug];
#else
    public IReadOnlyList<WindowKind> Kinds => [];
#endif

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var frame = kit.Rect(root, "Frame", AnchorPreset.StretchTop, new Vector2(0f, 140f), new Vector2(0f, 200f), 12f);
        kit.Fill(frame, kit.Theme.Dim);
        var text = kit.Text(kit.Rect(frame, "Label_Debug", new Padding(12f, 12f, 8f, 8f)), TextRole.Small, "", TextAnchor.UpperLeft, wrap: true);
        text.ShrinkToFit = true;
        return root.SceneObject.AddPart(new DebugConsolePopup { IsPageName = kind, Label_Debug = text });
    }
}
