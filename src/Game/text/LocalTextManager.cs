using CrystalNebula.Core.Base;
using Space_Data;
using UIKit;

namespace CrystalNebula.Text;

/// <summary>
/// Turns a text number into the text of the current country, from two sources: the game tables' texts through
/// <see cref="Get_TextEvent"/> (bound by the start-up to the game state manager's label texts, which fall back to
/// Korean), and the built-in <see cref="LocalTexts"/> (which fall back to <see cref="CountryCode.International"/>)
/// for what is shown before any table exists. It is also the registry of every label, so that a change of country
/// redraws them all at once. One long-lived instance; main thread only.
/// </summary>
/// <remarks>
/// Lifecycle: created (maps empty, country <see cref="CountryCode.International"/>, no text source) → set up by
/// <see cref="InitBehaviour.Init"/> (country <see cref="CountryCode.International"/> without a redraw, local text
/// table built once) → bound by the start-up (text source, then <see cref="CountryCode.KOR"/>) → running.
/// </remarks>
public sealed partial class LocalTextManager : SingletonElement<LocalTextManager>
{
    private readonly Dictionary<CountryCode, Dictionary<int, string>> textsByCountry = new();
    private CountryCode countryCode = CountryCode.International;

    /// <summary>The authored local texts; the game's content is <see cref="LocalTextContent.Load"/>. Read once, when set up.</summary>
    public TextInfo?[]? LocalTexts { get; set; }

    /// <summary>The local texts by country and number, built from <see cref="LocalTexts"/> when set up.</summary>
    public IReadOnlyDictionary<CountryCode, Dictionary<int, string>> TextsByCountry => textsByCountry;

    /// <summary>The source of the game tables' texts: (number, country) to text.</summary>
    public Func<int, CountryCode, string>? Get_TextEvent { get; set; }

    /// <summary>The current country. Writing a different one redraws every registered label; an equal one does nothing.</summary>
    public CountryCode CountryCode
    {
        get => countryCode;
        set
        {
            if (value == countryCode) return;
            countryCode = value;
            Set_UpdateLabel();
        }
    }

    /// <summary>The game tables' text of the number in the current country; the empty text without a source.</summary>
    public string Get_Text(int number) => Get_TextEvent?.Invoke(number, countryCode) ?? string.Empty;

    /// <summary>The local text of the number in the current country, else in <see cref="CountryCode.International"/>, else the empty text.</summary>
    public string Get_LocalText(int number) => FindLocalText(textsByCountry, countryCode, number);

    protected override void OnInit()
    {
        countryCode = CountryCode.International;
        BuildTable(LocalTexts, textsByCountry);
    }

    /// <summary>
    /// Adds every non-empty text of <paramref name="texts"/> to <paramref name="table"/> in array order; the first text
    /// of a number and country wins. Missing entries, missing text arrays and empty texts are skipped.
    /// </summary>
    internal static void BuildTable(TextInfo?[]? texts, Dictionary<CountryCode, Dictionary<int, string>> table)
    {
        if (texts is null) return;
        for (int i = 0; i < texts.Length; i++)
        {
            if (texts[i] is not { TextArray: { Length: > 0 } array } entry) continue;
            for (int j = 0; j < array.Length; j++)
            {
                if (array[j] is not { } element) continue;
                string? text = element.Text;
                if (string.IsNullOrEmpty(text)) continue;
                if (!table.TryGetValue(element.Language, out var byNumber))
                {
                    byNumber = new Dictionary<int, string>();
                    table.Add(element.Language, byNumber);
                }
                byNumber.TryAdd(entry.Number, text);
            }
        }
    }

    /// <summary>The text of the number in the country, else in <see cref="CountryCode.International"/>, else the empty text.</summary>
    internal static string FindLocalText(Dictionary<CountryCode, Dictionary<int, string>> table, CountryCode country, int number)
    {
        if (table.TryGetValue(country, out var byNumber) && byNumber.TryGetValue(number, out string? text)) return text;
        if (country != CountryCode.International && table.TryGetValue(CountryCode.International, out var fallback)
            && fallback.TryGetValue(number, out text)) return text;
        return string.Empty;
    }
}
