/*
 * Builds the detail form of a character in code and answers it with its fields filled. DetailForm
 * stacks fixed bands from the top and one button row at the bottom, calls the helpers for repeated
 * or larger pieces, and adds the ManagerInfoForm last, once the objects it refers to exist. The
 * helpers return tuples of the parts the form has to change later. Several pieces start hidden,
 * and texts and pictures that depend on the character are left empty. The vertical positions are
 * plain numbers that follow from each other, so changing one band's height means moving those
 * below it.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Characters;

// The detail form: name and level, the body, hearts and gauge, the description or the heart detail, the costume
// row and the eye, note and contract buttons, top to bottom.
public static partial class CharacterLayouts
{
    /// <summary>
    /// Text numbers of the captions in the heart detail, in row order: planet level, manager level,
    /// time.
    /// </summary>
    public const int HeartPlanetText = 231009, HeartLevelText = 231010, HeartTimeText = 231011;

    /// <summary>Costume numbers the detail form offers, in its row.</summary>
    public static readonly int[] Costumes = [1, 2];

    /// <summary>
    /// The bands from the top: header 8 to 60, body 64 to 320, hearts 326 to 378, description 384
    /// to 542, costumes from 548. The form must be tall enough to keep the costumes clear of the
    /// button row, which takes the lowest 98.
    /// </summary>
    public static ManagerInfoForm DetailForm(PageKit kit, RectNode form)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(form);
        var t = kit.Theme;
        // Read as the form's width, from which the name, gauge and contract button get theirs; the
        // form therefore needs its size before this call.
        float w = form.SizeDelta.X;
        kit.Panel(form, GameSprites.KitPanelInner);

        var header = kit.Rect(form, "Header", AnchorPreset.StretchTop, new Vector2(0f, 8f), new Vector2(0f, 52f), 16f);
        // The header is w - 32 wide inside its margins of 16. The name ends at w - 170 and the
        // level, 130 wide from the right, begins at w - 162, which leaves 8 between them.
        var name = kit.Label(header, "Label_Name", TextRole.Heading, AnchorPreset.StretchLeft, Vector2.Zero, new Vector2(w - 170f, 0f), anchor: TextAnchor.MiddleLeft);
        // The label wrapper and its Label sit on the same object, so the part is there to be
        // found. Shrinking keeps a long name out of the level's space.
        name.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var level = kit.Text(header, "Label_Lv", TextRole.Number, AnchorPreset.StretchRight, Vector2.Zero, new Vector2(130f, 0f), anchor: TextAnchor.MiddleRight);

        var body = BodyForm(kit, kit.Rect(form, "ManagerBodyInfo", AnchorPreset.StretchTop, new Vector2(0f, 64f), new Vector2(0f, 256f), 12f));
        // Has the same top and height as the body, so the unlock effect plays over the character's
        // picture.
        var unlock = kit.Effect(form, "Obj_UnlockEffect", GameSprites.EffectUnlock, AnchorPreset.Top, new Vector2(0f, 64f), new Vector2(256f, 256f));

        var hearts = kit.Rect(form, "Hearts", AnchorPreset.StretchTop, new Vector2(0f, 326f), new Vector2(0f, 52f), 16f);
        // One touch area serves the whole heart row; the heart pictures take no raycasts, so they
        // do not catch its taps.
        var heartTouch = Touch(kit, hearts, "Btn_Heart");
        string[] heartNames = ["IMG_Heart01", "IMG_Heart02", "IMG_Heart03", "IMG_Heart04"];
        var heartImages = new Image[heartNames.Length];
        for (int i = 0; i < heartNames.Length; i++)
        {
            // Four hearts 46 wide at steps of 50 end at 196. They start with the lock picture
            // until the form sets their state.
            var heart = kit.Rect(hearts, heartNames[i], AnchorPreset.Left, new Vector2(i * 50f, 0f), new Vector2(46f, 46f));
            heartImages[i] = heart.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.HeartManagerLock), PreserveAspect = true, RaycastTarget = false });
        }
        // Aligned to the right of a row w - 32 wide, a gauge of w - 250 begins at 218, 22 after
        // the last heart.
        var gauge = kit.Gauge(hearts, "Gauge", AnchorPreset.Right, new Vector2(0f, 0f), new Vector2(w - 250f, t.GaugeHeight));
        gauge.Color = new Engine.Rendering.Color(255, 120, 160);

        var desc = kit.Rect(form, "Panel_Desc", AnchorPreset.StretchTop, new Vector2(0f, 384f), new Vector2(0f, 158f), 12f);
        kit.Panel(desc, GameSprites.KitPanelInner);
        var text = kit.Label(desc, "Label_Desc", TextRole.Body, AnchorPreset.Fill, Vector2.Zero, Vector2.Zero, anchor: TextAnchor.MiddleLeft, wrap: true);
        text.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        ((RectNode)text.Node).Fill(new Padding(16f, 16f, 12f, 12f));

        // Lies exactly where the description does, so only one of the two should be active. The
        // description shows first and this panel starts hidden.
        var detail = kit.Rect(form, "Panel_Heart", AnchorPreset.StretchTop, new Vector2(0f, 384f), new Vector2(0f, 158f), 12f);
        kit.Panel(detail, GameSprites.KitPanelInner);
        // Rows 0 to 2 start at 4, 54 and 104 and are 48 high, so the third ends at 152 in a panel
        // of 158. A fourth would not fit.
        var planetHeart = HeartPart(kit, detail, 0, "PlanetLv", "Img_PlanetLvHeart", "Obj_PlanetLvHeart", HeartPlanetText);
        var levelHeart = HeartPart(kit, detail, 1, "ManagerLv", "Img_ManagerLvHeart", "Obj_ManagerLvHeart", HeartLevelText);
        var timeHeart = HeartPart(kit, detail, 2, "Time", "Img_TimeHeart", "Obj_TimeHeart", HeartTimeText);
        detail.SceneObject.SetActive(false);

        var costumes = kit.Rect(form, "Costumes", AnchorPreset.StretchTop, new Vector2(0f, 548f), new Vector2(0f, CostumeCellSize.Y), 16f);
        // The cells are not handed to the form singly; it receives only their row. Names carry the
        // costume number in two digits, as in "Costume_01", and the cells stand 10 apart.
        for (int i = 0; i < Costumes.Length; i++)
            CostumeCell(kit, kit.Rect(costumes, "Costume_" + CharacterArt.Two(Costumes[i]), AnchorPreset.Left, new Vector2(i * (CostumeCellSize.X + 10f), 0f), CostumeCellSize), Costumes[i]);

        var buttons = kit.Rect(form, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, 10f), new Vector2(0f, 88f), 16f);
        var (eye, eyeIcon) = RoundButton(kit, buttons, "Btn_Eye", 0f, GameSprites.EyeManagerOut, "Img_Eye");
        // Negative padding makes the frame 6 larger than the button on each side, 100 against 88,
        // so that it shows around it.
        var spark = kit.Rect(eye, "Obj_FX_Eye", new Padding(-6f, -6f, -6f, -6f));
        spark.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.SelectFrame), Type = ImageType.Sliced, RaycastTarget = false });
        spark.SceneObject.SetActive(false);
        var (note, _) = RoundButton(kit, buttons, "Btn_Note", 98f, GameSprites.NoteMark, "Img_Note");
        // The mark on the note button, hidden until the form has something to announce.
        var badge = kit.Rect(note, "Obj_NoteEffect", AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(30f, 30f));
        badge.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.HeartManagerOn), PreserveAspect = true, RaycastTarget = false });
        badge.SceneObject.SetActive(false);
        // Takes what the row has left: w less two margins of 16 and less 196 for two round buttons
        // of 88 with 10 after each. A form 500 wide gives 272.
        var contract = ContractButton(kit, buttons, w - 32f - 196f);
        // Added last, because the form takes references to nearly everything built above; a piece
        // left out here stays out of its reach.
        return form.SceneObject.AddPart(new ManagerInfoForm
        {
            ManagerBodyInfo = body,
            Ani_LevelUpBtn = contract.Glow,
            Form_CostumeRow = costumes,
            Label_Name = name,
            Label_Lv = level,
            IMG_Heart01 = heartImages[0],
            IMG_Heart02 = heartImages[1],
            IMG_Heart03 = heartImages[2],
            IMG_Heart04 = heartImages[3],
            IMG_Guage = gauge,
            Panel_Desc = desc.SceneObject,
            Label_Desc = text,
            Panel_Heart = detail.SceneObject,
            Img_PlanetLvHeart = planetHeart.Fill,
            Img_ManagerLvHeart = levelHeart.Fill,
            Img_TimeHeart = timeHeart.Fill,
            Obj_PlanetLvHeart = planetHeart.Mark,
            Obj_ManagerLvHeart = levelHeart.Mark,
            Obj_TimeHeart = timeHeart.Mark,
            Btn_Heart = heartTouch,
            Btn_Eye = eye.Trigger(),
            Btn_Note = note.Trigger(),
            Obj_NoteEffect = badge.SceneObject,
            Cost_Goods = contract.Goods,
            Label_Btn = contract.Caption,
            Label_BtnCost = contract.Cost,
            Btn_Contract = contract.Look.Trigger(),
            Img_Contract = contract.Face,
            SelectEvent = contract.Look.Button,
            Look_Contract = contract.Look,
            Img_Disable = contract.Disable,
            Img_Eye = eyeIcon,
            Obj_UnlockEffect = unlock,
            Obj_FX_Eye = spark.SceneObject,
        });
    }

    /// <summary>
    /// Builds one line of the heart detail: a heart that fills, its caption and a check mark.
    /// Returns the filling image and the mark's object, since the form changes just these two.
    /// </summary>
    private static (Image Fill, Engine.Scene.SceneObject Mark) HeartPart(PageKit kit, RectNode panel, int row, string name, string fill, string mark, int caption)
    {
        var t = kit.Theme;
        var line = kit.Rect(panel, name, AnchorPreset.StretchTop, new Vector2(0f, 4f + row * 50f), new Vector2(0f, 48f), 16f);
        var back = kit.Rect(line, "Back", AnchorPreset.Left, Vector2.Zero, new Vector2(46f, 46f));
        back.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.HeartManagerOff), PreserveAspect = true, RaycastTarget = false });
        // Same place and size as the empty heart behind it, so a partial fill reads as one heart
        // filling from the bottom. The amount is left to the form.
        var heart = kit.Rect(line, fill, AnchorPreset.Left, Vector2.Zero, new Vector2(46f, 46f));
        var fillImage = heart.SceneObject.AddPart(new Image
        {
            Sprite = t.Sprite(GameSprites.HeartManagerOn), PreserveAspect = true, RaycastTarget = false,
            Type = ImageType.Filled, FillMethod = FillMethod.Vertical, FillOrigin = FillOrigin.Bottom,
        });
        var label = kit.Label(line, "Label", TextRole.Body, AnchorPreset.StretchLeft, new Vector2(60f, 0f), new Vector2(250f, 0f), caption, anchor: TextAnchor.MiddleLeft);
        label.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        // Left active here, unlike the other marks of the form; the form decides when it shows.
        var check = kit.Rect(line, mark, AnchorPreset.Right, Vector2.Zero, new Vector2(40f, 40f));
        check.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.CheckMark), PreserveAspect = true, RaycastTarget = false });
        return (fillImage, check.SceneObject);
    }

    /// <summary>
    /// Builds a square button of 88 with an icon inset by 10, which leaves the icon 68. The icon
    /// image is returned beside the rectangle so that its picture can be changed later, as the form
    /// can do for the eye.
    /// </summary>
    private static (RectNode Rect, Image Icon) RoundButton(PageKit kit, RectNode row, string name, float x, string icon, string iconName)
    {
        var rect = kit.Rect(row, name, AnchorPreset.Left, new Vector2(x, 0f), new Vector2(88f, 88f));
        // The face keeps its raycasts and so catches the taps; the icon gives up its own so as not
        // to stand in the way.
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Button(ButtonStyle.Secondary), Type = ImageType.Sliced });
        var image = kit.Rect(rect, iconName, new Padding(10f, 10f, 10f, 10f));
        var iconImage = image.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(icon), PreserveAspect = true, RaycastTarget = false });
        // Added here because DetailForm later asks this rectangle for its trigger.
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        rect.SceneObject.AddPart(new Button { PressedSprite = kit.Theme.Button(ButtonStyle.Secondary, pressed: true) });
        return (rect, iconImage);
    }

    /// <summary>
    /// Builds the contract button with its caption, price line, glow and shade. Only the outer
    /// width varies; the inner pieces are sized from it.
    /// </summary>
    private static (Animator Glow, UILabelText Caption, Image Goods, Label Cost, Engine.Scene.SceneObject Disable, ControlLook Look, Image Face) ContractButton(
        PageKit kit, RectNode row, float width)
    {
        var t = kit.Theme;
        var rect = kit.Rect(row, "Btn_Contract", AnchorPreset.Right, Vector2.Zero, new Vector2(width, 88f));
        var glow = Glow(kit, rect, "Ani_LevelUpBtn", new Engine.Rendering.Color(255, 232, 120));
        // Glow and shade both start hidden, so the button looks plain until the form sets its
        // state.
        glow.SceneObject.SetActive(false);
        var face = rect.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Confirm), Type = ImageType.Sliced });
        var caption = kit.Label(kit.Rect(rect, "Label", AnchorPreset.StretchTop, new Vector2(0f, 6f), new Vector2(0f, 40f), 12f), TextRole.Button);
        caption.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var cost = kit.Rect(rect, "Cost", AnchorPreset.StretchBottom, new Vector2(0f, 8f), new Vector2(0f, 34f), 16f);
        var icon = kit.Rect(cost, "Cost_Goods", AnchorPreset.Left, Vector2.Zero, new Vector2(32f, 32f));
        // Has no sprite yet; the picture of the goods depends on the price the form shows.
        var goods = icon.SceneObject.AddPart(new Image { PreserveAspect = true, RaycastTarget = false });
        // The price line is width - 32 inside its margins. Starting at 38, past the icon of 32,
        // and being width - 70 wide, the number ends exactly at the line's right edge.
        var number = kit.Text(cost, "Label_BtnCost", TextRole.Number, AnchorPreset.StretchLeft, new Vector2(38f, 0f), new Vector2(width - 70f, 0f), anchor: TextAnchor.MiddleLeft);
        // Set after the text is made, so it replaces the colour that came with the Number role.
        number.Color = Engine.Rendering.Color.White;
        number.ShrinkToFit = true;
        var shade = kit.Rect(rect, "Img_Disable");
        kit.Fill(shade, new Engine.Rendering.Color(10, 12, 30, 150));
        shade.SceneObject.SetActive(false);
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        var button = rect.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Confirm, pressed: true) });
        // Comes last because it takes the button, the face and the caption's text, which must
        // exist by then. The form receives both this look and the bare face.
        var look = rect.SceneObject.AddPart(new ControlLook(t, button, face, caption.Text()));
        return (glow, caption, goods, number, shade.SceneObject, look, face);
    }
}
