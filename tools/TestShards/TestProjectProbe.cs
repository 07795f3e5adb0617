using System.Text.Json;

namespace CrystalNebula.TestShards;

/// <summary>Asks MSBuild where a test project's assembly is and whether its tests need a display.</summary>
public static class TestProjectProbe
{
    /// <summary>The project property that marks tests which open windows.</summary>
    public const string DisplayProperty = "TestsNeedDisplay";

    public static async Task<TestProject> ProbeAsync(ChildProcesses children, string projectPath, string configuration)
    {
        var (exit, output) = await children.CaptureAsync("dotnet",
            ["msbuild", projectPath, "-nologo", "-p:Configuration=" + configuration, "-getProperty:TargetPath", "-getProperty:" + DisplayProperty]);
        if (exit != 0) throw new InvalidOperationException("could not read " + projectPath + ":\n" + output);
        var properties = JsonDocument.Parse(output).RootElement.GetProperty("Properties");
        string assembly = properties.GetProperty("TargetPath").GetString() ?? "";
        bool display = string.Equals(properties.GetProperty(DisplayProperty).GetString(), "true", StringComparison.OrdinalIgnoreCase);
        return new TestProject(Path.GetFileNameWithoutExtension(projectPath), assembly, display);
    }
}
