namespace CrystalNebula.UI.Kit;

/// <summary>What a text is for; the theme gives each role its font, size and colour.</summary>
public enum TextRole
{
    /// <summary>A window's title.</summary>
    Title,

    /// <summary>A section or cell heading.</summary>
    Heading,

    /// <summary>Running text: descriptions, messages.</summary>
    Body,

    /// <summary>Secondary lines under a heading or beside a value.</summary>
    Small,

    /// <summary>Prices, counts and levels.</summary>
    Number,

    /// <summary>A button's caption.</summary>
    Button,

    /// <summary>Tiny notes: badges, timers, hints.</summary>
    Caption,

    /// <summary>The game's name in large letters (the logo and the title).</summary>
    Display,
}
