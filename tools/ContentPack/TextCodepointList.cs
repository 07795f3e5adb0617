using System.Reflection;
using System.Text;
using System.Text.Json;

namespace CrystalNebula.ContentPack;

/// <summary>
/// Every character the shipped texts can show, for the game to build its glyph atlas from while it loads: the
/// string values of the text files under <c>texts/</c> and the game assembly's own constant texts. Written as
/// UTF-8 text, each character once, in code point order, so the same content gives the same bytes.
/// </summary>
public static class TextCodepointList
{
    public static byte[] Build(string contentFolder)
    {
        var codepoints = new SortedSet<int>();
        string texts = Path.Combine(contentFolder, "texts");
        if (Directory.Exists(texts))
        {
            var files = Directory.GetFiles(texts, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files) AddJsonStrings(File.ReadAllBytes(file), codepoints);
        }
        AddConstants(typeof(Space_Data.Data_Planet).Assembly, codepoints);
        var text = new StringBuilder(codepoints.Count + 16);
        foreach (int cp in codepoints) text.Append(char.ConvertFromUtf32(cp));
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static void AddJsonStrings(byte[] json, SortedSet<int> into)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.String) Add(reader.GetString(), into);
        }
    }

    private static void AddConstants(Assembly assembly, SortedSet<int> into)
    {
        foreach (var type in assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral && field.FieldType == typeof(string)) Add((string?)field.GetRawConstantValue(), into);
            }
        }
    }

    private static void Add(string? text, SortedSet<int> into)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value > 0x20 && rune.Value != 0x7F && !Rune.IsControl(rune)) into.Add(rune.Value);
        }
    }
}
