using System.Reflection;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// Every answer the game reads has a decode ceiling of its own, from what it can carry, and each holds: a frame
/// claiming one byte more is refused before its buffer is made, with a few kilobytes allocated at most, in the
/// full (LZ4) frame, the lite frame and the compact slot body alike; a frame of exactly the ceiling is split.
/// </summary>
public sealed class DecodeCeilingTests
{
    private const long Little = 16 * 1024;

    private static readonly MethodInfo UnpackOf = typeof(PacketCodec).GetMethod(nameof(PacketCodec.Unpack))!;

    /// <summary>Every answer record of the data library (the per-table downloads are files, not answers).</summary>
    public static TheoryData<Type> Answers()
    {
        var answers = new TheoryData<Type>();
        foreach (var type in typeof(Ack_GameTable).Assembly.GetTypes()
                     .Where(t => t.Namespace == "Space_Data" && t.Name.StartsWith("Ack_", StringComparison.Ordinal)
                                 && !t.Name.StartsWith("Ack_GT_", StringComparison.Ordinal) && t.IsClass && !t.IsAbstract)
                     .OrderBy(t => t.Name, StringComparer.Ordinal))
            answers.Add(type);
        return answers;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_answer_has_a_ceiling_of_its_own(Type answer) => Assert.True(DecodeCeilings.IsListed(answer), answer.Name);

    [Fact]
    public void The_all_tables_answer_has_the_largest_ceiling_and_posts_and_saves_far_smaller()
    {
        int tables = DecodeCeilings.For(typeof(Ack_GameTable));
        Assert.Equal(tables, DecodeCeilings.Listed.Max(DecodeCeilings.For));
        Assert.True(DecodeCeilings.For(typeof(Ack_User_PostBox)) * 8 <= tables);
        Assert.True(DecodeCeilings.For(typeof(Ack_GameLoad)) * 3 <= tables);
        Assert.True(DecodeCeilings.For(typeof(Ack_Login)) * 64 <= DecodeCeilings.For(typeof(Ack_GameLoad)));
        Assert.True(tables < NetLimits.MaxBodyLength);
    }

    public static TheoryData<Type> Listed()
    {
        var listed = new TheoryData<Type>();
        foreach (var type in DecodeCeilings.Listed.OrderBy(t => t.Name, StringComparer.Ordinal)) listed.Add(type);
        return listed;
    }

    /// <summary>A full frame claiming one byte past the ceiling, and a lite frame one byte longer: refused, little allocated.</summary>
    [Theory]
    [MemberData(nameof(Listed))]
    public void A_frame_past_the_ceiling_is_refused_before_its_buffer_is_made(Type record)
    {
        int ceiling = DecodeCeilings.For(record);
        byte[] full = CompressionBomb.FullFrame("List", ceiling + 1);
        byte[] lite = new byte[Packet_Header_Lite.Size + ceiling + 1];
        new Packet_Header_Lite().Write(lite);

        foreach (byte[] frame in new[] { full, lite })
        {
            object?[] call = [null, frame, null];
            bool read = true;
            long allocated = AllocationProbe.LeastAllocated(() => read = (bool)UnpackOf.MakeGenericMethod(record).Invoke(null, call)!);
            Assert.False(read);
            Assert.True(allocated < Little, $"{record.Name}: {allocated} bytes allocated");
        }
    }

    /// <summary>The same frames at exactly the ceiling pass the length checks and are decoded.</summary>
    [Theory]
    [MemberData(nameof(Listed))]
    public void A_frame_at_the_ceiling_is_split(Type record)
    {
        int ceiling = DecodeCeilings.For(record);
        Assert.True(PacketCodec.Split(out _, out byte[]? body, CompressionBomb.FullFrame("List", ceiling), ceiling));
        Assert.Equal(ceiling, body!.Length);
    }

    /// <summary>The compact slot body checks its declared length against the load answer's ceiling, and its plain JSON form too.</summary>
    [Fact]
    public void A_compact_body_past_the_load_answers_ceiling_is_refused_before_decoding()
    {
        int ceiling = DecodeCeilings.For(typeof(Ack_GameLoad));
        byte[] json = CompressionBomb.Json("LoadData", ceiling + 1);
        byte[] length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(length, json.Length);
        byte[] compact = [.. length, .. CompressionBomb.Lz4(json)];
        Ack_GameLoad? read = new();
        long allocated = AllocationProbe.LeastAllocated(() => read = CompactAnswer.Decode<Ack_GameLoad>(compact));
        Assert.Null(read);
        Assert.True(allocated < Little, $"{allocated} bytes allocated");

        byte[] plain = new byte[ceiling + 2];
        plain[0] = CompactAnswer.JsonMark;
        allocated = AllocationProbe.LeastAllocated(() => read = CompactAnswer.Decode<Ack_GameLoad>(plain));
        Assert.Null(read);
        Assert.True(allocated < Little, $"{allocated} bytes allocated");
    }

    /// <summary>A record that is no exchange's (a save block, a file) keeps a save file's size.</summary>
    [Fact]
    public void A_record_of_no_exchange_keeps_a_save_files_size() =>
        Assert.Equal(NetLimits.MaxSaveLength, DecodeCeilings.For(typeof(Packet_User_PartsObjectList)));
}
