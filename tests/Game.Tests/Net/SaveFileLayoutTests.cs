/*
 * Pins the layout of save files and checks the readers around them: older files without a header,
 * JSON packaged with the game, and the choice of the storage root. A save is a 48-byte header, the
 * compressed and enciphered body, the user text and a SHA-256 digest of the header, in that order.
 * The codec's Encipher is passed in when writing and its Decipher when reading; null leaves the
 * body untransformed. xUnit makes a new instance for each test, so each has its own folder and
 * codec, released in Dispose.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Protocol.Settings;
using K4os.Compression.LZ4;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

[Collection(SaveFileCollection.Name)]
public sealed class SaveFileLayoutTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly FileCodec codec = TestCodecs.Create("layout-key");

    public void Dispose()
    {
        codec.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void File_is_header_body_user_block_and_header_digest()
    {
        var clock = new FixedClock();
        Ack_Sample record = Sample();
        // BuildFile returns the four sections separately in file order; joining them lets the
        // checks below use offsets into the whole file.
        byte[][] parts = SaveFileIO.BuildFile(record, "user-01", 1000, codec.Encipher, clock)!;
        byte[] image = [.. parts[0], .. parts[1], .. parts[2], .. parts[3]];
        byte[] json = JsonCodec.ToJsonBytes(record);

        Assert.Equal(4, parts.Length);
        // The header fields follow each other without padding: 2 bytes at 0, the 8-byte time stamp
        // at 2, decoded length at 10, stored body length at 14, user text length (2 bytes) at 18,
        // the number passed as 1000 at 20, six tag bytes at 24 and zeros from 30 up to 48.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(image));
        Assert.Equal(clock.ZoneTicks, BinaryPrimitives.ReadInt64LittleEndian(image.AsSpan(2)));
        Assert.Equal(json.Length, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(10)));
        int lenData = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(14));
        Assert.Equal(parts[1].Length, lenData);
        // Seven is the length of "user-01" in bytes.
        Assert.Equal(7, BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(18)));
        Assert.Equal(1000, BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(20)));
        Assert.Equal("CRYNEB"u8.ToArray(), image[24..30]);
        Assert.All(image[30..48], b => Assert.Equal(0, b));
        Assert.Equal("user-01"u8.ToArray(), image[(48 + lenData)..(48 + lenData + 7)]);
        // The digest covers the 48 header bytes and not the body or the user text. The slice runs
        // to the end of the image, so equality also proves that nothing follows the 32 digest
        // bytes.
        Assert.Equal(SHA256.HashData(image.AsSpan(0, 48)), image[(48 + lenData + 7)..]);

        // Body: the JSON as one fast LZ4 block, then enciphered.
        byte[] block = codec.Decipher(image[48..(48 + lenData)])!;
        var decoded = new byte[json.Length];
        // Reading reverses the writing order: decipher first, then decompress into a buffer of the
        // length the header gives.
        Assert.Equal(json.Length, LZ4Codec.Decode(block, decoded));
        Assert.Equal(json, decoded);
    }

    [Fact]
    public void Written_file_reads_back_with_the_inverse_transform()
    {
        string path = folder.File("user01.dat");
        Assert.True(SaveFileIO.WriteFile(path, Sample(3), "u", 1000, codec.Encipher));
        Assert.True(SaveFileIO.TryReadFile(path, out Ack_Sample? back, codec.Decipher));
        Assert.Equal(JsonCodec.ToJsonBytes(Sample(3)), JsonCodec.ToJsonBytes(back));
        // The path with .tmp added is where a save in progress is written; a finished write must
        // leave none behind.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void Empty_user_text_puts_the_digest_right_after_the_body()
    {
        byte[][] parts = SaveFileIO.BuildFile(Sample(), "", 1000, null)!;
        Assert.Empty(parts[2]);
        // With a user length of 0 the third part is empty, so the digest starts at 48 plus the
        // body length.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(parts[0].AsSpan(18)));
        Assert.Equal(32, parts[3].Length);
    }

    [Fact]
    public void Options_file_without_codec_round_trips()
    {
        string path = folder.File("options.dat"), backup = folder.File("options.bak");
        var options = new Ack_Sample { Rate = 0.75, DicCostume = new SortedList<byte, bool> { [2] = true } };
        // Neither file exists yet, so this also shows that a first save succeeds with no main file
        // to copy to the backup.
        Assert.True(SaveFileIO.WriteFileWithBackup(path, backup, options, "options", 1000, null));
        Assert.True(SaveFileIO.TryReadFileOrBackup(path, backup, out Ack_Sample? back, null));
        Assert.Equal(0.75, back!.Rate);
        // JSON object keys are text, so the byte keys have to be turned into strings and back
        // without loss.
        Assert.Equal(options.DicCostume, back.DicCostume);
    }

    [Fact]
    public void Build_refuses_missing_records_failed_transforms_and_oversized_user_text()
    {
        Assert.Null(SaveFileIO.BuildFile<Ack_Sample>(null, "u", 1000, null));
        // A transform that returns null and one that throws end the same way: BuildFile returns
        // null and lets no exception out.
        Assert.Null(SaveFileIO.BuildFile(Sample(), "u", 1000, _ => null));
        Assert.Null(SaveFileIO.BuildFile(Sample(), "u", 1000, _ => throw new InvalidOperationException()));
        // The user length field has two bytes and holds at most 65,535, so 70,000 characters
        // cannot be described by the header.
        Assert.Null(SaveFileIO.BuildFile(Sample(), new string('x', 70_000), 1000, null));
        Assert.Null(SaveFileIO.BuildFile(new Broken_Record(), "u", 1000, null));
    }

    [Fact]
    public void Older_plain_format_reads_enciphered_json_and_refuses_garbage()
    {
        string path = folder.File("goods.old");
        // The older format has no header, compression or digest; the file is just the enciphered
        // JSON, so the test writes it directly.
        File.WriteAllBytes(path, codec.Encipher(JsonCodec.ToJsonBytes(Sample(5)))!);
        Assert.Equal("1.0.5", SaveFileIO.ReadJsonFile<Ack_Sample>(path, codec.Decipher)!.ClientVersion);

        using var other = TestCodecs.Create("another-key");
        // A wrong key, a missing file and broken JSON each give null instead of an exception.
        Assert.Null(SaveFileIO.ReadJsonFile<Ack_Sample>(path, other.Decipher));
        Assert.Null(SaveFileIO.ReadJsonFile<Ack_Sample>(folder.File("missing"), codec.Decipher));
        File.WriteAllBytes(path, "{broken"u8.ToArray());
        Assert.Null(SaveFileIO.ReadJsonFile<Ack_Sample>(path, null));
    }

    [Fact]
    public void Packaged_json_is_read_inside_its_folder_only()
    {
        Directory.CreateDirectory(folder.File("packaged"));
        File.WriteAllBytes(folder.File("packaged/version.json"), "{\"Result\":4}"u8.ToArray());
        // This file is valid JSON with a value of its own, so the null results below come from the
        // refused path and not from unreadable content.
        File.WriteAllBytes(folder.File("outside.json"), "{\"Result\":9}"u8.ToArray());
        var assets = new PackagedAssetReader(folder.File("packaged"));

        Assert.Equal(4, PackagedJson.Read<Packet_Base>(assets, "version.json", null)!.Result);
        // Climbing out with ".." and, on the next line, naming the file by its absolute path are
        // the two ways out of the folder that are tried.
        Assert.Null(PackagedJson.Read<Packet_Base>(assets, "../outside.json", null));
        Assert.Null(PackagedJson.Read<Packet_Base>(assets, folder.File("outside.json"), null));
        Assert.Null(PackagedJson.Read<Packet_Base>(assets, "missing.json", null));
        Assert.Null(PackagedJson.Read<Packet_Base>(assets, "version.json", _ => throw new CryptographicException()));
    }

    /// <summary>Each way a packaged record can fail to come out writes its own line to the debug text; an undecodable body writes none.</summary>
    [Theory]
    [InlineData("missing.json", "identity", PackagedJson.MissingLine)]
    [InlineData("empty.json", "identity", PackagedJson.MissingLine)]
    [InlineData("version.json", "throws", PackagedJson.TransformFailedLine)]
    [InlineData("version.json", "nothing", PackagedJson.TransformEmptyLine)]
    [InlineData("broken.json", "identity", null)]
    public void Packaged_json_failures_are_reported_on_the_debug_text(string file, string transform, string? line)
    {
        Directory.CreateDirectory(folder.File("packaged"));
        File.WriteAllBytes(folder.File("packaged/version.json"), "{\"Result\":4}"u8.ToArray());
        File.WriteAllBytes(folder.File("packaged/empty.json"), []);
        File.WriteAllBytes(folder.File("packaged/broken.json"), "{broken"u8.ToArray());
        var assets = new PackagedAssetReader(folder.File("packaged"));
        // Attribute arguments must be constants, so the rows name the transform and this switch
        // turns the name into a delegate.
        ByteTransform step = transform switch
        {
            "throws" => _ => throw new CryptographicException(),
            "nothing" => _ => [],
            _ => bytes => bytes,
        };
        var lines = new List<string>();

        // An empty file is reported with the same line as a missing one. The broken file passes
        // the transform and fails only as JSON, which is the case without a line.
        Assert.Null(SaveFileIO.ReadPackagedJson<Packet_Base>(assets, file, step, lines.Add));
        Assert.Equal(line is null ? [] : [line], lines);
        // A good read through the same sink must add nothing, so the count below stays at 0 or 1.
        Assert.Equal(4, SaveFileIO.ReadPackagedJson<Packet_Base>(assets, "version.json", null, lines.Add)!.Result);
        Assert.Equal(line is null ? 0 : 1, lines.Count);
    }

    /// <summary>The root is this game's folder in the user's data folder unless overridden.</summary>
    [Theory]
    [InlineData(null, "/home/p/.local/share", "/opt/game", "/home/p/.local/share/CrystalNebula")]
    [InlineData("  ", "", "/opt/game", "/opt/game/CrystalNebula")]
    [InlineData("/tmp/cn-root", "/home/p/.local/share", "/opt/game", "/tmp/cn-root")]
    public void Storage_root(string? overrideFolder, string userData, string program, string expected)
    {
        // An override is used as it stands, with no game folder added. A blank one counts as
        // absent, and when the user data folder is empty too, the program folder takes its place:
        // "  " and "" with /opt/game give /opt/game/CrystalNebula.
        Assert.Equal(expected, StorageRoot.Resolve(overrideFolder, userData, program));
        Assert.Equal(Path.Join(SaveFileIO.RootPath, "a.dat"), SaveFileIO.LocalPath("a.dat"));
    }
}
