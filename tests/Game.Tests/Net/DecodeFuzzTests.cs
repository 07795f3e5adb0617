using System.Security.Cryptography;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using Xunit;
using Xunit.Abstractions;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// Mutated frames and save images, from a fixed seed, through the public unpack and read calls: none may throw,
/// and none may allocate more than a fixed multiple of its input plus a fixed allowance. Mutations land on the raw
/// bytes and, behind a freshly made LZ4 block, header and digest, on the decoded body, so they reach the JSON and
/// BSON readers too. The CI runs a few thousand; set <c>CRYSTALNEBULA_FUZZ_MUTATIONS</c> for a longer run by hand.
/// </summary>
[Collection(SaveFileCollection.Name)]
public sealed class DecodeFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const string MutationsVariable = "CRYSTALNEBULA_FUZZ_MUTATIONS";
    private const int CiMutations = 20_000;
    private const int RandomSeed = 19;

    // An LZ4 block may declare up to 255 times its size, and a decoded byte may become a few dozen bytes of
    // records; the allowance covers fixed costs (buffers, the serializer's per-call state).
    private const long InputMultiple = 300;
    private const long FixedAllowance = 2 * 1024 * 1024;

    private readonly FileCodec codec = TestCodecs.Create("fuzz-key");

    public void Dispose() => codec.Dispose();

    /// <param name="Decoded">The seed's body as its reader sees it (a frame's body, a save image's JSON).</param>
    /// <param name="Rebuild">Wraps a body in a sound frame or image again.</param>
    private sealed record Target(string Name, byte[] Seed, byte[] Decoded, Func<byte[], bool> Read, Func<byte[], byte[]> Rebuild);

    [Fact]
    public void Mutated_frames_and_save_images_never_throw_or_over_allocate()
    {
        int mutations = int.TryParse(Environment.GetEnvironmentVariable(MutationsVariable), out int asked) && asked > 0
            ? asked
            : CiMutations;
        List<Target> targets = Targets();
        foreach (Target target in targets) target.Read(target.Seed); // the serializer's metadata is built once, not per call

        var random = new Random(RandomSeed);
        long most = 0;
        for (int n = 0; n < mutations; n++)
        {
            Target target = targets[random.Next(targets.Count)];
            byte[] input = random.Next(2) == 0
                ? target.Rebuild(Mutate(random, target.Decoded, targets))
                : Mutate(random, target.Seed, targets);

            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                target.Read(input);
            }
            catch (Exception e)
            {
                Assert.Fail($"mutation {n} of {target.Name} threw {e.GetType().Name}: {Convert.ToHexString(input[..Math.Min(64, input.Length)])}");
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            long bound = InputMultiple * input.Length + FixedAllowance;
            Assert.True(allocated <= bound,
                $"mutation {n} of {target.Name}: {allocated} bytes allocated for {input.Length} bytes of input");
            most = Math.Max(most, allocated);
        }
        output.WriteLine($"{mutations} mutations over {targets.Count} targets; most allocated by one call: {most} bytes");
    }

    private List<Target> Targets()
    {
        var targets = new List<Target>();
        AddFrames<Ack_Sample>(targets, Sample(3));
        AddFrames<Ack_User_PostBox>(targets, new Ack_User_PostBox
        {
            Result = 1,
            RecTime = new DateTime(2025, 5, 6, 7, 8, 9),
            IsUpdate = true,
            PostBoxList =
            [
                new Packet_User_PostBox { IDX = 1L << 40, Key_Subject = 3, CostType = E_CostType.Cube, Cost_Int = 30, RecordTime = new DateTime(2025, 1, 1) },
                new Packet_User_PostBox { IDX = 2, Cost_XInt = "123456789012345678901234567890", InvalidTime = new DateTime(2026, 1, 1) },
            ],
        });
        AddFrames<Ack_GameLoad>(targets, new Ack_GameLoad
        {
            Result = 1,
            LoadData = new SortedList<string, byte[]>(StringComparer.Ordinal) { ["UserData01"] = [1, 2, 3, 250], ["UserData02"] = new byte[300] },
        });
        AddImage<Ack_Sample>(targets, Sample(5), codec.Encipher, codec.Decipher);
        AddImage<GameData>(targets, new GameData
        {
            GoodsInfo = new Packet_User_Goods { Crystal = "98765432109876543210", Cube = 5 },
            List_PlanetInfo = [new Packet_User_GameInfo { Key_Planet = 1, PlanetLv = 20, DicCostume = new SortedList<byte, bool> { [1] = true } }],
        }, null, null);
        return targets;
    }

    private static void AddFrames<T>(List<Target> targets, T record) where T : class
    {
        static bool Read(byte[] frame) => PacketCodec.Unpack(out T? _, frame) | PacketCodec.Split(out _, out _, frame);
        foreach (var (mode, asJson) in new[]
        {
            (PacketCompression.None, true), (PacketCompression.None, false),
            (PacketCompression.Normally, true), (PacketCompression.HeightCompression, false),
        })
        {
            Assert.True(PacketCodec.PackRecord(mode, asJson, out byte[]? frame, record));
            byte[] body = asJson ? JsonCodec.ToJsonBytes(record) : JsonCodec.ToBsonBytes(record);
            SwitcherFlags flags = asJson ? SwitcherFlags.None : SwitcherFlags.P7;
            Func<byte[], byte[]> rebuild = body =>
            {
                Assert.True(PacketCodec.Pack(flags, mode, out byte[]? again, body));
                return again!;
            };
            targets.Add(new Target($"{typeof(T).Name} {mode} {(asJson ? "JSON" : "BSON")}", frame!, body, Read, rebuild));
        }
    }

    private static void AddImage<T>(List<Target> targets, T record, ByteTransform? encipher, ByteTransform? decipher) where T : class
    {
        byte[][] parts = SaveFileIO.BuildFile(record, "user", SaveFileIO.DefaultCallerCode, encipher)!;
        byte[] image = [.. parts[0], .. parts[1], .. parts[2], .. parts[3]];
        bool Read(byte[] bytes) => SaveFileIO.TryReadBytes(bytes, out T? _, decipher);
        byte[] Rebuild(byte[] json) => Image(json, encipher);
        targets.Add(new Target($"{typeof(T).Name} save image", image, JsonCodec.ToJsonBytes(record), Read, Rebuild));
    }

    /// <summary>A save image around the JSON with a sound header and digest, so only the body is wrong.</summary>
    private static byte[] Image(byte[] json, ByteTransform? encipher)
    {
        byte[] body = CompressionBomb.Lz4(json);
        if (encipher is not null) body = encipher(body) ?? [];
        byte[] header = new Data_Header
        {
            Len_Decode = json.Length,
            Len_Data = body.Length,
            Len_User = 1,
            CCode = SaveFileIO.DefaultCallerCode,
            GID = SaveFileIO.GameId,
        }.ToBytes();
        return [.. header, .. body, (byte)'u', .. SHA256.HashData(header)];
    }

    private static readonly int[] Interesting = [0, 1, -1, 5, 0x7F, 0x80, 0xFF, 0x7FFF, 0xFFFF, 0x40000000, int.MaxValue, int.MinValue];

    private static byte[] Mutate(Random random, byte[] seed, List<Target> targets)
    {
        var bytes = new List<byte>(seed);
        int steps = 1 + random.Next(4);
        for (int s = 0; s < steps; s++)
        {
            int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(8))
            {
                case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1 when bytes.Count > 0: bytes[at] = (byte)random.Next(256); break;
                case 2 when bytes.Count >= at + 4:
                    int value = Interesting[random.Next(Interesting.Length)];
                    for (int i = 0; i < 4; i++) bytes[at + i] = (byte)(value >> (8 * i));
                    break;
                case 3: bytes.InsertRange(at, RandomBytes(random, 1 + random.Next(16))); break;
                case 4 when bytes.Count > 0: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16))); break;
                case 5: bytes.RemoveRange(at, bytes.Count - at); break;
                case 6 when bytes.Count > 0:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(64));
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                case 7:
                    byte[] other = targets[random.Next(targets.Count)].Seed;
                    int from = random.Next(other.Length);
                    bytes.RemoveRange(at, bytes.Count - at);
                    bytes.AddRange(other.AsSpan(from).ToArray());
                    break;
            }
        }
        return [.. bytes];
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
