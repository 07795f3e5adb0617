using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace CrystalNebula.Protocol.Codec;

/// <summary>The 14-byte header of a frame whose body is one LZ4 block.</summary>
/// <remarks>Image: Switcher u8 @0, WorkCmd u8 @1, Len_Decode i32 @2, RecTick i64 @6; little-endian, no padding.</remarks>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Packet_Header_Full : IPacketHeader
{
    public const int Size = 14;

    public SwitcherFlags Switcher;
    public byte WorkCmd;
    /// <summary>Length of the body before compression.</summary>
    public int Len_Decode;
    public long RecTick;

    public readonly byte[] ToBytes()
    {
        var image = new byte[Size];
        Write(image);
        return image;
    }

    public readonly void Write(Span<byte> image)
    {
        image[0] = (byte)Switcher;
        image[1] = WorkCmd;
        BinaryPrimitives.WriteInt32LittleEndian(image[2..], Len_Decode);
        BinaryPrimitives.WriteInt64LittleEndian(image[6..], RecTick);
    }

    public bool FromBytes(byte[]? data, int offset)
    {
        if (data is null || offset < 0 || data.Length - offset < Size) return false;
        ReadOnlySpan<byte> image = data.AsSpan(offset, Size);
        Switcher = (SwitcherFlags)image[0];
        WorkCmd = image[1];
        Len_Decode = BinaryPrimitives.ReadInt32LittleEndian(image[2..]);
        RecTick = BinaryPrimitives.ReadInt64LittleEndian(image[6..]);
        return true;
    }
}
