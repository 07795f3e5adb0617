/*
 * Builds the object tree of one lobby character and hands its parts to a ShipGirlTouchPopup, which
 * runs it from then on. Build makes the figure, the small figure and the two speech boxes first,
 * because the page takes them as required parts, and adds the CharacterTalkBox parts last, because
 * they need the page. Names tie the pieces together: animation tracks find their objects by name,
 * the popup plays states by its own constants and enum names, and it sorts touch areas by the
 * start of their names. Renaming one side alone breaks the link.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// The lobby view of one portrait card: the figure (card, face, touch areas, the reaction heart) at the bottom left
/// of the main screen, the small figure beside it that switches between the two, and a speech box above each. The
/// touch areas lie over the card's head, face, chest, shoulders and lower body; they show as tinted marks only with
/// the debug display on. The root takes no pointer, so the screen behind stays usable.
/// </summary>
public static class ShipGirlTouchPopupLayout
{
    /// <summary>
    /// Both sizes have the ratio 4:5, so the same card fills either in the same way. The touch area
    /// fractions are multiplied by this size.
    /// </summary>
    public static readonly Vector2 FigureSize = new(300f, 375f);
    public static readonly Vector2 SmallSize = new(96f, 120f);
    /// <summary>
    /// The small figure and both speech boxes are placed relative to this offset, so changing it
    /// moves the whole view together.
    /// </summary>
    private static readonly Vector2 FigureOffset = new(16f, 170f);

    /// <summary>Touch areas in fractions of the card, y down from its top: x, y, width, height.</summary>
    private static readonly (string Name, float X, float Y, float W, float H, Color Mark)[] TouchAreas =
    [
        ("Btn_TouchBody", 0.04f, 0.56f, 0.92f, 0.12f, new Color(80, 160, 255, 90)),
        ("Btn_TouchLowerBody", 0.12f, 0.82f, 0.76f, 0.16f, new Color(120, 255, 160, 90)),
        ("Btn_TouchBreast", 0.28f, 0.66f, 0.44f, 0.16f, new Color(255, 120, 200, 90)),
        ("Btn_TouchFace", 0.3f, 0.3f, 0.4f, 0.24f, new Color(255, 220, 90, 90)),
        ("Btn_TouchHead", 0.18f, 0.04f, 0.64f, 0.24f, new Color(200, 120, 255, 90)),
    ];

    /// <summary>Builds the view of <paramref name="portrait"/> under <paramref name="shelf"/>, a page of <paramref name="kind"/>.</summary>
    public static ShipGirlTouchPopup Build(PageKit kit, SceneObject? shelf, string portrait, WindowKind kind = WindowKind.Characters)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(portrait);
        var t = kit.Theme;
        // Without a shelf the view gets a new parent object of its own. The root starts with the
        // portrait's name; LobbyCharacterTemplates.Register renames it to the view's key.
        var root = UiFactory.Rect(shelf ?? kit.World.CreateObject("LobbyShelf"), portrait).Fill();

        // Body, face, areas and the heart are children of this object, which also carries the
        // animator for the body actions.
        var figure = kit.Rect(root, "Figure", AnchorPreset.BottomLeft, FigureOffset, FigureSize);
        var actions = figure.SceneObject.AddPart(new Animator());
        AddBodyActions(actions);
        var card = t.Sprite(GameSprites.Portrait, portrait);
        // Neither the body nor the face takes the pointer, which leaves clicks to the touch areas
        // over them.
        var body = kit.Rect(figure, "IMG_Body").SceneObject.AddPart(new Image { Sprite = card, PreserveAspect = true, RaycastTarget = false });
        var face = kit.Rect(figure, "IMG_Face").SceneObject.AddPart(new Image
        {
            Sprite = Face(kit, portrait, PortraitExpression.Natural), PreserveAspect = true, RaycastTarget = false,
        });
        var areas = kit.Rect(figure, "Areas");
        for (int i = 0; i < TouchAreas.Length; i++)
        {
            var (name, x, y, w, h, mark) = TouchAreas[i];
            // Fractions become card units from the top left: the head area lands at x 0.18 * 300 =
            // 54, y 0.04 * 375 = 15, and is 192 wide and 90 high.
            var rect = kit.Rect(areas, name, AnchorPreset.TopLeft, new Vector2(x * FigureSize.X, y * FigureSize.Y), new Vector2(w * FigureSize.X, h * FigureSize.Y));
            // The popup collects this image at set-up and makes its colour clear unless the debug
            // display is on.
            rect.SceneObject.AddPart(new Image { Color = mark });
            rect.SceneObject.AddPart(new UIEventTriggerHelper());
        }
        var reaction = Reaction(kit, figure);

        // Leaves a gap of 8 to the right of the figure: x is 16 + 300 + 8 = 324.
        var small = kit.Rect(root, "SD", AnchorPreset.BottomLeft, FigureOffset + new Vector2(FigureSize.X + 8f, 0f), SmallSize);
        var bounce = new AnimationClip(ShipGirlTouchPopup.SwitchState, 0.3f);
        // The track names the child made below, so both names must stay equal. The scale ends at
        // one, leaving the small figure at its normal size after each switch.
        bounce.Track("IMG_SDManager", ClipProperty.LocalScale).Key(0f, new Vector3(0.8f, 0.8f, 1f)).Key(0.15f, new Vector3(1.1f, 1.1f, 1f)).Key(0.3f, Vector3.One);
        var switcher = small.SceneObject.AddPart(new Animator());
        switcher.AddState(bounce);
        var sd = kit.Rect(small, "IMG_SDManager");
        // Unlike the body, this picture keeps its default pointer setting, since its object
        // carries the switch's click trigger.
        var sdImage = sd.SceneObject.AddPart(new Image { Sprite = card, PreserveAspect = true });
        var sdTrigger = sd.SceneObject.AddPart(new UIEventTriggerHelper());
        // The box starts at x 16 + 135 = 151 and y 170 + 355 = 525, 20 below the top edge of the
        // figure.
        var talk = TalkBox(kit, root, "TalkBox", "Panel_TalkBox", "Label_Talk", FigureOffset + new Vector2(FigureSize.X * 0.45f, FigureSize.Y - 20f));
        // Here the corner is x 376, y 284, which is 6 below the small figure's top edge.
        var talkSd = TalkBox(kit, root, "TalkBoxSD", "Panel_TalkBox_SD", "Label_Talk_SD", FigureOffset + new Vector2(FigureSize.X + 60f, SmallSize.Y - 6f));

        // The basic sprite is the same expression IMG_Face was given above, so the first picture
        // matches the basic face. Face999 shows the surprised expression.
        var page = root.SceneObject.AddPart(new ShipGirlTouchPopup
        {
            IsPageName = kind,
            Sprite_Face_Basic = Face(kit, portrait, PortraitExpression.Natural),
            Sprite_Face_Shy = Face(kit, portrait, PortraitExpression.Shy),
            Sprite_Face_Happy = Face(kit, portrait, PortraitExpression.Happy),
            Sprite_Face_Angry = Face(kit, portrait, PortraitExpression.Angry),
            Sprite_Face_Sad = Face(kit, portrait, PortraitExpression.Sad),
            Sprite_Face_Face999 = Face(kit, portrait, PortraitExpression.Surprised),
            Sprite_Face_CloseEyes = Face(kit, portrait, PortraitExpression.Closed),
            IMG_Body = body,
            IMG_Face = face,
            Anima_Body = actions,
            Anima_Breast = reaction,
            Areas = areas,
            Anima_SDManager = switcher,
            Btn_SDManager = sdTrigger,
            IMG_SDManager = sdImage,
            Panel_TalkBox = talk.Panel,
            IMG_TalkBox = talk.Picture,
            Label_Talk = talk.Text,
            Anima_TalkBox = talk.Animator,
            Panel_TalkBox_SD = talkSd.Panel,
            IMG_TalkBox_SD = talkSd.Picture,
            Label_Talk_SD = talkSd.Text,
            Anima_TalkBox_SD = talkSd.Animator,
        });
        // The part looks for an Animator on its own object when it is enabled, so it belongs on
        // the animator's object and not on the panel. Each box needs its own part, though either
        // one hides both boxes through the page.
        talk.Animator.SceneObject.AddPart(new CharacterTalkBox { Character = page });
        talkSd.Animator.SceneObject.AddPart(new CharacterTalkBox { Character = page });
        return page;
    }

    /// <summary>
    /// When this gives null, the popup keeps the picture it has on reaching that condition.
    /// </summary>
    private static Sprite? Face(PageKit kit, string portrait, PortraitExpression expression) =>
        kit.Theme.Sprite(GameSprites.Figure, GameSprites.FaceName(portrait, expression));

    /// <summary>The body actions of talk lines: a zoom in, a zoom out, a shake, each back to rest.</summary>
    private static void AddBodyActions(Animator animator)
    {
        // Set_Action plays these clips by the same enum member names, so a new action needs a clip
        // here and a case there.
        var zoomIn = new AnimationClip(nameof(Space_Data.E_ActionType.ZoomIn), 0.6f);
        zoomIn.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.25f, new Vector3(1.08f, 1.08f, 1f)).Key(0.6f, Vector3.One);
        var zoomOut = new AnimationClip(nameof(Space_Data.E_ActionType.ZoomOut), 0.6f);
        zoomOut.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.25f, new Vector3(0.93f, 0.93f, 1f)).Key(0.6f, Vector3.One);
        var shake = new AnimationClip(nameof(Space_Data.E_ActionType.Shake), 0.5f);
        // The swing about z shrinks from 3 to -3, 2 and -1 degrees, and ends at zero so the figure
        // is left upright.
        shake.Track("", ClipProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(0.1f, new Vector3(0f, 0f, 3f)).Key(0.2f, new Vector3(0f, 0f, -3f))
            .Key(0.3f, new Vector3(0f, 0f, 2f)).Key(0.4f, new Vector3(0f, 0f, -1f)).Key(0.5f, Vector3.Zero);
        animator.AddState(zoomIn);
        animator.AddState(zoomOut);
        animator.AddState(shake);
    }

    /// <summary>A heart that pops up over the chest when it is touched.</summary>
    private static Animator Reaction(PageKit kit, RectNode figure)
    {
        // The heart's square starts at 120, 225 from the card's top left and overlaps the upper
        // part of the chest area, which begins at y 247.5.
        var root = kit.Rect(figure, "Reaction", AnchorPreset.TopLeft, new Vector2(FigureSize.X * 0.4f, FigureSize.Y * 0.6f), new Vector2(60f, 60f));
        var heart = kit.Rect(root, "Heart");
        // The heart lies over a touch area, so it takes no pointer and repeated touches still
        // reach the area.
        heart.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.HeartManagerOn), PreserveAspect = true, RaycastTarget = false });
        heart.SceneObject.SetActive(false);
        var pop = new AnimationClip(ShipGirlTouchPopup.BreastState, 0.6f);
        // The clip itself shows the heart at its start and hides it at 0.6 seconds. The animator
        // sits on the parent, which stays active while the heart is off.
        pop.Track("Heart", ClipProperty.Active).Key(0f, true).Key(0.6f, false);
        pop.Track("Heart", ClipProperty.LocalScale).Key(0f, new Vector3(0.4f, 0.4f, 1f)).Key(0.2f, new Vector3(1.2f, 1.2f, 1f)).Key(0.6f, new Vector3(0.9f, 0.9f, 1f));
        pop.Track("Heart", ClipProperty.LocalPosition).Key(0f, Vector3.Zero).Key(0.6f, new Vector3(0f, 40f, 0f));
        var animator = root.SceneObject.AddPart(new Animator());
        animator.AddState(pop);
        return animator;
    }

    /// <summary>
    /// A speech box rising from <paramref name="bottomLeft"/>, opened and closed by its animator; the page's talk box
    /// part goes on the animator's object once the page exists.
    /// </summary>
    private static (RectNode Panel, Image Picture, Label Text, Animator Animator) TalkBox(PageKit kit, RectNode root, string name, string panelName, string labelName,
        Vector2 bottomLeft)
    {
        // This small anchor stays active while the panel is switched on and off, and it holds the
        // animator. The panel scales as its child, found by panelName.
        var anchor = kit.Rect(root, name, AnchorPreset.BottomLeft, bottomLeft, new Vector2(1f, 1f));
        // Only a starting size: FitTalkBox resizes the panel whenever Set_Speech writes a text.
        var panel = kit.Rect(anchor, panelName, AnchorPreset.BottomLeft, Vector2.Zero, new Vector2(300f, 90f));
        var picture = kit.Panel(panel, GameSprites.KitPanel);
        var text = kit.Text(panel, labelName, TextRole.Body, AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, anchor: TextAnchor.MiddleLeft, wrap: true);
        // FitTalkBox reads these margins back from the label's offsets and adds them to the text's
        // size, so changing them here also changes the fitted box.
        text.Rect!.Fill(new Padding(18f, 18f, 14f, 14f));
        // Closed until OpenTalkBox switches it on; that method does nothing for a panel that is
        // already active.
        panel.SceneObject.SetActive(false);
        var open = new AnimationClip(ShipGirlTouchPopup.OpenState, 0.15f);
        open.Track(panelName, ClipProperty.LocalScale).Key(0f, new Vector3(0.7f, 0.7f, 1f)).Key(0.15f, Vector3.One);
        var close = new AnimationClip(ShipGirlTouchPopup.CloseState, 0.2f);
        close.Track(panelName, ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.2f, new Vector3(0.7f, 0.7f, 1f));
        // Raised as the shrinking ends, this leads through CharacterTalkBox to the page's
        // Set_OffTalkBox. Without it the panel would stay active at 0.7 of its size, and the next
        // line would not play the opening animation.
        close.AddEvent(0.2f, CharacterTalkBox.OffEvent);
        var animator = anchor.SceneObject.AddPart(new Animator());
        animator.AddState(open);
        animator.AddState(close);
        return (panel, picture, text, animator);
    }
}
