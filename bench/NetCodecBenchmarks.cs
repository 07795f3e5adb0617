using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using K4os.Compression.LZ4;

namespace CrystalNebula.Bench;

/// <summary>
/// Packs and unpacks a large player-data record through the packet codec and the save-file image, against
/// System.Text.Json plus one raw LZ4 block on the same bytes (the baseline of each group): the ratio column
/// is the codec's cost over the bare libraries.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class NetCodecBenchmarks
{
    public class Packet_Planet
    {
        public int IDX;
        public int Key_Galaxy;
        public int Lv;
        public bool Unlock;
        public float PT_ETSec;
        public string? NowCollectCrystal;
        public DateTime? LastTime;
    }

    public class Player_Data
    {
        public int Result = 1;
        public string? Key_LastSaveDevice = "bench-device";
        public List<Packet_Planet> List_PlanetInfo = [];
        public SortedList<byte, bool> DicCostume = [];
        public byte[]? PartsData;
    }

    private Player_Data record = null!;
    private byte[] json = null!;
    private byte[] rawBlock = null!;
    private byte[] frame = null!;
    private byte[] bsonFrame = null!;
    private byte[] image = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(11);
        record = new Player_Data { PartsData = new byte[2048] };
        random.NextBytes(record.PartsData);
        for (byte i = 0; i < 40; i++) record.DicCostume[i] = i % 3 == 0;
        for (int i = 0; i < 4000; i++)
            record.List_PlanetInfo.Add(new Packet_Planet
            {
                IDX = 1000 + i,
                Key_Galaxy = 1 + i / 20,
                Lv = random.Next(1, 500),
                Unlock = i % 4 != 0,
                PT_ETSec = (float)random.NextDouble() * 300,
                NowCollectCrystal = (random.NextInt64() >> random.Next(1, 40)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                LastTime = new DateTime(2025, 1, 1).AddSeconds(i * 37),
            });
        json = JsonSerializer.SerializeToUtf8Bytes(record, JsonCodec.Settings);
        rawBlock = RawPack();
        PacketCodec.PackRecord(PacketCompression.Normally, out byte[]? packed, record);
        frame = packed!;
        PacketCodec.PackRecord(PacketCompression.Normally, false, out packed, record);
        bsonFrame = packed!;
        byte[][] parts = SaveFileIO.BuildFile(record, "bench", SaveFileIO.DefaultCallerCode, null)!;
        image = [.. parts[0], .. parts[1], .. parts[2], .. parts[3]];
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Pack")]
    public byte[] RawPack()
    {
        byte[] body = JsonSerializer.SerializeToUtf8Bytes(record, JsonCodec.Settings);
        var target = new byte[LZ4Codec.MaximumOutputSize(body.Length)];
        int n = LZ4Codec.Encode(body, target);
        return target.AsSpan(0, n).ToArray();
    }

    [Benchmark, BenchmarkCategory("Pack")]
    public byte[]? CodecPack() => PacketCodec.PackRecord(PacketCompression.Normally, out byte[]? f, record) ? f : null;

    /// <summary>The BSON body is written field by field in each field's BSON type, led by the record's metadata.</summary>
    [Benchmark, BenchmarkCategory("Pack")]
    public byte[]? CodecPackBson() => PacketCodec.PackRecord(PacketCompression.Normally, false, out byte[]? f, record) ? f : null;

    [Benchmark, BenchmarkCategory("Pack")]
    public byte[][]? SaveFileBuild() => SaveFileIO.BuildFile(record, "bench", SaveFileIO.DefaultCallerCode, null);

    [Benchmark(Baseline = true), BenchmarkCategory("Unpack")]
    public Player_Data? RawUnpack()
    {
        var body = new byte[json.Length];
        LZ4Codec.Decode(rawBlock, body);
        return JsonSerializer.Deserialize<Player_Data>(body, JsonCodec.Settings);
    }

    [Benchmark, BenchmarkCategory("Unpack")]
    public Player_Data? CodecUnpack() => PacketCodec.Unpack(out Player_Data? r, frame) ? r : null;

    /// <summary>Length check of every BSON element, BSON to JSON, the bounds scan, then the record.</summary>
    [Benchmark, BenchmarkCategory("Unpack")]
    public Player_Data? CodecUnpackBson() => PacketCodec.Unpack(out Player_Data? r, bsonFrame) ? r : null;

    [Benchmark, BenchmarkCategory("Unpack")]
    public Player_Data? SaveFileRead() => SaveFileIO.TryReadBytes(image, out Player_Data? r, null) ? r : null;

    /// <summary>Body size, for reading the throughput off the timings.</summary>
    public int JsonLength => json.Length;
}
