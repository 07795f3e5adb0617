/*
 * Checks three small helpers: the mapping from device language to country code, the icon names for
 * costs and goods, and the folder and file searches of SmallStaticHelper. The search tests build a
 * tree under a unique temporary root and compare full paths. SmallStaticHelper keeps the data
 * folder it found in static state, so Dispose resets that cache as well as deleting the tree.
 */
using CrystalNebula.Core.Util;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

/// <summary>Language to country code, icon names and the folder searches.</summary>
public sealed class SmallHelperTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "cn-search-" + Guid.NewGuid().ToString("N"));

    public SmallHelperTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // The cache outlives the test instance. Without the reset, a later test could read the
        // path of a folder that has been deleted.
        SmallStaticHelper.ResetCache();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The language part alone decides: a script, region or encoding after a hyphen or underscore
    /// is ignored, so zh_TW.UTF-8 maps like zh. Other languages, empty text and null all give
    /// International.
    /// </summary>
    [Theory]
    [InlineData("zh", CountryCode.CHN)]
    [InlineData("zh-Hant", CountryCode.CHN)]
    [InlineData("zh_TW.UTF-8", CountryCode.CHN)]
    [InlineData("ja", CountryCode.JPN)]
    [InlineData("ko", CountryCode.KOR)]
    [InlineData("ko_KR", CountryCode.KOR)]
    [InlineData("en", CountryCode.International)]
    [InlineData("de", CountryCode.International)]
    [InlineData("", CountryCode.International)]
    [InlineData(null, CountryCode.International)]
    public void The_device_language_picks_the_country_code(string? language, CountryCode expected)
    {
        Assert.Equal(expected, CountryCodeMapper.FromSystemLanguage(language));
        // The number must come through short and E_CountryCode unchanged. One above 32767 would
        // not survive the cast to short.
        Assert.Equal((int)expected, (int)(E_CountryCode)(short)expected);
    }

    [Fact]
    public void Icon_names_are_empty_for_kinds_without_one_and_ammunition_shares_one()
    {
        Assert.Equal("", GoodsNameHelper.GetCostIconName(E_CostType.None));
        Assert.Equal("", GoodsNameHelper.GetGoodsIconName(E_GoodsType.CollectBoost));
        Assert.Equal(GoodsNameHelper.GetGoodsIconName(E_GoodsType.Ammo), GoodsNameHelper.GetGoodsIconName(E_GoodsType.ADAmmo));
        // Five costs and five goods must give ten different names that are not empty, so even Cube
        // as a cost and Cube as goods have separate icons. ADAmmo is left out because it shares
        // the name of Ammo.
        var named = new[] { E_CostType.Gold, E_CostType.Cube, E_CostType.Crystal, E_CostType.Gas, E_CostType.Point }
            .Select(GoodsNameHelper.GetCostIconName)
            .Concat(new[] { E_GoodsType.Cube, E_GoodsType.Crystal, E_GoodsType.Gas, E_GoodsType.Point, E_GoodsType.Ammo }
                .Select(GoodsNameHelper.GetGoodsIconName))
            .ToList();
        Assert.Equal(10, named.Distinct().Count(n => n.Length > 0));
        Assert.Equal(new System.Numerics.Vector3(-1, -1, 1), GoodsNameHelper.FlipXY);
    }

    /// <summary>
    /// Creates missing parent folders too, and returns the full path for comparison with a search
    /// result.
    /// </summary>
    private string Dir(string relative) => Directory.CreateDirectory(Path.Combine(root, relative)).FullName;

    [Fact]
    public void A_match_directly_under_the_root_wins_over_a_deeper_one()
    {
        // Both folders match the pattern. The deeper one is created first, so being created early
        // cannot be what makes the direct one win.
        Dir("a/Game_Data");
        var direct = Dir("Game_Data");
        Assert.Equal(direct, SmallStaticHelper.FindDirectory(root, "*_Data"));
    }

    [Fact]
    public void The_first_subfolder_in_ordinal_order_is_searched_first()
    {
        // Ordinal order compares character codes: B is 66, a is 97 and b is 98, so B is searched
        // first although it is created after b.
        Dir("b/Game_Data");
        var first = Dir("B/Game_Data");
        Dir("a");
        File.WriteAllText(Path.Combine(Dir("B/x"), "save.bin"), "");
        File.WriteAllText(Path.Combine(Dir("b/x"), "save.bin"), "");
        Assert.Equal(first, SmallStaticHelper.FindDirectory(root, "Game_Dat?"));
        // Cutting the folder name off the end of first leaves its parent with the separator, and
        // the expected file path is built from that.
        Assert.Equal(Path.Combine(first[..^"Game_Data".Length], "x", "save.bin"), SmallStaticHelper.FindFile(root, "*.bin"));
    }

    /// <summary>
    /// Attribute values must be constants, so ROOT stands for the temporary root and is replaced
    /// inside the test.
    /// </summary>
    [Theory]
    [InlineData(null, "*")]
    [InlineData("", "*")]
    [InlineData("ROOT", null)]
    [InlineData("ROOT", "../*")]
    [InlineData("ROOT", "..")]
    [InlineData("ROOT", "sub/*")]
    [InlineData("ROOT/missing", "*")]
    public void Searches_refuse_a_missing_root_or_a_pattern_that_names_a_path(string? rootText, string? pattern)
    {
        Dir("sub/inner");
        var searchRoot = rootText?.Replace("ROOT", root);
        Assert.Equal("", SmallStaticHelper.FindDirectory(searchRoot, pattern));
        Assert.Equal("", SmallStaticHelper.FindFile(searchRoot, pattern));
    }

    [Fact]
    public void A_search_follows_no_symbolic_link_and_stops_at_the_depth_bound()
    {
        // Lies beside the root and not in it, so Dispose does not remove it and the finally block
        // must.
        var outside = Path.Combine(Path.GetTempPath(), "cn-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(outside, "Secret_Data"));
        try
        {
            Directory.CreateSymbolicLink(Path.Combine(root, "link"), outside);
            Assert.Equal("", SmallStaticHelper.FindDirectory(root, "*_Data"));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
        // Builds one folder level more than MaxDepth and puts the match below that, so it lies out
        // of reach. The link from above is still there with its target deleted, so this search
        // must also cope with a dangling link.
        var deep = string.Join('/', Enumerable.Repeat("d", SmallStaticHelper.MaxDepth + 1));
        Dir(deep + "/Deep_Data");
        Assert.Equal("", SmallStaticHelper.FindDirectory(root, "*_Data"));
    }

    [Fact]
    public void The_data_folder_is_searched_once_and_falls_back_to_the_application_folder()
    {
        SmallStaticHelper.FindDataFolder(root);
        // Nothing matches yet, so the folder that was passed in becomes the answer.
        Assert.Equal(root, SmallStaticHelper.DataFolder);
        var found = Dir("Crystal_Data");
        // A matching folder now exists, but reading DataFolder returns the stored answer. It takes
        // another call to FindDataFolder to search again.
        Assert.Equal(root, SmallStaticHelper.DataFolder);
        SmallStaticHelper.FindDataFolder(root);
        Assert.Equal(found, SmallStaticHelper.DataFolder);
    }
}
