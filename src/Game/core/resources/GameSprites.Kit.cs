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

    /// <summary>Rank stars: grades 1 to 5 and the special grades from 6.</summary>
    public const string KitStarOrigin = "Kit_StarOrigin";
    public const string KitStarSpecial = "Kit_StarSpecial";

    /// <summary>A padlock over something not yet unlocked or learnt.</summary>
    public const string KitLock = "Kit_Lock";

    /// <summary>Badges on a summoned or listed portrait: already owned (experience added), at the top level of its grade.</summary>
    public const string KitBadgeOwned = "Kit_BadgeOwned";
    public const string KitBadgeMax = "Kit_BadgeMax";

    /// <summary>The frame around a chosen or pressed portrait.</summary>
    public const string KitSelect = "Kit_Select";

    /// <summary>A soft glow behind a summon or a level-up.</summary>
    public const string KitGlow = "Kit_Glow";

    /// <summary>The mark that says a tap goes on (a talk's next line, a tutorial's next page).</summary>
    public const string KitNext = "Kit_Next";

    /// <summary>A small red dot: a notice waiting on a button.</summary>
    public const string KitDot = "Kit_Dot";

    /// <summary>A bright frame with a clear inside, drawn over a chosen or highlighted button.</summary>
    public const string KitHighlight = "Kit_Highlight";

    /// <summary>A tile of deep space, for backdrops that cover the galaxy.</summary>
    public const string KitStarfield = "Kit_Starfield";

    /// <summary>A large golden twinkle behind a celebrated result.</summary>
    public const string KitBurst = "Kit_Burst";

    /// <summary>Put before an <see cref="IconSymbol"/>'s name: the symbol in white on a kit plate, for icon buttons.</summary>
    public const string KitIconPrefix = "Kit_Icon_";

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
        ("Kit_ButtonPlain", 0.6f, 0.06f, 0.97f),
    ];

    public const string PressedSuffix = "_Pressed";

    /// <summary>The kit's icon-button picture of <paramref name="symbol"/>.</summary>
    public static string KitIcon(IconSymbol symbol) => KitIconPrefix + symbol;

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
        Add(catalogue, Ui, KitStarOrigin, new IconRecipe(IconSymbol.Star, Rgba.FromHex(0xFFD24A), 48));
        Add(catalogue, Ui, KitStarSpecial, new IconRecipe(IconSymbol.Star, Rgba.FromHex(0xFF6BD8), 48));
        Add(catalogue, Ui, KitLock, new IconRecipe(IconSymbol.Lock, Rgba.FromHex(0xB8C2E8), 48));
        Add(catalogue, Ui, KitBadgeOwned, new LayeredRecipe(48, new PanelRecipe(Rgba.FromHex(0x1D5C3A, 245), Rgba.FromHex(0x8CFFC0), radius: 24, borderWidth: 3, size: 48),
            new IconRecipe(IconSymbol.Plus, Rgba.White, 30)));
        Add(catalogue, Ui, KitBadgeMax, new LayeredRecipe(48, new PanelRecipe(Rgba.FromHex(0x6A4A08, 245), Rgba.FromHex(0xFFE08A), radius: 24, borderWidth: 3, size: 48),
            new IconRecipe(IconSymbol.Trophy, Rgba.FromHex(0xFFE08A), 30)));
        Add(catalogue, Ui, KitSelect, new FrameRecipe(Rgba.FromHex(0x8FE8FF)));
        Add(catalogue, Ui, KitGlow, new SparkleRecipe(Rgba.FromHex(0xBFF4FF), 256));
        Add(catalogue, Ui, KitNext, new LayeredRecipe(56, new PanelRecipe(Rgba.FromHex(0x2B3A78, 235), Rgba.FromHex(0xFFD860), radius: 28, borderWidth: 3, size: 56),
            new IconRecipe(IconSymbol.Arrow, Rgba.FromHex(0xFFD860), 34)));
        Add(catalogue, Ui, KitDot, new PanelRecipe(Rgba.FromHex(0xFF3B4E, 255), Rgba.White, radius: 14, borderWidth: 3, size: 32));
        Add(catalogue, Ui, KitHighlight, new PanelRecipe(Rgba.FromHex(0xFFD860, 40), Rgba.FromHex(0xFFE9A0), radius: 18, borderWidth: 5, size: 64));
        Add(catalogue, Ui, KitBurst, new SparkleRecipe(Rgba.FromHex(0xFFD860), 256));
        Add(catalogue, Ui, KitStarfield, new StarfieldRecipe(23, 0.64f, 512));
        foreach (IconSymbol symbol in Enum.GetValues<IconSymbol>())
            Add(catalogue, Ui, KitIcon(symbol), new LayeredRecipe(96, new PanelRecipe(Rgba.FromHex(0x1E2A5C, 240), Rgba.FromHex(0x8FA6FF), radius: 24, borderWidth: 4, size: 96),
                new IconRecipe(symbol, null, 60)));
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
