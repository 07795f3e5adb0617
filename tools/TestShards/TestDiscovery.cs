/*
 * Runs dotnet vstest on a built assembly, which writes its test names to a text file in the given
 * folder, then groups those names by class.
 */
namespace CrystalNebula.TestShards;

/// <summary>Lists the full names of a test assembly's test methods through the test platform.</summary>
public static class TestDiscovery
{
    public static async Task<ProjectTests> DiscoverAsync(ChildProcesses children, TestProject project, string folder)
    {
        string list = Path.Combine(folder, project.Name + ".tests.txt");
        var (exit, output) = await children.CaptureAsync("dotnet",
            ["vstest", project.AssemblyPath, "--ListFullyQualifiedTests", "--ListTestsTargetPath:" + list]);
        if (exit != 0 || !File.Exists(list))
            throw new InvalidOperationException("could not list the tests of " + project.Name + ":\n" + output);
        // Lines without a dot are dropped because TestClass.ClassOf cuts at the last dot and would
        // throw on them.
        var methods = File.ReadLines(list).Select(l => l.Trim()).Where(l => l.Length > 0 && l.Contains('.', StringComparison.Ordinal));
        return new ProjectTests(project, TestClass.Group(methods));
    }
}
