using Xunit;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Paths given on the command line are tried before anything starts: a script that cannot be read, or a tour folder or
/// a screenshot that cannot be written, is refused as a bad option is (one line, then "Try --help.", exit 2).
/// </summary>
public sealed class CommandLinePathTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public CommandLinePathTests()
    {
        Directory.CreateDirectory(_run.Folder);
        File.WriteAllText(Path.Combine(_run.Folder, "a-file"), "quit\n");
    }

    public void Dispose() => _run.Dispose();

    // "{0}" is the test's own folder, which holds a file "a-file".
    [Theory]
    [InlineData("--script", "{0}/none.txt", "there is no such file")]
    [InlineData("--script", "{0}", "it is a folder")]
    [InlineData("--script", "", "the path is empty")]
    [InlineData("--tour", "{0}/a-file", "it is a file")]
    [InlineData("--tour", "{0}/a-file/pictures", "")]
    [InlineData("--tour", "/proc/no-such-folder/pictures", "")]
    [InlineData("--screenshot", "{0}", "it is a folder")]
    [InlineData("--screenshot", "{0}/a-file/shot.png", "")]
    [InlineData("--screenshot", "/proc/no-such-folder/shot.png", "")]
    public void A_path_that_cannot_be_used_is_refused_with_code_2(string option, string path, string why)
    {
        path = string.Format(System.Globalization.CultureInfo.InvariantCulture, path, _run.Folder);
        var parsed = DesktopArguments.Parse([option, path]).WithPathsChecked();

        Assert.Equal(2, parsed.ExitNow);
        Assert.StartsWith(option + ": " + path + " cannot be ", parsed.Error);
        Assert.EndsWith(why, parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error!);
    }

    /// <summary>Usable paths pass; the folders a tour or a screenshot write into are made, the screenshot itself is not.</summary>
    [Fact]
    public void Usable_paths_pass_and_their_folders_are_made()
    {
        string script = Path.Combine(_run.Folder, "a-file");
        string tour = Path.Combine(_run.Folder, "tour", "en");
        string shot = Path.Combine(_run.Folder, "shots", "one.png");
        File.WriteAllText(Path.Combine(_run.Folder, "kept.png"), "x");

        Assert.Null(DesktopArguments.Parse(["--script", script, "--screenshot", shot]).WithPathsChecked().ExitNow);
        Assert.Null(DesktopArguments.Parse(["--tour", tour]).WithPathsChecked().ExitNow);
        Assert.Null(DesktopArguments.Parse(["--screenshot", Path.Combine(_run.Folder, "kept.png")]).WithPathsChecked().ExitNow);

        Assert.True(Directory.Exists(tour));
        Assert.Empty(Directory.GetFileSystemEntries(tour));
        Assert.True(Directory.Exists(Path.GetDirectoryName(shot)));
        Assert.False(File.Exists(shot));
        Assert.Equal("x", File.ReadAllText(Path.Combine(_run.Folder, "kept.png")));
    }

    /// <summary>Guards the program's own refusal: at once, before its server starts or its data folder is made.</summary>
    [Theory]
    [InlineData("--script", "/no-such-folder/script.txt")]
    [InlineData("--tour", "/proc/no-such-folder/pictures")]
    [InlineData("--screenshot", "/proc/no-such-folder/shot.png")]
    public void The_program_refuses_the_path_before_anything_starts(string option, string path)
    {
        var (exit, output) = _run.Run(ProgramRun.ShortRun, option, path);

        Assert.True(exit == 2, "exit " + exit + ": " + output);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith(option + ": " + path + " cannot be ", lines[0]);
        Assert.Equal("Try --help.", lines[1]);
        Assert.False(Directory.Exists(_run.DataFolder), "the data folder was made");
    }
}
