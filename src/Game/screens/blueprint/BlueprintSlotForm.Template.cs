/*
 * Builds the template object of a blueprint slot in code and registers one such builder per ship
 * class with the asset store. RegisterTemplates only stores the builders; BuildTemplate does the
 * work when a builder is called with a parent. It lays out ship picture, repair effect, part rows
 * and compose button, then adds a BlueprintSlotForm that receives references to them. The three
 * lists it hands over share one order, so index i is the same part in each, and PartCount and
 * PartIcons must agree in length.
 */
using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Blueprint;

// The slot's template, one per ship class, for the blueprint package: the class's battle ship drawn as a
// blueprint, a gauge with its percentage and notice spark for each part, and the compose button with its two looks.
public sealed partial class BlueprintSlotForm
{
    /// <summary>Put before the class number (two digits) to name a slot's template: "Blueprint_03" for Deneb.</summary>
    public const string TemplatePrefix = "Blueprint_";

    /// <summary>
    /// Rows start 276 down from the slot's top, 10 below the ship picture (16 + 250 = 266). A step
    /// of 54 with rows 46 high leaves 8 between them, so the fifth row runs from 492 to 538.
    /// </summary>
    private const float RowTop = 276f, RowStep = 54f;

    /// <summary>The mark of each of the five parts: hull, shield, engine, guns, core.</summary>
    private static readonly string[] PartIcons =
    [
        GameSprites.MapIconGear, GameSprites.MapIconShield, GameSprites.MapIconBolt, GameSprites.MapIconArrow, GameSprites.MapIconStar,
    ];

