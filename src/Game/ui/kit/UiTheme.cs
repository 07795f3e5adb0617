using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// How every page looks: the two faces of the game's font, a size and colour per <see cref="TextRole"/>, the
/// palette, the spacing numbers, and the kit's pictures. Pages take all of these from here and pass no literal
/// fonts, sizes or colours of their own. Sizes are design pixels (720x1280).
/// </summary>
public sealed class UiTheme
{
    public const string FontFile = "NanumGothic.ttf";
    public const string BoldFontFile = "NanumGothicBold.ttf";

    private readonly SpriteStore? sprites;

    public UiTheme(UiFont regular, UiFont bold, SpriteStore? sprites)
    {
        Regular = regular ?? throw new ArgumentNullException(nameof(regular));
        Bold = bold ?? throw new ArgumentNullException(nameof(bold));
        this.sprites = sprites;
    }

    /// <summary>The theme of the game's bundled fonts under <paramref name="assetsPath"/>.</summary>
    public static UiTheme Load(string assetsPath, SpriteStore? sprites)
    {
        var fonts = Path.Combine(assetsPath, "fonts");
        return new UiTheme(new UiFont(Path.Combine(fonts, FontFile)), new UiFont(Path.Combine(fonts, BoldFontFile)), sprites);
    }

    public UiFont Regular { get; }

    /// <summary>
    /// Requires a content pack's character list (UTF-8 text) in both faces and, given a renderer, builds their atlases
    /// now, while loading, so no later frame rasterises the shipped texts.
    /// </summary>
    public void PrepareFonts(ReadOnlySpan<byte> characters, IRenderer? renderer)
    {
        if (!characters.IsEmpty)
        {
            string text = System.Text.Encoding.UTF8.GetString(characters);
            Regular.Require(text);
            Bold.Require(text);
        }
        if (renderer is null) return;
        Regular.GetHandle(renderer);
        Bold.GetHandle(renderer);
    }

    public UiFont Bold { get; }

    /// <summary>Lets go of both faces' atlases in the renderer, for a theme whose pages are gone.</summary>
    public void ReleaseFonts()
    {
        Regular.Release();
        Bold.Release();
    }

    // Palette.
    public Color Text { get; } = new(236, 240, 255);
    public Color TextDim { get; } = new(158, 170, 212);
    public Color TitleText { get; } = new(255, 216, 96);
    public Color Accent { get; } = new(112, 204, 255);
    public Color Positive { get; } = new(112, 232, 152);
    public Color Negative { get; } = new(255, 120, 124);
    public Color Outline { get; } = new(6, 8, 22, 220);
    public Color Backdrop { get; } = new(12, 14, 32);

    /// <summary>The face of the game's name on the logo and the title.</summary>
    public Color DisplayText { get; } = new(160, 232, 255);

    /// <summary>The veil behind a popup: dark enough that the window stands out, light enough to see where one is.</summary>
    public Color Dim { get; } = new(4, 6, 18, 178);

    // Spacing.
    public float Margin { get; } = 24f;
    public float Spacing { get; } = 14f;
    public float ButtonHeight { get; } = 80f;
    public float ButtonWidth { get; } = 220f;
    public float SmallButtonHeight { get; } = 64f;
    public float TitleHeight { get; } = 64f;
    public float CloseSize { get; } = 64f;
    public float RowHeight { get; } = 104f;
    public float IconSize { get; } = 72f;
    public float GaugeHeight { get; } = 26f;

    /// <summary>The usual popup width: wide enough for a Korean sentence of about twenty syllables per line.</summary>
    public float PopupWidth { get; } = 600f;

    /// <summary>
    /// The gap above a big window (manager, planet, store, skill and option windows): the menu bar's goods strip (68)
    /// stays over the windows, and the close mark stands out of the frame's corner by a third of its size.
    /// </summary>
    public const float BigWindowTop = 90f;

    /// <summary>The band at the bottom of the screen a big window leaves to the menu bar.</summary>
    public const float MenuBarRoom = 150f;

    /// <summary>
    /// The widest big window: its close mark stands out of the frame's corner by 0.3 of its size (64), and keeps four
    /// pixels from the screen's edge (720 - 2 × 23.2).
    /// </summary>
    public const float BigWindowWidth = 672f;

    /// <summary>A big window's height: the screen less its top gap and the menu bar's band.</summary>
    public const float BigWindowHeight = 1280f - BigWindowTop - MenuBarRoom;

    /// <summary>The order of a confirm's buttons on every page: the lesser choice on the left, the action on the right.</summary>
    public const bool LesserChoiceFirst = true;

    public TextStyle Style(TextRole role) => role switch
    {
        TextRole.Title => new TextStyle(Bold, 36f, TitleText),
        TextRole.Heading => new TextStyle(Bold, 29f, Text),
        TextRole.Body => new TextStyle(Regular, 26f, Text),
        TextRole.Small => new TextStyle(Regular, 22f, TextDim),
        TextRole.Number => new TextStyle(Bold, 26f, Accent),
        TextRole.Button => new TextStyle(Bold, 28f, Color.White),
        TextRole.Display => new TextStyle(Bold, 84f, DisplayText),
        _ => new TextStyle(Regular, 19f, TextDim),
    };

    /// <summary>
    /// The one look of each control state, the same on every page: green for what can be taken, blue for what runs,
    /// slate with a dim caption for what is not yet, darker still for what is locked, slate with a green caption for
    /// what is done.
    /// </summary>
    public StateLook Look(ControlState state) => state switch
    {
        ControlState.Ready => new StateLook(ButtonStyle.Confirm, Color.White, Color.White) { Inviting = true },
        ControlState.Running => new StateLook(ButtonStyle.Primary, Color.White, Color.White) { Inviting = true },
        ControlState.NotYet => new StateLook(ButtonStyle.Secondary, Color.White, TextDim) { Inviting = false },
        ControlState.Locked => new StateLook(ButtonStyle.Secondary, LockedTint, TextDim) { Inviting = false },
        _ => new StateLook(ButtonStyle.Secondary, Color.White, Positive) { Inviting = false },
    };

    /// <summary>The shade over a locked control's face.</summary>
    public Color LockedTint { get; } = new(120, 126, 156);

    /// <summary>A picture of the kit (or any picture of the "ui" package); none before the store has a renderer.</summary>
    public Sprite? Sprite(string name) => sprites?.Get(GameSprites.Ui, name);

    /// <summary>Any catalogue picture by package and name (the placeholder for a name the catalogue lacks).</summary>
    public Sprite? Sprite(string package, string name) => sprites?.Get(package, name);

    /// <summary>A catalogue picture on a texture of its own, for images and lines that repeat it (a material scale above one).</summary>
    public Sprite? RepeatingSprite(string package, string name) => sprites?.GetRepeating(package, name);

    public Sprite? Button(ButtonStyle style, bool pressed = false)
    {
        var name = GameSprites.KitButtons[(int)style].Name;
        return Sprite(pressed ? name + GameSprites.PressedSuffix : name);
    }
}
