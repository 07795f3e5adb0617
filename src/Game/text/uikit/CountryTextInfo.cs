using System.Text.Json.Serialization;
using Space_Data;

namespace UIKit;

/// <summary>
/// The text of one local text number in one country. Reading <see cref="Text"/> turns the authors' escapes into
/// the characters they stand for: a backslash and <c>n</c> become a line break, a backslash and <c>t</c> a tab, so
/// the authored file stays one line per entry.
/// </summary>
public sealed class CountryTextInfo
{
    private const string LineBreakEscape = "\\n";
    private const string LineBreak = "\n";
    private const string TabEscape = "\\t";
    private const string Tab = "\t";

    [JsonInclude, JsonPropertyName("Text")]
    private string? _Text;

    public CountryTextInfo() { }

    public CountryTextInfo(CountryCode country, string? text)
    {
        CountryCode = country;
        _Text = text;
    }

    /// <summary>The country, and with it the language, of the text.</summary>
    public CountryCode CountryCode { get; set; }

    [JsonIgnore]
    public CountryCode Language => CountryCode;

    /// <summary>The stored text with the two escapes replaced; none when none is stored.</summary>
    [JsonIgnore]
    public string? Text => _Text?.Replace(LineBreakEscape, LineBreak, StringComparison.Ordinal)
        .Replace(TabEscape, Tab, StringComparison.Ordinal);
}
