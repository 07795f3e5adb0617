/*
 * Checks the source tree by text alone, with regular expressions over the files and no
 * compilation. GameSources feeds the namespace and type length tests with the game's own files,
 * while the file count test walks all of src itself. Each test gathers its offenders into a list
 * and asserts once, so a failure names them all. The patterns rely on declarations starting in the
 * first column.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>The game's source tree: a namespace a folder, folders a reader can scan, types a reader can hold.</summary>
public sealed partial class SourceLayoutTests
{
    /// <summary>
    /// Both limits are inclusive: 60 files or 2000 lines pass, one more fails.
    /// </summary>
    private const int MostFilesInANamespace = 60;
    private const int MostLinesInAType = 2000;

    /// <summary>Folders whose namespace is a kit's own name rather than the folder's path.</summary>
    private static readonly Dictionary<string, string> KitFolders = new(StringComparer.Ordinal)
    {
        ["text/uikit"] = "UIKit",
        ["ui/animationkit"] = "AnimationKit",
    };

    private static readonly string GameFolder = GameSource.Folder;

    private static IEnumerable<(string Folder, string File, string Text)> GameSources()
    {
        foreach (string relative in GameSource.Files())
        {
            // GetDirectoryName may return the platform's separator, while KitFolders and
            // ExpectedNamespace work with forward slashes.
            string folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            yield return (folder, relative, File.ReadAllText(Path.Combine(GameSource.Folder, relative)));
        }
    }

    /// <summary>
    /// The folder "ui/common" gives "CrystalNebula.ui.common", and the caller ignores case. A kit
    /// entry covers just that folder, not the folders below it.
    /// </summary>
    private static string ExpectedNamespace(string folder) =>
        KitFolders.TryGetValue(folder, out string? kit) ? kit : "CrystalNebula." + folder.Replace('/', '.');

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder()
    {
        var wrong = new List<string>();
        foreach (var (folder, file, text) in GameSources())
        {
            // Only the first namespace in the file is looked at, and "(none)" can match no folder,
            // so a file without one is reported.
            string declared = FileNamespace().Match(text) is { Success: true } m ? m.Groups[1].Value : "(none)";
            if (!string.Equals(declared, ExpectedNamespace(folder), StringComparison.OrdinalIgnoreCase))
                wrong.Add($"{file}: {declared}, expected {ExpectedNamespace(folder)}");
        }
        Assert.True(wrong.Count == 0, "files outside their folder's namespace:\n" + string.Join("\n", wrong));
    }

    /// <summary>
    /// Every project under <c>src</c>, the engine included, counted by the namespace each file declares. The data
    /// library is left out: its records keep the two namespaces they are named in.
    /// </summary>
    [Fact]
    public void No_namespace_holds_more_files_than_a_reader_can_scan()
    {
        string src = Path.Combine(GameLayers.RepositoryRoot, "src");
        // The closing separator keeps a sibling folder whose name merely begins with "data" in the
        // count.
        string data = Path.Combine(GameFolder, "data") + Path.DirectorySeparatorChar;
        var crowded = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(data, StringComparison.Ordinal) && !GameSource.IsBuildOutput(Path.GetRelativePath(src, f).Replace('\\', '/')))
            .GroupBy(f => FileNamespace().Match(File.ReadAllText(f)) is { Success: true } m ? m.Groups[1].Value : "(none)")
            .Where(g => g.Count() > MostFilesInANamespace)
            .Select(g => $"{g.Key}: {g.Count()} files").ToList();
        Assert.True(crowded.Count == 0, $"namespaces over {MostFilesInANamespace} files (split them by folder):\n" + string.Join("\n", crowded));
    }

    [Fact]
    public void No_type_is_longer_than_a_reader_can_hold()
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (folder, _, text) in GameSources())
        {
            var types = TopLevelType().Matches(text).Select(m => m.Groups[1].Value).Distinct().ToList();
            // Lines are counted per file, so a file with several top-level types cannot be shared
            // out and is skipped, as is one with none. Distinct lets repeated declarations of one
            // name count as one type.
            if (types.Count != 1) continue;
            string ns = FileNamespace().Match(text) is { Success: true } m ? m.Groups[1].Value : ExpectedNamespace(folder);
            string key = ns + "." + types[0];
            // Partial files add up under one key: 1200 and 900 lines make 2100, which is over the
            // limit though neither file is.
            lines[key] = lines.GetValueOrDefault(key) + text.Count(c => c == '\n');
        }
        // A ceiling listed for the full type name replaces the general limit for that type.
        var big = lines.Where(e => e.Value > (PendingCuts.TypeLineCeilings.TryGetValue(e.Key, out int ceiling) ? ceiling : MostLinesInAType))
            .Select(e => $"{e.Key}: {e.Value} lines").ToList();
        Assert.True(big.Count == 0, $"types over {MostLinesInAType} lines, partial files counted together (split them into owned parts):\n" + string.Join("\n", big));
    }

    /// <summary>
    /// Takes both the file-scoped form, ended by a semicolon, and the block form.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>
    /// With no leading space allowed, nested types are passed over and their lines count towards
    /// the outer type.
    /// </summary>
    [GeneratedRegex(@"^(?:public |internal |file )?(?:sealed |static |abstract |readonly |ref )*(?:partial )?(?:class|struct|interface|enum|record(?: struct| class)?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TopLevelType();
}
