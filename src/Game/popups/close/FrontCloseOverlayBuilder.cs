using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Popups.Notification;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Close;

/// <summary>The close overlay: an invisible touch area over the screen between the main screen and the windows, with a close mark at its top right.</summary>
public sealed class FrontCloseOverlayBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopClose];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var area = kit.Rect(root, "Btn_Close");
        area.SceneObject.AddPart(new EmptyGraphic());
        var tap = area.SceneObject.AddPart(new UIEventTriggerHelper());
        float s = kit.Theme.CloseSize;
        // Under the corner of every big window, whose own close mark stands there: it shows only without a window,
        // as a group that gives way to windows by hiding.
        var mark = kit.Rect(area, "Mark", AnchorPreset.TopRight, new System.Numerics.Vector2(48f, 180f), new System.Numerics.Vector2(s, s));
        mark.SceneObject.AddPart(new GivesWayToWindows());
        mark.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitClose), PreserveAspect = true });
        var markTap = mark.SceneObject.AddPart(new UIEventTriggerHelper());
        mark.SceneObject.AddPart(new Button());
        var caption = kit.Text(kit.Rect(mark, "Caption", AnchorPreset.Bottom, new System.Numerics.Vector2(0f, -28f), new System.Numerics.Vector2(120f, 28f)),
            TextRole.Caption);
        caption.Color = kit.Theme.Text;
        caption.ShrinkToFit = true;
        kit.LabelFor(caption, NotificationPopupBuilder.CloseText);
        return root.SceneObject.AddPart(new FrontCloseOverlay { IsPageName = kind, Btn_Close = tap, Btn_CloseMark = markTap });
    }
}
