using CrystalNebula.Engine.Art;

namespace CrystalNebula.Core.Resources;

// The screens' own pictures: window frames, buttons in four looks with their pressed faces, tabs, gauges and the
// close mark. Every page draws with these, so the game looks like one game.
public static partial class GameSprites
{
    public const string KitPanel = "Kit_Panel";
    public const string KitPanelInner = "Kit_PanelInner";
    public const string KitHeader = "Kit_Header";
    public const string KitTab = "Kit_Tab";
    public const string KitTabOn = "Kit_TabOn";
    public const string KitGaugeTrack = "Kit_GaugeTrack";
    public const string KitGaugeFill = "Kit_GaugeFill";
    public const string KitClose = "Kit_Close";

    /// <summary>A check box, empty and ticked.</summary>
    public const string KitCheckBox = "Kit_CheckBox";
    public const string KitCheckOn = "Kit_CheckOn";

    /// <summary>Button pictures by look: the name of the face, "_Pressed" after it for the pressed one.</summary>
    public static readonly (string Name, float Hue, float Saturation, float Brightness)[] KitButtons =
    [
        ("Kit_ButtonPrimary", 0.58f, 0.65f, 0.95f),
        ("Kit_ButtonConfirm", 0.36f, 0.62f, 0.86f),
        ("Kit_ButtonSecondary", 0.64f, 0.32f, 0.58f),
        ("Kit_ButtonDanger", 0.99f, 0.66f, 0.9f),
    ];

    public const string PressedSuffix = "_Pressed";

    private static void RegisterKit(SpriteCatalogue catalogue)
    {
        Add(catalogue, Ui, KitPanel, new PanelRecipe(Rgba.FromHex(0x161C3A, 246), Rgba.FromHex(0x7A95FF), radius: 22, borderWidth: 4, size: 96));
        Add(catalogue, Ui, KitPanelInner, new PanelRecipe(Rgba.FromHex(0x0C1128, 232), Rgba.FromHex(0x36437E), radius: 14, borderWidth: 2, size: 64));
        Add(catalogue, Ui, KitHeader, new PanelRecipe(Rgba.FromHex(0x2B3A78, 250), Rgba.FromHex(0x8FA6FF), radius: 16, borderWidth: 3, size: 64));
        Add(catalogue, Ui, KitTab, new PanelRecipe(Rgba.FromHex(0x1B2246, 240), Rgba.FromHex(0x3C4A8C), radius: 14, borderWidth: 3, size: 64));
        Add(catalogue, Ui, KitTabOn, new PanelRecipe(Rgba.FromHex(0x3150B8, 250), Rgba.FromHex(0xA9C0FF), radius: 14, borderWidth: 3, size: 64));
        Add(catalogue, Ui, KitGaugeTrack, new PanelRecipe(Rgba.FromHex(0x0A0E22, 235), Rgba.FromHex(0x2E3866), radius: 9, borderWidth: 2, size: 32));
        Add(catalogue, Ui, KitGaugeFill, new PanelRecipe(Rgba.FromHex(0x3FD68A, 255), Rgba.FromHex(0xA6FFD0), radius: 9, borderWidth: 2, size: 32));
        Add(catalogue, Ui, KitClose, new LayeredRecipe(72, new PanelRecipe(Rgba.FromHex(0x3A1830, 240), Rgba.FromHex(0xFF8FB0), radius: 36, borderWidth: 3, size: 72),
            new IconRecipe(IconSymbol.Cross, Rgba.White, 44)));
        var box = new PanelRecipe(Rgba.FromHex(0x0C1128, 240), Rgba.FromHex(0x7A95FF), radius: 12, borderWidth: 4, size: 64);
        Add(catalogue, Ui, KitCheckBox, box);
        Add(catalogue, Ui, KitCheckOn, new LayeredRecipe(64, box, new IconRecipe(IconSymbol.Check, Rgba.FromHex(0x6CF0A0), 52)));
        for (int i = 0; i < KitButtons.Length; i++)
        {
            var (name, hue, saturation, brightness) = KitButtons[i];
            Add(catalogue, Ui, name, new ButtonRecipe(hue, saturation: saturation, brightness: brightness));
            Add(catalogue, Ui, name + PressedSuffix, new ButtonRecipe(hue, pressed: true, saturation: saturation, brightness: brightness));
        }
    }
}
