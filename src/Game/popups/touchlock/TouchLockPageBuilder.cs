using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.TouchLock;

/// <summary>The touch lock: a faint veil that takes every touch, and a waiting line that fades in when the wait lasts.</summary>
public sealed class TouchLockPageBuilder : IPageBuilder, IPagePreview
{
    private static readonly AnimationClip Wait = MakeWait();

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.TouchLock];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        kit.Fill(root, kit.Theme.Dim.WithAlpha((byte)90), raycast: true);
        var line = kit.Rect(root, "Wait", AnchorPreset.Center, Vector2.Zero, new Vector2(460f, 88f));
        kit.Panel(line);
        var text = kit.Text(kit.Rect(line, "Label", new Engine.UI.Layout.Padding(16f, 16f, 8f, 8f)), TextRole.Heading);
        text.ShrinkToFit = true;
        kit.LabelFor(text, MainScreenTexts.PleaseWait);
        var wait = MainScreenParts.Animate(line.SceneObject, Wait);
        return root.SceneObject.AddPart(new TouchLockPage { IsPageName = kind, Ani_Wait = wait });
    }

    /// <summary>A wait that has lasted: the line already shown.</summary>
    public void Preview(UIPage page) => (page as TouchLockPage)?.Ani_Wait.Play(Wait.Name, 1f);

    // A wait shorter than half a second shows no line at all.
    private static AnimationClip MakeWait()
    {
        var clip = new AnimationClip("Wait", 0.8f);
        clip.Track("", ClipProperty.Alpha).Key(0f, 0f).Key(0.5f, 0f).Key(0.8f, 1f);
        clip.Track("Label", ClipProperty.Active).Key(0f, false).Key(0.5f, true);
        return clip;
    }
}
