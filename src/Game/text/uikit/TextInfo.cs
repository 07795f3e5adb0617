using System.Text.Json.Serialization;

namespace UIKit;

/// <summary>
/// One built-in local text: its number and its text in each country. An array of these is the authored
/// <c>LocalTexts</c> content of the local text manager.
/// </summary>
public sealed class TextInfo
{
    [JsonInclude, JsonPropertyName("Number")]
    private int _Number;

    public TextInfo() { }

    public TextInfo(int number, params CountryTextInfo?[]? texts)
    {
        _Number = number;
        TextArray = texts;
    }

    /// <summary>A note for the authors; the game never reads it.</summary>
    public string? TextDesc { get; set; }

    /// <summary>The text number.</summary>
    [JsonIgnore]
    public int Number => _Number;

    /// <summary>The text of this number in each country.</summary>
    public CountryTextInfo?[]? TextArray { get; set; }
}
