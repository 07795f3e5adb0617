/*
 * Builds the widget tree of the post box and returns it as a page with its controls already wired.
 * Build gets the popup shell from the kit, puts a list in its body and lets the list callback run
 * PostCell, which lays out the cell template. The goods and message panels share one cell, and
 * PostBoxItemForm.Set_Post later shows one and hides the other. Texts, icons and visibility set
 * here are only starting values that the form overwrites for each post.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.PostBox;

/// <summary>
/// The post box: a tall frame with the title and close mark over the list of post cells. A cell is one touch area
/// with a goods panel and a message panel over it.
/// </summary>
public sealed class PostBoxPopupBuilder : IPageBuilder
{
    private const float FrameWidth = 660f;
    private const float FrameHeight = 980f;
    private const float CellHeight = 150f;
    /// <summary>
    /// The icon spans 20 to 92, so text starting at 110 clears it by 18. The time labels are 176 -
    /// 24 = 152 wide and offset by 18, which takes 170 of the 176 kept free beside the goods texts.
    /// </summary>
    private const float TextLeft = 110f, SideWidth = 176f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopPostBox];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, "PopPostBox", PostBoxTexts.Title, FrameWidth, FrameHeight);
        var body = shell.Body;
        float width = FrameWidth - 2f * t.Margin;
        // Assigned inside the list callback, so kit.List must run that callback before it returns;
        // otherwise the template! below would hand the page a null form.
        PostBoxItemForm? template = null;
        var list = kit.List(body, "ListBox", AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, new Vector2(width, CellHeight), r => template = PostCell(kit, r));
        return shell.Root.SceneObject.AddPart(new PostBoxPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Btn_CloseBack = shell.Dim.Trigger(),
            ListBox = list,
            PostInfo_Form = template!,
        });
    }

    /// <summary>The post cell: the touch area, the goods icon, and the goods and message panels with their texts and times.</summary>
    internal static PostBoxItemForm PostCell(PageKit kit, RectNode cell)
    {
        var t = kit.Theme;
        kit.Panel(cell, GameSprites.KitPanelInner);
        var touch = kit.Rect(cell, "Btn_PostInfo");
        touch.SceneObject.AddPart(new EmptyGraphic());
        var trigger = touch.SceneObject.AddPart(new UIEventTriggerHelper());
        // A child of the cell, not of the goods panel, so hiding that panel leaves it visible;
        // Set_Post switches it separately and replaces this first sprite by cost type.
        var item = kit.Picture(kit.Rect(cell, "Img_Item", AnchorPreset.Left, new Vector2(20f, 0f), new Vector2(72f, 72f)), GameSprites.Icon, "Icon_Cube");

        var goods = kit.Rect(cell, "Post_InfoCost");
        var goodsTexts = Texts(kit, goods, "Label_Cost_", SideWidth);
        var goodsRemain = kit.Label(goods, "Label_Cost_RemainTime", TextRole.Small, AnchorPreset.TopRight, new Vector2(18f, 20f), new Vector2(SideWidth - 24f, 30f),
            PostBoxTexts.TimeLeft, anchor: TextAnchor.MiddleRight, shrink: true);
        // Starts empty because PostBoxItemForm writes the remaining time; shrinking keeps longer
        // day and hour texts within the 152 width.
        var goodsTime = kit.Text(goods, "Label_Cost_Time", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 52f),
            new Vector2(SideWidth - 24f, 36f), "", TextAnchor.MiddleRight);
        goodsTime.ShrinkToFit = true;

        var message = kit.Rect(cell, "Post_InfoMsg");
        kit.Picture(kit.Rect(message, "Img_Mail", AnchorPreset.Left, new Vector2(20f, 0f), new Vector2(72f, 72f)), GameSprites.Ui, "Link_Notice");
        // Message posts show no time, so their texts need only a 24 margin instead of the side
        // column.
        var messageTexts = Texts(kit, message, "Label_Msg_", 24f);
        var messageRemain = kit.Label(message, "Label_Msg_RemainTime", TextRole.Small, AnchorPreset.TopRight, new Vector2(18f, 20f),
            new Vector2(SideWidth - 24f, 30f), PostBoxTexts.TimeLeft, anchor: TextAnchor.MiddleRight, shrink: true).SceneObject;
        messageRemain.SetActive(false);
        var messageTime = kit.Text(message, "Label_Msg_Time", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 52f),
            new Vector2(SideWidth - 24f, 36f), "", TextAnchor.MiddleRight).SceneObject;
        messageTime.SetActive(false);
        // A new cell starts in its goods form until Set_Post chooses the panel.
        message.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new PostBoxItemForm
        {
            Img_Item = item,
            Post_InfoCost = goods.SceneObject,
            Label_Cost_Subject = goodsTexts.Subject,
            Label_Cost_Desc = goodsTexts.Desc,
            Label_Cost_RemainTime = goodsRemain.SceneObject,
            Label_Cost_Time = goodsTime,
            Post_InfoMsg = message.SceneObject,
            Label_Msg_Subject = messageTexts.Subject,
            Label_Msg_Desc = messageTexts.Desc,
            Label_Msg_RemainTime = messageRemain,
            Label_Msg_Time = messageTime,
            Btn_PostInfo = trigger,
        });
    }

    /// <summary>A panel's subject and text ("{prefix}Subject", "{prefix}Desc"), leaving <paramref name="right"/> free on the right.</summary>
    private static (UILabelText Subject, UILabelText Desc) Texts(PageKit kit, RectNode panel, string prefix, float right)
    {
        var subject = kit.Label(kit.Rect(panel, prefix + "Subject", new Padding(TextLeft, right, 16f, CellHeight - 16f - 40f)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var desc = kit.Label(kit.Rect(panel, prefix + "Desc", new Padding(TextLeft, right, 60f, 12f)), TextRole.Small,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        return (subject, desc);
    }
}
