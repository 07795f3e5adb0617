using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace CrystalNebula.Net;

/// <summary>
/// The 48-byte header at the front of a save file. Image, little-endian, no padding: Cmd u16 @0,
/// RecTick i64 @2, Len_Decode i32 @10, Len_Data i32 @14, Len_User u16 @18, CCode i32 @20, GID 6 bytes @24,
/// 18 reserved zero bytes @30. The file's digest covers all 48 bytes as stored.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Data_Header
{
    public const int Size = 48;
    public const int GidLength = 6;
    private const int ReservedOffset = 30;

    /// <summary>Written 0; a file whose bit 0 is set is refused by the file reader.</summary>
    public ushort Cmd;
    /// <summary>Time of writing, server zone (UTC+9), 100-ns ticks; never checked.</summary>
    public long RecTick;
    /// <summary>Length of the record's UTF-8 JSON before compression.</summary>
    public int Len_Decode;
    /// <summary>Length of the stored body.</summary>
    public int Len_Data;
    /// <summary>Length of the user block.</summary>
    public ushort Len_User;
    /// <summary>Caller code (the game passes 1000); never checked.</summary>
    public int CCode;
    private byte[]? gid;

    /// <summary>
    /// The game identifier: six ASCII bytes read with NULs trimmed from both ends. Setting keeps the first six
    /// bytes of the text's ASCII form; an empty text leaves it unchanged.
    /// </summary>
    public string GID
    {
        readonly get => gid is null ? string.Empty : Encoding.ASCII.GetString(gid).Trim('\0');
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            byte[] ascii = Encoding.ASCII.GetBytes(value);
            var six = new byte[GidLength];
            ascii.AsSpan(0, Math.Min(ascii.Length, GidLength)).CopyTo(six);
            gid = six;
        }
    }

    public readonly byte[] ToBytes()
    {
        var image = new byte[Size];
        Span<byte> s = image;
        BinaryPrimitives.WriteUInt16LittleEndian(s, Cmd);
        BinaryPrimitives.WriteInt64LittleEndian(s[2..], RecTick);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], Len_Decode);
        BinaryPrimitives.WriteInt32LittleEndian(s[14..], Len_Data);
        BinaryPrimitives.WriteUInt16LittleEndian(s[18..], Len_User);
        BinaryPrimitives.WriteInt32LittleEndian(s[20..], CCode);
        gid?.CopyTo(s[24..ReservedOffset]);
        return image;
    }

    /// <summary>Fills the header from 48 bytes at the offset; false when fewer are present. Reserved bytes are ignored.</summary>
    public bool FromBytes(byte[]? data, int offset)
    {
        if (data is null || offset < 0 || data.Length - offset < Size) return false;
        ReadOnlySpan<byte> s = data.AsSpan(offset, Size);
        Cmd = BinaryPrimitives.ReadUInt16LittleEndian(s);
        RecTick = BinaryPrimitives.ReadInt64LittleEndian(s[2..]);
        Len_Decode = BinaryPrimitives.ReadInt32LittleEndian(s[10..]);
        Len_Data = BinaryPrimitives.ReadInt32LittleEndian(s[14..]);
        Len_User = BinaryPrimitives.ReadUInt16LittleEndian(s[18..]);
        CCode = BinaryPrimitives.ReadInt32LittleEndian(s[20..]);
        gid = s[24..ReservedOffset].ToArray();
        return true;
    }
}
