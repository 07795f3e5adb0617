/*
 * Assembles, under the inactive holder that Build passes in, the scene nodes that the galaxy page
 * later clones. Each Build method lays out rectangles first, then adds the part whose fields point
 * at the labels, pictures and triggers just made, and returns that part or, for the boost glow,
 * the bare scene object. Build stores the results in the Prefab_ properties of GalaxyInterface,
 * which clones the card once and the console PoolCount_Console times. AddSheet and RoundButton
 * hold the pieces used by more than one template. No state is kept here, so anything a copy must
 * start with, such as a hidden child, has to be set on the template.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Galaxy;

// The templates the page copies: the next-galaxy card, the price label, the unlock animation, the boost glow and
// the planet console with its four round controls (sized to the half widths the ring is worked out with).
public sealed partial class GalaxyInterfaceBuilder
{
    private static NextGalaxyUnlockForm BuildOpenButton(PageKit kit, RectNode templates)
    {
        // The top anchor matters after cloning: Set_OpenButton changes the card's parent, scale
        // and anchored position but not its anchors, so its offset is measured from the top of the
        // galaxy it hangs on.
        var card = kit.Rect(templates, "OpenButton", AnchorPreset.Top, Vector2.Zero, new Vector2(580f, 214f));
        MapPanel(kit, card, GameSprites.MapNextGalaxy);
        var nextGalaxy = kit.Label(kit.Rect(card, "Label_NextGalaxy", AnchorPreset.StretchTop, new Vector2(0f, 24f), new Vector2(0f, 84f), 30f), TextRole.Small, wrap: true);
        var button = kit.Rect(card, "Btn_NextGalaxy", AnchorPreset.Bottom, new Vector2(0f, 16f), new Vector2(300f, 76f));
        button.SceneObject.AddPart(new Image { Sprite = kit.Theme.Button(ButtonStyle.Confirm), Type = ImageType.Sliced });
        var press = button.SceneObject.AddPart(new Button { PressedSprite = kit.Theme.Button(ButtonStyle.Confirm, pressed: true) });
        kit.Picture(kit.Rect(button, "Icon", AnchorPreset.Center, new Vector2(-74f, 0f), new Vector2(46f, 46f)), GameSprites.Icon,
            GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal));
        var cost = kit.Rect(button, "Label_ExplorationCost", AnchorPreset.Center, Vector2.Zero, new Vector2(10f, 44f));
        // With the pivot on the left edge, the position below places the start of the price, not
        // its middle, so a longer price grows to the right only. The crystal icon is 46 wide
        // around -74 and ends at -51; the price starts at -46, leaving a gap of 5.
        cost.Pivot = new Vector2(0f, 0.5f);
        cost.AnchoredPosition = new Vector2(-46f, 0f);
        var costText = kit.Text(cost, TextRole.Button, "", TextAnchor.MiddleLeft);
        // Added after the button, so the burst draws over it. It stays switched off on an idle
        // card; UnlockNextGalaxy sends the card Event_Unlock once the payment has gone through.
        var animation = kit.Rect(card, "Ani_Unlock", AnchorPreset.Center, Vector2.Zero, new Vector2(360f, 360f));
        var unlock = AddSheet(kit, animation, 0.05f);
        animation.SceneObject.SetActive(false);
        return card.SceneObject.AddPart(new NextGalaxyUnlockForm
        {
            Btn_NextGalaxy = press,
            Label_NextGalaxy = nextGalaxy,
            Label_ExplorationCost = costText,
            Ani_Unlock = unlock,
        });
    }

    private static UnlockCostForm BuildUnlockCost(PageKit kit, RectNode templates)
    {
        // The plate is created first so that it lies behind the icon and the number. All three are
        // centred on the same point here, and the form gets the plate and icon rectangles as well
        // as the text, so nothing in this template sets them side by side.
        var label = kit.Rect(templates, "UnlockCost", AnchorPreset.Center, Vector2.Zero, new Vector2(160f, 44f));
        var plate = kit.Rect(label, "Img_Plate", AnchorPreset.Center, Vector2.Zero, new Vector2(130f, 44f));
        MapPanel(kit, plate, GameSprites.MapCostPlate);
        var icon = kit.Rect(label, "Img_Icon", AnchorPreset.Center, Vector2.Zero, new Vector2(30f, 30f));
        kit.Picture(icon, GameSprites.Icon, GoodsNameHelper.GetCostIconName(E_CostType.Crystal));
        var cost = kit.Text(kit.Rect(label, "Label_Cost", AnchorPreset.Center, Vector2.Zero, new Vector2(80f, 36f)), TextRole.Number);
        return label.SceneObject.AddPart(new UnlockCostForm { Label_Cost = cost, Img_Plate = plate, Img_Icon = icon });
    }

    private static ImageFrameAnimator BuildUnlockAnimation(PageKit kit, RectNode templates)
    {
        // Unlike the card's burst, this node is not switched off itself; as a template it is
        // hidden only by the inactive holder above it.
        var rect = kit.Rect(templates, "PlanetUnlock", AnchorPreset.Center, Vector2.Zero, new Vector2(256f, 256f));
        return AddSheet(kit, rect, 0.05f);
    }

    /// <summary>The unlock burst sheet on an image of <paramref name="rect"/>, played once and then switched off.</summary>
    private static ImageFrameAnimator AddSheet(PageKit kit, RectNode rect, float frameSec)
    {
        // Touches pass through the burst, which matters on the card, where its 360 by 360 square
        // covers the unlock button.
        var image = rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Effect, GameSprites.EffectUnlock), RaycastTarget = false });
        // Each call makes its own material, so the card's burst and the planet's do not share one.
        // The column, row and frame counts must match the sheet picture. Both callers pass 0.05
        // seconds a frame, which is 20 frames a second.
        return rect.SceneObject.AddPart(new ImageFrameAnimator
        {
            Img_Anima = image,
            UseMat = new Material(SpriteSheetTexts.Shader),
            HorizontalCount = GameSprites.EffectSheetColumns,
            VertialCount = GameSprites.EffectSheetRows,
            TotalCount = GameSprites.EffectSheetFrames,
            FrameSec = frameSec,
        });
    }

    private static SceneObject BuildBoost(PageKit kit, RectNode templates)
    {
        var rect = kit.Rect(templates, "Boost", AnchorPreset.Center, Vector2.Zero, new Vector2(200f, 200f));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapBoostHalo), RaycastTarget = false });
        // The glow carries its own off switch besides the inactive holder, so a copy moved out
        // from under the holder is still hidden until it is switched on.
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    private static PlanetConsoleMenu BuildConsole(PageKit kit, RectNode templates)
    {
        // The root has no size: it is only the centre point that the four controls are placed
        // around, and all of them start stacked on it.
        var console = kit.Rect(templates, "Console", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        // d is the full width of the control being built and is set again before each one, so a
        // block moved without its assignment would take its neighbour's size.
        float d = 2f * PlanetConsoleMenu.TimeHalf;
        var time = kit.Rect(console, "Panel_Time", AnchorPreset.Center, Vector2.Zero, new Vector2(d, d));
        kit.Picture(time, GameSprites.Galaxy, GameSprites.MapConsoleTime);
        kit.Picture(kit.Rect(time, "Icon", AnchorPreset.Center, new Vector2(0f, -22f), new Vector2(24f, 24f)), GameSprites.Galaxy, GameSprites.MapIconClock);
        var day = FittedText(kit, kit.Rect(time, "Label_Day", AnchorPreset.Center, new Vector2(0f, 10f), new Vector2(72f, 30f)), TextRole.Body);
        var hour = kit.Rect(time, "Label_Hour", AnchorPreset.Center, new Vector2(-20f, 2f), new Vector2(40f, 24f));
        var hourText = FittedText(kit, hour, TextRole.Body, TextAnchor.MiddleRight);
        // The suffix hangs on the right edge of the hour field. That field is 40 wide around -20,
        // so its right-aligned digits end at 0; the suffix, with its pivot on the left, starts at
        // 2 and ends at 40.
        var unit = kit.Rect(hour, "Unit", AnchorPreset.Right, Vector2.Zero, new Vector2(38f, 24f));
        unit.Pivot = new Vector2(0f, 0.5f);
        unit.AnchoredPosition = new Vector2(2f, 0f);
        FittedLabel(kit, unit, TextRole.Small, BuiltInStringTable.LocalText_HourSuffix, local: true);
        // FittedLabel takes no alignment, so it is changed afterwards on the Label part, which
        // must already be on the node.
        unit.SceneObject.GetPart<Label>()!.Alignment = TextAnchor.MiddleLeft;
        var mmss = FittedText(kit, kit.Rect(time, "Label_mmss", AnchorPreset.Center, new Vector2(0f, 25f), new Vector2(66f, 26f)), TextRole.Body);

        // The panel goes under the buttons: the corners of their round pictures' boxes meet.
        d = 2f * PlanetConsoleMenu.CollectHalf;
        var collect = kit.Rect(console, "Panel_Collect", AnchorPreset.Center, Vector2.Zero, new Vector2(d, d));
        kit.Picture(collect, GameSprites.Galaxy, GameSprites.MapConsoleCollect);
        kit.Picture(kit.Rect(collect, "Icon", AnchorPreset.Center, new Vector2(0f, -28f), new Vector2(40f, 40f)), GameSprites.Icon,
            GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal));
        var collectCost = FittedText(kit, kit.Rect(collect, "Label_CollectCost", AnchorPreset.Center, new Vector2(0f, 8f), new Vector2(108f, 34f)), TextRole.Button);
        var perSec = kit.Rect(collect, "Label_PerSec", AnchorPreset.Center, new Vector2(0f, 36f), new Vector2(70f, 24f));
        FittedLabel(kit, perSec, TextRole.Small, PlanetConsoleMenu.PerSecondText, local: true);
        // The text is fixed here and the form receives only the scene object, so it can show or
        // hide this line but has no label reference to rewrite it through.
        perSec.SceneObject.SetActive(false);

        d = 2f * PlanetConsoleMenu.BoostHalf;
        var boost = RoundButton(kit, console, "Btn_Boost", GameSprites.MapConsoleBoost, d);
        kit.Picture(kit.Rect(boost, "Icon", AnchorPreset.Center, new Vector2(0f, -24f), new Vector2(36f, 36f)), GameSprites.Galaxy, GameSprites.MapIconBolt);
        // The price and the countdown below share the same strip of the button, both at height 18,
        // so only one of the two panels may be visible at a time. The template starts with the
        // price shown and the timer off.
        var info = kit.Rect(boost, "Panel_BoostInfo");
        kit.Picture(kit.Rect(info, "Icon_Cube", AnchorPreset.Center, new Vector2(-22f, 18f), new Vector2(30f, 30f)), GameSprites.Icon,
            GoodsNameHelper.GetCostIconName(E_CostType.Cube));
        var boostCost = FittedText(kit, kit.Rect(info, "Label_BoostCost", AnchorPreset.Center, new Vector2(14f, 18f), new Vector2(48f, 32f)), TextRole.Button, TextAnchor.MiddleLeft);
        var timer = kit.Rect(boost, "Panel_BoostTimer");
        var boostHour = FittedText(kit, kit.Rect(timer, "Label_BoostHour", AnchorPreset.Center, new Vector2(-26f, 18f), new Vector2(28f, 30f)), TextRole.Button, TextAnchor.MiddleRight);
        var boostMmss = FittedText(kit, kit.Rect(timer, "Label_Boostmmss", AnchorPreset.Center, new Vector2(0f, 18f), new Vector2(84f, 30f)), TextRole.Button);
        timer.SceneObject.SetActive(false);

        d = 2f * PlanetConsoleMenu.UpgradeHalf;
        var upgrade = RoundButton(kit, console, "Btn_Upgrade", GameSprites.MapConsoleUpgrade, d);
        var arrow = kit.Rect(upgrade, "Icon", AnchorPreset.Center, new Vector2(0f, -30f), new Vector2(38f, 38f));
        kit.Picture(arrow, GameSprites.Galaxy, GameSprites.MapIconArrow);
        // The quarter turn is on the icon's own node; the price and the crystal are its siblings,
        // not its children, and stay upright.
        arrow.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The price field is 92 wide around 8 and so begins at -38, exactly where the crystal, 24
        // wide around -50, ends. Widening either one makes them overlap.
        var upgradeCost = FittedText(kit, kit.Rect(upgrade, "Label_UpgradeCost", AnchorPreset.Center, new Vector2(8f, 8f), new Vector2(92f, 34f)), TextRole.Button);
        kit.Picture(kit.Rect(upgrade, "Icon_Crystal", AnchorPreset.Center, new Vector2(-50f, 8f), new Vector2(24f, 24f)), GameSprites.Icon,
            GoodsNameHelper.GetCostIconName(E_CostType.Crystal));
        // The time and collect panels are handed over as plain rectangles, while the boost and
        // upgrade controls go in as triggers, since only RoundButton gives its node the parts that
        // take touches.
        return console.SceneObject.AddPart(new PlanetConsoleMenu
        {
            _Label_Day = day,
            _Label_Hour = hourText,
            _Label_mmss = mmss,
            _Label_UpgradeCost = upgradeCost,
            _Label_CollectCost = collectCost,
            _Label_PerSec = perSec.SceneObject,
            _Panel_Time = time,
            _Panel_Collect = collect,
            _Btn_Boost = boost.Trigger(),
            _Btn_Upgrade = upgrade.Trigger(),
            _Panel_BoostInfo = info.SceneObject,
            _Panel_BoostTimer = timer.SceneObject,
            _Label_BoostCost = boostCost,
            _Label_BoostHour = boostHour,
            _Label_Boostmmss = boostMmss,
        });
    }

    /// <summary>A round control that takes touches: its face, the pressed face, the engine button for the look and the trigger helper.</summary>
    private static RectNode RoundButton(PageKit kit, RectNode parent, string name, string face, float size)
    {
        var rect = kit.Rect(parent, name, AnchorPreset.Center, Vector2.Zero, new Vector2(size, size));
        // The raycast target is left at its default here, where the display-only pictures in these
        // templates switch it off.
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, face), PreserveAspect = true });
        // The pressed picture is found by name, so a face passed in needs a partner in the same
        // package named with the pressed suffix.
        rect.SceneObject.AddPart(new Button { PressedSprite = kit.Theme.Sprite(GameSprites.Galaxy, face + GameSprites.PressedSuffix) });
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        return rect;
    }
}