    /// <summary>
    /// The two-digit padding is part of the key: class 3 gives "Blueprint_03", not "Blueprint_3".
    /// CharacterArt holds the same prefix in a constant of its own, so the two must change
    /// together.
    /// </summary>
    public static string TemplateName(E_ShipClass shipClass) => TemplatePrefix + ((int)shipClass).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Registers a template per ship class in <paramref name="store"/> under <paramref name="resDefaultPath"/> and its name.</summary>
    public static void RegisterTemplates(AssetStore store, string resDefaultPath, PageKit kit)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        // Counts through the enum's numeric values, so the classes from Vega to Sirius need
        // consecutive numbers.
        for (var c = E_ShipClass.Vega; c <= E_ShipClass.Sirius; c++)
        {
            // A for loop has one variable for all its turns, and the lambda below reads it only
            // when called. Without this copy each template would build the class one past Sirius.
            var shipClass = c;
            // Path and name are joined as they are, so resDefaultPath must bring its own trailing
            // separator.
            store.RegisterTemplate(new ObjectTemplate(resDefaultPath + TemplateName(shipClass), (_, shelf) => BuildTemplate(kit, shelf!, shipClass).SceneObject));
        }
    }

    /// <summary>Builds the slot of <paramref name="shipClass"/> under <paramref name="parent"/>, filling it, and answers it.</summary>
    public static BlueprintSlotForm BuildTemplate(PageKit kit, SceneObject parent, E_ShipClass shipClass)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Rect(parent, TemplateName(shipClass));
        kit.Panel(root, GameSprites.KitPanelInner);
        var ship = kit.Rect(root, "Img_Ship", AnchorPreset.Top, new Vector2(0f, 16f), new Vector2(250f, 250f));
        // The sprite name takes the class number without padding, unlike the template name: class
        // 3 is "Boss_BS_3". The blue, slightly transparent tint gives the picture its blueprint
        // look.
        kit.Picture(ship, GameSprites.Unit, "Boss_BS_" + ((int)shipClass).ToString(CultureInfo.InvariantCulture)).Color = new Color(150, 205, 255, 210);
        // Larger than the ship and begun 26 higher, so the halo lies almost centred on it (middles
        // at 140 and 141). It is left active here; the form's OnInit hides it.
        var effect = kit.Rect(root, "Obj_RepairEffect", AnchorPreset.Top, new Vector2(0f, -10f), new Vector2(300f, 300f));
        effect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapBoostHalo), RaycastTarget = false });
        var gauges = new List<Image?>();
        var percents = new List<Label?>();
        var notices = new List<SceneObject?>();
        for (int i = 0; i < PartCount; i++)
        {
            // Object names count from 1 (Part_1 to Part_5) while the lists count from 0. In the
            // 560 wide row the icon takes 0 to 40, the gauge 60 to 420 and the percentage the last
            // 120.
            var row = kit.Rect(root, "Part_" + (i + 1).ToString(CultureInfo.InvariantCulture), AnchorPreset.Top, new Vector2(0f, RowTop + i * RowStep),
                new Vector2(560f, 46f));
            kit.Picture(kit.Rect(row, "Icon", AnchorPreset.Left, Vector2.Zero, new Vector2(40f, 40f)), GameSprites.Galaxy, PartIcons[i]);
            gauges.Add(kit.Gauge(row, "Gauge", AnchorPreset.Left, new Vector2(60f, 0f), new Vector2(360f, kit.Theme.GaugeHeight)));
            var per = kit.Text(kit.Rect(row, "Label_Per", AnchorPreset.Right, Vector2.Zero, new Vector2(120f, 40f)), TextRole.Number, "0%", TextAnchor.MiddleRight);
            per.ShrinkToFit = true;
            percents.Add(per);
            var notice = kit.Rect(row, "FX_Notice", AnchorPreset.Left, new Vector2(-14f, 0f), new Vector2(72f, 72f));
            notice.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Guide, "Guide_Tap"), RaycastTarget = false });
            // Hidden until ShowNoticeParts lights it for a part the last destroyed battle ship
            // delivered.
            notice.SceneObject.SetActive(false);
            notices.Add(notice.SceneObject);
        }
        var compose = kit.Rect(root, "Compose", AnchorPreset.Bottom, new Vector2(0f, 20f), new Vector2(300f, 84f));
        // Glow and shade are the two looks of the button; both stay active here and
        // ShowComposeState picks one of them on the first Work.
        var glow = kit.Rect(compose, "Obj_EnableBtn", AnchorPreset.Center, Vector2.Zero, new Vector2(380f, 180f));
        glow.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapHaze), Color = new Color(120, 255, 170, 150), RaycastTarget = false });
        var button = kit.Button(compose, "Btn_Compose", ButtonStyle.Confirm, "", AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 84f));
        // The button has an empty caption and shows this arrow, turned a quarter, instead. Should
        // its node not be a RectNode, the icon hangs on the compose rectangle.
        kit.Picture(kit.Rect(button.Node as RectNode ?? compose, "Icon", AnchorPreset.Center, Vector2.Zero, new Vector2(60f, 60f)), GameSprites.Galaxy,
            GameSprites.MapIconArrow).SceneObject.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var disable = kit.Rect(compose, "Obj_Disable", AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 84f));
        // The shade takes no raycasts, so a tap on it can still reach the button and
        // OnComposeClick can answer with the fail sound.
        disable.SceneObject.AddPart(new Image { Color = new Color(8, 10, 24, 170), RaycastTarget = false });
        kit.Picture(kit.Rect(disable, "Lock", AnchorPreset.Center, Vector2.Zero, new Vector2(56f, 56f)), GameSprites.Galaxy, GameSprites.MapQuasarClosed);
        return root.SceneObject.AddPart(new BlueprintSlotForm
        {
            ShipType = shipClass,
            Img_GaugeList = gauges,
            Label_GaugePerList = percents,
            Obj_FXNoticeParts = notices,
            Obj_Disable = disable.SceneObject,
            Obj_EnableBtn = glow.SceneObject,
            Obj_RepairEffect = effect.SceneObject,
            Btn_Compose = button.Trigger(),
        });
    }
}
