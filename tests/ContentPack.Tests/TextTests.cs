using System.Reflection;
using System.Text.Json;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>Every text a row or the program shows exists in English and in Korean.</summary>
[Collection(PackedContentCollection.Name)]
public sealed class TextTests(PackedContent packed)
{
    private const int FirstLabelText = 90000000;
    private const int LastLabelText = 90099999;

    /// <summary>Table text numbers the program itself shows (buttons, confirmations, failures, store and menu lines), as its source writes them.</summary>
    public static TheoryData<int, string> ProgramTextNumbers
    {
        get
        {
            var data = new TheoryData<int, string>();
            foreach ((int number, string where) in SourceTextNumbers.Find(SourceTextNumbers.SourceFolder, SourceTextNumbers.AuthoredTexts()))
                data.Add(number, where);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ProgramTextNumbers))]
    public void Program_text_exists_in_both_languages(int number, string where)
    {
        HashSet<(E_CountryCode, int)> table = TextKeys("Text");
        Assert.True(table.Contains((E_CountryCode.International, number)), $"{where}: {number} has no English text");
        Assert.True(table.Contains((E_CountryCode.KOR, number)), $"{where}: {number} has no Korean text");
    }

    /// <summary>The built-in texts shown before the tables load: dialogs of the start-up and sign-in, the consent panel, the step line, the start-up windows.</summary>
    public static TheoryData<int> LocalTextNumbers => [.. Expand("35 40 41-67 85 86 90 91 170-176")];

    [Theory]
    [MemberData(nameof(LocalTextNumbers))]
    public void Local_text_exists_in_both_languages(int number)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(PackedContent.ContentFolder, "texts/LocalTexts.json")));
        JsonElement entry = document.RootElement.EnumerateArray().Single(e => e.GetProperty("Number").GetInt32() == number);
        int[] languages = [.. entry.GetProperty("TextArray").EnumerateArray()
            .Where(t => !string.IsNullOrWhiteSpace(t.GetProperty("Text").GetString()))
            .Select(t => t.GetProperty("CountryCode").GetInt32())];
        Assert.Equal([0, 410], languages.Order());
    }

    /// <summary>Every text number field of every row (Key_Text..., Key_Subject, Key_Desc, Key_Sale..., Key_Use...).</summary>
    [Theory]
    [MemberData(nameof(TableNames.All), MemberType = typeof(TableNames))]
    public void Row_texts_exist_in_both_languages(string name)
    {
        HashSet<(E_CountryCode, int)> texts = TextKeys("Text");
        HashSet<(E_CountryCode, int)> labels = TextKeys("LabelText");
        var missing = new List<string>();
        foreach (object? row in packed.Table(name).Packets)
        {
            foreach (FieldInfo field in row!.GetType().GetFields().Where(f => f.FieldType == typeof(int) && IsTextField(f.Name)))
            {
                int number = (int)field.GetValue(row)!;
                if (number == 0) continue;
                HashSet<(E_CountryCode, int)> table = number >= FirstLabelText ? labels : texts;
                foreach (E_CountryCode language in new[] { E_CountryCode.International, E_CountryCode.KOR })
                    if (!table.Contains((language, number))) missing.Add($"{name} {Describe(row)}.{field.Name} {number} ({language})");
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Text", 1, FirstLabelText - 1)]
    [InlineData("LabelText", FirstLabelText, LastLabelText)]
    public void Both_languages_hold_the_same_numbers_in_range(string table, int first, int last)
    {
        List<Packet_Text> rows = packed.Rows<Packet_Text>(table);
        int[] english = [.. rows.Where(t => t.CountryCode == E_CountryCode.International).Select(t => t.IDX).Order()];
        int[] korean = [.. rows.Where(t => t.CountryCode == E_CountryCode.KOR).Select(t => t.IDX).Order()];

        Assert.Equal(rows.Count, english.Length + korean.Length);
        Assert.Equal(english, korean);
        Assert.All(rows, t => Assert.InRange(t.IDX, first, last));
        Assert.All(rows, t => Assert.False(string.IsNullOrWhiteSpace(t.LabelText), $"{table} {t.IDX} ({t.CountryCode}) is empty"));
    }

    /// <summary>
    /// Where the word before a particle is written in the text itself, the text holds the right particle; only a
    /// filled-in value ("{0}을(를)") keeps the generic marker, which the formatter resolves.
    /// </summary>
    [Theory]
    [InlineData("Text")]
    [InlineData("LabelText")]
    public void Korean_texts_write_the_particle_after_a_written_word(string table)
    {
        string[] markers = ["을(를)", "이(가)", "은(는)", "와(과)", "(으)로"];
        string[] generic = [.. packed.Rows<Packet_Text>(table)
            .Where(t => t.CountryCode == E_CountryCode.KOR && t.LabelText is { } text
                && markers.Any(m => AfterAWrittenWord(text, m)))
            .Select(t => t.IDX + " " + t.LabelText)];
        Assert.Empty(generic);
    }

    /// <summary>Korean texts name the ship classes as the tabs do (베가급), not in Latin letters.</summary>
    [Fact]
    public void Korean_texts_name_classes_in_Korean()
    {
        string[] latin = [.. packed.Rows<Packet_Text>("Text")
            .Where(t => t.CountryCode == E_CountryCode.KOR && t.LabelText is { } text
                && System.Text.RegularExpressions.Regex.IsMatch(text, "[A-Za-z]급"))
            .Select(t => t.IDX + " " + t.LabelText)];
        Assert.Empty(latin);
    }

    private static bool AfterAWrittenWord(string text, string marker)
    {
        for (int at = text.IndexOf(marker, StringComparison.Ordinal); at >= 0; at = text.IndexOf(marker, at + 1, StringComparison.Ordinal))
            if (at > 0 && text[at - 1] != '}') return true;
        return false;
    }

    /// <summary>The loader drops a text whose language has no row, so both languages need one, with a name text.</summary>
    [Fact]
    public void Both_languages_have_a_language_row()
    {
        List<Packet_Language> languages = packed.Rows<Packet_Language>("Language");

        Assert.Equal([E_CountryCode.International, E_CountryCode.KOR], languages.Select(l => l.CountryCode).Order());
    }

    private HashSet<(E_CountryCode, int)> TextKeys(string table) =>
        [.. packed.Rows<Packet_Text>(table).Select(t => (t.CountryCode, t.IDX))];

    private static bool IsTextField(string name) =>
        name.StartsWith("Key_Text", StringComparison.Ordinal) || name is "Key_Subject" or "Key_Desc"
        || name.StartsWith("Key_Sale", StringComparison.Ordinal) || name.StartsWith("Key_Use", StringComparison.Ordinal);

    private static string Describe(object row)
    {
        FieldInfo? idx = row.GetType().GetField("IDX");
        return idx is null ? row.GetType().Name : "IDX " + idx.GetValue(row);
    }

    /// <summary>"110201-110204 130113" to the numbers it names.</summary>
    private static IEnumerable<int> Expand(string list)
    {
        foreach (string part in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] range = part.Split('-');
            int first = int.Parse(range[0], System.Globalization.CultureInfo.InvariantCulture);
            int last = range.Length == 2 ? int.Parse(range[1], System.Globalization.CultureInfo.InvariantCulture) : first;
            for (int n = first; n <= last; n++) yield return n;
        }
    }
}
