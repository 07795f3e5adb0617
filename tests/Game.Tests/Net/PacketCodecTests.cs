/*
 * Pins the byte layout of packet frames and what packing and unpacking accept. A lite frame is a
 * 10-byte header and the plain body; a full frame is a 14-byte header, which also carries the
 * decoded length, and one LZ4 block. Example tests fix the offsets and the refusals, while the
 * FsCheck properties cover round trips and random input. FullFrame and LiteFrame assemble frames
 * by hand, so a test can pair a header with a body that does not fit it.
 */
using System.Buffers.Binary;
using System.Text;
using CrystalNebula.Protocol.Codec;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using K4os.Compression.LZ4;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

public class PacketCodecTests
{
    /// <summary>
    /// Handed to the packing calls whose time stamp is checked, so those eight bytes can be
    /// compared with an exact value.
    /// </summary>
    private static readonly FixedClock Clock = new();

    [Fact]
    public void Lite_json_frame_is_the_header_then_exactly_the_json()
    {
        Ack_Sample record = Sample();
        Assert.True(PacketCodec.PackRecord(PacketCompression.None, out byte[]? frame, record, null, Clock));
        byte[] json = JsonCodec.ToJsonBytes(record);

        // The 10 bytes are the switcher at 0, a zero byte at 1 and the eight-byte time stamp at 2.
        Assert.Equal(10 + json.Length, frame!.Length);
        Assert.Equal(0x00, frame[0]);
        Assert.Equal(0x00, frame[1]);
        Assert.Equal(Clock.ZoneTicks, BinaryPrimitives.ReadInt64LittleEndian(frame.AsSpan(2)));
        Assert.Equal(json, frame[10..]);
    }

    /// <summary>
    /// The two rows differ in bit 0x40, which marks a BSON body: 0x80 is compressed JSON, and 0x80
    /// + 0x40 = 0xC0 is compressed BSON.
    /// </summary>
    [Theory]
    [InlineData(true, 0x80)]
    [InlineData(false, 0xC0)]
    public void Full_frame_carries_the_decoded_length_and_one_lz4_block(bool asJson, byte first)
    {
        Ack_Sample record = Sample();
        Assert.True(PacketCodec.PackRecord(PacketCompression.Normally, asJson, out byte[]? frame, record, null, Clock));
        byte[] body = asJson ? JsonCodec.ToJsonBytes(record) : JsonCodec.ToBsonBytes(record);

        Assert.Equal(first, frame![0]);
        Assert.Equal(body.Length, BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(2)));
        Assert.Equal(Clock.ZoneTicks, BinaryPrimitives.ReadInt64LittleEndian(frame.AsSpan(6)));
        var decoded = new byte[body.Length];
        // Decode returns the number of bytes it wrote, so this shows that the block holds exactly
        // as many bytes as the header announces.
        Assert.Equal(body.Length, LZ4Codec.Decode(frame.AsSpan(14), decoded));
        Assert.Equal(body, decoded);

