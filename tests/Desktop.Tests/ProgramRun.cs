using System.Diagnostics;
using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>Starts the real program (under Xvfb in CI) with its own data folder, which is removed afterwards.</summary>
public sealed class ProgramRun : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "cn-screen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The folder of the solution this test was built from.</summary>
    public static string SolutionFolder
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "CrystalNebula.slnx"))) root = root.Parent;
            Assert.NotNull(root);
            return root!.FullName;
        }
    }

    /// <summary>The program's build output next to this test's (same configuration).</summary>
    private static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/Desktop.Tests/bin/<Configuration>/<tfm>/
        var tfm = here.Name;
        var configuration = here.Parent!.Name;
        return Path.Combine(SolutionFolder, "src", "Desktop", "bin", configuration, tfm, "CrystalNebula.dll");
    }

    private ProcessStartInfo StartInfo(string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "screen tests need a display (test.sh starts Xvfb)");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(ProgramPath());
        foreach (var a in args) info.ArgumentList.Add(a);
        // Keep the user's real settings out of it.
        info.Environment["XDG_DATA_HOME"] = DataFolder;
        return info;
    }

    /// <summary>The user data folder the program was given; the game's own folder is under it.</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    /// <summary>
    /// The limit against a hang of a run that takes seconds (a start to a screenshot, a scripted start into the
    /// game): well over ten times what one takes on a loaded machine, and above a script's own 120 s a step.
    /// </summary>
    public static readonly TimeSpan ShortRun = TimeSpan.FromMinutes(5);

    /// <summary>Starts the program and leaves it running.</summary>
    public RunningProgram Start(params string[] args) => new(Process.Start(StartInfo(args))!, string.Join(" ", args));

    /// <summary>Where the program keeps the player's files and settings: the game's folder in its data folder.</summary>
    public string GameFolder => Path.Combine(DataFolder, Protocol.Settings.StorageRoot.FolderName);

    /// <summary>The program's build output folder.</summary>
    public static string ProgramFolder => Path.GetDirectoryName(ProgramPath())!;

    /// <summary>Starts the program with every input event it receives logged, and leaves it running.</summary>
    public RunningProgram StartTracingInput(params string[] args) => Start(new Dictionary<string, string> { [Program.TraceInputVariable] = "1" }, args);

    /// <summary>Starts the program with these environment variables set, and leaves it running.</summary>
    public RunningProgram Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = StartInfo(args);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        return new RunningProgram(Process.Start(info)!, string.Join(" ", args));
    }

    /// <summary>
    /// Runs the program to its end with these environment variables set, and those given as none removed;
    /// <paramref name="patience"/> only guards against a hang.
    /// </summary>
    public (int ExitCode, string Output) Run(TimeSpan patience, IEnumerable<(string Name, string? Value)> environment, params string[] args)
    {
        var info = StartInfo(args);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var program = new RunningProgram(Process.Start(info)!, string.Join(" ", args));
        int exit = program.WaitForExit("the end of the run", patience);
        return (exit, program.Output);
    }

    /// <summary>Runs the program to its end; <paramref name="patience"/> only guards against a hang (the failure shows where it was).</summary>
    public (int ExitCode, string Output) Run(TimeSpan patience, params string[] args)
    {
        using var program = Start(args);
        int exit = program.WaitForExit("the end of the run", patience);
        return (exit, program.Output);
    }

    /// <summary>Runs the program to a screenshot after <paramref name="frames"/> frames and loads it.</summary>
    public PngImage Screenshot(int frames, params string[] args) => Screenshot(frames, out _, args);

    /// <summary>As <see cref="Screenshot(int, string[])"/>, with what the program said.</summary>
    public PngImage Screenshot(int frames, out string output, params string[] args)
    {
        // A file of its own: runs of one folder may overlap.
        var shot = Path.Combine(Folder, "shot-" + Guid.NewGuid().ToString("N") + ".png");
        var all = new List<string>(args) { "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        (int exit, output) = Run(ShortRun, all.ToArray());
        Assert.True(exit == 0, "exit code " + exit + ": " + output);
        var png = PngImage.Load(shot);
        Assert.Equal(720, png.Width);
        Assert.Equal(1280, png.Height);
        return png;
    }
}
