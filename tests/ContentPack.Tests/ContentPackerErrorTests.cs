
/*
 * Runs the content packer on deliberately damaged content and checks the errors it collects. Each
 * test damages files in its own ContentFolderCopy and then calls Pack, which expects a
 * ContentPackException and hands it back so the test can look through its Errors. xUnit builds a
 * new instance of the class per test case, so damage from one case does not reach the next, and
 * Dispose removes the folder afterwards.
 */
namespace CrystalNebula.ContentPack.Tests;

/// <summary>Bad content stops the pack with an error naming file, row and key, and writes nothing.</summary>
public sealed class ContentPackerErrorTests : IDisposable
{
    private readonly ContentFolderCopy copy = new();

    /// <summary>
    /// A null row or key means the error must carry none. Edit changes only the first match, so the
    /// expected row is the one holding that match. In Config.json the first closing brace gains a
    /// second object behind it, which breaks the one-row rule for the table as a whole, so neither
    /// row nor key is expected.
    /// </summary>
    public static TheoryData<string, string, string, string, string?, string?, string> Cases => new()
    {
        // file, find, replace, error file, error row (start), error key, reason (part)
        { "tables/Weapon.json", "\"WeaponType\"", "\"WeaponTipe\"", "tables/Weapon.json", "row 1", "WeaponTipe", "no such field" },
        { "tables/Galaxy.json", "\"IDX\": 1,", "\"IDX\": \"one\",", "tables/Galaxy.json", "row 1", "IDX", "could not be converted" },
        { "tables/Planet.json", "\"IDX\": 2,", "\"IDX\": 2, \"IDX\": 2,", "tables/Planet.json", "row 2 (IDX 2)", "IDX", "twice" },
        { "tables/Skill_Requisite.json", "\"Key_Req\": 1001", "\"Key_Rq\": 1001", "tables/Skill_Requisite.json", "row 3 (IDX 1003)", "ListRequisite[0].Key_Rq", "" },
        { "tables/Config.json", "\"GasMileage\": \"1000000\"", "\"GasMileage\": \"1e6\"", "tables/Config.json", "row 1", null, "setter refused" },
        { "tables/Planet.json", "\"UnlockCost\": \"300\"", "\"UnlockCost\": \"-300\"", "tables/Planet.json", "row 2", null, "setter refused" },
        { "tables/Weapon.json", "[", "[ 5,", "tables/Weapon.json", "row 1", null, "JSON object" },
        { "tables/Url.json", "[", "{", "tables/Url.json", null, null, "not valid JSON" },
        { "tables/Config.json", "}", "}, {\"GameVersion\": 2}", "tables/Config.json", null, null, "exactly one row" },
        { "tables/AD.json", "\"GoodsValueMax\": 1800", "\"GoodsValueMax\": 3000000000", "tables/AD.json", "row 1 (IDX 101)", "GoodsValueMax", "Int32" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_row_is_named(string file, string find, string replace, string errorFile, string? row, string? key, string reason)
    {
        copy.Edit(file, find, replace);

        // Single also guards against follow-on errors: one damaged spot must give one error.
        ContentException error = Assert.Single(Pack().Errors);

        Assert.StartsWith(errorFile, error.File, StringComparison.Ordinal);
        if (row is null) Assert.Null(error.Row);
        else Assert.StartsWith(row, error.Row, StringComparison.Ordinal);
        Assert.Equal(key, error.Key);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        // ContentFolderCopy only works out this path and does not create the folder, so its
        // existence would mean the packer had written something.
        Assert.False(Directory.Exists(copy.Output));
    }

    [Fact]
    public void Missing_and_stray_table_files_are_errors()
    {
        // One rename causes two errors: the expected name is gone and an unknown name has
        // appeared.
        File.Move(copy.PathOf("tables/Talk.json"), copy.PathOf("tables/Talks.json"));

        IReadOnlyList<ContentException> errors = Pack().Errors;

        Assert.Equal(["tables/Talk.json", "tables/Talks.json"], errors.Select(e => e.File).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_bad_row_is_reported_in_one_run()
    {
        copy.Edit("tables/Weapon.json", "\"WeaponType\"", "\"WeaponTipe\"");
        copy.Edit("texts/Text_KOR.json", "\"LabelText\"", "\"Label\"");

        ContentPackException failure = Pack();

        // Unlike the test above, this does not sort, so the order of the errors counts too.
        Assert.Equal(["tables/Weapon.json", "texts/Text_KOR.json"], failure.Errors.Select(e => e.File));
        Assert.Contains("texts/Text_KOR.json: row 1 (IDX ", failure.Message, StringComparison.Ordinal);
    }

    public void Dispose() => copy.Dispose();

    private ContentPackException Pack() =>
        Assert.Throws<ContentPackException>(() => copy.Packer.Pack(copy.Content, copy.Output));
}
