using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace CrystalNebula.Protocol.Codec;

/// <summary>The 10-byte header of a frame whose body is stored as it is.</summary>
/// <remarks>Image: Switcher u8 @0, WorkCmd u8 @1, RecTick i64 @2; little-endian, no padding.</remarks>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Packet_Header_Lite : IPacketHeader
{
    public const int Size = 10;

    public SwitcherFlags Switcher;
    public byte WorkCmd;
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
        BinaryPrimitives.WriteInt64LittleEndian(image[2..], RecTick);
    }

    public bool FromBytes(byte[]? data, int offset)
    {
        if (data is null || offset < 0 || data.Length - offset < Size) return false;
        ReadOnlySpan<byte> image = data.AsSpan(offset, Size);
        Switcher = (SwitcherFlags)image[0];
        WorkCmd = image[1];
        RecTick = BinaryPrimitives.ReadInt64LittleEndian(image[2..]);
        return true;
    }
}
