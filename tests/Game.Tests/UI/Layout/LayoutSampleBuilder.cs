/*
 * Builds a popup with two buttons and a note, then applies at most one defect chosen by the fault.
 * The buttons are made before any cover, because the checker looks for covering elements only
 * among those drawn after a control. The returned page holds both buttons, so a test can click one
 * and read the count.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>Builds the sample page with the given fault, or none.</summary>
public sealed class LayoutSampleBuilder(WindowKind kind, LayoutSampleFault fault) : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [kind];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind k, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, "LayoutSample", "Sample", fit: false, height: 700f, close: true);
        var body = shell.Body;
        var left = kit.Button(body, "Btn_Left", ButtonStyle.Primary, "Left", AnchorPreset.TopLeft);
        var right = kit.Button(body, "Btn_Right", ButtonStyle.Secondary, "Right", AnchorPreset.TopRight);
        string note = fault == LayoutSampleFault.LongText ? "A note far too long to stand on one line of this narrow popup frame, running past it" : "A short note";
        kit.Text(body, "Label_Note", TextRole.Body, AnchorPreset.StretchTop, new Vector2(0f, 100f), new Vector2(0f, 40f), note);
        switch (fault)
        {
            case LayoutSampleFault.Covered:
                kit.Fill(kit.Rect(body, "Img_Over", AnchorPreset.TopRight, Vector2.Zero, new Vector2(120f, 60f)), kit.Theme.Accent);
                break;
            case LayoutSampleFault.Glass:
                // This takes the pointer but paints nothing, so the checker reports Unreachable
                // and not Overlapped.
                kit.Rect(body, "Glass", AnchorPreset.TopRight, Vector2.Zero, new Vector2(120f, 60f)).SceneObject.AddPart(new EmptyGraphic());
                break;
            case LayoutSampleFault.Badge:
                var badge = kit.Rect(body, "Img_Badge", AnchorPreset.TopRight, Vector2.Zero, new Vector2(30f, 30f));
                kit.Picture(badge, GameSprites.Ui, GameSprites.KitClose);
                // The mark keeps the badge from counting as a coverer, but it must still leave the
                // button's centre free for the pointer.
                kit.MayOverlap(badge);
                break;
            // Once the button runs past the screen edge, the checker reports that and skips its
            // reach and cover tests.
            case LayoutSampleFault.OffScreen:
                ((Engine.UI.RectNode)right.Node).AnchoredPosition += new Vector2(400f, 0f);
                break;
        }
        return shell.Root.SceneObject.AddPart(new LayoutSamplePage { IsPageName = k, Left = left, Right = right });
    }
}
