using System.Xml.Linq;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// The server builds from the shared protocol and the data library alone: a compile error in the game's screens
/// must never break it. Walks the project references (and the imported build steps' references) of the
/// standalone host.
/// </summary>
public class ServerProjectGraphTests
{
    private static readonly string Root = FindRoot();

    [Theory]
    [InlineData("src/Server.Host/Server.Host.csproj")]
    [InlineData("src/Server/Server.csproj")]
    public void The_server_references_no_project_of_the_game(string project)
    {
        var reached = ProjectsReachedFrom(Path.Combine(Root, project));

        Assert.Contains(reached, p => p.EndsWith("Game.Protocol.csproj", StringComparison.Ordinal));
        Assert.DoesNotContain(reached, p => Path.GetFileName(p) == "Game.csproj");
    }

    [Fact]
    public void The_walk_sees_a_reference_made_through_an_imported_build_step()
    {
        // The content pack step is imported, not referenced: the walk must still reach it, or the test proves nothing.
        var reached = ProjectsReachedFrom(Path.Combine(Root, "src/Server/Server.csproj"));

        Assert.Contains(reached, p => p.EndsWith("ContentPack.csproj", StringComparison.Ordinal));
    }

    private static SortedSet<string> ProjectsReachedFrom(string start)
    {
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>();
        pending.Push(Path.GetFullPath(start));
        while (pending.Count > 0)
        {
            string file = pending.Pop();
            if (!seen.Add(file)) continue;
            foreach (string next in ReferencesOf(file)) pending.Push(next);
        }
        seen.Remove(Path.GetFullPath(start));
        return seen;
    }

    // Project references and imports of one project or targets file, with $(MSBuildThisFileDirectory) resolved.
    private static IEnumerable<string> ReferencesOf(string file)
    {
        string dir = Path.GetDirectoryName(file)!;
        var xml = XDocument.Load(file);
        foreach (XElement e in xml.Descendants())
        {
            string? include = e.Name.LocalName switch
            {
                "ProjectReference" => (string?)e.Attribute("Include"),
                "Import" => (string?)e.Attribute("Project"),
                _ => null,
            };
            if (include is null) continue;
            string path = include.Replace("$(MSBuildThisFileDirectory)", dir + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                .Replace("$(ContentPackProject)", ContentPackProject(xml, dir), StringComparison.Ordinal);
            if (path.Contains("$(", StringComparison.Ordinal)) continue;
            string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(dir, path));
            if (File.Exists(full)) yield return full;
        }
    }

    private static string ContentPackProject(XDocument xml, string dir) =>
        xml.Descendants().FirstOrDefault(e => e.Name.LocalName == "ContentPackProject")?.Value
            .Replace("$(MSBuildThisFileDirectory)", dir + Path.DirectorySeparatorChar, StringComparison.Ordinal) ?? "$(ContentPackProject)";

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CrystalNebula.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
