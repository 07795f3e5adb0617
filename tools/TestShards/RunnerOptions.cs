/*
 * Reads the command line in one pass into an object whose initial values are the defaults, so an
 * option left out keeps its default. Parse gives null for an unknown option or a slot count it
 * can't use, and the caller then prints Usage. The default paths are relative, so they depend on
 * the folder the program is started in.
 */
using System.Globalization;

namespace CrystalNebula.TestShards;

/// <summary>What the command line asks for.</summary>
public sealed class RunnerOptions
{
    public const string Usage =
        "usage: TestShards [--results DIR] [--times FILE] [--counts FILE] [--slots N] [--configuration NAME] [--record] [--plan] [PROJECT.csproj...]\n" +
        "  Runs the test projects (default: tests/*/*.csproj) in shards side by side and reports on them.\n" +
        "  --results        folder for the results files and logs (default TestResults)\n" +
        "  --times          measured times to balance the shards by (default tests/test-times.tsv)\n" +
        "  --counts         file to write \"PASSED FAILED\" to\n" +
        "  --slots          how many shards to plan for (default: the processor count, at least 4)\n" +
        "  --configuration  the build configuration of the test assemblies (default Release)\n" +
        "  --record         rewrite the times file from this run's results\n" +
        "  --plan           print the shards and stop";

    /// <summary>Fewer slots than this keep too many serial test classes in one process on a small machine.</summary>
    public const int LeastSlots = 4;

    public string ResultsFolder { get; private set; } = "TestResults";

    public string TimesFile { get; private set; } = Path.Combine("tests", "test-times.tsv");

    public string? CountsFile { get; private set; }

    /// <summary>
    /// Gives 4 on 2 processors and 16 on 16. The floor holds for the default only; --slots accepts
    /// 1 and up.
    /// </summary>
    public int Slots { get; private set; } = Math.Max(Environment.ProcessorCount, LeastSlots);

    public string Configuration { get; private set; } = "Release";

    public bool Record { get; private set; }

    public bool PlanOnly { get; private set; }

    public IReadOnlyList<string> Projects { get; private set; } = [];

    /// <summary>The options, or none when the arguments are wrong.</summary>
    public static RunnerOptions? Parse(IReadOnlyList<string> args)
    {
        var options = new RunnerOptions();
        var projects = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves i past the value it takes, so the loop does not read it again as an option or
            // a project. Gives null at the end of the arguments.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                // A missing value becomes "", which the length check after the loop refuses.
                case "--results": options.ResultsFolder = Value() ?? ""; break;
                case "--times": options.TimesFile = Value() ?? ""; break;
                case "--counts": options.CountsFile = Value(); break;
                case "--configuration": options.Configuration = Value() ?? ""; break;
                case "--record": options.Record = true; break;
                case "--plan": options.PlanOnly = true; break;
                case "--slots":
                    // NumberStyles.None admits digits only, so "-2" and "+4" do not parse, nor
                    // does a missing value; "0" parses and fails the second test.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int slots) || slots < 1) return null;
                    options.Slots = slots;
                    break;
                default:
                    if (arg.StartsWith('-')) return null;
                    projects.Add(arg);
                    break;
            }
        }
        if (options.ResultsFolder.Length == 0 || options.TimesFile.Length == 0 || options.Configuration.Length == 0 || options.CountsFile == "")
            return null;
        // Projects named on the command line replace the default ones.
        options.Projects = projects.Count > 0 ? projects : DefaultProjects();
        return options;
    }

    /// <summary>
    /// Looks exactly one folder below tests. Sorted because the file system promises no order;
    /// without a tests folder the list is empty, which the caller treats as wrong arguments.
    /// </summary>
    private static List<string> DefaultProjects() =>
        Directory.Exists("tests")
            ? Directory.EnumerateDirectories("tests").SelectMany(d => Directory.EnumerateFiles(d, "*.csproj")).Order(StringComparer.Ordinal).ToList()
            : [];
}
