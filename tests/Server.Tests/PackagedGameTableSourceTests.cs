using CrystalNebula.App;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Server.Tests.Fakes;
using CrystalNebula.Net;

namespace CrystalNebula.Server.Tests;

/// <summary>The full-table source reads the packaged files whole, or not at all.</summary>
public sealed class PackagedGameTableSourceTests
{
    private static readonly GameSettings Shipped = GameSettings.Load(null, static _ => null);

    [Fact]
    public void Every_packaged_table_lands_in_its_field()
    {
        using var tables = new FixtureTables(Shipped);
        var table = tables.Source().Load();

        Assert.NotNull(table);
        Assert.Equal(1, table.Result);
        Assert.Equal(7, table.ConfigInfo!.GameVersion);
        Assert.Equal([1, 2], table.GalaxyInfo!.Select(g => g!.IDX));
        Assert.Equal(2, table.CouponInfo!.Count);
        Assert.Equal([11, 12], table.DailyQuestInfo!.Select(q => q!.IDX));
        Assert.Equal("Hello", Assert.Single(table.TextInfo!)!.LabelText);
        Assert.NotNull(table.TalkShipInfo);
    }

    /// <summary>The tables the build packs beside the program are the ones the server serves: names and cipher agree.</summary>
    [Fact]
    public void The_shipped_content_packed_beside_the_program_is_served_whole()
    {
        var source = Exchanges.GameExchangeSetup.PackagedTables(Shipped.Protocol, Path.Combine(AppContext.BaseDirectory, "packaged"));
        var table = source.Load();

        Assert.NotNull(table);
        Assert.Empty(source.MissingIndexes);
        Assert.Equal(11, table.GalaxyInfo!.Count);
        Assert.NotEmpty(table.PlanetInfo!);
        Assert.NotEmpty(table.StoreInfo!);

        // The version the answers carry is the one the packaged version header and every table file carry.
        var assets = new PackagedAssetReader(Path.Combine(AppContext.BaseDirectory, "packaged"));
        using var codec = Shipped.CreateFileCodec(0);
        var header = PackagedJson.Read<Space_Data.Packet_Header_Old>(assets, PackagedTableFiles.VersionHeaderPath, codec.Decipher);
        var config = PackagedJson.Read<Space_Data.Ack_GT_Config>(assets, PackagedTableFiles.TableFileName(1), codec.Decipher);
        Assert.True(header!.GameVersion > 0);
        Assert.Equal(header.GameVersion, table.GameVersion);
        Assert.Equal(header.GameVersion, config!.GameVersion);
    }

    /// <summary>A missing file fails the whole table; the label texts (35) are not part of it.</summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void A_missing_file_fails_the_whole_table(int leftOut, bool stillWhole)
    {
        using var tables = new FixtureTables(Shipped, leftOut);
        var source = tables.Source();

        Assert.Equal(stillWhole, source.Load() is not null);
        Assert.Equal(stillWhole ? [] : [leftOut], source.MissingIndexes);
    }

    [Fact]
    public void Files_under_another_key_are_not_read()
    {
        using var tables = new FixtureTables(Shipped);
        var other = GameSettings.Load(null, name => name == "CRYSTALNEBULA_FILE_KEY_TEXT0" ? "another-key" : null);

        Assert.Null(tables.Source(other).Load());
    }
}
