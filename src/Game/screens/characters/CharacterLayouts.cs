using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The layouts of the character cells and panels, built with the page kit under the rectangle they are given:
/// the portrait cell (also the satellite sub-page's manager cell), the costume cell, the body form and the detail
/// form; each hands its form the widgets it made.
/// </summary>
public static partial class CharacterLayouts
{
    public static readonly Vector2 PortraitCellSize = new(136f, 170f);
    public static readonly Vector2 CostumeCellSize = new(112f, 134f);

    /// <summary>Body layout rows are drawn at this share of their size inside the detail form's picture.</summary>
    public const float BodyScale = 0.5f;

    /// <summary>The shared lock look of the cells and bodies (its shader names what it is; the image is darkened).</summary>
    public static readonly Material LockMaterial = new("Locked");

    /// <summary>A portrait cell: the card, the selection frame, the unlock animation and the touch area over all.</summary>
    public static ManagerPortraitForm PortraitCell(PageKit kit, RectNode cell)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(cell);
        var image = kit.Rect(cell, "Img_Char", AnchorPreset.Center, Vector2.Zero, cell.SizeDelta - new Vector2(8f, 10f));
        var card = image.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Ui, GameSprites.PortraitEmpty), PreserveAspect = true, RaycastTarget = false });
        var frame = kit.Rect(cell, "Img_CharSelect");
        var frameImage = frame.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.SelectFrame), Type = ImageType.Sliced, RaycastTarget = false });
        var unlock = kit.Effect(cell, "Ani_Unlock", GameSprites.EffectFlash, size: cell.SizeDelta);
        var touch = Touch(kit, cell, "Btn_Portrait");
        return cell.SceneObject.AddPart(new ManagerPortraitForm
        {
            Mat_Unlock = LockMaterial,
            Img_Char = card,
            Img_CharSelect = frameImage,
            _Ani_Unlock = unlock,
            Btn_Portrait = touch,
        });
    }

    /// <summary>A costume cell standing for <paramref name="costume"/>: picture, worn mark, price, unlock animation, touch area.</summary>
    public static CostumeSelectForm CostumeCell(PageKit kit, RectNode cell, int costume)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(cell);
        kit.Panel(cell, GameSprites.KitPanelInner);
        var image = kit.Rect(cell, "Img_Costume", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(cell.SizeDelta.X - 16f, cell.SizeDelta.Y - 16f));
        var picture = image.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Ui, GameSprites.CostumeEmpty), PreserveAspect = true, RaycastTarget = false });
        var worn = kit.Rect(cell, "Panel_Select");
        worn.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.SelectFrame), Type = ImageType.Sliced, RaycastTarget = false });
        var check = kit.Rect(worn, "Check", AnchorPreset.TopRight, new Vector2(2f, 2f), new Vector2(34f, 34f));
        check.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.CheckMark), PreserveAspect = true, RaycastTarget = false });
        var price = kit.Rect(cell, "Panel_Point", AnchorPreset.StretchBottom, new Vector2(0f, 4f), new Vector2(0f, 34f), 4f);
        kit.Fill(price, kit.Theme.Backdrop.WithAlpha(220));
        var icon = kit.Rect(price, "Img_Point", AnchorPreset.Left, new Vector2(4f, 0f), new Vector2(26f, 26f));
        var iconImage = icon.SceneObject.AddPart(new Image { PreserveAspect = true, RaycastTarget = false });
        var label = kit.Text(price, "Label_Point", TextRole.Number, AnchorPreset.Right, new Vector2(6f, 0f), new Vector2(cell.SizeDelta.X - 48f, 30f),
            anchor: TextAnchor.MiddleRight);
        label.FontSize = kit.Theme.Style(TextRole.Small).Size;
        label.ShrinkToFit = true;
        var unlock = kit.Effect(cell, "Ani_Unlock", GameSprites.EffectUnlock, size: cell.SizeDelta * 1.2f);
        var touch = Touch(kit, cell, "Btn_Costume");
        return cell.SceneObject.AddPart(new CostumeSelectForm
        {
            IDX = costume,
            Mat_Unlock = LockMaterial,
            Btn_Costume = touch,
            Img_Costume = picture,
            Panel_Select = worn.SceneObject,
            Panel_Point = price.SceneObject,
            Label_Point = label,
            Img_Point = iconImage,
            Ani_Unlock = unlock,
        });
    }

    /// <summary>The body picture: a masked area with the base (placed and scaled by the layout row) and the body on it.</summary>
    public static ManagerBodyForm BodyForm(PageKit kit, RectNode area, float scale = BodyScale)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(area);
        area.SceneObject.AddPart(new EmptyGraphic { RaycastTarget = false });
        area.SceneObject.AddPart(new RectMask());
        // Layout rows place the body for the whole screen, lower than a framed picture wants it: lifted a little.
        var fit = kit.Rect(area, "Fit", AnchorPreset.Center, new Vector2(0f, -area.SizeDelta.Y * 0.1f), Vector2.Zero);
        fit.LocalScale = new Vector3(scale, scale, 1f);
        var body = kit.Rect(fit, "Trans_Base", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        var picture = kit.Rect(body, "Trans_Body", AnchorPreset.Center, Vector2.Zero, new Vector2(520f, 900f));
        var bodyImage = picture.SceneObject.AddPart(new Image { PreserveAspect = true, RaycastTarget = false });
        return area.SceneObject.AddPart(new ManagerBodyForm { Mat_LockManager = LockMaterial, BodyImage = bodyImage, Trans_Base = body, Trans_Body = picture });
    }

    /// <summary>A touch area over the whole of <paramref name="parent"/>: an invisible target with the trigger helper.</summary>
    public static UIEventTriggerHelper Touch(PageKit kit, RectNode parent, string name)
    {
        var rect = kit.Rect(parent, name);
        rect.SceneObject.AddPart(new EmptyGraphic());
        return rect.SceneObject.AddPart(new UIEventTriggerHelper());
    }

    /// <summary>A looping glow that breathes between faint and full.</summary>
    public static Animator Glow(PageKit kit, RectNode parent, string name, Color colour)
    {
        var rect = kit.Rect(parent, name, new Padding(-8f, -8f, -8f, -8f));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.SelectFrame), Type = ImageType.Sliced, Color = colour, RaycastTarget = false });
        var clip = new AnimationClip("Glow", 1.2f, loop: true);
        clip.Track("", ClipProperty.Alpha).Key(0f, 0.25f).Key(0.6f, 1f).Key(1.2f, 0.25f);
        var animator = rect.SceneObject.AddPart(new Animator { DefaultState = "Glow" });
        animator.AddState(clip);
        return animator;
    }
}
