/*
 * Creates the scene tree of the main screen's front layer and gathers its live pieces in one
 * MainInterfaceFront part. Build runs the section methods in a fixed order, which is also the
 * drawing order; they return the nodes and parts the page needs, and Build assigns these to its
 * fields in one step. Pieces tied to an event, such as the alert banner, the dots and the badges,
 * start switched off. Keyframe clips move the banner, the entry sweep and the gift dot, and the
 * first two end with a named event. Preview works on a page already built, filling the shared game
 * data with sample boosts.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Buffs;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The front layer of the main screen: the galaxy column on the left, the notice, post, quest and gift buttons on
/// the right, the ship gauge at the top, the alert banner under it, the buff panel sliding in from the right edge
/// and the weapon kit above the menu bar. Its root takes no touches, so the galaxy under it stays playable.
/// </summary>
public sealed partial class MainInterfaceFrontBuilder : IPageBuilder, IPagePreview
{
    /// <summary>
    /// Distance from the top at which the galaxy column, the gauges and the side buttons start. The
    /// alert banner at 258 and the buff panel at 362 are fixed numbers and do not move with it.
    /// </summary>
    public const float TopBand = 84f;
    public const float SideButton = 84f;
    /// <summary>
    /// Distance from the top of one side button to the top of the next: 120 less the button's 84
    /// leaves 36 for what stands under it. The buff toggle uses it too: 84 + 4 * 120 - 4 = 560,
    /// which is 32 below the gift button's end at 528.
    /// </summary>
    public const float SideStep = 120f;
    /// <summary>
    /// Exactly where a line's time label ends, 70 + 38; the description ends at 105. A smaller
    /// value would let them hang out of the line.
    /// </summary>
    public const float BuffLineHeight = 108f;
    public const float BuffPanelWidth = 400f;
    /// <summary>
    /// Keep this above 0.55: the alert clip has a key at 0.3 and the next at AlertSeconds - 0.25,
    /// and a shorter time would put them out of order.
    /// </summary>
    public const float AlertSeconds = 3.2f;
    /// <summary>
    /// Left edge of a buff line's subject and description. The icon ends at 10 + 62 = 72, which
    /// leaves 10 between them. The width of the time label under the icon comes from this value as
    /// well: 82 - 4 = 78.
    /// </summary>
    public const float BuffTextLeft = 82f;

    /// <summary>The lines of the buff panel: every store item with a timer, the gift's crystal bonus and the reload boost.</summary>
    public static readonly (BuffKind Kind, int Store)[] BuffLines =
    [
        (BuffKind.Store, GameDataManager.PremiumResourceItem), (BuffKind.Store, 40001), (BuffKind.Store, 40002), (BuffKind.Store, 40003),
        (BuffKind.Store, 40004), (BuffKind.Store, GameDataManager.DamageDoubleItem), (BuffKind.Gift, 0), (BuffKind.ReloadBoost, 0),
    ];

    /// <summary>
    /// Made once for the class and shared by the pages it builds, so a change to the clip object
    /// would show on all of them.
    /// </summary>
    private static readonly AnimationClip AlertClip = MakeAlertClip();
    private static readonly AnimationClip ListenerClip = MakeListenerClip();

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Interface_Back];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        // Later builds draw over earlier ones: the entry sweep goes under the gauges, the buff panel over the kit.
        // First of all, under every control of the interface: the buff panel's tap-outside area over the field.
        var buffBack = BuildBuffPanelBack(kit, root);
        var listener = BuildListener(kit, root);
        var galaxy = BuildGalaxyColumn(kit, root);
        var side = BuildSideButtons(kit, root);
        var gauges = BuildGauges(kit, root);
        var alert = BuildAlert(kit, root);
        var ammo = BuildKit(kit, root);
        var buffs = BuildBuffPanel(kit, root);
        // Built last, so a message lies over the buff panel too.
        var (messagePanel, message) = BuildMessages(kit, root);
        // The initialiser runs before AddPart, so the part already holds its references when it
        // joins the scene. The alert's pictures and texts are taken by index, 0 for the battle
        // ship, 1 for the mother ship and 2 for the meteor. Reordering just one of the arrays in
        // BuildAlert would put the wrong text beside a picture.
        return root.SceneObject.AddPart(new MainInterfaceFront
        {
            IsPageName = kind,
            Btn_Notification = side.Notification,
            Obj_New_Notification = side.NewNotification,
            Btn_PostBox = side.Post,
            Effect_PostBox = side.PostEffect,
            Btn_Quest = side.Quest,
            Effect_Quest = side.QuestEffect,
            Panel_PopMessage = messagePanel,
            Label_PopMessage = message,
            AniEvent_Listener = listener,
            script_SpaceKit = ammo.Bar,
            Obj_Debuf = ammo.Debuff,
            Obj_Alert = alert.Banner,
            Ani_Alert = alert.Relay,
            Img_Alert_BattleShip = alert.Icons[0],
            Img_Alert_MotherShip = alert.Icons[1],
            Img_Alert_Meteor = alert.Icons[2],
            Label_Alert_BattleShip = alert.Labels[0],
            Label_Alert_MotherShip = alert.Labels[1],
            Label_Alert_Meteor = alert.Labels[2],
            Btn_BuffPanel = buffs.Button,
            Obj_BuffInfoIcon = buffs.Icon,
            Panel_BuffInfo = buffs.Panel,
            Buff_Lines = buffs.Lines,
            Btn_BuffPanelBack = buffBack,
            Btn_Save = side.Save,
            Btn_Load = side.Load,
            Obj_FXSave = side.Saving,
            Obj_FXLoad = side.Loading,
            Panel_Btns = galaxy.Panel,
            Btn_MoveGalaxy = galaxy.Toggle,
            Img_MoveGalaxy = galaxy.Icon,
            Grid_Btns = galaxy.Grid,
            Label_KitCount = ammo.Count,
            Obj_LabelEffect = ammo.CountEffect,
            Img_KitProgress = ammo.Progress,
            Img_TimeProgress = ammo.TimeProgress,
            Obj_BattleShip_Gauge = gauges.Battle.Group.SceneObject,
            Btn_BattleShip_Gauge = gauges.Battle.Button,
            Img_BattleShip_Gauge_Progress = gauges.Battle.Fill,
            Obj_BattleShip_Gauge_FillEffect = gauges.BattleFillEffect,
            Label_BattleShip_NowCount = gauges.BattleNow,
            Label_BattleShip_EndCount = gauges.BattleEnd,
            Label_BattleShip_Level = gauges.Battle.Level,
            Label_BattleShip_Time = gauges.Battle.Time,
            Obj_BSResult = gauges.BattleResult,
            Obj_CommandShip_Gauge = gauges.Command.Group.SceneObject,
            Btn_CommandShip_Gauge = gauges.Command.Button,
            Img_CommandShip_Gauge_Progress = gauges.Command.Fill,
            Label_CommandShip_Level = gauges.Command.Level,
            Label_CommandShip_NowCount = gauges.CommandNow,
            Label_CommandShip_Time = gauges.Command.Time,
            Obj_Reset_Gauge = gauges.Reset,
            Obj_Reset_Gauge_Effect = gauges.ResetEffect,
            Label_Reset_Count = gauges.ResetCount,
            Btn_GiftBox = side.Gift,
            Img_GiftProgress = side.GiftProgress,
            Label_GiftRemainingTime = side.GiftTime,
            Ani_Gift = side.GiftGlow,
            Ani_GiftReady = side.GiftReady,
        });
    }

    /// <summary>Over the demo player: boosts running in the buff panel, the panel and the galaxy column open, a battle-ship alert.</summary>
    public void Preview(UIPage page)
    {
        // Another type of page, or a missing manager, ends the preview without touching anything.
        if (page is not MainInterfaceFront front || GameDataManager.Instance is not { } manager) return;
        if (manager.UserInfo.UserStore is { } store)
        {
            // These values go into the manager's own data and not into the page, so they remain
            // after the call. The gift and the reload boost each get a value and a maximum, 420 of
            // 1800 and 300 of 900, so that they look partly run.
            store.IsStore_20001 = true;
            store.Approval20001_ETSec = 5400f;
            store.IsGiftPR = true;
            store.GiftPR_MaxSec = 1800f;
            store.GiftPR_ETSec = 420f;
            store.IsGift_ReloadBoost = true;
            store.ReloadBoost_MaxSec = 900f;
            store.ReloadBoost_ETSec = 300f;
        }
        // A galaxy that is missing or still locked is left alone, and its boost then gets no
        // sample time.
        if (manager.Get_Galaxy(2) is { } galaxy && galaxy.Unlock)
        {
            galaxy.IsStore_4000x = true;
            galaxy.Store_4000x_ETSec = 1800f;
        }
        // The panel opens first: a line writes its time only while it is on screen.
        front.PreviewOpen(MainInterfaceFront.AlertBattleShip, 10);
        manager.Set_StartItems();
    }

    private static (RectNode Panel, UIEventTriggerHelper Toggle, Image Icon, GridLayoutGroup Grid) BuildGalaxyColumn(PageKit kit, RectNode root)
    {
        // As built, the panel is just high enough for the toggle, 6 to 74, and its caption, which
        // ends at 100.
        var panel = kit.Rect(root, "Panel_Btns", AnchorPreset.TopLeft, new Vector2(10f, TopBand), new Vector2(MainInterfaceFront.PanelWidth, 110f));
        kit.Panel(panel, GameSprites.KitPanelInner);
        // Clips the grid to the height the panel has at the moment: the grid starts at 104 and is
        // far longer than the panel as built.
        panel.SceneObject.AddPart(new RectMask());
        var toggle = kit.Rect(panel, "Btn_MoveGalaxy", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(68f, 68f));
        toggle.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        var toggleTrigger = toggle.SceneObject.AddPart(new UIEventTriggerHelper());
        toggle.SceneObject.AddPart(new Button());
        var icon = kit.Picture(kit.Rect(toggle, "Img_MoveGalaxy", new Padding(8f, 8f, 8f, 8f)), GameSprites.Planet, MainInterfaceFront.MoveGalaxyIcon);
        var caption = kit.Text(kit.Rect(panel, "Caption", AnchorPreset.Top, new Vector2(0f, 74f), new Vector2(78f, 26f)), TextRole.Caption);
        caption.ShrinkToFit = true;
        caption.Color = kit.Theme.Text;
        kit.LabelFor(caption, MainScreenTexts.Galaxies);
        // A button takes 56 plus a gap of 8, so 11 * 64 = 704 holds eleven of them. This height is
        // not derived from GalaxyButtonCount, so the two have to be changed together.
        var grid = kit.Rect(panel, "Grid_Btns", AnchorPreset.Top, new Vector2(0f, 104f), new Vector2(64f, 11 * 64f));
        var layout = grid.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(64f, 56f),
            Spacing = new Vector2(0f, 8f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 1,
        });
        // Counts from 1 and pads only the name: the third button is Btn_Galaxy03 and shows 3. The
        // invariant culture keeps both the same under any language setting.
        for (int i = 1; i <= MainInterfaceFront.GalaxyButtonCount; i++)
        {
            kit.Button(grid, "Btn_Galaxy" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), ButtonStyle.Primary,
                i.ToString(System.Globalization.CultureInfo.InvariantCulture), AnchorPreset.TopLeft, size: new Vector2(64f, 56f));
        }
        // The mask alone would not hide the grid: its top at 104 lies inside the 110 high panel,
        // so a strip of 6 units of the first button would show.
        grid.SceneObject.SetActive(false);
        return (panel, toggleTrigger, icon, layout);
    }

    private static (UIEventTriggerHelper Notification, SceneObject NewNotification, UIEventTriggerHelper Post, SceneObject PostEffect,
        UIEventTriggerHelper Quest, SceneObject QuestEffect, UIEventTriggerHelper Gift, Image GiftProgress, Label GiftTime, SceneObject GiftGlow,
        SceneObject GiftReady, UIEventTriggerHelper Save, UIEventTriggerHelper Load, SceneObject Saving, SceneObject Loading) BuildSideButtons(
        PageKit kit, RectNode root)
    {
        // Walks down the column: 84 for the notices, then 204 post, 324 quests, 444 gift and 564
        // save. Each += inside an argument moves y and passes the new value at once, so adding or
        // removing a button shifts those after it. The load button only reads y + SideStep, 684,
        // and leaves y behind; a button added after it needs that turned into += first.
        float y = TopBand;
        var notice = MainScreenParts.IconButton(kit, root, "Btn_Notification", IconSymbol.Ticket, AnchorPreset.TopRight, new Vector2(12f, y),
            SideButton, MainScreenTexts.Notices);
        // Negative offsets push the dot 6 units out over the button's corner. It is no raycast
        // target, so a tap on it still reaches the button.
        var dot = kit.Rect(notice, "Obj_New_Notification", AnchorPreset.TopRight, new Vector2(-6f, -6f), new Vector2(26f, 26f));
        dot.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitDot), RaycastTarget = false });
        dot.SceneObject.SetActive(false);

        var post = MainScreenParts.IconButton(kit, root, "Btn_PostBox", IconSymbol.Mail, AnchorPreset.TopRight, new Vector2(12f, y += SideStep),
            SideButton, MainScreenTexts.Post);
        var postEffect = MainScreenParts.PulseFrame(kit, post, "Effect_PostBox");
        postEffect.SetActive(false);
        var quest = MainScreenParts.IconButton(kit, root, "Btn_Quest", IconSymbol.Trophy, AnchorPreset.TopRight, new Vector2(12f, y += SideStep),
            SideButton, MainScreenTexts.Quests);
        var questEffect = MainScreenParts.PulseFrame(kit, quest, "Effect_Quest");
        questEffect.SetActive(false);

        // Unlike its neighbours this button is given no caption text: the remaining time stands
        // under it instead.
        var gift = MainScreenParts.IconButton(kit, root, "Btn_GiftBox", IconSymbol.Gift, AnchorPreset.TopRight, new Vector2(12f, y += SideStep),
            SideButton);
        // Negative padding makes the ring 6 units larger on each side, 96 for a button of 84, so
        // that it shows around the button. It starts hidden and with a fill of 0.
        var ring = kit.Rect(gift, "Img_GiftProgress", new Padding(-6f, -6f, -6f, -6f));
        var progress = ring.SceneObject.AddPart(new Image
        {
            Sprite = kit.Theme.Sprite(GameSprites.KitHighlight),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        ring.SceneObject.SetActive(false);
        // An offset of minus its own height sets the label flush under the button. At 84 + 32 =
        // 116 it is wider than the button by 16 on each side, and a longer time shrinks to fit.
        var time = kit.Text(gift, "Label_GiftRemainingTime", TextRole.Caption, AnchorPreset.Bottom, new Vector2(0f, -MainScreenParts.CaptionHeight),
            new Vector2(SideButton + 32f, MainScreenParts.CaptionHeight));
        time.Color = kit.Theme.Text;
        time.ShrinkToFit = true;
        var giftGlow = MainScreenParts.PulseFrame(kit, gift, "Ani_Gift");
        giftGlow.SetActive(false);
        var ready = kit.Rect(gift, "Ani_GiftReady", AnchorPreset.TopRight, new Vector2(-8f, -8f), new Vector2(30f, 30f));
        ready.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitDot), RaycastTarget = false });
        MainScreenParts.Animate(ready.SceneObject, MakeBounceClip());
        ready.SceneObject.SetActive(false);

        var save = MainScreenParts.IconButton(kit, root, "Btn_Save", IconSymbol.Check, AnchorPreset.TopRight, new Vector2(12f, y += SideStep), SideButton,
            MainScreenTexts.Save);
        var load = MainScreenParts.IconButton(kit, root, "Btn_Load", IconSymbol.Arrow, AnchorPreset.TopRight, new Vector2(12f, y + SideStep), SideButton,
            MainScreenTexts.Load);
        // The side buttons reach 12 + 84 = 96 in from the edge, so 108 leaves 12 beside them. The
        // loading badge starts 40 lower, 4 under this one, so both can be up at once.
        var saving = MainScreenParts.Badge(kit, root, "Obj_FXSave", AnchorPreset.TopRight, new Vector2(108f, TopBand), new Vector2(150f, 36f),
            MainScreenTexts.Saving);
        saving.SceneObject.SetActive(false);
        var loading = MainScreenParts.Badge(kit, root, "Obj_FXLoad", AnchorPreset.TopRight, new Vector2(108f, TopBand + 40f), new Vector2(150f, 36f),
            MainScreenTexts.Loading);
        loading.SceneObject.SetActive(false);
        // Build reads these by name, but the order here decides what each name holds. Six of the
        // values are triggers, so the compiler would not notice save and load being swapped.
        return (notice.Trigger(), dot.SceneObject, post.Trigger(), postEffect, quest.Trigger(), questEffect, gift.Trigger(), progress, time, giftGlow,
            ready.SceneObject, save.Trigger(), load.Trigger(), saving.SceneObject, loading.SceneObject);
    }

    /// <summary>The banner, its event relay, and its pictures and texts for a battle ship, a mother ship and a meteor, in that order.</summary>
    private static (SceneObject Banner, AnimationEventRelay Relay, SceneObject[] Icons, UILabelText[] Labels) BuildAlert(PageKit kit, RectNode root)
    {
        // Starts 4 units under the gauge box, which ends at 254, and ends at 258 + 92 = 350, 12
        // above the buff panel's slot.
        var banner = kit.Rect(root, "Obj_Alert", AnchorPreset.StretchTop, new Vector2(0f, 258f), new Vector2(0f, 92f), 110f);
        kit.Panel(banner, GameSprites.KitHeader);
        var icons = new (string Name, string Picture)[]
        {
            ("Img_Alert_BattleShip", "Boss_BS_1"), ("Img_Alert_MotherShip", "Boss_CS_1"), ("Img_Alert_Meteor", "Unit_Meteor"),
        };
        // The pictures share one rectangle, and so do the texts further down, so the page has to
        // show one pair at a time or they cover each other. Entry i of one array belongs to entry
        // i of the other.
        var pictures = new SceneObject[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var (name, picture) = icons[i];
            pictures[i] = kit.Picture(kit.Rect(banner, name, AnchorPreset.Left, new Vector2(10f, 0f), new Vector2(76f, 76f)), GameSprites.Unit, picture)
                .SceneObject;
        }
        var labels = new (string Name, int Text)[]
        {
            ("Label_Alert_BattleShip", MainScreenTexts.AlertBattleShip), ("Label_Alert_MotherShip", MainScreenTexts.AlertMotherShip),
            ("Label_Alert_Meteor", MainScreenTexts.AlertMeteor),
        };
        var texts = new UILabelText[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            var (name, text) = labels[i];
            // The left padding of 94 clears the picture, which ends at 10 + 76 = 86. Wrapping and
            // shrinking together keep a long text inside the banner.
            var label = kit.Text(kit.Rect(banner, name, new Padding(94f, 14f, 8f, 8f)), TextRole.Heading, "", TextAnchor.MiddleLeft, wrap: true);
            label.ShrinkToFit = true;
            label.Color = kit.Theme.TitleText;
            texts[i] = kit.LabelFor(label, text);
        }
        MainScreenParts.Animate(banner.SceneObject, AlertClip);
        // The relay sits on the object that plays the clip and goes to the page as Ani_Alert,
        // which gives the page its link to the event at the clip's end.
        var relay = banner.SceneObject.AddPart(new AnimationEventRelay());
        banner.SceneObject.SetActive(false);
        return (banner.SceneObject, relay, pictures, texts);
    }

    /// <summary>
    /// The whole screen under the interface's controls, taking the taps that would reach the field while the buff
    /// panel is open: a tap beside the panel closes it instead of touching a planet under it.
    /// </summary>
    private static UIEventTriggerHelper BuildBuffPanelBack(PageKit kit, RectNode root)
    {
        var back = kit.Rect(root, "Btn_BuffPanelBack");
        back.SceneObject.AddPart(new EmptyGraphic());
        var trigger = back.SceneObject.AddPart(new UIEventTriggerHelper());
        // Has to start switched off: it covers the whole screen and would otherwise take taps
        // meant for the field while the buff panel is closed. It must be switched together with
        // the panel.
        back.SceneObject.SetActive(false);
        return trigger;
    }

    private static (UIEventTriggerHelper Button, Node Icon, RectNode Panel, Node Lines) BuildBuffPanel(PageKit kit, RectNode root)
    {
        // Under the alert banner, left of the side buttons; its toggle sits on the screen's edge below them.
        var slot = kit.Rect(root, "BuffSlot", AnchorPreset.TopRight, new Vector2(108f, 362f), new Vector2(0f, 0f));
        // The slot has no size and only marks the place, so the panel's own x is purely its slide:
        // 0 is the spot beside the side buttons, and BuffPanelClosedX, set once the lines are
        // built, is the closed one.
        var panel = kit.Rect(slot, "Panel_BuffInfo", AnchorPreset.TopRight, Vector2.Zero, new Vector2(BuffPanelWidth, 200f));
        // The panel takes raycasts itself. Without that, a tap on it would fall through to the
        // tap-outside area lying under it and close the panel.
        kit.Panel(panel, GameSprites.KitPanel, raycast: true);
        kit.Stack(panel, padding: new Padding(10f, 10f, 8f, 12f), spacing: 6f);
        var title = kit.Text(kit.Rect(panel, "Title", AnchorPreset.StretchTop, size: new Vector2(0f, 40f)), TextRole.Heading);
        title.Color = kit.Theme.TitleText;
        title.ShrinkToFit = true;
        kit.LabelFor(title, MainScreenTexts.ActiveBoosts);
        var lines = kit.Rect(panel, "Lines", AnchorPreset.StretchTop, size: new Vector2(0f, 0f));
        kit.Stack(lines, spacing: 6f);
        // The order of BuffLines is the order in the stack. Store lines are named by item number,
        // such as Buff_40002; the others have 0 there and are named by kind, such as Buff_Gift.
        foreach (var (kind, store) in BuffLines)
        {
            string name = kind == BuffKind.Store ? "Buff_" + store.ToString(System.Globalization.CultureInfo.InvariantCulture) : "Buff_" + kind;
            BuildBuffLine(kit, kit.Rect(lines, name, AnchorPreset.StretchTop, size: new Vector2(0f, BuffLineHeight)), kind, store);
        }
        panel.AnchoredPosition = new Vector2(MainInterfaceFront.BuffPanelClosedX, 0f);
        panel.SceneObject.SetActive(false);

        // Between the gift button's caption and the menu bar's shortcut column.
        var button = kit.Rect(root, "Btn_BuffPanel", AnchorPreset.TopRight, new Vector2(0f, TopBand + 4 * SideStep - 4f), new Vector2(56f, 100f));
        button.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitTab), Type = ImageType.Sliced });
        var trigger = button.SceneObject.AddPart(new UIEventTriggerHelper());
        button.SceneObject.AddPart(new Button());
        var icon = kit.Rect(button, "Obj_BuffInfoIcon", AnchorPreset.Center, Vector2.Zero, new Vector2(44f, 44f));
        kit.Picture(icon, GameSprites.Ui, GameSprites.KitIcon(IconSymbol.Bolt));
        return (trigger, icon, panel, lines);
    }

    /// <summary>One buff line: the icon with the time left under it, the subject across the top, the description under it.</summary>
    private static void BuildBuffLine(PageKit kit, RectNode line, BuffKind kind, int store)
    {
        kit.Panel(line, GameSprites.KitPanelInner);
        // The art depends on the kind: the reload boost and the gift have fixed pictures in the
        // icon package, while any other kind falls to the store package and builds the name from
        // the item number, so 40002 gives Store_40002. A new kind without a case of its own would
        // therefore look for a store picture.
        var icon = kit.Rect(line, "Img_Icon", AnchorPreset.TopLeft, new Vector2(10f, 8f), new Vector2(62f, 62f));
        (string package, string picture) = kind switch
        {
            BuffKind.ReloadBoost => (GameSprites.Icon, "AD_Reload"),
            BuffKind.Gift => (GameSprites.Icon, BuffInfoForm.GiftSprite),
            _ => (GameSprites.Store, "Store_" + store.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        var iconPicture = kit.Picture(icon, package, picture);
        // Hours, minutes and seconds do not fit the icon's width on one line at a readable size: they take two.
        var time = kit.Text(line, "Label_Time", TextRole.Caption, AnchorPreset.TopLeft, new Vector2(2f, 70f), new Vector2(BuffTextLeft - 4f, 38f), "",
            TextAnchor.MiddleCenter, wrap: true);
        time.Color = kit.Theme.Accent;
        time.ShrinkToFit = true;
        // The panel's 400 less its side padding of 2 * 10 leaves a line of 380. Taking off the
        // text's left edge of 82 and 8 on the right gives 290. The 20 repeats the padding given to
        // the panel's stack, so change both together.
        float width = BuffPanelWidth - 20f - BuffTextLeft - 8f;
        var subject = kit.Text(line, "Label_Subject", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(BuffTextLeft, 4f), new Vector2(width, 32f), "",
            TextAnchor.MiddleLeft);
        subject.ShrinkToFit = true;
        // Bound without a text, as the description is further down. Both go to the BuffInfoForm
        // below along with the kind and the store number, which say what the line is about.
        var subjectText = kit.LabelFor(subject);
        var desc = kit.Text(line, "Label_Desc", TextRole.Small, AnchorPreset.TopLeft, new Vector2(BuffTextLeft, 35f), new Vector2(width, 70f), "",
            TextAnchor.UpperLeft, wrap: true);
        desc.ShrinkToFit = true;
        desc.Color = kit.Theme.Text;
        var descText = kit.LabelFor(desc);
        line.SceneObject.AddPart(new BuffInfoForm
        {
            BuffType = kind,
            Key_Info = store,
            Img_Icon = iconPicture,
            Label_Subject = subjectText,
            Label_Desc = descText,
            Label_Time = time,
        });
        // The subject, the description and the time are still empty, so the line stays hidden
        // until it has something to show.
        line.SceneObject.SetActive(false);
    }

    private static (RectNode Panel, UILabelText Message) BuildMessages(PageKit kit, RectNode root)
    {
        var panel = kit.Rect(root, "Panel_PopMessage", AnchorPreset.Center, new Vector2(0f, 180f), new Vector2(520f, 80f));
        kit.Panel(panel, GameSprites.KitPanel);
        var message = kit.Label(panel, "Label_PopMessage", TextRole.Body, AnchorPreset.StretchTop, new Vector2(0f, 30f), new Vector2(0f, 40f), 0, wrap: true);
        // The panel starts hidden and is returned with its label, so the message can be written
        // before the panel is shown.
        panel.SceneObject.SetActive(false);
        return (panel, message);
    }

    private static AnimationEventRelay BuildListener(PageKit kit, RectNode root)
    {
        // Covers 44 to 244 from the top, behind the gauges that are built after it. Unlike the
        // alert banner it is left active, so nothing has to switch it on for the sweep to play.
        var listener = kit.Rect(root, "AniEvent_Listener", AnchorPreset.Top, new Vector2(0f, TopBand - 40f), new Vector2(300f, 200f));
        listener.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.KitBurst), PreserveAspect = true, RaycastTarget = false });
        MainScreenParts.Animate(listener.SceneObject, ListenerClip);
        return listener.SceneObject.AddPart(new AnimationEventRelay());
    }

    private static AnimationClip MakeAlertClip()
    {
        // Pops in from 0.8 to 1.04 in 0.18 seconds, settles at 1 by 0.3, holds until 3.2 - 0.25 =
        // 2.95 and then squashes to a fifth of its height.
        var clip = new AnimationClip("Alert", AlertSeconds);
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.8f, 0.8f, 1f)).Key(0.18f, new Vector3(1.04f, 1.04f, 1f))
            .Key(0.3f, Vector3.One).Key(AlertSeconds - 0.25f, Vector3.One).Key(AlertSeconds, new Vector3(1f, 0.2f, 1f));
        // Fires on the last key, once the banner has folded. The receiver is named by a string, so
        // the compiler does not notice a rename.
        clip.AddEvent(AlertSeconds, "Set_AnimationEvent", 1f);
        return clip;
    }

    // The entry sweep over the top of the screen; it reports 1 at its end and is hidden.
    private static AnimationClip MakeListenerClip()
    {
        var clip = new AnimationClip("Intro", 0.9f);
        // Alpha peaks at 0.8 after a third of the time and is back at 0 by 0.9, while the scale is
        // still growing. The sweep is thus already invisible when its event fires, and hiding it
        // then causes no jump.
        clip.Track("", ClipProperty.Alpha).Key(0f, 0f).Key(0.3f, 0.8f).Key(0.9f, 0f);
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.9f, new Vector3(1.1f, 1.1f, 1f));
        clip.AddEvent(0.9f, "Set_AnimationEvent", 1f);
        return clip;
    }

    private static AnimationClip MakeBounceClip()
    {
        // The first and last keys are equal, so the loop restarts without a jump. At the peak of
        // 1.3 the 30 unit dot measures 39.
        var clip = new AnimationClip("Bounce", 0.8f, loop: true);
        clip.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.4f, new Vector3(1.3f, 1.3f, 1f)).Key(0.8f, Vector3.One);
        return clip;
    }
}
