/*
 * Keeps language rows and texts by country and number, and answers lookups with Korean as the
 * fallback. Loading has an order: Reserve_LanguageRows, then the language rows, then the texts,
 * because FileText checks each text's country against the languages already filed. Lookups all
 * pass through Find_Text, which picks the table from the number; Get_LabelText adds the fallback,
 * and the one-argument Get_Text uses it with the language from the options.
 */
using CrystalNebula.State.Options;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Texts;

/// <summary>
/// The language rows and the two text tables. Numbers 90000000..90099999 are label texts (table 35), lower numbers
/// texts (table 34), higher numbers name no text. A text in a language the language table lacks is not kept.
/// </summary>
public sealed class TextState
{
    private const int LabelTextFirst = 90000000;
    private const int LabelTextLast = 90099999;

    private readonly OptionsState options;
    /// <summary>
    /// Not readonly, since Reserve_LanguageRows swaps in a new dictionary; a reference taken
    /// earlier keeps showing the old rows.
    /// </summary>
    private Dictionary<CountryCode, Data_Language> languages = new(5);
    private readonly CubeDictionary<CountryCode, int, Data_Text> texts = new();
    private readonly CubeDictionary<CountryCode, int, Data_Text> labelTexts = new();

    /// <param name="options">The language of the texts and the local text manager.</param>
    public TextState(OptionsState options) => this.options = options;

    internal Dictionary<CountryCode, Data_Language> DicLanguageData => languages;

    internal CubeDictionary<CountryCode, int, Data_Text> CubeTextData => texts;

    internal CubeDictionary<CountryCode, int, Data_Text> CubeLabelTextData => labelTexts;

    public bool Find_Text(int number, CountryCode country, out string text)
    {
        text = string.Empty;
        if (number > LabelTextLast) return false;
        var table = number >= LabelTextFirst ? labelTexts : texts;
        // True means that a row exists, not that it has words: a row with a null text gives true
        // and an empty string.
        if (table.GetItem(country, number) is not { } row) return false;
        text = row.LabelText ?? string.Empty;
        return true;
    }

    /// <summary>
    /// No fallback here: a missing text comes back empty, unlike in the overload without a country.
    /// </summary>
    public string Get_Text(int number, CountryCode country)
    {
        Find_Text(number, country, out string text);
        return text;
    }

    public string Get_LabelText(int number, CountryCode country)
    {
        // Without a text manager the Korean text is returned whatever the country. A row found
        // with an empty text counts as found, so it does not fall back.
        if (country != CountryCode.KOR && options.TextManager is not null && Find_Text(number, country, out string text))
            return text;
        Find_Text(number, CountryCode.KOR, out string korean);
        return korean;
    }

    public string Get_Text(int number) => Get_LabelText(number, options.CountryCode);

    public Data_Language? Get_LanguageData(CountryCode country) =>
        languages.TryGetValue(country, out Data_Language? row) ? row : null;

    /// <summary>
    /// Types not listed get factor 100 and unit 0. The indexes run from 0 to 4, so AbilityUnits
    /// needs at least five entries.
    /// </summary>
    public void Get_AbilityValueToText(E_AbilityType type, out float factor, out string unit)
    {
        (factor, int index) = type switch
        {
            E_AbilityType.Can_Dmg_PerUp or E_AbilityType.Can_Ammo_PerUp or E_AbilityType.Weapon_Cluster => (100f, 1),
            E_AbilityType.Can_Rld_TimeDown => (100f, 4),
            E_AbilityType.Weapon_Charge => (1f, 2),
            E_AbilityType.Weapon_Cluster_RangeUp or E_AbilityType.Weapon_Charge_AddTick or E_AbilityType.Weapon_Disruption => (1f, 3),
            E_AbilityType.Weapon_Rapid => (1f, 0),
            _ => (100f, 0),
        };
        unit = StateTexts.AbilityUnits[index];
    }

    /// <summary>A fresh language table sized for the rows to come.</summary>
    internal void Reserve_LanguageRows(int count) => languages = new(count);

    internal void Set_GT_Language(Packet_Language row)
    {
        var data = new Data_Language();
        data.Set_Packet(row);
        // A second row for the same country replaces the first.
        languages[(CountryCode)(int)row.CountryCode] = data;
    }

    internal void Set_GT_Text(Packet_Text row) => FileText(texts, row);

    internal void Set_GT_LabelText(Packet_Text row) => FileText(labelTexts, row);

    private void FileText(CubeDictionary<CountryCode, int, Data_Text> table, Packet_Text row)
    {
        var country = (CountryCode)(int)row.CountryCode;
        // International texts need no language row, but Korean ones do; without it the fallback
        // would find nothing.
        if (country != CountryCode.International && !languages.ContainsKey(country)) return;
        var data = new Data_Text();
        data.Set_Packet(row);
        table.AddChangeItem(country, row.IDX, data);
    }
}
