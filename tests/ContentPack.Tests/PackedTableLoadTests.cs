using System.Text.Json;
using CrystalNebula.Protocol.Packaged;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>The packed files load back through the packaged-asset reader, file codec 0 and the row setters, row for row.</summary>
[Collection(PackedContentCollection.Name)]
public sealed class PackedTableLoadTests(PackedContent packed)
{
    /// <summary>No row is lost between the authored JSON and the row objects the loader would file.</summary>
    [Theory]
    [MemberData(nameof(TableNames.All), MemberType = typeof(TableNames))]
    public void Every_row_loads_back_through_its_setter(string name)
    {
        PackagedTableContents contents = packed.Table(name);

        Assert.Empty(contents.SkippedRows);
        int authored = contents.Table.ContentFiles.Sum(AuthoredRowCount);
        Assert.True(authored > 0, name + " has no rows");
        Assert.Equal(authored, contents.Packets.Count);
        Assert.Equal(authored, contents.Rows.Count);
        Assert.IsType(contents.Table.DownloadType, contents.Download);
        Assert.Equal(1, contents.Download.Result);
        Assert.Equal(packed.Rows<Packet_Config>("Config")[0].GameVersion, contents.Download.GameVersion);
    }

    [Fact]
    public void Files_are_named_by_index_with_index_23_left_out()
    {
        var expected = new List<string>();
        for (int index = PackagedTableFiles.FirstIndex; index <= PackagedTableFiles.LastIndex; index++)
            if (index != PackagedTableFiles.ReservedIndex) expected.Add($"tables/GameTable_{index:D2}.bytes");
        expected.Add("tables/TableVersion.bytes");
        expected.Add(PackagedTableFiles.TextCodepointsPath);

        Assert.Equal(expected, packed.Written);
        Assert.Equal(34, PackagedTableCatalog.All.Count);
        Assert.Null(PackagedTableCatalog.ByIndex(PackagedTableFiles.ReservedIndex));
        Assert.Null(PackagedTableCatalog.ByIndex(36));
        string[] onDisk = Directory.GetFiles(packed.PackageFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(packed.PackageFolder, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expected.Order(StringComparer.Ordinal), onDisk);
    }

    /// <summary>
    /// The character list the glyph atlas is built from holds every character of every text (both languages and the
    /// built-in local texts) and of the game's own text constants, each once, in code point order, no spaces or controls.
    /// </summary>
    [Fact]
    public void The_character_list_covers_every_shipped_text()
    {
        string list = File.ReadAllText(Path.Combine(packed.PackageFolder, PackagedTableFiles.TextCodepointsPath));
        var runes = list.EnumerateRunes().Select(r => r.Value).ToArray();
        Assert.Equal(runes.Distinct().Order(), runes);
        Assert.DoesNotContain(runes, cp => cp <= ' ' || System.Text.Rune.IsControl(new System.Text.Rune(cp)));

        foreach (string file in Directory.GetFiles(Path.Combine(PackedContent.ContentFolder, "texts"), "*.json"))
        {
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (string text in Strings(json.RootElement))
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value > ' ') Assert.Contains(rune.Value, runes);
        }
        // A constant of the game's code (the short number format's overflow suffix) and a Korean text line.
        Assert.All(CrystalNebula.Text.BuiltInStringTable.OverflowSuffix.EnumerateRunes(), r => Assert.Contains(r.Value, runes));
        Assert.Contains((int)'은', runes);
    }

    private static IEnumerable<string> Strings(System.Text.Json.JsonElement element) => element.ValueKind switch
    {
        System.Text.Json.JsonValueKind.String => [element.GetString()!],
        System.Text.Json.JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        System.Text.Json.JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    [Fact]
    public void Version_header_carries_the_configured_table_version()
    {
        Packet_Header_Old? header = packed.Reader.ReadVersionHeader();

        Assert.NotNull(header);
        Assert.Equal(1, header.Result);
        Assert.Equal(packed.Rows<Packet_Config>("Config")[0].GameVersion, header.GameVersion);
        Assert.Equal(1, header.GameVersion);
    }

    /// <summary>The files are the JSON enciphered whole with codec 0: no frame, and no other key opens them.</summary>
    [Fact]
    public void Files_open_only_with_codec_0()
    {
        var assets = new PackagedAssetReader(packed.PackageFolder);
        PackagedTable galaxy = PackagedTableCatalog.ByName("Galaxy");
        byte[] stored = assets.ReadAll(galaxy.FileName)!;

        byte[] plain = packed.Codec.Decipher(stored)!;
        using (JsonDocument document = JsonDocument.Parse(plain))
            Assert.Equal(11, document.RootElement.GetProperty("GalaxyInfo").GetArrayLength());
        using var codec1 = packed.Settings.CreateFileCodec(1);
        Assert.Null(new PackagedTableReader(assets, codec1.Decipher).Read(galaxy));
        Assert.Null(PackagedJson.Read<Ack_GT_Galaxy>(assets, galaxy.FileName, null));
    }

    /// <summary>Each table's rows arrive in their authored order (the loader's first-row and last-row rules depend on it).</summary>
    [Fact]
    public void Text_download_joins_both_languages_in_order()
    {
        List<Packet_Text> texts = packed.Rows<Packet_Text>("Text");
        int international = AuthoredRowCount("texts/Text_International.json");

        Assert.All(texts.Take(international), t => Assert.Equal(E_CountryCode.International, t.CountryCode));
        Assert.All(texts.Skip(international), t => Assert.Equal(E_CountryCode.KOR, t.CountryCode));
    }

    private static int AuthoredRowCount(string file)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(PackedContent.ContentFolder, file)));
        return document.RootElement.GetArrayLength();
    }
}
