/*
 * Builds the node tree of the options window and hands its controls to an OptionPopup, the page
 * that runs them. Build stacks the rows from the top down with a running offset and leaves the
 * repeated pieces to Dial, Toggle and LanguageButton, which return the handles the page needs as
 * tuples. Nothing here reads the player's options: gauges, marks, flag and review picture only get
 * starting looks, which the page replaces in OnInitForm and at each showing. The page is created
 * last, once all its controls exist.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Option;

/// <summary>
/// The options window, a big window under the menu bar: the two volume dials (a ring filled round from the bottom)
/// with their mute buttons, the two toggles, the language button, the menu of other windows and boards, the four
/// link buttons, and the version line at the foot.
/// </summary>
public sealed class OptionPopupBuilder : IPageBuilder
{
    /// <summary>
    /// The widths of the menu buttons and link slots are worked out from this, so they follow a
    /// change. The two toggles (300 each) and the two dial columns (290 each) are fixed and must
    /// still fit side by side inside the frame less its margins.
    /// </summary>
    private const float FrameWidth = 672f;
    private const float DialSize = 200f;
    private const float RowGap = 34f;
    /// <summary>
    /// Row heights feed the running offset in Build: with the gap of 34 the toggles start at 334,
    /// the language button at 448 and the menu at 562.
    /// </summary>
    private const float SoundHeight = 300f, ToggleHeight = 80f, MenuButtonHeight = 72f, LinkSize = 84f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopOption];

    public PageLayer Layer => PageLayer.Window;

    /// <summary>
    /// The controls are made before the page because OptionPopup takes them through init-only
    /// properties, so they cannot be handed over afterwards.
    /// </summary>
    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.BigWindow(shelf, "PopOption", FrameWidth);
        kit.LabelFor(shell.Title!, OptionTexts.Title);
        var body = shell.Body;
        // The top inset also clears the title bar and one spacing, so that offset 0 in the body
        // lies below the title.
        body.Fill(new Padding(t.Margin, t.Margin, t.Margin * 0.6f + t.TitleHeight + t.Spacing, t.Margin));

        var sound = kit.Rect(body, "Sound", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, SoundHeight));
        var music = Dial(kit, sound, "BGM", AnchorPreset.TopLeft, OptionTexts.Music, IconSymbol.Note);
        var effects = Dial(kit, sound, "SE", AnchorPreset.TopRight, OptionTexts.SoundEffects, IconSymbol.Bolt);

        // Distance from the top of the body to the next row. Each step adds the height of the row
        // just placed plus the gap, so a new or resized row must change the step after it or the
        // rows below will overlap.
        float y = SoundHeight + RowGap;
        var toggles = kit.Rect(body, "Toggles", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, ToggleHeight));
        var saver = Toggle(kit, toggles, "Btn_ScreenSaver", "IMG_UnActiveScreenSaver", AnchorPreset.Left, OptionTexts.ScreenSaver);
        var vibrate = Toggle(kit, toggles, "Btn_Vibrate", "IMG_UnActiveVibrate", AnchorPreset.Right, OptionTexts.Vibration);

        y += ToggleHeight + RowGap;
        var language = LanguageButton(kit, body, y);

        y += ToggleHeight + RowGap;
        var menu = kit.Rect(body, "Menu", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, MenuButtonHeight * 2f + t.Spacing));
        (string Name, int Text)[] menuButtons =
        [
            ("Btn_Info", OptionTexts.Help), ("Btn_Coupon", OptionTexts.Coupon), ("Btn_Scenario", OptionTexts.Story),
            ("Btn_Leaderboard", OptionTexts.Leaderboard), ("Btn_Achievement", OptionTexts.Achievements),
        ];
        // Three columns share the inner width, less the two spacings between them.
        float width = (FrameWidth - 2f * t.Margin - 2f * t.Spacing) / 3f;
        // The remainder picks the column and the whole-number division the row: button 4 lands in
        // column 1 of row 1, the middle of the second line. More than six buttons would need a
        // third line, which the menu's height does not allow for.
        Button MenuButton(int i) => kit.Button(menu, menuButtons[i].Name, ButtonStyle.Secondary, "", AnchorPreset.TopLeft,
            new Vector2(i % 3 * (width + t.Spacing), i / 3 * (MenuButtonHeight + t.Spacing)), new Vector2(width, MenuButtonHeight), number: menuButtons[i].Text);
        // The indexes here follow the order of the menuButtons array; reordering the array without
        // changing them would wire a caption to the wrong action.
        var info = MenuButton(0).Trigger();
        var coupon = MenuButton(1).Trigger();
        // Kept as a button for now because the pulse frame is built on its node; its trigger is
        // taken when the page is filled in.
        var scenario = MenuButton(2);
        var scenarioEffect = MainScreenParts.PulseFrame(kit, (RectNode)scenario.Node, "Obj_ScenarioEffect");
        // Stays hidden until the page's Set_OnScenarioBtnEffect shows it; the page's reset event
        // hides it again.
        scenarioEffect.SetActive(false);
        var leaderboard = MenuButton(3).Trigger();
        var achievements = MenuButton(4).Trigger();

        y += MenuButtonHeight * 2f + t.Spacing + RowGap;
        var links = kit.Rect(body, "Links", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, LinkSize + MainScreenParts.CaptionHeight + 8f));
        (string Name, string Picture, int Text)[] linkButtons =
        [
            ("Review", "Link_Store", OptionTexts.Review), ("Twitter", OptionTexts.TwitterPicture, OptionTexts.News),
            ("Facebook", OptionTexts.FacebookPicture, OptionTexts.Community), ("Cafe", OptionTexts.CafePicture, OptionTexts.FanCafe),
        ];
        // The inner width is cut into equal slots, one per link, so adding an entry narrows them
        // all.
        float step = (FrameWidth - 2f * t.Margin) / linkButtons.Length;
        var linkTaps = new (UIEventTriggerHelper Tap, Image Picture)[linkButtons.Length];
        for (int i = 0; i < linkButtons.Length; i++)
        {
            // Centres the button in its slot: the slot's middle less half the button, so link 0
            // starts at half a step minus 42.
            var rect = kit.Rect(links, "Btn_" + linkButtons[i].Name, AnchorPreset.TopLeft, new Vector2(step * (i + 0.5f) - LinkSize * 0.5f, 0f),
                new Vector2(LinkSize, LinkSize));
            // The button's own node has no image, so the picture has to accept touches for it. The
            // review picture is only a first one: ShowLinks replaces it when it finds a store row
            // for the platform.
            var picture = kit.Picture(kit.Rect(rect, "Img_" + linkButtons[i].Name), OptionTexts.PicturePackage, linkButtons[i].Picture, raycast: true);
            linkTaps[i] = (rect.SceneObject.AddPart(new UIEventTriggerHelper()), picture);
            rect.SceneObject.AddPart(new Button());
            MainScreenParts.Caption(kit, rect, linkButtons[i].Text);
        }

        var version = kit.Text(body, "Label_Version", TextRole.Small, AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 30f), "", TextAnchor.MiddleRight);
        var id = kit.Text(body, "Label_ID", TextRole.Small, AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 30f), "", TextAnchor.MiddleLeft);
        // The ID line shares the foot strip with the version, one aligned left and the other
        // right. It starts hidden, and Set_UpdateInfo hides it again at each refresh.
        id.SceneObject.SetActive(false);
        // The linkTaps indexes below follow the linkButtons array: 0 review, 1 Twitter, 2
        // Facebook, 3 Cafe. Taps and pictures must both be changed if that order changes.
        return shell.Root.SceneObject.AddPart(new OptionPopup
        {
            IsPageName = kind,
            Label_Version = version,
            Label_ID = id,
            Btn_Close = shell.Close!.Trigger(),
            Img_BGM_Guage = music.Gauge,
            Img_BGM_Mute = music.MuteMark,
            Btn_BGM = music.Dial,
            Btn_BGM_Mute = music.Mute,
            Img_SE_Guage = effects.Gauge,
            Img_SE_Mute = effects.MuteMark,
            Btn_SE = effects.Dial,
            Btn_SE_Mute = effects.Mute,
            Btn_Review = linkTaps[0].Tap,
            Btn_Twitter = linkTaps[1].Tap,
            Btn_Facebook = linkTaps[2].Tap,
            Btn_Cafe = linkTaps[3].Tap,
            Btn_Leaderboard = leaderboard,
            Btn_Achievement = achievements,
            Img_Review = linkTaps[0].Picture,
            Img_Twitter = linkTaps[1].Picture,
            Img_Facebook = linkTaps[2].Picture,
            Img_Cafe = linkTaps[3].Picture,
            Btn_Coupon = coupon,
            Btn_ScreenSaver = saver.Button,
            Btn_Vibrate = vibrate.Button,
            Btn_Info = info,
            Btn_Language = language.Button,
            IMG_UnActiveScreenSaver = saver.OffMark,
            IMG_UnActiveVibrate = vibrate.OffMark,
            Img_LangIcon = language.Flag,
            Label_Language = language.Name,
            Btn_Scenario = scenario.Trigger(),
            Obj_ScenarioEffect = scenarioEffect,
        });
    }

    /// <summary>
    /// A volume dial "Dial_{key}": its caption, the dial "Btn_{key}" (a dim ring, the filled ring "Img_{key}_Guage" and
    /// the sound's symbol) and the mute button "Btn_{key}_Mute" with its mark "Img_{key}_Mute".
    /// </summary>
    private static (UIEventTriggerHelper Dial, Image Gauge, UIEventTriggerHelper Mute, SceneObject MuteMark) Dial(PageKit kit, RectNode sound, string key, AnchorPreset side, int caption, IconSymbol symbol)
    {
        var t = kit.Theme;
        // Within the column's 300 the caption takes the first 40, the dial runs from 44 to 244,
        // and the mute button has the remaining 56 at the bottom.
        var column = kit.Rect(sound, "Dial_" + key, side, Vector2.Zero, new Vector2(290f, SoundHeight));
        kit.Label(column, "Label_Caption", TextRole.Heading, AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 40f), caption, shrink: true);

        var dial = kit.Rect(column, "Btn_" + key, AnchorPreset.Top, new Vector2(0f, 44f), new Vector2(DialSize, DialSize));
        // The dim ring sits on the same node as the dial's trigger and shows the part of the
        // circle that the gauge leaves unfilled.
        var track = dial.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.Galaxy, GameSprites.MapGaugeRing), PreserveAspect = true });
        track.Color = t.TextDim.WithAlpha((byte)110);
        // Filling clockwise from the bottom matches the page's DialBaseDirection, which points
        // straight down; another origin or direction would part the ring from the angle it stands
        // for. It takes no touches, so they reach the dial beneath.
        var gauge = kit.Rect(dial, "Img_" + key + "_Guage").SceneObject.AddPart(new Image
        {
            Sprite = t.Sprite(GameSprites.Galaxy, GameSprites.MapGaugeRing),
            PreserveAspect = true,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Bottom,
            FillClockwise = true,
            Color = t.Accent,
            RaycastTarget = false,
        });
        // This is the look of full volume: 347 of 360 degrees, about 0.964, which leaves a 13
        // degree gap at the bottom. OnInitForm then sets volume times the same rate, so a volume
        // of 0.5 fills about 0.482.
        gauge.FillAmount = OptionPopup.GaugeRate;
        kit.Picture(kit.Rect(dial, "Img_Icon", AnchorPreset.Center, Vector2.Zero, new Vector2(88f, 88f)), GameSprites.Ui, GameSprites.KitIcon(symbol));
        var turn = dial.SceneObject.AddPart(new UIEventTriggerHelper());

        var mute = kit.Button(column, "Btn_" + key + "_Mute", ButtonStyle.Secondary, "", AnchorPreset.Bottom, Vector2.Zero,
            new Vector2(180f, t.SmallButtonHeight - 8f), number: OptionTexts.Mute);
        // The left inset of 52 keeps the caption clear of the mute mark, which covers 10 to 46.
        mute.Caption().Rect?.Fill(new Padding(52f, 10f, 4f, 6f));
        var mark = kit.Rect((RectNode)mute.Node, "Img_" + key + "_Mute", AnchorPreset.Left, new Vector2(10f, 0f), new Vector2(36f, 36f));
        kit.Picture(mark, GameSprites.Ui, GameSprites.KitClose);
        // Hidden means sound on; OnInitForm shows the mark when the saved options have this sound
        // muted.
        mark.SceneObject.SetActive(false);
        return (turn, gauge, mute.Trigger(), mark.SceneObject);
    }

    /// <summary>A toggle: its caption on the left, "On" on the right, and the "off" mark that covers it while the option is off.</summary>
    private static (UIEventTriggerHelper Button, SceneObject OffMark) Toggle(PageKit kit, RectNode row, string name, string offMark, AnchorPreset side, int caption)
    {
        var t = kit.Theme;
        // Across the 300 width the caption ends at 192 and the state box starts at 200, so
        // widening either one makes them touch.
        var button = kit.Rect(row, name, side, Vector2.Zero, new Vector2(300f, ToggleHeight));
        button.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Secondary), Type = ImageType.Sliced });
        kit.Label(button, "Label", TextRole.Button, AnchorPreset.Left, new Vector2(16f, 0f), new Vector2(176f, 56f), caption,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var state = kit.Rect(button, "State", AnchorPreset.Right, new Vector2(12f, 0f), new Vector2(88f, 48f));
        kit.Panel(state, GameSprites.KitPanelInner);
        Recolour(kit.Label(state, TextRole.Number, OptionTexts.On, shrink: true), t.Positive);
        // Has the same place and size as the "On" box and is added after it, so showing or hiding
        // this one node switches the toggle's look. It starts visible, which reads as off, until
        // the page's OnShown sets it from the options.
        var off = kit.Rect(button, offMark, AnchorPreset.Right, new Vector2(12f, 0f), new Vector2(88f, 48f));
        kit.Panel(off, GameSprites.KitPanelInner);
        Recolour(kit.Label(off, TextRole.Number, OptionTexts.Off, shrink: true), t.TextDim);
        var tap = button.SceneObject.AddPart(new UIEventTriggerHelper());
        button.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Secondary, pressed: true) });
        return (tap, off.SceneObject);
    }

    /// <summary>The language button: the current language's flag, the caption and the language's name.</summary>
    private static (UIEventTriggerHelper Button, Image Flag, UILabelText Name) LanguageButton(PageKit kit, RectNode body, float y)
    {
        var t = kit.Theme;
        var button = kit.Rect(body, "Btn_Language", AnchorPreset.StretchTop, new Vector2(0f, y), new Vector2(0f, ToggleHeight));
        button.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Secondary), Type = ImageType.Sliced });
        // The international flag remains only while ShowLanguage finds no row for the current
        // language.
        var flag = kit.Picture(kit.Rect(button, "Img_LangIcon", AnchorPreset.Left, new Vector2(14f, 0f), new Vector2(56f, 56f)), GameSprites.Ui, "Flag_International");
        kit.Label(button, "Label_Caption", TextRole.Button, AnchorPreset.Left, new Vector2(84f, 0f), new Vector2(250f, 56f), OptionTexts.Language,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        // Made without a text number; ShowLanguage gives it the number of the language's name.
        var name = kit.Label(button, "Label_Language", TextRole.Number, AnchorPreset.Right, new Vector2(20f, 0f), new Vector2(250f, 56f),
            anchor: TextAnchor.MiddleRight, shrink: true);
        var tap = button.SceneObject.AddPart(new UIEventTriggerHelper());
        button.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Secondary, pressed: true) });
        return (tap, flag, name);
    }

    /// <summary>
    /// Replaces the colour that the text role gave the label; a label without an inner text is left
    /// as it is.
    /// </summary>
    private static void Recolour(UILabelText label, Engine.Rendering.Color colour)
    {
        if (label.Label is { } text) text.Color = colour;
    }
}
