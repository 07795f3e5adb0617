using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>
/// The text numbers the game's code shows, found in its source (src/Game): every whole-number literal outside comments
/// and strings that lies in a block of ten thousand numbers where the text table has texts (the code names no label
/// text by number).
/// A literal in arithmetic (a base or an offset, <c>200000 + c * 100</c>) and a constant named <c>...Base</c> (the number
/// before a run of texts) are no text numbers themselves; the runs they make are shown by the built pages, which the
/// game's page tests check.
/// </summary>
public static partial class SourceTextNumbers
{
    private const int BlockSize = 10000;

    /// <summary>The game's source folder beside the content folder.</summary>
    public static string SourceFolder { get; } = Path.GetFullPath(Path.Combine(PackedContent.ContentFolder, "..", "src", "Game"));

    /// <summary>The text numbers of the authored English texts (both languages hold the same numbers).</summary>
    public static HashSet<int> AuthoredTexts()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(PackedContent.ContentFolder, "texts", "Text_International.json")));
        return [.. document.RootElement.EnumerateArray().Select(row => row.GetProperty("IDX").GetInt32())];
    }

    /// <summary>Each text number the source uses, with the first place it is written ("popups/help/HelpTexts.cs:6").</summary>
    public static IReadOnlyDictionary<int, string> Find(string sourceFolder, IReadOnlySet<int> texts)
    {
        HashSet<int> blocks = [.. texts.Select(n => n / BlockSize)];
        var found = new SortedDictionary<int, string>();
        foreach (string file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(sourceFolder, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            string code = Blank().Replace(File.ReadAllText(file), m => Regex.Replace(m.Value, "[^\n]", " "));
            foreach (Match literal in Literal().Matches(code))
            {
                int number = int.Parse(literal.Value, CultureInfo.InvariantCulture);
                if (!blocks.Contains(number / BlockSize) || InArithmetic(code, literal) || IsBase(code, literal)) continue;
                found.TryAdd(number, relative + ":" + (code.AsSpan(0, literal.Index).Count('\n') + 1));
            }
        }
        return found;
    }

    private static bool InArithmetic(string code, Match literal)
    {
        string before = code[..literal.Index].TrimEnd(), after = code[(literal.Index + literal.Length)..].TrimStart();
        return (before.Length > 0 && "+-*/%".Contains(before[^1])) || (after.Length > 0 && "+-*/%".Contains(after[0]));
    }

    private static bool IsBase(string code, Match literal) =>
        BaseName().IsMatch(code.AsSpan(Math.Max(0, literal.Index - 80), Math.Min(80, literal.Index)));

    /// <summary>Comments, strings and characters: the parts of a file where a number is no literal of the code.</summary>
    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|\$?"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\])'""", RegexOptions.Singleline)]
    private static partial Regex Blank();

    [GeneratedRegex(@"(?<![\w.])\d{6,8}(?![\w.])")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\w+Base\s*=\s*$")]
    private static partial Regex BaseName();
}
