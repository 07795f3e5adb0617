/*
 * Builds the touch-blocking panel as two siblings, a full-screen sheet and a loading ring, and
 * hands their parts to BlackPanelPopup. The popup sets the sheet's transparency and turns the ring
 * at run time, so the values given here are only starting ones.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Common;

/// <summary>The blocking sheet over the whole screen, with a loading ring in its middle.</summary>
public sealed class BlackPanelPopupBuilder : IPageBuilder, IPagePreview
{
    private const float RingSize = 120f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.BlackPanel];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var sheet = kit.Rect(root, "Img_PanelColor");
        // The raycast makes the sheet catch touches meant for the pages behind it. Its opaque
        // black lasts until ActiveBlackPanel sets the alpha.
        var color = kit.Fill(sheet, Color.Black, raycast: true);
        var tap = sheet.SceneObject.AddPart(new UIEventTriggerHelper());
        var ring = kit.Rect(root, "Img_Loading", AnchorPreset.Center, Vector2.Zero, new Vector2(RingSize, RingSize));
        // LoadingRoutine raises FillAmount by 0.05 per step, which needs the Filled type to show.
        var loading = ring.SceneObject.AddPart(new Image
        {
            Sprite = kit.Theme.Sprite(GameSprites.KitGaugeFill),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        // Being a child of the ring, the text hides along with it when showLoading is false.
        kit.Label(kit.Rect(ring, "Label_Wait", AnchorPreset.Top, new Vector2(0f, RingSize + 24f), new Vector2(520f, 48f)), TextRole.Body,
            DriverTexts.LoadingText, local: true);
        return root.SceneObject.AddPart(new BlackPanelPopup { IsPageName = kind, Btn_Close_Window = tap, Img_PanelColor = color, Img_Loading = loading });
    }

    /// <summary>As a window that waits on an operation shows it.</summary>
    public void Preview(UIPage page)
    {
        // An alpha of 0.72 becomes 184 of 255.
        if (page is BlackPanelPopup panel) panel.ActiveBlackPanel(null, 0.72f, true);
    }
}
