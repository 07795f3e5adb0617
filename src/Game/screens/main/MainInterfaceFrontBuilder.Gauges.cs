/*
 * Lays out the ship gauges, the reset gauge and the weapon kit of the front layer, and returns the
 * pieces that change later as tuples. Build calls BuildGauges and then BuildKit, and copies their
 * results into the page's fields; nothing here keeps state of its own. BuildGauges makes both ship
 * groups through ShipGroup, so they share one geometry, and the changing numbers go through
 * Number. The three gauge groups leave here switched off and the numbers empty, so whoever holds
 * the references has to fill and show them.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Main;

// The battle half of the front's layout: the ship gauge groups at the top and the weapon kit over the menu bar.
public sealed partial class MainInterfaceFrontBuilder
{
    /// <summary>
    /// Size shared by both ship groups. The fill takes its width from the first (420 - 32 = 388, a
    /// margin of 16 on each side) and the reset group takes its top from the second. The offsets
    /// inside ShipGroup are fixed numbers and do not follow a change here.
    /// </summary>
    public const float GaugeWidth = 420f;
    public const float GaugeHeight = 88f;

    /// <summary>
    /// Stacks the groups in a box that starts at TopBand and is 170 high. Both ship groups take its
    /// top 88 units, one over the other, so only one of them can be read at a time; the reset group
    /// follows at 88 + 6 = 94 and ends at 150. The alert banner's fixed top of 258 lies just under
    /// the box's end at 84 + 170 = 254, so a taller box would run into it.
    /// </summary>
    private static ((RectNode Group, UIEventTriggerHelper Button, Label Level, Label Time, Image Fill) Battle, Label BattleNow, Label BattleEnd,
        SceneObject BattleFillEffect, SceneObject BattleResult, (RectNode Group, UIEventTriggerHelper Button, Label Level, Label Time, Image Fill) Command,
        Label CommandNow, SceneObject Reset, SceneObject ResetEffect, Label ResetCount) BuildGauges(PageKit kit, RectNode root)
    {
        var gauges = kit.Rect(root, "Gauges", AnchorPreset.Top, new Vector2(0f, TopBand), new Vector2(GaugeWidth, 170f));
        var battle = ShipGroup(kit, gauges, "Obj_BattleShip_Gauge", "Btn_BattleShip_Gauge", "Img_BattleShip_Gauge_Progress", "Label_BattleShip_Level",
            "Label_BattleShip_Time", MainScreenTexts.BattleShip);
        // Offsets on a right anchor count inwards from the right edge. This count covers 112 to
        // 212 and is right-aligned, the end count covers 14 to 110 and is left-aligned, so the two
        // numbers face each other across a gap of 2 units.
        var battleNow = Number(kit, battle.Group, "Label_BattleShip_NowCount", AnchorPreset.TopRight, new Vector2(112f, 8f), new Vector2(100f, 32f),
            TextAnchor.MiddleRight);
        var battleEnd = Number(kit, battle.Group, "Label_BattleShip_EndCount", AnchorPreset.TopRight, new Vector2(14f, 8f), new Vector2(96f, 32f),
            TextAnchor.MiddleLeft);
        var fillEffect = MainScreenParts.FlashFrame(kit, battle.Group, "Obj_BattleShip_Gauge_FillEffect");
        fillEffect.SetActive(false);
        // A negative bottom offset hangs the badge below the plate: it is 40 high, so -44 leaves 4
        // units between them. As a child of the battle group it can appear only while that group
        // is active.
        var result = MainScreenParts.Badge(kit, battle.Group, "Obj_BSResult", AnchorPreset.Bottom, new Vector2(0f, -44f), new Vector2(150f, 40f),
            MainScreenTexts.CallBattleShip, GameSprites.KitButtons[(int)ButtonStyle.Confirm].Name);
        MainScreenParts.PulseFrame(kit, result, "Glow");
        result.SceneObject.SetActive(false);
        // The flash frame and the badge were switched off on their own above, so turning the group
        // on later does not bring them up with it.
        battle.Group.SceneObject.SetActive(false);

        var command = ShipGroup(kit, gauges, "Obj_CommandShip_Gauge", "Btn_CommandShip_Gauge", "Img_CommandShip_Gauge_Progress",
            "Label_CommandShip_Level", "Label_CommandShip_Time", MainScreenTexts.CommandShip);
        var commandNow = Number(kit, command.Group, "Label_CommandShip_NowCount", AnchorPreset.TopRight, new Vector2(14f, 8f), new Vector2(100f, 32f),
            TextAnchor.MiddleRight);
        command.Group.SceneObject.SetActive(false);

        var reset = kit.Rect(gauges, "Obj_Reset_Gauge", AnchorPreset.Top, new Vector2(0f, GaugeHeight + 6f), new Vector2(300f, 56f));
        kit.Panel(reset, GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(reset, "Icon", AnchorPreset.Left, new Vector2(8f, 0f), new Vector2(40f, 40f)), GameSprites.Ui,
            GameSprites.KitIcon(IconSymbol.Shield));
        // The caption ends at 54 + 160 = 214 and the count starts at 300 - 12 - 70 = 218, so they
        // stay apart; a long text shrinks instead of spreading.
        var caption = kit.Text(kit.Rect(reset, "Caption", AnchorPreset.Left, new Vector2(54f, 0f), new Vector2(160f, 40f)), TextRole.Small, "",
            TextAnchor.MiddleLeft);
        caption.ShrinkToFit = true;
        kit.LabelFor(caption, MainScreenTexts.ResetPoints);
        var resetCount = Number(kit, reset, "Label_Reset_Count", AnchorPreset.Right, new Vector2(12f, 0f), new Vector2(70f, 36f), TextAnchor.MiddleRight);
        kit.Gauge(reset, "Img_Reset_Gauge_Progress", AnchorPreset.StretchBottom, new Vector2(0f, 2f), new Vector2(0f, 6f)).SceneObject.SetActive(false);
        kit.Text(reset, "Label_Reset_Time", TextRole.Caption, AnchorPreset.Bottom, Vector2.Zero, new Vector2(100f, 20f));
        var resetEffect = MainScreenParts.FlashFrame(kit, reset, "Obj_Reset_Gauge_Effect");
        resetEffect.SetActive(false);
        reset.SceneObject.SetActive(false);
        // Values enter the tuple by position. Several share a type, so a swapped pair of labels
        // would compile and put numbers in the wrong place.
        return (battle, battleNow, battleEnd, fillEffect, result.SceneObject, command, commandNow, reset.SceneObject, resetEffect, resetCount);
    }

    /// <summary>A ship gauge group: its clickable plate, the ship's name and level, the time and the fill.</summary>
    private static (RectNode Group, UIEventTriggerHelper Button, Label Level, Label Time, Image Fill) ShipGroup(PageKit kit, RectNode parent, string name,
        string button, string gauge, string level, string time, int title)
    {
        var group = kit.Rect(parent, name, AnchorPreset.Top, Vector2.Zero, new Vector2(GaugeWidth, GaugeHeight));
        // The plate is the group's frame; its texts and fill lie on it and the whole of it takes the tap.
        var frame = kit.Panel(group, GameSprites.KitPanel);
        var trigger = kit.TapArea(group, button);
        trigger.SceneObject.AddPart(new Button { TargetGraphic = frame });
        var titleText = kit.Text(kit.Rect(group, "Title", AnchorPreset.TopLeft, new Vector2(16f, 8f), new Vector2(110f, 32f)), TextRole.Small, "",
            TextAnchor.MiddleLeft);
        titleText.ShrinkToFit = true;
        kit.LabelFor(titleText, title);
        // The top row is packed by hand: the title covers 16 to 126, and the level starts right
        // there and ends at 200. Widening one means moving the next.
        var levelText = Number(kit, group, level, AnchorPreset.TopLeft, new Vector2(126f, 8f), new Vector2(74f, 32f), TextAnchor.MiddleLeft);
        var timeText = Number(kit, group, time, AnchorPreset.Top, new Vector2(40f, 8f), new Vector2(90f, 32f), TextAnchor.MiddleCenter);
        var fill = kit.Gauge(group, gauge, AnchorPreset.Top, new Vector2(0f, 48f), new Vector2(GaugeWidth - 32f, 26f));
        return (group, trigger, levelText, timeText, fill);
    }

    private static (Label Count, SceneObject CountEffect, Image Progress, Image TimeProgress, SceneObject Debuff, WeaponSelectBar Bar) BuildKit(
        PageKit kit, RectNode root)
    {
        var group = kit.Rect(root, "Kit", AnchorPreset.BottomLeft, new Vector2(14f, 146f), new Vector2(330f, 100f));
        kit.Panel(group, GameSprites.KitPanelInner);
        kit.Picture(kit.Rect(group, "Icon", AnchorPreset.Left, new Vector2(8f, 0f), new Vector2(56f, 56f)), GameSprites.Icon, "Icon_Ammo");
        // Made before the count, so that the flash lies behind the digits and not over them.
        var countEffect = MainScreenParts.FlashOn(kit, kit.Rect(group, "Obj_LabelEffect", AnchorPreset.TopLeft, new Vector2(70f, 6f), new Vector2(110f, 40f)));
        var count = Number(kit, group, "Label_KitCount", AnchorPreset.TopLeft, new Vector2(74f, 6f), new Vector2(110f, 40f), TextAnchor.MiddleLeft);
        // Both gauges span 72 to 316, and the badge below ends there too (190 + 126). The count
        // ends at 184, so the badge can appear without covering it.
        var progress = kit.Gauge(group, "Img_KitProgress", AnchorPreset.TopLeft, new Vector2(72f, 50f), new Vector2(244f, 24f));
        var timeProgress = kit.Gauge(group, "Img_TimeProgress", AnchorPreset.TopLeft, new Vector2(72f, 78f), new Vector2(244f, 12f));
        var debuff = MainScreenParts.Badge(kit, group, "Obj_Debuf", AnchorPreset.TopLeft, new Vector2(190f, 6f), new Vector2(126f, 38f),
            MainScreenTexts.Jammed, GameSprites.KitButtons[(int)ButtonStyle.Danger].Name);
        debuff.SceneObject.SetActive(false);

        var bar = kit.Rect(root, "SpaceKit", AnchorPreset.BottomRight, new Vector2(100f, 140f), new Vector2(128f, 128f));
        var weapons = bar.SceneObject.AddPart(new WeaponSelectBar());
        WeaponSelectBar.BuildLayout(kit, bar);
        // Its caption sits on the picture's lower edge: below it lies the menu bar.
        var caption = (RectNode)MainScreenParts.Caption(kit, bar, MainScreenTexts.Weapons).Node;
        // Replaces the position that Caption chose. This needs a RectNode, hence the cast, which
        // throws if the label ever sits on another kind of node.
        caption.AnchoredPosition = new Vector2(0f, 6f);
        kit.MayOverlap(caption);
        return (count, countEffect, progress, timeProgress, debuff.SceneObject, weapons);
    }

    /// <summary>
    /// Makes an empty number label that shrinks its text to the given size, so a count with more
    /// digits does not run into its neighbours.
    /// </summary>
    private static Label Number(PageKit kit, RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, TextAnchor anchor)
    {
        var label = kit.Text(parent, name, TextRole.Number, preset, offset, size, "", anchor);
        label.ShrinkToFit = true;
        return label;
    }
}
