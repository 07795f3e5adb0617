using CrystalNebula.App;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// Received bytes decode within the game's own sizes: a forged length or a compression bomb is refused before
/// it is allocated or turned into records, and no error escapes the read and unpack calls.
/// </summary>
[Collection(SaveFileCollection.Name)]
public sealed class BoundedDecodingTests : IDisposable
{
    private static readonly GameSettings Shipped = GameSettings.Load(null, static _ => null);
    private readonly FileCodec gameCodec = Shipped.CreateFileCodec(0);
    private readonly SaveFolder folder = new();

    public void Dispose()
    {
        gameCodec.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Lite BSON frames whose one element declares 1 GiB (a string, a symbol, binary), a negative length, or whose
    /// document declares more than is present. The first is a 29-byte frame whose document length is also one too long.
    /// </summary>
    [Theory]
    [InlineData("400000000000000000001400000002526573756C740000000040780000")]
    [InlineData("400000000000000000001300000002526573756C740000000040780000")]
    [InlineData("40000000000000000000130000000E526573756C740000000040780000")]
    [InlineData("400000000000000000001400000005526573756C74000000004000780000")]
    [InlineData("400000000000000000001300000002526573756C7400FFFFFFFF780000")]
    [InlineData("4000000000000000000000000040035200050000000000")]
    public void A_bson_length_past_the_bytes_present_is_refused_before_it_is_allocated(string hex)
    {
        byte[] frame = Convert.FromHexString(hex);
        Ack_Sample? record = null;
        long allocated = AllocationProbe.LeastAllocated(() => PacketCodec.Unpack(out record, frame));

        Assert.Null(record);
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated");
    }

    public static TheoryData<Exception> Failures => new()
    {
        new OutOfMemoryException(),
        new InsufficientExecutionStackException(),
        new InvalidOperationException(),
    };

    /// <summary>Whatever goes wrong on the way, running out of memory included, the read and unpack calls answer their failure.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void No_error_escapes_the_read_and_unpack_calls(Exception failure)
    {
        ByteTransform fails = _ => throw failure;
        Assert.True(PacketCodec.PackRecord(PacketCompression.Normally, out byte[]? frame, Sample()));
        Assert.False(PacketCodec.Unpack(out Ack_Sample? record, frame, fails));

        byte[][] parts = SaveFileIO.BuildFile(Sample(), "u", 1000, null)!;
        byte[] image = [.. parts[0], .. parts[1], .. parts[2], .. parts[3]];
        Assert.True(SaveFileIO.TryReadBytes(image, out record, fails));
        Assert.Null(record);
        string main = folder.File("user01.dat");
        File.WriteAllBytes(main, image);
        Assert.False(SaveFileIO.TryReadFile(main, out record, fails));
        Assert.False(SaveFileIO.TryReadFileOrBackup(main, folder.File("none"), out record, fails));
        Assert.Null(SaveFileIO.ReadJsonFile<Ack_Sample>(main, fails));
    }

    /// <summary>
    /// A 263 KB save image in the game's cipher, header and digest sound, whose body is 64 MiB of empty planet
    /// records: refused at its declared length, with about its own size allocated, and never made the backup.
    /// </summary>
    [Fact]
    public void A_save_that_would_decode_past_a_saves_size_is_refused_with_little_allocation()
    {
        byte[] bomb = CompressionBomb.SaveImage(nameof(GameData.List_PlanetInfo), gameCodec.Encipher);
        Assert.InRange(bomb.Length, 200_000, 300_000);
        GameData? record = null;
        long allocated = AllocationProbe.LeastAllocated(() => SaveFileIO.TryReadBytes(bomb, out record, gameCodec.Decipher));

        Assert.Null(record);
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes allocated");

        string main = folder.File("user01.dat"), backup = folder.File("user01.bak");
        var good = new GameData { List_PlanetInfo = [new Packet_User_GameInfo { Key_Planet = 3 }] };
        Assert.True(SaveFileIO.WriteFile(backup, good, "u", 1000, gameCodec.Encipher));
        File.WriteAllBytes(main, bomb);
        allocated = AllocationProbe.LeastAllocated(() => SaveFileIO.TryReadFile(main, out record, gameCodec.Decipher));
        Assert.Null(record);
        Assert.True(allocated < 2 * bomb.Length + 64 * 1024, $"{allocated} bytes allocated");

        Assert.True(SaveFileIO.WriteFileWithBackup(main, backup, good, "u", 1000, gameCodec.Encipher, gameCodec.Decipher));
        Assert.False(SaveFileIO.CopyToBackup<GameData>(main + ".none", backup, gameCodec.Decipher));
        Assert.True(SaveFileIO.TryReadFile(backup, out record, gameCodec.Decipher));
        Assert.Equal(3, Assert.Single(record!.List_PlanetInfo!)!.Key_Planet);
    }

    /// <summary>
    /// A bomb that fits a save's size still holds far more records than any list of the game: refused by the
    /// list bound before one record is built, so only the decoded body itself is allocated; it never becomes the
    /// backup either, even when the copy checks header and digest only.
    /// </summary>
    [Fact]
    public void A_save_holding_a_list_longer_than_any_the_game_writes_is_refused_before_its_records_are_built()
    {
        int length = NetLimits.MaxSaveLength;
        byte[] bomb = CompressionBomb.SaveImage(nameof(GameData.List_PlanetInfo), gameCodec.Encipher, length);
        GameData? record = null;
        long allocated = AllocationProbe.LeastAllocated(() => SaveFileIO.TryReadBytes(bomb, out record, gameCodec.Decipher));

        Assert.Null(record);
        Assert.True(allocated < length + 4 * bomb.Length + 64 * 1024, $"{allocated} bytes allocated");

        string main = folder.File("user01.dat"), backup = folder.File("user01.bak");
        var good = new GameData { List_PlanetInfo = [new Packet_User_GameInfo { Key_Planet = 4 }] };
        Assert.True(SaveFileIO.WriteFile(backup, good, "u", 1000, gameCodec.Encipher));
        File.WriteAllBytes(main, bomb);
        Assert.False(SaveFileIO.CopyToBackup<GameData>(main, backup, gameCodec.Decipher));
        Assert.True(SaveFileIO.TryReadFileOrBackup(main, backup, out record, gameCodec.Decipher));
        Assert.Equal(4, Assert.Single(record!.List_PlanetInfo!)!.Key_Planet);
    }

    /// <summary>
    /// A full frame of 263 KB whose block claims 64 MiB of empty posts for a post-box answer: refused at its
    /// declared length, past the post list's ceiling, before its buffer is made (it used to allocate the 64 MiB);
    /// not one of the 22 million records is built.
    /// </summary>
    [Fact]
    public void A_full_frame_list_bomb_is_refused_without_building_its_records()
    {
        byte[] frame = CompressionBomb.FullFrame(nameof(Ack_User_PostBox.PostBoxList));
        Assert.InRange(frame.Length, 200_000, 300_000);
        Ack_User_PostBox? record = null;
        long allocated = AllocationProbe.LeastAllocated(() => PacketCodec.Unpack(out record, frame));

        Assert.Null(record);
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated");

        // Below the ceiling the list bound holds for a bomb of exactly the longest list allowed plus one.
        byte[] over = CompressionBomb.FullFrame(nameof(Ack_User_PostBox.PostBoxList), 3 * NetLimits.MaxListLength + 32);
        Assert.False(PacketCodec.Unpack(out record, over));
        byte[] fits = CompressionBomb.FullFrame(nameof(Ack_User_PostBox.PostBoxList), 3 * NetLimits.MaxListLength - 64);
        Assert.True(PacketCodec.Unpack(out record, fits));
        Assert.True(record!.PostBoxList!.Count < NetLimits.MaxListLength);
    }

    /// <summary>A full frame is refused at its declared length when the caller allows less, before decoding.</summary>
    [Fact]
    public void A_full_frame_declaring_more_than_the_callers_limit_is_refused_before_decoding()
    {
        byte[] frame = CompressionBomb.FullFrame("PostBoxList");
        byte[]? body = null;
        long allocated = AllocationProbe.LeastAllocated(() => PacketCodec.Split(out _, out body, frame, 4 * 1024 * 1024));

        Assert.Null(body);
        Assert.True(allocated < 1024, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// More objects and lists in one body than the bound allows is refused even when no list is too long, and so
    /// is nesting deeper than the game's records go; the same shape under the bound reads (unknown keys are skipped).
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void Bodies_past_the_object_bound_are_refused(int lists, bool reads)
    {
        int perList = NetLimits.MaxListLength - 100;
        var json = new System.Text.StringBuilder("{\"Result\":1,\"Unknown\":[");
        for (int l = 0; l < lists; l++)
        {
            json.Append(l == 0 ? "[" : ",[");
            for (int i = 0; i < perList; i++) json.Append(i == 0 ? "[]" : ",[]");
            json.Append(']');
        }
        json.Append("]}");
        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.Normally, out byte[]? frame,
            System.Text.Encoding.ASCII.GetBytes(json.ToString())));
        Assert.Equal(reads, PacketCodec.Unpack(out Ack_Sample? _, frame));
    }

    [Fact]
    public void Nesting_deeper_than_any_record_is_refused()
    {
        string deep = "{\"ItemList\":" + new string('[', 80) + new string(']', 80) + "}";
        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.None, out byte[]? frame, System.Text.Encoding.ASCII.GetBytes(deep)));
        Assert.False(PacketCodec.Unpack(out Ack_Sample? _, frame));
    }
}
