/*
 * Checks PacketFraming and PacketAnswerHeader in memory, without a server, against the codec the
 * client uses. Requests packed by PacketCodec must decode to the record that was sent, and encoded
 * answers must be readable by PacketCodec.Unpack or, for the compact form, by CompactBody. xUnit
 * creates a new instance of the class for each test case, so the framing field is not shared
 * between cases.
 */
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Codec;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;

namespace CrystalNebula.Server.Tests;

/// <summary>The server's framing reads every frame the codec writes and answers in frames the client unpacks.</summary>
public sealed class PacketFramingTests
{
    /// <summary>
    /// Most bytes a request may decode to, here 4,194,304. The records in these tests are far
    /// smaller, so no case fails because of it.
    /// </summary>
    private const int Limit = 4 * 1024 * 1024;
    private readonly PacketFraming _framing = new();

    [Theory]
    [InlineData(PacketCompression.None, true)]
    [InlineData(PacketCompression.None, false)]
    [InlineData(PacketCompression.Normally, true)]
    [InlineData(PacketCompression.HeightCompression, false)]
    public void Any_request_frame_decodes(PacketCompression compression, bool json)
    {
        var sent = new Req_GameLoad { Key_User = "k", LoginValue = 42, SlotNumber = 2 };
        Assert.True(PacketCodec.PackRecord(compression, json, out var frame, sent));

        var read = Assert.IsType<Req_GameLoad>(_framing.Decode(typeof(Req_GameLoad), frame!, Limit));
        Assert.Equal(("k", 42L, (byte)2), (read.Key_User, read.LoginValue, read.SlotNumber));
    }

    /// <summary>The header alone holds no record; a damaged frame throws so the server answers its failure.</summary>
    [Fact]
    public void A_bare_header_is_no_record_and_a_damaged_frame_throws()
    {
        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.None, out var bare, []));
        Assert.Null(_framing.Decode(typeof(Req_UserWork), bare!, Limit));
        // 0x80 opens a compressed frame, as the answer test below shows, but these three bytes end
        // too early to be one. Null is kept for a whole frame without a record.
        Assert.Throws<InvalidDataException>(() => _framing.Decode(typeof(Req_UserWork), [0x80, 0, 9], Limit));
    }

    [Theory]
    [InlineData(AnswerCompression.None, false, 0x00)]
    [InlineData(AnswerCompression.None, true, 0x40)]
    [InlineData(AnswerCompression.Normally, false, 0x80)]
    [InlineData(AnswerCompression.HeightCompression, true, 0xC0)]
    public void Answers_go_out_in_the_asked_frame(AnswerCompression compression, bool bson, int firstByte)
    {
        var frame = _framing.Encode(new Ack_Login { Result = 1, Key_User = "u" }, new AnswerFrame(compression, bson), null);

        // The first byte adds up two choices: 0x80 for either kind of compression and 0x40 for
        // BSON. HeightCompression with BSON therefore gives 0x80 + 0x40 = 0xC0.
        Assert.Equal(firstByte, frame[0]);
        Assert.True(PacketCodec.Unpack(out Ack_Login? answer, frame));
        Assert.Equal("u", answer!.Key_User);
    }

    /// <summary>Short compact bodies are 0xFF and JSON, longer ones a length and an LZ4 block; both read back.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4096, false)]
    public void Compact_answers_use_the_form_their_size_calls_for(int blockSize, bool plain)
    {
        var sent = new Ack_GameLoad
        {
            Result = 1,
            LoadData = new SortedList<string, byte[]>(StringComparer.Ordinal) { ["A"] = new byte[blockSize] },
        };
        var body = _framing.EncodeCompact(sent);

        // Only the block size differs between the rows, so the size at which the body changes from
        // plain JSON to the LZ4 form lies between these two records.
        Assert.Equal(plain, CompactBody.IsPlainJson(body));
        Assert.Equal(blockSize, CompactBody.Read<Ack_GameLoad>(body)!.LoadData!["A"].Length);
    }

    [Fact]
    public void The_answer_header_writes_result_time_and_table_version_of_any_answer()
    {
        var header = new PacketAnswerHeader(() => 20250314);
        var answer = new Ack_PostBox_RecvInt();
        var time = new DateTime(2025, 3, 14, 10, 30, 0, DateTimeKind.Unspecified);
        header.SetResult(answer, -2);
        header.Stamp(answer, time);

        Assert.Equal((-2, time, 20250314L), (answer.Result, answer.RecTime, answer.GameVersion));
        // An object that is no answer record has nowhere to put a result, and this must throw
        // instead of passing silently.
        Assert.Throws<ArgumentException>(() => header.SetResult(new object(), 1));
    }
}
