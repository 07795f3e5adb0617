/*
 * Tests the source scan on planted code and then on the real game source. Each planted case writes
 * one line of C# into its own temporary folder, scans that folder and looks at the numbers found;
 * xUnit creates a new instance per case, so the constructor and Dispose bracket every one.
 */
namespace CrystalNebula.ContentPack.Tests;

/// <summary>The source scan that finds the text numbers the code writes.</summary>
public sealed class SourceTextNumbersTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-source-" + Guid.NewGuid().ToString("N"));

    public SourceTextNumbersTests() => Directory.CreateDirectory(Path.Combine(folder, "popups"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private IReadOnlyDictionary<int, string> Scan(string code)
    {
        File.WriteAllText(Path.Combine(folder, "popups", "Planted.cs"), code);
        // These two texts open blocks 23 and 26, so only 230000-239999 and 260000-269999 count as
        // text numbers. 800001 falls in block 80 and 2310011 in block 231, and both are ignored.
        return SourceTextNumbers.Find(folder, new HashSet<int> { 231001, 264004 });
    }

    [Theory]
    [InlineData("public const int NewText = 231999;", 231999)]
    [InlineData("kit.Label(parent, TextRole.Body, 264123, shrink: true);", 264123)]
    [InlineData("WindowKind.PopNew => 231500,", 231500)]
    [InlineData("int[] tabs = [264100, 264101];", 264100)]
    [InlineData("label.Label_Number = 264007;", 264007)]
    public void A_number_written_anywhere_in_the_code_in_a_block_of_texts_is_found_with_its_place(string line, int number)
    {
        var found = Scan("namespace X;\n\n" + line + "\n");
        Assert.Equal("popups/Planted.cs:3", Assert.Contains(number, found));
    }

    [Theory]
    [InlineData("// 231999 is mentioned")]
    [InlineData("/// <summary>Shows 231999.</summary>")]
    [InlineData("/* 231999 */ int a = 1;")]
    [InlineData("string s = \"231999\";")]
    [InlineData("int id = 200000 + c * 100;")]
    [InlineData("int text = Base + 231999;")]
    [InlineData("public const int TabBase = 231999;")]
    [InlineData("int item = 800001;")]
    [InlineData("int id = 2310011;")]
    public void Comments_strings_arithmetic_bases_and_numbers_outside_the_blocks_of_texts_are_no_text_numbers(string line)
    {
        Assert.Empty(Scan(line));
    }

    [Fact]
    public void The_game_source_writes_text_numbers()
    {
        // The minimum count keeps a scan that finds next to nothing from passing unnoticed.
        var found = SourceTextNumbers.Find(SourceTextNumbers.SourceFolder, SourceTextNumbers.AuthoredTexts());
        Assert.True(found.Count > 200, found.Count + " text numbers found");
        Assert.Contains(110100, found);
    }
}
