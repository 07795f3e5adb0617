/*
 * Checks that packing is repeatable, that a second pack leaves unchanged files alone, and that the
 * command-line tool reports through its exit code. The first two tests call the packer directly on
 * a ContentFolderCopy; the third starts the packer's assembly as a separate process through Run.
 */
using System.Diagnostics;
using CrystalNebula.Protocol.Packaged;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>The same content packs to the same bytes, and an unchanged file is not rewritten (builds stay incremental).</summary>
public sealed class PackDeterminismTests : IDisposable
{
    private readonly ContentFolderCopy copy = new();

    [Fact]
    public void Same_content_gives_the_same_bytes()
    {
        string second = Path.Combine(copy.Root, "second");
        IReadOnlyList<string> files = copy.Packer.Pack(copy.Content, copy.Output);
        // Packs the source folder, not the copy, so the bytes must not depend on where the content
        // lies either.
        copy.Packer.Pack(PackedContent.ContentFolder, second);

        Assert.All(files, f => Assert.Equal(File.ReadAllBytes(Path.Combine(copy.Output, f)), File.ReadAllBytes(Path.Combine(second, f))));
    }

    [Fact]
    public void Only_changed_tables_are_rewritten()
    {
        IReadOnlyList<string> files = copy.Packer.Pack(copy.Content, copy.Output);
        var past = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old write time marks the files; whatever the next pack rewrites loses the mark.
        foreach (string f in files) File.SetLastWriteTimeUtc(Path.Combine(copy.Output, f), past);
        // Puts a 1 in front of the first rate, so 20 would become 120: still a valid number, but a
        // different one.
        copy.Edit("tables/Weapon.json", "\"DamageRate\": ", "\"DamageRate\": 1");

        copy.Packer.Pack(copy.Content, copy.Output);

        string weapon = PackagedTableCatalog.ByName("Weapon").FileName;
        // Checks both directions: the weapon file must be rewritten and every other returned file
        // must keep its old time.
        Assert.All(files, f => Assert.Equal(f == weapon, File.GetLastWriteTimeUtc(Path.Combine(copy.Output, f)) != past));
    }

    /// <summary>The build runs the tool: 0 when packed, 1 with one located error line per problem, 2 for wrong arguments.</summary>
    [Fact]
    public void Command_line_reports_through_its_exit_code()
    {
        // One argument only: the output folder is missing.
        Assert.Equal(2, Run(copy.Content).Code);

        (int code, string errors) = Run(copy.Content, copy.Output);
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.True(File.Exists(Path.Combine(copy.Output, PackagedTableFiles.VersionHeaderPath)));

        copy.Edit("tables/Weapon.json", "\"WeaponType\"", "\"WeaponTipe\"");
        (code, errors) = Run(copy.Content, copy.Output);
        Assert.Equal(1, code);
        Assert.Contains(copy.PathOf("tables/Weapon.json") + ": error CP0001: row 1, key 'WeaponTipe'", errors, StringComparison.Ordinal);
    }

    public void Dispose() => copy.Dispose();

    private static (int Code, string Errors) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(typeof(ContentPacker).Assembly.Location);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        // Both pipes are drained at once. Reading them in turn could hang if the child filled the
        // one not being read.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        output.Wait();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
