using System.Net;
using System.Runtime;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Codec;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;
using Xunit.Abstractions;

namespace CrystalNebula.Server.Tests;

/// <summary>
/// A request decodes to no more than the request body limit: a 263 KB compressed body that declares 64 MiB is
/// refused at its header, and a burst of them leaves the server's memory where it was.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class RequestBoundsTests(ITestOutputHelper output)
{
    private const int Burst = 16;
    private const long MiB = 1024 * 1024;

    private static readonly Lazy<byte[]> Bomb = new(() => CompressionBomb.FullFrame("LoadData"));

    [Fact]
    public void A_request_declaring_64_MiB_is_refused_before_it_is_decoded()
    {
        var framing = new PacketFraming();
        byte[] frame = Bomb.Value;
        Assert.InRange(frame.Length, 200_000, 300_000);

        long allocated = AllocationProbe.LeastAllocated(() =>
            Assert.Throws<InvalidDataException>(() => framing.Decode(typeof(Req_GameSave), frame, 4 * 1024 * 1024)));
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated");

        // The same body within the limit still decodes: the limit is on the decoded length, not on compression.
        byte[] small = CompressionBomb.FullFrame("Padding", 32 * 1024);
        Assert.IsType<Req_GameSave>(framing.Decode(typeof(Req_GameSave), small, 4 * 1024 * 1024));
    }

    /// <summary>
    /// Sixteen such requests at once each get the failure answer; the server allocates little for them, and its
    /// heap and committed memory after forced collections stay within a few MiB of what they were before.
    /// </summary>
    [Fact]
    public async Task A_burst_of_requests_declaring_64_MiB_leaves_the_servers_memory_as_it_was()
    {
        await using var h = await GameHarness.StartAsync();
        using var http = new System.Net.Http.HttpClient { BaseAddress = h.Server.BaseAddress };
        byte[] frame = Bomb.Value;
        await PostAll(http, h, frame, 2); // warm the server's paths and pools first

        (long heapBefore, long committedBefore) = Settled();
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        await PostAll(http, h, frame, Burst);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        (long heapAfter, long committedAfter) = Settled();

        output.WriteLine($"burst of {Burst} x {frame.Length} bytes: {allocated / MiB} MiB allocated; heap {heapBefore / MiB} -> {heapAfter / MiB} MiB; committed {committedBefore / MiB} -> {committedAfter / MiB} MiB");
        // Each request decoding its 64 MiB would allocate a gigabyte in all.
        Assert.True(allocated < 64 * MiB, $"{allocated / MiB} MiB allocated by the burst");
        Assert.True(heapAfter - heapBefore < 16 * MiB, $"heap grew from {heapBefore / MiB} to {heapAfter / MiB} MiB");
        Assert.True(committedAfter - committedBefore < 64 * MiB, $"committed memory grew from {committedBefore / MiB} to {committedAfter / MiB} MiB");
    }

    /// <summary>Every exchange that posts a record, and the longest body its record can carry.</summary>
    public static TheoryData<string, int> Routes => new()
    {
        { ExchangePaths.Login, DecodeCeilings.Small },
        { ExchangePaths.UserState, DecodeCeilings.Small },
        { ExchangePaths.AccountData, DecodeCeilings.Small },
        { ExchangePaths.ClientLog, DecodeCeilings.List },
        { ExchangePaths.GameLoad, DecodeCeilings.Small },
        { ExchangePaths.GameLoadSlot, DecodeCeilings.Small },
        { ExchangePaths.GameSave, 4 * 1024 * 1024 },
        { ExchangePaths.SlotTimes, DecodeCeilings.Small },
        { ExchangePaths.PostBox, DecodeCeilings.Small },
        { ExchangePaths.PostBoxReceive, DecodeCeilings.Small },
        { ExchangePaths.CouponUse, DecodeCeilings.Small },
    };

    /// <summary>
    /// A full frame claiming one byte more than the exchange's record can carry answers -1 before it is decoded; one of
    /// exactly that length (a JSON object padded with spaces) is decoded and handled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public async Task Each_exchange_decodes_no_more_than_its_record_can_carry(string path, int ceiling)
    {
        await using var h = await GameHarness.StartAsync();
        using var http = new System.Net.Http.HttpClient { BaseAddress = h.Server.BaseAddress };

        Assert.Equal(ExchangeResults.Malformed, await PostResult(http, h, path, Padded(ceiling + 1)));
        Assert.NotEqual(ExchangeResults.Malformed, await PostResult(http, h, path, Padded(ceiling)));
    }

    // A full frame of {"Padding":0} padded with spaces to exactly that many decoded bytes.
    private static byte[] Padded(int length)
    {
        byte[] json = new byte[length];
        Array.Fill(json, (byte)' ');
        "{\"Padding\":0"u8.CopyTo(json);
        json[^1] = (byte)'}';
        byte[] header = new Packet_Header_Full { Switcher = SwitcherFlags.P8, Len_Decode = length }.ToBytes();
        return [.. header, .. CompressionBomb.Lz4(json)];
    }

    private static async Task<int?> PostResult(System.Net.Http.HttpClient http, GameHarness h, string path, byte[] frame)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(frame) };
        request.Headers.Add(h.Options.RequestHeaderName, h.Options.RequestHeaderValue);
        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        byte[] bytes = await response.Content.ReadAsByteArrayAsync();
        return path == ExchangePaths.GameLoadSlot
            ? CompactAnswer.Decode<Ack_GameLoad>(bytes)?.Result
            : PacketCodec.Unpack(out Packet_Header_Old? answer, bytes) ? answer!.Result : null;
    }

    private static async Task PostAll(System.Net.Http.HttpClient http, GameHarness h, byte[] frame, int count)
    {
        var posts = new Task<int>[count];
        for (int i = 0; i < count; i++) posts[i] = Post(http, h, frame);
        Assert.All(await Task.WhenAll(posts), result => Assert.Equal(ExchangeResults.Malformed, result));
    }

    private static async Task<int> Post(System.Net.Http.HttpClient http, GameHarness h, byte[] frame)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, ExchangePaths.GameSave) { Content = new ByteArrayContent(frame) };
        request.Headers.Add(h.Options.RequestHeaderName, h.Options.RequestHeaderValue);
        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.True(PacketCodec.Unpack(out Ack_GameSave? answer, await response.Content.ReadAsByteArrayAsync()));
        return answer!.Result;
    }

    /// <summary>The live heap and the committed memory after full, compacting collections.</summary>
    private static (long Heap, long Committed) Settled()
    {
        for (int i = 0; i < 2; i++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return (GC.GetTotalMemory(forceFullCollection: true), GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes);
    }
}