        // Split takes the frame apart without building a record: it returns the stored switcher
        // byte and the body already decompressed.
        Assert.True(PacketCodec.Split(out SwitcherFlags flags, out byte[]? split, frame));
        Assert.Equal((SwitcherFlags)first, flags);
        Assert.Equal(body, split);
    }

    /// <summary>Bit 0x80 follows the compression mode; every other bit is carried through.</summary>
    [Theory]
    [InlineData(0xFF, PacketCompression.None, 0x7F)]
    [InlineData(0x40, PacketCompression.Normally, 0xC0)]
    [InlineData(0x05, PacketCompression.HeightCompression, 0x85)]
    [InlineData(0x80, PacketCompression.None, 0x00)]
    public void Switcher_bits(byte given, PacketCompression mode, byte stored)
    {
        // For example, 0x40 packed with Normally gains the top bit and is stored as 0xC0, while
        // 0xFF packed with None loses it and is stored as 0x7F.
        Assert.True(PacketCodec.Pack((SwitcherFlags)given, mode, out byte[]? frame, [1, 2, 3], Clock));
        Assert.Equal(stored, frame![0]);
        Assert.True(PacketCodec.Split(out SwitcherFlags flags, out byte[]? body, frame));
        Assert.Equal((SwitcherFlags)stored, flags);
        Assert.Equal([1, 2, 3], body);
    }

    [Fact]
    public void Unknown_compression_makes_no_frame()
    {
        // The casts give values that the enum does not define, one above its range and one below;
        // both packing calls must answer false with a null frame instead of throwing.
        Assert.False(PacketCodec.Pack(SwitcherFlags.None, (PacketCompression)3, out byte[]? frame, [1]));
        Assert.Null(frame);
        Assert.False(PacketCodec.PackRecord((PacketCompression)(-1), out frame, Sample()));
        Assert.Null(frame);
    }

    [Fact]
    public void Empty_or_null_bodies_and_records_do_not_unpack()
    {
        // An empty body is a legal frame of just the header, and Split returns it as empty, but
        // Unpack needs a record and refuses it.
        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.None, out byte[]? headerOnly, []));
        Assert.Equal(10, headerOnly!.Length);
        Assert.True(PacketCodec.Split(out _, out byte[]? body, headerOnly));
        Assert.Empty(body!);
        Assert.False(PacketCodec.Unpack(out Ack_Sample? record, headerOnly));
        Assert.Null(record);

        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.None, out byte[]? literalNull, "null"u8.ToArray()));
        // The text null is valid JSON yet yields no record, and Unpack reports that as a failure.
        Assert.False(PacketCodec.Unpack(out record, literalNull));

        // A null record packs as the JSON text null, but in BSON form (asJson false) it is refused
        // and no frame comes out.
        Assert.True(PacketCodec.PackRecord(PacketCompression.None, out byte[]? none, null));
        Assert.Equal("null"u8.ToArray(), none![10..]);
        Assert.False(PacketCodec.Unpack(out record, none));
        Assert.False(PacketCodec.PackRecord(PacketCompression.None, false, out none, null));
        Assert.Null(none);
        Assert.False(PacketCodec.PackRecord(PacketCompression.None, out none, new Broken_Record()));
    }

    [Fact]
    public void Transform_runs_before_compression_and_after_decompression()
    {
        // Inverting all bits twice gives the byte back, so the same function serves as the
        // transform for packing and as its inverse for unpacking.
        static byte[]? Flip(byte[] data) => data.Select(b => (byte)~b).ToArray();
        Ack_Sample record = Sample();
        Assert.True(PacketCodec.PackRecord(PacketCompression.HeightCompression, out byte[]? frame, record, Flip));
        Assert.True(PacketCodec.Split(out _, out byte[]? body, frame));
        // Split is given no transform, so after decompression it shows the flipped bytes; that
        // proves the transform ran on the JSON before it was compressed.
        Assert.Equal(Flip(JsonCodec.ToJsonBytes(record)), body);
        Assert.True(PacketCodec.Unpack(out Ack_Sample? back, frame, Flip));
        Assert.Equal(record.ClientVersion, back!.ClientVersion);

        // A transform that returns null or throws makes Unpack answer false; the exception does
        // not reach the caller.
        Assert.False(PacketCodec.Unpack(out back, frame, _ => null));
        Assert.False(PacketCodec.Unpack(out back, frame, _ => throw new InvalidOperationException()));
        // An empty transform result fails the packing of a record, although Pack itself accepts an
        // empty body.
        Assert.False(PacketCodec.PackRecord(PacketCompression.None, out frame, record, _ => []));
    }

    /// <summary>
    /// Nine bytes is one short of a lite header and thirteen one short of a full one. The block
    /// 0x10, 0x41 is a single LZ4 literal and decodes to one byte, so the claimed lengths -1,
    /// int.MaxValue, 100,000 and 5 all contradict it. The lite rows have a sound header and fail
    /// later, when the body is turned into a record.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "one byte, lite", [0x00] },
        { "nine bytes, lite", new byte[9] },
        { "thirteen bytes, full", [0x80, .. new byte[12]] },
        { "negative length", FullFrame(-1, [0x10, 0x41]) },
        { "forged huge length", FullFrame(int.MaxValue, [0x10, 0x41]) },
        { "length past the lz4 ratio", FullFrame(100_000, [0x10, 0x41]) },
        { "block decodes shorter", FullFrame(5, [0x10, 0x41]) },
        { "garbage block", FullFrame(40, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF]) },
        { "lite body not json", LiteFrame("{not json"u8.ToArray(), 0) },
        { "lite body wrong type", LiteFrame("{\"Result\":\"text\"}"u8.ToArray(), 0) },
        { "bson flag on json body", LiteFrame("{\"Result\":1}"u8.ToArray(), 0x40) },
        { "json array for a record", LiteFrame("[1,2]"u8.ToArray(), 0) },
    };

    /// <summary>Malformed frames give false with a null record and never throw.</summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_frames_are_refused(string name, byte[] frame)
    {
        Assert.False(PacketCodec.Unpack(out Ack_Sample? record, frame), name);
        Assert.Null(record);
    }

    [Fact]
    public void A_first_byte_of_0x80_or_more_is_always_read_as_full()
    {
        // As a lite frame this would be a valid record; read as full, its time stamp bytes become a length.
        byte[] frame = [.. new Packet_Header_Lite { Switcher = (SwitcherFlags)0x80, RecTick = 12 }.ToBytes(), .. "{\"Result\":1}"u8.ToArray()];
        // Read as full, the four bytes at offset 2 are the low half of RecTick and claim a decoded
        // length of 12. The frame has 10 + 12 = 22 bytes, so the last 8, from offset 14, are taken
        // for the LZ4 block, and these are just the tail of the JSON text.
        Assert.False(PacketCodec.Unpack(out Ack_Sample? record, frame));
        Assert.Null(record);
    }

    /// <summary>Every mode and body form round-trips the record.</summary>
    [Property(MaxTest = 60)]
    public bool Records_round_trip_over_mode_and_body_form(int result, string? text, byte[] data, bool flag, PositiveInt seed)
    {
        var record = new Ack_Sample
        {
            Result = result,
            ClientVersion = text,
            PartsData = data,
            IsBlock = flag,
            ItemList = [new Packet_Item { IDX = seed.Get, Key_Text = text }],
        };
        // Records are compared through their JSON bytes, which covers nested items and arrays
        // without relying on an Equals of the record type.
        byte[] expected = JsonCodec.ToJsonBytes(record);
        foreach (PacketCompression mode in Enum.GetValues<PacketCompression>())
            foreach (bool asJson in new[] { true, false })
            {
                if (!PacketCodec.PackRecord(mode, asJson, out byte[]? frame, record)) return false;
                // The top bit must be set for the compressing modes and clear for None; a mismatch
                // in either direction fails the property.
                bool full = (frame![0] & 0x80) != 0;
                if (full != (mode != PacketCompression.None)) return false;
                if (!PacketCodec.Unpack(out Ack_Sample? back, frame)) return false;
                if (!JsonCodec.ToJsonBytes(back).AsSpan().SequenceEqual(expected)) return false;
            }
        return true;
    }

    /// <summary>Random bytes, also behind a full header with a random length, never throw and never allocate past the cap.</summary>
    [Property(MaxTest = 300)]
    public bool Random_frames_never_throw_or_over_allocate(byte[] tail, byte first, int claimedLength)
    {
        // The raw frame can start with any byte and so reaches both header forms; the second frame
        // always has a complete full header, which takes the random length further into the
        // decoder.
        byte[] raw = [first, .. tail];
        byte[] full = FullFrame(claimedLength, tail);
        // Counts this thread's allocations alone, so tests running in parallel do not disturb it.
        // Both frames are built before this point and stay out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PacketCodec.Unpack(out Ack_Sample? _, raw);
        PacketCodec.Unpack(out Ack_Sample? _, full);
        PacketCodec.Split(out _, out _, full);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The budget grows with the bytes really present and not with the claimed length: a tail
        // of 100 bytes allows 1,030,000 bytes in total. Allocating a large claimed length up front
        // would break it.
        return allocated < 1_000_000 + (long)tail.Length * 300;
    }

    /// <summary>
    /// Writes the claimed length as given, negative or huge, without looking at the block.
    /// </summary>
    private static byte[] FullFrame(int length, byte[] block)
    {
        byte[] header = new Packet_Header_Full { Switcher = SwitcherFlags.P8, Len_Decode = length }.ToBytes();
        return [.. header, .. block];
    }

    /// <summary>
    /// Takes the switcher as a raw byte, so a JSON body can be labelled BSON with 0x40.
    /// </summary>
    private static byte[] LiteFrame(byte[] body, byte switcher)
    {
        byte[] header = new Packet_Header_Lite { Switcher = (SwitcherFlags)switcher }.ToBytes();
        return [.. header, .. body];
    }
}
