/*
 * Compares serialized headers with byte arrays written out by hand, because a round trip alone
 * would also pass if writer and reader shared the same mistake. The images are 10, 14 and 48 bytes
 * long, with numbers stored lowest byte first. Reading goes through FromBytes, which takes a start
 * offset and returns false when too few bytes remain after it.
 */
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>Golden byte images of the three headers: every field's offset, width and byte order.</summary>
public class HeaderLayoutTests
{
    [Fact]
    public void Lite_header_image()
    {
        // One byte of flags, one byte of command and eight bytes of tick make 10; the two flags
        // combine into the single byte 0x41.
        var header = new Packet_Header_Lite { Switcher = SwitcherFlags.P7 | SwitcherFlags.p1, WorkCmd = 0xAB, RecTick = 0x0102030405060708 };
        byte[] expected = [0x41, 0xAB, 0x08, 0x07, 0x06, 0x05, 0x04, 0x03, 0x02, 0x01];
        Assert.Equal(expected, header.ToBytes());

        var back = default(Packet_Header_Lite);
        // The extra 0xFF in front makes the offset matter: a read that ignored it would take 0xFF
        // as Switcher and shift the other fields.
        Assert.True(back.FromBytes([0xFF, .. expected], 1));
        Assert.Equal(header, back);
    }

    [Fact]
    public void Full_header_image()
    {
        // Len_Decode sits between the command and the tick, so 1 + 1 + 4 + 8 gives 14 bytes. The
        // tick of -2 is FE followed by seven FF, which shows that the sign survives.
        var header = new Packet_Header_Full { Switcher = SwitcherFlags.P8, WorkCmd = 0, Len_Decode = 0x11223344, RecTick = -2 };
        byte[] expected = [0x80, 0x00, 0x44, 0x33, 0x22, 0x11, 0xFE, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF];
        Assert.Equal(expected, header.ToBytes());

        var back = default(Packet_Header_Full);
        Assert.True(back.FromBytes(expected, 0));
        Assert.Equal(header, back);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(0, 0)]
    public void Lite_header_refuses_too_few_bytes_and_stays_unchanged(int length, int offset)
    {
        // The 42 would reveal a partial read, as the length must be checked before a field is
        // written. Ten bytes from offset 1 leave nine, one short, so the array's length alone does
        // not decide.
        var header = new Packet_Header_Lite { RecTick = 42 };
        Assert.False(header.FromBytes(new byte[length], offset));
        Assert.Equal(42, header.RecTick);
        Assert.False(header.FromBytes(null, 0));
    }

    [Theory]
    [InlineData(13, 0)]
    [InlineData(14, 1)]
    public void Full_header_refuses_too_few_bytes(int length, int offset)
    {
        var header = default(Packet_Header_Full);
        Assert.False(header.FromBytes(new byte[length], offset));
    }

    [Fact]
    public void Data_header_image()
    {
        // Nearly every byte differs from its neighbours, so a swapped order or shifted field shows
        // up. CCode 1000 is 0x03E8, stored as E8 03 00 00.
        var header = new Data_Header
        {
            Cmd = 0x0102,
            RecTick = 0x1112131415161718,
            Len_Decode = 0x21222324,
            Len_Data = 0x31323334,
            Len_User = 0x4142,
            CCode = 1000,
            GID = "CRYNEB",
        };
        byte[] image = header.ToBytes();
        Assert.Equal(48, image.Length);
        Assert.Equal(new byte[] { 0x02, 0x01 }, image[0..2]);
        Assert.Equal(new byte[] { 0x18, 0x17, 0x16, 0x15, 0x14, 0x13, 0x12, 0x11 }, image[2..10]);
        Assert.Equal(new byte[] { 0x24, 0x23, 0x22, 0x21 }, image[10..14]);
        Assert.Equal(new byte[] { 0x34, 0x33, 0x32, 0x31 }, image[14..18]);
        Assert.Equal(new byte[] { 0x42, 0x41 }, image[18..20]);
        Assert.Equal(new byte[] { 0xE8, 0x03, 0x00, 0x00 }, image[20..24]);
        Assert.Equal("CRYNEB"u8.ToArray(), image[24..30]);
        // The fields set above end at byte 29; the remaining 18 bytes must be zero to fill the
        // image up to 48.
        Assert.All(image[30..48], b => Assert.Equal(0, b));

        var back = default(Data_Header);
        Assert.True(back.FromBytes(image, 0));
        Assert.Equal(image, back.ToBytes());
        Assert.False(back.FromBytes(new byte[47], 0));
        // The full image read from offset 1 leaves 47 bytes, the same shortage as the array above.
        Assert.False(back.FromBytes(image, 1));
    }

    /// <summary>GID keeps six ASCII bytes, zero-filled, reads back without NULs, and ignores an empty text.</summary>
    [Theory]
    [InlineData("AB", "AB", new byte[] { 0x41, 0x42, 0, 0, 0, 0 })]
    [InlineData("TOOLONGID", "TOOLON", new byte[] { 0x54, 0x4F, 0x4F, 0x4C, 0x4F, 0x4E })]
    public void Gid_is_six_ascii_bytes(string set, string read, byte[] stored)
    {
        var header = new Data_Header { GID = set };
        Assert.Equal(read, header.GID);
        Assert.Equal(stored, header.ToBytes()[24..30]);
        header.GID = "";
        Assert.Equal(read, header.GID);
    }
}
