/*
 * Exercises StoredSettings against real files in a temporary folder: persistence, recovery from
 * damaged files, refusal of non-finite floats and dirty tracking. Tests save through one instance
 * and open a second on the same path, so what they read back comes from disk and not from memory.
 * The damage cases depend on two saves in a row, which leave the newer values in the main file and
 * the older ones in the backup.
 */
using CrystalNebula.Engine.Logging;
using CrystalNebula.Engine.Settings;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and cannot
    /// see another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        // Deleting a missing folder throws, hence the check for a test that left nothing on disk.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private StoredSettings Open(RecordingLog? log = null) => new(FilePath, log ?? new RecordingLog());

    /// <summary>Values of each kind survive a restart; a key holds one kind; deletes persist too.</summary>
    [Fact]
    public void Values_survive_a_restart()
    {
        var s = Open();
        s.SetString("name", "별 🌟 \"quoted\"");
        s.SetInt("level", -42);
        s.SetFloat("volume", 0.25f);
        s.SetInt("kind", 1);
        // Replaces the integer stored under the same key, so after reopening GetInt("kind") falls
        // back to 0 instead of giving 1.
        s.SetString("kind", "now a string");
        s.SetInt("gone", 5);
        s.DeleteKey("gone");
        Assert.True(s.Save());

        var again = Open();
        Assert.Equal("별 🌟 \"quoted\"", again.GetString("name"));
        Assert.Equal(-42, again.GetInt("level"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("now a string", again.GetString("kind"));
        Assert.Equal(0, again.GetInt("kind"));
        // A fallback of 7, unlike the stored 5, proves the deletion itself was saved.
        Assert.Equal(7, again.GetInt("gone", 7));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("", again.GetString("missing"));
    }

    public static TheoryData<string> TornWrites => new() { "temp file cut short", "main file cut short", "main file empty", "main file garbage" };

    /// <summary>
    /// A write torn by a crash never loses the values saved before: either the temporary file is partial
    /// (the main file is untouched) or the main file itself is damaged (the backup holds the previous save).
    /// </summary>
    [Theory]
    [MemberData(nameof(TornWrites))]
    public void A_torn_write_keeps_the_previous_values(string damage)
    {
        var s = Open();
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save();
        var full = File.ReadAllBytes(FilePath);

        switch (damage)
        {
            case "temp file cut short": File.WriteAllBytes(FilePath + ".tmp", full[..(full.Length / 2)]); break;
            case "main file cut short": File.WriteAllBytes(FilePath, full[..(full.Length / 2)]); break;
            case "main file empty": File.WriteAllBytes(FilePath, Array.Empty<byte>()); break;
            case "main file garbage": File.WriteAllText(FilePath, "\0\0\0not json"); break;
        }

        var log = new RecordingLog();
        var again = Open(log);
        // The saves wrote 1, then 2. A partial temporary file leaves the main file readable,
        // giving 2; with the main file damaged, the backup gives 1.
        int expected = damage == "temp file cut short" ? 2 : 1;
        Assert.Equal(expected, again.GetInt("coins"));

        // Saving after reading the backup must not rotate the damaged file over that backup.
        again.SetString("extra", "x");
        Assert.True(again.Save());
        // Breaks the main file once more, so the value can only come from the backup, which must
        // still hold the expected coins after the save above.
        File.WriteAllText(FilePath, "{");
        Assert.Equal(expected, Open().GetInt("coins"));
    }

    [Fact]
    public void Non_finite_floats_are_refused()
    {
        var s = Open();
        s.SetFloat("f", 1.5f);
        Assert.False(s.SetFloat("f", float.NaN));
        Assert.False(s.SetFloat("f", float.PositiveInfinity));
        Assert.Equal(1.5f, s.GetFloat("f"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var s = Open();
        Assert.True(s.Save());
        // Saving with nothing changed reports success yet creates no file.
        Assert.False(File.Exists(FilePath));
        s.SetInt("a", 1);
        Assert.True(s.IsDirty);
        s.Save();
        Assert.False(s.IsDirty);
        // Setting the value already stored must not mark the settings dirty again.
        s.SetInt("a", 1);
        Assert.False(s.IsDirty);
    }
}
